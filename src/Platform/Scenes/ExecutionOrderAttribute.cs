namespace CoopFamily.Platform.Scenes;

/// <summary>
/// Orders a component class among others: lower values get their creation, start and step calls first.
/// Classes without the attribute have order 0; ties keep the order in which the components were added.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
