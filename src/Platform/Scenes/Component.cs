using System.Collections;
using CoopFamily.Platform.Timing;

namespace CoopFamily.Platform.Scenes;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="SceneObject"/>.
/// <para>Life of a component, in order:</para>
/// <list type="number">
/// <item><b>Creation</b> (<see cref="OnCreate"/>): once, when its object is first active in a live scene, even if the
/// component is disabled. Components activated together (a scene load, one object switched on) are created in
/// execution order (<see cref="ExecutionOrderAttribute"/>), then in the order they were added; parents before children.</item>
/// <item><b>Enable</b> (<see cref="OnEnable"/>): right after creation when enabled, then every time it becomes enabled
/// with its object active. <b>Disable</b> (<see cref="OnDisable"/>) on every switch the other way.</item>
/// <item><b>Start</b> (<see cref="OnStart"/>): once, before its first frame or physics step, only while enabled.
/// A component enabled late (from disabled in the content) starts then.</item>
/// <item><b>Steps</b>: <see cref="IPhysicsStep"/> at the fixed rate, <see cref="IFrameStep"/> every frame,
/// <see cref="ILateStep"/> after routines and delayed calls; only while enabled and its object active.</item>
/// <item><b>Destruction</b> (<see cref="OnDestroy"/>): at the end of the frame in which it (or its object) was destroyed,
/// after a disable call when it was live. Its routines and delayed calls end with it. A component destroyed before
/// it was ever created gets no calls at all.</item>
/// </list>
/// An exception thrown from any of these calls is logged with the component's class and object name, and the frame goes on.
/// </summary>
public abstract class Component : ISceneEntity
{
    private bool enabled = true;
    private SceneObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object => owner ?? throw new InvalidOperationException("The component is not attached to an object.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => Object.Transform;

    /// <summary>The world the object lives in (throws for a template outside any scene).</summary>
    public World World => Object.World ?? throw new InvalidOperationException($"{GetType().Name} on '{Object.Name}' is not in a live scene.");

    /// <summary>The object's name.</summary>
    public string Name => Object.Name;

    /// <summary>The object's tag.</summary>
    public string Tag
    {
        get => Object.Tag;
        set => Object.Tag = value;
    }

    /// <summary>Where this component is in its life.</summary>
    public LifeStage Stage { get; internal set; }

    /// <summary>False once destroyed.</summary>
    public bool IsAlive => Stage != LifeStage.Destroyed;

    /// <summary>The component's own switch. A disabled component gets no steps and no start call.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || Stage == LifeStage.Destroyed) return;
            enabled = value;
            Object.World?.ComponentSwitched(this);
        }
    }

    /// <summary>Enabled, created, and its object active in a live scene.</summary>
    public bool IsActiveAndEnabled => enabled && Stage is (LifeStage.Created or LifeStage.Started) && Object.ActiveInHierarchy;

    /// <summary>Order among components; see <see cref="ExecutionOrderAttribute"/>.</summary>
    internal int Order { get; set; }

    /// <summary>Creation sequence number inside the world; breaks ties in the execution order.</summary>
    internal long Sequence { get; set; }

    /// <summary>True while the world counts this component as live (between its enable and disable calls).</summary>
    internal bool Live { get; set; }

    /// <summary>True once its destruction was asked for: it gets no more starts or steps.</summary>
    internal bool PendingDestroy { get; set; }

    /// <summary>True while waiting in the world's start queue.</summary>
    internal bool StartQueued { get; set; }

    internal void AttachTo(SceneObject target) => owner = target;

    internal void SetEnabledSilently(bool value) => enabled = value;

    /// <summary>Creation call: once, when the object is first active in a live scene.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Start call: once, before the first step, while enabled.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Enable call.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Disable call.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Destruction call.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Called on a fresh copy made by <see cref="World.Spawn"/>, after its references into the copied hierarchy
    /// were remapped and before it is created. Override to reset runtime state that must not be shared.
    /// </summary>
    protected internal virtual void OnCopied() { }

    /// <summary>The component's first sibling of type <typeparamref name="T"/> on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>
    /// Starts a timed routine owned by this component. Its first part runs at once, up to its first wait.
    /// Yield <see cref="Wait.Seconds"/> to wait in game time, null (or <see cref="Wait.Frame"/>) for one frame,
    /// <see cref="Wait.Until"/> for a condition, or another routine to run it to its end.
    /// The routine stops when this component is destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => World.Scheduler.Start(this, routine);

    /// <summary>Stops one of this component's routines.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => Object.World?.Scheduler.StopAll(this);

    /// <summary>
    /// Calls this component's own parameterless operation named <paramref name="operation"/> after
    /// <paramref name="seconds"/> of game time. Cancelled when the component is destroyed.
    /// An unknown name is logged when the call is asked for.
    /// </summary>
    public void CallLater(string operation, float seconds) => World.Scheduler.CallLater(this, operation, seconds);

    /// <summary>Cancels pending delayed calls of <paramref name="operation"/>, or all of them when null.</summary>
    public void CancelCalls(string? operation = null) => Object.World?.Scheduler.Cancel(this, operation);

    /// <summary>True while a delayed call of <paramref name="operation"/> is waiting.</summary>
    public bool IsCallPending(string operation) => Object.World?.Scheduler.IsPending(this, operation) ?? false;

    /// <summary>Shallow copy used by <see cref="World.Spawn"/>; the world resets the engine state of the copy.</summary>
    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.Stage = LifeStage.Constructed;
        copy.Live = false;
        copy.StartQueued = false;
        copy.PendingDestroy = false;
        return copy;
    }

    public override string ToString() => owner is null ? GetType().Name : $"{GetType().Name} on '{owner.Name}'";
}
