/*
 * Turns the bindings, camera choices and play screen scale of a DesktopSettings into name and
 * value pairs, and such pairs back into settings. Write compares each value with its shipped one
 * and yields the differences, while Read routes one line by prefix or full name and answers false
 * for what it cannot accept. Both directions rely on the action names made by FileName, so
 * changing that spelling makes lines already saved unreadable.
 */
using System.Globalization;
using System.Text;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;

namespace CoopFamily.Platform.Desktop.Settings;

/// <summary>
/// The settings file's lines for what the player sets in the settings screen: key and gamepad bindings
/// ("keys.peck = G none", "pads.jump = A none"), the camera ("camera.turn-speed = 150") and the play screen's scale
/// ("ui-scale = 120"). Only what differs from the shipped settings is written, so an untouched game writes none.
/// </summary>
internal static class PlayerLines
{
    private const string KeysPrefix = "keys.";
    private const string PadsPrefix = "pads.";

    /// <summary>
    /// Built with the same FileName that Write uses, so a written name is found again. Two actions
    /// with one file name would make ToDictionary throw when the class is first used.
    /// </summary>
    private static readonly Dictionary<string, InputAction> ActionsByName =
        KeyBindings.Actions.ToDictionary(FileName, a => a, StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<(string Name, string Value)> Write(DesktopSettings settings)
    {
        var keys = settings.Keys;
        foreach (var action in KeyBindings.Actions)
        {
            var (shippedKeys, shippedPads) = KeyBindings.Defaults(action);
            // Keys and pads are compared separately, so rebinding a key writes no pads line for
            // that action.
            if (!SameKeys(keys, action, shippedKeys))
                yield return (KeysPrefix + FileName(action), Join(s => Token(keys.KeyAt(action, s))));
            if (!SamePads(keys, action, shippedPads))
                yield return (PadsPrefix + FileName(action), Join(s => keys.PadAt(action, s)?.ToString() ?? "none"));
        }
        var camera = settings.Camera;
        // Leaving out 100 works only while a new settings object starts at 100; if that start
        // value changes, this test must change with it, or a chosen 100 would be lost on the next
        // load.
        if (camera.TurnSpeedPercent != 100) yield return ("camera.turn-speed", Number(camera.TurnSpeedPercent));
        if (camera.InvertHorizontal) yield return ("camera.invert-horizontal", "yes");
        if (camera.InvertVertical) yield return ("camera.invert-vertical", "yes");
        if (camera.ZoomPercent != 100) yield return ("camera.zoom", Number(camera.ZoomPercent));
        if (settings.UiScalePercent != 100) yield return ("ui-scale", Number(settings.UiScalePercent));
    }

    /// <summary>Applies one line; false when the name is not one of these or the value is not good (the default stays).</summary>
    public static bool Read(DesktopSettings settings, string name, string value)
    {
        // Only the name ignores case. The value goes on as typed, so "Yes" is refused for the
        // invert settings.
        var lower = name.ToLowerInvariant();
        if (lower.StartsWith(KeysPrefix, StringComparison.Ordinal)) return ReadKeys(settings.Keys, lower[KeysPrefix.Length..], value);
        if (lower.StartsWith(PadsPrefix, StringComparison.Ordinal)) return ReadPads(settings.Keys, lower[PadsPrefix.Length..], value);
        var camera = settings.Camera;
        switch (lower)
        {
            case "camera.turn-speed" when Percent(value, CameraSettings.MinTurnSpeed, CameraSettings.MaxTurnSpeed) is { } speed:
                camera.TurnSpeedPercent = speed;
                return true;
            case "camera.zoom" when Percent(value, CameraSettings.MinZoom, CameraSettings.MaxZoom) is { } zoom:
                camera.ZoomPercent = zoom;
                return true;
            case "camera.invert-horizontal" when value is "yes" or "no":
                camera.InvertHorizontal = value == "yes";
                return true;
            case "camera.invert-vertical" when value is "yes" or "no":
                camera.InvertVertical = value == "yes";
                return true;
            // A number out of range fails the guard and falls to the default case, so it is
            // refused here before the UiScalePercent setter could clamp it.
            case "ui-scale" when Percent(value, ScreenSettings.MinUiScale, ScreenSettings.MaxUiScale) is { } scale:
                settings.UiScalePercent = scale;
                return true;
            default:
                return false;
        }
    }

    /// <summary>"walk-forward" for <see cref="InputAction.WalkForward"/>.</summary>
    public static string FileName(InputAction action)
    {
        var name = action.ToString();
        var text = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            // Each capital after the first letter starts a new word, so a name with two capitals
            // in a row, such as "OpenUI", would give "open-u-i".
            if (char.IsUpper(name[i]) && i > 0) text.Append('-');
            text.Append(char.ToLowerInvariant(name[i]));
        }
        return text.ToString();
    }

