/*
 * Checks how SpillFile places runs of bytes, reuses and joins the room they give back, and how
 * KeptBytes holds its bytes in memory once the file is closed. Each test opens its own file, so
 * offsets count from that test's first write. The expected offsets depend on the order of the
 * writes and frees, since each run goes where the earlier ones left room.
 */
using Brindlecap.Desktop;

namespace Brindlecap.Tests;

public class SpillFileTests
{
    [Fact]
    public void Runs_read_back_as_written_and_room_given_back_is_taken_again()
    {
        using var file = SpillFile.TryOpen()!;
        var runs = new[] { Bytes(5000, 1), Bytes(3000, 2), Bytes(7000, 3) };
        var spilled = runs.Select(run => file.TryWrite(run)!.Value).ToList();

        // The second run's room is taken by a shorter one and what is left of it by another; the last goes at the end.
        file.Free(spilled[1]);
        var (shorter, rest, longer) = (Bytes(1000, 4), Bytes(2000, 5), Bytes(4000, 6));
        var taken = new[] { shorter, rest, longer }.Select(run => file.TryWrite(run)!.Value).ToList();

        // The freed 3000 bytes hold the 1000 and then the 2000, which uses them up. The 4000 would
        // not have fitted there, so it starts where the third run's 7000 bytes end.
        Assert.Equal([spilled[1].Offset, spilled[1].Offset + 1000, spilled[2].Offset + 7000], taken.Select(run => run.Offset));
        Assert.Equal(runs[0], Read(file, spilled[0]));
        Assert.Equal(runs[2], Read(file, spilled[2]));
        Assert.Equal(shorter, Read(file, taken[0]));
        Assert.Equal(rest, Read(file, taken[1]));

        using var stream = new MemoryStream();
        // A buffer smaller than the 4000 bytes makes the stream keep its place over several reads
        // and stop at the run's end.
        file.OpenRead(taken[2]).CopyTo(stream, bufferSize: 1500);
        Assert.Equal(longer, stream.ToArray());
    }

    [Fact]
    public void Room_given_back_beside_other_free_room_is_joined_to_it_and_at_the_end_ends_the_file()
    {
        using var file = SpillFile.TryOpen()!;
        var (first, second, third, last) = (Bytes(1000, 1), Bytes(2000, 2), Bytes(3000, 3), Bytes(500, 4));
        var spilled = new[] { first, second, third, last }.Select(run => file.TryWrite(run)!.Value).ToList();

        // The second and third runs' room takes a run longer than either; the last run's, with what is left beside it, goes
        // back to the end, where the next run begins.
        file.Free(spilled[1]);
        file.Free(spilled[2]);
        var longer = Bytes(4500, 5);
        var joined = file.TryWrite(longer)!.Value;
        file.Free(spilled[3]);
        var next = file.TryWrite(Bytes(2000, 6))!.Value;

        Assert.Equal(spilled[1].Offset, joined.Offset);
        // The joined 5000 bytes lose 4500 to the longer run. The 500 left over must merge with the
        // last run's 500, or the next run would begin at 5000 past the joined offset, not 4500.
        Assert.Equal(joined.Offset + 4500, next.Offset);
        Assert.Equal(first, Read(file, spilled[0]));
        Assert.Equal(longer, Read(file, joined));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kept_bytes_read_back_as_they_were_from_the_file_or_from_memory_where_it_takes_none(bool closed)
    {
        using var file = SpillFile.TryOpen()!;
        file.TryWrite(Bytes(100, 7));
        if (closed)
            file.Dispose();
        var bytes = Bytes(3000, 8);

        var kept = new KeptBytes(bytes, file);

        Assert.Equal(closed ? 3000 : 0, kept.InMemory);
        Assert.Equal(3000, kept.Length);
        Assert.Equal(bytes, kept.ToArray());
        kept.Release();
        // Release gave back the 3000 bytes after the first 100, so a new run lands at 100 again;
        // without it, it would land at 3100.
        if (!closed)
            Assert.Equal(100, file.TryWrite(Bytes(10, 9))!.Value.Offset);
    }

    [Fact]
    public void A_closed_file_takes_no_more_bytes_and_says_so()
    {
        var file = SpillFile.TryOpen()!;
        file.Dispose();

        Assert.Null(file.TryWrite([1, 2, 3]));
    }

    static byte[] Read(SpillFile file, Spilled spilled)
    {
        var bytes = new byte[spilled.Length];
        file.Read(spilled.Offset, bytes);
        return bytes;
    }

    /// <summary>
    /// The same seed gives the same bytes, and a different seed for each run makes a mix-up between
    /// runs show.
    /// </summary>
    static byte[] Bytes(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
