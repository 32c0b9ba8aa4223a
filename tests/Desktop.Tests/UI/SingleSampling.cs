using System.Runtime.InteropServices;
using Raylib_cs;

namespace CoopFamily.Desktop.Tests.UI;

/// <summary>
/// Turns multisampling off while it lives, when an earlier window of the test run left it on (raylib keeps the flag
/// for every later window), so edges rasterise the same on screen as in an image drawn off screen.
/// </summary>
internal sealed class SingleSampling : IDisposable
{
    private const uint Multisample = 0x809D; // GL_MULTISAMPLE

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Capability(uint cap);

    private readonly nint library;

    public SingleSampling()
    {
        if (!Raylib.IsWindowState(ConfigFlags.Msaa4xHint) || !NativeLibrary.TryLoad("libGL.so.1", out library)) return;
        Rlgl.DrawRenderBatchActive();
        Call("glDisable");
    }

    public void Dispose()
    {
        if (library == 0) return;
        Rlgl.DrawRenderBatchActive();
        Call("glEnable");
        NativeLibrary.Free(library);
    }

    private void Call(string name) => Marshal.GetDelegateForFunctionPointer<Capability>(NativeLibrary.GetExport(library, name))(Multisample);
}
