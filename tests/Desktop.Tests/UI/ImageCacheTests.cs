/*
 * Pins down when ImageCache lets images go: on replacement, on a full count, on an exceeded pixel
 * budget, on a new window size, after idling, and on disposal. Strings stand for images and the
 * release callback appends them to a list, so the tests can check both what was released and in
 * which order. Time is passed in as plain seconds, so no test waits.
 */
using CoopFamily.Platform.Desktop.UI;

namespace CoopFamily.Desktop.Tests.UI;

public sealed class ImageCacheTests
{
    private readonly List<string> released = [];

    private ImageCache<int, string> Cache(int capacity = 3, long budget = 1000) => new(capacity, budget, released.Add);

    [Fact]
    public void A_kept_image_is_found_again_until_it_is_released()
    {
        var cache = Cache();
        Assert.False(cache.TryGet(1, 0, out _));
        cache.Add(1, "one", 10, 0);
        Assert.True(cache.TryGet(1, 0.5, out var image));
        Assert.Equal("one", image);
        Assert.Empty(released);

        // Adding under a key already held releases the old image and replaces its pixel count: 10
        // stays 10 and does not become 20.
        cache.Add(1, "one again", 10, 0.5);
        Assert.Equal(["one"], released);
        Assert.Equal(10, cache.Pixels);
        cache.Dispose();
        Assert.Equal(["one", "one again"], released);
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void A_full_cache_lets_the_least_recently_drawn_image_go()
    {
        var cache = Cache();
        cache.Add(1, "one", 10, 0);
        cache.Add(2, "two", 10, 0);
        cache.Add(3, "three", 10, 0);
        // The lookup counts as drawing, so image 2 becomes the least recently used although image
        // 1 was added first.
        cache.TryGet(1, 0, out _);
        cache.Add(4, "four", 10, 0);

        Assert.Equal(["two"], released);
        Assert.False(cache.TryGet(2, 0, out _));
        Assert.True(cache.TryGet(1, 0, out _) && cache.TryGet(3, 0, out _) && cache.TryGet(4, 0, out _));
    }

    [Fact]
    public void Images_go_while_the_new_one_would_not_fit_the_pixel_budget()
    {
        var cache = Cache(capacity: 10, budget: 100);
        cache.Add(1, "one", 40, 0);
        cache.Add(2, "two", 40, 0);
        // 40 + 40 + 70 is 150, over the budget of 100; dropping "one" still leaves 110, so "two"
        // must go as well.
        cache.Add(3, "three", 70, 0);

        Assert.Equal(["one", "two"], released);
        Assert.Equal(70, cache.Pixels);
        // One image larger than the whole budget is still kept, alone.
        cache.Add(4, "huge", 500, 0);
        Assert.Equal(1, cache.Count);
        Assert.True(cache.TryGet(4, 0, out _));
    }

    [Fact]
    public void A_new_window_size_releases_everything_and_the_same_size_nothing()
    {
        var cache = Cache();
        cache.Track(1280, 720);
        cache.Add(1, "one", 10, 0);
        cache.Track(1280, 720);
        Assert.Equal(1, cache.Count);

        cache.Track(1920, 1080);
        Assert.Equal(0, cache.Count);
        Assert.Equal(["one"], released);
    }

    [Fact]
    public void A_sweep_releases_the_images_not_drawn_for_a_while()
    {
        var cache = Cache();
        cache.Add(1, "old", 10, 0);
        cache.Add(2, "fresh", 10, 0);
        cache.Sweep(0.5);
        cache.TryGet(2, 2.5, out _);
        // "old" has now been idle for IdleSeconds + 0.5, past the limit, while "fresh" was looked
        // up at 2.5 and has idled two seconds less than the limit.
        cache.Sweep(ImageCache<int, string>.IdleSeconds + 0.5);

        Assert.Equal(["old"], released);
        Assert.True(cache.TryGet(2, 3, out _));
    }
}
