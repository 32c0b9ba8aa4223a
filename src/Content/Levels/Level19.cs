using System.Numerics;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 19: the chick races its sibling down the track. The sibling waits on the start line; when play begins it
/// runs, a little slower than the chick can sprint. Whoever crosses the finish line first wins.
/// </summary>
public static class Level19
{
    /// <summary>The sibling's running speed: below the chick's sprint, above its walk, so the chick must sprint.</summary>
    public const float SiblingSpeed = 4.6f;

    public static readonly Vector3 Start = new(TrackX - 1.3f, 0f, TrackStartZ + 0.8f);
    public static readonly Vector3 SiblingStart = new(TrackX + 1.3f, 0f, TrackStartZ + 0.8f);
    public static readonly Vector3 Finish = new(TrackX, 0f, TrackFinishZ);

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(Start);
        kit.SweepBetween(Start + new Vector3(5f, 4f, -7f), Start + new Vector3(1.3f, 0f, 9f), Start + new Vector3(3f, 2.5f, -4f), 3.5f, 3);

        kit.StandingKid(kit.RaceSwap(0), "Sibling at the start", SiblingStart);
        var racer = kit.Racer(kit.RaceSwap(1), "Racing sibling", SiblingStart, SiblingSpeed);
        var line = kit.FinishLine(Finish);
        line.Oppenent = racer;
    }
}
