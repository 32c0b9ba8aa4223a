using CoopFamily.Game.Level;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Creatures;

/// <summary>
/// Brings a level's enemies in one at a time, so a newcomer meets them one by one: each of <see cref="Arrivals"/>
/// starts switched off and comes in once play has run for its turn. Play is counted only while the HUD shows, so
/// the opening sweep, the objective box and the pause box never bring anyone in.
/// </summary>
public sealed class StaggeredArrival : Component, IFrameStep
{
    /// <summary>The level controller whose HUD tells that play is running. Set by the scene.</summary>
    public GameManager? GM;

    /// <summary>Who comes in, in order. Set by the scene; each starts switched off.</summary>
    public SceneObject[] Arrivals = [];

    /// <summary>Seconds of play before the first arrival.</summary>
    public float FirstAfter = 3f;

    /// <summary>Seconds of play between one arrival and the next.</summary>
    public float Between = 8f;

    private float played;
    private int arrived;

    /// <summary>How many have come in so far.</summary>
    public int Arrived => arrived;

    public void FrameStep()
    {
        if (arrived >= Arrivals.Length || GM?.ButonsCanvas.ActiveInHierarchy != true) return;
        played += World.Time.DeltaTime;
        while (arrived < Arrivals.Length && played >= FirstAfter + arrived * Between)
        {
            if (Arrivals[arrived].Exists()) Arrivals[arrived].SetActive(true);
            arrived++;
        }
    }
}
