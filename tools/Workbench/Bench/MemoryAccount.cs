using System.Runtime.InteropServices;
using Brindlecap.Desktop;
using SkiaSharp;

namespace Brindlecap.Workbench;

/// <summary>
/// Where this process's memory goes, in megabytes of what it has in physical memory. On Linux the mapped files and the native
/// heap are named from the system's own account of the process; elsewhere only the managed heap is.
/// </summary>
static class MemoryAccount
{
    const double Megabyte = 1 << 20;
    const string Status = "/proc/self/status";

    /// <summary>Mapped files by what their names contain, in this order; the first that matches takes the mapping.</summary>
    static readonly (string Part, string[] Names)[] Libraries =
    [
        ("compiled code", ["doublemapper"]),
        ("our assemblies", ["Brindlecap.", "Workbench.dll"]),
        ("other assemblies", [".dll"]),
        ("runtime", ["libcoreclr", "libclrjit", "libSystem.", "libhost"]),
        ("Skia", ["libSkiaSharp"]),
        ("SDL and OpenAL", ["libSDL", "libopenal"]),
        ("GL driver", ["dri", "gallium", "LLVM", "libGL", "libEGL", "libglapi", "libdrm"]),
        ("other libraries", [".so"]),
    ];

    public static bool IsDetailed => OperatingSystem.IsLinux();

    /// <summary>The most that the process has had in physical memory since it started.</summary>
    public static double Peak => IsDetailed ? StatusField("VmHWM") : Environment.WorkingSet / Megabyte;

    /// <summary>
    /// Each part with its share. The managed heap's named parts (the pictures and sounds that the window keeps to hand over)
    /// and the native heap's (the textures and sounds handed over, Skia's caches) are counted in their heap as well, so their
    /// lines begin with a dash.
    /// </summary>
    public static List<(string Part, double Megabytes)> Measure(Window? window)
    {
        var gc = GC.GetGCMemoryInfo();
        var held = window?.Held ?? new HeldMemory(0, 0, 0, 0);
        List<(string, double)> parts =
            [("all", Environment.WorkingSet / Megabyte), ("managed heap", gc.TotalCommittedBytes / Megabyte)];
        parts.Add(("- pictures kept rasterised", held.Pictures / Megabyte));
        parts.Add(("- sounds rendered: music, effects to play", held.SoundsRendered / Megabyte));
        if (!IsDetailed)
            return parts;

        var mapped = MappedFiles();
        parts.AddRange(Libraries.Select(library => (library.Part, mapped.GetValueOrDefault(library.Part))));
        var native = NativeHeapBytes() / Megabyte;
        parts.Add(("native heap", native));
        parts.Add(("- textures, the GL driver's copies", held.Textures / Megabyte));
        parts.Add(("- sounds, the sound library's copies", held.SoundsInDevice / Megabyte));
        parts.Add(("- Skia's caches", (SKGraphics.GetResourceCacheTotalBytesUsed() + SKGraphics.GetFontCacheUsed()) / Megabyte));
        var named = gc.TotalCommittedBytes / Megabyte + mapped.Values.Sum() + native;
        parts.Add(("stacks and the rest", Environment.WorkingSet / Megabyte - named));
        return parts;
    }

    /// <summary>The resident megabytes of mapped files, by part.</summary>
    static Dictionary<string, double> MappedFiles()
    {
        Dictionary<string, double> parts = [];
        string? part = null;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (IsMappingHeader(line))
            {
                var path = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(5) ?? "";
                part = Libraries.FirstOrDefault(library => library.Names.Any(path.Contains)).Part;
            }
            else if (part is not null && line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                parts[part] = parts.GetValueOrDefault(part) + Kilobytes(line) / 1024;
            }
        }

        return parts;
    }

    /// <summary>A mapping begins with its range of addresses, such as <c>7f00a000-7f00b000</c>.</summary>
    static bool IsMappingHeader(string line)
    {
        var range = line.AsSpan(0, Math.Max(line.IndexOf(' '), 0));
        return range.Contains('-') && !range.ContainsAnyExcept("0123456789abcdef-");
    }

    static double StatusField(string name) =>
        File.ReadLines(Status).Where(line => line.StartsWith(name + ":", StringComparison.Ordinal)).Sum(Kilobytes) / 1024;

    static double Kilobytes(string line) => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);

    /// <summary>What the C library has handed out: its arenas in use and its separately mapped blocks.</summary>
    static double NativeHeapBytes()
    {
        var info = MallocInfo();
        return (double)info.InUse + info.Mapped;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern Mallinfo2 MallocInfo();

    /// <summary>The C library's figures, in its order.</summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Mallinfo2(
        nuint Arena, nuint Chunks, nuint FastChunks, nuint MappedBlocks, nuint Mapped, nuint Unused, nuint FastFree, nuint InUse,
        nuint Free, nuint Releasable);
}
