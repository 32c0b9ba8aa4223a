/*
 * Lands one real companion strike on an enemy and checks the reaction: an unlit material for a
 * moment, then the enemy's own again, and a push straight away from the striker.
 */
using System.Numerics;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Tests.Level;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Game.Tests.Creatures;

[Collection(LevelControllerCollection.Name)]
public class HitReactionTests
{
    private readonly CreatureScene scene = new(frameTime: 1f / 60f);

    [Fact]
    public void A_struck_enemy_glows_for_a_moment_and_is_knocked_back_from_the_striker()
    {
        var kid = scene.Companion(Vector3.Zero, leader: null);
        // With the companion and, below, the enemy's own behaviour disabled, neither walks, so the
        // measured displacement comes from the knockback alone.
        kid.Enabled = false;
        var find = scene.Enemy(new Vector3(0f, 0f, 1.5f), null);
        find.Enabled = false;
        var enemy = find.Object;
        var coat = new Material("Scorpion coat");
        var body = enemy.CreateChild("Body").AddComponent<MeshRenderer>();
        body.Material = coat;
        var reaction = enemy.AddComponent<HitReaction>();
        scene.Host.RunFrames(2);
        var before = enemy.Transform.Position;

        kid.GetComponent<AllyAttackBehaviour>()!.hitRange = 2;
        kid.GetComponent<AllyAttackBehaviour>()!.Attack();
        scene.Host.RunFrames(1);

        Assert.Equal(75f, enemy.GetComponent<HealthBehaviour>()!.health);
        Assert.True(reaction.IsFlashing);
        Assert.NotSame(coat, body.Material);
        Assert.True(body.Material!.Unlit);
        scene.Host.RunSeconds(0.3);
        Assert.False(reaction.IsFlashing);
        // Compared by reference: the very material instance set before the hit has to return, not
        // an equal copy.
        Assert.Same(coat, body.Material);
        var pushed = enemy.Transform.Position - before;
        Assert.Equal(reaction.Knockback, pushed.Z, 0.05f); // straight away from the striker
        Assert.Equal(0f, pushed.X, 0.01f);
    }
}
