using CoopFamily.Game.Level;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.State;
using CoopFamily.Game.Tests.Level;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Objectives;

/// <summary>
/// A game scene in play: the level controller with its own <see cref="TriggerScript"/> (and whatever else the test
/// puts on its object), past the opening sweep and the objective box, time running at 1. Frames are 0.02 s.
/// </summary>
internal sealed class PlayingLevel
{
    public PlayingLevel(int level = 1, Action<SceneObject>? onController = null)
    {
        Level = new LevelFixture(level: level)
        {
            BeforeController = controller =>
            {
                Chain = controller.AddComponent<TriggerScript>();
                onController?.Invoke(controller);
            },
        };
        Level.Start();
        GM.CancelCalls(nameof(GameManager.ShowInfoBox));
        GM.ShowInfoBox();
        GM.InfoOK();
    }

    public LevelFixture Level { get; }

    public GameManager GM => Level.GM;

    public World World => Level.World;

    /// <summary>The controller's own success chain.</summary>
    public TriggerScript Chain { get; private set; } = null!;

    /// <summary>True once the level has been recorded as won ("Level" moved past the running one).</summary>
    public bool Won => World.Store.GetInt(SaveKeys.Level) == GM.ID + 1;

    public void RunSeconds(double seconds) => Level.Host.RunSeconds(seconds);

    public void RunFrames(int frames) => Level.Host.RunFrames(frames);
}
