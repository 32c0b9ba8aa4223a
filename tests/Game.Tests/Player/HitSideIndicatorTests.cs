/*
 * Checks that a hit from outside the view lights only the arrow for its side, and that the arrow
 * goes out again. Each row places one enemy around a hen at the origin, with a camera above her
 * looking along +Z and three plain objects standing in for the arrows. The attack is called by
 * hand, and one frame later the active arrow is compared with the side the row names.
 */
using System.Numerics;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Player;
using CoopFamily.Game.Tests.Creatures;
using CoopFamily.Game.Tests.Level;

namespace CoopFamily.Game.Tests.Player;

[Collection(LevelControllerCollection.Name)]
public class HitSideIndicatorTests
{
    [Theory]
    [InlineData(0f, 1.5f, null)]          // in the picture: the red flash is enough
    [InlineData(-1.5f, 0.2f, "right")]    // the view's right hand is world -X
    [InlineData(1.5f, 0.2f, "left")]
    [InlineData(0f, -1.5f, "behind")]
    public void A_sting_from_out_of_the_picture_shows_the_arrow_of_its_side_for_a_moment(float x, float z, string? side)
    {
        var scene = new CreatureScene(frameTime: 1f / 60f);
        var hen = scene.Hen(Vector3.Zero);
        var view = scene.World.CreateObject("Play camera", new Vector3(0f, 3f, 0f)); // looks along +Z
        var indicator = scene.World.CreateObject("Hit arrows").AddComponent<HitSideIndicator>();
        indicator.View = view;
        indicator.Left = scene.World.CreateObject("Left");
        indicator.Right = scene.World.CreateObject("Right");
        indicator.Behind = scene.World.CreateObject("Behind");
        scene.Host.RunFrames(1);
        var health = hen.GetComponent<PlayerHealthBehaviour>()!;
        health.HitSide = indicator;
        var enemy = scene.Enemy(new Vector3(x, 0f, z), null);
        // Switched off so that its own updates take no part; the only strike is the direct call
        // below.
        enemy.Enabled = false;
        // The hen stands at the origin, so the negated position points from the enemy to her:
        // (1.5, 0, 0.2) faces (-1.5, 0, -0.2).
        CreatureScene.Face(enemy.Object, -enemy.Transform.Position);
        var attack = enemy.GetComponent<EnemyAttack>()!;
        attack.hitRange = 2;

        attack.f_Attack();
        scene.Host.RunFrames(1);

        Assert.True(health.health < health.maxhealth, "the sting landed");
        Assert.Equal(side == "left", indicator.Left.ActiveSelf);
        Assert.Equal(side == "right", indicator.Right.ActiveSelf);
        Assert.Equal(side == "behind", indicator.Behind.ActiveSelf);
        // The extra 0.05 s is three frames at 1/60 s, which keeps the check clear of the exact
        // moment of switching off.
        scene.Host.RunSeconds(indicator.ShowSeconds + 0.05);
        Assert.False(indicator.Left.ActiveSelf || indicator.Right.ActiveSelf || indicator.Behind.ActiveSelf);
    }
}
