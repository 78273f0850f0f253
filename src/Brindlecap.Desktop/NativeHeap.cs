using System.Runtime.InteropServices;

namespace Brindlecap.Desktop;

/// <summary>On Linux the C library learns to keep large freed blocks, such as those of pictures, for itself.</summary>
static partial class NativeHeap
{
    const int MappingThreshold = -3;
    const int LargeBlock = 128 * 1024;

    /// <summary>Makes it return them to the system, which saves about 40 MB.</summary>
    public static void ReturnLargeBlocks()
    {
        if (RuntimeInformation.RuntimeIdentifier is "linux-x64" or "linux-arm64")
            SetOption(MappingThreshold, LargeBlock);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
