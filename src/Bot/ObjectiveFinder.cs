using System.Numerics;
using CoopFamily.Game;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Level;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Bot;

/// <summary>
/// Reads the running level the way a player reads the screen: an enemy close by comes first, then the glowing
/// checkpoint, a goal zone, the finish line or the ball game; when none shows, the nearest enemy anywhere (a level
/// won by its quota).
/// </summary>
public sealed class ObjectiveFinder
{
    private readonly World world;
    private readonly List<SceneObject> tagged = [];

    public ObjectiveFinder(World world) => this.world = world ?? throw new ArgumentNullException(nameof(world));

    /// <summary>An enemy within this distance is fought before anything else.</summary>
    public float FightRadius { get; set; } = 7f;

    /// <summary>Enemies farther than this are not seen at all (a player sees those the minimap shows).</summary>
    public float EnemySight { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// The goal for a walker at <paramref name="from"/> in the level run by <paramref name="controller"/>. With
    /// <paramref name="pressOn"/> (she is badly hurt) an enemy close by is fought only when the level shows no place
    /// to reach.
    /// </summary>
    public Goal Find(Vector3 from, GameManager controller, bool pressOn = false)
    {
        ArgumentNullException.ThrowIfNull(controller);
        var enemy = NearestEnemy(from);
        var near = enemy is not null && Flat(enemy.Transform.Position - from).Length() <= FightRadius;
        if (near && !pressOn) return new Goal(GoalKind.Enemy, enemy, enemy!.Transform.Position, 0f);

        var goal = Nearest<DirectionCheckpoint>(from, GoalKind.Checkpoint, null);
        if (goal.Kind == GoalKind.None) goal = Nearest<TriggerScript>(from, GoalKind.GoalZone, controller.Object);
        if (goal.Kind == GoalKind.None) goal = Nearest<RaceResult>(from, GoalKind.FinishLine, null);
        if (goal.Kind == GoalKind.None) goal = Nearest<Foo2BallScrip2>(from, GoalKind.BallGame, null);
        if (goal.Kind == GoalKind.None && enemy is not null)
            goal = new Goal(GoalKind.Enemy, enemy, enemy.Transform.Position, 0f);
        return goal;
    }

    /// <summary>The nearest live enemy that can still be hurt, or null.</summary>
    public SceneObject? NearestEnemy(Vector3 from)
    {
        world.FindAllWithTag(SceneTags.Enemy, tagged);
        SceneObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var candidate in tagged)
        {
            if (!candidate.IsAlive || candidate.GetComponent<HealthBehaviour>() is not { health: > 0f }) continue;
            var d = Flat(candidate.Transform.Position - from).LengthSquared();
            if (d > EnemySight * EnemySight) continue;
            if (d < bestDistance) (best, bestDistance) = (candidate, d);
        }
        return best;
    }

    private Goal Nearest<T>(Vector3 from, GoalKind kind, SceneObject? except) where T : Component
    {
        var best = Goal.None;
        var bestDistance = float.MaxValue;
        foreach (var component in world.FindComponents<T>())
        {
            var target = component.Object;
            if (target == except || !component.IsActiveAndEnabled) continue;
            var position = target.Transform.Position;
            var d = Flat(position - from).LengthSquared();
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = new Goal(kind, target, position, ReachOf(target));
        }
        return best;
    }

    /// <summary>How near counts as inside the object's trigger volume.</summary>
    private static float ReachOf(SceneObject target)
    {
        foreach (var collider in target.GetComponents<Collider>())
        {
            if (!collider.IsTrigger) continue;
            var size = collider.Bounds.Size;
            return MathF.Max(0.5f, MathF.Min(size.X, size.Z) * 0.5f);
        }
        return 1f;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
