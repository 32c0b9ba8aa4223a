/*
 * Sends real key and mouse events to an open window with the xdotool program and checks that they
 * turn up in world.Input. After an event is sent, the host is pumped until the input shows it or
 * 300 frames have gone by, so the test does not depend on how fast the event arrives. The devices
 * are held for the whole test.
 */
using System.Numerics;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Desktop.Tests.Input;

[Collection(WindowCollection.Name)]
public sealed class DeviceInputTests
{
    [WindowFact(Tool = "xdotool")]
    public void Keys_and_the_mouse_of_the_real_devices_reach_the_world_input()
    {
        using var devices = WindowDriver.HoldDevices();
        var world = new World(log: new MemoryLog());
        using var host = new DesktopHost(world, new DesktopOptions { Width = 640, Height = 360, Graphics = GraphicsQuality.Low, Audio = false, FrameRateCap = 0 });
        // Gives the window a few frames to appear before xdotool searches for it by title.
        Pump(host, 5);
        Assert.True(Xdotool("search --sync --onlyvisible --name \"Coop Family\" windowfocus --sync %1 mousemove --window %1 300 200"));
        Assert.True(Xdotool("keydown w mousedown 1"));
        var seen = Pump(host, 300, () => world.Input.IsHeld(Key.W) && world.Input.IsHeld(PointerButton.Left));
        // Let go before the assertion, so that a failure does not leave the key and button pressed
        // on the machine.
        Xdotool("keyup w mouseup 1");
        Assert.True(seen, "W and the left button did not arrive");
        Assert.Equal(new Vector2(300, 200), world.Input.PointerPosition);
        Assert.True(Pump(host, 300, () => !world.Input.IsHeld(Key.W)), "W was not let go");

        // The right button alone is the right button, never a touch of the left one.
        Assert.True(Xdotool("mousedown 3"));
        var right = Pump(host, 300, () => world.Input.IsHeld(PointerButton.Right));
        // Read while the right button is still down; after the release it would say nothing.
        var leftToo = world.Input.IsHeld(PointerButton.Left);
        Xdotool("mouseup 3");
        Assert.True(right, "the right button did not arrive");
        Assert.False(leftToo, "the right button also pressed the left one");
    }

    private static bool Pump(DesktopHost host, int frames, Func<bool>? until = null) => WindowDriver.Pump(host, frames, until, pauseMs: 10);

    private static bool Xdotool(string arguments) => WindowDriver.Xdotool(arguments);
}
