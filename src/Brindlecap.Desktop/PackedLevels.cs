using System.Buffers.Binary;

namespace Brindlecap.Desktop;

/// <summary>
/// Sixteen-bit levels kept in about half their room, losing nothing, in blocks that unpack one at a time: each level is
/// foretold from the one, two or three before it, whichever foretells the block best, and only the error is kept, in a code
/// whose length grows with its size. Music is mostly smooth, so the errors are small; the two pieces took 7.3 MB as they were.
/// </summary>
public sealed class PackedLevels
{
    /// <summary>An error whose quotient reaches this is kept whole after it instead, in <see cref="WholeBits"/>.</summary>
    const int LongestQuotient = 24;

    /// <summary>Enough for any error folded: the forecast can be off by four times the range of a level.</summary>
    const int WholeBits = 20;

    /// <summary>The levels that share a length of code: a block's loud and quiet parts have their own.</summary>
    const int Stretch = 1024;

    const int MostLevelsBefore = 3;

    /// <summary>Where each block's bytes lie, among the packed bytes or in the file.</summary>
    readonly Spilled[] blocks;

    /// <summary>The packed bytes, where they are not in a file.</summary>
    readonly byte[]? packed;

    readonly SpillFile? file;

    /// <summary>A block read from the file.</summary>
    readonly byte[] read = [];

    /// <param name="file">
    /// Where the packed bytes go, a block at a time as it is packed: gathered first, a piece of music's were megabytes of large
    /// garbage. If the file takes them not, they are kept here.
    /// </param>
    public PackedLevels(ReadOnlySpan<short> levels, int blockLength, SpillFile? file = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(blockLength);
        Length = levels.Length;
        BlockLength = blockLength;
        blocks = new Spilled[(levels.Length + blockLength - 1) / blockLength];
        var scratch = new byte[MostBytes(blockLength)];
        var errors = Enumerable.Range(0, MostLevelsBefore).Select(_ => new uint[blockLength]).ToArray();
        if (file is not null && TrySpill(levels, file, scratch, errors) is var longest and > 0)
        {
            (this.file, read) = (file, new byte[longest]);
            return;
        }

        using var all = new MemoryStream();
        for (var i = 0; i < Blocks; i++)
        {
            var bytes = Pack(BlockOf(levels, i), scratch, errors);
            blocks[i] = new Spilled(all.Length, bytes);
            all.Write(scratch, 0, bytes);
        }

        packed = all.ToArray();
    }

    /// <summary>How many levels there are.</summary>
    public int Length { get; }

    /// <summary>How many levels a block holds; the last may hold fewer.</summary>
    public int BlockLength { get; }

    public int Blocks => blocks.Length;

    /// <summary>The room that the packed levels take in memory.</summary>
    public long Bytes => packed?.Length ?? 0;

    /// <summary>Unpacks a block into the start of a span of at least <see cref="BlockLength"/>; gives its length.</summary>
    public int Unpack(int block, Span<short> levels)
    {
        var count = Math.Min(BlockLength, Length - block * BlockLength);
        var reader = new BitReader(Block(block));
        var order = (int)reader.Read(2);
        int last = 0, before = 0, earlier = 0;
        for (var start = 0; start < count; start += Stretch)
        {
            var shift = (int)reader.Read(5);
            for (var i = start; i < Math.Min(start + Stretch, count); i++)
            {
                var folded = reader.ReadCode(shift);
                var level = Forecast(i < order ? i : order, last, before, earlier) + ((int)(folded >> 1) ^ -(int)(folded & 1));
                levels[i] = (short)level;
                (earlier, before, last) = (before, last, level);
            }
        }

        return count;
    }

    /// <summary>A block's packed bytes; those read from the file are good until the next block is read.</summary>
    ReadOnlySpan<byte> Block(int block)
    {
        var (offset, length) = blocks[block];
        if (packed is not null)
            return packed.AsSpan((int)offset, length);
        file!.Read(offset, read.AsSpan(0, length));
        return read.AsSpan(0, length);
    }

    /// <summary>Packs each block into the file; gives the most bytes that one took, or 0 if the file failed them.</summary>
    int TrySpill(ReadOnlySpan<short> levels, SpillFile file, byte[] scratch, uint[][] errors)
    {
        var longest = 0;
        for (var i = 0; i < Blocks; i++)
        {
            var bytes = Pack(BlockOf(levels, i), scratch, errors);
            if (file.TryWrite(scratch.AsSpan(0, bytes)) is not { } written)
            {
                foreach (var spilled in blocks.AsSpan(0, i))
                    file.Free(spilled);
                return 0;
            }

            blocks[i] = written;
            longest = Math.Max(longest, bytes);
        }

        return longest;
    }

    ReadOnlySpan<short> BlockOf(ReadOnlySpan<short> levels, int block) =>
        levels.Slice(block * BlockLength, Math.Min(BlockLength, levels.Length - block * BlockLength));

    /// <summary>Where a smooth wave goes next, from so many of the levels before.</summary>
    static int Forecast(int order, int last, int before, int earlier) => order switch
    {
        0 => 0,
        1 => last,
        2 => 2 * last - before,
        _ => 3 * last - 3 * before + earlier,
    };

    static int MostBytes(int blockLength) =>
        (2 + (blockLength / Stretch + 1) * 5 + blockLength * (LongestQuotient + WholeBits) + 7) / 8 + 8;

