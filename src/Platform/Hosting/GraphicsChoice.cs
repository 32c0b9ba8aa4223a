namespace CoopFamily.Platform.Hosting;

/// <summary>The player's choice of graphics in the settings screen.</summary>
public enum GraphicsChoice
{
    /// <summary>Start on high and turn to low for good when the machine cannot keep a smooth frame rate.</summary>
    Auto,
    Low,
    High,
}
