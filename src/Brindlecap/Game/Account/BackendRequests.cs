using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.Game;

/// <summary>Handles the outcome of a backend request. A refusal is expected now and then, so it is no logged error.</summary>
public static class BackendRequests
{
    [AsyncMethodBuilder(typeof(LeanTaskBuilder<>))]
    public static async Task<bool> Succeeds(this Task request, Action<BackendException>? onError = null)
    {
        try
        {
            await request;
            return true;
        }
        catch (BackendException error)
        {
            OrrinUtils.DebugLog(error.Message);
            onError?.Invoke(error);
            return false;
        }
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public static async Task Answer<T>(this Task<T> request, Action<T> onResult, Action<BackendException>? onError = null)
    {
        if (await request.Succeeds(onError))
            onResult(await request);
    }
}
