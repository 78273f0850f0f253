namespace Brindlecap.Engine;

/// <summary>Where unexpected errors go. The game plays on; tests and the workbench fail on any of them.</summary>
public static class Log
{
    static readonly Action<string> ToConsole = message => Console.Error.WriteLine(message);

    /// <summary>Set by the host.</summary>
    internal static Action<string>? Sink { get; set; }

    public static void Error(string message) => (Sink ?? ToConsole)(message);

    /// <summary>Logs an error with its stack. A cancellation is not an error.</summary>
    public static void Error(Exception error)
    {
        if (error is not OperationCanceledException)
            Error(error.ToString());
    }

    /// <summary>Runs a callback so that its failure is logged and spares the caller.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    public static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception error)
        {
            Error(error);
        }
    }
}
