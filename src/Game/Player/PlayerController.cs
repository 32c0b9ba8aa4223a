using CoopFamily.Game.Creatures;
using CoopFamily.Game.Level;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Player;

/// <summary>
/// Eating: a press of "Eating" hides the joystick, plays the hen's eating clip over her locomotion (layer 1) and brings
/// the joystick back 3 s later. A press during an eating action starts it again and asks for the joystick once more.
/// </summary>
public sealed class PlayerController : Component, IFrameStep
{
    /// <summary>How long the joystick stays hidden after a press, seconds of game time.</summary>
    public const float JoystickHiddenSeconds = 3f;

    /// <summary>The object that carries the level controller. Set by the scene.</summary>
    public SceneObject GameManage = null!;

    /// <summary>Frame step: eats when "Eating" was pressed this frame.</summary>
    public void FrameStep()
    {
        if (InputKit.Of(World)?.GetButtonDown(InputNames.Eating) == true) Eating();
    }

    /// <summary>One eating action: joystick off, eating clip on layer 1, joystick back after 3 s.</summary>
    public void Eating()
    {
        var gm = GameManage.GetComponent<GameManager>();
        gm?.HideGameGUI();
        var animation = GetComponent<PlayerAnimationC>();
        if (animation is not null) ActionClip.PlayOver(animation.Clips, animation.jump);
        gm?.CallLater(nameof(GameManager.ShowGameGUI), JoystickHiddenSeconds);
    }
}