    /// <param name="errors">Room for the errors of each forecast, as long as a block.</param>
    /// <returns>How many bytes of the scratch it took.</returns>
    static int Pack(ReadOnlySpan<short> levels, byte[] scratch, uint[][] errors)
    {
        var (order, bestBits) = (0, long.MaxValue);
        for (var before = 1; before <= MostLevelsBefore; before++)
        {
            var folded = errors[before - 1].AsSpan(0, levels.Length);
            FoldErrors(levels, before, folded);
            var bits = 0L;
            for (var at = 0; at * Stretch < levels.Length; at++)
                bits += Coded(Part(folded, at)).Bits;
            if (bits < bestBits)
                (order, bestBits) = (before, bits);
        }

        var best = errors[order - 1].AsSpan(0, levels.Length);

        var writer = new BitWriter(scratch);
        writer.Write((uint)order, 2);
        for (var at = 0; at * Stretch < best.Length; at++)
        {
            var shift = Coded(Part(best, at)).Shift;
            writer.Write((uint)shift, 5);
            foreach (var value in Part(best, at))
                writer.WriteCode(value, shift);
        }

        return writer.Bytes;
    }

    /// <summary>The errors of a forecast from so many levels before, folded to whole numbers: 0, -1, 1, -2, 2...</summary>
    static void FoldErrors(ReadOnlySpan<short> levels, int order, Span<uint> folded)
    {
        for (var i = 0; i < levels.Length; i++)
        {
            var error = levels[i] - Forecast(Math.Min(order, i), At(levels, i - 1), At(levels, i - 2), At(levels, i - 3));
            folded[i] = (uint)((error << 1) ^ (error >> 31));
        }
    }

    static Span<uint> Part(Span<uint> folded, int stretch) =>
        folded.Slice(stretch * Stretch, Math.Min(Stretch, folded.Length - stretch * Stretch));

    static int At(ReadOnlySpan<short> levels, int index) => index >= 0 ? levels[index] : 0;

    /// <summary>
    /// The low bits of each error in a stretch that are kept as they are, about as many as its mean error has, one either
    /// side tried; and the bits that the stretch then takes.
    /// </summary>
    static (int Shift, long Bits) Coded(ReadOnlySpan<uint> part)
    {
        long sum = 0;
        foreach (var value in part)
            sum += value;
        var guess = (int)Math.Log2(sum / part.Length + 1);
        var best = (Shift: 0, Bits: long.MaxValue);
        for (var shift = Math.Max(guess - 1, 0); shift <= Math.Min(guess + 1, 30); shift++)
        {
            long bits = 5;
            foreach (var value in part)
                bits += value >> shift < LongestQuotient ? (value >> shift) + 1 + shift : LongestQuotient + WholeBits;
            if (bits < best.Bits)
                best = (shift, bits);
        }

        return best;
    }

    /// <summary>Writes bits from the top of each byte down.</summary>
    ref struct BitWriter(byte[] bytes)
    {
        int bit;

        public readonly int Bytes => (bit + 7) / 8;

        public void Write(uint value, int count)
        {
            for (var i = count - 1; i >= 0; i--)
                WriteBit((value >> i) & 1);
        }

        /// <summary>
        /// A number as its quotient by 2 to the power of the shift, in ones ended by a zero, and its remainder in the shift's
        /// bits; or, with a quotient of the longest or more, as <see cref="LongestQuotient"/> ones and the number whole.
        /// </summary>
        public void WriteCode(uint value, int shift)
        {
            var quotient = value >> shift;
            var ones = (int)Math.Min(quotient, LongestQuotient);
            for (var i = 0; i < ones; i++)
                WriteBit(1);
            if (quotient < LongestQuotient)
            {
                WriteBit(0);
                Write(value & ((1u << shift) - 1), shift);
            }
            else
            {
                Write(value, WholeBits);
            }
        }

        void WriteBit(uint value)
        {
            if (bit % 8 == 0)
                bytes[bit / 8] = 0;
            bytes[bit / 8] |= (byte)(value << (7 - bit % 8));
            bit++;
        }
    }

    /// <summary>Reads the bits that <see cref="BitWriter"/> wrote, eight bytes at a time; past the end it finds zeros.</summary>
    ref struct BitReader(ReadOnlySpan<byte> bytes)
    {
        readonly ReadOnlySpan<byte> bytes = bytes;
        ulong waiting;
        int waitingBits;
        int next;

        public uint Read(int count)
        {
            Refill();
            return Take(count);
        }

        /// <summary>A number that <see cref="BitWriter.WriteCode"/> wrote.</summary>
        public uint ReadCode(int shift)
        {
            Refill();
            var quotient = BitOperations.LeadingZeroCount(~waiting);
            if (quotient >= LongestQuotient)
            {
                Take(LongestQuotient);
                return Take(WholeBits);
            }

            Take(quotient + 1);
            return ((uint)quotient << shift) | Take(shift);
        }

        uint Take(int count)
        {
            if (count == 0)
                return 0;
            var value = (uint)(waiting >> (64 - count));
            waiting <<= count;
            waitingBits -= count;
            return value;
        }

        /// <summary>
        /// Brings the bits waiting to more than the longest code, 46. The bits of a byte only partly taken in are taken in again
        /// with it later, to the same place.
        /// </summary>
        void Refill()
        {
            if (waitingBits > 56)
                return;
            if (next + sizeof(ulong) <= bytes.Length)
            {
                waiting |= BinaryPrimitives.ReadUInt64BigEndian(bytes[next..]) >> waitingBits;
                var whole = (64 - waitingBits) / 8;
                next += whole;
                waitingBits += whole * 8;
                return;
            }

            for (; waitingBits <= 56; waitingBits += 8)
                waiting |= (ulong)(next < bytes.Length ? bytes[next++] : 0) << (56 - waitingBits);
        }
    }
}
