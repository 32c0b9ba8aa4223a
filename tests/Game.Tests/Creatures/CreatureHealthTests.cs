/*
 * Checks damage, death and removal for enemies, companions and the bodies they leave.
 * CreatureScene supplies the world, the creatures and a quota that starts at 10, and its 0.02 s
 * frames let the tests bracket a removal time closely. Strikes are applied directly, and frames
 * run only where a delayed removal is to be seen.
 */
using System.Numerics;
using CoopFamily.Game.Creatures;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Creatures;

public class CreatureHealthTests
{
    [Fact]
    public void Two_hits_of_60_fill_the_bar_to_0_4_then_kill_lower_the_quota_and_remove_the_enemy()
    {
        var scene = new CreatureScene();
        var enemy = scene.Enemy(Vector3.Zero, target: null).GetComponent<HealthBehaviour>()!;

        enemy.TakeDamage(60);
        // Health starts at 100: 100 - 60 = 40, and 40 / 100 fills the bar to 0.4.
        Assert.Equal(40f, enemy.health);
        Assert.Equal(0.4f, enemy.HealthBar.FillAmount, 1e-5f);
        Assert.Equal(10, scene.Quest.value);

        enemy.TakeDamage(60);
        // The second hit overshoots to 40 - 60 = -20, yet the bar must read 0 and not -0.2.
        Assert.Equal(0f, enemy.HealthBar.FillAmount);
        Assert.False(enemy.HealthBar.Object.ActiveSelf);
        Assert.Equal(1, scene.Count("EnemyBody"));
        Assert.Equal(9, scene.Quest.value);
        Assert.True(enemy.Object.Exists(), "removed at the end of the frame");

        // The enemy still exists until the frame ends, so a further hit can reach it. It must not
        // lower the quota or leave a body twice.
        enemy.TakeDamage(60); // a second strike in the same frame
        Assert.Equal(9, scene.Quest.value);
        Assert.Equal(1, scene.Count("EnemyBody"));

        scene.Host.RunFrames(1);
        Assert.False(enemy.Object.Exists());
    }

    [Fact]
    public void A_hit_exactly_to_zero_kills_an_enemy()
    {
        var scene = new CreatureScene();
        var enemy = scene.Enemy(Vector3.Zero, target: null).GetComponent<HealthBehaviour>()!;

        // The boundary case: 100 - 100 is exactly 0, which must count as dead.
        enemy.TakeDamage(100);

        Assert.Equal(9, scene.Quest.value);
    }

    [Fact]
    public void A_companion_dies_at_the_third_strike_of_40_and_is_gone_0_2_s_later()
    {
        var scene = new CreatureScene();
        var kid = scene.Companion(Vector3.Zero, leader: null).GetComponent<AllyHealthBehaviour>()!;

        kid.TakeDamage(40);
        kid.TakeDamage(40);
        Assert.Equal(0, scene.Count("KidBody"));
        kid.TakeDamage(40);
        kid.TakeDamage(40); // before its removal: no second body
        Assert.Equal(1, scene.Count("KidBody"));

        // Nine frames reach 0.18 s, just short of the 0.2 s delay; two more reach 0.22 s, just
        // past it.
        scene.Host.RunSeconds(0.18);
        Assert.True(kid.Object.Exists());
        scene.Host.RunSeconds(0.04);
        Assert.False(kid.Object.Exists());
        Assert.Equal(10, scene.Quest.value); // nobody is told
    }

    [Fact]
    public void A_spawned_dead_body_plays_its_dying_clip_slowly_and_goes_after_destroytime()
    {
        var scene = new CreatureScene();
        var template = SceneObject.CreateTemplate("Body");
        template.AddComponent<ClipAnimation>().AddClip(new AnimationClip(DeathAnimSpeed.DieClipName, 1f));
        // The lifetime is set on the template, so the spawned copy must carry it over for the
        // timing below to hold.
        template.AddComponent(new DeathAnimSpeed { destroytime = 3f });

        var body = scene.World.Spawn(template, Vector3.One, Quaternion.Identity);

        Assert.Equal(0.3f, body.GetComponent<ClipAnimation>()![DeathAnimSpeed.DieClipName]!.Speed);
        // Brackets the 3 s lifetime: still there at 2.9 s, gone by 3.02 s.
        scene.Host.RunSeconds(2.9);
        Assert.True(body.Exists());
        scene.Host.RunSeconds(0.12);
        Assert.False(body.Exists());
    }
}
