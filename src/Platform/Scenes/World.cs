using System.Numerics;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Storage;
using CoopFamily.Platform.Timing;

namespace CoopFamily.Platform.Scenes;

/// <summary>
/// The running game: the live scenes and their objects, the clock, input, the saved-state store, the log,
/// services and engine systems. <see cref="Step"/> runs one frame:
/// <list type="number">
/// <item>input: the previous frame's state is kept, every source polls;</item>
/// <item>systems' <see cref="IEngineSystem.BeforeFrame"/> (user interface, input kit);</item>
/// <item>physics steps owed by the clock: start calls due, components' physics steps, then systems' physics;</item>
/// <item>start calls due, then frame steps;</item>
/// <item>delayed calls and timed routines;</item>
/// <item>late steps, then systems' <see cref="IEngineSystem.AfterFrame"/>;</item>
/// <item>end of frame: destructions that are due, then a scene change when one was asked for.</item>
/// </list>
/// </summary>
public sealed partial class World
{
    private readonly List<IEngineSystem> systems = [];
    private readonly List<IInputSource> inputSources = [];
    private readonly HookList frameSteps = new();
    private readonly HookList lateSteps = new();
    private readonly HookList physicsSteps = new();
    private readonly List<Component> startQueue = [];
    private readonly List<Component> startBatch = [];
    private readonly Dictionary<string, List<SceneObject>> byTag = [];
    private readonly Dictionary<Type, List<Component>> byType = [];
    private readonly List<ISceneEntity> destroyQueue = [];
    private readonly List<(ISceneEntity Entity, double DueAt)> timedDestroys = [];
    private long nextSequence = 1;

    /// <param name="store">The saved-state store (a memory store when null).</param>
    /// <param name="log">The platform log (a memory log when null).</param>
    public World(IPreferenceStore? store = null, ILog? log = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        Log = log ?? new MemoryLog();
        Time = new GameTime();
        Scheduler = new Scheduler(Time, Log);
        Scenes = new SceneManager(this);
        PersistentScene = new Scene("(persistent)", this) { IsLive = true };
        ActiveScene = new Scene("(empty)", this) { IsLive = true };
    }

    public GameTime Time { get; }

    public InputState Input { get; } = new();

    public IPreferenceStore Store { get; }

    public ILog Log { get; }

    public ServiceRegistry Services { get; } = new();

