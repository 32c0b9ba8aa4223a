/*
 * Drives an AnimationStateMachine on a door whose clips sit on a child object, and reads the
 * result from both the machine's state and the clips' weights. Booleans take effect when a frame
 * runs, whereas Play acts within the call. The constructor runs one frame, so each test begins
 * with the machine already started.
 */
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Hosting;

namespace CoopFamily.Platform.Tests.Animation;

public class AnimationStateMachineTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly ClipAnimation clips;
    private readonly AnimationStateMachine machine;

    public AnimationStateMachineTests()
    {
        var door = host.World.CreateObject("door");
        var model = door.CreateChild("leaf");
        clips = model.AddComponent<ClipAnimation>();
        // With the clips' own start turned off, a playing "closed" can only come from the machine.
        clips.PlayOnEnable = false;
        clips.AddClips(new AnimationClip("closed", 1f), new AnimationClip("opening", 1f, ClipWrap.Hold), new AnimationClip("sit", 1f));
        machine = door.AddComponent<AnimationStateMachine>();
        machine.DefaultState = "Closed";
        // "Open" names both a state and the boolean that leads to it; the way back needs a boolean
        // of its own, "Close".
        machine.AddState("Closed", "closed").AddState("Open", "opening").AddState("Sitt", "sit")
            .AddTransition("Closed", "Open", "Open")
            .AddTransition("Open", "Closed", "Close");
        host.RunFrames(1);
    }

    [Fact]
    public void Starts_in_its_default_state()
    {
        Assert.Equal("Closed", machine.CurrentState);
        Assert.True(clips.IsPlaying("closed"));
    }

    [Fact]
    public void A_boolean_moves_it_along_its_transitions_with_a_cross_fade()
    {
        machine.SetBool("Open", true);
        host.RunFrames(1);
        Assert.Equal("Open", machine.CurrentState);
        // One frame into the fade the new clip has some weight but not all of it.
        Assert.True(clips["opening"]!.Weight is > 0f and < 1f);

        machine.SetBool("Open", false);
        host.RunFrames(5);
        Assert.Equal("Open", machine.CurrentState); // no transition asks for Open = false

        machine.SetBool("Close", true);
        host.RunFrames(1);
        Assert.Equal("Closed", machine.CurrentState);
        // Taking a transition does not clear its boolean, and one that was never set reads as
        // false.
        Assert.True(machine.GetBool("Close"));
        Assert.False(machine.GetBool("never set"));
    }

    [Fact]
    public void Play_enters_a_state_at_once_and_an_unknown_one_is_a_warning()
    {
        machine.Play("Sitt");
        Assert.Equal("Sitt", machine.CurrentState);
        // Full weight without a frame in between: Play skips the cross-fade that a transition
        // uses.
        Assert.Equal(1f, clips["sit"]!.Weight);
        Assert.False(clips.IsPlaying("closed"));

        machine.Play("Fly");
        Assert.Equal("Sitt", machine.CurrentState);
        Assert.True(host.Log.Contains("warning: AnimationStateMachine on 'door': no state named 'Fly'"));
    }
}
