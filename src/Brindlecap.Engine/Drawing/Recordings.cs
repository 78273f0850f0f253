using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using SkiaSharp;

namespace Brindlecap.Engine;

/// <summary>
/// A drawing's strokes as Skia records them, packed: those just recorded in memory, those recorded ahead at their place in
/// the file, which is read when they are replayed rather than kept in the heap.
/// </summary>
sealed class Recording
{
    readonly byte[]? packed;
    readonly SafeFileHandle? file;
    readonly long offset;

    public Recording(byte[] packed, int length) => (this.packed, PackedLength, Length) = (packed, packed.Length, length);

    public Recording(SafeFileHandle file, long offset, int packedLength, int length) =>
        (this.file, this.offset, PackedLength, Length) = (file, offset, packedLength, length);

    /// <summary>Unpacked, in bytes.</summary>
    public int Length { get; }

    public int PackedLength { get; }

    /// <summary>The packed bytes, read into the buffer where they are in the file; fewer if the file has lost some.</summary>
    public ReadOnlySpan<byte> Packed(Span<byte> buffer)
    {
        if (packed is not null)
            return packed;
        return buffer[..FileRunStream.ReadAll(file!, buffer[..PackedLength], offset)];
    }
}

/// <summary>A file that the build left in the content folder, with what tells that it is still whole.</summary>
/// <param name="Path">Relative to the content folder.</param>
/// <param name="Hash">Of its bytes.</param>
public readonly record struct ShippedFile(string Path, long Length, ulong Hash)
{
    public static ulong HashOf(ReadOnlySpan<byte> bytes) => XxHash3.HashToUInt64(bytes);
}

/// <summary>
/// The drawings recorded ahead, in a file of the content folder that the build writes. Parsing SVG takes most of the time of
/// preparing the art and makes nearly all its garbage, and it loads a dozen assemblies; replaying a recording does neither.
/// A recording is found by its drawing's markup, or by its file's text and the part of it that it shows, and a drawing's
/// facts by its file's bytes: a drawing edited since is parsed again rather than shown as it was.
/// </summary>
public static class Recordings
{
    public const string FileName = "Recordings.pack";

    /// <summary>Unpacked, in bytes: far more than any drawing takes.</summary>
    const int LongestRecording = 64 << 20;

    /// <summary>Skia's recordings are its own, and may change with its version.</summary>
    static readonly string Format = $"Brindlecap recordings 4, Skia {SkiaSharpVersion.Native}";

    static readonly ConcurrentDictionary<string, Recorded> ByFolder = new();

    /// <summary>
    /// Records the drawings of all the sprites, the facts of every drawing in the folder and the length and hash of every file
    /// in it, into the content folder's file, replacing it; gives how many drawings were recorded.
    /// </summary>
    /// <exception cref="InvalidDataException">A file is no drawing; the message names it.</exception>
    public static int Write(string folder, IEnumerable<Sprite> sprites)
    {
        Dictionary<UInt128, Recording> recorded = [];
        foreach (var sprite in sprites.OfType<SvgSprite>())
        {
            var key = sprite.RecordingKey;
            if (!recorded.ContainsKey(key))
                recorded[key] = sprite.Record(sprite.Markup);
        }

        var files = FilesOf(folder);
        var facts = files.Where(file => file.EndsWith(".svg", StringComparison.Ordinal))
            .Select(file => DrawingFacts.Read(Path.Combine(folder, file))).DistinctBy(drawing => drawing.Key).ToList();

        var file = Path.Combine(folder, FileName);
        using (var writer = new BinaryWriter(File.Create(file + ".new")))
        {
            writer.Write(Format);
            writer.Write(recorded.Count);
            foreach (var (key, recording) in recorded)
            {
                WriteKey(writer, key);
                writer.Write(recording.Length);
                writer.Write(recording.PackedLength);
                writer.Write(recording.Packed(new byte[recording.PackedLength]));
            }

            writer.Write(facts.Count);
            foreach (var drawing in facts)
                Write(writer, drawing);
            WriteList(writer, folder, files);
        }

        File.Move(file + ".new", file, overwrite: true);
        ByFolder.TryRemove(folder, out _);
        return recorded.Count;
    }

    /// <summary>
    /// Lists the files of the content folder as they are now in its file, keeping the recordings: as a build of these files
    /// would list them. Does nothing where the file is missing or damaged.
    /// </summary>
    public static void List(string folder)
    {
        var recorded = Of(folder);
        if (recorded.ListStart == 0)
            return;
        var file = Path.Combine(folder, FileName);
        var (head, files) = (File.ReadAllBytes(file)[..(int)recorded.ListStart], FilesOf(folder));
        using (var writer = new BinaryWriter(File.Create(file + ".new")))
        {
            writer.Write(head);
            WriteList(writer, folder, files);
        }

        // A link to another folder's file is replaced, not written through.
        File.Move(file + ".new", file, overwrite: true);
        ByFolder.TryRemove(folder, out _);
    }

    /// <summary>The files of a content folder but this one, relative to it, in order.</summary>
    static List<string> FilesOf(string folder) => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')).Where(file => file != FileName)
        .Order(StringComparer.Ordinal).ToList();

