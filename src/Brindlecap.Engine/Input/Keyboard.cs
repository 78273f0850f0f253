namespace Brindlecap.Engine;

/// <summary>Typed characters, queued by the host and delivered by the loop to whatever has the focus.</summary>
public static class Keyboard
{
    public const char Backspace = '\b';
    public const char Enter = '\r';
    public const char Escape = '\e';

    static readonly Queue<char> Typed = [];

    /// <summary>Receives what is typed.</summary>
    public static Action<char>? Focus { get; set; }

    /// <summary>True for a frame in which a key was typed or the pointer went down.</summary>
    public static bool AnyKeyDown { get; private set; }

    public static void Queue(char character) => Typed.Enqueue(character);

    internal static void RunFrame()
    {
        AnyKeyDown = Typed.Count > 0 || Pointer.WentDown;
        while (Typed.TryDequeue(out var character))
            Log.Guard(character, static typed => Focus?.Invoke(typed));
    }

    internal static void Reset()
    {
        Typed.Clear();
        Focus = null;
        AnyKeyDown = false;
    }
}
