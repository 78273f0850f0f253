// In the root namespace, Brindlecap, not the folder's, because Shuffle(source) has the name and parameters of
// System.Linq's unseeded shuffle: only a namespace that encloses the caller's is searched before the caller's usings.
namespace Brindlecap;

/// <summary>Lazy shuffles: each walk copies the source and draws a new order.</summary>
public static class EnumerableExtensions
{
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source) => source.Shuffle(0);

    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source, int startIndex) =>
        source.Shuffle(Rng.NewGenerator(), startIndex);

    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source, Random rng) => source.Shuffle(rng, 0);

    /// <summary>The first <paramref name="startIndex"/> elements in order, then the rest shuffled.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source, Random rng, int startIndex)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(rng);
        return Walk();

        IEnumerable<T> Walk()
        {
            var buffer = source.ToList();
            for (var i = 0; i < buffer.Count; i++)
            {
                var drawn = i < startIndex ? i : rng.Next(i, buffer.Count);
                yield return buffer[drawn];
                buffer[drawn] = buffer[i];
            }
        }
    }
}
