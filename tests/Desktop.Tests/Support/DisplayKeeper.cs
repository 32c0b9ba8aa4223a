using System.Runtime.CompilerServices;
using CoopFamily.Platform.Desktop.Hosting;

namespace CoopFamily.Desktop.Tests.Support;

/// <summary>The window tests open and close many windows in a row: one X client stays connected between them.</summary>
internal static class DisplayKeeper
{
    [ModuleInitializer]
    internal static void Connect() => DisplayHold.Keep();
}