    static void WriteList(BinaryWriter writer, string folder, List<string> files)
    {
        writer.Write(files.Count);
        foreach (var shipped in files)
        {
            var bytes = File.ReadAllBytes(Path.Combine(folder, shipped));
            writer.Write(shipped);
            writer.Write(bytes.LongLength);
            writer.Write(ShippedFile.HashOf(bytes));
        }
    }

    /// <summary>The recording in the content folder's file that has this key, a hash of what was recorded.</summary>
    internal static Recording? Find(UInt128 key) => Of(Resources.Folder).Recordings.GetValueOrDefault(key);

    /// <summary>
    /// The files of the content folder, in the order of their paths, as they were when its drawings were recorded: none where
    /// the recordings are missing or damaged.
    /// </summary>
    public static IReadOnlyList<ShippedFile> Shipped => Of(Resources.Folder).Shipped;

    /// <summary>The facts of a drawing in the content folder's file, by the hash of its file's bytes.</summary>
    internal static DrawingFacts? FindFacts(UInt128 key) => Of(Resources.Folder).Facts.GetValueOrDefault(key);

    internal static UInt128 KeyOf(string text) => XxHash128.HashToUInt128(MemoryMarshal.AsBytes(text.AsSpan()));

    static Recorded Of(string folder) => ByFolder.GetOrAdd(folder, Read);

    static Recorded Read(string folder)
    {
        var file = Path.Combine(folder, FileName);
        if (!File.Exists(file))
            return new([], [], [], 0);
        SafeFileHandle? handle = null;
        try
        {
            // The handle stays open for the recordings to be read as they are replayed; the file may be replaced meanwhile.
            handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            using var reader = new BinaryReader(new BufferedStream(new FileRunStream(handle, 0, RandomAccess.GetLength(handle))));
            if (reader.ReadString() != Format)
                return new([], [], [], 0);
            var count = reader.ReadInt32();
            Dictionary<UInt128, Recording> recordings = [];
            for (var i = 0; i < count; i++)
            {
                var key = ReadKey(reader);
                var length = reader.ReadInt32();
                var packedLength = reader.ReadInt32();
                if (length is < 0 or > LongestRecording || packedLength < 0
                    || packedLength > reader.BaseStream.Length - reader.BaseStream.Position)
                    throw new InvalidDataException($"a recording says it takes {packedLength} bytes, {length} unpacked.");
                recordings[key] = new Recording(handle, reader.BaseStream.Position, packedLength, length);
                reader.BaseStream.Seek(packedLength, SeekOrigin.Current);
            }

            Dictionary<UInt128, DrawingFacts> facts = [];
            for (var i = reader.ReadInt32(); i > 0; i--)
            {
                var drawing = ReadFacts(reader);
                facts[drawing.Key] = drawing;
            }

            var listStart = reader.BaseStream.Position;
            List<ShippedFile> shipped = [];
            for (var i = Count(reader); i > 0; i--)
                shipped.Add(new(reader.ReadString(), reader.ReadInt64(), reader.ReadUInt64()));
            if (reader.BaseStream.Position != reader.BaseStream.Length)
                throw new InvalidDataException("it goes on past its last drawing.");
            return new(recordings, facts, shipped, listStart);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ArgumentException)
        {
            handle?.Dispose();
            Log.Error($"The recorded drawings in '{file}' are damaged, so the drawings are parsed instead: {error.Message}");
            return new([], [], [], 0);
        }
    }

    static void Write(BinaryWriter writer, DrawingFacts drawing)
    {
        WriteKey(writer, drawing.Key);
        writer.Write(drawing.Attributes.Count);
        foreach (var (name, value) in drawing.Attributes)
        {
            writer.Write(name);
            writer.Write(value);
        }

        writer.Write(drawing.Groups.Count);
        foreach (var group in drawing.Groups)
        {
            writer.Write(group.Name);
            writer.Write(group.Pivot is not null);
            writer.Write(group.Pivot ?? "");
            writer.Write(group.WearsGear);
        }
    }

    static DrawingFacts ReadFacts(BinaryReader reader)
    {
        var key = ReadKey(reader);
        Dictionary<string, string> attributes = [];
        for (var i = Count(reader); i > 0; i--)
            attributes[reader.ReadString()] = reader.ReadString();
        List<DrawingGroup> groups = [];
        for (var i = Count(reader); i > 0; i--)
        {
            var (name, hasPivot, pivot) = (reader.ReadString(), reader.ReadBoolean(), reader.ReadString());
            groups.Add(new DrawingGroup(name, hasPivot ? pivot : null, reader.ReadBoolean()));
        }

        return new DrawingFacts(key, attributes, groups);
    }

    static void WriteKey(BinaryWriter writer, UInt128 key)
    {
        writer.Write((ulong)(key >> 64));
        writer.Write((ulong)key);
    }

    static UInt128 ReadKey(BinaryReader reader) => new(reader.ReadUInt64(), reader.ReadUInt64());

    /// <summary>A count, which a damaged file may give as anything: each item takes a byte at least.</summary>
    static int Count(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        if (count < 0 || count > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new InvalidDataException($"a drawing says it has {count} attributes or parts.");
        return count;
    }

    sealed record Recorded(
        Dictionary<UInt128, Recording> Recordings, Dictionary<UInt128, DrawingFacts> Facts, List<ShippedFile> Shipped,
        long ListStart);
}
