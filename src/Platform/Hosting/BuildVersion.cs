using System.Reflection;

namespace CoopFamily.Platform.Hosting;

/// <summary>The running game's version, as the build stamped it on the executable ("0.9.0+a1b2c3d" from a git checkout).</summary>
public static class BuildVersion
{
    /// <summary>The full description: the version and, after a '+', the build's source revision where one was known.</summary>
    public static string Full { get; } = Describe(Assembly.GetEntryAssembly() ?? typeof(BuildVersion).Assembly);

    /// <summary>The version alone ("0.9.0"), for the menu's corner.</summary>
    public static string Short => ShortOf(Full);

    /// <summary>The informational version of <paramref name="assembly"/>, else its assembly version.</summary>
    public static string Describe(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrWhiteSpace(informational)) return informational.Trim();
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }

    /// <summary>The part of a full description before the source revision.</summary>
    public static string ShortOf(string full)
    {
        ArgumentNullException.ThrowIfNull(full);
        var plus = full.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? full : full[..plus];
    }
}
