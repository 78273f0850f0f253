using System.Buffers;
using System.IO.Hashing;

namespace Brindlecap.Engine;

/// <summary>A top-level group of a drawing that has an id: a part of a rig, jointed at its "data-pivot".</summary>
/// <param name="WearsGear">Whether some of it belongs only to some forms, by their "data-stars".</param>
sealed record DrawingGroup(string Name, string? Pivot, bool WearsGear);

/// <summary>
/// What the game reads of a drawing besides its strokes: the attributes of its root and its groups. The build records them
/// with the strokes, so that the game opens no drawing with an XML reader: reading them took 3 MB of assemblies and code. A
/// drawing edited since, or missing from the recordings, is read as before.
/// </summary>
/// <param name="Key">Found from the file's bytes, so that an edited drawing is read again.</param>
sealed record DrawingFacts(UInt128 Key, Dictionary<string, string> Attributes, List<DrawingGroup> Groups)
{
    /// <exception cref="InvalidDataException">The file is no drawing; the message names it.</exception>
    public static DrawingFacts Of(string file)
    {
        var key = KeyOf(file);
        return Recordings.FindFacts(key) ?? DrawingMarkup.Facts(file, key);
    }

    /// <summary>The drawing's facts, read from its markup.</summary>
    /// <exception cref="InvalidDataException">The file is no drawing; the message names it.</exception>
    public static DrawingFacts Read(string file) => DrawingMarkup.Facts(file, KeyOf(file));

    /// <summary>A hash of the file's bytes, read into a lent buffer: the game reads all its drawings as it starts.</summary>
    static UInt128 KeyOf(string file)
    {
        using var stream = File.OpenRead(file);
        var buffer = ArrayPool<byte>.Shared.Rent((int)stream.Length);
        try
        {
            stream.ReadExactly(buffer, 0, (int)stream.Length);
            return XxHash128.HashToUInt128(buffer.AsSpan(0, (int)stream.Length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
