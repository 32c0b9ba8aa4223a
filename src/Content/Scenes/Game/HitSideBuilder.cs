/*
 * Red wedge textures are drawn in code and shown as panels at three screen edges, under one group
 * that fills the HUD. Build pins the panels, starts them hidden and hands them to the
 * HitSideIndicator it adds to that group. The indicator's View is not set here; the scene builder
 * assigns the main camera to it afterwards.
 */
using System.Numerics;
using CoopFamily.Content.Art;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Content.Ui;
using CoopFamily.Game.Player;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Game;

/// <summary>The HUD's hit arrows: red wedges at the left and right edges and at the bottom, each pointing out of the screen.</summary>
public static class HitSideBuilder
{
    private const int Size = 96;

    private static readonly Made<TextureData> LeftWedge = new(() => Wedge("hit-left", [new(14, 48), new(82, 8), new(64, 48), new(82, 88)]));
    /// <summary>
    /// The left wedge mirrored: each x becomes 96 - x, so the tip moves from 14 to 82 and the notch
    /// from 64 to 32.
    /// </summary>
    private static readonly Made<TextureData> RightWedge = new(() => Wedge("hit-right", [new(82, 48), new(14, 8), new(32, 48), new(14, 88)]));
    /// <summary>
    /// The right wedge with x and y swapped, so the tip (82, 48) becomes (48, 82); y grows
    /// downwards on the canvas.
    /// </summary>
    private static readonly Made<TextureData> DownWedge = new(() => Wedge("hit-behind", [new(48, 82), new(8, 14), new(48, 32), new(88, 14)]));

    /// <summary>Adds the arrows to <paramref name="hud"/> (all hidden) and the indicator that shows them.</summary>
    public static HitSideIndicator Build(SceneObject hud)
    {
        ArgumentNullException.ThrowIfNull(hud);
        var group = UiBuild.Fill(hud, "Hit arrows");
        var indicator = group.AddComponent<HitSideIndicator>();
        indicator.Left = Arrow(group, "Hit from the left", RectLayout.Left, new Vector2(90f, 180f), new Vector2(30f, 0f), LeftWedge.Value);
        indicator.Right = Arrow(group, "Hit from the right", RectLayout.Right, new Vector2(90f, 180f), new Vector2(-30f, 0f), RightWedge.Value);
        indicator.Behind = Arrow(group, "Hit from behind", RectLayout.Bottom, new Vector2(180f, 90f), new Vector2(0f, -20f), DownWedge.Value);
        return indicator;
    }

    private static SceneObject Arrow(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, TextureData sprite)
    {
        var image = UiBuild.Panel(parent, name, anchor, size, new Color(1f, 1f, 1f, 0.9f), offset, 0f, false, sprite);
        // An arrow that is showing must not take clicks or touches meant for the controls near it.
        image.BlocksPointer = false;
        image.Object.SetActive(false);
        return image.Object;
    }

    private static TextureData Wedge(string name, Vector2[] points)
    {
        var canvas = new TextureCanvas(Size, Size);
        canvas.Polygon(points, Paint.Hex(0xE0403A));
        return canvas.ToTexture(name);
    }
}
