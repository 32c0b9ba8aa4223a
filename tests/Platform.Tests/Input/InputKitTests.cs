/*
 * Drives InputKit through a headless host and checks what the game would read from it: axes,
 * buttons and the back key. The constructor builds a small HUD, and each test then changes the raw
 * state in host.Input, runs frames and asks the kit. Nothing reaches the kit until a frame has
 * run, so the order is always input, RunFrames, assert. A recurring rule is that a control acts
 * only while its object is shown, which the tests check by switching objects off and on.
 */
using System.Numerics;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Tests.Input;

public class InputKitTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so held keys and hidden objects do not carry
    /// over to the next.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly SceneObject joystick;
    private readonly OnScreenStick stick;
    private readonly OnScreenButton eat;

    public InputKitTests()
    {
        // The HUD as the game has it: the joystick with the stick and the jump button under it, an eat button beside.
        var canvas = host.World.CreateObject("hud");
        canvas.AddComponent<Canvas>();
        joystick = canvas.CreateChild("Joystick");
        var pad = joystick.CreateChild("stick");
        pad.AddComponent<RectLayout>().Pin(RectLayout.BottomLeft, new Vector2(200, 200), new Vector2(40, -40));
        stick = pad.AddComponent<OnScreenStick>();
        var jump = joystick.CreateChild("jump");
        jump.AddComponent<RectLayout>().Pin(RectLayout.BottomRight, new Vector2(100, 100), new Vector2(-300, -40));
        jump.AddComponent<Image>();
        // Left with its defaults, which the tests rely on: Space must drive InputNames.Jump with
        // no key set here.
        jump.AddComponent<OnScreenButton>();
        var eatObject = canvas.CreateChild("eat");
        eatObject.AddComponent<RectLayout>().Pin(RectLayout.BottomRight, new Vector2(120, 120), new Vector2(-40, -40));
        eatObject.AddComponent<Image>();
        eat = eatObject.AddComponent<OnScreenButton>();
        eat.ButtonName = InputNames.Eating;
        eat.Keys = [Key.F];
        eat.PadButtons = [PadButton.X];
        eat.KeyHint = "F";
    }

    /// <summary>
    /// Looked up from the world on each use; the null-forgiving mark means a world without a kit
    /// fails at the first read.
    /// </summary>
    private InputKit Kit => InputKit.Of(host.World)!;

    [Fact]
    public void Keys_and_the_gamepad_drive_the_axes_and_jump_while_the_joystick_is_shown()
    {
        host.Input.Hold(Key.W);
        host.Input.Hold(Key.D);
        host.Input.Hold(Key.Space);
        host.RunFrames(1);

        // Two keys at right angles give a direction of length 1, so each axis reads the square
        // root of 0.5, about 0.707, and not 1.
        Assert.Equal(MathF.Sqrt(0.5f), Kit.GetAxis(InputNames.Vertical), 4);
        Assert.Equal(MathF.Sqrt(0.5f), Kit.GetAxis(InputNames.Horizontal), 4);
        Assert.True(Kit.GetButton(InputNames.Jump));

        host.Input.ReleaseAll();
        host.Input.SetAxis(PadAxis.LeftY, -0.6f);
        host.Input.SetAxis(PadAxis.LeftX, 0.1f); // inside the dead zone on its own, but the stick is read as a whole
        host.RunFrames(1);

        Assert.Equal(-0.6f, Kit.GetAxis(InputNames.Vertical), 4);
        Assert.Equal(0.1f, Kit.GetAxis(InputNames.Horizontal), 4);
    }

    [Fact]
    public void A_hidden_joystick_yields_no_axes_and_no_jump_while_keys_are_held()
    {
        host.Input.Hold(Key.W);
        host.Input.Hold(Key.Space);
        // Forward is pushed by key and gamepad together, so the zero below shows that hiding the
        // joystick silences both sources.
        host.Input.SetAxis(PadAxis.LeftY, 1f);
        joystick.SetActive(false);
        host.RunFrames(2);

        Assert.Equal(0f, Kit.GetAxis(InputNames.Vertical));
        Assert.Equal(0f, Kit.GetAxis(InputNames.Horizontal));
        Assert.False(Kit.GetButton(InputNames.Jump));

        joystick.SetActive(true);
        host.RunFrames(1);
        // W and the gamepad stick both ask for full forward, yet the axis reads 1 and not 2.
        Assert.Equal(1f, Kit.GetAxis(InputNames.Vertical));
    }

    [Fact]
    public void An_action_key_is_pressed_for_one_frame_and_does_nothing_while_its_button_is_hidden()
    {
        var pressedFrames = 0;
        host.Input.Hold(Key.F);
        // The key stays down for five frames: GetButtonDown is true in one of them, while
        // GetButton still holds at the end.
        for (var i = 0; i < 5; i++)
        {
            host.RunFrames(1);
            if (Kit.GetButtonDown(InputNames.Eating)) pressedFrames++;
        }
        Assert.Equal(1, pressedFrames);
        Assert.True(Kit.GetButton(InputNames.Eating));

        // The key is let go and pressed again after the button has hidden, so this is a new press
        // that must be ignored, not the rest of the old one.
        host.Input.Release(Key.F);
        eat.Object.SetActive(false);
        host.RunFrames(1);
        host.Input.Hold(Key.F);
        host.RunFrames(1);

        Assert.False(Kit.GetButtonDown(InputNames.Eating));
        Assert.False(Kit.GetButton(InputNames.Eating));
    }

    [Fact]
    public void Dragging_the_on_screen_stick_gives_its_direction_and_letting_go_gives_zero()
    {
        host.RunFrames(1);
        var centre = stick.Rect.Center; // (140, 580) at 1280 x 720
        // The press has to begin on the stick before the pointer leaves it; the drag then goes on
        // outside its rectangle.
        host.Input.PointerPosition = centre;
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(1);
        host.Input.PointerPosition = centre + new Vector2(0, -300); // far above: full deflection up
        host.RunFrames(1);

        Assert.Equal(1f, Kit.GetAxis(InputNames.Vertical), 4);
        Assert.Equal(0f, Kit.GetAxis(InputNames.Horizontal), 4);
        // Screen y grows downwards, so a knob at y = -1 is a vertical axis of +1. The 300 pixels
        // of pull are cut to length 1, as the pad is 200 wide and its rim lies 100 from the
        // centre.
        Assert.Equal(new Vector2(0, -1), stick.Knob);

        host.Input.PointerPosition = centre + new Vector2(50, 0); // half way to the right rim
        host.RunFrames(1);
        Assert.Equal(0.5f, Kit.GetAxis(InputNames.Horizontal), 4);

        host.Input.Release(PointerButton.Left);
        host.RunFrames(1);
        Assert.Equal(0f, Kit.GetAxis(InputNames.Horizontal));
    }

    [Fact]
    public void Tapping_the_on_screen_eat_button_is_one_press()
    {
        host.RunFrames(1);
        // The pointer is moved a frame before the button goes down, so the press lands on a
        // control it is already over.
        host.Input.PointerPosition = eat.Object.GetComponent<RectLayout>()!.Rect.Center;
        host.RunFrames(1);
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(1);
        var first = Kit.GetButtonDown(InputNames.Eating);
        host.RunFrames(1);

        Assert.True(first);
        Assert.False(Kit.GetButtonDown(InputNames.Eating));
        Assert.True(Kit.GetButton(InputNames.Eating));
    }

    [Theory]
    [InlineData(Key.Escape, null)]
    [InlineData(null, PadButton.B)]
    [InlineData(null, PadButton.Start)]
    public void The_back_key_answers_with_every_control_hidden(Key? key, PadButton? button)
    {
        joystick.SetActive(false);
        eat.Object.SetActive(false);
        // Each row fills one of the two parameters; the null one is skipped.
        if (key is { } k) host.Input.Hold(k);
        if (button is { } b) host.Input.Hold(b);
        host.RunFrames(1);

        Assert.True(Kit.BackHeld);
        Assert.True(Kit.BackPressed);
        // Still held in the second frame, so BackHeld stays true while BackPressed has already
        // gone.
        host.RunFrames(1);
        Assert.True(Kit.BackHeld);
        Assert.False(Kit.BackPressed);
    }

    [Fact]
    public void A_gamepad_button_used_by_a_shown_control_is_not_the_back_key_until_the_control_hides()
    {
        // B is normally a back button. Here a shown control claims it, and the back key must give
        // way.
        var peck = eat.Object.Parent!.CreateChild("peck").AddComponent<OnScreenButton>();
        peck.ButtonName = InputNames.Fire1;
        peck.PadButtons = [PadButton.B];
        host.Input.Hold(PadButton.B);
        host.RunFrames(1);

        Assert.True(Kit.GetButtonDown(InputNames.Fire1));
        Assert.False(Kit.BackHeld);

        // B is never released: hiding the control is enough to turn the same held button into the
        // back key.
        peck.Object.SetActive(false);
        host.RunFrames(1);
        Assert.True(Kit.BackHeld);
    }
}
