using CoopFamily.Content.Levels;
using CoopFamily.Content.Tests.Levels;
using CoopFamily.Game.Level;
using CoopFamily.Game.Player;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Scenes.Game;

[Collection(GameSceneCollection.Name)]
public class FailureLineTests
{
    [Theory]
    [InlineData(1, FailureLine.HenRests)]    // the hen falls in a fight
    [InlineData(8, FailureLine.ChickRests)]  // the chick plays and falls
    [InlineData(19, FailureLine.RaceLost)]   // the chick just stands at the start while the sibling runs
    public void The_failed_box_says_what_happened(int id, string line)
    {
        var level = LevelDriver.Play(id);
        if (line != FailureLine.RaceLost) level.Played.GetComponent<PlayerHealthBehaviour>()!.TakeDamage(10_000);
        level.Host.RunUntil(() => level.GM.FailedBox.ActiveInHierarchy, 40);

        var body = level.GM.FailedBox.FindChild("Body")!.GetComponent<Label>()!;
        Assert.Equal(line, body.Text);
    }
}
