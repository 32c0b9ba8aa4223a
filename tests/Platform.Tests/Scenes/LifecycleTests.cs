/*
 * Checks when components are created, enabled, started, stepped, disabled and destroyed, and how
 * objects vanish or turn up in searches. Recorder components write their calls into the one
 * journal of the test, and the order of its entries is what most tests compare. Calls made while
 * an object is set up may already write entries, so the order of the setup lines matters. The host
 * then moves the world on by frames or seconds.
 */
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Scenes;

public class LifecycleTests
{
    /// <summary>
    /// With frames of 0.02 seconds, each single frame in the scenarios below brings exactly one
    /// physics step, and the timed test can count in whole frames.
    /// </summary>
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly List<string> journal = [];

    private T Add<T>(SceneObject obj, string label) where T : Recorder, new()
    {
        // Journal and label are set before the component is added, because on an active object the
        // creation call already runs inside AddComponent and would otherwise go unrecorded.
        var r = new T { Journal = journal, Label = label };
        return obj.AddComponent(r);
    }

    public static TheoryData<string, string[]> Scenarios => new()
    {
        // A component on an active object: created and enabled at once, started before its first steps.
        { "active", ["a.create", "a.enable", "a.start", "a.physics", "a.frame", "a.late"] },
        // Disabled in the content: created, but neither enabled nor started nor stepped.
        { "disabled", ["a.create"] },
        // On a switched-off object: nothing at all.
        { "inactive", [] },
        // Enabled later by someone else: enable, then start before its next step.
        { "enabled-later", ["a.create", "a.enable", "a.start", "a.physics", "a.frame", "a.late"] },
        // Destroyed before the first frame: disabled and destroyed at the end of the frame, never started.
        { "destroyed-at-once", ["a.create", "a.enable", "a.disable", "a.destroy"] },
        // Switched off and on: disable and enable, started only once.
        { "toggled", ["a.create", "a.enable", "a.start", "a.physics", "a.frame", "a.late", "a.disable", "a.enable", "a.physics", "a.frame", "a.late"] },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Calls_arrive_in_the_documented_order(string scenario, string[] expected)
    {
        var obj = host.World.CreateObject("thing");
        if (scenario == "inactive") obj.SetActive(false);
        Recorder a;
        if (scenario is "disabled" or "enabled-later")
        {
            // Deferral holds back the creation and enable calls until the block ends, which leaves
            // room to disable the component first. Without it "a.enable" would be written inside
            // Add.
            using (host.World.DeferActivation())
            {
                a = Add<Recorder>(obj, "a");
                a.Enabled = false;
            }
        }
        else a = Add<Recorder>(obj, "a");

        switch (scenario)
        {
            case "enabled-later":
                // Creation ran when the deferral ended, so this only adds the enable call. The
                // start call waits for the next frame.
                a.Enabled = true;
                host.RunFrames(1);
                break;
            case "destroyed-at-once":
                host.World.Destroy(obj);
                // Ending this frame carries out the destroy. The full frame after it shows that no
                // further call arrives.
                host.World.Step(0f); // a frame with no physics step
                host.RunFrames(1);
                break;
            case "toggled":
                host.RunFrames(1);
                // Both calls take effect at once, between frames, so disable and enable stand
                // together in the journal and the next frame goes straight to physics with no
                // second start.
                obj.SetActive(false);
                obj.SetActive(true);
                host.RunFrames(1);
                break;
            default:
                host.RunFrames(1);
                break;
        }
        Assert.Equal(expected, journal);
    }

    [Fact]
    public void Execution_order_runs_before_the_order_of_adding_and_parents_before_children()
    {
        var root = host.World.CreateObject("root");
        // With the root off, adding components writes nothing. Everything is created in one go
        // when the root is switched on, so the order comes from the sorting and not from the four
        // Add calls.
        root.SetActive(false);
        var child = root.CreateChild("child");
        Add<Recorder>(child, "child");
        Add<LateRecorder>(root, "late");
        Add<Recorder>(root, "plain");
        Add<EarlyRecorder>(root, "early");
        root.SetActive(true);
        // Early (-100) comes first and late (50) last, even after the child's component. Between
        // them plain and child have the same order, so the parent goes first although child was
        // added earlier. Each component is created and enabled before the next is created.
        Assert.Equal(["early.create", "early.enable", "plain.create", "plain.enable", "child.create", "child.enable", "late.create", "late.enable"], journal);
    }

    [Fact]
    public void Switching_on_content_inside_a_creation_call_creates_it_inside_that_call()
    {
        var content = host.World.CreateObject("level");
        content.SetActive(false);
        Add<Recorder>(content, "content");
        var controller = host.World.CreateObject("controller");
        var c = new Recorder { Journal = journal, Label = "controller" };
        // Switches on other content from within the controller's own creation call. The entry
        // added afterwards marks where control returns.
        c.OnCreateAction = _ =>
        {
            content.SetActive(true);
            journal.Add("after switch-on");
        };
        controller.AddComponent(c);
        // The content is fully created and enabled before SetActive returns, while the
        // controller's own enable call has to wait until its creation call is over.
        Assert.Equal(["controller.create", "content.create", "content.enable", "after switch-on", "controller.enable"], journal);
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_with_its_name_and_the_frame_goes_on()
    {
        var obj = host.World.CreateObject("Fox");
        // Throws from the start call, after the journal entry for it has been written.
        obj.AddComponent(new Recorder { Journal = journal, Label = "bad", OnStartAction = _ => throw new InvalidOperationException("boom") });
        Add<Recorder>(obj, "good");
        host.RunFrames(1);
        Assert.Contains("good.frame", journal);
        // The failing component is not dropped: it still gets its frame step, as does its
        // neighbour.
        Assert.Contains("bad.frame", journal);
        Assert.Contains(host.Log.Lines, l => l.StartsWith("error: Recorder on 'Fox': start call threw", StringComparison.Ordinal));
    }

    [Fact]
    public void A_destroyed_object_is_gone_everywhere_at_the_end_of_the_frame()
    {
        var obj = host.World.CreateObject("egg");
        obj.Tag = "Ally";
        var r = Add<Recorder>(obj, "egg");
        // Only marks the object. It goes at the end of the frame, and its component, tag entry and
        // search results go with it.
        host.World.Destroy(obj);
        Assert.True(obj.Exists()); // still here during this frame
        host.RunFrames(1);
        Assert.False(obj.Exists());
        Assert.False(r.Exists());
        Assert.Empty(host.World.FindAllWithTag("Ally"));
        Assert.Null(host.World.FindComponent<Recorder>());
    }

    [Fact]
    public void A_delayed_destroy_waits_in_game_time()
    {
        var obj = host.World.CreateObject("body");
        host.World.Destroy(obj, 0.2f);
        // 0.18 seconds are 9 frames, one short of the 0.2 second delay.
        host.RunSeconds(0.18);
        Assert.True(obj.Exists());
        // At time scale 0 these 50 frames add no game time, so the delay must not run out, though
        // a whole second of frames passes.
        host.World.Time.TimeScale = 0f;
        host.RunFrames(50);
        Assert.True(obj.Exists());
        host.World.Time.TimeScale = 1f;
        // Two more frames bring game time to 0.22 seconds, past the delay.
        host.RunSeconds(0.04);
        Assert.False(obj.Exists());
    }

    [Fact]
    public void Tag_search_finds_switched_on_objects_in_creation_order()
    {
        var a = host.World.CreateObject("a");
        var b = host.World.CreateObject("b");
        var c = host.World.CreateObject("c");
        // Tagged in the order c, a, b, so that a search in order of tagging would give a different
        // result from one in order of creation.
        c.Tag = "Enemy";
        a.Tag = "Enemy";
        b.Tag = "Enemy";
        b.SetActive(false);
        Assert.Equal([a, c], host.World.FindAllWithTag("Enemy"));
        // Switching b on puts it back in its place before c, and the new tag takes a out of the
        // result.
        b.SetActive(true);
        a.Tag = "Untagged";
        Assert.Equal([b, c], host.World.FindAllWithTag("Enemy"));
    }
}
