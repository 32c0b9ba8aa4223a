using CoopFamily.Game.Guidance;
using CoopFamily.Game.Player;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Ui;

/// <summary>The in-game controls and read-outs the level controller and the hen refer to.</summary>
public sealed class Hud
{
    public required SceneObject Canvas { get; init; }

    /// <summary>The pause button and the objective line (the controller's buttons canvas).</summary>
    public required SceneObject ButtonsCanvas { get; init; }

    /// <summary>The joystick; its children are 0 the stick and 1 the jump button.</summary>
    public required SceneObject Joystick { get; init; }

    /// <summary>0 eat (and act), 1 peck.</summary>
    public required SceneObject[] ActionButtons { get; init; }

    public required SceneObject HealthBar { get; init; }

    /// <summary>The fill of the health bar.</summary>
    public required Image HealthFill { get; init; }

    /// <summary>The red flash of a hit.</summary>
    public required Image HurtImage { get; init; }

    /// <summary>The arrows that show where an unseen attacker hit the hen from.</summary>
    public required HitSideIndicator HitSide { get; init; }

    /// <summary>Carries the minimap.</summary>
    public required SceneObject Map { get; init; }

    public required Minimap Minimap { get; init; }

    public required Label ObjectiveLine { get; init; }

    /// <summary>The step counter beside the objective line ("2 / 3", "Pests 1 / 3"), fed by the running level.</summary>
    public required StepCounter Steps { get; init; }

    /// <summary>The arrow or marker that shows the way to the current goal.</summary>
    public required ObjectivePointer Pointer { get; init; }

    /// <summary>The button a checkpoint shows when its task waits for the player (E).</summary>
    public required Button ActionButton { get; init; }
}
