using System.Numerics;

namespace CoopFamily.Platform.Scenes;

/// <summary>
/// An object of a scene: a name, a tag, an own active flag, ordered children, a transform and components.
/// An object is active in the hierarchy when its own flag and every parent's are on and it is in a live scene.
/// An object made with <see cref="CreateTemplate"/> sits outside every scene: a template for <see cref="World.Spawn"/>.
/// </summary>
public sealed class SceneObject : ISceneEntity
{
    /// <summary>The tag of objects that were never given one.</summary>
    public const string Untagged = "Untagged";

    private string tag = Untagged;
    private bool activeSelf = true;

    internal readonly List<SceneObject> ChildList = [];
    internal readonly List<Component> ComponentList = [];

    internal SceneObject(string name, Scene? scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    /// <summary>Makes an object outside every scene, to be copied into one with <see cref="World.Spawn"/>.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, null);

    public string Name { get; set; }

    /// <summary>The tag, compared by exact text. Changing it keeps the world's tag index current.</summary>
    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            var old = tag;
            tag = value;
            if (IsInLiveScene) World!.Retagged(this, old);
        }
    }

    public Transform Transform { get; }

    /// <summary>The parent, or null at a root.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The scene this object belongs to; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>The world, when the object belongs to a scene.</summary>
    public World? World => Scene?.World;

    /// <summary>Creation sequence number: orders tag searches by creation.</summary>
    internal long Sequence { get; set; }

    internal bool IsInLiveScene => Scene is { IsLive: true } && IsAlive;

    /// <summary>The object's own flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Own flag and every parent's on, and in a live scene.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>False once destroyed.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True once destruction was asked for (the object lives until the end of the frame).</summary>
    public bool IsDestroying { get; internal set; }

    public int ChildCount => ChildList.Count;

    public IReadOnlyList<SceneObject> Children => ChildList;

    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>Child <paramref name="index"/>, in order.</summary>
    public SceneObject GetChild(int index) => ChildList[index];

    /// <summary>The first direct child with this name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in ChildList)
            if (child.Name == name) return child;
        return null;
    }

    /// <summary>The first object with this name in the subtree (depth first, this object included), or null.</summary>
    public SceneObject? FindInSubtree(string name)
    {
        if (Name == name) return this;
        foreach (var child in ChildList)
        {
            var found = child.FindInSubtree(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Switches the object on or off. Switching on creates and enables its components at once.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || !IsAlive) return;
        activeSelf = value;
        if (World is { } world) world.RefreshActivity(this);
    }

    /// <summary>Makes a child object, last among the children.</summary>
    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(name, Scene);
        Scene?.World.Register(child);
        child.Parent = this;
        ChildList.Add(child);
        child.ActiveInHierarchy = ActiveInHierarchy;
        return child;
    }

    /// <summary>Makes a child object at a local position.</summary>
    public SceneObject CreateChild(string name, Vector3 localPosition)
    {
        var child = CreateChild(name);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>
    /// Moves this object under <paramref name="newParent"/> (or to a root of its scene when null), last among the
    /// children. With <paramref name="keepWorldPlacement"/> its world position and rotation stay the same.
    /// </summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPlacement = true)
    {
        if (newParent == Parent) return;
        for (var p = newParent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (Parent is not null) Parent.ChildList.Remove(this);
        else Scene?.RootList.Remove(this);
        Parent = newParent;
        var targetScene = newParent?.Scene ?? Scene;
        if (newParent is not null) newParent.ChildList.Add(this);
        else targetScene?.RootList.Add(this);
        if (targetScene != Scene) MoveToScene(targetScene);
        Transform.Invalidate();
        if (keepWorldPlacement)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
        }
        if (World is { } world) world.RefreshActivity(this);
    }

    /// <summary>Attaches a new component of type <typeparamref name="T"/>; on an active object it is created and enabled at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Attaches an existing, unattached component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        component.AttachTo(this);
        ComponentList.Add(component);
        World?.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in ComponentList)
            if (component is T match && component.IsAlive) return match;
        return null;
    }

    /// <summary>True and the component, when this object has one of type <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var component in ComponentList)
            if (component is T match && component.IsAlive) result.Add(match);
        return result;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is { IsLive: true }) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in ChildList)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and below it (depth first).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        Collect(result, includeInactive);
        return result;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a parent.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    private void Collect<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is { IsLive: true }) return;
        foreach (var component in ComponentList)
            if (component is T match && component.IsAlive) result.Add(match);
        foreach (var child in ChildList) child.Collect(result, includeInactive);
    }

    /// <summary>Keeps this object (its root, in fact) alive across scene loads.</summary>
    public void SurviveLoads() => World?.KeepAcrossLoads(this);

    /// <summary>Destroys this object at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(float delay = 0f) => World?.Destroy(this, delay);

    internal void SetActiveSilently(bool value) => activeSelf = value;

    internal void AttachUnder(SceneObject parent)
    {
        Parent = parent;
        parent.ChildList.Add(this);
        Transform.Invalidate();
    }

    internal void MoveToScene(Scene? scene)
    {
        var world = World;
        var wasLive = IsInLiveScene;
        if (wasLive && scene?.IsLive != true) world!.Unregister(this);
        SetSceneRecursive(this, scene);
        if (!wasLive && IsInLiveScene) World!.RegisterSubtree(this);
    }

    private static void SetSceneRecursive(SceneObject obj, Scene? scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.ChildList) SetSceneRecursive(child, scene);
    }

    public override string ToString() => Name;
}
