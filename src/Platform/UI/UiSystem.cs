using System.Numerics;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.UI;

/// <summary>
/// The user interface engine system. Before every frame's steps it
/// <list type="number">
/// <item>lays out every live canvas for the window size in <see cref="InputState.ScreenSize"/>: rectangles of
/// every <see cref="RectLayout"/> and <see cref="Widget"/>, canvas-group alphas;</item>
/// <item>lists the visible widgets in drawing order in <see cref="DrawList"/> (screen canvases by sort order, world
/// canvases after them; inside a canvas, parents before children and earlier siblings first);</item>
/// <item>sends the pointer to the topmost widget under it that blocks the pointer, and from there to the nearest
/// <see cref="IPointerHandler"/> on that widget's object or above it. When that handler does not accept the
/// pointer, or there is none, the hit stops there: a lock image over a button keeps the button from being clicked.</item>
/// <item>moves the keyboard and gamepad focus between the buttons and clicks the focused one (<see cref="Focused"/>),
/// and clicks the buttons whose hotkeys went down, when nothing covers them.</item>
/// </list>
/// After the frame's steps it lays everything out again, so that the renderer, which reads <see cref="DrawList"/>
/// between frames, draws the frame's final state (a dialog opened by a click shows at once; something destroyed
/// at the end of the frame is left out). World canvases are drawn but never hit by the pointer.
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly List<Widget> drawList = [];
    private readonly List<Canvas> sorted = [];
    private readonly List<Button> buttons = [];
    private readonly List<Button> hotkeyScratch = [];
    private IPointerHandler? held;
    private Component? heldComponent;
    private IPointerHandler? hovered;

    private readonly FocusNavigation focus;

    public UiSystem(World world)
    {
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        focus = new FocusNavigation(this);
    }

    /// <summary>The button the keyboard or gamepad focus is on (arrows or d-pad move it, Enter or A clicks), or null.</summary>
    public Button? Focused => focus.Focused;

    private float uiScale = 1f;

    /// <summary>The player's UI scale (0.5–2), applied to the screen canvases that follow it.</summary>
    public float UiScale
    {
        get => uiScale;
        set => uiScale = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 2f) : 1f;
    }

    /// <summary>The system installed on <paramref name="world"/>, or null.</summary>
    public static UiSystem? Of(World world) => world?.FindSystem<UiSystem>();

    /// <summary>Visible widgets of the last layout, in drawing order (later ones over earlier ones).</summary>
    public IReadOnlyList<Widget> DrawList => drawList;

    /// <summary>Live root canvases of the last layout, in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => sorted;

    /// <summary>True when the pointer was over a widget that blocks it in the last frame (cameras then leave drags alone).</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>True while a pointer press that began on a control is held.</summary>
    public bool PointerCaptured => held is not null;

    void IEngineSystem.ComponentLive(Component component)
    {
        if (component is Canvas canvas) canvases.Add(canvas);
        if (component is Button button) buttons.Add(button);
    }

    void IEngineSystem.ComponentIdle(Component component)
    {
        if (component is Canvas canvas) canvases.Remove(canvas);
        if (component is Button button)
        {
            buttons.Remove(button);
            if (focus.Focused == button) focus.Clear();
        }
        if (ReferenceEquals(component, heldComponent))
        {
            held?.PointerCancel();
            held = null;
            heldComponent = null;
        }
        if (ReferenceEquals(component, hovered)) hovered = null;
    }

    void IEngineSystem.AfterFrame() => Layout();

    void IEngineSystem.SceneChanged()
    {
        drawList.Clear();
        sorted.Clear();
        held = null;
        heldComponent = null;
        hovered = null;
        focus.Clear();
    }

    void IEngineSystem.BeforeFrame()
    {
        Layout();
        RoutePointer(world.Input);
        // While game time stands still (a pause that leaves the HUD up) the controls cannot act: their keys serve the menus.
        var kit = world.Time.TimeScale > 0f ? InputKit.Of(world) : null;
        focus.DropIfUnreachable();
        CollectHotkeys(world.Input, kit);
        focus.Update(world.Input, kit, buttons);
        // A click may open or close dialogs: a button chosen at the frame's start still clicks only while interactable,
        // and one a click has just uncovered does not click on the same press.
        foreach (var button in hotkeyScratch) button.Click();
    }

    /// <summary>
    /// The buttons whose hotkey went down in this frame and that sit on top: only the topmost dialog takes keys, so
    /// Enter does not also press a default button under the popup that covers it. Enter and A go to the focused button
    /// while the focus shows.
    /// </summary>
    private void CollectHotkeys(InputState input, InputKit? kit)
    {
        hotkeyScratch.Clear();
        foreach (var button in buttons)
            if (HotkeyWentDown(button, input, kit) && focus.IsReachable(button)) hotkeyScratch.Add(button);
    }

    private bool HotkeyWentDown(Button button, InputState input, InputKit? kit)
    {
        foreach (var key in button.Hotkeys)
            if (input.WasPressed(key) && !focus.TakesClick(key, kit)) return true;
        foreach (var pad in button.PadHotkeys)
            if (input.WasPressed(pad) && !focus.TakesClick(pad, kit)) return true;
        return false;
    }

    /// <summary>Lays out every live canvas now (done before every frame; tests and the renderer may call it between frames).</summary>
    public void Layout()
    {
        drawList.Clear();
        sorted.Clear();
        foreach (var canvas in canvases)
            if (!UnderLiveCanvas(canvas.Object)) sorted.Add(canvas);
        sorted.Sort(static (a, b) =>
        {
            var byMode = ((int)a.Mode).CompareTo((int)b.Mode);
            if (byMode != 0) return byMode;
            var byOrder = a.SortOrder.CompareTo(b.SortOrder);
            return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
        });
        var screen = world.Input.ScreenSize;
        foreach (var canvas in sorted)
        {
            if (canvas.Mode == CanvasMode.Screen)
            {
                canvas.ScaleFactor = Canvas.ScaleFor(screen) * (canvas.FollowsUiScale ? uiScale : 1f);
                canvas.Rect = new UiRect(0f, 0f, screen.X, screen.Y);
            }
            else
            {
                canvas.ScaleFactor = 1f;
                canvas.Rect = new UiRect(0f, 0f, canvas.WorldSize.X, canvas.WorldSize.Y);
            }
            Visit(canvas.Object, canvas, canvas.Rect, 1f, true, isRoot: true);
        }
    }

    /// <summary>True when a live canvas sits above <paramref name="obj"/>: then <paramref name="obj"/>'s own canvas is part of that one.</summary>
    private static bool UnderLiveCanvas(SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Canvas { IsActiveAndEnabled: true }) return true;
        }
        return false;
    }

    private void Visit(SceneObject obj, Canvas canvas, UiRect parentRect, float alpha, bool blocks, bool isRoot)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroying) return;
        var rect = parentRect;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectLayout layout:
                    if (!isRoot) rect = layout.Compute(parentRect, canvas.ScaleFactor);
                    layout.Rect = rect;
                    break;
                case CanvasGroup group when group.IsActiveAndEnabled:
                    alpha *= group.Alpha;
                    blocks &= group.BlocksPointer;
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget widget || !widget.IsActiveAndEnabled) continue;
            widget.Rect = rect;
            widget.GroupAlpha = alpha;
            widget.GroupBlocks = blocks;
            widget.Canvas = canvas;
            widget.AfterLayout();
            drawList.Add(widget);
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], canvas, rect, alpha, blocks, isRoot: false);
    }

    /// <summary>The topmost screen widget under <paramref name="position"/> that blocks the pointer, or null.</summary>
    public Widget? HitTest(Vector2 position)
    {
        for (var i = drawList.Count - 1; i >= 0; i--)
        {
            var widget = drawList[i];
            if (widget.Canvas is not { Mode: CanvasMode.Screen }) continue;
            if (!widget.BlocksPointer || !widget.GroupBlocks || !widget.IsActiveAndEnabled) continue;
            if (widget.Rect.Contains(position)) return widget;
        }
        return null;
    }

    /// <summary>The handler a hit on <paramref name="widget"/> goes to: the nearest on its object or above, within its canvas.</summary>
    private static IPointerHandler? HandlerOf(Widget widget)
    {
        for (var o = widget.Object; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IPointerHandler handler && components[i].IsActiveAndEnabled) return handler;
            if (widget.Canvas is { } canvas && o == canvas.Object) break;
        }
        return null;
    }

    private void RoutePointer(InputState input)
    {
        var position = input.PointerPosition;
        var hit = HitTest(position);
        PointerOverUi = hit is not null;
        var handler = hit is null ? null : HandlerOf(hit);
        if (handler is { AcceptsPointer: false }) handler = null;

        if (held is not null)
        {
            if (!held.AcceptsPointer)
            {
                held.PointerCancel();
                held = null;
                heldComponent = null;
            }
            else if (!input.IsHeld(PointerButton.Left))
            {
                var releasing = held;
                held = null;
                heldComponent = null;
                releasing.PointerUp(position, ReferenceEquals(handler, releasing));
            }
            else
            {
                held.PointerHeld(position, ReferenceEquals(handler, held));
                return;
            }
        }

        if (!ReferenceEquals(handler, hovered))
        {
            hovered?.PointerHover(false);
            hovered = handler;
            hovered?.PointerHover(true);
        }

        if (handler is not null && input.WasPressed(PointerButton.Left))
        {
            held = handler;
            heldComponent = handler as Component;
            handler.PointerDown(position);
        }
    }
}
