using CoopFamily.Game.State;
using CoopFamily.Platform.Hosting;

namespace CoopFamily.Game.Tests.State;

public class CLProgressTests
{
    private readonly HeadlessHost host = new();

    private CLProgress Recorder() => host.World.CreateObject("controller").AddComponent<CLProgress>();

    [Theory]
    [InlineData(3, 10, 4, 10)]   // a replay of an old level leaves progress alone
    [InlineData(10, 10, 11, 11)] // winning the newest level opens the next
    [InlineData(29, 29, 30, 30)] // the last story level leads to free mode
    [InlineData(6, 8, 7, 8)]     // restart from the success box after winning 7 passes 7 - 1
    [InlineData(-1, 1, 0, 1)]    // the same after winning level 0
    [InlineData(0, 0, 1, 1)]     // first win on an empty store
    public void Writes_the_next_level_and_never_lowers_progress(int currentLevel, int savedBefore, int level, int saved)
    {
        if (savedBefore != 0) host.World.Store.SetInt(SaveKeys.SavedLevel, savedBefore);

        Recorder().UpdateLevel(SaveKeys.Level, currentLevel);

        Assert.Equal(level, host.World.Store.GetInt(SaveKeys.Level));
        Assert.Equal(saved, host.World.Store.GetInt(SaveKeys.SavedLevel));
    }

    [Fact]
    public void Reset_brings_back_the_first_run_state()
    {
        var store = host.World.Store;
        store.SetInt(SaveKeys.Level, 12);
        store.SetInt(SaveKeys.SavedLevel, 12);
        store.SetInt(SaveKeys.Tutorial, 1);
        store.SetInt(SaveKeys.CurrentPlayer, 1);
        store.SetInt(SaveKeys.Locks[4], 1);
        store.SetFloat(SaveKeys.MusicVolume, 0.7f);

        SavedState.Reset(store);

        foreach (var key in new[] { SaveKeys.Level, SaveKeys.SavedLevel, SaveKeys.Tutorial, SaveKeys.CurrentPlayer, SaveKeys.Locks[4] })
            Assert.False(store.HasKey(key), key);
        Assert.Equal(0f, store.GetFloat(SaveKeys.MusicVolume));
    }
}
