using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Creatures;

/// <summary>
/// A companion's health: enemy strikes lower it, and the hit that brings it to 0 or below leaves the companion's dead
/// body and removes the companion 0.2 s later. No bar, no sound, nobody is told.
/// </summary>
public sealed class AllyHealthBehaviour : Component
{
    /// <summary>Delay before a dead companion is removed, seconds of game time.</summary>
    public const float RemoveDelaySeconds = 0.2f;

    /// <summary>Current health.</summary>
    public float health = 100f;

    /// <summary>Left where the companion dies. Set by the scene.</summary>
    public SceneObject? DeathBody;

    /// <summary>True from the killing hit on.</summary>
    public bool IsDead { get; private set; }

    /// <summary>
    /// One hit. The death runs once: a hit in the 0.2 s before the removal lowers only the number and leaves no
    /// second body.
    /// </summary>
    public void TakeDamage(int damageAmount)
    {
        health -= damageAmount;
        if (health > 0f || IsDead) return;
        IsDead = true;
        if (DeathBody is not null) World.Spawn(DeathBody, Transform.Position, Transform.Rotation);
        World.Destroy(Object, RemoveDelaySeconds);
    }
}
