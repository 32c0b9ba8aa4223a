using System.Diagnostics;

namespace CoopFamily.Platform.Scenes;

/// <summary>
/// Named scenes and their loading. A load replaces the active scene at the end of the frame: every object of
/// the old scene is destroyed (objects kept across loads stay), the store is flushed, the new scene is built and
/// all of it comes to life as one batch in execution order.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, ISceneBuilder> builders = new(StringComparer.Ordinal);
    private string? requested;
    private SceneLoad? background;

    internal SceneManager(World world) => this.world = world;

    /// <summary>How long a background load may build in one frame, in milliseconds (at least one step a frame).</summary>
    public double BackgroundBudgetMilliseconds { get; set; } = 6;

    /// <summary>Names of the registered scenes.</summary>
    public IReadOnlyCollection<string> Names => builders.Keys;

    /// <summary>The name of the active scene.</summary>
    public string ActiveSceneName => world.ActiveScene.Name;

    /// <summary>Raised after a scene has replaced the previous one (its objects are live).</summary>
    public event Action<Scene>? Loaded;

    public void Register(string name, ISceneBuilder builder) => builders[name] = builder ?? throw new ArgumentNullException(nameof(builder));

    public void Register(string name, Action<Scene> build) => Register(name, new DelegateSceneBuilder(build));

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Loads a scene at the end of this frame. An unknown name is logged and ignored.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            world.Log.Error($"no scene named \"{name}\"");
            return;
        }
        requested = name;
    }

    /// <summary>Starts building a scene over the next frames; it replaces the active scene when built.</summary>
    public SceneLoad LoadInBackground(string name)
    {
        if (!builders.TryGetValue(name, out var builder))
        {
            world.Log.Error($"no scene named \"{name}\"");
            var failed = new SceneLoad(name, new Scene(name, world), Enumerable.Empty<float>().GetEnumerator());
            return failed; // never done, as a load that cannot finish
        }
        var staging = new Scene(name, world);
        background = new SceneLoad(name, staging, builder.Build(staging).GetEnumerator());
        return background;
    }

    /// <summary>Replaces the active scene now (the host's first scene; tests).</summary>
    public void LoadNow(string name) => Replace(BuildNow(name));

    /// <summary>
    /// Builds a scene whole without bringing it to life, for <see cref="LoadNow(Scene)"/>. The desktop builds its
    /// first scene this way on a worker while the window opens; nothing else may use the world meanwhile.
    /// </summary>
    public Scene BuildNow(string name)
    {
        if (!builders.TryGetValue(name, out var builder)) throw new ArgumentException($"No scene named \"{name}\".", nameof(name));
        var staging = new Scene(name, world);
        using var steps = builder.Build(staging).GetEnumerator();
        while (steps.MoveNext()) { }
        return staging;
    }

    /// <summary>Replaces the active scene now with one made by <see cref="BuildNow"/>.</summary>
    public void LoadNow(Scene built)
    {
        ArgumentNullException.ThrowIfNull(built);
        if (built.World != world || built.IsLive) throw new ArgumentException("Only a scene built by this world and not yet live can be loaded.", nameof(built));
        Replace(built);
    }

    /// <summary>
    /// Builds a scene with <paramref name="builder"/> without bringing it to life: nothing of it is created, enabled
    /// or stepped. For content checks that look at a scene as it was built.
    /// </summary>
    public Scene BuildForInspection(ISceneBuilder builder, string name = "(inspected)")
    {
        ArgumentNullException.ThrowIfNull(builder);
        var staging = new Scene(name, world);
        foreach (var _ in builder.Build(staging)) { }
        return staging;
    }

    internal void EndOfFrame()
    {
        if (requested is { } name)
        {
            requested = null;
            background = null;
            LoadNow(name);
            return;
        }
        if (background is null) return;
        var load = background;
        if (!load.Built)
        {
            var clock = Stopwatch.StartNew();
            do
            {
                bool more;
                try
                {
                    more = load.Steps.MoveNext();
                }
                catch (Exception e)
                {
                    world.Log.Error($"building scene \"{load.SceneName}\" threw", e);
                    more = false;
                }
                if (!more) { load.Built = true; break; }
                load.Progress = Math.Clamp(load.Steps.Current, load.Progress, 0.999f);
            }
            while (clock.Elapsed.TotalMilliseconds < BackgroundBudgetMilliseconds);
            if (!load.Built) return;
        }
        background = null;
        load.Steps.Dispose();
        load.Progress = 1f;
        Replace(load.Staging);
        load.IsDone = true;
    }

    private void Replace(Scene next)
    {
        var old = world.ActiveScene;
        foreach (var root in old.RootList.ToArray()) world.DestroyNow(root);
        old.IsLive = false;
        world.Scheduler.DropDead();
        world.ForgetTimedDestroys();
        try
        {
            world.Store.Flush();
        }
        catch (Exception e)
        {
            world.Log.Error("saving at the scene change failed", e);
        }
        world.ActiveScene = next;
        next.IsLive = true;
        // A key held through the change (Escape that left the level grid) must not act again in the new scene.
        world.Input.SpendAllHeld();
        foreach (var root in next.RootList) world.RegisterSubtree(root);
        foreach (var system in world.Systems)
        {
            try { system.SceneChanged(); }
            catch (Exception e) { world.Log.Error($"engine system {system.GetType().Name} threw", e); }
        }
        world.RefreshActivity(next.RootList);
        Loaded?.Invoke(next);
    }
}
