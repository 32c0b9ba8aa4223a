using CoopFamily.Game.Level;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Creatures;

/// <summary>
/// An enemy's health: each hit plays the hurt sound and lowers the enemy's health bar; the hit that brings it to 0 or
/// below leaves the dead body, counts one enemy fewer on the level's quota and removes the enemy at the end of the frame.
/// <para>The level controller's object must carry the quota (<see cref="QuestGame"/>) in every level with enemies.</para>
/// </summary>
public sealed class HealthBehaviour : Component
{
    /// <summary>Current health.</summary>
    public float health = 100f;

    /// <summary>Health that fills the bar.</summary>
    public float maxhealth = 100f;

    /// <summary>The enemy's health bar: its fill shows <see cref="health"/> / <see cref="maxhealth"/>. Set by the scene.</summary>
    public Image HealthBar = null!;

    /// <summary>Left where the enemy dies. Set by the scene.</summary>
    public SceneObject? DeathBody;

    /// <summary>The level controller, whose object carries the quota. Set by the scene.</summary>
    public GameManager GM = null!;

    /// <summary>When false the death is not counted on the level's quota (free mode's extra waves count their own).</summary>
    public bool CountsOnQuota = true;

    /// <summary>Played once per hit; may be empty.</summary>
    public AudioClip? HurtSound;

    /// <summary>True from the killing hit on.</summary>
    public bool IsDead { get; private set; }

    /// <summary>
    /// One hit. The killing hit counts on the quota once, even when several strikes reach the enemy in the frame it
    /// dies in.
    /// </summary>
    public void TakeDamage(int damageAmount)
    {
        if (HurtSound is not null) GetComponent<AudioSource>()?.PlayOneShot(HurtSound, 1f);
        health -= damageAmount;
        HealthBar.FillAmount = health / maxhealth;
        if (health > 0f || IsDead) return;
        IsDead = true;
        HealthBar.FillAmount = 0f;
        HealthBar.Object.SetActive(false);
        if (DeathBody is not null) World.Spawn(DeathBody, Transform.Position, Transform.Rotation);
        if (CountsOnQuota) GM.GetComponent<QuestGame>()?.RemaningEnemies();
        World.Destroy(Object);
    }
}
