using System.Numerics;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Content.Ui;
using CoopFamily.Game.Guidance;
using CoopFamily.Game.Level;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Game;

/// <summary>
/// Builds the HUD: the joystick with its jump button (bottom left), the eat and peck buttons with their key hints
/// (bottom right), the pause button and the objective line (top), the health bar, the minimap (top left) and the
/// red hurt flash.
/// </summary>
public static class HudBuilder
{
    public static Hud Build(Scene scene, GameManager gm)
    {
        var canvas = UiBuild.Canvas(scene, "HUD", 10);
        canvas.GetComponent<Canvas>()!.FollowsUiScale = true;

        var hurt = UiBuild.Cover(canvas, "Hurt flash", new Color(0.9f, 0.1f, 0.1f, 0.28f));
        hurt.BlocksPointer = false;
        hurt.Object.SetActive(false);

        var buttons = UiBuild.Fill(canvas, "Buttons canvas");
        UiBuild.IconButton(buttons, "Pause button", Sprites.Pause, RectLayout.TopRight, 78f, Theme.Calm, gm, gm.Pause, new Vector2(-56f, 52f));
        BoundKeys.Follow(UiBuild.Text(buttons, "Pause hint", "Esc", RectLayout.TopRight, new Vector2(80f, 30f), 20f, Theme.Hud, new Vector2(-56f, 108f), outline: true), keys => keys.Hint(InputAction.Pause));
        var (objective, steps) = ObjectiveLine(buttons);
        var pointer = Pointer(buttons);

        // The joystick: child 0 the stick, child 1 the jump button.
        var joystick = UiBuild.Fill(canvas, "Joystick");
        var stickObj = joystick.CreateChild("Stick");
        stickObj.AddComponent<RectLayout>().Pin(RectLayout.BottomLeft, new Vector2(210f, 210f), new Vector2(70f, -70f));
        stickObj.AddComponent<OnScreenStick>().FollowsBindings = true;
        BoundKeys.Follow(UiBuild.Text(stickObj, "Stick hint", "WASD / arrows | Shift runs", RectLayout.Bottom, new Vector2(320f, 30f), 20f, Theme.Hud, new Vector2(0f, 26f), outline: true), ControlsText.StickHint);
        var jump = ActionButton(joystick, "Jump button", "Jump", Sprites.Play, InputNames.Jump, InputAction.Jump, new Vector2(-110f, -250f), 96f, Theme.Calm);
        _ = jump;

        var eat = ActionButton(canvas, "Eat button", "Eat", Sprites.Eat, InputNames.Eating, InputAction.Eat, new Vector2(-250f, -110f), 120f, Theme.Primary);
        var peck = ActionButton(canvas, "Peck button", "Peck", Sprites.Peck, InputNames.Fire1, InputAction.Peck, new Vector2(-100f, -130f), 120f, Theme.Danger);

        var health = UiBuild.Group(canvas, "Health bar", RectLayout.TopLeft, new Vector2(300f, 44f), new Vector2(28f, 236f));
        UiBuild.Panel(health, "Heart", RectLayout.Left, new Vector2(44f, 44f), Color.White, new Vector2(0f, 0f), 0f, false, Sprites.Heart);
        var fill = UiBuild.Bar(health, "Health", RectLayout.Left, new Vector2(240f, 30f), Theme.Danger, new Vector2(50f, 0f));
        health.SetActive(false);

        var map = UiBuild.Group(canvas, "Map", RectLayout.TopLeft, new Vector2(200f, 200f), new Vector2(28f, 24f));
        var minimapObj = map.CreateChild("Minimap");
        minimapObj.AddComponent<RectLayout>().Stretch();
        var minimap = minimapObj.AddComponent<Minimap>();
        minimap.Range = 40f;
        // Nearly opaque, so the farm behind the corner never competes with the icons.
        minimap.BackgroundColor = new Color(0.17f, 0.34f, 0.17f, 0.94f);

        // The checkpoints' action button: shown while the hen stands at a task that waits for her.
        // It sits in the corner of the action buttons, above them, clear of the hen in the middle of the screen.
        var action = UiBuild.Button(canvas, "Action button", "Do it!", RectLayout.BottomRight, new Vector2(240f, 84f), Theme.Secondary, offset: new Vector2(-60f, -330f), icon: Sprites.Tick, fontSize: 32f);
        action.Hotkeys = [Key.E];
        action.PadHotkeys = [PadButton.X];
        var hotkeys = action.Object.AddComponent<ActionHotkeys>();
        hotkeys.Button = action;
        hotkeys.Action = InputAction.Eat;
        action.WithBadge("E").Badge(InputAction.Eat);
        action.Object.SetActive(false);
        var hitSide = HitSideBuilder.Build(canvas);

        return new Hud
        {
            ActionButton = action,
            Canvas = canvas,
            ButtonsCanvas = buttons,
            Joystick = joystick,
            ActionButtons = [eat, peck],
            HealthBar = health,
            HealthFill = fill,
            HurtImage = hurt,
            HitSide = hitSide,
            Map = map,
            Minimap = minimap,
            ObjectiveLine = objective,
            Steps = steps,
            Pointer = pointer,
        };
    }

