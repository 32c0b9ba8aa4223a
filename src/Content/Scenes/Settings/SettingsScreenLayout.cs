/*
 * Assembles the settings screen as a dimmed cover with one card, on which four page objects share
 * the same space under a row of tabs. A SettingsScreen on the root gets the tabs and pages as two
 * arrays with matching positions and switches between them. The graphics and display pages are
 * filled here and share one ScreenPage, while the camera and controls pages are filled by their
 * own layout classes. Everything is built and wired first, and the root is switched off last.
 * RowLabel and SettingsSlider keep the rows of the pages alike.
 */
using System.Numerics;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Content.Ui;
using CoopFamily.Game.Settings;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Settings;

/// <summary>
/// Builds the settings screen (hidden) on a canvas: a card with four tabs (Graphics, Display, Camera, Controls), each
/// opening its page, and a close button. The same screen serves the main menu and the pause box.
/// </summary>
public static class SettingsScreenLayout
{
    /// <summary>
    /// The order is tied to Build, which fills pages[0] to pages[3] by fixed position. Moving a
    /// name here without moving its page call would open the wrong content under that tab.
    /// </summary>
    private static readonly string[] TabNames = ["Graphics", "Display", "Camera", "Controls"];
    private static readonly Vector2 Choice = new(200f, 60f);
    /// <summary>
    /// A row label is 260 wide, so centred here it spans -460 to -200 and stays clear of the
    /// controls, the leftmost of which starts at -190.
    /// </summary>
    internal const float LabelX = -330f;

