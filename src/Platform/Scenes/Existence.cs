using System.Diagnostics.CodeAnalysis;

namespace CoopFamily.Platform.Scenes;

/// <summary>The existence check: a reference exists when it is set and the entity has not been destroyed.</summary>
public static class Existence
{
    /// <summary>True when <paramref name="entity"/> is set and still alive.</summary>
    public static bool Exists([NotNullWhen(true)] this ISceneEntity? entity) => entity is not null && entity.IsAlive;
}
