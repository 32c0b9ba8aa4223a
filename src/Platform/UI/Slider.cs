using System.Numerics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.UI;

/// <summary>
/// A horizontal slider from <see cref="Min"/> to <see cref="Max"/>. Pressing or dragging on it sets the value
/// from the pointer's position along its rectangle. <see cref="OnValueChanged"/> runs only when the value really
/// changes, whether by the pointer or by code; <see cref="SetValueWithoutNotify"/> changes it silently.
/// The slider draws itself: a track, the filled part up to the handle, and the handle.
/// </summary>
public sealed class Slider : Widget, IPointerHandler
{
    private float min;
    private float max = 1f;
    private float value;

    public bool Interactable = true;

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers;

    public Color TrackColor = new(0.2f, 0.2f, 0.25f, 0.8f);
    public Color FillColor = new(0.45f, 0.8f, 0.35f);
    public Color HandleColor = Color.White;

    public ValueChangedEvent<float> OnValueChanged { get; private set; } = new();

    public float Min
    {
        get => min;
        set
        {
            if (!float.IsFinite(value)) return;
            min = value;
            if (max < min) max = min;
            Value = this.value;
        }
    }

    public float Max
    {
        get => max;
        set
        {
            if (!float.IsFinite(value)) return;
            max = value;
            if (min > max) min = max;
            Value = this.value;
        }
    }

    /// <summary>The value, kept inside Min..Max (not-a-number is ignored). Setting a different value notifies.</summary>
    public float Value
    {
        get => value;
        set
        {
            if (!Set(value)) return;
            OnValueChanged.Invoke(this.value, Object.World?.Log);
        }
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue => max > min ? (value - min) / (max - min) : 0f;

    /// <summary>Sets the value without running the listeners.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue);

    /// <summary>True when the slider reacts to the pointer now.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Object);

    /// <summary>Colours faded by canvas groups, for drawing.</summary>
    public Color DrawTrackColor => Fade(TrackColor);

    public Color DrawFillColor => Fade(FillColor);

    public Color DrawHandleColor => Fade(HandleColor);

    private Color Fade(Color c) => c.WithAlpha(c.A * GroupAlpha * (IsInteractable ? 1f : 0.6f));

    private bool Set(float newValue)
    {
        if (float.IsNaN(newValue)) return false;
        newValue = Math.Clamp(newValue, min, max);
        if (WholeNumbers) newValue = MathF.Round(newValue);
        if (newValue == value) return false;
        value = newValue;
        return true;
    }

    private void SetFromPointer(Vector2 position)
    {
        var rect = Rect;
        if (rect.Width <= 0f) return;
        var t = Math.Clamp((position.X - rect.X) / rect.Width, 0f, 1f);
        Value = min + (max - min) * t;
    }

    bool IPointerHandler.AcceptsPointer => IsInteractable;

    void IPointerHandler.PointerDown(Vector2 position) => SetFromPointer(position);

    void IPointerHandler.PointerHeld(Vector2 position, bool over) => SetFromPointer(position);

    void IPointerHandler.PointerUp(Vector2 position, bool over) { }

    void IPointerHandler.PointerCancel() { }

    void IPointerHandler.PointerHover(bool over) { }

    protected internal override void OnCopied() => OnValueChanged = new ValueChangedEvent<float>();
}
