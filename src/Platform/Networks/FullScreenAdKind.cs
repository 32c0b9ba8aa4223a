namespace CoopFamily.Platform.Networks;

/// <summary>What a full-screen ad over the game is.</summary>
public enum FullScreenAdKind
{
    /// <summary>A picture ad: closable after a moment, closes by itself at the end.</summary>
    Picture,

    /// <summary>A video: closable after a moment, ends by itself.</summary>
    Video,

    /// <summary>A rewarded video: counts down; watched only when it runs to the end.</summary>
    RewardedVideo,
}
