using System.Numerics;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Content.Ui;
using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Menu;

/// <summary>The main menu's popups: not available yet, start over (asked before the saved game is wiped), and the exit dialog.</summary>
public static class MenuPopups
{
    private static readonly Vector2 Pair = new(220f, 76f);

    /// <summary>The not-available popup (its cover is the menu's <c>NotAvailablePopup</c>).</summary>
    public static Image NotAvailable(SceneObject canvas, MainMenu menu)
    {
        var (cover, card) = UiPieces.Modal(canvas, "Not available popup", "Not yet!", "Free mode opens once you have won level 29 of the story. Keep going!", new Vector2(640f, 360f), Theme.Secondary);
        UiBuild.Button(card, "OK", "OK", RectLayout.Bottom, Pair, Theme.Primary, menu, menu.Notavailablepopup, new Vector2(0f, -40f), Sprites.Tick);
        return cover;
    }

    /// <summary>The start-over question: yes wipes the saved game and starts the menu afresh; no closes it.</summary>
    public static SceneObject StartOver(SceneObject canvas, MainMenu menu)
    {
        var (cover, card) = UiPieces.Modal(canvas, "Start over popup", "Start over?", "This forgets every level won, your coins and your skins.", new Vector2(660f, 380f), Theme.Danger);
        var popup = cover.Object;
        UiBuild.Button(card, "Yes", "Start over", RectLayout.Bottom, Pair, Theme.Danger, menu, menu.ResetButton, new Vector2(-130f, -40f), Sprites.Restart, 26f);
        UiBuild.Button(card, "No", "Keep it", RectLayout.Bottom, Pair, Theme.Primary, menu, () =>
        {
            menu.ButtonClickSound();
            menu.OffObject(popup);
        }, new Vector2(130f, -40f), Sprites.Close, 26f);
        return popup;
    }

    /// <summary>Fills the exit canvas: stay (<c>NOExit</c>) or leave (<c>YesExit</c>).</summary>
    public static void Exit(SceneObject exitCanvas, MainMenu menu)
    {
        var (cover, card) = UiPieces.Modal(exitCanvas, "Exit dialog", "Leave the farm?", "The family will be waiting for you.", new Vector2(640f, 360f), Theme.Danger);
        cover.Object.SetActive(true);
        UiBuild.Button(card, "No", "Stay", RectLayout.Bottom, Pair, Theme.Primary, menu, menu.NOExit, new Vector2(-130f, -40f), Sprites.Play);
        UiBuild.Button(card, "Yes", "Leave", RectLayout.Bottom, Pair, Theme.Danger, menu, menu.YesExit, new Vector2(130f, -40f), Sprites.Close);
    }
}
