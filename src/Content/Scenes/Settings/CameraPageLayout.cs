/*
 * Fills the camera page with its rows and hands the controls to the CameraPage passed in, which
 * does the work behind them. The two inversion switches and the reset button are bound here to its
 * methods, while the sliders and value labels are just assigned to its fields.
 * SettingsScreenLayout calls Build once for each settings screen and lends the row label and
 * slider helpers.
 */
using System.Numerics;
using CoopFamily.Content.Ui;
using CoopFamily.Game.Settings;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Settings;

/// <summary>The camera page: turn speed, the two inversions, the distance, and a way back to the camera as shipped.</summary>
public static class CameraPageLayout
{
    /// <summary>
    /// Centred at -60, a switch 160 wide ends at 20, which leaves 30 before the explaining text
    /// that starts at 50.
    /// </summary>
    private static readonly Vector2 Switch = new(160f, 56f);

    public static void Build(SceneObject page, CameraPage camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        // The switches below are built reading "Off" in the off colour, so the component needs
        // both colours to show the other state.
        camera.OnColor = Theme.Primary;
        camera.OffColor = Theme.Danger;

        SettingsScreenLayout.RowLabel(page, "Turn speed", -140f);
        camera.TurnSpeedSlider = SettingsScreenLayout.SettingsSlider(page, "Turn speed slider", new Vector2(60f, -140f));
        camera.TurnSpeedValue = Value(page, "Turn speed value", -140f);

        SettingsScreenLayout.RowLabel(page, "Turn the other way", -55f);
        camera.InvertHorizontalButton = UiBuild.Button(page, "Invert left and right", "Off", RectLayout.Middle, Switch, Theme.Danger, camera, camera.ToggleInvertHorizontal, new Vector2(-60f, -55f));
        UiBuild.Text(page, "Left and right", "left and right", RectLayout.Middle, new Vector2(220f, 40f), 24f, Theme.Text, new Vector2(160f, -55f), TextAlignment.Left);

        SettingsScreenLayout.RowLabel(page, "Tilt the other way", 25f);
        camera.InvertVerticalButton = UiBuild.Button(page, "Invert up and down", "Off", RectLayout.Middle, Switch, Theme.Danger, camera, camera.ToggleInvertVertical, new Vector2(-60f, 25f));
        UiBuild.Text(page, "Up and down", "up and down", RectLayout.Middle, new Vector2(220f, 40f), 24f, Theme.Text, new Vector2(160f, 25f), TextAlignment.Left);

        SettingsScreenLayout.RowLabel(page, "Distance", 110f);
        camera.ZoomSlider = SettingsScreenLayout.SettingsSlider(page, "Distance slider", new Vector2(60f, 110f));
        camera.ZoomValue = Value(page, "Distance value", 110f);

        UiBuild.Button(page, "Camera as built", "Camera as built", RectLayout.Middle, new Vector2(300f, 60f), Theme.Secondary, camera, camera.ResetCamera, new Vector2(0f, 220f), fontSize: 26f);
    }

    /// <summary>
    /// Centred at 300 and 120 wide, the label begins at 240, exactly where the 360-wide slider
    /// centred at 60 ends. "100 %" is a starting text and is not read from the setting here.
    /// </summary>
    private static Label Value(SceneObject page, string name, float y) =>
        UiBuild.Text(page, name, "100 %", RectLayout.Middle, new Vector2(120f, 50f), 28f, Theme.Title, new Vector2(300f, y));
}
