/*
 * Moves objects and components through the live scenes: numbering and indexing them, switching
 * them on and off, and destroying them. Activation has two phases: Propagate updates the activity
 * flags down a subtree, idling components that lost activity and queuing those that gained it,
 * then FlushActivations creates and enables the queued ones in execution order. MakeLive and
 * MakeIdle are the gates for enable and disable calls, and the Live flag keeps those calls paired.
 * The tag, type and step indexes must change together with scene membership, so entering and
 * leaving objects pass through the register and unregister methods or the destroy path.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace CoopFamily.Platform.Scenes;

// How objects and components enter, change and leave the live scenes.
public sealed partial class World
{
    /// <summary>
    /// Static, so the attribute lookup by reflection is cached per type and shared between worlds.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, int> OrderByType = new();

    private readonly List<Component> pendingActivations = [];
    private readonly List<Component> activationBatch = [];
    /// <summary>
    /// Above zero while Propagate is walking a tree; flushing waits until it is back at zero, so
    /// creation and enable calls don't run against half-updated flags.
    /// </summary>
    private int activationDepth;

    internal static int OrderOf(Type type) =>
        OrderByType.GetOrAdd(type, static t => t.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0);

    /// <summary>Gives a new object its sequence number and, in a live scene, puts it in the tag index.</summary>
    internal void Register(SceneObject obj)
    {
        obj.Sequence = nextSequence++;
        if (obj.Scene is { IsLive: true }) AddToTagIndex(obj);
    }

    /// <summary>A scene went live (or a copy entered one): index a whole subtree.</summary>
    internal void RegisterSubtree(SceneObject obj)
    {
        // An object that already has a number keeps it, and with it its place in the tag order.
        if (obj.Sequence == 0) obj.Sequence = nextSequence++;
        AddToTagIndex(obj);
        foreach (var component in obj.ComponentList) IndexComponent(component);
        foreach (var child in obj.ChildList) RegisterSubtree(child);
    }

    internal void Unregister(SceneObject obj)
    {
        RemoveFromTagIndex(obj, obj.Tag);
        foreach (var component in obj.ComponentList) UnindexComponent(component);
        foreach (var child in obj.ChildList) Unregister(child);
    }

    /// <summary>
    /// The object already carries its new tag here, so the old one has to be passed in to find the
    /// list it must leave.
    /// </summary>
    internal void Retagged(SceneObject obj, string oldTag)
    {
        RemoveFromTagIndex(obj, oldTag);
        AddToTagIndex(obj);
    }

    internal void ComponentAdded(Component component)
    {
        var obj = component.Object;
        component.Sequence = nextSequence++;
        component.Order = OrderOf(component.GetType());
        // Outside a live scene the component only gets its number and order; RegisterSubtree
        // indexes it when the scene goes live.
        if (!obj.IsInLiveScene) return;
        IndexComponent(component);
        if (!obj.ActiveInHierarchy) return;
        pendingActivations.Add(component);
        if (activationDepth == 0) FlushActivations();
    }

    internal void ComponentSwitched(Component component)
    {
        // A component still in Constructed is left alone, because FlushActivations reads Enabled
        // itself once it has created it.
        if (component.Stage is not (LifeStage.Created or LifeStage.Started) || !component.Object.ActiveInHierarchy) return;
        if (component.Enabled) MakeLive(component);
        else MakeIdle(component);
    }

    /// <summary>Recomputes activity below <paramref name="obj"/> and runs the calls that the changes call for.</summary>
    internal void RefreshActivity(SceneObject obj)
    {
        activationDepth++;
        try
        {
            // A root has no parent flag to inherit, so being in a live scene stands in for it.
            var parentActive = obj.Parent?.ActiveInHierarchy ?? obj.IsInLiveScene;
            Propagate(obj, parentActive);
        }
        finally
        {
            activationDepth--;
        }
        if (activationDepth == 0) FlushActivations();
    }

    /// <summary>Brings several roots to life as one batch (a scene load).</summary>
    internal void RefreshActivity(IReadOnlyList<SceneObject> roots)
    {
        activationDepth++;
        try
        {
            foreach (var root in roots.ToArray()) Propagate(root, root.IsInLiveScene);
        }
        finally
        {
            activationDepth--;
        }
        if (activationDepth == 0) FlushActivations();
    }

    /// <summary>
    /// Only a flip of the combined flag causes work. With an active parent and the object's own
    /// flag turned off, now is false and was is true: its components go idle, and the children are
    /// visited with parentActive false.
    /// </summary>
    private void Propagate(SceneObject obj, bool parentActive)
    {
        var now = parentActive && obj.ActiveSelf && obj.IsAlive && obj.Scene is { IsLive: true };
        var was = obj.ActiveInHierarchy;
        obj.ActiveInHierarchy = now;
        if (was && !now)
        {
            // Iterates over a copy because a disable call may add or remove components.
            foreach (var component in obj.ComponentList.ToArray()) MakeIdle(component);
        }
        else if (!was && now)
        {
            foreach (var component in obj.ComponentList) pendingActivations.Add(component);
        }
        foreach (var child in obj.ChildList.ToArray()) Propagate(child, now);
    }

    private void FlushActivations()
    {
        while (pendingActivations.Count > 0)
        {
            activationBatch.Clear();
            activationBatch.AddRange(pendingActivations);
            pendingActivations.Clear();
            // Stable: execution order first, then hierarchy order (parents before children).
            var ordered = activationBatch.Select(static (c, i) => (c, i)).OrderBy(static p => p.c.Order).ThenBy(static p => p.i).Select(static p => p.c).ToArray();
            // Orders 0, -5, 0 at positions 0, 1, 2 run as 1, 0, 2. The sorted array is separate
            // from activationBatch, so a callback that triggers a nested flush can reuse that list
            // without disturbing this loop.
            foreach (var component in ordered)
            {
                // An earlier callback in the batch may have destroyed or switched off this one. If
                // skipped while inactive, it is queued again when its object next becomes active.
                if (!component.IsAlive || !component.Object.ActiveInHierarchy) continue;
                if (component.Stage == LifeStage.Constructed)
                {
                    // Set before the call, so a nested activation from inside OnCreate cannot
                    // create the component twice.
                    component.Stage = LifeStage.Created;
                    Guard(component, "creation", static c => c.OnCreate());
                    if (!component.IsAlive || !component.Object.ActiveInHierarchy) continue;
                }
                if (component.Enabled) MakeLive(component);
            }
        }
    }

    private void MakeLive(Component component)
    {
        if (component.Live || !component.IsAlive) return;
        // Set before OnEnable, so switching off inside that call reaches MakeIdle and gets its
        // matching disable.
        component.Live = true;
        Guard(component, "enable", static c => c.OnEnable());
        if (!component.Live) return; // switched off again inside its own enable call
        foreach (var system in systems) Guard(system, s => s.ComponentLive(component));
        // StartQueued prevents a second entry when the component is toggled before it has started.
        if (component.Stage == LifeStage.Created && !component.StartQueued)
        {
            component.StartQueued = true;
            startQueue.Add(component);
        }
    }

    /// <summary>
    /// Mirrors MakeLive in reverse: systems let go of the component before its own OnDisable runs.
    /// </summary>
    private void MakeIdle(Component component)
    {
        if (!component.Live) return;
        component.Live = false;
        foreach (var system in systems) Guard(system, s => s.ComponentIdle(component));
        Guard(component, "disable", static c => c.OnDisable());
    }

    private void DestroyObjectNow(SceneObject obj)
    {
        // Switch the subtree off first (disable calls), then destruction calls, then forget it.
        var nodes = new List<SceneObject>();
        CollectSubtree(obj, nodes);
        foreach (var node in nodes) node.IsDestroying = true;
        foreach (var node in nodes)
        {
            node.ActiveInHierarchy = false;
            foreach (var component in node.ComponentList.ToArray()) MakeIdle(component);
        }
        // A separate pass, so the whole subtree has been disabled before the first OnDestroy, and
        // the objects are still linked to their parents during these calls.
        foreach (var node in nodes)
            foreach (var component in node.ComponentList.ToArray())
                EndComponent(component);
        if (obj.Parent is not null) obj.Parent.ChildList.Remove(obj);
        else obj.Scene?.RootList.Remove(obj);
        foreach (var node in nodes)
        {
            RemoveFromTagIndex(node, node.Tag);
            node.IsAlive = false;
        }
    }

    private void DestroyComponentNow(Component component)
    {
        MakeIdle(component);
        EndComponent(component);
        component.Object.ComponentList.Remove(component);
    }

    private void EndComponent(Component component)
    {
        // Makes a repeated call harmless. A component that was never created gets no OnDestroy,
        // but is still marked destroyed and unindexed.
        if (!component.IsAlive) return;
        var wasCreated = component.Stage is LifeStage.Created or LifeStage.Started;
        if (wasCreated) Guard(component, "destruction", static c => c.OnDestroy());
        component.Stage = LifeStage.Destroyed;
        UnindexComponent(component);
    }

    private static void CollectSubtree(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.ChildList) CollectSubtree(child, into);
    }

    /// <summary>Puts a detached copy into <paramref name="scene"/> (under <paramref name="parent"/> when given) and indexes it.</summary>
    internal void AttachDetached(SceneObject copy, Scene scene, SceneObject? parent)
    {
        SetSceneOfSubtree(copy, scene);
        // Numbers must be set before RegisterSubtree, which sorts the tag lists by them. Nothing
        // is activated here.
        AssignSequences(copy);
        if (parent is not null) copy.AttachUnder(parent);
        else scene.RootList.Add(copy);
        if (scene.IsLive) RegisterSubtree(copy);
    }

    private void AssignSequences(SceneObject obj)
    {
        obj.Sequence = nextSequence++;
        foreach (var component in obj.ComponentList)
        {
            component.Sequence = nextSequence++;
            component.Order = OrderOf(component.GetType());
        }
        foreach (var child in obj.ChildList) AssignSequences(child);
    }

    private void IndexComponent(Component component)
    {
        // Filed under the exact runtime type, not under base types or interfaces.
        if (!byType.TryGetValue(component.GetType(), out var list)) byType[component.GetType()] = list = [];
        list.Add(component);
        if (component is IFrameStep) frameSteps.Add(component);
        if (component is ILateStep) lateSteps.Add(component);
        if (component is IPhysicsStep) physicsSteps.Add(component);
    }

    private void UnindexComponent(Component component)
    {
        if (byType.TryGetValue(component.GetType(), out var list)) list.Remove(component);
        // The step lists are told only that something left, not which component.
        if (component is IFrameStep) frameSteps.MarkRemoved();
        if (component is ILateStep) lateSteps.MarkRemoved();
        if (component is IPhysicsStep) physicsSteps.MarkRemoved();
    }

    private void AddToTagIndex(SceneObject obj)
    {
        if (!byTag.TryGetValue(obj.Tag, out var list)) byTag[obj.Tag] = list = [];
        // Kept in creation order: most objects arrive in order, so the search from the end is short.
        var index = list.Count;
        while (index > 0 && list[index - 1].Sequence > obj.Sequence) index--;
        // Inserting 5 into 3, 7, 9 stops at index 1, right after 3. If the object is already
        // listed, the search stops just behind it, so adding twice has no effect.
        if (index > 0 && list[index - 1] == obj) return;
        list.Insert(index, obj);
    }

    private void RemoveFromTagIndex(SceneObject obj, string tag)
    {
        if (byTag.TryGetValue(tag, out var list)) list.Remove(obj);
    }
}
