using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Frontend;

// The shop's lockable skins as the scene content describes them.
public sealed partial class Inapp
{
    /// <summary>One lockable skin of the shop: plain data of the scene content (nothing of it is saved).</summary>
    public sealed record PlayerItems
    {
        /// <summary>Price in coins.</summary>
        public int price;

        /// <summary>The lock shown over the skin while it is not bought.</summary>
        public SceneObject? LockImage;
    }
}
