using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Frontend;

/// <summary>One lockable skin of the shop.</summary>
public sealed class PlayerItems
{
    /// <summary>Price in coins.</summary>
    public int price;

    /// <summary>The lock shown over the skin while it is not bought.</summary>
    public SceneObject? LockImage;
}
