using CoopFamily.Game.Level;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Bot;

/// <summary>
/// A player who reads the tutorial and the objective, presses Enter to close them, and then does nothing at all: no
/// stick, no key, not even a pause. Every fight level must beat it.
/// </summary>
public sealed class IdlePlayer(World world) : ILevelPlayer
{
    private readonly World world = world ?? throw new ArgumentNullException(nameof(world));
    private readonly BotControls controls = new();
    private readonly DialogPilot dialogs = new() { PressEnter = true, ReadingSeconds = NoviceHabits.ReadingSeconds };
    private bool playing;

    public void Drive(InputState state, GameManager controller)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(controller);
        controls.Clear();
        // Once play has begun the pause box is left alone too: a player who does nothing does not resume either.
        if (!playing && !dialogs.Handle(controller, world.Time.UnscaledTime, controls) && controller.Joystick.ActiveInHierarchy) playing = true;
        controls.WriteTo(state);
    }
}
