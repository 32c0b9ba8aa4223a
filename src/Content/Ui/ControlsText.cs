using CoopFamily.Platform.Input;

namespace CoopFamily.Content.Ui;

/// <summary>The game's lines about its controls, written from the player's key bindings.</summary>
public static class ControlsText
{
    /// <summary>The objective box's line ("WASD walk | Shift run | … | Esc pause" with the shipped keys).</summary>
    public static string InfoLine(KeyBindings keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var walk = Walk(keys, 0) ?? Walk(keys, 1) ?? KeyNames.Unbound;
        return $"{walk} walk | {keys.Hint(InputAction.Sprint)} run | {keys.Hint(InputAction.Jump)} jump | {keys.Hint(InputAction.Eat)} eat"
            + $" | {keys.Hint(InputAction.Peck)} peck | {keys.Hint(InputAction.CameraLeft)}/{keys.Hint(InputAction.CameraRight)} turn the camera"
            + $" | {keys.Hint(InputAction.Pause)} pause";
    }

    /// <summary>The joystick's hint ("WASD / arrows | Shift runs" with the shipped keys).</summary>
    public static string StickHint(KeyBindings keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var first = Walk(keys, 0);
        var second = Walk(keys, 1);
        var walk = first is null ? second ?? KeyNames.Unbound : second is null ? first : first + " / " + second;
        return $"{walk} | {keys.Hint(InputAction.Sprint)} runs";
    }

    /// <summary>
    /// The four walk keys of one slot, in the order forward, left, back, right: "WASD" when all are letters, "arrows"
    /// for the arrow keys, else the names joined with '/'; null when the slot has no walk key at all.
    /// </summary>
    public static string? Walk(KeyBindings keys, int slot)
    {
        ArgumentNullException.ThrowIfNull(keys);
        Span<Key> four = [keys.KeyAt(InputAction.WalkForward, slot), keys.KeyAt(InputAction.WalkLeft, slot), keys.KeyAt(InputAction.WalkBack, slot), keys.KeyAt(InputAction.WalkRight, slot)];
        if (four.IndexOfAnyExcept(Key.None) < 0) return null;
        if (four.SequenceEqual([Key.Up, Key.Left, Key.Down, Key.Right])) return "arrows";
        var names = new string[4];
        var letters = true;
        for (var i = 0; i < 4; i++)
        {
            names[i] = KeyNames.Short(four[i]);
            letters &= names[i].Length == 1 && char.IsLetter(names[i][0]);
        }
        return letters ? string.Concat(names) : string.Join('/', names);
    }
}
