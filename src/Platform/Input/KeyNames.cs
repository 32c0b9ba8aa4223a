namespace CoopFamily.Platform.Input;

/// <summary>Names of keys and gamepad buttons: short ones for badges and settings, and the file's own tokens.</summary>
public static class KeyNames
{
    /// <summary>Shown for a slot with nothing bound.</summary>
    public const string Unbound = "-";

    /// <summary>A key as the player reads it on a badge ("F", "Space", "Shift", "Up").</summary>
    public static string Short(Key key) => key switch
    {
        Key.None => Unbound,
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        Key.LeftShift => "Shift",
        Key.RightShift => "R-Shift",
        Key.LeftControl => "Ctrl",
        Key.RightControl => "R-Ctrl",
        Key.LeftAlt => "Alt",
        Key.RightAlt => "R-Alt",
        _ => key.ToString(),
    };

    /// <summary>A gamepad button as the player reads it ("A", "RB", "Start").</summary>
    public static string Short(PadButton? button) => button switch
    {
        null => Unbound,
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftStick => "L-Stick",
        PadButton.RightStick => "R-Stick",
        PadButton.DPadUp => "D-Up",
        PadButton.DPadDown => "D-Down",
        PadButton.DPadLeft => "D-Left",
        PadButton.DPadRight => "D-Right",
        { } b => b.ToString(),
    };

    /// <summary>Reads a key's own name ("LeftShift", any case) or "none"; false for anything else.</summary>
    public static bool TryParseKey(string text, out Key key)
    {
        key = Key.None;
        if (string.Equals(text, "none", StringComparison.OrdinalIgnoreCase)) return true;
        return IsName(text) && Enum.TryParse(text, ignoreCase: true, out key) && key != Key.None;
    }

    /// <summary>Reads a gamepad button's own name ("RightShoulder", any case) or "none" (null); false for anything else.</summary>
    public static bool TryParsePad(string text, out PadButton? button)
    {
        button = null;
        if (string.Equals(text, "none", StringComparison.OrdinalIgnoreCase)) return true;
        if (!IsName(text) || !Enum.TryParse<PadButton>(text, ignoreCase: true, out var parsed)) return false;
        button = parsed;
        return true;
    }

    // Enum.TryParse also takes numbers and comma lists; a settings line holds names only.
    private static bool IsName(string text) => text.Length > 0 && char.IsLetter(text[0]) && !text.Contains(',', StringComparison.Ordinal);
}
