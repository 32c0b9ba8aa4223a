using System.Numerics;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Creatures;

/// <summary>
/// An enemy's hunt, every frame: first a search among the switched-on objects of the last tag of
/// <see cref="tagsToDisable"/> (companions by default) makes the nearest one whose squared distance is below
/// <see cref="DetectDistance"/> the target (ties go to the first found). Then, while the target is within
/// <see cref="DetectDistance"/>, the enemy faces it (only while it stands on ground), runs at it until within
/// <see cref="MinDist"/>, and there strikes each time strictly more than the strike's <c>attackwait</c> has gathered.
/// Farther off it idles. A destroyed target gives way to the first target.
/// <para>Every object that can become a target should carry a character mover; one without a mover, or whose mover
/// never moved, counts as standing on ground.</para>
/// </summary>
public sealed class PlayerFind : Component, IFrameStep
{
    /// <summary>Playback speed of the run clip while chasing with <see cref="AnimSpped"/> set.</summary>
    public const float FastRunSpeed = 2f;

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

    /// <summary>Seconds gathered in range towards the next strike; only a strike sets it back to 0.</summary>
    public float timer;

    /// <summary>When set, the run clip plays at double speed while chasing.</summary>
    public bool AnimSpped;

    /// <summary>The character mover of the same object, taken at creation.</summary>
    public CharacterMover controller = null!;

    /// <summary>Tags of the objects that can take over as target; only the last tag's objects are searched.</summary>
    public List<string> tagsToDisable = [SceneTags.Ally];

    /// <summary>The candidates found by the last search.</summary>
    public List<SceneObject> gos = [];

    /// <summary>Creation call: remembers the first target, raises the chase radius and takes the mover.</summary>
    protected override void OnCreate()
    {
        TempPlayer = Player;
        if (DetectDistance < MaxDist) DetectDistance = MaxDist + 2;
        controller = GetComponent<CharacterMover>()!;
    }

    /// <summary>Frame step: target search, then chase and strike.</summary>
    public void FrameStep()
    {
        SearchTarget();
        if (Player?.Object.Exists() == true) Hunt(Player);
        if (Player?.Object.Exists() != true && TempPlayer?.Object.Exists() == true) Player = TempPlayer;
    }

    private void SearchTarget()
    {
        // Each tag's result replaces the one before: the candidates are the last tag's objects only.
        foreach (var tag in tagsToDisable) World.FindAllWithTag(tag, gos);
        if (gos.Count == 0) return;
        var best = (float)DetectDistance;
        var here = Transform.Position;
        foreach (var candidate in gos)
        {
            var squared = Vector3.DistanceSquared(candidate.Transform.Position, here);
            if (squared < best)
            {
                Player = candidate.Transform;
                best = squared;
            }
        }
    }

    private void Hunt(Transform target)
    {
        var clips = GetComponent<EnemyAnimations>();
        var model = EnemyAnimations.ClipsOf(mainModel);
        var distance = Vector3.Distance(target.Position, Transform.Position);
        if (distance >= DetectDistance && clips is not null) model?.CrossFade(clips.idle, EnemyAnimations.FadeSeconds);
        if (distance > DetectDistance) return;

        if (Grounding.StandsOnGround(target)) Transform.LookAt(target.Position);
        if (distance > MinDist)
        {
            controller.SimpleMove(Transform.Forward * MoveSpeed);
            if (clips is null || model is null) return;
            model.CrossFade(clips.run, EnemyAnimations.FadeSeconds);
            if (AnimSpped && model[clips.run] is { } run) run.Speed = FastRunSpeed;
            return;
        }

        timer += World.Time.DeltaTime;
        var strike = GetComponent<EnemyAttack>();
        if (strike is null || !(timer > strike.attackwait)) return;
        timer = 0f;
        if (clips is not null) model?.CrossFade(clips.attack, EnemyAnimations.FadeSeconds);
        strike.f_Attack();
    }
}
