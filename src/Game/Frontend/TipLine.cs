using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>Shows one of the loading screen's tips on its label, the next one each time the screen comes up.</summary>
public sealed class TipLine : Component
{
    private static int next;

    /// <summary>The tips, shown in turn.</summary>
    public string[] Tips = [];

    /// <summary>The label the tip goes on.</summary>
    public Label? Line;

    protected override void OnCreate()
    {
        if (Line is null || Tips.Length == 0) return;
        var index = (int)((uint)Interlocked.Increment(ref next) % (uint)Tips.Length);
        Line.Text = Tips[index];
    }
}
