/*
 * Subscribes debug logging to an advert's opened, closed and failed events; ResponseInfo is read
 * as each event fires, not when Follow is called.
 */
using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.Game;

/// <summary>Notes what happens to an advert, for debugging.</summary>
static class AdvertLog
{
    public static void Follow(IAdvert advert)
    {
        advert.Opened += () => OrrinUtils.DebugLog($"{advert.ResponseInfo} opened.");
        advert.Closed += () => OrrinUtils.DebugLog($"{advert.ResponseInfo} closed.");
        advert.Failed += error => OrrinUtils.DebugLog($"{advert.ResponseInfo} failed: {error.Message}");
    }
}
