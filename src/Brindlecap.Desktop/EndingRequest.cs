using System.Runtime.InteropServices;

namespace Brindlecap.Desktop;

/// <summary>
/// Turns the signals that ask a program to end, of a system that shuts down, a terminal that closes or Ctrl+C, into a
/// request that the run ends by itself, so that it can tidy up after it has stopped. A run ended by the signal went on
/// writing while its files were removed, and made some of them again.
/// </summary>
sealed class EndingRequest : IDisposable
{
    /// <summary>How long a signal waits for the run to end by itself before the program ends all the same.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    static readonly (PosixSignal Signal, int Number)[] Ending =
        [(PosixSignal.SIGTERM, 15), (PosixSignal.SIGHUP, 1), (PosixSignal.SIGINT, 2)];

    readonly CancellationTokenSource requested = new();
    readonly ManualResetEventSlim ended = new();
    readonly PosixSignalRegistration[] registrations;
    int signal;

    /// <param name="tooLate">Tidies up from the signal's thread, for a run that did not end in time.</param>
    public EndingRequest(Action tooLate) =>
        registrations = [.. Ending.Select(ending => PosixSignalRegistration.Create(ending.Signal, context =>
        {
            Interlocked.CompareExchange(ref signal, ending.Number, 0);
            requested.Cancel();
            context.Cancel = ended.Wait(Patience);
            if (!context.Cancel)
                tooLate();
        }))];

    /// <summary>Cancelled once a signal has come.</summary>
    public CancellationToken Token => requested.Token;

    /// <summary>The exit code of a run ended by a signal, as a shell gives it: 128 and the number; none otherwise.</summary>
    public int? ExitCode => Volatile.Read(ref signal) is > 0 and var number ? 128 + number : null;

    /// <summary>Tells the signals that the run has ended and tidied up, so that the program may end.</summary>
    public void Ended() => ended.Set();

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
