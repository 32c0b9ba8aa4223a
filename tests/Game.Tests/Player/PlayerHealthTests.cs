/*
 * Checks what damage does to the hen: the bar and hurt image at each hit, the sequence after a
 * killing hit, the larger health of free mode, and hits that come after a win or after her death.
 * Hen() starts a level, attaches the objects the health code works on and keeps the fixture in f.
 * The tests then call TakeDamage directly, run the host for exact times and read the hen and the
 * game manager.
 */
using CoopFamily.Game.Player;
using CoopFamily.Game.Tests.Level;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Player;

[Collection(LevelControllerCollection.Name)]
public class PlayerHealthTests
{
    /// <summary>
    /// Filled by Hen(), so a test has to call that before it uses f.
    /// </summary>
    private LevelFixture f = null!;

    /// <summary>A level in play whose hen has her health bar, hurt image, dead body and a second child (her model's body).</summary>
    private PlayerHealthBehaviour Hen(int level = 1, float? health = 100f)
    {
        f = new LevelFixture(level: level).Play();
        var gm = f.GM;
        // The killing test looks this body up with GetChild(1), so its place among the children
        // matters, not only its name.
        gm.Player.Object.CreateChild("HenBody");
        gm.Player1.Object.CreateChild("SiblingBody");
        var hen = gm.Player.Object.GetComponent<PlayerHealthBehaviour>()!;
        // A number sets current and maximum alike, so the bar starts full; null keeps the values
        // the level gave her.
        if (health is { } h) hen.health = hen.maxhealth = h;
        hen.HealthBar = gm.HealthBar.CreateChild("HealthBarFill").AddComponent<Image>(); // the fill inside the bar, as on the HUD
        hen.HurtImage = f.World.CreateObject("HurtImage").AddComponent<Image>();
        hen.HurtImage.Object.SetActive(false);
        hen.DeathBody = SceneObject.CreateTemplate("DeadHen");
        hen.Object.AddComponent<AudioSource>();
        hen.HurtSound = new AudioClip("ouch", new short[4410]);
        return hen;
    }

    [Fact]
    public void A_hit_lowers_health_and_the_bar()
    {
        var hen = Hen();

        hen.TakeDamage(30);

        Assert.Equal(70f, hen.health);
        Assert.Equal(0.7f, hen.HealthBar.FillAmount, 1e-5f);
        Assert.True(hen.HurtImage.Object.ActiveSelf);
        Assert.True(hen.GetComponent<AudioSource>()!.IsPlayingOneShot);
    }

    [Fact]
    public void Each_hit_switches_the_hurt_image_off_0_8_s_after_itself()
    {
        var hen = Hen(health: 1000f);
        var hits = new[] { 0.0, 0.5, 0.9 };
        var samples = new List<(double At, bool On)>();
        var start = f.World.Time.Time;
        for (var frame = 0; frame < 80; frame++) // 1.6 s
        {
            var now = f.World.Time.Time - start;
            // A frame lasts 0.02 s, so a tolerance of 0.005 lets each planned time match one frame
            // only, whatever the rounding of the clock.
            if (hits.Any(t => Math.Abs(t - now) < 0.005)) hen.TakeDamage(1);
            f.Host.RunFrames(1);
            samples.Add((f.World.Time.Time - start, hen.HurtImage.Object.ActiveSelf));
        }

        // Takes the first sample at or after t; the 1e-6 keeps a rounding error from skipping to
        // the next frame.
        bool OnAt(double t) => samples.First(s => s.At >= t - 1e-6).On;
        Assert.True(OnAt(0.1));
        Assert.True(OnAt(0.76));   // the hit at 0.5 does not extend the first flash...
        Assert.False(OnAt(0.84));  // ...which ends at 0.8
        Assert.True(OnAt(0.92));
        Assert.True(OnAt(1.26));
        // The hit at 0.5 switches the image off at 1.3, although the hit at 0.9 had lit it again
        // and its own 0.8 s run until 1.7.
        Assert.False(OnAt(1.34));
        Assert.False(OnAt(1.58));
    }

