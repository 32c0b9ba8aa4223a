namespace CoopFamily.Platform.Networks;

/// <summary>The outcome of the analytics service's dependency check.</summary>
public enum DependencyStatus
{
    /// <summary>Every dependency is there.</summary>
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdateRequired,
    UnavailableOther,
}