    /// <summary>
    /// Parses every token before binding any, so a line with one bad token leaves the action's
    /// bindings untouched.
    /// </summary>
    private static bool ReadKeys(KeyBindings keys, string actionName, string value)
    {
        if (!ActionsByName.TryGetValue(actionName, out var action)) return false;
        var tokens = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // An empty value gives no tokens and is refused; clearing a slot takes the word "none".
        if (tokens.Length is 0 or > KeyBindings.Slots) return false;
        var parsed = new Key[KeyBindings.Slots];
        // A reserved key spoils the whole line, but Key.None passes even if the reserved set holds
        // it, since it means an empty slot.
        for (var s = 0; s < tokens.Length; s++)
            if (!KeyNames.TryParseKey(tokens[s], out parsed[s]) || KeyBindings.Reserved.Contains(parsed[s]) && parsed[s] != Key.None) return false;
        // The same key in both slots is refused, while two empty slots are fine. Only slots 0 and
        // 1 are compared, so more slots would need a wider check.
        if (parsed[0] != Key.None && parsed[0] == parsed[1]) return false;
        for (var s = 0; s < KeyBindings.Slots; s++) keys.Bind(action, s, parsed[s]);
        return true;
    }

    /// <summary>
    /// Follows the same all-or-nothing steps as ReadKeys, with null as the empty slot and no
    /// reserved buttons.
    /// </summary>
    private static bool ReadPads(KeyBindings keys, string actionName, string value)
    {
        if (!ActionsByName.TryGetValue(actionName, out var action)) return false;
        var tokens = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length is 0 or > KeyBindings.Slots) return false;
        var parsed = new PadButton?[KeyBindings.Slots];
        for (var s = 0; s < tokens.Length; s++)
            if (!KeyNames.TryParsePad(tokens[s], out parsed[s])) return false;
        if (parsed[0] is not null && parsed[0] == parsed[1]) return false;
        for (var s = 0; s < KeyBindings.Slots; s++) keys.Bind(action, s, parsed[s]);
        return true;
    }

    /// <summary>
    /// Compares slot by slot, so the same keys in another order count as a change. Slots beyond the
    /// shipped list must be empty to match.
    /// </summary>
    private static bool SameKeys(KeyBindings keys, InputAction action, Key[] shipped)
    {
        for (var s = 0; s < KeyBindings.Slots; s++)
            if (keys.KeyAt(action, s) != (s < shipped.Length ? shipped[s] : Key.None)) return false;
        return true;
    }

    private static bool SamePads(KeyBindings keys, InputAction action, PadButton[] shipped)
    {
        for (var s = 0; s < KeyBindings.Slots; s++)
            if (keys.PadAt(action, s) != (s < shipped.Length ? shipped[s] : null)) return false;
        return true;
    }

    /// <summary>
    /// Writes all slots, empty ones too, because position carries meaning: "none G" keeps G in the
    /// second slot.
    /// </summary>
    private static string Join(Func<int, string> slot) => string.Join(' ', Enumerable.Range(0, KeyBindings.Slots).Select(slot));

    private static string Token(Key key) => key == Key.None ? "none" : key.ToString();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// NumberStyles.None takes digits only, so "150" parses but "+150", "-5" and "1.5" give null,
    /// as does a number too large for an int.
    /// </summary>
    private static int? Percent(string text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max ? value : null;
}