    public Scheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    /// <summary>The scene loaded last.</summary>
    public Scene ActiveScene { get; internal set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Engine systems in the order they were added.</summary>
    public IReadOnlyList<IEngineSystem> Systems => systems;

    /// <summary>Adds an engine system; it is told about every component that is already live.</summary>
    public T AddSystem<T>(T system) where T : class, IEngineSystem
    {
        systems.Add(system);
        foreach (var list in byType.Values)
            foreach (var component in list)
                if (component.Live) system.ComponentLive(component);
        return system;
    }

    /// <summary>The first system of type <typeparamref name="T"/>, or null.</summary>
    public T? FindSystem<T>() where T : class
    {
        foreach (var system in systems)
            if (system is T match) return match;
        return null;
    }

    public void AddInputSource(IInputSource source) => inputSources.Add(source);

    public void RemoveInputSource(IInputSource source) => inputSources.Remove(source);

    /// <summary>Makes a root object in the active scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null) => ActiveScene.CreateObject(name, parent);

    /// <summary>Makes a root object in the active scene at a position.</summary>
    public SceneObject CreateObject(string name, Vector3 position) => ActiveScene.CreateObject(name, position);

    /// <summary>
    /// Runs one frame of <paramref name="unscaledDeltaTime"/> real seconds. While an <see cref="IFrameHold"/> service
    /// holds the frame, only input is read and handed to it: no clock, steps, routines or delayed calls run.
    /// </summary>
    public void Step(float unscaledDeltaTime)
    {
        Input.BeginFrame();
        foreach (var source in inputSources)
        {
            try { source.Poll(Input, Time.UnscaledTime); }
            catch (Exception e) { Log.Error($"input source {source.GetType().Name} threw", e); }
        }
        Input.EndPoll();
        if (Services.Find<IFrameHold>() is { Holding: true } hold)
        {
            try { hold.HeldFrame(Input, unscaledDeltaTime); }
            catch (Exception e) { Log.Error($"frame hold {hold.GetType().Name} threw", e); }
            return;
        }
        Time.BeginFrame(unscaledDeltaTime);

        foreach (var system in systems) Guard(system, static s => s.BeforeFrame());

        var physics = Time.TakePhysicsSteps();
        for (var i = 0; i < physics; i++)
        {
            RunStarts();
            Time.InPhysicsStep = true;
            try
            {
                RunHooks(physicsSteps, HookKind.Physics);
                foreach (var system in systems) Guard(system, static s => s.PhysicsStep());
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
        }

        RunStarts();
        RunHooks(frameSteps, HookKind.Frame);
        Scheduler.Tick();
        RunHooks(lateSteps, HookKind.Late);
        foreach (var system in systems) Guard(system, static s => s.AfterFrame());

        EndOfFrame();
    }

    /// <summary>The first live-scene component of type <typeparamref name="T"/> on an active object (or on any, with <paramref name="includeInactive"/>).</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        T? best = null;
        long bestSequence = long.MaxValue;
        foreach (var (type, list) in byType)
        {
            if (!typeof(T).IsAssignableFrom(type)) continue;
            foreach (var component in list)
            {
                if (!component.IsAlive || (!includeInactive && !component.Object.ActiveInHierarchy)) continue;
                if (component.Sequence < bestSequence)
                {
                    best = (T)(object)component;
                    bestSequence = component.Sequence;
                }
                break; // lists are in creation order
            }
        }
        return best;
    }

    /// <summary>Every live-scene component of type <typeparamref name="T"/>, in creation order.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var found = new List<Component>();
        foreach (var (type, list) in byType)
        {
            if (!typeof(T).IsAssignableFrom(type)) continue;
            foreach (var component in list)
                if (component.IsAlive && (includeInactive || component.Object.ActiveInHierarchy)) found.Add(component);
        }
        found.Sort(static (a, b) => a.Sequence.CompareTo(b.Sequence));
        return found.ConvertAll(static c => (T)(object)c);
    }

