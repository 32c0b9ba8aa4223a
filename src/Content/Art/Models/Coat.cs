namespace CoopFamily.Content.Art.Models;

/// <summary>Which material a model part is drawn with.</summary>
public enum Coat
{
    /// <summary>The model's coat material: its main texture is the feather skin, swapped by the looks and the shop.</summary>
    Skin,

    /// <summary>The shared vertex-coloured material: beaks, eyes, legs, combs, fur.</summary>
    Plain,
}
