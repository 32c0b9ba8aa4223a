using System.Globalization;
using CoopFamily.Platform.Networks;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Ads;

/// <summary>
/// Starts the analytics service: runs its dependency check once, when created, and records the outcome in
/// <see cref="lumoraReady"/> and one log line. Nothing in the game waits for it or depends on the flag.
/// </summary>
public sealed class LumoraCode : Component
{
    /// <summary>True once the analytics service reported every dependency available; false before and after a failure.</summary>
    public static volatile bool lumoraReady;

    /// <summary>The service's default application instance, once the check succeeded.</summary>
    public static AnalyticsApp? App { get; private set; }

    protected override void OnCreate()
    {
        if (World.Services.Find<IAnalytics>() is not { } analytics) return;
        // The outcome may come after this scene is gone: it touches only the flag and the log.
        var log = World.Log;
        analytics.CheckDependencies(status =>
        {
            if (status == DependencyStatus.Available)
            {
                App = analytics.DefaultInstance;
                lumoraReady = true;
                // A sentence that carries the flag's value, not a bare "True" on the console at start-up.
                log.Info($"analytics: every dependency is available (lumoraReady = {lumoraReady.ToString(CultureInfo.InvariantCulture)})");
            }
            else
            {
                log.Error(string.Format(CultureInfo.InvariantCulture, "Could not resolve all Lumora dependencies: {0}", status));
                lumoraReady = false;
            }
        });
    }
}
