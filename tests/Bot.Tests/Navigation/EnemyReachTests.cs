/*
 * Loads each level headlessly and checks that its enemies can be reached on foot. The physics
 * colliders of the loaded scene become a NavigationGrid, Reachable floods it from the played
 * character's position, and NearReached looks for a flooded cell around each enemy. Both helpers
 * index the flood array as z * Width + x, so they must agree on that layout. Enemies that fail are
 * gathered first, so one failure message names them all with their positions.
 */
using System.Numerics;
using CoopFamily.Bot.Navigation;
using CoopFamily.Content.Scenes;
using CoopFamily.Game;
using CoopFamily.Game.Level;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.State;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Physics;

namespace CoopFamily.Bot.Tests.Navigation;

/// <summary>Every enemy of every level stands where the played character can walk to it.</summary>
public class EnemyReachTests
{
    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (var id = 0; id <= 30; id++) levels.Add(id);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_enemy_starts_on_ground_the_played_character_can_walk_to(int id)
    {
        var host = new HeadlessHost();
        // The level id goes into the store before the main scene loads.
        host.World.Store.SetInt(SaveKeys.Level, id);
        host.World.Store.SetInt(SaveKeys.Tutorial, 1);
        GameScenes.RegisterAll(host.World.Scenes);
        host.World.Scenes.LoadNow(SceneNames.MainScene);
        host.RunFrames(2);
        var gm = GameManager.Instance!;
        var played = LevelCatalogue.Find(id)!.SecondCharacter ? gm.Player1 : gm.Player;
        var enemies = gm.GetComponent<QuestGame>()!.QID[id].Enemies;

        var grid = NavigationGrid.Build(PhysicsWorld.Of(host.World)!.Colliders, new NavigationOptions());
        var reached = Reachable(grid, played.Position);
        var stranded = enemies
            .Where(e => !NearReached(grid, reached, e.Transform.Position))
            .Select(e => $"{e.Name} at {e.Transform.Position}")
            .ToList();
        Assert.True(stranded.Count == 0, $"level {id}: out of the hen's reach: {string.Join(", ", stranded)}");
    }

    /// <summary>The open cells a walker starting at <paramref name="from"/> can reach, by a flood over the grid.</summary>
    private static bool[] Reachable(NavigationGrid grid, Vector3 from)
    {
        var reached = new bool[grid.Width * grid.Depth];
        var (sx, sz) = grid.CellOf(from);
        var open = new Queue<(int X, int Z)>();
        open.Enqueue((sx, sz));
        reached[sz * grid.Width + sx] = true;
        while (open.Count > 0)
        {
            var (x, z) = open.Dequeue();
            foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                int nx = x + dx, nz = z + dz;
                // IsBlocked is asked first, so the array is read only for cells it reports open.
                // Marking a cell when it is queued, not when it is dequeued, keeps it from
                // entering the queue twice.
                if (grid.IsBlocked(nx, nz) || reached[nz * grid.Width + nx]) continue;
                reached[nz * grid.Width + nx] = true;
                open.Enqueue((nx, nz));
            }
        }
        return reached;
    }

    /// <summary>True when a reached cell lies within a metre of <paramref name="at"/> (an enemy may stand against a wall).</summary>
    private static bool NearReached(NavigationGrid grid, bool[] reached, Vector3 at)
    {
        var (cx, cz) = grid.CellOf(at);
        // Rounded up so the square searched spans at least a metre each way: cells of 0.3 would
        // give 3.33, hence 4 cells.
        var span = (int)MathF.Ceiling(1f / grid.CellSize);
        for (var z = cz - span; z <= cz + span; z++)
            for (var x = cx - span; x <= cx + span; x++)
                if (grid.Contains(x, z) && reached[z * grid.Width + x]) return true;
        return false;
    }
}
