/*
 * Walks the hen through the first five hoops of level 5 and counts the frames in which the rooster
 * stands between her and the camera. The test moves her itself, one frame at a time, while the
 * host runs the camera and the mate.
 */
using System.Numerics;
using CoopFamily.Content.Levels;
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Physics;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class CompanionViewTests
{
    [Fact]
    public void On_the_walk_through_the_hoops_the_rooster_keeps_out_of_the_cameras_view_of_the_hen()
    {
        var level = LevelDriver.Play(5);
        var camera = level.Host.World.FindComponent<FollowCamera>()!;
        var mover = level.Played.GetComponent<CharacterMover>()!;
        var hen = level.Played.Transform;
        var mate = level.GM.Mate;
        int frames = 0, inTheWay = 0;
        foreach (var ring in Level05.Rings.Take(5))
        {
            // The condition also does the walking: each call turns her to the hoop, moves her and
            // counts the frame, until she is within 0.6 of it on the ground.
            level.Host.RunUntil(() =>
            {
                var to = ring - hen.Position;
                to.Y = 0f;
                if (to.Length() < 0.6f) return true;
                hen.Rotation = Platform.Mathematics.VectorMath.LookRotation(to);
                mover.Move(Vector3.Normalize(to) * 4f * level.Host.World.Time.DeltaTime);
                frames++;
                if (Between(camera.Transform.Position, hen.Position, mate.Position)) inTheWay++;
                return false;
            }, 15);
        }
        Assert.True(frames > 200, "she walked the field");
        // Whole-number division: 400 frames allow at most 79 in the way.
        Assert.True(inTheWay < frames / 5, $"the rooster stood between the camera and the hen in {inTheWay} of {frames} frames");
    }

    /// <summary>True when <paramref name="who"/> stands in the strip between the camera and the hen.</summary>
    private static bool Between(Vector3 camera, Vector3 hen, Vector3 who)
    {
        var back = new Vector3(camera.X - hen.X, 0f, camera.Z - hen.Z);
        var reach = back.Length();
        back /= reach;
        var offset = new Vector3(who.X - hen.X, 0f, who.Z - hen.Z);
        var along = Vector3.Dot(offset, back);
        var across = MathF.Abs(Vector3.Dot(offset, new Vector3(back.Z, 0f, -back.X)));
        return along > 0f && along < reach && across < 1f;
    }
}
