using System.Collections;
using CoopFamily.Game.Level;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Timing;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Player;

/// <summary>
/// The hen's health. Each enemy hit plays the hurt sound, shows the hurt image for 0.8 s (each hit switches it off
/// 0.8 s after itself, whatever came between) and lowers the health bar. The hit that brings health to 0 or below
/// kills her: the whole bar empties and goes, her dead body is left, the play camera goes off, the failure dialog is
/// asked for 0.2 s later, she loses the "Player" tag and her object is removed 0.2 s later. Nothing heals her.
/// <para>Every scene reference must be set except <see cref="HurtSound"/>.</para>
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

    /// <summary>The on-screen health bar: its fill shows <see cref="health"/> / <see cref="maxhealth"/>. Set by the scene.</summary>
    public Image HealthBar = null!;

    /// <summary>Left where the hen dies. Set by the scene.</summary>
    public SceneObject DeathBody = null!;

    /// <summary>The level controller. Set by the scene.</summary>
    public GameManager GM = null!;

    /// <summary>The on-screen hurt flash. Set by the scene.</summary>
    public Image HurtImage = null!;

    /// <summary>Played once per hit on the audio source of this object; may be empty.</summary>
    public AudioClip? HurtSound;

    /// <summary>Shows where a hit came from when the attacker is out of the picture; may be empty.</summary>
    public HitSideIndicator? HitSide;

    /// <summary>True from the killing hit on.</summary>
    public bool IsDead { get; private set; }

    /// <summary>The enemy whose strike landed on her last, and when (game time); her peck answers it.</summary>
    public Transform? LastAttacker { get; private set; }

    /// <summary>Game time of the last strike that landed on her.</summary>
    public double LastHitAt { get; private set; } = double.NegativeInfinity;

    /// <summary>Notes who has just struck her, so that a peck can turn to answer it.</summary>
    public void NoteAttacker(Transform attacker)
    {
        LastAttacker = attacker;
        LastHitAt = World.Time.Time;
    }

    /// <summary>
    /// One hit of <paramref name="damageAmount"/>. The death runs once: a hit that lands in the 0.2 s before her
    /// removal still flashes and lowers the number, but leaves no second body and asks for no second dialog. Once the
    /// level is won nothing hurts her: the win's chain runs alone.
    /// </summary>
    public void TakeDamage(int damageAmount)
    {
        if (GM is { Outcome: LevelOutcome.Won }) return;
        if (HurtSound is not null) GetComponent<AudioSource>()?.PlayOneShot(HurtSound, 1f);
        HurtImage.Object.SetActive(true);
        StartRoutine(OffImage());
        health -= damageAmount;
        HealthBar.FillAmount = health / maxhealth;
        if (health <= 0f && !IsDead) Die();
    }

    /// <summary>Switches the hurt image off 0.8 s of game time after the hit that started it.</summary>
    public IEnumerator OffImage()
    {
        yield return Wait.Seconds(HurtImageSeconds);
        HurtImage.Object.SetActive(false);
    }

    /// <summary>Destruction call: the flash of the last hits ends with her rather than staying over the dialogs.</summary>
    protected override void OnDestroy()
    {
        if (HurtImage is not null) HurtImage.Object.SetActive(false);
    }

    private void Die()
    {
        IsDead = true;
        GM.Settle(LevelOutcome.Lost);
        HealthBar.FillAmount = 0f;
        HealthBar.Object.SetActive(false);
        GM.HealthBar.SetActive(false); // the whole bar, heart and track too, not just the fill
        World.Spawn(DeathBody, Transform.Position, Transform.Rotation);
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
