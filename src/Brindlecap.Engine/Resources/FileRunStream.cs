using Microsoft.Win32.SafeHandles;

namespace Brindlecap.Engine;

/// <summary>
/// Reads a run of a file through a handle that others share: each read goes to its own place in the file, never through the
/// handle's position, so that many may read at once. The handle stays open after.
/// </summary>
/// <param name="start">Where the run begins in the file.</param>
public sealed class FileRunStream(SafeFileHandle handle, long start, long length) : Stream
{
    long position;

    public override bool CanRead => true;
    public override bool CanSeek => true;
    public override bool CanWrite => false;
    public override long Length => length;

    public override long Position
    {
        get => position;
        set => position = Math.Clamp(value, 0, length);
    }

    /// <summary>
    /// Fills the span from a place in the file, in as many reads as that takes; gives how many bytes it read, fewer only where
    /// the file ends first.
    /// </summary>
    public static int ReadAll(SafeFileHandle handle, Span<byte> into, long offset)
    {
        var total = 0;
        for (var read = -1; total < into.Length && read != 0; total += read)
            read = RandomAccess.Read(handle, into[total..], offset + total);
        return total;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var wanted = buffer[..(int)Math.Min(buffer.Length, length - position)];
        var read = wanted.IsEmpty ? 0 : RandomAccess.Read(handle, wanted, start + position);
        position += read;
        return read;
    }

    public override long Seek(long offset, SeekOrigin origin) => Position = origin switch
    {
        SeekOrigin.Begin => offset,
        SeekOrigin.Current => position + offset,
        _ => length + offset,
    };

    public override void Flush() { }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
