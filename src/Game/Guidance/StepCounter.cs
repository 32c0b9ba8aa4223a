using System.Numerics;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Guidance;

/// <summary>
/// The HUD's step counter beside the objective line: "2 / 3", or with a caption "Pests 1 / 3". Level content feeds
/// it (<see cref="ChainSteps"/>, <see cref="QuotaSteps"/>, or a level's own count) with <see cref="Show"/> and
/// takes it away with <see cref="Hide"/>. It sits on the counter's badge, which it switches on and off.
/// </summary>
public sealed class StepCounter : Component
{
    private string? shownCaption;
    private int shownDone = -1;
    private int shownTotal = -1;

    /// <summary>The label the count is written on.</summary>
    public Label? Text;

    /// <summary>The feeder that showed the count last; only it may hide it again.</summary>
    public object? Owner { get; private set; }

    /// <summary>Shows <paramref name="done"/> of <paramref name="total"/>, after <paramref name="caption"/> when there is one.</summary>
    public void Show(object owner, string caption, int done, int total)
    {
        Owner = owner;
        if (!Object.ActiveSelf) Object.SetActive(true);
        done = Math.Clamp(done, 0, Math.Max(0, total));
        // The text is rebuilt only when the count changes: nothing is allocated on a quiet frame.
        if (caption == shownCaption && done == shownDone && total == shownTotal) return;
        (shownCaption, shownDone, shownTotal) = (caption, done, total);
        if (Text is null) return;
        Text.Text = caption.Length > 0 ? $"{caption} {done} / {total}" : $"{done} / {total}";
        FitBadge(Text.Text.Length);
    }

    /// <summary>Characters that fit the badge where it is built, beside the objective line.</summary>
    public const int ShortText = 14;

    /// <summary>Reference units a character of the count takes, with the badge's padding.</summary>
    private const float PerCharacter = 14.5f, Padding = 28f;

    /// <summary>How far below the top a long count sits, under the objective line.</summary>
    private const float UnderObjective = 112f;

    private RectLayout? badge;
    private RectLayout? line;
    private Vector2 builtSize, builtOffset, builtLineSize;

    /// <summary>
    /// A short count stays on its badge beside the objective line; a long one ("Press E to pass the ball — 1 / 4")
    /// moves under the objective line, centred, on a badge as wide as its text, instead of shrinking out of sight.
    /// </summary>
    private void FitBadge(int characters)
    {
        if (badge is null)
        {
            badge = GetComponent<RectLayout>();
            line = Text?.GetComponent<RectLayout>();
            if (badge is null || line is null) return;
            (builtSize, builtOffset, builtLineSize) = (badge.Size, badge.Offset, line.Size);
        }
        if (line is null) return;
        if (characters <= ShortText)
        {
            (badge.Size, badge.Offset, line.Size) = (builtSize, builtOffset, builtLineSize);
            return;
        }
        var width = Padding + characters * PerCharacter;
        badge.Size = new Vector2(width, builtSize.Y);
        badge.Offset = new Vector2(0f, UnderObjective);
        line.Size = new Vector2(width - (builtSize.X - builtLineSize.X), builtLineSize.Y);
    }

    /// <summary>Takes the counter away, if <paramref name="owner"/> is the one showing it.</summary>
    public void Hide(object owner)
    {
        if (Owner != owner) return;
        Owner = null;
        Object.SetActive(false);
    }
}
