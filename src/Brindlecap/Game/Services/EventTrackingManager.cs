/*
 * Turns happenings in the game into named analytics events with key and value pairs, and passes
 * them to the IAnalytics service. The class keeps no state: callers use the static methods
 * directly, and the service is looked up at each use. Earned and spent resources both go through
 * LogCurrency, which drops what it cannot name.
 */
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Platform;

namespace Brindlecap.Game;

/// <summary>The game's analytics events.</summary>
public static class EventTrackingManager
{
    static IAnalytics Analytics => App.Get<IAnalytics>();

    public static void AnalyticsClickAd(string adplacement) =>
        Analytics.LogEvent("ad_placement_click", ("ad_unit_name", adplacement));

    public static void AnalyticsPurchase(string bundleId) => Analytics.LogEvent("purchase", ("item_id", bundleId));

    public static void AnalyticsEarnResource(int resourceId, int value, string source) =>
        LogCurrency("earn_virtual_currency", resourceId, value, source);

    public static void AnalyticsSpentResource(int resourceId, int value, string source) =>
        LogCurrency("spend_virtual_currency", resourceId, value, source);

    /// <summary>
    /// The mode goes out under the key hard_mode as the number that the caller passed, without
    /// conversion.
    /// </summary>
    public static void AnalyticsLoseStage(int chapter, int stage, int wave, int mode) =>
        Analytics.LogEvent("lose_stage", ("chapter", chapter), ("stage", stage), ("wave", wave), ("hard_mode", mode));

    public static void AnalyticsWinStage(int chapter, int stage, int mode) =>
        Analytics.LogEvent("win_stage", ("chapter", chapter), ("stage", stage), ("hard_mode", mode));

    public static void AnalyticsCompleteChapter(int chapter, int playerlevel) =>
        Analytics.LogEvent("complete_chapter", ("chapter", chapter), ("level", playerlevel));

    public static void AnalyticsStartDailyChallenge() => Analytics.LogEvent("start_daily_challenge");

    /// <summary>Sends no event.</summary>
    public static void AnalyticsRewardAdError(string errorCode, string errorMessage) =>
        OrrinUtils.DebugLog($"Rewarded advert failed with {errorCode}: {errorMessage}");

    public static void ResetAnalyticsData() => Analytics.Reset();

    /// <summary>
    /// Translates the resource id to the name that the events use. Three ids have one; for another
    /// id the name is null and nothing is logged.
    /// </summary>
    static void LogCurrency(string eventName, int resourceId, int value, string source)
    {
        var currency = resourceId switch
        {
            CurrencyId.Diamond => "diamond",
            CurrencyId.Gold => "coin",
            CurrencyId.RerollTicket => "reroll",
            _ => null,
        };
        // Both a known currency and a source are needed. Gold with value 50 and source "chest" is
        // sent as coin, 50, chest; without a source the same call ends silently. The value is not
        // checked, so a zero is sent too.
        if (currency is not null && source.HasValue())
            Analytics.LogEvent(eventName, ("currency", currency), ("value", value), ("source", source));
    }
}
