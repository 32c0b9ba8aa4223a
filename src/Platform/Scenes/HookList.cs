namespace CoopFamily.Platform.Scenes;

/// <summary>
/// The components that have one kind of step, kept in execution order. Additions wait until the next
/// <see cref="Apply"/> (so a component added during a step is not stepped in that same pass); destroyed
/// components are dropped at the next <see cref="Apply"/>.
/// </summary>
internal sealed class HookList
{
    private readonly List<Component> items = [];
    private readonly List<Component> pending = [];
    private bool needsCompact;

    public int Count => items.Count;

    public Component this[int index] => items[index];

    public void Add(Component component) => pending.Add(component);

    public void MarkRemoved() => needsCompact = true;

    public void Apply()
    {
        if (needsCompact)
        {
            items.RemoveAll(static c => !c.IsAlive);
            pending.RemoveAll(static c => !c.IsAlive);
            needsCompact = false;
        }
        if (pending.Count == 0) return;
        foreach (var component in pending)
        {
            var index = items.BinarySearch(component, ExecutionComparer.Instance);
            items.Insert(index < 0 ? ~index : index, component);
        }
        pending.Clear();
    }
}
