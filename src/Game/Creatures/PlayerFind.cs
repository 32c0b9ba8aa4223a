using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Creatures;

/// <summary>
/// An enemy's hunt. It chases its target while it is within <see cref="DetectDistance"/>, stops at
/// <see cref="MinDist"/> and strikes each time more than the strike's <c>attackwait</c> has gathered there.
/// A companion that comes close enough (squared distance below <see cref="DetectDistance"/>) takes over as target;
/// when the target is destroyed the enemy goes back to its first target.
/// <para>Every object that can become a target must carry a character mover.</para>
/// </summary>
public sealed class PlayerFind : Component, IFrameStep
{
    /// <summary>The current target. Set by the scene to the first target.</summary>
    public Transform? Player;

    /// <summary>The object whose clip animation the hunt drives. Set by the scene.</summary>
    public SceneObject? mainModel;

    /// <summary>The first target, remembered at creation to return to.</summary>
    public Transform? TempPlayer;

    /// <summary>Chase radius; also the squared-distance threshold of the companion search. Raised at creation.</summary>
    public int DetectDistance;

    /// <summary>Chase speed, units per second.</summary>
    public int MoveSpeed = 1;

    /// <summary>Raises <see cref="DetectDistance"/> to this + 2 at creation when it is smaller.</summary>
    public int MaxDist = 10;

    /// <summary>Strike distance: at or within it the enemy stops and strikes.</summary>
    public int MinDist = 2;

    /// <summary>Seconds gathered in range towards the next strike.</summary>
    public float timer;

    /// <summary>When set, the run clip plays at double speed while chasing.</summary>
    public bool AnimSpped;

    /// <summary>Tags of the objects that can take over as target; only the last tag's objects are searched.</summary>
    public List<string> tagsToDisable = ["Ally"];

    /// <summary>The candidates found by the last search.</summary>
    public List<SceneObject> gos = [];

    /// <summary>Creation call: remembers the first target and raises the chase radius.</summary>
    protected override void OnCreate()
    {
        TempPlayer = Player;
        if (DetectDistance < MaxDist) DetectDistance = MaxDist + 2;
    }

    /// <summary>Frame step: target search, then chase and strike.</summary>
    public void FrameStep()
    {
    }
}
