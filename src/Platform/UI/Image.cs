using CoopFamily.Platform.Rendering;

namespace CoopFamily.Platform.UI;

/// <summary>
/// A picture or a coloured panel filling its rectangle. With a <see cref="FillMethod"/> only
/// <see cref="FillAmount"/> of it shows (bars, round timers). A button (any <see cref="ITint"/>) on the same object tints it by its look.
/// </summary>
public sealed class Image : Widget
{
    private float fillAmount = 1f;

    /// <summary>The picture, or null for a plain panel of <see cref="Color"/>.</summary>
    public TextureData? Sprite;

    /// <summary>Colour (multiplies the picture).</summary>
    public Color Color = Color.White;

    public FillMethod FillMethod = FillMethod.None;

    /// <summary>Fills from the other end (right, top, anticlockwise).</summary>
    public bool FillFromEnd;

    /// <summary>Rounded corners, in reference pixels (half the height makes a pill, half the size a disc).</summary>
    public float CornerRadius;

    /// <summary>Draws a soft shadow under the panel.</summary>
    public bool DropShadow;

    /// <summary>How much shows, 0 to 1 (values outside are clamped; not a number counts as 0).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The colour to draw with: <see cref="Color"/>, tinted by a button on the object, faded by canvas groups.</summary>
    public Color DrawColor { get; private set; } = Color.White;

    internal override void AfterLayout()
    {
        var color = Color;
        if (Object.GetComponent<ITint>() is { } tint) color *= tint.Tint;
        DrawColor = color.WithAlpha(color.A * GroupAlpha);
    }
}
