using System.Numerics;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Kits;

/// <summary>
/// A label that names the player's keys (a button's key badge, a line of controls): <see cref="Compose"/> writes it
/// from the input kit's bindings when it comes on and whenever they change. A <see cref="Badge"/> behind the label
/// grows with the text and stays on its corner.
/// </summary>
public sealed class BindingText : Component, IFrameStep
{
    public Label? Label;

    /// <summary>The text for the current bindings.</summary>
    public Func<KeyBindings, string>? Compose;

    /// <summary>The badge behind the label, resized to fit the text; null leaves the layout alone.</summary>
    public RectLayout? Badge;

    /// <summary>The badge's width: this much plus <see cref="WidthPerCharacter"/> for every character.</summary>
    public float BadgePadding = 20f;

    public float WidthPerCharacter = 11f;

    /// <summary>How far the badge reaches past its corner, as a share of its width; 0 leaves its offset as built.</summary>
    public float BadgeOverhang;

    private KeyBindings? shownBindings;
    private int shownVersion = -1;

    /// <summary>The badge's width for <paramref name="text"/>.</summary>
    public static float BadgeWidth(string text, float padding = 20f, float perCharacter = 11f) => padding + (text ?? "").Length * perCharacter;

    protected internal override void OnEnable() => Refresh();

    public void FrameStep() => Refresh();

    private void Refresh()
    {
        if (Label is null || Compose is null || Object.World is not { } world || InputKit.Of(world) is not { } kit) return;
        var bindings = kit.Bindings;
        if (ReferenceEquals(bindings, shownBindings) && bindings.Version == shownVersion) return;
        shownBindings = bindings;
        shownVersion = bindings.Version;
        var text = Compose(bindings);
        Label.Text = text;
        if (Badge is null) return;
        var width = BadgeWidth(text, BadgePadding, WidthPerCharacter);
        Badge.Size = new Vector2(width, Badge.Size.Y);
        if (BadgeOverhang > 0f) Badge.Offset = new Vector2(width * BadgeOverhang, Badge.Offset.Y);
        if (Label.GetComponent<RectLayout>() is { } own) own.Size = new Vector2(width, own.Size.Y);
    }
}
