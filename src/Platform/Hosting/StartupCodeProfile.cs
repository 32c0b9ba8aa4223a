using System.Runtime;

namespace CoopFamily.Platform.Hosting;

/// <summary>
/// Remembers which methods the start-up compiled, so that the next start compiles them ahead on a worker while the
/// main thread is busy opening the window: a build whose code is compiled just in time then shows its first picture
/// without stopping to compile the code that draws it. The record is a small file in the data folder; the runtime
/// ignores one that is missing, damaged or another build's, and writes it anew. A release's code is precompiled,
/// so there it records and saves little.
/// </summary>
public static class StartupCodeProfile
{
    public const string FileName = "startup-code.profile";

    /// <summary>Compiles ahead what the last start recorded in <paramref name="folder"/>, and records this start.</summary>
    public static void Begin(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>
    /// The start-up is over: recording stops and the record is written, on a worker (the returned task). Later
    /// compiling (the code warm-up, play) is not recorded: the next start needs only what comes before its first picture.
    /// </summary>
    public static Task End() => Task.Run(() => ProfileOptimization.StartProfile(null));
}
