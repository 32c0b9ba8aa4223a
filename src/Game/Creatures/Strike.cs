using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Creatures;

/// <summary>
/// The ray every strike of the game casts: from the striker's position raised by a fixed height, along its facing,
/// a whole number of units long. Only the first collider met counts; the striker's own colliders are never met.
/// </summary>
internal static class Strike
{
    /// <summary>
    /// Casts the strike ray of <paramref name="striker"/>; true with <paramref name="hit"/> when it met a collider
    /// (never in a world without physics).
    /// </summary>
    public static bool Cast(Component striker, float height, int range, out RayHit hit)
    {
        hit = default;
        if (PhysicsWorld.Of(striker.World) is not { } physics) return false;
        var transform = striker.Transform;
        var origin = transform.Position + new System.Numerics.Vector3(0f, height, 0f);
        return physics.Raycast(origin, transform.Forward, range, out hit, striker.Object);
    }

    /// <summary>
    /// Damages the enemy met by <paramref name="hit"/>, if an enemy was met, and lets it show the hit (a flash and a
    /// step back from <paramref name="striker"/>).
    /// </summary>
    public static void DamageEnemy(Component striker, in RayHit hit, int damage)
    {
        if (Tagged(hit, SceneTags.Enemy) is not { } enemy || enemy.GetComponent<HealthBehaviour>() is not { } health) return;
        health.TakeDamage(damage);
        enemy.GetComponent<HitReaction>()?.Struck(striker.Transform.Position);
    }

    /// <summary>The object that was hit, when it bears <paramref name="tag"/> exactly; otherwise null.</summary>
    public static SceneObject? Tagged(in RayHit hit, string tag) => hit.Object.Tag == tag ? hit.Object : null;
}
