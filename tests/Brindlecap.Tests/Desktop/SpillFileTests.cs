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

        Assert.Equal([spilled[1].Offset, spilled[1].Offset + 1000, spilled[2].Offset + 7000], taken.Select(run => run.Offset));
        Assert.Equal(runs[0], Read(file, spilled[0]));
        Assert.Equal(runs[2], Read(file, spilled[2]));
        Assert.Equal(shorter, Read(file, taken[0]));
        Assert.Equal(rest, Read(file, taken[1]));

        using var stream = new MemoryStream();
        file.OpenRead(taken[2]).CopyTo(stream, bufferSize: 1500);
        Assert.Equal(longer, stream.ToArray());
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

    static byte[] Bytes(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
