namespace CoopFamily.Platform.Desktop.UI;

/// <summary>What keeps a line of text readable over a busy background.</summary>
internal enum TextEdge : byte
{
    /// <summary>A thin dark rim all round.</summary>
    Outline,

    /// <summary>A soft dark copy just below.</summary>
    Shadow,
}
