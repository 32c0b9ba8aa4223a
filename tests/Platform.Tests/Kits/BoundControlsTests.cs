/*
 * Checks that changed bindings and camera settings reach the things that use them: the on-screen
 * button, its key badge, the walking stick, the back key and the follow camera. The constructor
 * builds a HUD whose controls take their keys from the bindings, through Action or
 * FollowsBindings, and not from lists of their own. Each test changes a binding or puts a
 * CameraSettings in the world's services, then runs frames so the change is picked up. Frames last
 * 0.02 s, which the camera figures depend on.
 */
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Tests.Kits;

/// <summary>The HUD's controls, the camera and the back key follow the player's bindings and camera taste.</summary>
public sealed class BoundControlsTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly OnScreenButton peck;
    private readonly BindingText badge;

    public BoundControlsTests()
    {
        var canvas = host.World.CreateObject("hud");
        canvas.AddComponent<Canvas>();
        canvas.CreateChild("stick").AddComponent<OnScreenStick>().FollowsBindings = true;
        var peckObject = canvas.CreateChild("peck");
        peckObject.AddComponent<Image>();
        peck = peckObject.AddComponent<OnScreenButton>();
        peck.ButtonName = InputNames.Fire1;
        // No Keys are set here: the action alone decides which key works the button.
        peck.Action = InputAction.Peck;
        var label = peckObject.CreateChild("hint").AddComponent<Label>();
        badge = label.Object.AddComponent<BindingText>();
        badge.Label = label;
        // Composed from the bindings, so the badge has to change its text when the peck key does.
        badge.Compose = keys => keys.Hint(InputAction.Peck);
    }

    private InputKit Kit => InputKit.Of(host.World)!;

    /// <summary>
    /// Presses the key for one frame and reports whether it worked the peck button. The frame after
    /// the release is needed so that the next call starts with the keys up and counts as a new
    /// press.
    /// </summary>
    private bool PressedWith(Key key)
    {
        host.Input.Hold(key);
        host.RunFrames(1);
        var pressed = Kit.GetButtonDown(InputNames.Fire1);
        host.Input.ReleaseAll();
        host.RunFrames(1);
        return pressed;
    }

    [Fact]
    public void The_peck_button_takes_its_new_key_and_lets_the_old_one_go()
    {
        host.RunFrames(1);
        Assert.Equal("F", badge.Label!.Text);

        // G replaces F in slot 0, so F must stop working as well as G start.
        Kit.Bindings.Bind(InputAction.Peck, 0, Key.G);
        host.RunFrames(1);

        Assert.True(PressedWith(Key.G));
        Assert.False(PressedWith(Key.F));
        Assert.Equal("G", peck.KeyHint);
        Assert.Equal("G", badge.Label.Text);
        Assert.True(Kit.IsBound(Key.G));
    }

    [Fact]
    public void Walking_follows_the_walk_bindings()
    {
        Kit.Bindings.Bind(InputAction.WalkForward, 0, Key.I);
        host.Input.Hold(Key.W);
        host.RunFrames(1);
        Assert.Equal(0f, Kit.GetAxis(InputNames.Vertical));

        host.Input.ReleaseAll();
        host.Input.Hold(Key.I);
        host.RunFrames(1);
        Assert.Equal(1f, Kit.GetAxis(InputNames.Vertical));
    }

    [Fact]
    public void The_back_key_is_the_pause_binding()
    {
        // P takes over the slot of Escape, which then no longer counts as back.
        Kit.Bindings.Bind(InputAction.Pause, 0, Key.P);
        host.Input.Hold(Key.Escape);
        host.RunFrames(1);
        Assert.False(Kit.BackPressed);

        host.Input.ReleaseAll();
        host.Input.Hold(Key.P);
        host.RunFrames(1);
        Assert.True(Kit.BackPressed);
    }

    /// <summary>
    /// The factor is speed / 100, negated when inverted: 200 gives 48 degrees, and 50 inverted
    /// gives -12.
    /// </summary>
    [Theory]
    [InlineData(100, false, 1f)]
    [InlineData(200, false, 2f)]
    [InlineData(50, true, -0.5f)]
    public void The_camera_turns_by_the_players_speed_and_direction(int speedPercent, bool invert, float factor)
    {
        // The hen is not rotated, so the yaw starts at 0 and the final yaw is the turn alone.
        var hen = host.World.CreateObject("hen");
        var camera = host.World.CreateObject("camera").AddComponent<FollowCamera>();
        camera.FollowsBindings = true;
        camera.Target = hen.Transform;
        host.World.Services.Set(new CameraSettings { TurnSpeedPercent = speedPercent, InvertHorizontal = invert });
        Kit.Bindings.Bind(InputAction.CameraRight, 0, Key.K);

        host.Input.Hold(Key.K);
        host.RunFrames(10); // 0.2 s at the built 120 degrees a second: 24 degrees

        Assert.Equal(24f * factor, camera.Yaw, 2);
    }

    [Fact]
    public void The_camera_sits_back_by_the_players_zoom()
    {
        var hen = host.World.CreateObject("hen");
        hen.Transform.Rotation = VectorMath.Yaw(0f);
        var camera = host.World.CreateObject("camera").AddComponent<FollowCamera>();
        // With no pitch the camera sits level behind the hen, so the whole distance shows up on Z.
        camera.Pitch = camera.MinPitch = 0f;
        camera.Distance = 6f;
        camera.Target = hen.Transform;
        host.World.Services.Set(new CameraSettings { ZoomPercent = 120 });

        host.RunFrames(1);

        // 6 x 120 / 100 = 7.2. The hen faces +Z from the origin, which puts the camera at Z =
        // -7.2.
        Assert.Equal(7.2f, camera.CurrentDistance, 3);
        Assert.Equal(6f, camera.Distance); // the level's own distance is left as it was
        Assert.Equal(-7.2f, camera.Transform.Position.Z, 3);
    }
}
