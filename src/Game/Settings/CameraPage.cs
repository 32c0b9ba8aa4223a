/*
 * Keeps the camera sliders, value labels and switch buttons in step with the world's shared
 * CameraSettings. The handlers only write to the settings; Refresh draws from them, on enable and
 * whenever FrameStep finds a version other than the one last drawn. A reset or a change made
 * elsewhere therefore reaches the page by the same path.
 */
using System.Globalization;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Settings;

/// <summary>The settings screen's camera page: turn speed, turning the other way round, and the camera's distance.</summary>
public sealed class CameraPage : Component, IFrameStep
{
    public Slider? TurnSpeedSlider;
    public Label? TurnSpeedValue;
    public Button? InvertHorizontalButton;
    public Button? InvertVerticalButton;
    public Slider? ZoomSlider;
    public Label? ZoomValue;

    public Color OnColor = Color.White;
    public Color OffColor = Color.White;

    private int shownVersion = -1;

    /// <summary>
    /// Fetched from the world's services at each use, and created there if none is registered yet.
    /// </summary>
    private CameraSettings Settings => World.Services.GetOrAdd(() => new CameraSettings());

    protected override void OnCreate()
    {
        Connect(TurnSpeedSlider, CameraSettings.MinTurnSpeed, CameraSettings.MaxTurnSpeed, Settings.TurnSpeedPercent, v => Settings.TurnSpeedPercent = v);
        Connect(ZoomSlider, CameraSettings.MinZoom, CameraSettings.MaxZoom, Settings.ZoomPercent, v => Settings.ZoomPercent = v);
    }

    protected override void OnEnable() => Refresh();

    public void FrameStep()
    {
        if (Settings.Version != shownVersion) Refresh();
    }

    public void ToggleInvertHorizontal() => Settings.InvertHorizontal = !Settings.InvertHorizontal;

    public void ToggleInvertVertical() => Settings.InvertVertical = !Settings.InvertVertical;

    /// <summary>The camera as the game ships it.</summary>
    public void ResetCamera() => Settings.Reset();

    private void Connect(Slider? slider, int min, int max, int value, Action<int> store)
    {
        if (slider is null) return;
        slider.Min = min;
        slider.Max = max;
        slider.WholeNumbers = true;
        // Set silently, after the range, so that showing the stored value does not count as a
        // change by the player.
        slider.SetValueWithoutNotify(value);
        // Rounds before the cast, which alone would cut 99.9 down to 99.
        slider.OnValueChanged.AddListener(this, v => store((int)MathF.Round(v)));
    }

    private void Refresh()
    {
        var settings = Settings;
        shownVersion = settings.Version;
        // Silent again: a notifying set would send the value back through the listener into the
        // settings being drawn.
        TurnSpeedSlider?.SetValueWithoutNotify(settings.TurnSpeedPercent);
        ZoomSlider?.SetValueWithoutNotify(settings.ZoomPercent);
        if (TurnSpeedValue is not null) TurnSpeedValue.Text = Percent(settings.TurnSpeedPercent);
        if (ZoomValue is not null) ZoomValue.Text = Percent(settings.ZoomPercent);
        ShowSwitch(InvertHorizontalButton, settings.InvertHorizontal);
        ShowSwitch(InvertVerticalButton, settings.InvertVertical);
    }

    private void ShowSwitch(Button? button, bool on)
    {
        if (button is null) return;
        SettingsLook.Caption(button, on ? "On" : "Off");
        // In a list of one button, index 0 picks it for OnColor, while -1 matches nothing and
        // leaves it OffColor.
        SettingsLook.Mark([button], on ? 0 : -1, OnColor, OffColor);
    }

    private static string Percent(int value) => string.Create(CultureInfo.InvariantCulture, $"{value} %");
}