    /// <summary>Every switched-on object with this exact tag, in creation order.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var result = new List<SceneObject>();
        FindAllWithTag(tag, result);
        return result;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the switched-on objects with this tag, in creation order.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!byTag.TryGetValue(tag, out var list)) return;
        foreach (var obj in list)
            if (obj.ActiveInHierarchy && obj.IsAlive) results.Add(obj);
    }

    /// <summary>The first switched-on object with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return null;
        foreach (var obj in list)
            if (obj.ActiveInHierarchy && obj.IsAlive) return obj;
        return null;
    }

    /// <summary>The first switched-on root-or-child object with this name in the live scenes, or null.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var scene in new[] { ActiveScene, PersistentScene })
            foreach (var root in scene.RootList)
            {
                var found = root.FindInSubtree(name);
                if (found is { ActiveInHierarchy: true }) return found;
            }
        return null;
    }

    /// <summary>
    /// Copies <paramref name="template"/> (its whole hierarchy and components) into the active scene, or under
    /// <paramref name="parent"/>, at a world position and rotation. References inside the copied hierarchy point
    /// to the copies; references outside it are kept. The copy is created and enabled at once when active.
    /// </summary>
    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = ObjectCopier.Copy(template);
        var scene = parent?.Scene ?? ActiveScene;
        AttachDetached(copy, scene, parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        RefreshActivity(copy);
        return copy;
    }

    /// <summary>Destroys an object (with its children) or a component at the end of the frame, or after a delay of game time.</summary>
    public void Destroy(ISceneEntity? entity, float delay = 0f)
    {
        if (!entity.Exists()) return;
        if (delay > 0f)
        {
            timedDestroys.Add((entity, Time.Time + delay));
            return;
        }
        if (entity is SceneObject obj) MarkDestroying(obj);
        else if (entity is Component component) component.PendingDestroy = true;
        destroyQueue.Add(entity);
    }

    /// <summary>Destroys at once, inside this call. Prefer <see cref="Destroy"/>.</summary>
    public void DestroyNow(ISceneEntity? entity)
    {
        switch (entity)
        {
            case SceneObject obj when obj.IsAlive:
                DestroyObjectNow(obj);
                break;
            case Component component when component.IsAlive:
                DestroyComponentNow(component);
                break;
        }
    }

    /// <summary>
    /// Holds creation and enable calls of everything switched on inside the using block, then runs them in
    /// execution order when it ends: build a fixture, then let it come to life in order.
    /// </summary>
    public IDisposable DeferActivation()
    {
        activationDepth++;
        return new ActivationScope(this);
    }

    internal void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null) root = root.Parent;
        if (root.Scene == PersistentScene) return;
        root.Scene?.RootList.Remove(root);
        PersistentScene.RootList.Add(root);
        SetSceneOfSubtree(root, PersistentScene);
    }

    private static void SetSceneOfSubtree(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.ChildList) SetSceneOfSubtree(child, scene);
    }

    private void EndOfFrame()
    {
        if (timedDestroys.Count > 0)
        {
            for (var i = timedDestroys.Count - 1; i >= 0; i--)
            {
                var (entity, dueAt) = timedDestroys[i];
                if (!entity.IsAlive) { timedDestroys.RemoveAt(i); continue; }
                if (dueAt > Time.Time + 1e-6) continue;
                timedDestroys.RemoveAt(i);
                destroyQueue.Add(entity);
            }
        }
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var entity in batch) DestroyNow(entity);
        }
        Scenes.EndOfFrame();
    }

    internal void ForgetTimedDestroys() => timedDestroys.RemoveAll(static d => !d.Entity.IsAlive);

    private void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            foreach (var component in startBatch)
            {
                component.StartQueued = false;
                if (component.Stage != LifeStage.Created || !component.Live || IsBeingDestroyed(component)) continue;
                component.Stage = LifeStage.Started;
                Guard(component, "start", static c => c.OnStart());
            }
        }
    }

    private static void MarkDestroying(SceneObject obj)
    {
        obj.IsDestroying = true;
        foreach (var child in obj.ChildList) MarkDestroying(child);
    }

    private static bool IsBeingDestroyed(Component component) => component.PendingDestroy || component.Object.IsDestroying;

    private enum HookKind { Frame, Late, Physics }

    private void RunHooks(HookList hooks, HookKind kind)
    {
        hooks.Apply();
        for (var i = 0; i < hooks.Count; i++)
        {
            var component = hooks[i];
            if (!component.Live || component.Stage != LifeStage.Started || IsBeingDestroyed(component)) continue;
            try
            {
                switch (kind)
                {
                    case HookKind.Frame: ((IFrameStep)component).FrameStep(); break;
                    case HookKind.Late: ((ILateStep)component).LateStep(); break;
                    default: ((IPhysicsStep)component).PhysicsStep(); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{component}: {kind.ToString().ToLowerInvariant()} step threw", e);
            }
        }
    }

    internal void Guard(Component component, string call, Action<Component> action)
    {
        try
        {
            action(component);
        }
        catch (Exception e)
        {
            Log.Error($"{component}: {call} call threw", e);
        }
    }

    private void Guard(IEngineSystem system, Action<IEngineSystem> action)
    {
        try
        {
            action(system);
        }
        catch (Exception e)
        {
            Log.Error($"engine system {system.GetType().Name} threw", e);
        }
    }

    private sealed class ActivationScope(World world) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            world.activationDepth--;
            if (world.activationDepth == 0) world.FlushActivations();
        }
    }
}
