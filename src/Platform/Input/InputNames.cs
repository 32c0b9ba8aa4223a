namespace CoopFamily.Platform.Input;

/// <summary>The names the input kit answers.</summary>
public static class InputNames
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    /// <summary>Read as held.</summary>
    public const string Jump = "Jump";

    /// <summary>Read as pressed in this frame (the peck).</summary>
    public const string Fire1 = "Fire1";

    /// <summary>Read as pressed in this frame.</summary>
    public const string Eating = "Eating";
}
