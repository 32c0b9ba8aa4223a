using System.Numerics;
using CoopFamily.Content.Scenes.Game;
using CoopFamily.Game.Level;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Tests.Scenes.Game;

/// <summary>
/// The opening sweeps and level 0's opening scene fly through open air: every point of the camera's path keeps clear
/// of walls, roofs, tree crowns and props, and keeps its distance from the played character.
/// </summary>
[Collection(GameSceneCollection.Name)]
public class SweepPathTests
{
    /// <summary>Room the camera keeps from anything solid (its near plane and a little more).</summary>
    private const float Clearance = 0.4f;

    /// <summary>Room kept from a roof or a tree crown: closer, it fills the view as if the camera flew through it.</summary>
    private const float SceneryRoom = 1.5f;

    /// <summary>The closest the camera comes to the played character's head: nearer, she fills the view.</summary>
    private const float HenRoom = 4f;

    public static TheoryData<int> Levels() => [.. Enumerable.Range(0, MainSceneBuilder.LevelCount)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_opening_sweep_passes_through_nothing(int id)
    {
        var (host, gm) = GameSceneFixture.Start(id);
        host.RunFrames(1);
        var sweep = gm.CutSceneNo[id];
        var from = sweep.StartPoint.Position;
        var to = sweep.TargetPoint.Position;
        var travel = MathF.Min(Vector3.Distance(from, to), sweep.camspeed * sweep.TimeOfScene);
        var end = from + (to - from) * (travel / MathF.Max(1e-3f, Vector3.Distance(from, to)));

        AssertClear(host.World, gm, id, from, end, "the sweep");
    }

    [Fact]
    public void Level_0s_opening_scene_glides_through_nothing_and_stops_short_of_the_hen()
    {
        var (host, gm) = GameSceneFixture.Start(0);
        host.RunFrames(1);
        var scene = host.World.FindComponent<UpdatedCutScene>()!;
        AssertClear(host.World, gm, 0, scene.Camera.Transform.Position, scene.FinalPoint.Transform.Position, "the opening scene");
    }

    private static void AssertClear(Platform.Scenes.World world, GameManager gm, int id, Vector3 from, Vector3 to, string what)
    {
        var physics = PhysicsWorld.Of(world)!;
        var played = LevelCatalogue.Find(id)!.SecondCharacter ? gm.Player1 : gm.Player;
        var head = played.Position + new Vector3(0f, 1f, 0f);
        var touching = new List<Collider>();
        var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / 0.2f);
        for (var i = 0; i <= steps; i++)
        {
            var p = Vector3.Lerp(from, to, steps == 0 ? 0f : (float)i / steps);
            physics.OverlapSphere(p, Clearance, touching);
            var solid = touching.FirstOrDefault(c => c is not CharacterMover);
            Assert.True(solid is null, $"level {id}: {what} passes through {solid?.Object.Name} at {p}");
            foreach (var thing in SeeThrough.All(world))
                Assert.False(!thing.Moves && thing.Box.Grown(SceneryRoom).Contains(p), $"level {id}: {what} passes through {thing.Object.Name} at {p}");
            Assert.True(Vector3.Distance(p, head) >= HenRoom, $"level {id}: {what} comes within {Vector3.Distance(p, head):0.0} of the played character at {p}");
        }
    }
}
