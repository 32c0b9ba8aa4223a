/*
 * Checks where the camera under the played character points once a level's goal is met. Each test
 * plays a level through LevelDriver, takes the character's first child as the shot and measures
 * it; InView supplies the angle test for the level with the kid.
 */
using System.Numerics;
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class SuccessShotTests
{
    /// <summary>
    /// Treats the view as a round cone with 85% of half the field of view, so a point near the edge
    /// fails: a 60 degree field gives 60 / 2 * 0.85 = 25.5 degrees. The clamp keeps a dot product
    /// rounded just past 1 from making Acos return NaN.
    /// </summary>
    private static bool InView(SceneObject camera, Vector3 point)
    {
        var look = camera.Transform.Forward;
        var to = Vector3.Normalize(point - camera.Transform.Position);
        var half = camera.GetComponent<Camera>()!.FieldOfView / 2f * 0.85f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(look, to), -1f, 1f)) * 180f / MathF.PI < half;
    }

    [Fact]
    public void The_success_shot_shows_the_hen_with_the_kid_she_got_out_of_the_mud()
    {
        var level = LevelDriver.Play(25);
        var kid = level.Find("Kid stuck in the mud");
        var goal = level.Find("Reach the kid").Transform.Position;
        // She comes in facing away from him: the plain shot from in front of her would hide him behind her.
        level.Played.Transform.Rotation = Platform.Mathematics.VectorMath.LookRotation(goal - kid.Transform.Position with { Y = 0f });
        level.StepTo(goal);
        level.Host.RunFrames(2);
        var shot = level.Played.GetChild(0);
        Assert.True(shot.ActiveInHierarchy, "the success shot is on");
        var her = level.Played.Transform.Position + new Vector3(0f, 0.5f, 0f);
        Assert.True(InView(shot, her), "the hen is in the shot");
        Assert.True(InView(shot, kid.Transform.Position + new Vector3(0f, 0.3f, 0f)), "the kid is in the shot");
        Assert.True(Vector3.Distance(shot.Transform.Position, her) > 2.5f, "from far enough to see them both whole");
        var toHer = Vector3.Normalize(her - shot.Transform.Position);
        var toKid = Vector3.Normalize(kid.Transform.Position - shot.Transform.Position);
        // Seen from the camera, the two directions must differ by over 8 degrees; InView alone
        // would also pass with one hidden behind the other.
        Assert.True(MathF.Acos(Vector3.Dot(toHer, toKid)) * 180f / MathF.PI > 8f, "side by side, not one behind the other");
    }

    [Fact]
    public void With_nobody_of_the_family_near_the_shot_is_the_cameras_own()
    {
        var level = LevelDriver.Play(11);
        var shot = level.Played.GetChild(0);
        // Read before any checkpoint is reached, because the comparison below needs the position
        // from before the win.
        var built = shot.Transform.LocalPosition;
        level.FollowCheckpoints();
        Assert.Equal(built, shot.Transform.LocalPosition);
    }
}
