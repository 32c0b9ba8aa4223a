using System.Numerics;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Content.Ui;
using CoopFamily.Game.Audio;
using CoopFamily.Game.Frontend;
using CoopFamily.Game.Settings;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Menu;

/// <summary>
/// The settings panel over the main menu: the music switch, the volume slider, the click switch, a way to start the
/// game over (asked again in a popup), the way to the graphics, display, camera and controls settings, and a close
/// button. Each switch shows the state it is in and, pressed, leads to the other state.
/// </summary>
public static class SettingsLayout
{
    private static readonly Vector2 SwitchSize = new(170f, 66f);
    private const float ControlX = 120f;

    /// <summary>Lays out the settings canvas and binds its controls.</summary>
    public static void Build(SceneObject settingCanvas, SettingMusic settings, MainMenu menu, SceneObject resetPopup, SettingsScreen moreSettings)
    {
        UiBuild.Cover(settingCanvas, "Dim", Theme.Backdrop);
        var card = UiBuild.Panel(settingCanvas, "Card", RectLayout.Middle, new Vector2(660f, 520f), Theme.Panel, corner: 30f).Object;
        var ribbon = UiBuild.Panel(card, "Title ribbon", RectLayout.Top, new Vector2(460f, 76f), Theme.Calm, new Vector2(0f, -24f), 30f);
        UiBuild.Text(ribbon.Object, "Title", "Settings", RectLayout.Middle, new Vector2(430f, 76f), 42f, Color.White, outline: true);
        // Escape closes the panel as the button does (while nothing covers it); the press that closed it is spent, so
        // it does not go on to open the exit dialog under the menu's own back key.
        var close = UiBuild.IconButton(card, "Close", Sprites.Close, RectLayout.TopRight, 64f, Theme.Danger, menu, () =>
        {
            menu.OffSetting();
            menu.World.Input.Spend(Key.Escape);
        }, new Vector2(-24f, 24f)).WithBadge("Esc");
        close.Hotkeys = [Key.Escape];

        RowLabel(card, "Music", -120f);
        settings.MusicButtons =
        [
            UiBuild.Button(card, "Music off", "Off", RectLayout.Middle, SwitchSize, Theme.Danger, settings, settings.OnMusic, new Vector2(ControlX, -120f), Sprites.Music),
            UiBuild.Button(card, "Music on", "On", RectLayout.Middle, SwitchSize, Theme.Primary, settings, settings.OffMusic, new Vector2(ControlX, -120f), Sprites.Music),
        ];

        RowLabel(card, "Volume", -30f);
        var sliderObject = card.CreateChild("Volume slider");
        sliderObject.AddComponent<RectLayout>().Pin(RectLayout.Middle, new Vector2(300f, 40f), new Vector2(ControlX, -30f));
        var slider = sliderObject.AddComponent<Slider>();
        slider.Min = 0f;
        slider.Max = 1f;
        slider.FillColor = Theme.Primary;
        slider.TrackColor = Theme.PanelEdge;
        slider.HandleColor = Theme.Secondary;
        settings.VolumeSlider = slider;

        RowLabel(card, "Clicks", 60f);
        settings.SoundButtons =
        [
            UiBuild.Button(card, "Clicks off", "Off", RectLayout.Middle, SwitchSize, Theme.Danger, settings, settings.OnSoundEffect, new Vector2(ControlX, 60f), Sprites.Sound),
            UiBuild.Button(card, "Clicks on", "On", RectLayout.Middle, SwitchSize, Theme.Primary, settings, settings.OffSoundEffect, new Vector2(ControlX, 60f), Sprites.Sound),
        ];

        UiBuild.Button(card, "Start over", "Start over", RectLayout.Bottom, new Vector2(280f, 70f), Theme.Secondary, settings, () =>
        {
            settings.ButtonClickSound();
            resetPopup.SetActive(true);
        }, new Vector2(-150f, -40f), Sprites.Restart, 28f);
        UiBuild.Button(card, "More settings", "More settings", RectLayout.Bottom, new Vector2(280f, 70f), Theme.Calm, settings, () =>
        {
            settings.ButtonClickSound();
            moreSettings.Open();
        }, new Vector2(150f, -40f), Sprites.Music, 28f);
    }

    private static void RowLabel(SceneObject card, string text, float y) =>
        UiBuild.Text(card, text + " label", text, RectLayout.Middle, new Vector2(220f, 60f), 34f, Theme.Title, new Vector2(-170f, y), TextAlignment.Left);
}
