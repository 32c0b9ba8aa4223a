using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.UI;

/// <summary>
/// Fades and locks a whole branch of a canvas. Its alpha multiplies the alpha of every widget on its object and
/// below (nested groups multiply); while <see cref="Interactable"/> is false no button, slider or control below it
/// reacts, whatever their own flags; <see cref="BlocksPointer"/> false lets the pointer pass through the branch.
/// A disabled group, or one on a switched-off object, has no effect.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>0 (invisible) to 1; values outside are clamped.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable = true;

    public bool BlocksPointer = true;

    /// <summary>True when no live group on <paramref name="obj"/> or above it forbids interaction.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Interactable: false } group && group.IsActiveAndEnabled) return false;
        }
        return true;
    }
}
