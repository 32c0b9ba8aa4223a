using System.Globalization;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Settings;

/// <summary>
/// The settings screen's graphics and display page: Auto, Low or High graphics; a window or full screen; the window
/// sizes that fit the monitor; the play screen's scale. Changes go to the world's <see cref="ScreenSettings"/>, which
/// the desktop applies at once; the note says what waits for a restart.
/// </summary>
public sealed class ScreenPage : Component, IFrameStep
{
    /// <summary>Auto, Low, High.</summary>
    public Button[] GraphicsButtons = [];

    public Label? GraphicsNote;

    /// <summary>Window, full screen.</summary>
    public Button[] DisplayButtons = [];

    /// <summary>One button per offered window size; those beyond the offered ones are hidden.</summary>
    public Button[] SizeButtons = [];

    public Slider? UiScaleSlider;
    public Label? UiScaleValue;

    public Color ChosenColor = Color.White;
    public Color IdleColor = Color.White;

    private int shownVersion = -1;

    private ScreenSettings Settings => World.Services.GetOrAdd(() => new ScreenSettings());

    protected override void OnCreate()
    {
        if (UiScaleSlider is null) return;
        UiScaleSlider.Min = ScreenSettings.MinUiScale;
        UiScaleSlider.Max = ScreenSettings.MaxUiScale;
        UiScaleSlider.WholeNumbers = true;
        UiScaleSlider.SetValueWithoutNotify(Settings.UiScalePercent);
        UiScaleSlider.OnValueChanged.AddListener(this, value => Settings.UiScalePercent = (int)MathF.Round(value));
    }

    protected override void OnEnable() => Refresh();

    public void FrameStep()
    {
        if (Settings.Version != shownVersion) Refresh();
    }

    public void ChooseGraphics(GraphicsChoice choice) => Settings.Graphics = choice;

    public void ChooseFullscreen(bool fullscreen) => Settings.Fullscreen = fullscreen;

    /// <summary>A window of the offered size <paramref name="index"/>.</summary>
    public void ChooseSize(int index)
    {
        var sizes = Settings.WindowSizes;
        if (index < 0 || index >= sizes.Count) return;
        Settings.Fullscreen = false;
        Settings.WindowSize = sizes[index];
    }

    private void Refresh()
    {
        var settings = Settings;
        shownVersion = settings.Version;
        SettingsLook.Mark(GraphicsButtons, (int)settings.Graphics, ChosenColor, IdleColor);
        if (GraphicsNote is not null) GraphicsNote.Text = Describe(settings.Graphics) + (settings.Note.Length > 0 ? " " + settings.Note : "");
        SettingsLook.Mark(DisplayButtons, settings.Fullscreen ? 1 : 0, ChosenColor, IdleColor);
        var sizes = settings.WindowSizes;
        var chosen = -1;
        for (var i = 0; i < SizeButtons.Length; i++)
        {
            var offered = i < sizes.Count;
            SizeButtons[i].Object.SetActive(offered);
            if (!offered) continue;
            SettingsLook.Caption(SizeButtons[i], string.Create(CultureInfo.InvariantCulture, $"{sizes[i].Width} x {sizes[i].Height}"));
            if (!settings.Fullscreen && sizes[i] == settings.WindowSize) chosen = i;
        }
        SettingsLook.Mark(SizeButtons, chosen, ChosenColor, IdleColor);
        UiScaleSlider?.SetValueWithoutNotify(settings.UiScalePercent);
        if (UiScaleValue is not null) UiScaleValue.Text = string.Create(CultureInfo.InvariantCulture, $"{settings.UiScalePercent} %");
    }

    private static string Describe(GraphicsChoice choice) => choice switch
    {
        GraphicsChoice.Auto => "Auto starts on high and turns to low for good if the game runs slowly.",
        GraphicsChoice.Low => "Low: soft round shadows, no anti-aliasing, for older machines.",
        _ => "High: the sun casts real shadows and edges are smoothed.",
    };
}
