using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Creatures;

/// <summary>
/// Makes a drop of a health bar easy to see: a pale trail behind the fill keeps showing the health just lost for a
/// moment, then shrinks to the fill.
/// </summary>
public sealed class HealthBarTrail : Component, IFrameStep
{
    /// <summary>The bar's fill, which the health component sets. Set by the scene.</summary>
    public Image? Fill;

    /// <summary>The pale trail drawn under the fill. Set by the scene.</summary>
    public Image? Trail;

    /// <summary>Seconds the trail holds after a drop before it shrinks.</summary>
    public float HoldSeconds = 0.35f;

    /// <summary>How fast the trail shrinks, bar lengths per second.</summary>
    public float ShrinkRate = 1.2f;

    private float lastFill = 1f;
    private double shrinkFrom;

    /// <summary>Frame step: follows the fill, late on the way down and at once on the way up.</summary>
    public void FrameStep()
    {
        if (Fill is null || Trail is null) return;
        var fill = Fill.FillAmount;
        var now = World.Time.Time;
        if (fill < lastFill) shrinkFrom = now + HoldSeconds;
        lastFill = fill;
        if (Trail.FillAmount <= fill) Trail.FillAmount = fill;
        else if (now >= shrinkFrom) Trail.FillAmount = MathF.Max(fill, Trail.FillAmount - ShrinkRate * World.Time.DeltaTime);
    }
}
