/*
 * Steps a headless world in tenths of a second and checks the gallery components at chosen
 * moments. Each test builds a model with the component under test, runs a counted number of
 * frames, and looks just before and just after the expected change.
 */
using System.Numerics;
using CoopFamily.Game.Gallery;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Particles;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Gallery;

/// <summary>The gallery's turntables, clip cycles and effect replays, which let the art be reviewed.</summary>
public class GalleryTests
{
    private readonly HeadlessHost host = new(frameTime: 0.1f);

    [Fact]
    public void Each_clip_plays_in_turn_with_its_name_under_the_model_and_the_offset_brings_the_first_change_forward()
    {
        var model = host.World.CreateObject("hen");
        var animation = model.AddComponent<ClipAnimation>();
        animation.AddClips(new AnimationClip("Walk", 1f), new AnimationClip("Peck", 1f, ClipWrap.Once));
        var caption = host.World.CreateObject("caption").AddComponent<Label>();
        model.AddComponent(new ClipCycler { Title = "Hen", Caption = caption, SecondsPerClip = 2f, Offset = 0.5f });

        // The first change is due at 2 - 0.5 = 1.5 s, so Walk still shows at 1.4 s and Peck at 1.6
        // s. The next is due at 3.5 s, and the check at 3.6 s finds Walk again.
        host.RunFrames(14);
        Assert.Equal("Hen\nWalk", caption.Text);
        Assert.True(animation.IsPlaying("Walk"));

        host.RunFrames(2);
        Assert.Equal("Hen\nPeck", caption.Text);
        Assert.True(animation.IsPlaying("Peck"));

        host.RunFrames(20);
        Assert.Equal("Hen\nWalk", caption.Text);
    }

    [Fact]
    public void A_model_without_clips_is_captioned_with_its_name_alone()
    {
        var caption = host.World.CreateObject("caption").AddComponent<Label>();
        host.World.CreateObject("fence").AddComponent(new ClipCycler { Title = "Fence", Caption = caption });

        host.RunFrames(1);

        Assert.Equal("Fence", caption.Text);
    }

    [Fact]
    public void A_finished_effect_plays_again_after_its_pause()
    {
        var puff = host.World.CreateObject("puff");
        var effect = puff.AddComponent(new ParticleEffect { Loop = false, Duration = 0.5f, Rate = 20f });
        puff.AddComponent(new EffectReplay { Every = 2f });

        // The effect ends at 0.5 s and is idle at 1.5 s. It plays again by 2.2 s, so Every = 2
        // cannot be counted from the end, which would give 2.5 s.
        host.RunFrames(15);
        Assert.False(effect.IsPlaying);

        host.RunFrames(7);
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void A_model_turns_by_game_time_and_holds_still_while_time_stands()
    {
        var model = host.World.CreateObject("rooster");
        model.AddComponent(new Turntable { DegreesPerSecond = 20f });

        host.RunFrames(10);
        host.World.Time.TimeScale = 0f;
        host.RunFrames(10);

        // One second at 20 degrees gives the expected yaw, and the second batch adds nothing. Abs
        // is needed because a quaternion and its negative describe the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(VectorMath.Yaw(20f), model.Transform.LocalRotation)) > 0.9999f);
    }
}
