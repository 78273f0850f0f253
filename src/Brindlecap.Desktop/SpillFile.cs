using Microsoft.Win32.SafeHandles;

namespace Brindlecap.Desktop;

/// <summary>Where a run of bytes lies in a <see cref="SpillFile"/>.</summary>
public readonly record struct Spilled(long Offset, int Length);

/// <summary>
/// Bytes kept in a file of the system's temporary folder rather than in the window's memory: the system caches what is read
/// again, and may let the rest go to the disk. Room given back is taken again by the first run of bytes that fits in it.
/// The file goes when it is closed, or at once where the system lets an open file be deleted. Safe on any thread.
/// </summary>
public sealed class SpillFile : IDisposable
{
    static readonly Comparer<Spilled> ByOffset = Comparer<Spilled>.Create((a, b) => a.Offset.CompareTo(b.Offset));

    readonly SafeFileHandle handle;

    /// <summary>The room free before the end, in the order of the file.</summary>
    readonly List<Spilled> holes = [];

    readonly Lock gate = new();

    /// <summary>Where the room in use ends; the file is never shorter.</summary>
    long end;

    SpillFile(SafeFileHandle handle) => this.handle = handle;

    /// <summary>None where the temporary folder takes no file: the caller then keeps its bytes itself.</summary>
    public static SpillFile? TryOpen()
    {
        var path = Path.Combine(Path.GetTempPath(), $"brindlecap-{Environment.ProcessId}-{Guid.NewGuid():N}.tmp");
        try
        {
            var handle = File.OpenHandle(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.Delete,
                FileOptions.DeleteOnClose);
            if (!OperatingSystem.IsWindows())
                File.Delete(path);
            return new SpillFile(handle);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Where the bytes went; none if they could not be written, as on a full disk or once closed.</summary>
    public Spilled? TryWrite(ReadOnlySpan<byte> bytes)
    {
        var spilled = Take(bytes.Length);
        try
        {
            RandomAccess.Write(handle, bytes, spilled.Offset);
            return spilled;
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            Free(spilled);
            return null;
        }
    }

    /// <summary>Reads bytes from where they were written, the whole span.</summary>
    public void Read(long offset, Span<byte> into)
    {
        if (FileRunStream.ReadAll(handle, into, offset) < into.Length)
            throw new EndOfStreamException("The file of bytes set aside ended early.");
    }

    /// <summary>The bytes, read as they are wanted: good until they are freed.</summary>
    public Stream OpenRead(Spilled spilled) => new FileRunStream(handle, spilled.Offset, spilled.Length);

    /// <summary>Gives the bytes' room back, joined to the room free beside it; room at the end of the file ends it.</summary>
    public void Free(Spilled spilled)
    {
        lock (gate)
        {
            var at = ~holes.BinarySearch(spilled, ByOffset);
            if (at < 0)
                return;
            var (start, finish) = (spilled.Offset, spilled.Offset + spilled.Length);
            if (at > 0 && holes[at - 1] is var before && before.Offset + before.Length == start)
            {
                start = before.Offset;
                holes.RemoveAt(--at);
            }

            if (at < holes.Count && holes[at] is var after && after.Offset == finish)
            {
                finish += after.Length;
                holes.RemoveAt(at);
            }

            if (finish == end)
                end = start;
            else
                holes.Insert(at, new Spilled(start, (int)(finish - start)));
        }
    }

    public void Dispose() => handle.Dispose();

    Spilled Take(int length)
    {
        lock (gate)
        {
            var fit = holes.FindIndex(hole => hole.Length >= length);
            if (fit < 0)
            {
                end += length;
                return new Spilled(end - length, length);
            }

            var hole = holes[fit];
            if (hole.Length == length)
                holes.RemoveAt(fit);
            else
                holes[fit] = new Spilled(hole.Offset + length, hole.Length - length);
            return hole with { Length = length };
        }
    }
}

/// <summary>Bytes kept in a <see cref="SpillFile"/> where it takes them, and else in memory.</summary>
public sealed class KeptBytes
{
    readonly byte[]? bytes;
    readonly SpillFile? file;
    readonly Spilled spilled;
    bool released;

    /// <summary>In the file if it takes them, else a copy in memory.</summary>
    public KeptBytes(ReadOnlySpan<byte> bytes, SpillFile? file)
    {
        if (file?.TryWrite(bytes) is { } written)
            (this.file, spilled) = (file, written);
        else
            this.bytes = bytes.ToArray();
    }

    /// <summary>In memory, the array itself.</summary>
    public KeptBytes(byte[] bytes) => this.bytes = bytes;

    KeptBytes(SpillFile file, Spilled spilled) => (this.file, this.spilled) = (file, spilled);

    public int Length => bytes?.Length ?? spilled.Length;

    /// <summary>The bytes that they take in memory.</summary>
    public int InMemory => bytes?.Length ?? 0;

    /// <summary>None if the file does not take them.</summary>
    public static KeptBytes? TryInFile(ReadOnlySpan<byte> bytes, SpillFile file) =>
        file.TryWrite(bytes) is { } written ? new KeptBytes(file, written) : null;

    /// <summary>Fills a span with the bytes from one of them on.</summary>
    public void Read(int start, Span<byte> into)
    {
        if (file is not null)
            file.Read(spilled.Offset + start, into);
        else
            bytes.AsSpan(start, into.Length).CopyTo(into);
    }

    /// <summary>The bytes, read as they are wanted: good until they are released.</summary>
    public Stream OpenRead() => file is not null ? file.OpenRead(spilled) : new MemoryStream(bytes!, writable: false);

    /// <summary>A copy of the bytes.</summary>
    public byte[] ToArray()
    {
        var copy = new byte[Length];
        Read(0, copy);
        return copy;
    }

    /// <summary>Gives their room in the file back, once.</summary>
    public void Release()
    {
        if (file is not null && !released)
            file.Free(spilled);
        released = true;
    }
}
