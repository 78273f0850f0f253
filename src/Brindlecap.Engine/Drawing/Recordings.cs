using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlecap.Engine;

/// <summary>A drawing's strokes as Skia records them, packed.</summary>
/// <param name="Length">Unpacked.</param>
sealed record Recording(byte[] Packed, int Length);

/// <summary>
/// The drawings recorded ahead, in a file of the content folder that the build writes. Parsing SVG takes most of the time of
/// preparing the art and makes nearly all its garbage, and it loads a dozen assemblies; replaying a recording does neither.
/// A recording is found by its drawing's markup, so a drawing edited since is parsed again rather than shown as it was.
/// </summary>
public static class Recordings
{
    public const string FileName = "Recordings.pack";

    /// <summary>Unpacked, in bytes: far more than any drawing takes.</summary>
    const int LongestRecording = 64 << 20;

    /// <summary>Skia's recordings are its own, and may change with its version.</summary>
    static readonly string Format = $"Brindlecap recordings 1, Skia {SkiaSharpVersion.Native}";

    static readonly ConcurrentDictionary<string, Dictionary<UInt128, Recording>> ByFolder = new();

    /// <summary>Records the drawings of all the sprites into a content folder, replacing its file; gives how many.</summary>
    public static int Write(string folder, IEnumerable<Sprite> sprites)
    {
        Dictionary<UInt128, Recording> recorded = [];
        foreach (var sprite in sprites.OfType<SvgSprite>())
        {
            var markup = sprite.Markup;
            var key = KeyOf(markup);
            if (!recorded.ContainsKey(key))
                recorded[key] = sprite.Record(markup);
        }

        var file = Path.Combine(folder, FileName);
        using (var writer = new BinaryWriter(File.Create(file + ".new")))
        {
            writer.Write(Format);
            writer.Write(recorded.Count);
            foreach (var (key, recording) in recorded)
            {
                writer.Write((ulong)(key >> 64));
                writer.Write((ulong)key);
                writer.Write(recording.Length);
                writer.Write(recording.Packed.Length);
                writer.Write(recording.Packed);
            }
        }

        File.Move(file + ".new", file, overwrite: true);
        ByFolder.TryRemove(folder, out _);
        return recorded.Count;
    }

    /// <summary>The recording of a drawing in the content folder's file, if it holds one of this very markup.</summary>
    internal static Recording? Find(string markup) =>
        ByFolder.GetOrAdd(Resources.Folder, Read).GetValueOrDefault(KeyOf(markup));

    static UInt128 KeyOf(string markup) => XxHash128.HashToUInt128(MemoryMarshal.AsBytes(markup.AsSpan()));

    static Dictionary<UInt128, Recording> Read(string folder)
    {
        var file = Path.Combine(folder, FileName);
        if (!File.Exists(file))
            return [];
        try
        {
            using var reader = new BinaryReader(File.OpenRead(file));
            if (reader.ReadString() != Format)
                return [];
            var count = reader.ReadInt32();
            Dictionary<UInt128, Recording> recordings = [];
            for (var i = 0; i < count; i++)
            {
                var key = new UInt128(reader.ReadUInt64(), reader.ReadUInt64());
                var length = reader.ReadInt32();
                var packedLength = reader.ReadInt32();
                if (length is < 0 or > LongestRecording || packedLength < 0
                    || packedLength > reader.BaseStream.Length - reader.BaseStream.Position)
                    throw new InvalidDataException($"a recording says it takes {packedLength} bytes, {length} unpacked.");
                recordings[key] = new Recording(reader.ReadBytes(packedLength), length);
            }

            return recordings;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ArgumentException)
        {
            Log.Error($"The recorded drawings in '{file}' are damaged, so the drawings are parsed instead: {error.Message}");
            return [];
        }
    }
}
