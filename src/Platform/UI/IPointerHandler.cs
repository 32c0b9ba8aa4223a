using System.Numerics;

namespace CoopFamily.Platform.UI;

/// <summary>
/// A component that takes the pointer (mouse or touch) when a widget on its object, or below it, is hit: buttons,
/// sliders, the kits' on-screen controls. The user interface system delivers these calls before the frame's steps,
/// only while <see cref="AcceptsPointer"/> holds. Positions are in window pixels.
/// </summary>
public interface IPointerHandler
{
    /// <summary>True when the handler reacts now (interactable, live, its canvas groups interactable).</summary>
    bool AcceptsPointer { get; }

    /// <summary>The pointer went down on it; it now holds the pointer until it goes up.</summary>
    void PointerDown(Vector2 position);

    /// <summary>The pointer, held since it went down on this handler, is at <paramref name="position"/> (every frame).</summary>
    void PointerHeld(Vector2 position, bool over);

    /// <summary>The pointer went up. <paramref name="over"/>: still over this handler.</summary>
    void PointerUp(Vector2 position, bool over);

    /// <summary>The hold ended without a release (the handler was switched off or stopped accepting).</summary>
    void PointerCancel();

    /// <summary>Hover started or ended (the pointer is over it and no other handler holds the pointer).</summary>
    void PointerHover(bool over);
}
