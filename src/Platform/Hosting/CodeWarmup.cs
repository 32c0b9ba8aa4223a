using System.Reflection;
using System.Runtime.CompilerServices;

namespace CoopFamily.Platform.Hosting;

/// <summary>
/// Compiles the game's code on a low-priority worker before it first runs. Without it the first enemy, the first
/// dialog or the first HUD piece of a kind stops its frame while the just-in-time compiler makes its code (tens of
/// milliseconds when a level's play starts). Only compiles: no static constructor runs, nothing is called.
/// </summary>
public static class CodeWarmup
{
    private static int started;
    private static readonly TaskCompletionSource finished = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes when the warm-up has ended (however it ended); never, while it has not started.</summary>
    public static Task Finished => finished.Task;

    /// <summary>
    /// Starts warming the methods of <paramref name="assemblies"/>, once per process (later calls do nothing).
    /// Returns the worker, or null when it had already started.
    /// </summary>
    public static Thread? StartOnce(IEnumerable<Assembly> assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        if (Interlocked.Exchange(ref started, 1) == 1) return null;
        var worker = new Thread(() =>
        {
            WarmQuietly(assemblies);
            finished.TrySetResult();
        }) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" };
        worker.Start();
        return worker;
    }

    /// <summary>
    /// The game's own assemblies: <paramref name="root"/> and those it references, each only when it is
    /// <paramref name="platform"/> or builds on it (a test runner's assemblies do not).
    /// </summary>
    public static IEnumerable<Assembly> GameAssemblies(Assembly root, Assembly platform)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(platform);
        var platformName = platform.GetName().Name;
        bool Game(Assembly a) => a == platform || a.GetReferencedAssemblies().Any(r => r.Name == platformName);
        if (Game(root)) yield return root;
        foreach (var name in root.GetReferencedAssemblies())
        {
            Assembly referenced;
            try { referenced = Assembly.Load(name); }
            catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException) { continue; }
            if (Game(referenced)) yield return referenced;
        }
    }

    /// <summary>
    /// <see cref="Warm"/> as the worker runs it: the warm-up is only a head start, and an exception escaping a
    /// background thread would end the whole game, so whatever goes wrong stops the warm-up alone (the rest of the
    /// code compiles when first called, as it would without it). Returns whether it ran to the end.
    /// </summary>
    internal static bool WarmQuietly(IEnumerable<Assembly> assemblies)
    {
        try
        {
            Warm(assemblies.Distinct());
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Compiles every method with a body that needs no generic arguments; returns how many were compiled.</summary>
    public static int Warm(IEnumerable<Assembly> assemblies)
    {
        var compiled = 0;
        foreach (var assembly in assemblies)
            foreach (var type in TypesOf(assembly))
            {
                if (type.ContainsGenericParameters) continue;
                const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
                foreach (var method in type.GetMethods(all)) compiled += Prepare(method);
                foreach (var constructor in type.GetConstructors(all)) compiled += Prepare(constructor);
            }
        return compiled;
    }

    private static int Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return 0;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return 0;
        if ((method.GetMethodImplementationFlags() & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return 0;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return 1;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException or BadImageFormatException or MissingMethodException)
        {
            return 0; // a method the runtime cannot compile ahead: it is compiled when first called, as before
        }
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }
}
