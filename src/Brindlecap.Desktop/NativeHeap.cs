using System.Runtime.InteropServices;

namespace Brindlecap.Desktop;

/// <summary>Where the C library is the GNU one, as on most Linux systems, it learns to give freed memory back sooner.</summary>
static partial class NativeHeap
{
    const int MappingThreshold = -3;
    const int LargeBlock = 128 * 1024;

    static readonly bool IsGnu = RuntimeInformation.RuntimeIdentifier is "linux-x64" or "linux-arm64";

    /// <summary>
    /// Large blocks, such as those of pictures, go back to the system once freed, which saves about 40 MB: the library would
    /// otherwise learn from the first ones freed to keep blocks of their size for itself.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (IsGnu)
            SetOption(MappingThreshold, LargeBlock);
    }

    /// <summary>
    /// Gives back the free pages inside the library's heaps, in the background. It does so by itself only for those at a
    /// heap's top, and a scene's end frees many smaller blocks in the middle: the graphics driver's, the sound library's.
    /// </summary>
    public static void ReturnFreePagesSoon()
    {
        if (IsGnu)
            ThreadPool.UnsafeQueueUserWorkItem(static _ => ReturnFreePages(0), null);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    /// <param name="keep">The bytes to leave free at the top of the main heap.</param>
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int ReturnFreePages(nuint keep);
}