    [Theory]
    [InlineData(10f, 30)]  // to −20
    [InlineData(30f, 30)]  // exactly to 0
    public void The_killing_hit_ends_the_level_in_order(float health, int damage)
    {
        var hen = Hen(health: null);
        // Only the current health is lowered; the maximum stays as the level set it.
        hen.health = health;
        var gm = f.GM;
        Assert.True(gm.HealthBar.ActiveSelf);

        hen.TakeDamage(damage);

        // The fill has to read 0 in both rows, also where health ends at -20.
        Assert.Equal(0f, hen.HealthBar.FillAmount);
        Assert.False(hen.HealthBar.Object.ActiveSelf);
        Assert.False(gm.HealthBar.ActiveSelf); // the whole bar goes, not only its fill
        Assert.Single(f.World.ActiveScene.Roots, r => r.Name == "DeadHen");
        Assert.False(gm.MainCamera.ActiveSelf);
        Assert.Equal(SceneObject.Untagged, gm.Player.Object.Tag);
        Assert.False(gm.Player.Object.GetChild(1).ActiveSelf);
        Assert.False(gm.Player1.Object.GetChild(1).ActiveSelf);

        // The hen outlives the blow by about 0.2 s: she still exists after 0.18 s and is gone by
        // 0.22 s, when the failure flow has started too.
        f.Host.RunSeconds(0.18);
        Assert.True(hen.Object.Exists());
        Assert.True(gm.ButonsCanvas.ActiveSelf);
        f.Host.RunSeconds(0.04);
        Assert.False(hen.Object.Exists());
        Assert.False(gm.ButonsCanvas.ActiveSelf); // the failure flow has begun
        Assert.False(hen.HurtImage.Object.ActiveSelf);
        Assert.True(f.Host.RunUntil(() => gm.FailedBox.ActiveSelf, 2));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(30, true)]
    public void In_free_mode_she_survives_twice_the_damage_of_a_story_level(int level, bool survives)
    {
        var hen = Hen(level, health: level == 30 ? null : 100f); // free mode sets 200 of 200 itself

        // The first four hits make 100, which already kills on a story level. In free mode all
        // five leave 80 of 200.
        for (var i = 0; i < 5; i++) hen.TakeDamage(i < 4 ? 25 : 20); // 120 in all

        Assert.Equal(!survives, hen.IsDead);
        if (survives) Assert.Equal(80f / 200f, hen.HealthBar.FillAmount, 1e-5f);
    }

    [Fact]
    public void Once_the_level_is_won_no_hit_hurts_her_and_the_success_box_alone_shows()
    {
        var hen = Hen();
        f.Win();

        // 150 is more than her full 100, so this hit would kill her if it counted. The 6 s leave
        // time for either box to appear.
        hen.TakeDamage(150);
        f.Host.RunSeconds(6);

        Assert.False(hen.IsDead);
        Assert.Equal(100f, hen.health);
        Assert.False(hen.HurtImage.Object.ActiveSelf);
        Assert.True(hen.Object.Exists());
        Assert.True(f.GM.SuccessBox.ActiveSelf);
        Assert.False(f.GM.FailedBox.ActiveSelf);
    }

    [Fact]
    public void Hits_after_the_killing_one_leave_no_second_body_and_ask_for_one_failure_dialog()
    {
        var hen = Hen();

        hen.TakeDamage(100);
        // Lands in the same frame, while the dead hen's object still exists and can be called.
        hen.TakeDamage(50);

        Assert.Single(f.World.ActiveScene.Roots, r => r.Name == "DeadHen");
        f.Host.RunSeconds(0.3);
        // 0.3 s is past the 0.2 s after which the failure flow starts, so no ShowFailedBox call
        // may still be waiting, while FailPopup has to be.
        Assert.False(f.GM.IsCallPending("ShowFailedBox"));
        Assert.True(f.GM.IsCallPending("FailPopup"));
    }
}
