/*
 * Builds two canvases, a playing HUD and a level grid, and times whole world steps while the
 * pointer moves. The setup creates the objects, holds a key and runs two frames, so first-frame
 * work stays out of the figures. Each measured frame moves the pointer before stepping the world,
 * so the step sees a new position.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.UI;

namespace CoopFamily.Benchmarks;

/// <summary>
/// One frame of the user interface and input kit: a joystick and three action buttons, a minimap and a level grid of 30 buttons,
/// with the pointer moving over the grid and a key held. Should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    private HeadlessHost host = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var hud = host.World.CreateObject("hud");
        hud.AddComponent<Canvas>();
        var joystick = hud.CreateChild("Joystick");
        var stick = joystick.CreateChild("Stick");
        stick.AddComponent<RectLayout>().Pin(RectLayout.BottomLeft, new Vector2(220, 220), new Vector2(50, -40));
        stick.AddComponent<OnScreenStick>();
        // Each pair is the object's name and the input button it presses, which can differ: "Peck"
        // presses "Fire1".
        foreach (var (name, input) in new[] { ("Jump", "Jump"), ("Eat", "Eating"), ("Peck", "Fire1") })
        {
            var button = hud.CreateChild(name);
            button.AddComponent<RectLayout>().Pin(RectLayout.BottomRight, new Vector2(120, 120));
            button.AddComponent<Image>();
            button.AddComponent<OnScreenButton>().ButtonName = input;
        }
        var map = hud.CreateChild("map");
        map.AddComponent<RectLayout>().Pin(RectLayout.TopRight, new Vector2(200, 200), new Vector2(-20, 20));
        map.AddComponent<Minimap>().Player = host.World.CreateObject("hen").Transform;
        for (var i = 0; i < 8; i++) host.World.CreateObject("fox " + i, new Vector3(i * 3, 0, 5)).Tag = "Enemy";

        var grid = host.World.CreateObject("grid");
        grid.AddComponent<Canvas>().SortOrder = 1;
        for (var i = 0; i < 30; i++)
        {
            var cell = grid.CreateChild("level " + i);
            // Six cells to a row, 170 across and 130 down: cell 7 is column 1, row 1, at (270,
            // 190).
            cell.AddComponent<RectLayout>().Pin(RectLayout.TopLeft, new Vector2(120, 120), new Vector2(100 + i % 6 * 170, 60 + i / 6 * 130));
            cell.AddComponent<Image>();
            var button = cell.AddComponent<Button>();
            button.OnClick.AddListener(button, static () => { });
            var number = cell.CreateChild("number");
            number.AddComponent<RectLayout>().Stretch();
            number.AddComponent<Label>().Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // Nothing releases the key, so it stays held through the measured frames.
        host.Input.Hold(CoopFamily.Platform.Input.Key.W);
        host.RunFrames(2);
    }

    [Benchmark]
    public void Frame()
    {
        frame++;
        // X wraps after 1,000 frames and y after 600, so the pointer's path repeats every 3,000
        // frames.
        host.Input.PointerPosition = new Vector2(100 + frame % 1000, 60 + frame % 600);
        host.World.Step(1f / 60f);
    }
}
