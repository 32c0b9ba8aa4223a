/*
 * Checks a checkpoint that has no button, so its task runs as soon as the hen enters. Checkpoint
 * builds the volume with two running effects and leaves the outcome to the fields each test sets.
 * Without NextParticle the step is a last one and starts the success chain; with it, the next
 * marker is shown and the level goes on. The timing tests place the hen, read the immediate
 * results, then step the clock to just short of and just past the moment when something is removed
 * or handed back.
 */
using System.Numerics;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Tests.Level;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Particles;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Objectives;

[Collection(LevelControllerCollection.Name)]
public class CheckpointTests
{
    private static readonly Vector3 Spot = new(10f, 0f, 10f);
    private readonly PlayingLevel level = new(level: 0);
    private readonly SceneObject hen;

    public CheckpointTests() => hen = level.Hen;

    /// <summary>
    /// Reads two traces of a win: the joystick's first child is hidden and a LevelComplete call is
    /// waiting. It has to be read soon after the hen's entry, before that call comes due.
    /// </summary>
    private bool SuccessChainRan => !level.GM.Joystick.GetChild(0).ActiveSelf && level.GM.IsCallPending(nameof(level.GM.LevelComplete));

    private (DirectionCheckpoint Step, ParticleEffect Marker) Checkpoint(Action<DirectionCheckpoint>? setUp = null)
    {
        var volume = level.Volume("Checkpoint", Spot);
        var marker = volume.AddComponent<ParticleEffect>();
        var glow = volume.CreateChild("Glow").AddComponent<ParticleEffect>();
        var step = volume.AddComponent<DirectionCheckpoint>();
        step.GM = level.GM;
        setUp?.Invoke(step);
        // Both effects run from the start, so one found stopped later was stopped by the
        // checkpoint.
        Assert.True(marker.IsPlaying && glow.IsPlaying);
        return (step, marker);
    }

    [Fact]
    public void A_bare_last_checkpoint_wins_at_once_stops_its_effect_and_goes_a_second_later()
    {
        var (step, marker) = Checkpoint();

        level.Place(hen, Spot);

        Assert.Same(hen, step.Player);
        Assert.True(SuccessChainRan);
        Assert.False(marker.IsPlaying);
        Assert.False(step.Object.GetChild(0).GetComponent<ParticleEffect>()!.IsPlaying);
        // The removal is due at 1 s: 0.96 s is just short of it and 0.96 + 0.06 = 1.02 s just
        // past.
        level.RunSeconds(0.96);
        Assert.True(step.Object.IsAlive);
        level.RunSeconds(0.06);
        Assert.False(step.Object.IsAlive);
    }

    [Fact]
    public void A_last_ring_goes_after_half_a_second_with_its_effect_still_running()
    {
        var (step, marker) = Checkpoint(s => s.ringsuccess = true);

        level.Place(hen, Spot);

        Assert.True(SuccessChainRan);
        // 0.46 s and 0.52 s enclose the half second in the same way.
        level.RunSeconds(0.46);
        Assert.True(step.Object.IsAlive);
        Assert.True(marker.IsPlaying);
        level.RunSeconds(0.06);
        Assert.False(step.Object.IsAlive);
    }

    [Fact]
    public void An_intermediate_step_shows_the_next_marker_and_vanishes_in_the_same_frame()
    {
        var next = level.World.CreateObject("NextCheckpoint");
        next.SetActive(false);
        var (step, _) = Checkpoint(s => s.NextParticle = next);

        level.Place(hen, Spot);

        Assert.True(next.ActiveSelf);
        Assert.False(step.Object.IsAlive);
        // A step with a marker to follow must not win the level, even though it ends at once.
        Assert.False(SuccessChainRan);
    }

    [Fact]
    public void Only_the_hen_sets_a_checkpoint_off()
    {
        var (step, _) = Checkpoint();
        var kid = level.World.CreateObject("Kid", PlayingLevel.Far);
        kid.Tag = "Ally";
        // The kid gets a mover and goes to the very same spot, so the test turns on who enters and
        // not on whether anyone does.
        kid.AddComponent<Platform.Physics.CharacterMover>();

        level.Place(kid, Spot);
        // Longer than the second after which a last step that was set off would be gone.
        level.RunSeconds(1.5);

        Assert.True(step.Object.IsAlive);
        Assert.Null(step.Player);
    }

