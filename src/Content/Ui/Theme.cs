/*
 * Gives the UI builders one shared palette, read as they create panels, texts and buttons, so
 * changing a value here recolours what several screens build from it.
 */
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Ui;

/// <summary>The colours of the game's screens: warm, soft and readable over the farm.</summary>
public static class Theme
{
    public static readonly Color Panel = Color.FromHex(0xFFF6E3);
    public static readonly Color PanelEdge = Color.FromHex(0xE9C98F);
    public static readonly Color Title = Color.FromHex(0x6B3E1F);
    public static readonly Color Text = Color.FromHex(0x4A3526);
    public static readonly Color Primary = Color.FromHex(0x5DBB4A);
    public static readonly Color Secondary = Color.FromHex(0xF2A93B);
    public static readonly Color Danger = Color.FromHex(0xE0594A);
    public static readonly Color Calm = Color.FromHex(0x4A9FD8);
    /// <summary>
    /// Read by UiBuild.Button for captions; UiPieces.Tile uses Color.White directly and does not
    /// follow a change here.
    /// </summary>
    public static readonly Color ButtonText = Color.White;
    /// <summary>
    /// Modal covers use this; the 0.55 alpha keeps the screen behind visible but dimmed.
    /// </summary>
    public static readonly Color Backdrop = new(0.08f, 0.06f, 0.1f, 0.55f);
    public static readonly Color Hud = new(1f, 1f, 1f, 0.9f);
    public static readonly Color Dark = Color.FromHex(0x2B2233);
}
