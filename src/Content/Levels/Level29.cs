using System.Numerics;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 29, the last story level: the hen races three of her kids down the track. They wait on the start line and
/// run when play begins, each at its own pace; all are slower than she sprints.
/// </summary>
public static class Level29
{
    public static readonly float[] KidSpeeds = [4.2f, 4.6f, 5.0f];

    public static readonly Vector3 Start = new(TrackX - 2.2f, 0f, TrackStartZ + 0.8f);
    public static readonly Vector3 Finish = new(TrackX, 0f, TrackFinishZ);

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(Start);
        kit.SweepBetween(Start + new Vector3(6f, 4f, -7f), Start + new Vector3(2.2f, 0f, 9f), Start + new Vector3(4f, 2.5f, -4f), 3.5f, 3);
        var racers = new Platform.Scenes.SceneObject[KidSpeeds.Length];
        for (var i = 0; i < KidSpeeds.Length; i++)
        {
            var lane = new Vector3(TrackX - 0.6f + i * 1.3f, 0f, TrackStartZ + 0.8f);
            kit.StandingKid(kit.RaceSwap(2 + i), $"Kid {i + 1} at the start", lane);
            racers[i] = kit.Racer(kit.RaceSwap(5 + i), $"Racing kid {i + 1}", lane, KidSpeeds[i]);
        }
        var line = kit.FinishLine(Finish);
        line.Oppenent = racers[^1];
        line.Oppenent1 = racers;
        line.Oppenent12 = racers[0];
    }
}
