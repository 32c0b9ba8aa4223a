namespace CoopFamily.Platform.Scenes;

/// <summary>Execution order first, then the order in which components were added.</summary>
internal sealed class ExecutionComparer : IComparer<Component>
{
    public static readonly ExecutionComparer Instance = new();

    public int Compare(Component? x, Component? y)
    {
        if (ReferenceEquals(x, y)) return 0;
        if (x is null) return -1;
        if (y is null) return 1;
        var byOrder = x.Order.CompareTo(y.Order);
        return byOrder != 0 ? byOrder : x.Sequence.CompareTo(y.Sequence);
    }
}
