using CoopFamily.Platform.Storage;

namespace CoopFamily.Platform.Input;

/// <summary>
/// Which keys and gamepad buttons do each <see cref="InputAction"/>: two key slots and two gamepad slots an action.
/// A key or button belongs to one action at most: binding it to an action takes it away from any other, which then
/// shows that slot unbound. The controls read <see cref="KeysFor"/> and <see cref="PadsFor"/> every frame (arrays
/// that are rebuilt only when a binding changes); <see cref="Version"/> goes up with every change.
/// </summary>
public sealed class KeyBindings : NotifyingSettings
{
    /// <summary>Slots per action, for keys and for gamepad buttons alike.</summary>
    public const int Slots = 2;

    private static readonly InputAction[] AllActions = Enum.GetValues<InputAction>();

    /// <summary>Keys that are not the player's to bind: the level grid's N, full screen's F11, and Enter that presses menu buttons.</summary>
    public static readonly IReadOnlySet<Key> Reserved = new HashSet<Key> { Key.None, Key.N, Key.F11, Key.Enter };

    private readonly Key[,] keys = new Key[AllActions.Length, Slots];
    private readonly PadButton?[,] pads = new PadButton?[AllActions.Length, Slots];
    private readonly Key[][] boundKeys = new Key[AllActions.Length][];
    private readonly PadButton[][] boundPads = new PadButton[AllActions.Length][];
    private readonly string[] hints = new string[AllActions.Length];

    public KeyBindings() => ResetToDefaults();

    /// <summary>Every action, in the order the settings list them.</summary>
    public static IReadOnlyList<InputAction> Actions => AllActions;

    /// <summary>The action's bound keys, without empty slots (a shared array: do not change it).</summary>
    public Key[] KeysFor(InputAction action) => boundKeys[(int)action];

    /// <summary>The action's bound gamepad buttons, without empty slots (a shared array: do not change it).</summary>
    public PadButton[] PadsFor(InputAction action) => boundPads[(int)action];

    /// <summary>The key in <paramref name="slot"/> of <paramref name="action"/>; <see cref="Key.None"/> when unbound.</summary>
    public Key KeyAt(InputAction action, int slot) => keys[(int)action, CheckSlot(slot)];

    /// <summary>The gamepad button in <paramref name="slot"/> of <paramref name="action"/>; null when unbound.</summary>
    public PadButton? PadAt(InputAction action, int slot) => pads[(int)action, CheckSlot(slot)];

    /// <summary>The action <paramref name="key"/> is bound to, or null.</summary>
    public InputAction? ActionOf(Key key)
    {
        foreach (var action in AllActions)
            for (var s = 0; s < Slots; s++)
                if (key != Key.None && keys[(int)action, s] == key) return action;
        return null;
    }

    /// <summary>The action gamepad <paramref name="button"/> is bound to, or null.</summary>
    public InputAction? ActionOf(PadButton button)
    {
        foreach (var action in AllActions)
            for (var s = 0; s < Slots; s++)
                if (pads[(int)action, s] == button) return action;
        return null;
    }

    /// <summary>
    /// Puts <paramref name="key"/> in <paramref name="slot"/> of <paramref name="action"/>, taking it from wherever
    /// else it was bound; <see cref="Key.None"/> empties the slot. Returns the action it was taken from (null when it
    /// was free or already there). A reserved key is refused.
    /// </summary>
    public InputAction? Bind(InputAction action, int slot, Key key)
    {
        CheckSlot(slot);
        if (key != Key.None && Reserved.Contains(key)) throw new ArgumentException($"{key} is reserved.", nameof(key));
        var from = key == Key.None ? null : ActionOf(key);
        if (from == action) from = null;
        for (var a = 0; a < AllActions.Length; a++)
            for (var s = 0; s < Slots; s++)
                if (key != Key.None && keys[a, s] == key) keys[a, s] = Key.None;
        keys[(int)action, slot] = key;
        Rebuild();
        return from;
    }

    /// <summary>Puts gamepad <paramref name="button"/> in a slot, as <see cref="Bind(InputAction, int, Key)"/> does; null empties it.</summary>
    public InputAction? Bind(InputAction action, int slot, PadButton? button)
    {
        CheckSlot(slot);
        var from = button is { } b ? ActionOf(b) : null;
        if (from == action) from = null;
        for (var a = 0; a < AllActions.Length; a++)
            for (var s = 0; s < Slots; s++)
                if (button is not null && pads[a, s] == button) pads[a, s] = null;
        pads[(int)action, slot] = button;
        Rebuild();
        return from;
    }

    /// <summary>Back to the keys and buttons the game ships with.</summary>
    public void ResetToDefaults()
    {
        foreach (var action in AllActions)
        {
            var (k, p) = Defaults(action);
            for (var s = 0; s < Slots; s++)
            {
                keys[(int)action, s] = s < k.Length ? k[s] : Key.None;
                pads[(int)action, s] = s < p.Length ? p[s] : null;
            }
        }
        Rebuild();
    }

    /// <summary>True when <paramref name="action"/> has exactly the shipped keys and buttons.</summary>
    public bool IsDefault(InputAction action)
    {
        var (k, p) = Defaults(action);
        for (var s = 0; s < Slots; s++)
        {
            if (keys[(int)action, s] != (s < k.Length ? k[s] : Key.None)) return false;
            if (pads[(int)action, s] != (s < p.Length ? p[s] : null)) return false;
        }
        return true;
    }

    /// <summary>The shipped keys and gamepad buttons of an action (the keys the game has always had).</summary>
    public static (Key[] Keys, PadButton[] Pads) Defaults(InputAction action) => action switch
    {
        InputAction.WalkForward => ([Key.W, Key.Up], []),
        InputAction.WalkBack => ([Key.S, Key.Down], []),
        InputAction.WalkLeft => ([Key.A, Key.Left], []),
        InputAction.WalkRight => ([Key.D, Key.Right], []),
        InputAction.Sprint => ([Key.LeftShift, Key.RightShift], [PadButton.LeftStick]),
        InputAction.Jump => ([Key.Space], [PadButton.A]),
        InputAction.Eat => ([Key.E], [PadButton.X]),
        InputAction.Peck => ([Key.F], [PadButton.B, PadButton.RightShoulder]),
        InputAction.CameraLeft => ([Key.Z], []),
        InputAction.CameraRight => ([Key.C], []),
        InputAction.Pause => ([Key.Escape], [PadButton.Start]),
        _ => ([], []),
    };

    /// <summary>The first bound key's short name, for a badge ("F", "Space"); "-" when the action has no key.</summary>
    public string Hint(InputAction action) => hints[(int)action];

    private void Rebuild()
    {
        for (var a = 0; a < AllActions.Length; a++)
        {
            var k = new List<Key>(Slots);
            var p = new List<PadButton>(Slots);
            for (var s = 0; s < Slots; s++)
            {
                if (keys[a, s] != Key.None) k.Add(keys[a, s]);
                if (pads[a, s] is { } b) p.Add(b);
            }
            boundKeys[a] = [.. k];
            boundPads[a] = [.. p];
            hints[a] = k.Count == 0 ? KeyNames.Unbound : KeyNames.Short(k[0]);
        }
        Touch();
    }

    private static int CheckSlot(int slot) =>
        slot is >= 0 and < Slots ? slot : throw new ArgumentOutOfRangeException(nameof(slot), slot, "A binding slot is 0 or 1.");
}
