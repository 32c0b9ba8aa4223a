/*
 * Checks in level 27 that the kid follows the hen and that stepping to the party wins.
 */
using CoopFamily.Content.Tests.Scenes.Game;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level27Tests
{
    [Fact]
    public void The_kid_follows_the_hen_from_the_meadow_and_reaching_the_party_wins()
    {
        var level = LevelDriver.Play(27);
        var kid = level.Find("Birthday kid");
        var party = level.Find("Join the party").Transform.Position;
        var start = System.Numerics.Vector3.Distance(kid.Transform.Position, party);

        // She walks halfway home; the kid keeps up.
        level.StepTo(System.Numerics.Vector3.Lerp(level.Played.Transform.Position, party, 0.15f));
        level.Host.RunSeconds(4);
        // Measured to the party, so the kid must make headway and not just move.
        Assert.True(System.Numerics.Vector3.Distance(kid.Transform.Position, party) < start - 4f, "the kid follows her");
        Assert.Equal(27, level.StoredLevel);

        level.StepTo(party);
        level.AssertWon();
    }
}
