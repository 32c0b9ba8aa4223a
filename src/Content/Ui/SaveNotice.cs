using System.Numerics;
using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Ui;

/// <summary>
/// The small card at the top of a screen that says progress cannot be saved this session, with the cause and
/// an OK button. It draws over the screen's own canvases but covers only its corner of the screen.
/// </summary>
public static class SaveNotice
{
    /// <summary>Over every screen canvas and dialog (they go up to 60).</summary>
    public const int SortOrder = 80;

    private static readonly Vector2 CardSize = new(760f, 118f);

    /// <summary>Builds the notice's canvas in <paramref name="scene"/>; it shows itself only when saving fails.</summary>
    public static SaveTroubleNotice Build(Scene scene)
    {
        var canvas = UiBuild.Canvas(scene, "Save notice", SortOrder);
        var notice = canvas.AddComponent<SaveTroubleNotice>();
        var card = UiBuild.Panel(canvas, "Card", RectLayout.Top, CardSize, Theme.Panel, new Vector2(0f, 14f), 22f).Object;
        UiBuild.Text(card, "Title", "Progress cannot be saved this session", RectLayout.TopLeft, new Vector2(560f, 44f), 28f, Theme.Danger,
            new Vector2(24f, 14f), TextAlignment.Left);
        notice.Reason = UiBuild.Text(card, "Reason", "", RectLayout.TopLeft, new Vector2(570f, 54f), 18f, Theme.Text,
            new Vector2(24f, 56f), TextAlignment.Left, wrap: true);
        UiBuild.Button(card, "OK", "OK", RectLayout.Right, new Vector2(120f, 64f), Theme.Primary, notice, notice.Dismiss, new Vector2(-24f, 0f));
        notice.Card = card;
        return notice;
    }
}
