using System.Buffers.Binary;
using System.Numerics;

namespace CoopFamily.Platform.Audio;

/// <summary>
/// Mono 16-bit samples kept losslessly packed, for a long clip held in memory the whole game (the music loop:
/// about 60% of its plain size). The samples are cut into blocks of <see cref="BlockLength"/>; each block stores what
/// is left after predicting every sample from the ones before it (a fixed polynomial of order 0 to 3, the one that
/// leaves least, chosen per block), Rice-coded. Unpacking a block is a few tens of microseconds, so a stream unpacks
/// as it plays. Safe to read from several threads.
/// </summary>
public sealed class PackedSamples
{
    /// <summary>Samples per block: the unit that is packed and unpacked at once.</summary>
    public const int BlockLength = 4096;

    private const int MaxOrder = 3;
    private const int MaxRiceParameter = 15;
    // A quotient this large is written as an escape and the value in full: a residual of order 3 is within ±2^18, so
    // its zigzag form fits in 20 bits.
    private const int EscapeQuotient = 31;
    private const int EscapedBits = 20;
    // A block starts with its predictor's order and Rice parameter (one byte), then its number of samples (two).
    private const int HeaderBytes = 3;

    private readonly byte[][] blocks;

    private PackedSamples(byte[][] blocks, int count)
    {
        this.blocks = blocks;
        Count = count;
    }

    /// <summary>Number of samples.</summary>
    public int Count { get; }

    /// <summary>Bytes the packed samples take (without the few bytes of bookkeeping per block).</summary>
    public long PackedBytes => blocks.Sum(b => (long)b.Length);

    /// <summary>Packs <paramref name="samples"/>.</summary>
    public static PackedSamples Pack(ReadOnlySpan<short> samples)
    {
        var builder = new Builder();
        builder.Add(samples);
        return builder.Finish();
    }

    /// <summary>Copies the samples from <paramref name="start"/> on into the whole of <paramref name="destination"/>.</summary>
    public void CopyTo(int start, Span<short> destination)
    {
        if (start < 0 || start > Count - destination.Length) throw new ArgumentOutOfRangeException(nameof(start), "the samples asked for run past the end");
        Span<short> block = stackalloc short[BlockLength];
        var written = 0;
        while (written < destination.Length)
        {
            var at = start + written;
            var index = at / BlockLength;
            var length = Unpack(blocks[index], block);
            var from = at - index * BlockLength;
            var take = Math.Min(length - from, destination.Length - written);
            block.Slice(from, take).CopyTo(destination[written..]);
            written += take;
        }
    }

    /// <summary>All the samples, unpacked into a new array.</summary>
    public short[] Unpack()
    {
        var all = new short[Count];
        CopyTo(0, all);
        return all;
    }

    /// <summary>Packs samples handed over a piece at a time, so that they never need to exist unpacked all at once.</summary>
    public sealed class Builder
    {
        private readonly List<byte[]> blocks = [];
        private readonly short[] pending = new short[BlockLength];
        private readonly int[] residuals = new int[BlockLength];
        private int pendingCount;
        private int count;
        private bool finished;

        public void Add(ReadOnlySpan<short> samples)
        {
            if (finished) throw new InvalidOperationException("the samples are already packed");
            while (!samples.IsEmpty)
            {
                var take = Math.Min(samples.Length, BlockLength - pendingCount);
                samples[..take].CopyTo(pending.AsSpan(pendingCount));
                pendingCount += take;
                samples = samples[take..];
                if (pendingCount == BlockLength) Flush();
            }
        }

        public PackedSamples Finish()
        {
            if (finished) throw new InvalidOperationException("the samples are already packed");
            if (pendingCount > 0) Flush();
            finished = true;
            return new PackedSamples([.. blocks], count);
        }

        private void Flush()
        {
            blocks.Add(PackBlock(pending.AsSpan(0, pendingCount), residuals));
            count += pendingCount;
            pendingCount = 0;
        }
    }

