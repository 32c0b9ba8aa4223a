using System.Numerics;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Tests.UI;

/// <summary>A screen canvas in a headless world, and helpers to put widgets on it and click with the mouse.</summary>
internal sealed class UiFixture
{
    public HeadlessHost Host { get; } = new();

    public SceneObject Canvas { get; }

    public UiFixture(Vector2? screen = null)
    {
        Host.World.Input.ScreenSize = screen ?? new Vector2(1280, 720);
        Canvas = Host.World.CreateObject("canvas");
        Canvas.AddComponent<Canvas>();
    }

    public UiSystem Ui => UiSystem.Of(Host.World)!;

    /// <summary>A child object of <paramref name="parent"/> (the canvas when null) pinned at its top-left corner.</summary>
    public SceneObject Panel(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var obj = (parent ?? Canvas).CreateChild(name);
        obj.AddComponent<RectLayout>().Pin(RectLayout.TopLeft, new Vector2(width, height), new Vector2(x, y));
        return obj;
    }

    /// <summary>A button with an image, pinned at the top-left, that counts its clicks into <paramref name="clicks"/>.</summary>
    public Button Button(string name, float x, float y, float width, float height, List<string> clicks, SceneObject? parent = null)
    {
        var obj = Panel(name, x, y, width, height, parent);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(button, () => clicks.Add(name));
        return button;
    }

    /// <summary>Presses and releases the left mouse button at a window position (two frames down, one up).</summary>
    public void Click(float x, float y)
    {
        Host.Input.PointerPosition = new Vector2(x, y);
        Host.RunFrames(1);
        Host.Input.Hold(Platform.Input.PointerButton.Left);
        Host.RunFrames(2);
        Host.Input.Release(Platform.Input.PointerButton.Left);
        Host.RunFrames(1);
    }
}
