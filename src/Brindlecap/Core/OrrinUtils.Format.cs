using System.Globalization;
using System.Text;

namespace Brindlecap.Core;

/// <summary>The shared helpers through which screens format and set texts, numbers, images and states.</summary>
public static partial class OrrinUtils
{
    const int MillionsAbove = 10_000_000;
    const int ThousandsAbove = 100_000;

    /// <summary>The en-US number form, built by hand because the game ships without culture data.</summary>
    public static NumberFormatInfo cInfo { get; } =
        NumberFormatInfo.ReadOnly(new NumberFormatInfo { CurrencySymbol = "$", CurrencyNegativePattern = 1 });

    /// <summary>Takes notes on expected failures and writes nothing. Real errors go to <see cref="Log"/>.</summary>
    public static void DebugLog(object? message) { }

    /// <summary>A number in its short form: 99,999, then 100.00K, then 12.00M.</summary>
    public static string ConvertIntToString(int value) => Shorten(value) ?? value.ToString("N0", cInfo);

    public static string ConvertIntToStringCurrency(int value) => Shorten(value) ?? value.ToString("C0", cInfo);

    public static string ConvertFloatToString(float value) => Shorten(value) ?? value.ToString("N0", cInfo);

    public static StringBuilder ConvertFloatToString(float value, StringBuilder builder) =>
        builder.Clear().Append(ConvertFloatToString(value));

    public static string GetString(params ReadOnlySpan<object?> parts) => string.Concat(parts);

    public static string GetStringFormat(string format, params ReadOnlySpan<object?> arguments) =>
        string.Format(cInfo, format, arguments);

    /// <summary>A countdown: "2 day(s)", or "05:03:09" on the last day. It stops at zero.</summary>
    public static string TimeLeft(TimeSpan span)
    {
        if (span.Days > 0)
            return $"{span.Days + (span.Hours > 0 ? 1 : 0)} day(s)";
        return (span < TimeSpan.Zero ? TimeSpan.Zero : span).ToString(@"hh\:mm\:ss", cInfo);
    }

    /// <summary>A prefix followed by a span in its largest unit.</summary>
    public static string TimeLeftFormat(string prefix, TimeSpan span) => prefix + span switch
    {
        { Days: > 1 } => $"{span.Days} Days",
        { Days: 1 } => "1 Day",
        { Hours: > 0 } => $"{span.Hours} Hours",
        { Minutes: > 0 } => $"{span.Minutes} Minutes",
        _ => $"{Math.Max(span.Seconds, 0)} Sec",
    };

    public static bool IsHitTarget(Vector2 target, Vector2 source, float checkRange) => GetDistance(target, source) <= checkRange;

    public static float GetDistance(Vector2 target, Vector2 source) => Vector2.Distance(target, source);

    static string? Shorten(float value) => value switch
    {
        > MillionsAbove => (value / 1_000_000).ToString("0.00", cInfo) + "M",
        > ThousandsAbove => (value * 0.001f).ToString("0.00", cInfo) + "K",
        _ => null,
    };
}
