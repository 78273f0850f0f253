namespace Brindlecap.Desktop;

/// <summary>
/// A buffer for pictures on their way to a texture, reused by one thread. It grows to the largest picture and stays, so that
/// filling textures leaves no large garbage behind: let go after each burst of pictures, it came back as a large object with
/// the next, and the window's heap grew with them until a full collection.
/// </summary>
sealed class Scratch
{
    /// <summary>A buffer grown in steps starts below the size that the collector keeps with the large objects.</summary>
    const int FirstStep = 16 << 10;

    byte[] buffer = [];

    public byte[] AtLeast(int bytes)
    {
        if (buffer.Length < bytes)
            buffer = new byte[bytes];
        return buffer;
    }

    /// <summary>
    /// A buffer of at least as many bytes that still holds the first of those written so far. It doubles as it grows, so
    /// that a few small pictures take a small buffer, and many take a few steps.
    /// </summary>
    public byte[] Growing(int bytes, int kept)
    {
        if (buffer.Length >= bytes)
            return buffer;
        var grown = new byte[Math.Max(bytes, Math.Max(FirstStep, 2 * buffer.Length))];
        buffer.AsSpan(0, kept).CopyTo(grown);
        return buffer = grown;
    }

    /// <summary>
    /// Lets the buffer go, for a thread that has nothing more to do for a while, unless it is small: the rasteriser waits
    /// between most of a fight's pictures, and took a new buffer for each, garbage that brought a collection into the fight.
    /// </summary>
    public void Free()
    {
        if (IsLarge(buffer.Length))
            buffer = [];
    }

    /// <summary>Whether a buffer of so many bytes is one that the collector keeps with the large objects.</summary>
    public static bool IsLarge(long bytes) => bytes >= 85_000;
}
