/*
 * Lowers the process's file size limit through libc when constructed and puts the saved limit back
 * when disposed, so a using block bounds its effect.
 */
using System.Runtime.InteropServices;

namespace Brindlecap.Platform.Tests;

/// <summary>Has the kernel refuse to grow any file of this process past a size, as a full disk would.</summary>
sealed class FileSizeLimit : IDisposable
{
    const int FileSizeResource = 1;
    const PosixSignal FileTooLarge = (PosixSignal)25;
    const nint IgnoreSignal = 1;

    readonly Limit before;

    public FileSizeLimit(long bytes)
    {
        // The signal's default action would end the process; once ignored, the write merely fails
        // with an error.
        signal(FileTooLarge, IgnoreSignal);
        Assert.Equal(0, getrlimit(FileSizeResource, out before));
        // Just the current limit drops; keeping the maximum lets Dispose raise it again without
        // privileges.
        Assert.Equal(0, setrlimit(FileSizeResource, before with { Current = (ulong)bytes }));
    }

    public void Dispose() => Assert.Equal(0, setrlimit(FileSizeResource, before));

    [DllImport("libc")]
    static extern int getrlimit(int resource, out Limit limit);

    [DllImport("libc")]
    static extern int setrlimit(int resource, in Limit limit);

    [DllImport("libc")]
    static extern nint signal(PosixSignal signal, nint handler);

    readonly record struct Limit(ulong Current, ulong Maximum);
}
