using System.Numerics;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Tests.Creatures;
using CoopFamily.Game.Tests.Level;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Player;

[Collection(LevelControllerCollection.Name)]
public class AttackBehaviourTests
{
    private readonly CreatureScene scene = new();
    private readonly HenRig rig;

    public AttackBehaviourTests()
    {
        rig = new HenRig(scene.World, scene.World.CreateObject("Hen", Vector3.Zero));
        rig.Motor.Enabled = false; // she keeps looking along +Z
        scene.Host.RunFrames(2);
    }

    /// <summary>A box-shaped enemy whose near face is <paramref name="near"/> ahead of the hen, from the ground up to <paramref name="top"/>.</summary>
    private HealthBehaviour BoxEnemy(float near, float top, string tag = "Enemy")
    {
        var enemy = scene.Box("Target", new Vector3(0f, top / 2f, near + 0.5f), new Vector3(1f, top, 1f));
        enemy.Tag = tag;
        return enemy.AddComponent(new HealthBehaviour
        {
            GM = scene.GM, HealthBar = scene.World.CreateObject("Bar").AddComponent<Image>(),
        });
    }

    [Theory]
    [InlineData(0.8f, 2f, true)]
    [InlineData(1.5f, 2f, false)]  // beyond the 1-unit ray
    [InlineData(0.8f, 0.9f, false)] // wholly below the ray, which runs 1.0 above her feet
    public void The_peck_reaches_hitRange_ahead_at_the_height_of_her_body(float near, float top, bool hit)
    {
        var enemy = BoxEnemy(near, top);

        rig.Controls.Press(InputNames.Fire1);
        scene.Host.RunFrames(1);

        Assert.Equal(hit ? 90f : 100f, enemy.health);
        Assert.True(rig.Attack.attack, "the cooldown runs either way");
        Assert.True(rig.Clips.IsPlaying("Peck"));
        Assert.Equal(1, rig.Clips["Peck"]!.Layer);
        Assert.True(rig.Voice.IsPlayingOneShot);
    }

    [Fact]
    public void Mashing_the_button_strikes_at_most_once_per_cooldown()
    {
        var enemy = BoxEnemy(0.6f, 2f);
        enemy.health = enemy.maxhealth = 10_000f;
        var strikes = new List<double>();
        for (var frame = 0; frame < 100; frame++) // 2 s, a press every 0.1 s
        {
            if (frame % 5 == 0) rig.Controls.Press(InputNames.Fire1);
            var before = enemy.health;
            scene.Host.RunFrames(1);
            if (enemy.health < before) strikes.Add(scene.World.Time.Time);
        }

        Assert.InRange(strikes.Count, 3, 4);
        for (var i = 1; i < strikes.Count; i++) Assert.True(strikes[i] - strikes[i - 1] >= 0.5 - 1e-6);
    }

    [Fact]
    public void A_companion_in_front_takes_no_damage_and_shields_the_enemy_behind()
    {
        var kid = scene.Companion(new Vector3(0f, 0f, 1.1f), leader: null);
        kid.Enabled = false;
        var enemy = BoxEnemy(1.7f, 2f);
        rig.Attack.hitRange = 3;

        rig.Attack.Attack();

        Assert.Equal(100f, enemy.health);
        Assert.Equal(100f, kid.GetComponent<AllyHealthBehaviour>()!.health);
        Assert.Same(kid.Object, rig.Attack.hit.Object);
        Assert.True(rig.Attack.attack);
        scene.Host.RunSeconds(0.52);
        Assert.False(rig.Attack.attack);
    }

    /// <summary>An enemy standing still (no target) <paramref name="distance"/> from the hen, <paramref name="degrees"/> off her facing (+ to +X).</summary>
    private HealthBehaviour EnemyAround(float degrees, float distance, string name = "Enemy")
    {
        var radians = degrees * MathF.PI / 180f;
        var find = scene.Enemy(new Vector3(MathF.Sin(radians) * distance, 0f, MathF.Cos(radians) * distance), null, name: name);
        find.Enabled = false;
        return find.GetComponent<HealthBehaviour>()!;
    }

    [Theory]
    [InlineData(0f, 2f, true)]
    [InlineData(45f, 2f, true)]     // the bare ray would pass well wide of it
    [InlineData(-55f, 1.8f, true)]
    [InlineData(75f, 1.8f, false)]  // outside the cone in front of her
    [InlineData(30f, 3.2f, false)]  // out of reach
    public void A_press_turns_her_to_an_enemy_in_reach_in_front_of_her_before_the_strike(float degrees, float distance, bool struck)
    {
        rig.Attack.hitRange = 2;
        var enemy = EnemyAround(degrees, distance);
        scene.Host.RunFrames(1);

        rig.Controls.Press(InputNames.Fire1);
        scene.Host.RunFrames(1);

        Assert.Equal(struck ? 90f : 100f, enemy.health);
        var facing = CoopFamily.Platform.Mathematics.VectorMath.YawOf(rig.Hen.Transform.Forward);
        Assert.Equal(struck ? degrees : 0f, facing, 0.5f);
    }

    [Fact]
    public void Aim_help_picks_the_nearest_enemy_in_the_cone()
    {
        rig.Attack.hitRange = 2;
        var far = EnemyAround(30f, 2.2f, "Far");
        var near = EnemyAround(-40f, 1.6f, "Near");
        scene.Host.RunFrames(1);

        rig.Controls.Press(InputNames.Fire1);
        scene.Host.RunFrames(1);

        Assert.Equal(90f, near.health);
        Assert.Equal(100f, far.health);
    }

    [Theory]
    [InlineData(true, 0.2, true)]    // it has just stung her from behind: she turns and pecks it
    [InlineData(false, 0.2, false)]  // behind her but it never struck: the peck goes straight ahead
    [InlineData(true, 3.0, false)]   // it struck long ago: no turning round
    public void A_press_answers_the_enemy_that_has_just_struck_her_even_from_behind(bool struckHer, double secondsAgo, bool answered)
    {
        rig.Attack.hitRange = 2;
        var health = rig.Hen.AddComponent<CoopFamily.Game.Player.PlayerHealthBehaviour>();
        var enemy = EnemyAround(170f, 1.8f);
        scene.Host.RunFrames(1);
        if (struckHer) health.NoteAttacker(enemy.Transform);
        scene.Host.RunSeconds(secondsAgo);

        rig.Controls.Press(InputNames.Fire1);
        scene.Host.RunFrames(1);

        Assert.Equal(answered ? 90f : 100f, enemy.health);
        var facing = CoopFamily.Platform.Mathematics.VectorMath.YawOf(rig.Hen.Transform.Forward);
        Assert.Equal(answered ? 170f : 0f, facing, 0.5f);
    }
}
