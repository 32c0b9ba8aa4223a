using System.Numerics;

namespace CoopFamily.Platform.Scenes;

/// <summary>
/// A loaded (or loading) scene: its name and root objects. Objects of a scene that is still being built in the
/// background are not live: none of their components is created until the scene replaces the active one.
/// </summary>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = [];

    internal Scene(string name, World world)
    {
        Name = name;
        World = world;
    }

    public string Name { get; }

    public World World { get; }

    /// <summary>True while the scene is the active scene or the persistent one.</summary>
    public bool IsLive { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Makes a root object of this scene (or a child of <paramref name="parent"/>).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        if (parent is not null) return parent.CreateChild(name);
        var obj = new SceneObject(name, this);
        World.Register(obj);
        RootList.Add(obj);
        if (IsLive) World.RefreshActivity(obj);
        return obj;
    }

    /// <summary>Makes a root object at a world position.</summary>
    public SceneObject CreateObject(string name, Vector3 position)
    {
        var obj = CreateObject(name);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>The first root object with this name, or null.</summary>
    public SceneObject? FindRoot(string name)
    {
        foreach (var root in RootList)
            if (root.Name == name) return root;
        return null;
    }

    public override string ToString() => Name;
}
