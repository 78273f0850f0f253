using Brindlecap.Desktop;

namespace Brindlecap.Tests;

public class PackedLevelsTests
{
    /// <summary>Each wave kept in memory, in a file, and in memory after all where the file takes nothing.</summary>
    public static TheoryData<string, string> Waves
    {
        get
        {
            TheoryData<string, string> waves = [];
            foreach (var wave in new[] { "silence", "hum", "noise", "loudest swings", "steps" })
            {
                foreach (var keeping in new[] { "memory", "file", "closed file" })
                    waves.Add(wave, keeping);
            }

            return waves;
        }
    }

    [Theory]
    [MemberData(nameof(Waves))]
    public void Every_block_unpacks_to_the_levels_that_were_packed(string wave, string keeping)
    {
        // Two whole blocks and a short one, after a run of bytes in the file that is not theirs.
        var levels = Wave(wave, 2 * 1000 + 357);
        using var file = keeping == "memory" ? null : SpillFile.TryOpen()!;
        file?.TryWrite([1, 2, 3]);
        if (keeping == "closed file")
            file!.Dispose();
        var packed = new PackedLevels(levels, blockLength: 1000, file);

        Assert.Equal(3, packed.Blocks);
        Assert.Equal(keeping == "file", packed.Bytes == 0);
        var unpacked = new short[packed.BlockLength];
        List<short> all = [];
        for (var block = 0; block < packed.Blocks; block++)
            all.AddRange(unpacked[..packed.Unpack(block, unpacked)]);
        Assert.Equal(levels, all);
    }

    [Fact]
    public void A_real_piece_of_music_takes_under_half_its_room()
    {
        using var game = GameDriver.Bare();
        var samples = Resources.Sound("Music/Menu")!.Recipe.Render();
        var levels = samples.Select(sample => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue)).ToArray();

        var packed = new PackedLevels(levels, blockLength: 11025);

        Assert.InRange(packed.Bytes, 1, levels.Length * sizeof(short) / 2);
    }

    static short[] Wave(string wave, int length)
    {
        var random = new Random(3);
        return [.. Enumerable.Range(0, length).Select(i => wave switch
        {
            "silence" => (short)0,
            "hum" => (short)(12000 * Math.Sin(i * 0.05)),
            "noise" => (short)random.Next(short.MinValue, short.MaxValue + 1),
            // From one end of the range to the other each level: the forecast is off by four times the range.
            "loudest swings" => i % 2 == 0 ? short.MaxValue : short.MinValue,
            _ => (short)(i / 100 % 2 == 0 ? -20000 : 20000),
        })];
    }
}
