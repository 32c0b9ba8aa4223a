using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Guidance;

/// <summary>Counts the enemies of the running level's quota that are down, on the HUD's <see cref="StepCounter"/>.</summary>
public sealed class QuotaSteps : Component, IFrameStep
{
    public QuestGame? Quest;

    public StepCounter? Counter;

    public string Caption = "Pests";

    protected override void OnDisable() => Counter?.Hide(this);

    public void FrameStep()
    {
        if (Counter is null || Quest is null || Quest.LevelID < 0 || Quest.LevelID >= Quest.QID.Length) return;
        var total = Quest.QID[Quest.LevelID].Enemies.Length;
        if (total == 0) return;
        Counter.Show(this, Caption, total - Quest.value, total);
    }
}
