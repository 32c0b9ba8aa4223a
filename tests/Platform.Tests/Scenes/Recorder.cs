/*
 * Provides the test component whose lifecycle and step calls are written down as "label.call",
 * such as "a.create", in a list the test owns. Several recorders can share one list, which then
 * shows the order of calls across components and objects. Two subclasses differ only in execution
 * order, so tests can mix early, plain and late components.
 */
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Scenes;

/// <summary>A component that writes every call it gets into a shared journal.</summary>
internal class Recorder : Component, IFrameStep, ILateStep, IPhysicsStep
{
    public List<string>? Journal;
    public string Label = "";
    /// <summary>
    /// Runs after the "create" entry is written, so whatever the action adds to the journal, or
    /// throws, comes after that entry. The start action works the same way.
    /// </summary>
    public Action<Recorder>? OnCreateAction;
    public Action<Recorder>? OnStartAction;

    /// <summary>
    /// Without a journal the call is dropped silently.
    /// </summary>
    private void Note(string call) => Journal?.Add($"{Label}.{call}");

    protected internal override void OnCreate()
    {
        Note("create");
        OnCreateAction?.Invoke(this);
    }

    protected internal override void OnStart()
    {
        Note("start");
        OnStartAction?.Invoke(this);
    }

    protected internal override void OnEnable() => Note("enable");

    protected internal override void OnDisable() => Note("disable");

    protected internal override void OnDestroy() => Note("destroy");

    public void FrameStep() => Note("frame");

    public void LateStep() => Note("late");

    public void PhysicsStep() => Note("physics");
}

[ExecutionOrder(-100)]
internal sealed class EarlyRecorder : Recorder;

[ExecutionOrder(50)]
internal sealed class LateRecorder : Recorder;
