namespace CoopFamily.Platform.Networks;

/// <summary>The analytics service.</summary>
public interface IAnalytics
{
    /// <summary>
    /// Checks (and where it can, fixes) the service's dependencies in the background and returns at once;
    /// <paramref name="onDone"/> runs once, on the frame loop, with the status.
    /// </summary>
    void CheckDependencies(Action<DependencyStatus> onDone);

    /// <summary>The service's default application instance (made on first use; after a successful check).</summary>
    AnalyticsApp DefaultInstance { get; }
}
