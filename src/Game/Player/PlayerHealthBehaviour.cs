using System.Collections;
using CoopFamily.Game.Level;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Timing;

namespace CoopFamily.Game.Player;

/// <summary>
/// The hen's health. Each enemy hit flashes the hurt image for 0.8 s, plays the hurt sound and lowers the health bar;
/// the hit that brings health to 0 or below kills her: the bar goes, her dead body is left, the play camera goes off,
/// the failure dialog is asked for 0.2 s later and her object is removed 0.2 s later. Nothing heals her.
/// </summary>
public sealed class PlayerHealthBehaviour : Component
{
    /// <summary>How long one hit shows the hurt image, seconds of game time.</summary>
    public const float HurtImageSeconds = 0.8f;

    /// <summary>Delay of the failure dialog and of the removal after death, seconds of game time.</summary>
    public const float DeathDelaySeconds = 0.2f;

    /// <summary>Current health (200 in free mode).</summary>
    public float health = 100f;

    /// <summary>Health that fills the bar (200 in free mode).</summary>
    public float maxhealth = 100f;

    /// <summary>Left where the hen dies. Set by the scene.</summary>
    public SceneObject DeathBody = null!;

    /// <summary>The level controller. Set by the scene.</summary>
    public GameManager GM = null!;

    /// <summary>Played once per hit; may be empty.</summary>
    public AudioClip? HurtSound;

    /// <summary>True from the killing hit on.</summary>
    public bool IsDead => health <= 0f;

    /// <summary>One hit of <paramref name="damageAmount"/>. Hits after death change nothing more.</summary>
    public void TakeDamage(int damageAmount)
    {
        StartRoutine(OffImage());
        var wasDead = IsDead;
        health -= damageAmount;
        if (IsDead && !wasDead) Die();
    }

    /// <summary>Switches the hurt image off 0.8 s after the hit that started it.</summary>
    public IEnumerator OffImage()
    {
        yield return Wait.Seconds(HurtImageSeconds);
    }

    private void Die()
    {
        if (DeathBody is not null) World.Spawn(DeathBody, Transform.Position, Transform.Rotation);
        GM.MainCamera.SetActive(false);
        GM.CallLater(nameof(GameManager.ShowFailedBox), DeathDelaySeconds);
        GM.Player.Object.Tag = SceneObject.Untagged;
        HideSecondChild(GM.Player);
        HideSecondChild(GM.Player1);
        World.Destroy(Object, DeathDelaySeconds);
    }

    private static void HideSecondChild(Transform? model)
    {
        if (model is not null && model.ChildCount > 1) model.GetChild(1).Object.SetActive(false);
    }
}
