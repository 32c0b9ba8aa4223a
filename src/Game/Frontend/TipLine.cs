using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>Shows one of the loading screen's tips on its label, the next one each time the screen comes up.</summary>
public sealed class TipLine : Component
{
    /// <summary>The tip shown last in this world (kept in the world's services, so each world starts afresh).</summary>
    private sealed class TipTurn
    {
        public int Last;
    }

    /// <summary>The tips, shown in turn.</summary>
    public string[] Tips = [];

    /// <summary>The label the tip goes on.</summary>
    public Label? Line;

    protected override void OnCreate()
    {
        if (Line is null || Tips.Length == 0) return;
        var turn = World.Services.GetOrAdd(static () => new TipTurn());
        turn.Last = (turn.Last + 1) % Tips.Length;
        Line.Text = Tips[turn.Last];
    }
}
