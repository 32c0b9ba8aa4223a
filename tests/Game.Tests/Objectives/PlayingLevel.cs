using CoopFamily.Game.Level;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.State;
using CoopFamily.Game.Tests.Level;
using System.Numerics;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Physics;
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

    public MemoryLog Log => Level.Host.Log;

    /// <summary>The controller's own success chain.</summary>
    public TriggerScript Chain { get; private set; } = null!;

    /// <summary>True once the level has been recorded as won ("Level" moved past the running one).</summary>
    public bool Won => World.Store.GetInt(SaveKeys.Level) == GM.ID + 1;

    /// <summary>The hen: the controller's player, tagged "Player", with a character mover; she starts far from everything.</summary>
    public SceneObject Hen
    {
        get
        {
            var hen = GM.Player.Object;
            if (hen.GetComponent<CharacterMover>() is null)
            {
                hen.Tag = "Player";
                hen.Transform.Position = Far;
                hen.AddComponent<CharacterMover>();
            }
            return hen;
        }
    }

    /// <summary>A place well away from every volume the tests build.</summary>
    public static readonly Vector3 Far = new(-500f, 0f, -500f);

    /// <summary>A trigger volume, 2 units on a side, standing on the ground at <paramref name="position"/>.</summary>
    public SceneObject Volume(string name, Vector3 position)
    {
        var obj = World.CreateObject(name, position);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.Center = new Vector3(0f, 1f, 0f);
        box.IsTrigger = true;
        return obj;
    }

    /// <summary>Puts <paramref name="character"/> at <paramref name="position"/> and runs one frame, so the triggers hear of it.</summary>
    public void Place(SceneObject character, Vector3 position)
    {
        character.Transform.Position = position;
        RunFrames(1);
    }

    public void RunSeconds(double seconds) => Level.Host.RunSeconds(seconds);

    public void RunFrames(int frames) => Level.Host.RunFrames(frames);
}
