using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Input;

/// <summary>
/// The game's controls by name. The named axes ("Horizontal", "Vertical") and buttons ("Jump", "Fire1",
/// "Eating") come only from the live <see cref="IInputControl"/>s of the scene (the on-screen stick and buttons of
/// the kits, each with its keys and gamepad buttons), so hiding a control silences it on every device. Axes of
/// several controls add up and are clamped to −1..1.
/// <para>The back key (the pause action's keys, Escape and gamepad Start to begin with, and gamepad B) belongs to no control and answers whatever is shown, except
/// for a key that a live control uses. Keys the game reads from the platform directly are in <see cref="Keys"/>.</para>
/// Reach it with <c>InputKit.Of(World)</c>. It is updated before every frame's steps, after the user interface has
/// routed the pointer; the level bot drives it through the same devices (a <see cref="ScriptedInput"/>).
/// </summary>
public sealed class InputKit : IEngineSystem
{
    private readonly World world;
    private readonly List<IInputControl> controls = [];
    private KeyBindings bindings = new();

    public InputKit(World world) => this.world = world ?? throw new ArgumentNullException(nameof(world));

    /// <summary>The kit installed on <paramref name="world"/>, or null.</summary>
    public static InputKit? Of(World world) => world?.FindSystem<InputKit>();

    /// <summary>The raw device state (keys read directly, such as N in the game and Escape in the menu).</summary>
    public InputState Keys => world.Input;

    /// <summary>The player's keys and gamepad buttons for each action (the shipped ones until the desktop loads the player's).</summary>
    public KeyBindings Bindings
    {
        get => bindings;
        set => bindings = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The live controls, in the order they came to life.</summary>
    public IReadOnlyList<IInputControl> Controls => controls;

    /// <summary>Axis <paramref name="name"/>, −1 to 1; 0 when no live control answers it.</summary>
    public float GetAxis(string name)
    {
        var sum = 0f;
        foreach (var control in controls) sum += control.Axis(name);
        return Math.Clamp(sum, -1f, 1f);
    }

    /// <summary>True while a live control holds button <paramref name="name"/>.</summary>
    public bool GetButton(string name)
    {
        foreach (var control in controls)
            if (control.IsHeld(name)) return true;
        return false;
    }

    /// <summary>True when button <paramref name="name"/> of a live control went down in this frame.</summary>
    public bool GetButtonDown(string name)
    {
        foreach (var control in controls)
            if (control.WasPressed(name)) return true;
        return false;
    }

    /// <summary>
    /// True while the back key is held: the pause action's keys and buttons (Escape and Start unless the player
    /// rebinds them), or gamepad B. A key or button that a live control uses
    /// (a peck button on B) is that control's alone and is not the back key meanwhile.
    /// </summary>
    public bool BackHeld
    {
        get
        {
            var input = world.Input;
            foreach (var key in bindings.KeysFor(InputAction.Pause))
                if (input.IsHeld(key) && !IsBound(key)) return true;
            foreach (var button in bindings.PadsFor(InputAction.Pause))
                if (input.IsHeld(button) && !IsBound(button)) return true;
            return input.IsHeld(PadButton.B) && !IsBound(PadButton.B);
        }
    }

    /// <summary>True when the back key went down in this frame (same rule as <see cref="BackHeld"/>).</summary>
    public bool BackPressed
    {
        get
        {
            var input = world.Input;
            foreach (var key in bindings.KeysFor(InputAction.Pause))
                if (input.WasPressed(key) && !IsBound(key)) return true;
            foreach (var button in bindings.PadsFor(InputAction.Pause))
                if (input.WasPressed(button) && !IsBound(button)) return true;
            return input.WasPressed(PadButton.B) && !IsBound(PadButton.B);
        }
    }

    /// <summary>True when a live control uses <paramref name="key"/> (other readers of the key, such as the camera, leave it alone).</summary>
    public bool IsBound(Key key)
    {
        foreach (var control in controls)
            if (control.Binds(key)) return true;
        return false;
    }

    /// <summary>True when a live control uses gamepad <paramref name="button"/>.</summary>
    public bool IsBound(PadButton button)
    {
        foreach (var control in controls)
            if (control.Binds(button)) return true;
        return false;
    }

    void IEngineSystem.ComponentLive(Component component)
    {
        if (component is IInputControl control)
        {
            controls.Add(control);
            control.Update(world.Input);
        }
    }

    void IEngineSystem.ComponentIdle(Component component)
    {
        if (component is IInputControl control) controls.Remove(control);
    }

    void IEngineSystem.BeforeFrame()
    {
        var input = world.Input;
        foreach (var control in controls)
        {
            try
            {
                control.Update(input);
            }
            catch (Exception e)
            {
                world.Log.Error($"input control {control} threw", e);
            }
        }
    }
}
