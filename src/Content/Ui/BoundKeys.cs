using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Ui;

/// <summary>Labels and badges that name the player's keys, rewritten whenever the bindings change.</summary>
public static class BoundKeys
{
    /// <summary>Keeps <paramref name="label"/> naming the player's keys as <paramref name="compose"/> words them.</summary>
    public static BindingText Follow(Label label, Func<KeyBindings, string> compose)
    {
        ArgumentNullException.ThrowIfNull(label);
        var text = label.Object.AddComponent<BindingText>();
        text.Label = label;
        text.Compose = compose;
        return text;
    }

    /// <summary>Keeps the key badge of <paramref name="button"/> (made by <c>WithBadge</c>) naming the first key of <paramref name="action"/>.</summary>
    public static Button Badge(this Button button, InputAction action)
    {
        ArgumentNullException.ThrowIfNull(button);
        var badge = button.Object.FindChild("Key") ?? throw new InvalidOperationException($"{button.Object.Name} has no key badge.");
        var text = Follow(badge.FindChild("Key hint")!.GetComponent<Label>()!, keys => keys.Hint(action));
        text.Badge = badge.GetComponent<RectLayout>();
        text.BadgePadding = 18f;
        return button;
    }
}
