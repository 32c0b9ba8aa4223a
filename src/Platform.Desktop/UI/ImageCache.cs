namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// Images drawn once and re-used while their key stays the same: at most <c>capacity</c> of them and
/// <c>pixelBudget</c> pixels in all, the least recently used released first to make room. An image not drawn for
/// <see cref="IdleSeconds"/> is released by <see cref="Sweep"/> (a screen that closed, a size no longer used); a
/// new window size releases them all, as every size on screen changes with it. Hits allocate nothing.
/// </summary>
internal sealed class ImageCache<TKey, TImage>(int capacity, long pixelBudget, Action<TImage> release) : IDisposable
    where TKey : struct, IEquatable<TKey>
{
    /// <summary>How long an image may go undrawn before a sweep releases it.</summary>
    public const double IdleSeconds = 2.0;

    private sealed class Entry(TImage image, long pixels)
    {
        public readonly TImage Image = image;
        public readonly long Pixels = pixels;
        public long LastTick;
        public double LastSeconds;
    }

    private readonly Dictionary<TKey, Entry> entries = new(capacity + 1);
    private readonly List<TKey> leaving = new(capacity + 1);
    private long tick;
    private double lastSweep;
    private (int Width, int Height) window;

    public int Count => entries.Count;

    /// <summary>Pixels held by all the images together.</summary>
    public long Pixels { get; private set; }

    /// <summary>The image drawn for <paramref name="key"/>, if it is still held; marks it as just used.</summary>
    public bool TryGet(in TKey key, double now, out TImage image)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            entry.LastTick = ++tick;
            entry.LastSeconds = now;
            image = entry.Image;
            return true;
        }
        image = default!;
        return false;
    }

    /// <summary>Keeps a newly drawn image, releasing the least recently used ones while it would not fit.</summary>
    public void Add(in TKey key, TImage image, long pixels, double now)
    {
        if (entries.Remove(key, out var old)) Drop(old);
        while (entries.Count > 0 && (entries.Count >= capacity || Pixels + pixels > pixelBudget)) EvictOldest();
        entries[key] = new Entry(image, pixels) { LastTick = ++tick, LastSeconds = now };
        Pixels += pixels;
    }

    /// <summary>Releases everything when the window changed size since the last call.</summary>
    public void Track(int width, int height)
    {
        if (window == (width, height)) return;
        if (window != default) Clear();
        window = (width, height);
    }

    /// <summary>Releases the images not drawn for <see cref="IdleSeconds"/> (looks at most once a second).</summary>
    public void Sweep(double now)
    {
        if (now - lastSweep < 1.0) return;
        lastSweep = now;
        foreach (var (key, entry) in entries)
            if (now - entry.LastSeconds > IdleSeconds) leaving.Add(key);
        foreach (var key in leaving)
            if (entries.Remove(key, out var entry)) Drop(entry);
        leaving.Clear();
    }

    public void Clear()
    {
        foreach (var entry in entries.Values) release(entry.Image);
        entries.Clear();
        Pixels = 0;
    }

    public void Dispose() => Clear();

    private void EvictOldest()
    {
        var oldest = default(TKey);
        var oldestTick = long.MaxValue;
        foreach (var (key, entry) in entries)
        {
            if (entry.LastTick >= oldestTick) continue;
            oldestTick = entry.LastTick;
            oldest = key;
        }
        if (entries.Remove(oldest, out var gone)) Drop(gone);
    }

    private void Drop(Entry entry)
    {
        Pixels -= entry.Pixels;
        release(entry.Image);
    }
}
