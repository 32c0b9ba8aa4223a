/*
 * Checks that starting a level arranges the scene as its catalogue row says, and that the
 * catalogue itself is complete and ordered. The main theory starts all 31 levels through
 * LevelFixture, whose spawn points and mate places each have their own position, so a wrong slot
 * shows up as a wrong place. Slots, combat levels and second-character levels are compared with
 * the lists written here, while objectives, cameras, feeders and mates are compared with the row.
 * The smaller tests below pin some of those row values to literals.
 */
using System.Numerics;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Level;
using CoopFamily.Game.Player;
using CoopFamily.Platform.Kits;

namespace CoopFamily.Game.Tests.Level;

[Collection(LevelControllerCollection.Name)]
public class LevelCatalogueTests
{
    // The slot table and the level groups, written out independently of the catalogue rows.
    private static readonly int[] Slots = [0, 1, 2, 3, 4, 5, 10, 11, 12, 13, 14, 6, 7, 8, 9, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30];
    private static readonly int[] CombatLevels = [1, 4, 6, 7, 8, 12, 16, 20, 23, 24, 28, 30];
    private static readonly int[] SecondCharacterLevels = [8, 9, 10, 19, 20, 21];

    public static TheoryData<int> AllLevels()
    {
        var data = new TheoryData<int>();
        for (var id = 0; id <= 30; id++) data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Each_level_switches_on_its_own_slot_and_places_its_character(int id)
    {
        var f = new LevelFixture(level: id, tutorial: 1).Start();
        var gm = f.GM;
        // Level id and content slot differ for levels 6 to 14: level 6 uses slot 10 and level 11
        // uses slot 6. Elsewhere they are equal.
        var slot = Slots[id];
        var row = LevelCatalogue.Rows[id];

        for (var s = 0; s < 31; s++) Assert.Equal(s == slot, gm.Levels[s].ActiveSelf);

        var second = SecondCharacterLevels.Contains(id);
        var placed = second ? gm.Player1 : gm.Player;
        var other = second ? gm.Player : gm.Player1;
        Assert.Equal(LevelFixture.SpawnPosition(slot), placed.Position);
        Assert.True(Quaternion.Dot(LevelFixture.SpawnRotation(slot), placed.Rotation) > 0.9999f);
        // The character that is not used must stay at the origin, where the fixture created it.
        Assert.Equal(Vector3.Zero, other.Position);

        Assert.Equal(row.Objective, gm.InfoText.Text);
        var camera = gm.MainCamera.GetComponent<FollowCamera>()!;
        var tracked = second ? gm.Player1 : gm.Player;
        Assert.Same(tracked, camera.Target);
        Assert.Same(tracked, gm.Map.GetComponentInChildren<Minimap>()!.Player);
        // A row without a camera distance leaves the fixture's own 5 and 6 untouched; a row with
        // one sets both distance and maximum to it.
        Assert.Equal(row.CameraDistance ?? 5f, camera.Distance);
        Assert.Equal(row.CameraDistance ?? 6f, camera.MaxDistance);

        Assert.Equal(CombatLevels.Contains(id), gm.HealthBar.ActiveSelf);
        Assert.Equal(CombatLevels.Contains(id), LevelCatalogue.IsCombatLevel(id));
        Assert.Equal(row.Feeders, gm.ChickenFeeder[0].ActiveSelf);
        Assert.Equal(row.Feeders, gm.ChickenFeeder[1].ActiveSelf);
        // ActiveSelf ignores the parent, so this part can be checked even on levels whose feeders
        // are off. Level 14 alone switches it off.
        Assert.Equal(id != 14, gm.ChickenFeeder[1].GetChild(2).ActiveSelf);
        // EnvOff is the index of the one object to switch off; any value other than 0 or 1 leaves
        // both on.
        for (var k = 0; k < 2; k++) Assert.Equal(row.EnvOff != k, gm.EnvObjs[k].ActiveSelf);

        switch (row.Mate)
        {
            case MateSetup.WaitsAt:
                Assert.True(gm.Mate.Object.ActiveSelf);
                Assert.Equal(LevelFixture.MatePlace(row.MatePlace), gm.Mate.Position);
                Assert.False(gm.Mate.Object.GetComponent<PlayerFollow>()!.Enabled); // waits, neither follows nor fights
                break;
            case MateSetup.Follows:
                Assert.True(gm.Mate.Object.ActiveSelf);
                // The mate starts 2 units along X and Z from the spawn point. The exact comparison
                // holds because the fixture gives it a move speed of 0.
                Assert.Equal(LevelFixture.SpawnPosition(slot) + new Vector3(2f, 0f, 2f), gm.Mate.Position);
                Assert.True(Quaternion.Dot(Platform.Mathematics.VectorMath.Yaw(33f), gm.Mate.Rotation) > 0.9999f); // keeps its rotation
                Assert.True(gm.Mate.Object.GetComponent<PlayerFollow>()!.Enabled);
                break;
            default:
                Assert.False(gm.Mate.Object.ActiveSelf);
                Assert.Equal(Vector3.Zero, gm.Mate.Position);
                break;
        }
    }

    [Theory]
    [InlineData(0, "Eat some food to fulfill your need.")]
    [InlineData(13, "Follow your mate and get back to yor home.")]
    [InlineData(25, "Your kid got stucked in mud. Go and help him. Careful mud will slow you down.")]
    [InlineData(30, "This is your free mode enjoy yourself as you can.")]
    public void Objective_lines_are_the_game_s_own_words(int id, string line)
    {
        Assert.Equal(line, LevelCatalogue.Rows[id].Objective);
    }

    [Theory]
    [InlineData(15, 9)]
    [InlineData(17, 8)]
    [InlineData(20, 7)]
    [InlineData(29, 8)]
    public void Camera_distances_follow_the_level(int id, int distance)
    {
        Assert.Equal(distance, LevelCatalogue.Rows[id].CameraDistance);
    }

    /// <summary>
    /// The fixture sets up the hen with 60 out of 100. Level 28 keeps that, although it is a combat
    /// level, and only level 30 replaces both numbers.
    /// </summary>
    [Theory]
    [InlineData(30, 200f, 200f)]
    [InlineData(28, 100f, 60f)]
    public void Free_mode_starts_the_hen_with_200_out_of_200(int id, float max, float health)
    {
        var hen = new LevelFixture(level: id, tutorial: 1).Start().GM.Player.Object.GetComponent<PlayerHealthBehaviour>()!;

        Assert.Equal(max, hen.maxhealth);
        Assert.Equal(health, hen.health);
    }

    /// <summary>
    /// The numbers are indexes into PlayerTexture: on levels 4, 13 and 17 the hen wears skin 0 and
    /// the mate skin 1, and on 5 and 30 it is the reverse.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 1)]
    [InlineData(13, 0, 1)]
    [InlineData(17, 0, 1)]
    [InlineData(5, 1, 0)]
    [InlineData(30, 1, 0)]
    public void ApplyTexture_dresses_the_hen_and_the_mate_in_opposite_skins(int id, int hen, int mate)
    {
        var gm = new LevelFixture(level: id, tutorial: 1).Start().GM;

        gm.ApplyTexture();

        Assert.Same(gm.PlayerTexture[hen], gm.PlayerMaterial.MainTexture);
        Assert.Same(gm.PlayerTexture[mate], gm.MateMaterial.MainTexture);
    }

    [Fact]
    public void Placing_again_puts_everyone_back_at_the_same_places()
    {
        var f = new LevelFixture(level: 12, tutorial: 1).Start();
        var gm = f.GM;
        // Both are moved away first, so the checks can pass only if PlayerPosiTion places them
        // again. Level 12 uses slot 7, which stands at (70, 0, 5), and mate place 1, at (-5, 0,
        // 3).
        gm.Player.Position = new Vector3(50f, 1f, 50f);
        gm.Mate.Position = new Vector3(-50f, 1f, 50f);

        gm.PlayerPosiTion();

        Assert.Equal(LevelFixture.SpawnPosition(7), gm.Player.Position);
        Assert.Equal(LevelFixture.MatePlace(1), gm.Mate.Position);
    }

    [Fact]
    public void The_catalogue_has_one_row_per_level_in_order_and_none_outside()
    {
        Assert.Equal(31, LevelCatalogue.Rows.Count);
        // Rows is indexed directly by level id in these tests, so a row out of order would give a
        // level another one's settings.
        for (var id = 0; id <= 30; id++) Assert.Equal(id, LevelCatalogue.Rows[id].Id);
        // Ids just outside 0 to 30 must give null, and IsCombatLevel must answer false for them
        // instead of throwing.
        Assert.Null(LevelCatalogue.Find(-1));
        Assert.Null(LevelCatalogue.Find(31));
        Assert.False(LevelCatalogue.IsCombatLevel(31));
    }
}
