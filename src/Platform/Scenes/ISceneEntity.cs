namespace CoopFamily.Platform.Scenes;

/// <summary>Something that lives in a scene and can be destroyed: a scene object or a component.</summary>
public interface ISceneEntity
{
    /// <summary>False once the entity has been destroyed; a destroyed entity is "gone" everywhere.</summary>
    bool IsAlive { get; }
}
