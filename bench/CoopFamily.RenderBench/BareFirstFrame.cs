using CoopFamily.Platform.Desktop.Hosting;
using Raylib_cs;

namespace CoopFamily.RenderBench;

/// <summary>The least a Raylib-cs program does to show a frame: open a window, clear it, present it.</summary>
internal static class BareFirstFrame
{
    public static int Show()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        var shown = StartupFigures.SinceProcessStart();
        // Held open as long as the game's menu run, so both peak memories cover a running window.
        for (var i = 0; i < 119; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        Console.WriteLine(StartupFigures.Describe(shown));
        return 0;
    }
}
