/*
 * Checks the HUD that HudControls.Build puts on a canvas, through the input the game reads from
 * it. The tests depend on the order of children: the first two under Joystick carry walking and
 * jumping, and the first action button is the eat button with its icon as child 0. Changing that
 * order in Build breaks them.
 */
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Tests.Kits;

public class HudControlsTests
{
    private readonly HeadlessHost host = new();
    private readonly HudControls hud;

    public HudControlsTests()
    {
        var canvas = host.World.CreateObject("ButonsCanvas");
        canvas.AddComponent<Canvas>();
        hud = HudControls.Build(canvas);
    }

    private InputKit Kit => InputKit.Of(host.World)!;

    [Fact]
    public void Switching_off_the_joysticks_first_two_children_stops_walking_and_jumping_but_not_the_action_buttons()
    {
        host.Input.Hold(Key.W);
        host.Input.Hold(Key.Space);
        host.RunFrames(1);
        Assert.Equal(1f, Kit.GetAxis(InputNames.Vertical));
        Assert.True(Kit.GetButton(InputNames.Jump));

        // The two children are switched off, not Joystick itself, while W and Space stay held. R
        // is pressed afterwards to show that the action buttons live outside them.
        hud.Joystick.GetChild(0).SetActive(false);
        hud.Joystick.GetChild(1).SetActive(false);
        host.Input.Hold(Key.R);
        host.RunFrames(1);

        Assert.Equal(0f, Kit.GetAxis(InputNames.Vertical));
        Assert.False(Kit.GetButton(InputNames.Jump));
        Assert.True(Kit.GetButtonDown(InputNames.Fire1));
    }

    [Fact]
    public void A_click_on_the_eat_buttons_icon_presses_eat_and_the_key_is_shown()
    {
        host.RunFrames(1);
        // The click is aimed at the icon, a child of the button, so the press has to count for its
        // parent.
        var icon = hud.ActionButtons[0].GetChild(0).GetComponent<RectLayout>()!;
        host.Input.PointerPosition = icon.Rect.Center;
        host.RunFrames(1);
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(1);

        Assert.True(Kit.GetButtonDown(InputNames.Eating));
        Assert.Equal(HudControls.EatKey, hud.ActionButtons[0].GetComponentInChildren<Label>()!.Text);
    }
}
