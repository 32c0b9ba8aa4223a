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
/// Plays a level of the real game scene the way a player would: past the sweep, OK on the objective box, then its
/// objective: walking (with her character mover) to the goals, pressing the action button, pecking the pests.
/// </summary>
internal sealed class LevelDriver
{
    public HeadlessHost Host { get; }
    public GameManager GM { get; }
    public int Id { get; }

    private LevelDriver(HeadlessHost host, GameManager gm, int id)
    {
        Host = host;
        GM = gm;
        Id = id;
    }

    /// <summary>
    /// Starts level <paramref name="id"/>, waits out its sweep, checks that the objective box shows over a paused game
    /// and confirms it.
    /// </summary>
    public static LevelDriver Play(int id)
    {
        var (host, gm) = GameSceneFixture.Start(id);
        var starts = gm.GetComponent<QuestGame>()!.QID[id].Enemies.Select(e => e.Transform.Position).ToArray();
        Assert.InRange(gm.CutSceneNo[id].TimeOfScene, 3f, 4f);
        host.RunSeconds(gm.CutSceneNo[id].TimeOfScene + 0.1);
        Assert.True(gm.InfoBox.ActiveInHierarchy, "the objective box shows after the sweep");
        Assert.Equal(LevelCatalogue.Find(id)!.Objective, gm.InfoText.Text);
        Assert.Equal(0f, host.World.Time.TimeScale);
        gm.InfoBox.GetComponentsInChildren<Button>().Single().Click();
        host.RunFrames(2);
        Assert.Equal(1f, host.World.Time.TimeScale);
        return new LevelDriver(host, gm, id) { EnemyStarts = starts };
    }

    /// <summary>
    /// Starts level <paramref name="id"/> and confirms its objective box as soon as it shows, whatever leads in (the
    /// sweep, or level 0's opening scene).
    /// </summary>
    public static LevelDriver PlayPastOpening(int id)
    {
        var (host, gm) = GameSceneFixture.Start(id);
        Assert.True(host.RunUntil(() => gm.InfoBox.ActiveInHierarchy, 30), "the objective box shows");
        gm.InfoBox.GetComponentsInChildren<Button>().Single().Click();
        host.RunFrames(2);
        return new LevelDriver(host, gm, id);
    }

    /// <summary>Where the quota's enemies stood before the level began.</summary>
    public Vector3[] EnemyStarts { get; private init; } = [];

    /// <summary>The level's content object.</summary>
    public SceneObject Content => GM.Levels[LevelCatalogue.Find(Id)!.Slot];

    /// <summary>The character the player steers in this level.</summary>
    public SceneObject Played => (LevelCatalogue.Find(Id)!.SecondCharacter ? GM.Player1 : GM.Player).Object;

    /// <summary>The stored level: the next one once a win has been recorded.</summary>
    public int StoredLevel => Host.World.Store.GetInt(SaveKeys.Level);

    /// <summary>The named object of this level's content, switched on or not.</summary>
    public SceneObject Find(string name) => FindUnder(Content, name) ?? throw new InvalidOperationException($"no '{name}' in level {Id}");

    private static SceneObject? FindUnder(SceneObject root, string name)
    {
        if (root.Name == name) return root;
        for (var i = 0; i < root.ChildCount; i++)
            if (FindUnder(root.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>Puts the played character at <paramref name="at"/> and lets physics see her there.</summary>
    public void StepTo(Vector3 at)
    {
        Played.Transform.Position = at;
        Host.RunFrames(4);
    }

    /// <summary>
    /// Walks the played character on foot (her mover, at walking pace, walls in the way) through each of
    /// <paramref name="path"/> in turn; false as soon as one is not reached within a few seconds.
    /// </summary>
    public bool WalkThrough(params Vector3[] path)
    {
        var mover = Played.GetComponent<CharacterMover>()!;
        foreach (var point in path)
        {
            var reached = Host.RunUntil(() =>
            {
                var offset = point - Played.Transform.Position;
                offset.Y = 0f;
                if (offset.Length() < 0.6f) return true;
                mover.Move(Vector3.Normalize(offset) * 3f * Host.World.Time.DeltaTime);
                return false;
            }, 10);
            if (!reached) return false;
        }
        return true;
    }

    /// <summary>
    /// Follows the glowing checkpoints: walks into the one that shows, presses the action button when it asks, and
    /// waits for the next; returns the number of steps taken.
    /// </summary>
    public int FollowCheckpoints(int maxSteps = 12)
    {
        var steps = 0;
        while (steps < maxSteps && NextCheckpoint() is { } step)
        {
            StepTo(step.Transform.Position);
            if (step.ActionButton is not null)
            {
                Assert.True(step.ActionButton.Object.ActiveInHierarchy, $"'{step.Object.Name}' offers the action button");
                step.ActionButton.Click();
            }
            Host.RunSeconds(1.2);
            steps++;
        }
        return steps;
    }

    /// <summary>The checkpoint that shows now, or null.</summary>
    public DirectionCheckpoint? NextCheckpoint() =>
        Content.GetComponentsInChildren<DirectionCheckpoint>().FirstOrDefault(c => c.IsAlive && c.Object.ActiveInHierarchy);

    /// <summary>The enemies the level's quota counts.</summary>
    public SceneObject[] QuotaEnemies => GM.GetComponent<QuestGame>()!.QID[Id].Enemies;

    /// <summary>Kills every enemy of the quota with her peck's damage, a few pecks at a time.</summary>
    public void KillQuota()
    {
        foreach (var enemy in QuotaEnemies)
        {
            var health = enemy.GetComponent<HealthBehaviour>()!;
            while (!health.IsDead) health.TakeDamage(34);
            Host.RunFrames(3);
        }
    }

    /// <summary>Waits out the two seconds to the recorded win and checks the next level was stored.</summary>
    public void AssertWon()
    {
        Host.RunSeconds(2.3);
        Assert.Equal(Id + 1, StoredLevel);
    }

    /// <summary>The named checkpoint of the level's content.</summary>
    public DirectionCheckpoint Checkpoint(string name) => Find(name).GetComponent<DirectionCheckpoint>()!;

    /// <summary>
    /// Walks the played character in a straight line toward <paramref name="target"/> with her character mover at
    /// <paramref name="speed"/>; true once she stands within <paramref name="near"/> of it (on the ground plane).
    /// </summary>
    public bool WalkTo(Vector3 target, float near = 0.4f, float speed = 6f, double maxSeconds = 30)
    {
        var mover = Played.GetComponent<CharacterMover>()!;
        return Host.RunUntil(() =>
        {
            var to = target - Played.Transform.Position;
            to.Y = 0f;
            if (to.Length() <= near) return true;
            var step = MathF.Min(to.Length(), speed * Host.World.Time.DeltaTime);
            Played.Transform.Rotation = Platform.Mathematics.VectorMath.LookRotation(to);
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
        var early = StoredLevel;
        Host.RunSeconds(1.2);
        return early == Id && StoredLevel == Id + 1;
    }
}
