/*
 * Checks how ClipAnimation chooses, weighs and applies clips on a small hen model with a Body and
 * a Head. Play, CrossFade and Stop change what is playing; running frames then advances the clip
 * times and fades and poses the head. The tests read a clip's own Weight, its BlendWeight after
 * the higher layers have taken their share, and the head's transform. Frames last 0.02 s, so the
 * expected times and weights follow from counting frames.
 */
using System.Numerics;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Animation;

public class ClipAnimationTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly SceneObject model;
    private readonly SceneObject head;
    private readonly ClipAnimation anim;

    public ClipAnimationTests()
    {
        model = host.World.CreateObject("hen");
        head = model.CreateChild("Body").CreateChild("Head", new Vector3(0, 1, 0));
        anim = model.AddComponent<ClipAnimation>();
        // Walk only turns the head and run only moves it, so their effects can be told apart. Peck
        // holds the same offset from start to end, which makes its pose independent of its time.
        anim.AddClips(
            new AnimationClip("idle", 1f),
            new AnimationClip("walk", 1f).Rotation("Head", (0f, Vector3.Zero), (1f, new Vector3(0, 90, 0))),
            new AnimationClip("run", 1f).Offset("Head", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 2))),
            new AnimationClip("peck", 0.5f, ClipWrap.Once).Offset("Head", (0f, new Vector3(0, 0, 1)), (0.5f, new Vector3(0, 0, 1))),
            new AnimationClip("sit", 1f, ClipWrap.Once));
    }

    /// <summary>
    /// The indexer can give null for an unknown name, so the names used here must be among the
    /// clips added above.
    /// </summary>
    private ClipState S(string name) => anim[name]!;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(15)]
    public void A_cross_fade_moves_weight_from_the_old_clip_to_the_new_over_0_3_s(int frames)
    {
        anim.Play("idle");
        host.RunFrames(1);
        anim.CrossFade("walk");
        for (var i = 0; i < frames; i++)
        {
            host.RunFrames(1);
            anim.CrossFade("walk"); // asked again every frame, as the locomotion code does: the fade does not restart
        }
        // A fade is linear over 0.3 s: 3 frames give 0.06 / 0.3 = 0.2, 9 give 0.6 and 15 give 1.
        // With 0 frames the new clip still has no weight.
        var expected = Math.Min(1f, frames * 0.02f / 0.3f);
        Assert.Equal(expected, S("walk").Weight, 1e-4f);
        Assert.Equal(1f - expected, S("idle").Weight, 1e-4f);
        Assert.Equal(expected, S("walk").BlendWeight, 1e-4f);
        Assert.Equal(frames < 15, S("idle").IsPlaying); // 15 frames of 0.02 s finish the fade
    }

    [Fact]
    public void A_cross_fade_is_over_in_0_3_s_and_stops_the_faded_clip()
    {
        anim.Play("idle");
        anim.CrossFade("walk");
        host.RunSeconds(0.3);
        Assert.False(S("idle").IsPlaying);
        Assert.Equal(1f, S("walk").BlendWeight, 1e-4f);
    }

    [Fact]
    public void Play_starts_at_once_and_stops_only_its_own_layer()
    {
        // The layer has to be set before the plays below, since Play stops the other clips on the
        // same layer.
        S("peck").Layer = 1;
        anim.Play("idle");
        anim.Play("peck");
        anim.Play("walk"); // same layer as idle: idle stops
        host.RunFrames(1);
        Assert.False(S("idle").IsPlaying);
        Assert.True(S("walk").IsPlaying);
        Assert.True(S("peck").IsPlaying);
        Assert.Equal(1f, S("walk").Weight);
    }

    [Fact]
    public void Play_keeps_the_time_of_a_playing_clip_and_restarts_a_stopped_one()
    {
        anim.Play("walk");
        host.RunFrames(10);
        anim.Play("walk");
        host.RunFrames(1);
        // Eleven frames of 0.02 s make 0.22, so the second Play did not rewind the clip; only the
        // Stop further down does.
        Assert.Equal(0.22f, S("walk").Time, 1e-4f);
        anim.Stop("walk");
        anim.Play("walk");
        Assert.Equal(0f, S("walk").Time);
    }

    [Fact]
    public void A_higher_layer_takes_the_weight_and_a_finished_one_shot_gives_it_back()
    {
        anim.Play("walk");
        host.RunFrames(1);
        // The eating action: play the clip, then put it on layer 1 over the locomotion.
        anim.Play("peck");
        // Peck was still on layer 0 when played, so it stopped the walk. Moving it up leaves layer
        // 0 free, and the cross-fade starts the walk again underneath.
        S("peck").Layer = 1;
        anim.CrossFade("walk");
        host.RunFrames(1);
        Assert.Equal(1f, S("peck").BlendWeight, 1e-4f);
        Assert.Equal(0f, S("walk").BlendWeight, 1e-4f);
        Assert.Equal(1f, head.Transform.LocalPosition.Z, 1e-4f); // the peck's pose, not the walk's

        host.RunSeconds(0.5); // the peck ends
        Assert.False(S("peck").IsPlaying);
        Assert.Equal(0f, S("peck").BlendWeight);
        // Peck lasts 0.5 s, longer than the 0.3 s fade, so the walk has reached full weight by the
        // time the layer above lets go.
        Assert.Equal(1f, S("walk").BlendWeight, 1e-4f);
        Assert.Equal(0f, head.Transform.LocalPosition.Z, 1e-4f);
    }

    [Fact]
    public void Weight_left_by_a_fading_higher_layer_goes_to_the_lower_layers()
    {
        S("peck").Layer = 1;
        S("sit").Layer = 2; // a checkpoint action over the hen's own actions
        anim.Play("walk");
        anim.Play("peck");
        anim.CrossFade("sit");
        host.RunSeconds(0.12); // 40 % faded in

        // 0.12 s of a 0.3 s fade is 0.4. Layers are served from the top: peck, at full weight on
        // layer 1, takes the remaining 0.6 and leaves the walk nothing.
        Assert.Equal(0.4f, S("sit").BlendWeight, 1e-3f);
        Assert.Equal(0.6f, S("peck").BlendWeight, 1e-3f);
        Assert.Equal(0f, S("walk").BlendWeight, 1e-3f);
        Assert.True(S("walk").IsPlaying); // only the other clips of the sit's own layer fade
    }

    [Fact]
    public void Clips_pose_the_named_parts_relative_to_their_rest_and_blend_by_weight()
    {
        // The head is turned before any clip plays, so this counts as its rest; the last assertion
        // expects it back after Stop.
        head.Transform.LocalRotation = VectorMath.Yaw(10);
        anim.Play("walk");
        host.RunSeconds(0.5);
        // The walk turns 90 degrees a second, so at about 0.5 s the head stands at 10 + 45 = 55
        // degrees.
        var expected = VectorMath.Yaw(10) * VectorMath.Euler(0, S("walk").Time * 90, 0);
        // A quaternion and its negative are the same rotation, hence the absolute value: a dot
        // product near 1 or -1 means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, head.Transform.LocalRotation)) > 0.9999f);
        Assert.Equal(new Vector3(0, 1, 0), head.Transform.LocalPosition);

        anim.CrossFade("run"); // halfway through the fade, half the run's offset
        host.RunSeconds(0.16);
        var run = S("run");
        // Run moves the head 2 units a second, scaled by its weight: at 0.16 s that is about 2 *
        // 0.16 * 0.53 = 0.17. The walk has no offset to add.
        Assert.Equal(new Vector3(0, 1, 2 * run.Time * run.BlendWeight).Z, head.Transform.LocalPosition.Z, 1e-3f);

        anim.Stop();
        // The pose is written when a frame runs, so the return to rest is checked after one.
        host.RunFrames(1);
        Assert.Equal(new Vector3(0, 1, 0), head.Transform.LocalPosition);
        Assert.True(MathF.Abs(Quaternion.Dot(VectorMath.Yaw(10), head.Transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void Speed_is_set_by_name_and_the_time_scale_holds_every_clip()
    {
        S("walk").Speed = 1.7f;
        anim.Play("walk");
        host.RunFrames(10);
        // 10 frames * 0.02 s * 1.7 = 0.34.
        Assert.Equal(0.34f, S("walk").Time, 1e-4f);

        host.World.Time.TimeScale = 0;
        host.RunFrames(10);
        Assert.Equal(0.34f, S("walk").Time, 1e-4f);
    }

    [Fact]
    public void Loops_wrap_and_one_shots_stop_at_their_end()
    {
        // On a layer of its own, sit can play without stopping the walk.
        S("sit").Layer = 1;
        anim.Play("walk");
        anim.Play("sit");
        host.RunSeconds(1.3);
        // 1.3 s on a 1 s loop wraps to 0.3; the tolerance allows for one frame more or less.
        Assert.Equal(0.3f, S("walk").Time, 0.021f);
        Assert.True(S("walk").IsPlaying);
        Assert.False(S("sit").IsPlaying);
    }

    [Fact]
    public void An_unknown_clip_is_a_warning_and_changes_nothing()
    {
        anim.Play("idle");
        Assert.False(anim.Play("dance"));
        Assert.False(anim.CrossFade("dance"));
        Assert.True(S("idle").IsPlaying);
        anim.CrossFade("dance");
        // Three calls named the missing clip, yet the log holds a single warning.
        Assert.Equal(1, host.Log.Count("warning: ClipAnimation on 'hen': no clip named 'dance'")); // once, not per call
    }

    [Fact]
    public void The_default_clip_plays_when_enabled()
    {
        var obj = SceneObject.CreateTemplate("fox");
        var a = obj.AddComponent<ClipAnimation>();
        a.AddClip(new AnimationClip("run", 1f));
        a.AddClip(new AnimationClip("die", 1f, ClipWrap.Hold));
        // "run" was added first, so playing "die" shows that the named default decides and not the
        // order of adding.
        a.DefaultClip = "die";
        var copy = host.World.Spawn(obj, Vector3.Zero, Quaternion.Identity).GetComponent<ClipAnimation>()!;
        Assert.True(copy.IsPlaying("die"));
        Assert.False(copy.IsPlaying("run"));
        Assert.False(a.IsPlaying("die")); // the template's own state is untouched
    }

    [Fact]
    public void A_spawned_copy_poses_its_own_parts()
    {
        var template = SceneObject.CreateTemplate("chick");
        var part = template.CreateChild("Head");
        var a = template.AddComponent<ClipAnimation>();
        a.AddClip(new AnimationClip("run", 1f).Offset("Head", (0f, new Vector3(0, 0, 1)), (1f, new Vector3(0, 0, 1))));
        var first = host.World.Spawn(template, Vector3.Zero, Quaternion.Identity);
        var second = host.World.Spawn(template, Vector3.Zero, Quaternion.Identity);
        // Stopping one copy before the first frame separates the two: if they shared a Head or a
        // playing state, the positions below could not differ.
        second.GetComponent<ClipAnimation>()!.Stop();
        host.RunFrames(1);
        Assert.Equal(1f, first.FindChild("Head")!.Transform.LocalPosition.Z);
        Assert.Equal(0f, second.FindChild("Head")!.Transform.LocalPosition.Z);
        Assert.Equal(0f, part.Transform.LocalPosition.Z);
    }
}
