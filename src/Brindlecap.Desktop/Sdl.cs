using System.Runtime.InteropServices;

namespace Brindlecap.Desktop;

/// <summary>
/// The few calls that the window makes to the SDL that comes with MonoGame. Reading the events ourselves keeps a press and
/// a release that fall within one frame, which polling the mouse would lose.
/// </summary>
static unsafe partial class Sdl
{
    public const uint Quit = 0x100, WindowEvent = 0x200, KeyDown = 0x300, TextInput = 0x303;
    public const uint MouseMotion = 0x400, MouseDown = 0x401, MouseUp = 0x402, MouseWheel = 0x403;
    public const byte Minimized = 7, Maximized = 8, Restored = 9;
    public const byte LeftButton = 1;
    public const int KeypadEnter = 0x40000058;

    const string Library = "SDL2";

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, path) =>
        name == Library ? NativeLibrary.Load(FileName, assembly, path) : 0);

    /// <summary>Where no display answers, SDL falls back on drivers whose windows nobody can see.</summary>
    public static bool HasDisplay => Marshal.PtrToStringUTF8(GetVideoDriver()) is not (null or "offscreen" or "dummy");

    static string FileName => OperatingSystem.IsWindows() ? "SDL2.dll"
        : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
        : "libSDL2-2.0.so.0";

    /// <summary>Shows a message in a window of its own, which needs no other window; false where none can be shown.</summary>
    public static bool ShowError(string title, string message) => ShowSimpleMessageBox(ErrorBox, title, message, 0) == 0;

    const uint ErrorBox = 0x10;

    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    /// <summary>A function of the OpenGL context that is current, by its name; zero if the driver has none.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetGlFunction(string name);

    [LibraryImport(Library, EntryPoint = "SDL_PollEvent")]
    public static partial int PollEvent(out Event next);

    [LibraryImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static partial void ShowWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetDrawableSize")]
    public static partial void GetDrawableSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    public static void SetWindowIcon(nint window, Bitmap icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var surface = CreateSurface(pixels, icon.Width, icon.Height, 32, icon.Width * 4, 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
            SetWindowIcon(window, surface);
            FreeSurface(surface);
        }
    }

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    private static partial nint CreateSurface(
        byte* pixels, int width, int height, int depth, int pitch, uint r, uint g, uint b, uint a);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);

    /// <summary>The members that we read of the event union.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        [FieldOffset(0)] public uint Type;
        [FieldOffset(12)] public byte WindowChange;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
        [FieldOffset(20)] public int WheelNotches;
        [FieldOffset(20)] public int Key;
        [FieldOffset(12)] fixed byte text[32];

        public string Text
        {
            get
            {
                fixed (byte* start = text)
                    return Marshal.PtrToStringUTF8((nint)start) ?? "";
            }
        }
    }
}
