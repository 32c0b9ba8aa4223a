/*
 * Checks a checkpoint that waits for a button press between the hen's entry and its task.
 * Checkpoint and Marker add steps and hidden objects to a running level. Placing the hen in a
 * volume arms the button, a click runs the task, and leaving first disarms it. Where a test sets
 * the button to null, the task runs on entry. The steps of a test share one button, so a listener
 * left behind would answer a press meant for another step.
 */
using System.Numerics;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Tests.Level;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Objectives;

[Collection(LevelControllerCollection.Name)]
public class ActionButtonTests
{
    private static readonly Vector3 First = new(10f, 0f, 10f);
    private static readonly Vector3 Second = new(20f, 0f, 10f);
    private readonly PlayingLevel level = new(level: 0);
    private readonly SceneObject hen;
    private readonly Button button;
    private readonly AudioSource voice;
    private readonly AudioClip cluck = new("Cluck", new short[44100 * 3]);

    public ActionButtonTests()
    {
        hen = level.Hen;
        voice = hen.AddComponent<AudioSource>();
        var buttonObject = level.World.CreateObject("ActionButton");
        button = buttonObject.AddComponent<Button>();
        buttonObject.SetActive(false);
    }

    /// <summary>
    /// A null next makes this a last step. The fields are filled after the component is attached,
    /// which is early enough because the hen is placed in the volume only later; setUp runs last
    /// and can override them.
    /// </summary>
    private DirectionCheckpoint Checkpoint(Vector3 at, SceneObject? next, Action<DirectionCheckpoint>? setUp = null)
    {
        var step = level.Volume("Checkpoint", at).AddComponent<DirectionCheckpoint>();
        step.GM = level.GM;
        step.ActionButton = button;
        step.NextParticle = next;
        setUp?.Invoke(step);
        return step;
    }

    private SceneObject Marker(string name)
    {
        var marker = level.World.CreateObject(name);
        marker.SetActive(false);
        return marker;
    }

    [Fact]
    public void Entering_arms_the_button_leaving_gives_the_joystick_back_and_a_press_runs_the_task()
    {
        var next = Marker("Next");
        var step = Checkpoint(First, next);

        level.Place(hen, First);
        Assert.True(button.Object.ActiveSelf);
        Assert.False(level.GM.Joystick.ActiveSelf);
        Assert.False(next.ActiveSelf); // nothing happens until the press

        level.Place(hen, PlayingLevel.Far); // pushed out before the press: the step is abandoned
        Assert.False(button.Object.ActiveSelf);
        Assert.True(level.GM.Joystick.ActiveSelf); // she can walk again
        // A listener left here would add to the one from the next entry, and a single press would
        // run the task twice.
        Assert.Equal(0, button.OnClick.ListenerCount);

        level.Place(hen, First);
        Assert.True(button.Click());
        Assert.False(button.Object.ActiveSelf);
        Assert.True(next.ActiveSelf);
        // The click falls between frames, so the checkpoint is gone only after the next one.
        level.RunFrames(1);
        Assert.False(step.Object.IsAlive);
    }

    [Fact]
    public void A_listener_whose_checkpoint_is_gone_does_nothing_and_coming_back_after_leaving_arms_the_task_once()
    {
        var afterFirst = Marker("AfterFirst");
        var first = Checkpoint(First, afterFirst);
        // An item both switched on and off by the second step: each run of its task switches it on once.
        var flicker = Marker("Flicker");
        // Attached while the item is inactive, so counting starts from zero.
        var runs = flicker.AddComponent<EnableCounter>();
        Checkpoint(Second, Marker("AfterSecond"), s =>
        {
            s.OnObject = Marker("Worm");
            s.OnItems = [flicker];
            s.OffItems = [flicker];
        });

        level.Place(hen, First);
        button.Click();
        level.RunFrames(1);
        Assert.False(first.Object.IsAlive);
        // Hidden again, so that the first step's listener would show itself by switching it back
        // on at the second press.
        afterFirst.SetActive(false);

        level.Place(hen, Second);
        level.Place(hen, PlayingLevel.Far);
        level.Place(hen, Second);
        Assert.True(button.Click());

        Assert.Equal(1, runs.Count);              // one press, one task: leaving took the first entry's listener away
        Assert.False(afterFirst.ActiveSelf);      // the first step's listener did nothing
        Assert.DoesNotContain(level.Log.Lines, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sit_down_after_a_press_gives_the_joystick_back()
    {
        // One unit beside the checkpoint and half a unit up, so the position check below holds
        // only if the task moved her.
        var stool = level.World.CreateObject("Stool", new Vector3(11f, 0.5f, 10f));
        Checkpoint(First, Marker("Next"), s =>
        {
            s.SitStool = new AnimationClip("SitStool", 1f);
            s.OnObject = Marker("Plate");
            s.PositionSet = stool;
        });

        level.Place(hen, First);
        button.Click();

        Assert.True(level.GM.Joystick.ActiveSelf); // the next step waits elsewhere: she must be able to go there
        Assert.Equal(stool.Transform.Position, hen.Transform.Position);
    }

    [Fact]
    public void Without_an_action_clip_the_sound_plays_as_an_intermediate_step_ends()
    {
        var next = Marker("Next");
        var step = Checkpoint(First, next, s => s.EatSound = cluck);
        // With no button to wait for, entering runs the task directly, and the step is gone by the
        // time Place returns.
        step.ActionButton = null;

        level.Place(hen, First);

        Assert.True(voice.IsPlayingOneShot);
        Assert.True(next.ActiveSelf);
        Assert.False(step.Object.IsAlive);
    }

    [Fact]
    public void A_last_step_without_an_action_clip_plays_no_sound()
    {
        // The null next is the only difference in setup from the test above, so the sound at the
        // step's end depends on there being a next step.
        var step = Checkpoint(First, next: null, s => s.EatSound = cluck);
        step.ActionButton = null;

        level.Place(hen, First);

        Assert.False(voice.IsPlayingOneShot);
    }

    [Fact]
    public void With_an_action_clip_the_sound_plays_once_as_the_clip_starts()
    {
        var model = hen.CreateChild("Model");
        var clips = model.AddComponent<ClipAnimation>();
        var eat = new AnimationClip("Eat", 1f, ClipWrap.Once);
        clips.AddClip(eat);
        Checkpoint(First, Marker("Next"), s =>
        {
            s.EatSound = cluck;
            s.mainModel = model;
            s.ActionAnim = eat;
        });

        level.Place(hen, First);
        button.Click();

        Assert.True(clips.IsPlaying("Eat"));
        level.RunSeconds(1.2); // past the step's removal
        // Looks at the list of voices and not just at whether one is sounding: a second play at
        // the end of the step would add another one-shot entry for the hen's source.
        var played = level.World.FindSystem<AudioSystem>()!.Voices.Where(v => v.Source == voice && v.IsOneShot).ToList();
        Assert.Single(played);
        Assert.Same(cluck, played[0].Clip);
        Assert.Equal(1f, played[0].Volume);
    }

    /// <summary>
    /// Counts how often its object is switched on. ActiveSelf shows only the final state, which for
    /// an item switched on and then off is the same after one run as after two.
    /// </summary>
    private sealed class EnableCounter : Component
    {
        public int Count;

        protected override void OnEnable() => Count++;
    }
}
