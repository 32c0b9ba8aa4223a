using System.Globalization;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// Makes coins arriving in the shop count up on the balance with a jingle. The shop's balance label always holds the
/// true balance; while coins come in, a counting figure in its place rises from the old balance to the new one over
/// <see cref="CountSeconds"/>, and the label shows again when it gets there. Coins spent show at once.
/// </summary>
public sealed class CoinCounter : Component, ILateStep
{
    /// <summary>How long the figure takes to count up, in real seconds (a paused game still counts).</summary>
    public const float CountSeconds = 0.8f;

    /// <summary>The shop whose working balance and balance label are shown.</summary>
    public Inapp? Shop;

    /// <summary>The counting figure, drawn in the balance label's place while coins come in.</summary>
    public Label? Figure;

    /// <summary>Played once as the coins start to come in; may be empty.</summary>
    public AudioClip? Jingle;

    /// <summary>The source the jingle plays on.</summary>
    public AudioSource? Source;

    private int shown;
    private int from;
    private int shownFigure = -1;
    private float elapsed;
    private bool counting;

    protected override void OnStart()
    {
        shown = Shop?.TotalMoney ?? 0;
        Figure?.Object.SetActive(false);
    }

    public void LateStep()
    {
        if (Shop?.TotalCoins is not { } balance || Figure is null) return;
        var target = Shop.TotalMoney;
        if (target < shown || (target > shown && !counting))
        {
            if (target < shown) Stop(balance, target);
            else Start(balance);
        }
        if (!counting) return;
        elapsed += World.Time.UnscaledDeltaTime;
        var t = Math.Clamp(elapsed / CountSeconds, 0f, 1f);
        var value = from + (int)MathF.Round((target - from) * (1f - (1f - t) * (1f - t)));
        if (value != shownFigure)
        {
            shownFigure = value;
            Figure.Text = value.ToString(CultureInfo.InvariantCulture);
        }
        if (t >= 1f) Stop(balance, target);
    }

    private void Start(Label balance)
    {
        counting = true;
        from = shown;
        elapsed = 0f;
        shownFigure = -1;
        balance.Object.SetActive(false);
        Figure!.Object.SetActive(true);
        if (Jingle is not null) Source?.PlayOneShot(Jingle, Inapp.ClickVolume);
    }

    private void Stop(Label balance, int target)
    {
        counting = false;
        shown = target;
        Figure!.Object.SetActive(false);
        balance.Object.SetActive(true);
    }
}
