/*
 * Checks that one press acts once: a key or button held through a scene change, or spent by hand,
 * reads as up until it is let go and pressed again. The tests hold raw input on the host, load a
 * second scene and then read both InputState and the InputKit built on it. The physical key stays
 * down throughout, so each false reading comes from the press being spent and not from a release.
 */
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;

namespace CoopFamily.Platform.Tests.Input;

public class PressOnceTests
{
    private readonly HeadlessHost host = new();

    public PressOnceTests()
    {
        // Both scenes are empty; they exist so that there is a change to make. Grid is loaded at
        // once and given a frame, so the tests start in a settled scene.
        host.World.Scenes.Register("Grid", _ => { });
        host.World.Scenes.Register("Menu", _ => { });
        host.World.Scenes.LoadNow("Grid");
        host.RunFrames(1);
    }

    private InputState State => host.World.Input;

    private InputKit Kit => InputKit.Of(host.World)!;

    [Theory]
    [InlineData(Key.Escape, null)]
    [InlineData(null, PadButton.B)]
    public void A_key_held_across_a_scene_change_reads_as_up_until_it_is_pressed_anew(Key? key, PadButton? pad)
    {
        Hold(key, pad, true);
        host.RunFrames(2);
        Assert.True(Kit.BackHeld);

        host.World.Scenes.Load("Menu");
        host.RunFrames(1);
        Assert.Equal("Menu", host.World.Scenes.ActiveSceneName);
        // Five frames show that the held key does not come back to life after the first one.
        for (var i = 0; i < 5; i++)
        {
            host.RunFrames(1);
            Assert.False(Kit.BackHeld);
            Assert.False(Kit.BackPressed);
            // False by itself in the gamepad row, where key is null.
            Assert.False(key is { } k && State.IsHeld(k));
        }

        Hold(key, pad, false);
        host.RunFrames(1);
        Assert.False(key is { } released && State.WasReleased(released)); // letting go of a spent press is no release either
        Hold(key, pad, true);
        host.RunFrames(1);
        Assert.True(Kit.BackPressed);
        Assert.True(Kit.BackHeld);
    }

    [Fact]
    public void A_spent_key_stays_up_in_the_same_frame_and_keys_pressed_after_the_change_act()
    {
        host.Input.Hold(Key.Enter);
        host.RunFrames(1);
        Assert.True(State.WasPressed(Key.Enter));
        // Takes effect at once: both readings turn false with no frame run in between.
        State.Spend(Key.Enter);
        Assert.False(State.WasPressed(Key.Enter));
        Assert.False(State.IsHeld(Key.Enter));

        host.World.Scenes.Load("Menu");
        host.RunFrames(1);
        host.Input.Hold(Key.N); // pressed only after the change: it counts
        host.RunFrames(1);
        Assert.True(State.WasPressed(Key.N));
        Assert.False(State.IsHeld(Key.Enter));
    }

    /// <summary>
    /// Sets or releases whichever of the two is given, so one test body serves the keyboard and
    /// gamepad rows.
    /// </summary>
    private void Hold(Key? key, PadButton? pad, bool down)
    {
        if (key is { } k)
        {
            if (down) host.Input.Hold(k);
            else host.Input.Release(k);
        }
        if (pad is { } p)
        {
            if (down) host.Input.Hold(p);
            else host.Input.Release(p);
        }
    }
}
