using System.Numerics;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.Rendering;
using CoopFamily.Platform.Desktop.UI;
using Raylib_cs;
using ButtonLook = CoopFamily.Platform.UI.ButtonLook;

namespace CoopFamily.Desktop.Tests.Support;

/// <summary>
/// A small lit scene: green ground, a red cube, a blue ball and a yellow box behind them, and a cream panel with
/// a title and an orange button. Its points of interest are public so tests know where to look.
/// </summary>
internal static class TestScene
{
    public static readonly ViewCamera Camera = ViewCamera.Looking(new Vector3(0, 5, -10), new Vector3(0, 1, 0));

    public static readonly Vector3 RedCube = new(-3, 1, 0);
    public static readonly Vector3 BlueBall = new(3, 1, 0);
    public static readonly Vector3 YellowBox = new(0, 0.5f, 4);
    public static readonly Vector3 OpenGround = new(0, 0, -5);

    public static readonly Vector4 Red = new(0.9f, 0.15f, 0.12f, 1);
    public static readonly Vector4 Blue = new(0.15f, 0.3f, 0.95f, 1);
    public static readonly Vector4 Yellow = new(0.95f, 0.85f, 0.2f, 1);
    public static readonly Vector4 Green = new(0.35f, 0.7f, 0.3f, 1);

    public static readonly Rectangle PanelRect = new(40, 40, 420, 220);
    public static readonly Rectangle ButtonRect = new(90, 140, 320, 90);
    public static readonly Color ButtonFace = new(245, 140, 40, 255);

    public static void Fill(RenderFrame frame)
    {
        frame.Clear();
        frame.Camera = Camera;
        frame.HasCamera = true;
        frame.Items.Add(new DrawItem(TestMeshes.Ground, Matrix4x4.CreateScale(40, 1, 40), Green, castsShadow: false));
        frame.Items.Add(new DrawItem(TestMeshes.Cube, Place(RedCube, 2), Red));
        frame.Items.Add(new DrawItem(TestMeshes.Sphere, Place(BlueBall, 2), Blue));
        frame.Items.Add(new DrawItem(TestMeshes.Cube, Place(YellowBox, 1), Yellow));
        frame.Blobs.Add(new BlobShadow(new Vector3(RedCube.X, 0, RedCube.Z), 1.6f));
        frame.Blobs.Add(new BlobShadow(new Vector3(BlueBall.X, 0, BlueBall.Z), 1.4f));
    }

    public static Matrix4x4 Place(Vector3 at, float size) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at);

    /// <summary>The canvas: a panel with a title and a button labelled PLAY.</summary>
    public sealed class Canvas : IScreenLayer
    {
        public void Draw(UiPainter painter, int width, int height)
        {
            painter.Panel(PanelRect, new Color(255, 248, 230, 255));
            painter.Text(new Rectangle(PanelRect.X, PanelRect.Y + 16, PanelRect.Width, 60), "Coop Family", 44, new Color(90, 60, 30, 255));
            painter.Button(ButtonRect, "PLAY", ButtonLook.Normal, ButtonFace, Color.White, 46);
        }
    }
}
