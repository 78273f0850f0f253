using System.Runtime.InteropServices;

namespace Brindlecap.Desktop;

/// <summary>The Linux sound library, which complains at length on the console of a machine with no sound card.</summary>
static unsafe class Alsa
{
    public static void Hush()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly]
    static void Ignore() { }
}
