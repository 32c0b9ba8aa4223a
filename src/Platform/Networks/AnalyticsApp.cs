namespace CoopFamily.Platform.Networks;

/// <summary>The analytics service's application instance. Events are kept in memory only; nothing leaves the machine.</summary>
public sealed class AnalyticsApp
{
    private readonly List<string> events = [];

    public AnalyticsApp(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<string> Events => events;

    /// <summary>Records an event by name.</summary>
    public void LogEvent(string name) => events.Add(name);
}
