using System.Numerics;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Kits;

/// <summary>
/// The standard on-screen controls of the game's HUD, built under a screen canvas:
/// <list type="bullet">
/// <item><see cref="Joystick"/>: its child 0 is the stick (WASD, arrows, left stick; bottom-left) and child 1 the
/// jump button (Space, gamepad A), so switching off the joystick or its first two children stops both;</item>
/// <item><see cref="ActionButtons"/>: [0] eat ("Eating": F, gamepad X) and [1] peck ("Fire1": R, gamepad Y or the right
/// shoulder), at the bottom-right, each showing its key.</item>
/// </list>
/// </summary>
public sealed class HudControls
{
    /// <summary>Key hints shown on the action buttons and the jump button.</summary>
    public const string EatKey = "F";
    public const string PeckKey = "R";
    public const string JumpKey = "Space";

    private HudControls(SceneObject joystick, OnScreenStick stick, OnScreenButton jump, SceneObject[] actionButtons)
    {
        Joystick = joystick;
        Stick = stick;
        Jump = jump;
        ActionButtons = actionButtons;
    }

    public SceneObject Joystick { get; }

    public OnScreenStick Stick { get; }

    public OnScreenButton Jump { get; }

    /// <summary>[0] eat, [1] peck.</summary>
    public SceneObject[] ActionButtons { get; }

    /// <summary>Pictures for the controls; any may be null (plain discs then).</summary>
    public sealed record Sprites(TextureData? StickPad, TextureData? StickKnob, TextureData? Button, TextureData? EatIcon, TextureData? PeckIcon, TextureData? JumpIcon);

    /// <summary>Builds the controls under <paramref name="canvas"/> (an object with a screen <see cref="Canvas"/>, or one below it).</summary>
    public static HudControls Build(SceneObject canvas, Sprites? sprites = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var joystick = canvas.CreateChild("Joystick");
        joystick.AddComponent<RectLayout>().Stretch();

        var stickObject = joystick.CreateChild("Stick");
        stickObject.AddComponent<RectLayout>().Pin(RectLayout.BottomLeft, new Vector2(230, 230), new Vector2(50, -40));
        var stick = stickObject.AddComponent<OnScreenStick>();
        stick.PadSprite = sprites?.StickPad;
        stick.KnobSprite = sprites?.StickKnob;

        var jump = Round(joystick, "Jump", new Vector2(-350, -50), 110, sprites?.Button, sprites?.JumpIcon, JumpKey);
        var jumpButton = jump.AddComponent<OnScreenButton>();
        Configure(jumpButton, InputNames.Jump, [Key.Space], [PadButton.A], JumpKey);

        var eat = Round(canvas, "Eat", new Vector2(-190, -60), 140, sprites?.Button, sprites?.EatIcon, EatKey);
        Configure(eat.AddComponent<OnScreenButton>(), InputNames.Eating, [Key.F], [PadButton.X], EatKey);
        var peck = Round(canvas, "Peck", new Vector2(-50, -200), 140, sprites?.Button, sprites?.PeckIcon, PeckKey);
        Configure(peck.AddComponent<OnScreenButton>(), InputNames.Fire1, [Key.R], [PadButton.Y, PadButton.RightShoulder], PeckKey);

        return new HudControls(joystick, stick, jumpButton, [eat, peck]);
    }

    private static void Configure(OnScreenButton button, string name, Key[] keys, PadButton[] pad, string hint)
    {
        button.ButtonName = name;
        button.Keys = keys;
        button.PadButtons = pad;
        button.KeyHint = hint;
    }

    /// <summary>A round button pinned at the bottom-right with an icon and a key hint under it.</summary>
    private static SceneObject Round(SceneObject parent, string name, Vector2 offset, float size, TextureData? face, TextureData? icon, string hint)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectLayout>().Pin(RectLayout.BottomRight, new Vector2(size), offset);
        var image = obj.AddComponent<Image>();
        image.Sprite = face;
        image.Color = face is null ? new Color(1f, 1f, 1f, 0.8f) : Color.White;
        image.CornerRadius = size / 2f;

        var iconObject = obj.CreateChild("Icon");
        iconObject.AddComponent<RectLayout>().Pin(RectLayout.Middle, new Vector2(size * 0.6f));
        var iconImage = iconObject.AddComponent<Image>();
        iconImage.Sprite = icon;
        iconImage.Color = icon is null ? Color.Clear : new Color(0.25f, 0.25f, 0.3f);
        iconImage.BlocksPointer = false;

        var hintObject = obj.CreateChild("Key");
        hintObject.AddComponent<RectLayout>().Pin(RectLayout.Bottom, new Vector2(size, 30), new Vector2(0, 30));
        var label = hintObject.AddComponent<Label>();
        label.Text = hint;
        label.FontSize = 22;
        label.Outline = true;
        return obj;
    }
}
