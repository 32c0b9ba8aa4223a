using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Guidance;

/// <summary>
/// The ball game's count on the HUD's step counter once the hen has lined up to play: "Press E to pass the ball — 1 / 4",
/// naming the key the player has bound to the action. Each kick hides the kick button, and that is a pass.
/// </summary>
public sealed class BallPasses : Component, IFrameStep
{
    /// <summary>Kicks there and back that win the game.</summary>
    public const int Passes = 4;

    /// <summary>The ball game counted. Set by the scene.</summary>
    public Foo2BallScrip2? Game;

    public StepCounter? Counter;

    /// <summary>The level's count of its way to the game, switched off once the game begins.</summary>
    public Component? Replaces;

    private int passes;
    private bool wasArmed;
    private string caption = "";
    private KeyBindings? captionFor;
    private int captionVersion = -1;

    /// <summary>Kicks made so far.</summary>
    public int Made => passes;

    protected override void OnDisable() => Counter?.Hide(this);

    public void FrameStep()
    {
        if (Game?.Player is null || Counter is null) return;
        if (Replaces is { Enabled: true }) Replaces.Enabled = false;
        var armed = Game.ActionButton?.Object.ActiveSelf == true;
        if (wasArmed && !armed) passes++;
        wasArmed = armed;
        Counter.Show(this, Caption(), Math.Min(passes, Passes), Passes);
    }

    /// <summary>The caption for the current bindings, written again only when they change.</summary>
    private string Caption()
    {
        var bindings = InputKit.Of(World)?.Bindings;
        if (bindings is null) return "Press E to pass the ball —";
        if (!ReferenceEquals(bindings, captionFor) || bindings.Version != captionVersion)
        {
            captionFor = bindings;
            captionVersion = bindings.Version;
            caption = $"Press {bindings.Hint(InputAction.Eat)} to pass the ball —";
        }
        return caption;
    }
}
