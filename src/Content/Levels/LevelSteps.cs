using CoopFamily.Game.Guidance;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Gives a level the step counter beside its objective line when it has none of its own: a chain of two or more
/// checkpoints counts its steps ("1 / 3"); a level won only by its enemy quota counts the pests ("Pests 1 / 3").
/// Levels with a goal zone, a finish line or a ball game to reach show no count.
/// </summary>
public static class LevelSteps
{
    public static void Wire(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var content = kit.Content;
        if (content.GetComponentInChildren<ChainSteps>(includeInactive: true) is not null
            || content.GetComponentInChildren<QuotaSteps>(includeInactive: true) is not null) return;

        var chain = ChainOf(content);
        if (chain.Length >= 2)
        {
            var steps = content.AddComponent<ChainSteps>();
            steps.Steps = chain;
            steps.Counter = kit.Hud.Steps;
            return;
        }
        if (kit.Quest.Enemies.Length == 0 || HasPlaceToReach(content)) return;
        var quota = content.AddComponent<QuotaSteps>();
        quota.Quest = kit.GM.GetComponent<QuestGame>();
        quota.Counter = kit.Hud.Steps;
    }

    /// <summary>The chain that starts at the checkpoint switched on first, followed through each step's next marker.</summary>
    private static DirectionCheckpoint[] ChainOf(SceneObject content)
    {
        var all = content.GetComponentsInChildren<DirectionCheckpoint>(includeInactive: true);
        var first = all.FirstOrDefault(c => c.Object.ActiveSelf && !all.Any(o => o.NextParticle == c.Object));
        var chain = new List<DirectionCheckpoint>();
        for (var step = first; step is not null && !chain.Contains(step); step = step.NextParticle?.GetComponent<DirectionCheckpoint>())
            chain.Add(step);
        return [.. chain];
    }

    private static bool HasPlaceToReach(SceneObject content) =>
        content.GetComponentInChildren<TriggerScript>(includeInactive: true) is not null
        || content.GetComponentInChildren<RaceResult>(includeInactive: true) is not null
        || content.GetComponentInChildren<Foo2BallScrip2>(includeInactive: true) is not null;
}
