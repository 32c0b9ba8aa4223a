using System.Numerics;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Kits;

/// <summary>
/// The on-screen joystick: a round pad that the pointer drags, answering the axes <see cref="HorizontalAxis"/> and
/// <see cref="VerticalAxis"/> (right and up are positive). The keyboard (WASD and the arrows by default) and the
/// gamepad's left stick feed the same axes, only while this control is live: a hidden joystick gives 0 on every device.
/// The pointer's offset from the centre, as a fraction of the pad's radius, is the value (at most 1 in length);
/// <see cref="Knob"/> is where the renderer draws the knob.
/// </summary>
public sealed class OnScreenStick : Widget, IInputControl, IPointerHandler
{
    public string HorizontalAxis = InputNames.Horizontal;
    public string VerticalAxis = InputNames.Vertical;

    public Key[] UpKeys = [Key.W, Key.Up];
    public Key[] DownKeys = [Key.S, Key.Down];
    public Key[] LeftKeys = [Key.A, Key.Left];
    public Key[] RightKeys = [Key.D, Key.Right];

    /// <summary>When true, the four key lists follow the player's walk bindings (the input kit's) every frame.</summary>
    public bool FollowsBindings;

    /// <summary>Gamepad stick readings below this are taken as 0.</summary>
    public float PadDeadZone = 0.15f;

    /// <summary>Pictures of the pad and the knob (plain discs of the colours below when null).</summary>
    public TextureData? PadSprite;
    public TextureData? KnobSprite;

    /// <summary>Diameter of the knob as a fraction of the pad's.</summary>
    public float KnobSize = 0.45f;

    public Color PadColor = new(1f, 1f, 1f, 0.35f);
    public Color KnobColor = new(1f, 1f, 1f, 0.85f);

    private bool dragging;
    private Vector2 drag;
    private Vector2 value;

    /// <summary>The stick's value this frame: x right, y up, length at most 1.</summary>
    public Vector2 Value => value;

    /// <summary>The knob's offset from the centre as a fraction of the radius, x right and y down (drawing axes).</summary>
    public Vector2 Knob => new(value.X, -value.Y);

    /// <summary>True while the pointer drags the stick.</summary>
    public bool IsDragged => dragging;

    /// <summary>The colours to draw with, faded by canvas groups.</summary>
    public Color DrawPadColor => PadColor.WithAlpha(PadColor.A * GroupAlpha);

    public Color DrawKnobColor => KnobColor.WithAlpha(KnobColor.A * GroupAlpha);

    public void Update(InputState input)
    {
        if (FollowsBindings && Object.World is { } world && InputKit.Of(world) is { } kit)
        {
            var bindings = kit.Bindings;
            UpKeys = bindings.KeysFor(InputAction.WalkForward);
            DownKeys = bindings.KeysFor(InputAction.WalkBack);
            LeftKeys = bindings.KeysFor(InputAction.WalkLeft);
            RightKeys = bindings.KeysFor(InputAction.WalkRight);
        }
        var sum = dragging ? drag : Vector2.Zero;
        if (AnyHeld(input, RightKeys)) sum.X += 1f;
        if (AnyHeld(input, LeftKeys)) sum.X -= 1f;
        if (AnyHeld(input, UpKeys)) sum.Y += 1f;
        if (AnyHeld(input, DownKeys)) sum.Y -= 1f;
        if (input.PadConnected)
        {
            var pad = new Vector2(input.Axis(PadAxis.LeftX), input.Axis(PadAxis.LeftY));
            if (pad.Length() >= PadDeadZone) sum += pad;
        }
        sum = Vector2.Clamp(sum, -Vector2.One, Vector2.One);
        value = sum.Length() > 1f ? Vector2.Normalize(sum) : sum;
    }

    public float Axis(string name) => name == HorizontalAxis ? value.X : name == VerticalAxis ? value.Y : 0f;

    public bool IsHeld(string name) => false;

    public bool WasPressed(string name) => false;

    public bool Binds(Key key) =>
        Array.IndexOf(UpKeys, key) >= 0 || Array.IndexOf(DownKeys, key) >= 0 || Array.IndexOf(LeftKeys, key) >= 0 || Array.IndexOf(RightKeys, key) >= 0;

    public bool Binds(PadButton button) => false;

    private static bool AnyHeld(InputState input, Key[] keys)
    {
        foreach (var key in keys)
            if (input.IsHeld(key)) return true;
        return false;
    }

    private void DragTo(Vector2 position)
    {
        var rect = Rect;
        var radius = MathF.Max(1f, MathF.Min(rect.Width, rect.Height) / 2f);
        var offset = (position - rect.Center) / radius;
        offset.Y = -offset.Y;
        drag = offset.Length() > 1f ? Vector2.Normalize(offset) : offset;
    }

    bool IPointerHandler.AcceptsPointer => IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Object);

    void IPointerHandler.PointerDown(Vector2 position)
    {
        dragging = true;
        DragTo(position);
    }

    void IPointerHandler.PointerHeld(Vector2 position, bool over) => DragTo(position);

    void IPointerHandler.PointerUp(Vector2 position, bool over) => Release();

    void IPointerHandler.PointerCancel() => Release();

    void IPointerHandler.PointerHover(bool over) { }

    private void Release()
    {
        dragging = false;
        drag = Vector2.Zero;
    }

    protected internal override void OnDisable()
    {
        Release();
        value = Vector2.Zero;
    }
}
