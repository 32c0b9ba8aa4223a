/*
 * Checks how scenes are built, loaded and replaced, and what outlives a load. Scenes are
 * registered by name with a builder, then loaded at once, at the end of the frame, over several
 * frames, or from a scene built on a worker thread. Marker counts creation calls and so shows when
 * built objects come to life. Persistent checks the single-instance claim across loads and worlds.
 * Both keep static state that outlives a host, so tests reset it first.
 */
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Scenes;

public class SceneLoadTests
{
    private sealed class Marker : Component
    {
        /// <summary>
        /// Shared by all worlds, so a test sets it to zero before the load it measures.
        /// </summary>
        public static int Created;

        protected internal override void OnCreate() => Created++;
    }

    /// <summary>
    /// Yields after each part with the share done so far: 0.25, 0.5, 0.75, 1. Each yield is a point
    /// where a background load can stop until the next frame.
    /// </summary>
    private static IEnumerable<float> StagedBuild(Scene scene)
    {
        for (var i = 0; i < 4; i++)
        {
            scene.CreateObject("part" + i).AddComponent<Marker>();
            yield return (i + 1) / 4f;
        }
    }

    [Fact]
    public void A_background_load_reports_honest_progress_and_nothing_lives_before_it_is_done()
    {
        var host = new HeadlessHost();
        host.World.Scenes.BackgroundBudgetMilliseconds = 0; // one step a frame
        host.World.Scenes.Register("Big", new DelegateSceneBuilder(StagedBuild));
        host.World.Scenes.Register("Small", _ => { });
        host.World.Scenes.LoadNow("Small");
        var survivor = host.World.CreateObject("music");
        // Exempts this object from the clearing that comes with a load. The menu object made next
        // has no such exemption and must be gone afterwards.
        survivor.SurviveLoads();
        var doomed = host.World.CreateObject("menu");
        Marker.Created = 0;

        var load = host.World.Scenes.LoadInBackground("Big");
        var seen = new List<float>();
        while (!load.IsDone)
        {
            host.RunFrames(1);
            seen.Add(load.Progress);
            // All the parts may be built already, yet none of them may get its creation call until
            // the load is done.
            if (!load.IsDone) Assert.Equal(0, Marker.Created);
        }
        // The builder yields 1 on the fourth frame, but the scene is not live yet, so 0.999 is
        // reported. The fifth frame finishes the load and only then shows 1.
        Assert.Equal([0.25f, 0.5f, 0.75f, 0.999f, 1f], seen);
        Assert.Equal(4, Marker.Created);
        Assert.Equal("Big", host.World.Scenes.ActiveSceneName);
        Assert.True(survivor.Exists());
        Assert.False(doomed.Exists());
    }

    [Fact]
    public async Task A_scene_built_on_a_worker_comes_to_life_only_when_loaded_and_replaces_the_active_one()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("Big", new DelegateSceneBuilder(StagedBuild));
        host.World.Scenes.Register("Small", s => s.CreateObject("small"));
        host.World.Scenes.LoadNow("Small");
        Marker.Created = 0;

        // Building off the main thread must neither run creation calls nor touch the active scene.
        // Both are checked before the scene is loaded.
        var built = await Task.Run(() => host.World.Scenes.BuildNow("Big"));
        Assert.Equal(0, Marker.Created);
        Assert.False(built.IsLive);
        Assert.Equal("Small", host.World.Scenes.ActiveSceneName);

        host.World.Scenes.LoadNow(built);
        Assert.Equal(4, Marker.Created);
        Assert.Same(built, host.World.ActiveScene);
        Assert.Null(host.World.ActiveScene.FindRoot("small"));
        Assert.Throws<ArgumentException>(() => host.World.Scenes.LoadNow(built)); // already live
        Assert.Throws<ArgumentException>(() => new HeadlessHost().World.Scenes.LoadNow(host.World.Scenes.BuildNow("Small"))); // another world's
        Assert.Throws<ArgumentException>(() => host.World.Scenes.BuildNow("Nowhere"));
    }

    [Fact]
    public void Load_takes_effect_at_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("A", s => s.CreateObject("a"));
        host.World.Scenes.Register("B", s => s.CreateObject("b"));
        host.World.Scenes.LoadNow("A");
        // Only asks for the load: A stays active until the frame below ends, unlike with LoadNow.
        host.World.Scenes.Load("B");
        Assert.Equal("A", host.World.Scenes.ActiveSceneName);
        host.RunFrames(1);
        Assert.Equal("B", host.World.Scenes.ActiveSceneName);
        Assert.NotNull(host.World.ActiveScene.FindRoot("b"));
    }

    private sealed class Persistent : Component
    {
        public static Persistent? Instance;

        /// <summary>
        /// Takes the static field by reference, so the claim can fill it with this component or
        /// leave the earlier holder in place.
        /// </summary>
        protected internal override void OnCreate() => SingleInstance.Claim(ref Instance, this);
    }

    [Fact]
    public void A_single_instance_survives_loads_and_later_copies_remove_themselves()
    {
        Persistent.Instance = null;
        var host = new HeadlessHost();
        host.World.Scenes.Register("Menu", s => s.CreateObject("ads").AddComponent<Persistent>());
        host.World.Scenes.Register("Other", _ => { });
        host.World.Scenes.LoadNow("Menu");
        var first = Persistent.Instance;
        host.World.Scenes.LoadNow("Other");
        // Builds a second "ads" object with its own Persistent while the first is still alive, so
        // the new one loses the claim.
        host.World.Scenes.LoadNow("Menu");
        // Gives the losing copy a frame in which to go. After it only the first is left.
        host.RunFrames(1);
        Assert.Same(first, Persistent.Instance);
        Assert.Single(host.World.FindComponents<Persistent>());
    }

    [Fact]
    public void An_instance_left_in_another_world_does_not_stop_a_new_world_from_having_its_own()
    {
        Persistent.Instance = null;
        var earlier = new HeadlessHost();
        earlier.World.CreateObject("ads").AddComponent<Persistent>();
        // The earlier world is left running with its instance in the static field, so the later
        // world begins with the field taken by a component of another world.
        earlier.RunFrames(1);
        var later = new HeadlessHost();
        later.World.CreateObject("ads").AddComponent<Persistent>();
        later.RunFrames(1);
        Assert.Single(later.World.FindComponents<Persistent>());
        // The claim went over to the later world's component, instead of that component removing
        // itself.
        Assert.Same(later.World, Persistent.Instance!.Object.World);
    }
}