    private static byte[] PackBlock(ReadOnlySpan<short> samples, int[] scratch)
    {
        var order = BestOrder(samples);
        var (parameter, bits) = BestParameter(Residuals(samples, order, scratch));
        bits += order * 16L;
        var packed = new byte[HeaderBytes + (int)((bits + 7) / 8)];
        packed[0] = (byte)(order | parameter << 2);
        BinaryPrimitives.WriteUInt16LittleEndian(packed.AsSpan(1, 2), (ushort)samples.Length);
        var writer = new BitWriter(packed, HeaderBytes);
        for (var i = 0; i < order; i++) writer.Write((uint)(ushort)samples[i], 16);
        foreach (var r in Residuals(samples, order, scratch))
        {
            var u = ZigZag(r);
            var quotient = (int)(u >> parameter);
            if (quotient < EscapeQuotient)
            {
                // The quotient's ones and their closing zero, then the low bits, in one write when they fit.
                var ones = (1u << quotient) - 1;
                var low = u & ((1u << parameter) - 1);
                if (quotient + 1 + parameter <= 32) writer.Write(ones << (parameter + 1) | low, quotient + 1 + parameter);
                else
                {
                    writer.Write(ones << 1, quotient + 1);
                    writer.Write(low, parameter);
                }
            }
            else
            {
                writer.WriteOnes(EscapeQuotient);
                writer.Write(u, EscapedBits);
            }
        }
        writer.Finish();
        return packed;
    }

    /// <summary>Unpacks one block into <paramref name="into"/>; returns its number of samples.</summary>
    private static int Unpack(byte[] packed, Span<short> into)
    {
        var order = packed[0] & 3;
        var parameter = packed[0] >> 2;
        int length = BinaryPrimitives.ReadUInt16LittleEndian(packed.AsSpan(1, 2));
        var reader = new BitReader(packed, HeaderBytes);
        var i = 0;
        for (; i < Math.Min(order, length); i++) into[i] = (short)reader.Read(16);
        // The last three samples, for the prediction.
        int x1 = i > 0 ? into[i - 1] : 0, x2 = i > 1 ? into[i - 2] : 0, x3 = i > 2 ? into[i - 3] : 0;
        for (; i < length; i++)
        {
            var r = UnZigZag(reader.Residual(parameter));
            var x = order switch
            {
                0 => r,
                1 => r + x1,
                2 => r + 2 * x1 - x2,
                _ => r + 3 * (x1 - x2) + x3,
            };
            into[i] = (short)x;
            (x3, x2, x1) = (x2, x1, x);
        }
        return length;
    }

    /// <summary>The predictor's order that leaves the smallest residuals in all (what costs fewest bits, near enough).</summary>
    private static int BestOrder(ReadOnlySpan<short> s)
    {
        if (s.Length <= MaxOrder) return 0;
        long sum0 = 0, sum1 = 0, sum2 = 0, sum3 = 0;
        for (var i = MaxOrder; i < s.Length; i++)
        {
            int x = s[i], x1 = s[i - 1], x2 = s[i - 2], x3 = s[i - 3];
            sum0 += Math.Abs(x);
            sum1 += Math.Abs(x - x1);
            sum2 += Math.Abs(x - 2 * x1 + x2);
            sum3 += Math.Abs(x - 3 * (x1 - x2) - x3);
        }
        var (order, least) = (0, sum0);
        if (sum1 < least) (order, least) = (1, sum1);
        if (sum2 < least) (order, least) = (2, sum2);
        if (sum3 < least) order = 3;
        return order;
    }

    private static ReadOnlySpan<int> Residuals(ReadOnlySpan<short> s, int order, int[] scratch)
    {
        var n = s.Length - order;
        var r = scratch.AsSpan(0, n);
        switch (order)
        {
            case 0:
                for (var i = 0; i < n; i++) r[i] = s[i];
                break;
            case 1:
                for (var i = 1; i < s.Length; i++) r[i - 1] = s[i] - s[i - 1];
                break;
            case 2:
                for (var i = 2; i < s.Length; i++) r[i - 2] = s[i] - 2 * s[i - 1] + s[i - 2];
                break;
            default:
                for (var i = 3; i < s.Length; i++) r[i - 3] = s[i] - 3 * (s[i - 1] - s[i - 2]) - s[i - 3];
                break;
        }
        return r;
    }

