/*
 * Checks that stars and best times can live beside the older saved keys without disturbing them.
 * The recording rules are tried on a fresh store in memory, while the round trip writes through a
 * store on disk, opens the folder again and builds the level grid on what was loaded. xUnit makes
 * a new instance for each test, so the constructor creates the folder and Dispose removes it
 * around every one of them.
 */
using CoopFamily.Game.Frontend;
using CoopFamily.Game.Stars;
using CoopFamily.Game.State;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Storage;

namespace CoopFamily.Game.Tests.Stars;

public sealed class LevelRecordsTests : IDisposable
{
    /// <summary>
    /// The Guid gives each instance a folder of its own, so tests running side by side cannot read
    /// each other's saved games.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "coopfamily-tests", Guid.NewGuid().ToString("N"));

    public LevelRecordsTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // A folder that cannot be deleted at the moment stays behind in the temp directory instead
        // of failing a test that passed.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void An_older_saved_game_without_records_opens_as_no_stars_yet()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(SaveKeys.SavedLevel, 12);
        store.SetInt(SaveKeys.Level, 12);

        Assert.Equal(0, LevelRecords.TotalStars(store));
        Assert.Equal(0, LevelRecords.StarsOf(store, 3));
        Assert.Null(LevelRecords.BestOf(store, 3));
    }

    [Fact]
    public void Stars_only_rise_and_the_best_time_only_falls()
    {
        var store = new MemoryPreferenceStore();

        // The result follows the best time, not the stars: a first time of 40 and a faster 35 give
        // true, while 50 gives false even though its 3 stars are kept.
        Assert.True(LevelRecords.Record(store, 4, 2, 40f));
        Assert.True(LevelRecords.Record(store, 4, 1, 35f));
        Assert.False(LevelRecords.Record(store, 4, 3, 50f));

        Assert.Equal(3, LevelRecords.StarsOf(store, 4));
        Assert.Equal(35f, LevelRecords.BestOf(store, 4));
        Assert.Equal(3, LevelRecords.TotalStars(store));
    }

    [Fact]
    public void Free_mode_keeps_no_record()
    {
        var store = new MemoryPreferenceStore();
        Assert.False(LevelRecords.Record(store, 30, 3, 10f));
        Assert.Equal(0, LevelRecords.TotalStars(store));
    }

    [Fact]
    public void The_record_keys_are_new_to_the_saved_game()
    {
        string[] old = [SaveKeys.Level, SaveKeys.SavedLevel, SaveKeys.TotalMoney, SaveKeys.Texture, SaveKeys.Tutorial, SaveKeys.CurrentPlayer,
            SaveKeys.SoundOnPref, SaveKeys.MusicOnPref, SaveKeys.MusicVolume, SaveKeys.CheckMusic, SaveKeys.Loading, .. SaveKeys.Locks];
        for (var id = 0; id < LevelRecords.StoryLevels; id++)
        {
            Assert.DoesNotContain(LevelRecords.StarsKey(id), old);
            Assert.DoesNotContain(LevelRecords.BestKey(id), old);
        }
    }

    [Fact]
    public void A_saved_game_with_records_still_opens_where_they_are_unknown()
    {
        // The block disposes the first store before the second opens the same folder, so the
        // values read below come from what was saved.
        using (var store = new FilePreferenceStore(folder, new MemoryLog()))
        {
            store.SetInt(SaveKeys.SavedLevel, 6);
            store.SetInt(SaveKeys.TotalMoney, 400);
            LevelRecords.Record(store, 2, 3, 21.5f);
        }

        // A build that knows nothing of the records: the store loads the file whole and the level grid dresses from
        // "SavedLevel" alone, its star rows and total left out as an older grid has them.
        using var again = new FilePreferenceStore(folder, new MemoryLog());
        Assert.Equal(LoadOutcome.Loaded, again.Outcome);
        var host = new HeadlessHost(store: again);
        var grid = host.World.ActiveScene.CreateObject("grid");
        var locks = Enumerable.Range(0, 30).Select(i => host.World.ActiveScene.CreateObject("lock " + i)).ToArray();
        grid.AddComponent(new LevelBadges { Locks = locks });

        Assert.Equal(400, again.GetInt(SaveKeys.TotalMoney));
        // With a saved level of 6, locks 0 to 6 are switched off and locks 7 to 29 stay on.
        Assert.Equal(Enumerable.Range(0, 30).Select(i => i > 6), locks.Select(l => l.ActiveSelf));
        Assert.Equal(3, LevelRecords.StarsOf(again, 2));
        Assert.Equal(21.5f, LevelRecords.BestOf(again, 2));
    }
}
