namespace CoopFamily.Platform.Desktop.Settings;

/// <summary>How much the renderer spends on looks.</summary>
public enum GraphicsQuality
{
    /// <summary>Soft blob shadows under characters and props, no anti-aliasing, a triangle budget per view.</summary>
    Low,

    /// <summary>A sun shadow map and 4× multisampling.</summary>
    High,
}
