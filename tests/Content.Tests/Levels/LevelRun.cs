using System.Numerics;
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Level;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.State;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Levels;

/// <summary>
/// One level of the real game scene, played the way a player does: the sweep runs, the objective box is confirmed,
/// then the played character walks (with her character mover) to the level's goals and presses the action button.
/// </summary>
internal sealed class LevelRun
{
    private LevelRun(int id, HeadlessHost host, GameManager gm)
    {
        Id = id;
        Host = host;
        GM = gm;
    }

    public int Id { get; }
    public HeadlessHost Host { get; }
    public GameManager GM { get; }

    /// <summary>The level's content object.</summary>
    public SceneObject Content => GM.Levels[LevelCatalogue.Find(Id)!.Slot];

    /// <summary>The character played in this level.</summary>
    public Transform Played => LevelCatalogue.Find(Id)!.SecondCharacter ? GM.Player1 : GM.Player;

    /// <summary>The enemies the level's quota counts.</summary>
    public SceneObject[] QuotaEnemies => GM.GetComponent<QuestGame>()!.QID[Id].Enemies;

    /// <summary>Starts the level, checks that its objective box shows over a paused game after the sweep, and confirms it.</summary>
    public static LevelRun Start(int id)
    {
        var (host, gm) = GameSceneFixture.Start(id);
        host.RunSeconds(gm.CutSceneNo[id].TimeOfScene + 0.1);
        Assert.True(gm.InfoBox.ActiveInHierarchy, "the objective box shows after the sweep");
        Assert.Equal(LevelCatalogue.Find(id)!.Objective, gm.InfoText.Text);
        Assert.Equal(0f, host.World.Time.TimeScale);
        gm.InfoBox.GetComponentsInChildren<Button>().Single().Click();
        host.RunFrames(2);
        Assert.Equal(1f, host.World.Time.TimeScale);
        return new LevelRun(id, host, gm);
    }

    /// <summary>A named object of the level's content (switched on or off).</summary>
    public SceneObject Find(string name) => FindIn(Content, name) ?? throw new InvalidOperationException($"no '{name}' in level {Id}");

    private static SceneObject? FindIn(SceneObject parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name == name) return child;
            if (FindIn(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>The named checkpoint of the level's content.</summary>
    public DirectionCheckpoint Checkpoint(string name) => Find(name).GetComponent<DirectionCheckpoint>()!;

    /// <summary>
    /// Walks the played character in a straight line toward <paramref name="target"/> with her character mover at
    /// <paramref name="speed"/>; true once she stands within <paramref name="near"/> of it (on the ground plane).
    /// </summary>
    public bool WalkTo(Vector3 target, float near = 0.4f, float speed = 6f, double maxSeconds = 30)
    {
        var mover = Played.Object.GetComponent<CharacterMover>()!;
        return Host.RunUntil(() =>
        {
            var to = target - Played.Position;
            to.Y = 0f;
            if (to.Length() <= near) return true;
            var step = MathF.Min(to.Length(), speed * Host.World.Time.DeltaTime);
            Played.Rotation = Platform.Mathematics.VectorMath.LookRotation(to);
            mover.Move(Vector3.Normalize(to) * step);
            return false;
        }, maxSeconds);
    }

    /// <summary>Walks into a checkpoint of the chain (it must be the one showing) and, when it asks, presses the action button.</summary>
    public void Complete(DirectionCheckpoint step)
    {
        Assert.True(step.Object.ActiveInHierarchy, $"'{step.Name}' shows when its turn comes");
        Assert.True(WalkTo(step.Transform.Position), $"the way to '{step.Name}' is open");
        Host.RunFrames(3);
        if (step.ActionButton is { } button)
        {
            Assert.True(button.Object.ActiveInHierarchy, $"'{step.Name}' offers the action button");
            Assert.True(button.Click());
        }
        Host.RunFrames(1);
    }

    /// <summary>Each listed enemy dies from her pecks, in order, as soon as it is in play.</summary>
    public void PeckToDeath(SceneObject enemy)
    {
        Assert.True(enemy.ActiveInHierarchy, $"'{enemy.Name}' is in play");
        var health = enemy.GetComponent<HealthBehaviour>()!;
        while (enemy.IsAlive && !enemy.IsDestroying && health.health > 0f) health.TakeDamage(34);
        Host.RunFrames(2);
    }

    /// <summary>
    /// True when a win that has just happened is saved on time: "Level" still names this level a second later and
    /// the next one just over two seconds after the win.
    /// </summary>
    public bool WinSaved()
    {
        Host.RunSeconds(1.0);
        var early = Host.World.Store.GetInt(SaveKeys.Level);
        Host.RunSeconds(1.2);
        return early == Id && Host.World.Store.GetInt(SaveKeys.Level) == Id + 1;
    }
}
