/*
 * Lays out the key binding table and wires it to a ControlsPage that it adds to the page and
 * returns, so that SettingsScreenLayout can keep it as the screen's Controls. Rows follow
 * ActionNames and columns follow Columns. Each slot button reports one flat index to PressSlot,
 * and that same index is its place in Slots.
 */
using System.Numerics;
using CoopFamily.Content.Ui;
using CoopFamily.Game.Settings;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Settings;

/// <summary>The controls page: a row per action (its name, two key slots, two gamepad slots), a message line and "Reset to defaults".</summary>
public static class ControlsPageLayout
{
    /// <summary>The actions as the page names them, in the order of <see cref="KeyBindings.Actions"/>.</summary>
    public static readonly string[] ActionNames =
        ["Walk forward", "Walk back", "Walk left", "Walk right", "Sprint", "Jump", "Eat / act", "Peck", "Camera left", "Camera right", "Pause / back"];

    /// <summary>
    /// Eleven rows at a pitch of 36 put the last one at -150 + 10 * 36 = 210. Its slots end at 226,
    /// above the message line, whose top is at 246; a twelfth row would run into it.
    /// </summary>
    private const float FirstRow = -150f;
    private const float RowPitch = 36f;
    /// <summary>
    /// With slots 150 wide, the gap is 10 inside a pair and 30 between the key pair and the gamepad
    /// pair. There must be at least SlotsPerRow entries here, and a heading for each.
    /// </summary>
    private static readonly float[] Columns = [-40f, 120f, 300f, 460f];
    private static readonly string[] Headings = ["Key", "Other key", "Gamepad", "Other button"];

    public static ControlsPage Build(SceneObject page)
    {
        ArgumentNullException.ThrowIfNull(page);
        var controls = page.AddComponent<ControlsPage>();
        controls.ActionNames = ActionNames;
        controls.WaitingColor = Theme.Secondary;
        controls.SlotColor = Theme.Calm;

        for (var c = 0; c < Columns.Length; c++)
            UiBuild.Text(page, Headings[c] + " heading", Headings[c], RectLayout.Middle, new Vector2(150f, 30f), 20f, Theme.Title, new Vector2(Columns[c], FirstRow - 34f));
        var slots = new Button[ActionNames.Length * ControlsPage.SlotsPerRow];
        for (var row = 0; row < ActionNames.Length; row++)
        {
            var y = FirstRow + row * RowPitch;
            UiBuild.Text(page, ActionNames[row] + " label", ActionNames[row], RectLayout.Middle, new Vector2(260f, 32f), 24f, Theme.Text, new Vector2(-360f, y), TextAlignment.Left);
            for (var c = 0; c < ControlsPage.SlotsPerRow; c++)
            {
                // Row by row numbering: with four slots to a row, the third slot of "Sprint" (row
                // 4) is 4 * 4 + 2 = 18. Declared inside the loop so that each button's lambda
                // captures its own value.
                var index = row * ControlsPage.SlotsPerRow + c;
                slots[index] = UiBuild.Button(page, $"{ActionNames[row]} slot {c}", "-", RectLayout.Middle, new Vector2(150f, 32f), Theme.Calm, controls, () => controls.PressSlot(index), new Vector2(Columns[c], y), fontSize: 20f);
            }
        }
        controls.Slots = slots;
        controls.Message = UiBuild.Text(page, "Message", "", RectLayout.Middle, new Vector2(720f, 44f), 22f, Theme.Title, new Vector2(-150f, 268f), TextAlignment.Left, wrap: true);
        UiBuild.Button(page, "Reset to defaults", "Reset to defaults", RectLayout.Middle, new Vector2(280f, 54f), Theme.Secondary, controls, controls.ResetToDefaults, new Vector2(390f, 268f), fontSize: 24f);
        return controls;
    }
}
