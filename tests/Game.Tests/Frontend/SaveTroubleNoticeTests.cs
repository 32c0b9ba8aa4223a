/*
 * Checks the card that tells the player that progress cannot be saved. The notice learns this from
 * the store the host was created with, so each test picks a store, builds a notice on that host
 * and looks at the card. A dismissal lasts across notices on the same host.
 */
using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Storage;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Frontend;

public class SaveTroubleNoticeTests
{
    /// <summary>A store that cannot save, for the reason given.</summary>
    private sealed class TroubledStore(string? reason) : IPreferenceStore, ISaveHealth
    {
        /// <summary>
        /// Reads and writes go to a working memory store, so only the reported reason sets this
        /// store apart.
        /// </summary>
        private readonly MemoryPreferenceStore inner = new();

        public string? CannotSaveReason => reason;
        public int GetInt(string key) => inner.GetInt(key);
        public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public float GetFloat(string key) => inner.GetFloat(key);
        public void SetFloat(string key, float value) => inner.SetFloat(key, value);
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteAll() => inner.DeleteAll();
        public void Flush() { }
    }

    /// <summary>
    /// Passes the card and label in before the component is added, then runs one frame so that the
    /// notice has made its decision. Calling it twice on one host stands for two screens of one
    /// run.
    /// </summary>
    private static SaveTroubleNotice Notice(HeadlessHost host)
    {
        var root = host.World.CreateObject("notice");
        var card = root.CreateChild("card");
        var reason = card.CreateChild("reason").AddComponent<Label>();
        var notice = root.AddComponent(new SaveTroubleNotice { Card = card, Reason = reason });
        host.RunFrames(1);
        return notice;
    }

    [Fact]
    public void A_store_that_cannot_save_shows_its_cause_until_the_player_dismisses_it_for_the_run()
    {
        var host = new HeadlessHost(new TroubledStore("cannot use the data folder /x (Read-only file system)"));
        var first = Notice(host);
        Assert.True(first.Card!.ActiveSelf);
        // The first letter of the reason is raised for display and the rest stays as it was.
        Assert.Equal("Cannot use the data folder /x (Read-only file system)", first.Reason!.Text);

        first.Dismiss();
        Assert.False(first.Card.ActiveSelf);
        Assert.False(Notice(host).Card!.ActiveSelf); // the next screen's notice stays away
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_store_that_saves_never_shows_it(bool reportsHealth)
    {
        // Covers both ways of having no trouble: a health report with a null reason, and a plain
        // memory store.
        var host = new HeadlessHost(reportsHealth ? new TroubledStore(null) : new MemoryPreferenceStore());
        Assert.False(Notice(host).Card!.ActiveSelf);
    }
}