    /// <summary>
    /// The objective line at the top, between the minimap and the pause button: large, on a dark band, wrapping to a
    /// second line when long; the step counter's badge sits on its right, hidden until a level feeds it.
    /// </summary>
    private static (Label Line, StepCounter Steps) ObjectiveLine(SceneObject buttons)
    {
        var band = UiBuild.Panel(buttons, "Objective", RectLayout.Top, new Vector2(ObjectiveWidth, 76f), new Color(0.1f, 0.08f, 0.12f, 0.74f), new Vector2(0f, 26f), 22f, false);
        band.BlocksPointer = false;
        var line = UiBuild.Text(band.Object, "Objective line", "", RectLayout.Middle, new Vector2(ObjectiveWidth - 28f, 70f), 27f, Color.White, wrap: true, outline: true);
        var badge = UiBuild.Panel(buttons, "Step counter", RectLayout.Top, new Vector2(StepsWidth, 48f), Theme.Secondary, new Vector2((ObjectiveWidth + StepsWidth) / 2f + 10f, 40f), 24f, false);
        badge.BlocksPointer = false;
        var text = UiBuild.Text(badge.Object, "Steps", "", RectLayout.Middle, new Vector2(StepsWidth - 12f, 44f), 26f, Color.White, outline: true);
        var counter = badge.Object.AddComponent<StepCounter>();
        counter.Text = text;
        badge.Object.SetActive(false);
        return (line, counter);
    }

    private const float ObjectiveWidth = 700f;
    private const float StepsWidth = 140f;

    /// <summary>
    /// The objective pointer: it aims over the whole screen but keeps its marker and edge arrow inside a box clear of
    /// the minimap and health bar, the objective line and the on-screen controls.
    /// </summary>
    private static ObjectivePointer Pointer(SceneObject buttons)
    {
        // Left: the minimap and health bar; right and bottom: the jump, eat and peck buttons; top: the objective line.
        const float left = 335f, right = 215f, top = 120f, bottom = 250f;
        var obj = buttons.CreateChild("Objective pointer");
        var layout = obj.AddComponent<RectLayout>().Stretch();
        layout.Size = new Vector2(-(left + right), -(top + bottom));
        layout.Offset = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        var pointer = obj.AddComponent<ObjectivePointer>();
        pointer.BlocksPointer = false;
        pointer.EdgeMargin = 36f;
        return pointer;
    }

    private static SceneObject ActionButton(SceneObject parent, string name, string caption, TextureData icon, string input, InputAction action, Vector2 offsetFromBottomRight, float size, Color color)
    {
        var (keys, pads) = KeyBindings.Defaults(action);
        var hint = KeyNames.Short(keys[0]);
        var image = UiBuild.Panel(parent, name, RectLayout.BottomRight, new Vector2(size, size), color, offsetFromBottomRight, size / 2f);
        var button = image.Object.AddComponent<OnScreenButton>();
        button.ButtonName = input;
        button.Keys = keys;
        button.PadButtons = pads;
        button.KeyHint = hint;
        button.Action = action;
        var iconImage = UiBuild.Panel(image.Object, "Icon", RectLayout.Middle, new Vector2(size * 0.55f, size * 0.55f), Color.White, new Vector2(0f, -6f), 0f, false, icon);
        iconImage.BlocksPointer = false;
        UiBuild.Text(image.Object, "Caption", caption, RectLayout.Bottom, new Vector2(size, 26f), 20f, Color.White, new Vector2(0f, -18f), outline: true);
        // The badge grows with its hint ("Space" is wider than "E") and sits on the button's corner, clear of the icon.
        var badgeWidth = BindingText.BadgeWidth(hint);
        var keyBadge = UiBuild.Panel(image.Object, "Key", RectLayout.TopRight, new Vector2(badgeWidth, 30f), Theme.Dark, new Vector2(badgeWidth * 0.35f, -8f), 10f, false);
        keyBadge.BlocksPointer = false;
        var followed = BoundKeys.Follow(UiBuild.Text(keyBadge.Object, "Key hint", hint, RectLayout.Middle, new Vector2(badgeWidth, 28f), 18f, Color.White), keys => keys.Hint(action));
        followed.Badge = keyBadge.GetComponent<RectLayout>();
        followed.BadgeOverhang = 0.35f;
        return image.Object;
    }
}
