/*
 * Checks the course of hoops in level 5: the angles between them, the free room around each, and
 * the burst of sparks at the first. The angles come straight from Level05.Rings, while the other
 * checks need the level running, for its colliders and objects.
 */
using System.Numerics;
using CoopFamily.Content.Levels;
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level05Tests
{
    [Fact]
    public void Each_hoop_lies_a_gentle_turn_ahead_of_the_last_so_it_shows_ahead_of_her()
    {
        var from = World.FarmLayout.HenSpawn;
        var heading = new Vector3(0f, 0f, -1f); // she starts facing down the field
        foreach (var ring in Level05.Rings)
        {
            var way = Vector3.Normalize(ring - from);
            // The clamp keeps a rounding error such as 1.0000001 from turning Acos into NaN.
            var turn = MathF.Acos(Math.Clamp(Vector3.Dot(way, heading), -1f, 1f)) * 180f / MathF.PI;
            Assert.True(turn <= 35f, $"the hoop at {ring} is a turn of {turn:0}° from the way she came");
            heading = way;
            from = ring;
        }
    }

    [Fact]
    public void Every_hoop_stands_clear_of_walls_and_props_and_running_through_one_bursts_with_sparks()
    {
        var run = LevelDriver.Play(5);
        var physics = PhysicsWorld.Of(run.Host.World)!;
        foreach (var ring in Level05.Rings)
        {
            // Only solid, active colliders that rise above 0.4 count, which leaves out triggers,
            // characters and low ground.
            var near = physics.Colliders.Where(c => !c.IsTrigger && c is not CharacterMover && c.IsActiveAndEnabled)
                .Where(c => c.Bounds.Max.Y > 0.4f && DistanceOnGround(c.Bounds, ring) < 1.5f)
                .Select(c => c.Object.Name).ToList();
            Assert.True(near.Count == 0, $"the hoop at {ring} crowds {string.Join(", ", near)}");
        }

        var burst = run.Find("Ring 1 burst");
        // The burst must be off beforehand, or finding it on later would not show that the hoop
        // set it off.
        Assert.False(burst.ActiveSelf);
        run.Complete(run.Checkpoint("Ring 1"));
        Assert.True(burst.ActiveInHierarchy, "the first hoop bursts with sparks as she runs through");
    }

    /// <summary>
    /// Gives 0 for a point inside or above the box, as height is ignored. A point 3 short of it in
    /// X and 4 in Z is 5 away.
    /// </summary>
    private static float DistanceOnGround(BoundingBox b, Vector3 at)
    {
        var dx = MathF.Max(0f, MathF.Max(b.Min.X - at.X, at.X - b.Max.X));
        var dz = MathF.Max(0f, MathF.Max(b.Min.Z - at.Z, at.Z - b.Max.Z));
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
