/*
 * Checks that PackedSamples gives back exactly the samples it was given, whole or in pieces, and
 * that an AudioClip built on it reads like a plain one. Signal makes the test sounds, from silence
 * to noise, and each result is compared with the unpacked samples themselves. Many lengths and
 * starts sit around multiples of 4096, the block size, because reads that cross blocks are the
 * likeliest to go wrong.
 */
using CoopFamily.Platform.Audio;

namespace CoopFamily.Platform.Tests.Audio;

public sealed class PackedSamplesTests
{
    /// <summary>
    /// The lengths cover a full block, one sample less, one sample more, a few samples and none at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("silence", 4096)]
    [InlineData("sine", 10_000)]
    [InlineData("noise", 4097)]
    [InlineData("extremes", 9000)] // full scale flipping every sample: the largest residuals there are
    [InlineData("steps", 4095)]
    [InlineData("sine", 1)]
    [InlineData("noise", 3)]
    [InlineData("sine", 0)]
    public void Samples_come_back_exactly_as_they_went_in(string kind, int length)
    {
        var samples = Signal(kind, length);

        var packed = PackedSamples.Pack(samples);

        Assert.Equal(length, packed.Count);
        Assert.Equal(samples, packed.Unpack());
    }

    /// <summary>
    /// 4090 + 12 crosses sample 4096. 4095 + 4098 takes 1 sample, a whole block of 4096 and 1 more.
    /// A start at the very end is allowed as long as nothing is asked for.
    /// </summary>
    [Theory]
    [InlineData(0, 5000)]
    [InlineData(4090, 12)] // across a block boundary
    [InlineData(4095, 4098)] // from the last sample of one block over a whole block into the next
    [InlineData(12_000, 288)] // up to the end, inside a short last block
    [InlineData(12_288, 0)]
    public void A_piece_copied_out_is_that_piece_of_the_samples(int start, int length)
    {
        var samples = Signal("sine", 12_288);
        var packed = PackedSamples.Pack(samples);

        var piece = new short[length];
        packed.CopyTo(start, piece);

        Assert.Equal(samples.AsSpan(start, length).ToArray(), piece);
    }

    /// <summary>
    /// 12,280 + 9 = 12,289 is a single sample past the end, so the limit is tested exactly.
    /// </summary>
    [Theory]
    [InlineData(-1, 10)]
    [InlineData(12_280, 9)]
    public void A_piece_running_past_either_end_is_refused(int start, int length)
    {
        var packed = PackedSamples.Pack(Signal("sine", 12_288));
        Assert.Throws<ArgumentOutOfRangeException>(() => packed.CopyTo(start, new short[length]));
    }

    [Fact]
    public void Samples_handed_over_in_uneven_pieces_pack_as_they_would_at_once()
    {
        var samples = Signal("noise", 20_000);
        var builder = new PackedSamples.Builder();
        // The pieces grow as 1, 4, 13, 40 and so on, and the remainder keeps them at 5000 or less,
        // so they rarely line up with blocks. The position moves by the old piece before the next
        // is worked out, and Math.Min cuts the last one to what is left.
        for (int at = 0, piece = 1; at < samples.Length; at += piece, piece = piece * 3 % 5000 + 1)
            builder.Add(samples.AsSpan(at, Math.Min(piece, samples.Length - at)));

        var packed = builder.Finish();

        Assert.Equal(samples, packed.Unpack());
        // An equal packed size shows that the piece borders did not add blocks of their own.
        Assert.Equal(PackedSamples.Pack(samples).PackedBytes, packed.PackedBytes);
        // Finish closes the builder: adding afterwards throws.
        Assert.Throws<InvalidOperationException>(() => builder.Add([1]));
    }

    [Theory]
    [InlineData("sine", 0.5)]
    [InlineData("noise", 1.1)] // nothing to predict: close to plain, never much more
    public void Packed_samples_take_at_most_this_share_of_their_plain_size(string kind, double share)
    {
        var samples = Signal(kind, 44_100);
        // Plain size is 44,100 * 2 = 88,200 bytes, so the sine must fit in 44,100 and the noise in
        // 97,020.
        Assert.InRange(PackedSamples.Pack(samples).PackedBytes, 1, share * samples.Length * sizeof(short));
    }

    [Fact]
    public void A_packed_clip_reads_like_a_plain_one()
    {
        var samples = Signal("sine", 9000);
        var plain = new AudioClip("tune", samples, 22_050);
        var packed = new AudioClip("tune", PackedSamples.Pack(samples), 22_050);

        Assert.True(packed.IsPacked);
        Assert.False(plain.IsPacked);
        // 9000 samples of 2 bytes; the packed clip must need no more than half of that.
        Assert.Equal(18_000, plain.SampleBytes);
        Assert.InRange(packed.SampleBytes, 1, 9000);
        Assert.Equal(plain.SampleCount, packed.SampleCount);
        Assert.Equal(plain.Length, packed.Length);
        Assert.Equal(plain.Samples, packed.Samples);
        var (a, b) = (new short[100], new short[100]);
        plain.CopyTo(4050, a);
        packed.CopyTo(4050, b);
        Assert.Equal(a, b);
        // 8950 + 100 runs past sample 9000, and a plain clip refuses that just as a packed one
        // does.
        Assert.Throws<ArgumentOutOfRangeException>(() => plain.CopyTo(8950, a));
    }

    [Theory]
    [InlineData(false, 0, 4096)]
    [InlineData(true, 0, 4096)]
    [InlineData(true, 8000, 4096)] // over the seam
    [InlineData(true, 10, 20_000)] // round the loop twice and more
    public void A_looping_read_goes_round_the_clip_and_says_where_to_go_on(bool packed, int start, int length)
    {
        var samples = Signal("sine", 9000);
        var clip = packed ? new AudioClip("loop", PackedSamples.Pack(samples)) : new AudioClip("loop", samples);

        var piece = new short[length];
        // The result is the position for the next read. From 8000, 4096 samples take 1000 to the
        // end and 3096 from the start, so it is 3096; from 10, 20,000 samples pass the end twice
        // and give 2010.
        var next = clip.CopyLooping(start, piece);

        for (var i = 0; i < length; i++) Assert.Equal(samples[(start + i) % samples.Length], piece[i]);
        Assert.Equal((start + length) % samples.Length, next);
    }

    private static short[] Signal(string kind, int length)
    {
        // A fixed seed gives the same noise on every call, so a failure can be repeated.
        var random = new Random(7);
        var samples = new short[length];
        // The upper bound of Next is exclusive, so the noise needs MaxValue + 1 to reach full
        // scale. The extremes jump by 65,535 between neighbours, more than a short can hold, and
        // the steps switch level every 700 samples.
        for (var i = 0; i < length; i++)
            samples[i] = kind switch
            {
                "silence" => 0,
                "sine" => (short)(12_000 * Math.Sin(i * 0.031) + 3000 * Math.Sin(i * 0.23)),
                "noise" => (short)random.Next(short.MinValue, short.MaxValue + 1),
                "extremes" => i % 2 == 0 ? short.MinValue : short.MaxValue,
                _ => (short)(i / 700 % 2 == 0 ? -20_000 : 25_000),
            };
        return samples;
    }
}
