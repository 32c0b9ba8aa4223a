/*
 * Runs a HealthBarTrail through a single drop of its fill and samples the trail image during the
 * hold, while it shrinks and once it has caught up.
 */
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Tests.Level;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Creatures;

[Collection(LevelControllerCollection.Name)]
public class HealthBarTrailTests
{
    [Fact]
    public void The_trail_holds_what_a_hit_took_for_a_moment_then_shrinks_to_the_fill()
    {
        var scene = new CreatureScene(frameTime: 1f / 60f);
        var bar = scene.World.CreateObject("Bar");
        var trail = bar.AddComponent(new HealthBarTrail
        {
            Fill = bar.CreateChild("Fill").AddComponent<Image>(),
            Trail = bar.CreateChild("Lost").AddComponent<Image>(),
        });
        trail.Fill!.FillAmount = trail.Trail!.FillAmount = 1f;
        scene.Host.RunFrames(2);

        trail.Fill.FillAmount = 0.66f;
        // This stops 0.05 s short of the hold; the 0.1 s that follow cross its end, so the next
        // sample falls mid-shrink.
        scene.Host.RunSeconds(trail.HoldSeconds - 0.05);
        Assert.Equal(1f, trail.Trail.FillAmount);
        scene.Host.RunSeconds(0.1);
        Assert.InRange(trail.Trail.FillAmount, 0.67f, 0.999f);
        scene.Host.RunSeconds(0.4);
        Assert.Equal(0.66f, trail.Trail.FillAmount);
    }
}