    [Theory]
    [InlineData(false, 2.0)]
    [InlineData(true, 1.0)]
    public void An_action_clip_plays_on_layer_2_and_the_joystick_comes_back_after_its_time(bool bush, double back)
    {
        var next = level.World.CreateObject("NextCheckpoint");
        next.SetActive(false);
        var model = hen.CreateChild("Model");
        var clips = model.AddComponent<ClipAnimation>();
        var eat = new AnimationClip("Eat", 1.5f, ClipWrap.Once);
        clips.AddClips(new AnimationClip("Idle", 1f), eat);
        var (step, _) = Checkpoint(s =>
        {
            s.NextParticle = next;
            s.mainModel = model;
            s.ActionAnim = eat;
            s.bush = bush;
        });

        // Started before the hen enters, so the checks below can tell a clip layered on top from
        // one that replaces it.
        clips.Play("Idle");

        level.Place(hen, Spot);

        Assert.True(clips.IsPlaying("Eat"));
        Assert.Equal(2, clips["Eat"]!.Layer);
        Assert.True(clips.IsPlaying("Idle")); // her locomotion clip on layer 0 goes on underneath
        Assert.False(level.GM.Joystick.ActiveSelf);
        Assert.True(next.ActiveSelf);
        // Stops at 1.96 s or, with bush, at 0.96 s. In the first case the step is already gone
        // while the joystick is still off, so handing the joystick back must outlive the
        // checkpoint.
        level.RunSeconds(back - 0.04);
        Assert.False(level.GM.Joystick.ActiveSelf);
        Assert.Equal(back > 1.5, !step.Object.IsAlive); // the step itself goes after 1 s
        level.RunSeconds(0.06);
        Assert.True(level.GM.Joystick.ActiveSelf);
        Assert.False(step.Object.IsAlive);
    }

    [Fact]
    public void An_action_clip_with_ChangePosition_moves_the_hen_then_PositionSet_turns_her()
    {
        var next = level.World.CreateObject("NextCheckpoint");
        next.SetActive(false);
        // Place and Facing differ in both position and yaw, so the checks can show that her
        // position comes from OffObject and her rotation from PositionSet, whose own position is
        // not used here.
        var place = level.World.CreateObject("Place", new Vector3(20f, 0f, 3f));
        place.Transform.Rotation = VectorMath.Yaw(90f);
        var seat = level.World.CreateObject("Facing", new Vector3(-40f, 0f, 0f));
        seat.Transform.Rotation = VectorMath.Yaw(-30f);
        var model = hen.CreateChild("Model");
        var clips = model.AddComponent<ClipAnimation>();
        var pick = new AnimationClip("Pick", 1f, ClipWrap.Once);
        clips.AddClip(pick);
        Checkpoint(s =>
        {
            s.NextParticle = next;
            s.mainModel = model;
            s.ActionAnim = pick;
            s.ChangePosition = true;
            s.OffObject = place;
            s.PositionSet = seat;
        });

        level.Place(hen, Spot);

        Assert.Equal(place.Transform.Position, hen.Transform.Position);
        // For unit quaternions the dot product is the cosine of half the angle between them, so
        // 0.9999 allows about 1.6 degrees.
        Assert.True(Quaternion.Dot(seat.Transform.Rotation, hen.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void A_sit_down_seats_the_hen_plays_Sitt_and_changes_the_items_twice()
    {
        var stool = level.World.CreateObject("Stool", new Vector3(12f, 0.5f, 14f));
        stool.Transform.Rotation = VectorMath.Yaw(180f);
        var machine = hen.AddComponent<AnimationStateMachine>();
        machine.AddState("Idle").AddState("Sitt");
        var cushion = level.World.CreateObject("Cushion");
        cushion.SetActive(false);
        var flicker = level.World.CreateObject("Flicker");
        // Attached while the object is still active, so the count need not be zero when the test
        // proper begins; the baseline taken before the entry allows for that.
        var enables = flicker.AddComponent<EnableCounter>();
        flicker.SetActive(false);
        var next = level.World.CreateObject("NextCheckpoint");
        next.SetActive(false);
        Checkpoint(s =>
        {
            s.NextParticle = next;
            s.SitStool = new AnimationClip("SitStool", 1f);
            // When sitting down, this one object gives her both position and rotation, unlike in
            // the action clip test above.
            s.PositionSet = stool;
            s.OnObject = cushion;
            // An item both switched on and off: each item change switches it on once.
            s.OnItems = [flicker];
            s.OffItems = [flicker];
        });
        var before = enables.Count;

        level.Place(hen, Spot);

        Assert.Equal("Sitt", machine.CurrentState);
        Assert.Equal(stool.Transform.Position, hen.Transform.Position);
        Assert.True(Quaternion.Dot(stool.Transform.Rotation, hen.Transform.Rotation) > 0.9999f);
        Assert.True(cushion.ActiveSelf);
        // Within each item change, switching off comes after switching on, so the item ends hidden
        // and only the counter reveals that there were two changes.
        Assert.False(flicker.ActiveSelf);
        Assert.Equal(before + 2, enables.Count);
    }

    [Fact]
    public void FadeOff_hides_the_fade_and_removes_the_checkpoint()
    {
        var (step, _) = Checkpoint();
        level.GM.FadeImage.SetActive(true);

        // Called directly and without the hen entering, so the hidden fade and the removal are
        // this method's own work.
        step.FadeOff();
        level.RunFrames(1);

        Assert.False(level.GM.FadeImage.ActiveSelf);
        Assert.False(step.Object.IsAlive);
    }

    /// <summary>
    /// Counts OnEnable calls, because an item that ends hidden looks the same after one change as
    /// after two.
    /// </summary>
    private sealed class EnableCounter : Component
    {
        public int Count;

        protected override void OnEnable() => Count++;
    }
}
