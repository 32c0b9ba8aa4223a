using CoopFamily.Content.Scenes;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Networks;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Shell;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Scenes.Front;

/// <summary>
/// A headless run of the game's real scenes, with the sandbox ads switched off (their loads finish on real-time
/// timers, which would make the runs depend on the machine's speed) and store links recorded.
/// </summary>
internal sealed class FrontHost
{
    /// <summary>
    /// The test collection of every class that runs these scenes: the persistent objects keep one instance per run in
    /// class-wide fields, so two worlds loading the main menu at the same time would take the instance from each other.
    /// </summary>
    public const string Collection = "Front scenes";

    /// <summary>Game seconds from the main menu's load until the boot has revealed the menu (7 + 10, and a little).</summary>
    public const double BootSeconds = 17.2;

    public FrontHost(Action<Platform.Storage.IPreferenceStore>? seed = null)
    {
        GameScenes.RegisterAll(Host.World.Scenes);
        Host.World.Services.Find<SandboxAdRuntime>()!.AdsEnabled = false;
        Links = new RecordingUriLauncher();
        Shell.Launcher = Links;
        seed?.Invoke(Host.World.Store);
    }

    public HeadlessHost Host { get; } = new();

    public Platform.Scenes.World World => Host.World;

    public RecordingUriLauncher Links { get; }

    public SystemShell Shell => World.Services.Find<SystemShell>()!;

    public string SceneName => World.Scenes.ActiveSceneName;

    /// <summary>Loads <paramref name="scene"/> at once and runs one frame, so its components have started.</summary>
    public FrontHost Open(string scene)
    {
        World.Scenes.LoadNow(scene);
        Host.RunFrames(1);
        return this;
    }

    /// <summary>Opens the main menu and waits until the boot has revealed it.</summary>
    public FrontHost OpenMenu()
    {
        Open(global::CoopFamily.Game.SceneNames.MainMenu);
        Host.RunSeconds(BootSeconds);
        return this;
    }

    /// <summary>Every object of the active scene, switched on or off, parents before children.</summary>
    public IEnumerable<SceneObject> Objects()
    {
        var pending = new Stack<SceneObject>(World.ActiveScene.Roots.Reverse());
        while (pending.Count > 0)
        {
            var obj = pending.Pop();
            yield return obj;
            for (var i = obj.ChildCount - 1; i >= 0; i--) pending.Push(obj.GetChild(i));
        }
    }

    /// <summary>
    /// The one object of the active scene reached by the chain of names: each name is looked for below the object
    /// found for the name before it. Fails when the last name is missing or not unique.
    /// </summary>
    public SceneObject Find(params string[] names)
    {
        IEnumerable<SceneObject> found = [.. Objects()];
        foreach (var name in names)
            found = found.SelectMany(o => Below(o)).Where(o => o.Name == name).Distinct().ToList();
        var list = found.ToList();
        Assert.True(list.Count == 1, $"expected one object at {string.Join("/", names)}, found {list.Count}");
        return list[0];
    }

    /// <summary>Clicks the button at the chain of names (it must be usable) and runs two frames, so a requested load happens.</summary>
    public void Click(params string[] names)
    {
        var button = Find(names).GetComponent<Button>();
        Assert.NotNull(button);
        Assert.True(button.Click(), $"{string.Join("/", names)} is not usable");
        Host.RunFrames(2);
    }

    /// <summary>Presses and releases the pointer at the middle of <paramref name="widget"/>'s rectangle, as a player's click.</summary>
    public void PointAndClick(Widget widget)
    {
        Host.Input.PointerPosition = widget.Rect.Center;
        Host.RunFrames(2);
        Host.Input.Hold(PointerButton.Left);
        Host.RunFrames(2);
        Host.Input.Release(PointerButton.Left);
        Host.RunFrames(2);
    }

    private static IEnumerable<SceneObject> Below(SceneObject root)
    {
        var pending = new Stack<SceneObject>([root]);
        while (pending.Count > 0)
        {
            var obj = pending.Pop();
            yield return obj;
            for (var i = 0; i < obj.ChildCount; i++) pending.Push(obj.GetChild(i));
        }
    }
}