    /// <summary>Builds the screen under <paramref name="parent"/> and returns it, switched off.</summary>
    public static SettingsScreen Build(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiBuild.Fill(parent, "Settings screen");
        UiBuild.Cover(root, "Dim", Theme.Backdrop);
        var card = UiBuild.Panel(root, "Card", RectLayout.Middle, new Vector2(1120f, 670f), Theme.Panel, corner: 30f).Object;
        UiBuild.Panel(card, "Title ribbon", RectLayout.Top, new Vector2(420f, 64f), Theme.Calm, new Vector2(0f, 14f), 30f);
        UiBuild.Text(card, "Title", "Settings", RectLayout.Top, new Vector2(420f, 64f), 38f, Color.White, new Vector2(0f, 14f), outline: true);

        var screen = root.AddComponent<SettingsScreen>();
        screen.ChosenColor = Theme.Primary;
        screen.IdleColor = Theme.Calm;
        UiBuild.IconButton(card, "Close", Sprites.Close, RectLayout.TopRight, 60f, Theme.Danger, screen, screen.Close, new Vector2(-24f, 24f)).WithBadge("Esc").Badge(InputAction.Pause);

        var tabs = new Button[TabNames.Length];
        var pages = new SceneObject[TabNames.Length];
        for (var i = 0; i < TabNames.Length; i++)
        {
            // The lambda needs a copy of its own: a for loop has a single i, which would be 4 for
            // all the tabs by the time one is pressed.
            var index = i;
            tabs[i] = UiBuild.Button(card, TabNames[i] + " tab", TabNames[i], RectLayout.Middle, new Vector2(230f, 56f), Theme.Calm, screen, () => screen.ShowPage(index), new Vector2(-360f + i * 240f, -218f), fontSize: 28f);
            pages[i] = UiBuild.Fill(card, TabNames[i] + " page");
        }
        // Both arrays use the tab's index, so the number a tab passes to ShowPage also names its
        // page.
        screen.Tabs = tabs;
        screen.Pages = pages;

        // One component on the card serves two pages, because GraphicsPage and DisplayPage each
        // fill a different part of its fields. It therefore has to exist before either is called.
        var screenPage = card.AddComponent<ScreenPage>();
        screenPage.ChosenColor = Theme.Primary;
        screenPage.IdleColor = Theme.Calm;
        GraphicsPage(pages[0], screenPage);
        DisplayPage(pages[1], screenPage);
        CameraPageLayout.Build(pages[2], card.AddComponent<CameraPage>());
        screen.Controls = ControlsPageLayout.Build(pages[3]);
        // Callers get a hidden screen and have to open it themselves, as the main menu's settings
        // panel does through Open.
        root.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Binds three choices to ScreenPage. Each button passes its own GraphicsChoice, so the press
    /// does not depend on its position in GraphicsButtons. The note under them starts empty, and
    /// its text has to come from the component.
    /// </summary>
    private static void GraphicsPage(SceneObject page, ScreenPage screen)
    {
        RowLabel(page, "Graphics", -110f);
        screen.GraphicsButtons =
        [
            UiBuild.Button(page, "Auto", "Auto", RectLayout.Middle, Choice, Theme.Calm, screen, () => screen.ChooseGraphics(GraphicsChoice.Auto), new Vector2(-90f, -110f)),
            UiBuild.Button(page, "Low", "Low", RectLayout.Middle, Choice, Theme.Calm, screen, () => screen.ChooseGraphics(GraphicsChoice.Low), new Vector2(130f, -110f)),
            UiBuild.Button(page, "High", "High", RectLayout.Middle, Choice, Theme.Calm, screen, () => screen.ChooseGraphics(GraphicsChoice.High), new Vector2(350f, -110f)),
        ];
        screen.GraphicsNote = UiBuild.Text(page, "Graphics note", "", RectLayout.Middle, new Vector2(860f, 150f), 28f, Theme.Text, new Vector2(0f, 40f), wrap: true);
    }

    /// <summary>
    /// Binds the window mode, the window sizes and the play screen scale to ScreenPage. The mode
    /// buttons are stored with the window first and full screen second, passing false and true.
    /// </summary>
    private static void DisplayPage(SceneObject page, ScreenPage screen)
    {
        RowLabel(page, "Show in", -130f);
        screen.DisplayButtons =
        [
            UiBuild.Button(page, "Window", "A window", RectLayout.Middle, Choice, Theme.Calm, screen, () => screen.ChooseFullscreen(false), new Vector2(-90f, -130f)),
            UiBuild.Button(page, "Full screen", "Full screen", RectLayout.Middle, Choice, Theme.Calm, screen, () => screen.ChooseFullscreen(true), new Vector2(130f, -130f)),
        ];
        UiBuild.Text(page, "Full screen hint", "F11 switches too", RectLayout.Middle, new Vector2(200f, 40f), 22f, Theme.Text, new Vector2(350f, -130f));

        RowLabel(page, "Window size", -30f);
        // A fixed number of buttons is made whatever the monitor offers; which sizes they stand
        // for is not known at this point.
        var sizes = new Button[DesktopSizes];
        for (var i = 0; i < sizes.Length; i++)
        {
            var index = i;
            // The button passes a position, not a size, so ScreenPage has to turn 0 to 3 into a
            // real window size.
            sizes[i] = UiBuild.Button(page, "Size " + i, "", RectLayout.Middle, new Vector2(190f, 56f), Theme.Calm, screen, () => screen.ChooseSize(index), new Vector2(-100f + i * 200f, -30f), fontSize: 24f);
            // The button is made with an empty text, so a label is added by hand under the name
            // "Caption" to give the size text a place to go.
            UiBuild.Text(sizes[i].Object, "Caption", "", RectLayout.Middle, new Vector2(180f, 56f), 24f, Theme.ButtonText, outline: true);
        }
        screen.SizeButtons = sizes;

        RowLabel(page, "Play screen", 80f);
        screen.UiScaleSlider = SettingsSlider(page, "Play screen scale", new Vector2(60f, 80f));
        screen.UiScaleValue = UiBuild.Text(page, "Play screen scale value", "100 %", RectLayout.Middle, new Vector2(120f, 50f), 28f, Theme.Title, new Vector2(300f, 80f));
        UiBuild.Text(page, "Play screen note", "The size of the buttons, the map and the health bar while you play.", RectLayout.Middle, new Vector2(860f, 40f), 22f, Theme.Text, new Vector2(0f, 140f));
    }

    /// <summary>Offered window sizes at most (the desktop offers those that fit the monitor).</summary>
    private const int DesktopSizes = 4;

    /// <summary>
    /// The object's name is built from the text, so changing the wording of a row also renames its
    /// label object.
    /// </summary>
    internal static void RowLabel(SceneObject page, string text, float y) =>
        UiBuild.Text(page, text + " label", text, RectLayout.Middle, new Vector2(260f, 56f), 30f, Theme.Title, new Vector2(LabelX, y), TextAlignment.Left);

    /// <summary>
    /// Sets the place and the colours but not the range or the value, unlike the volume slider of
    /// the menu's own panel. A page that needs a particular range has to set it on the returned
    /// slider.
    /// </summary>
    internal static Slider SettingsSlider(SceneObject page, string name, Vector2 offset)
    {
        var sliderObject = page.CreateChild(name);
        sliderObject.AddComponent<RectLayout>().Pin(RectLayout.Middle, new Vector2(360f, 40f), offset);
        var slider = sliderObject.AddComponent<Slider>();
        slider.FillColor = Theme.Primary;
        slider.TrackColor = Theme.PanelEdge;
        slider.HandleColor = Theme.Secondary;
        return slider;
    }
}
