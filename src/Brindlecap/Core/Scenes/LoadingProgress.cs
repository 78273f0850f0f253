namespace Brindlecap.Core;

/// <summary>How start-up reports to the loading view. Counting comes first, so listeners see the new counts.</summary>
public static class LoadingProgress
{
    public static Action OnRegisterTask = () => TotalCount++;
    public static Action<string>? OnDoingTask;
    public static Action? OnCompletedTask = () => CompletedCount++;

    public static int TotalCount { get; private set; }
    public static int CompletedCount { get; private set; }

    public static void ReSet()
    {
        TotalCount = 0;
        CompletedCount = 0;
    }
}
