using System.Numerics;
using CoopFamily.Content.Art;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Content.Ui;
using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Menu;

/// <summary>
/// The character choice: the chosen look turns on a stand in front of the camera, between two arrows (the left one
/// picks the hen, the right one the rooster's colours), with its name below and a button back to mode selection.
/// </summary>
public static class CharacterLayout
{
    /// <summary>The names shown for "CurrentPlayer" 0 and 1.</summary>
    public static readonly string[] LookNames = ["Hen", "Rooster"];

    /// <summary>Lays out the character canvas, builds the stand on <paramref name="camera"/> and binds the buttons.</summary>
    public static void Build(SceneObject characterCanvas, PlayerChose chose, CharacterPreview preview, SceneObject modeCanvas, SceneObject camera)
    {
        UiPieces.Ribbon(characterCanvas, "Ribbon", "Pick your look", Theme.Calm);
        UiBuild.IconButton(characterCanvas, "Previous look", Sprites.Back, RectLayout.Middle, 110f, Theme.Secondary, chose, chose.BackButton, new Vector2(-300f, 10f));
        UiBuild.IconButton(characterCanvas, "Next look", Sprites.Next, RectLayout.Middle, 110f, Theme.Secondary, chose, chose.NextButton, new Vector2(300f, 10f));
        var plate = UiBuild.Panel(characterCanvas, "Name plate", RectLayout.Bottom, new Vector2(460f, 70f), Theme.Panel, new Vector2(0f, -150f), 35f);
        var name = UiBuild.Text(plate.Object, "Name", LookNames[0], RectLayout.Middle, new Vector2(440f, 66f), 40f, Theme.Title);
        UiBuild.Text(characterCanvas, "Mate note", "Your mate wears the other look.", RectLayout.Bottom, new Vector2(700f, 36f), 24f, Platform.Rendering.Color.White, new Vector2(0f, -112f), outline: true);
        UiBuild.Button(characterCanvas, "Done", "Done", RectLayout.Bottom, new Vector2(260f, 78f), Theme.Primary, chose, () =>
        {
            chose.OffObject(characterCanvas);
            modeCanvas.SetActive(true);
        }, new Vector2(0f, -24f), Sprites.Tick);

        var (stand, turntable) = LookStand.Make(camera, "Look stand", new Vector3(0f, -0.5f, 4.4f), Paint.Hex(0xF2A93B));
        var hen = LookStand.Add(turntable, Models.Hen);
        var rooster = LookStand.Add(turntable, Models.Rooster);
        stand.SetActive(false);
        preview.Stand = stand;
        preview.Looks = [hen, rooster];
        preview.Names = LookNames;
        preview.NameLabel = name;
    }
}
