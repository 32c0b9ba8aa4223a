/*
 * Starts levels 1 to 30 and checks that the follow camera targets the played character and looks
 * within 10 degrees of her heading.
 */
using CoopFamily.Content.Tests.Levels;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Mathematics;

namespace CoopFamily.Content.Tests.Scenes.Game;

[Collection(GameSceneCollection.Name)]
public class OpeningViewTests
{
    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (var id = 1; id <= 30; id++) levels.Add(id);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Play_opens_with_the_camera_behind_the_played_character_looking_the_way_she_faces(int id)
    {
        var level = LevelDriver.Play(id);
        var camera = level.Host.World.FindComponent<FollowCamera>()!;
        Assert.Same(level.Played.Transform, camera.Target);
        var off = VectorMath.YawOf(level.Played.Transform.Forward) - camera.Yaw;
        // Wraps the difference into -180 to 180, so headings either side of north compare as
        // close: 350 becomes -10, and -350 becomes 10.
        off = ((off % 360f) + 540f) % 360f - 180f;
        Assert.True(MathF.Abs(off) < 10f, $"level {id}: the camera looks {off:0}° away from her heading");
    }
}
