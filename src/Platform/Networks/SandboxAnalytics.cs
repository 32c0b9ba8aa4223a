namespace CoopFamily.Platform.Networks;

/// <summary>The analytics service, played locally: the dependency check answers <see cref="Status"/> from a worker thread, through the frame-loop queue.</summary>
public sealed class SandboxAnalytics(SandboxAdRuntime runtime) : IAnalytics
{
    private AnalyticsApp? app;

    /// <summary>What the next checks report.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public AnalyticsApp DefaultInstance => app ??= new AnalyticsApp("default");

    public void CheckDependencies(Action<DependencyStatus> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        var status = Status;
        runtime.RunLater(0.2f, () => onDone(status));
    }
}