    /// <summary>The Rice parameter that codes <paramref name="residuals"/> in fewest bits, near the one their mean suggests.</summary>
    private static (int Parameter, long Bits) BestParameter(ReadOnlySpan<int> residuals)
    {
        long sum = 0;
        foreach (var r in residuals) sum += ZigZag(r);
        var mean = residuals.IsEmpty ? 0 : sum / residuals.Length;
        var guess = mean > 0 ? Math.Min(MaxRiceParameter, 63 - (int)ulong.LeadingZeroCount((ulong)mean)) : 0;
        // The three parameters around the guess, costed in one pass.
        var low = Math.Max(0, Math.Min(MaxRiceParameter - 2, guess - 1));
        long bits0 = 0, bits1 = 0, bits2 = 0;
        foreach (var r in residuals)
        {
            var u = ZigZag(r);
            bits0 += Cost(u, low);
            bits1 += Cost(u, low + 1);
            bits2 += Cost(u, low + 2);
        }
        var (best, bestBits) = (low, bits0);
        if (bits1 < bestBits) (best, bestBits) = (low + 1, bits1);
        if (bits2 < bestBits) (best, bestBits) = (low + 2, bits2);
        return (best, bestBits);
    }

    private static long Cost(uint u, int parameter)
    {
        var quotient = u >> parameter;
        return quotient < EscapeQuotient ? quotient + 1 + parameter : EscapeQuotient + EscapedBits;
    }

    private static uint ZigZag(int v) => (uint)((v << 1) ^ (v >> 31));

    private static int UnZigZag(uint u) => (int)(u >> 1) ^ -(int)(u & 1);

    /// <summary>Writes bits from the most significant down, up to 32 at a time.</summary>
    private ref struct BitWriter(byte[] target, int offset)
    {
        private int position = offset;
        private ulong pending;
        private int pendingBits;

        public void Write(uint value, int count)
        {
            pending = pending << count | (count == 32 ? value : value & ((1u << count) - 1));
            pendingBits += count;
            while (pendingBits >= 8)
            {
                pendingBits -= 8;
                target[position++] = (byte)(pending >> pendingBits);
            }
        }

        public void WriteOnes(int count) => Write(uint.MaxValue, count);

        /// <summary>Writes out the last bits, the rest of their byte zero.</summary>
        public void Finish()
        {
            if (pendingBits > 0) target[position] = (byte)(pending << (8 - pendingBits));
        }
    }

    /// <summary>Reads bits as <see cref="BitWriter"/> wrote them; past the end it reads zeros.</summary>
    private ref struct BitReader(byte[] source, int offset)
    {
        private int position = offset;
        private ulong buffer; // the next bits, from the top
        private int bufferBits;

        /// <summary>Makes sure at least 57 bits are buffered: enough for one whole residual.</summary>
        private void Refill()
        {
            if (bufferBits > 56) return;
            if (position + sizeof(ulong) <= source.Length)
            {
                // Whole bytes from the next eight, as many as fit.
                var bytes = (64 - bufferBits) >> 3;
                var kept = bufferBits + bytes * 8;
                var word = BinaryPrimitives.ReadUInt64BigEndian(source.AsSpan(position)) >> bufferBits;
                buffer |= kept == 64 ? word : word & ~(ulong.MaxValue >> kept);
                position += bytes;
                bufferBits = kept;
                return;
            }
            while (bufferBits <= 56)
            {
                if (position < source.Length) buffer |= (ulong)source[position] << (56 - bufferBits);
                position++;
                bufferBits += 8;
            }
        }

        public uint Read(int count)
        {
            if (count == 0) return 0;
            if (bufferBits < count) Refill();
            var value = (uint)(buffer >> (64 - count));
            Skip(count);
            return value;
        }

        /// <summary>One Rice-coded value: ones and a zero for the quotient, then <paramref name="parameter"/> bits; or the escape.</summary>
        public uint Residual(int parameter)
        {
            Refill();
            var ones = Math.Min(EscapeQuotient, BitOperations.LeadingZeroCount(~buffer));
            if (ones == EscapeQuotient)
            {
                Skip(EscapeQuotient);
                return Read(EscapedBits);
            }
            Skip(ones + 1);
            return (uint)ones << parameter | Read(parameter);
        }

        private void Skip(int count)
        {
            buffer <<= count;
            bufferBits -= count;
        }
    }
}
