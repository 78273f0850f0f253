/*
 * Writes a 44-byte header and then the samples as one channel, creating the folder if need be and
 * replacing a file of the same name.
 */
namespace Brindlecap.Workbench;

/// <summary>Writes mono samples as a 16-bit wave file, which any sound tool opens.</summary>
static class WaveFile
{
    public static void Write(string file, float[] samples)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var writer = new BinaryWriter(File.Create(file));
        const int BytesPerSample = 2;
        var dataBytes = samples.Length * BytesPerSample;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field, 36 of header plus the data: 100 samples give 236.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(SoundRecipe.SampleRate);
        writer.Write(SoundRecipe.SampleRate * BytesPerSample);
        writer.Write((short)BytesPerSample);
        writer.Write((short)(8 * BytesPerSample));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // A mix can exceed full scale, so it is clamped first: 1.2 becomes 32767, as 39320 would
        // not fit a short.
        foreach (var sample in samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
