using CoopFamily.Platform.Rendering;

namespace CoopFamily.Platform.UI;

/// <summary>A control that tints the image on its object by its look (buttons: hovered, pressed, greyed out).</summary>
public interface ITint
{
    Color Tint { get; }
}
