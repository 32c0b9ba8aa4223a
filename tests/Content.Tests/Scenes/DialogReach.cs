using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Scenes;

/// <summary>
/// What a player needs of a shown dialog: its main button is the thing the pointer hits at the button's centre,
/// nothing else is drawn over it there, and a real press and release there clicks it.
/// </summary>
internal static class DialogReach
{
    public static void AssertReachable(HeadlessHost host, Button button)
    {
        var ui = UiSystem.Of(host.World)!;
        ui.Layout();
        var face = button.GetComponent<Widget>();
        Assert.NotNull(face);
        Assert.Contains(face, ui.DrawList);
        var centre = face.Rect.Center;

        var hit = ui.HitTest(centre);
        Assert.True(hit is not null && IsPartOf(hit.Object, button.Object),
            $"the pointer at {button.Name}'s centre hits {hit?.Object.Name ?? "nothing"}");

        var faceIndex = ui.DrawList.ToList().IndexOf(face);
        for (var i = faceIndex + 1; i < ui.DrawList.Count; i++)
        {
            var over = ui.DrawList[i];
            if (over.Canvas is not { Mode: CanvasMode.Screen } || !over.Rect.Contains(centre)) continue;
            Assert.True(IsPartOf(over.Object, button.Object), $"{over.Object.Name} is drawn over {button.Name}");
        }

        var clicks = 0;
        button.OnClick.AddListener(button, () => clicks++);
        host.Input.PointerPosition = centre;
        host.RunFrames(1);
        host.Input.Hold(PointerButton.Left);
        host.RunFrames(1);
        host.Input.Release(PointerButton.Left);
        host.RunFrames(1);
        Assert.Equal(1, clicks);
    }

    /// <summary>True when <paramref name="obj"/> is <paramref name="root"/> or below it (the button's label, icon and key badge).</summary>
    private static bool IsPartOf(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == root) return true;
        return false;
    }
}
