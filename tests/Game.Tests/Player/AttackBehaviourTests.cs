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
}
