/*
 * Inspects the built scene without running it, so wiring mistakes show up as failed assertions
 * here and not as null or index errors in play. Each test calls Built for a fresh scene and its
 * GameManager, then compares the arrays, references, buttons and character children with what the
 * level catalogue and the other code index by position.
 */
using System.Reflection;
using CoopFamily.Content.Scenes.Game;
using CoopFamily.Game.Level;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Scenes.Game;

/// <summary>The game scene as built, before anything runs: every reference and array the game's components rely on.</summary>
[Collection(GameSceneCollection.Name)]
public class GameSceneContentTests
{
    /// <summary>
    /// Looks at root objects alone for the controller, and Single throws unless exactly one root
    /// carries it.
    /// </summary>
    private static (Scene Scene, GameManager Controller) Built()
    {
        var world = new CoopFamily.Platform.Scenes.World();
        var scene = world.Scenes.BuildForInspection(new MainSceneBuilder());
        var controller = scene.Roots.Select(r => r.GetComponent<GameManager>()).Single(c => c is not null)!;
        return (scene, controller);
    }

    [Fact]
    public void The_controller_has_every_reference_and_array_the_levels_index()
    {
        var (_, gm) = Built();
        Assert.Equal(MainSceneBuilder.LevelCount, gm.Levels.Length);
        Assert.Equal(MainSceneBuilder.LevelCount, gm.PlayerSpawnPosition.Length);
        Assert.Equal(MainSceneBuilder.LevelCount, gm.CutSceneNo.Length);
        Assert.Equal(8, gm.OnOfObject.Length);
        Assert.Equal(4, gm.MateInLevelPos.Length);
        Assert.Equal(2, gm.CfppButtons.Length);
        Assert.Equal(2, gm.EnvObjs.Length);
        Assert.Equal(2, gm.ChickenFeeder.Length);
        Assert.Equal(2, gm.PlayerTexture.Length);
        Assert.True(gm.ChickenFeeder[1].ChildCount >= 3);
        Assert.Equal(gm.TutorialCanvas.ChildCount, gm.TutorialPanel.Length);
        Assert.Equal(gm.RoosterItems.Length, gm.MateItems.Length);
        // Reflection covers a public field added later without a change to this test. Value types
        // are skipped since they hold no reference, and arrays are also checked entry by entry.
        foreach (var field in typeof(GameManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(gm);
            if (field.FieldType.IsValueType) continue;
            Assert.True(value is not null, $"GameManager.{field.Name} is set");
            if (value is Array array)
                foreach (var entry in array) Assert.True(entry is not null, $"every entry of GameManager.{field.Name} is set");
        }
        Assert.All(gm.CutSceneNo, r => Assert.True(r.StartPoint is not null && r.TargetPoint is not null && r.TimeOfScene >= 3f));
        Assert.Equal(MainSceneBuilder.LevelCount, gm.GetComponent<QuestGame>()!.QID.Length);
    }

    [Fact]
    public void The_feeders_wait_hidden_for_the_catalogue_and_a_level_without_them_has_food_where_the_hen_eats()
    {
        var (_, gm) = Built();
        Assert.All(gm.ChickenFeeder, feeder => Assert.False(feeder.ActiveSelf));
        foreach (var row in LevelCatalogue.Rows)
        {
            var content = gm.Levels[row.Slot];
            // Inactive objects are included, so a spot is found even in a level that is switched
            // off.
            var eatingSpots = content.GetComponentsInChildren<DirectionCheckpoint>(includeInactive: true).Where(c => c.Name == "Eat at the feeder");
            foreach (var spot in eatingSpots)
            {
                // Rows with feeders use the two shared ones; the others use the level's direct
                // children named "Food bowl" that are switched on. With no such bowl, Min throws
                // on the empty sequence and the test fails there, before the message below is
                // reached.
                var food = row.Feeders ? gm.ChickenFeeder : [.. Enumerable.Range(0, content.ChildCount).Select(content.GetChild).Where(c => c.Name == "Food bowl" && c.ActiveSelf)];
                // Only the closest food counts: bowls at 2 and 9 units pass, a single one at 3
                // fails.
                var nearest = food.Min(f => System.Numerics.Vector3.Distance(f.Transform.Position, spot.Transform.Position));
                Assert.True(nearest < 2.5f, $"level {row.Id}: food beside '{spot.Name}'");
            }
        }
    }

    [Fact]
    public void Every_button_of_the_scene_does_something()
    {
        var (scene, _) = Built();
        var buttons = scene.Roots.SelectMany(r => r.GetComponentsInChildren<Button>(includeInactive: true)).ToList();
        Assert.NotEmpty(buttons);
        // A button with no listener passes only under the name "Action button"; renaming such a
        // button would make this fail.
        Assert.All(buttons, b => Assert.True(b.OnClick.ListenerCount > 0 || b.Name == "Action button", $"button '{b.Name}' is bound"));
    }

    [Fact]
    public void The_played_characters_carry_the_success_camera_first_and_their_model_second()
    {
        var (_, gm) = Built();
        foreach (var character in new[] { gm.Player, gm.Player1 })
        {
            // The children are fetched by index, so inserting a child ahead of the camera or the
            // model breaks this order.
            Assert.Equal("Player", character.Object.Tag);
            Assert.NotNull(character.GetChild(0).Object.GetComponent<CoopFamily.Platform.Rendering.Camera>());
            Assert.NotNull(character.GetChild(1).Object.GetComponent<CoopFamily.Platform.Animation.ClipAnimation>());
        }
        Assert.Equal("Ally", gm.Mate.Object.Tag);
    }
}
