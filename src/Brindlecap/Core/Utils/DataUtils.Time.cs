using System.Globalization;

namespace Brindlecap.Core;

// Times are compared as they are given, in UTC. A tick count of 0 means "never", and weeks begin on Sunday.
public static partial class DataUtils
{
    static readonly string[] ExactFormats = ["yyyy-MM-ddTHH:mm:ss.fffZ", "yyyy-MM-ddTHH.mm.ss.fffZ"];

    public static DateTime GetDate(DateTime date) => date.Date;

    public static DateTime GetWeekStart(DateTime date) => date.Date.AddDays(-(int)date.DayOfWeek);

    public static (bool isNew, int days) IsNewUTCDay(DateTime currentTime, long lastDailyUpdate) =>
        IsNewUTCDay(currentTime, new DateTime(lastDailyUpdate));

    public static (bool isNew, int days) IsNewUTCDay(DateTime currentTime, DateTime lastDate)
    {
        var days = Math.Max((currentTime.Date - lastDate.Date).Days, 0);
        return (days > 0, days);
    }

    public static bool IsNewWeek(DateTime currentTime, long lastWeeklyUpdate) =>
        IsNewWeek(currentTime, new DateTime(lastWeeklyUpdate));

    public static bool IsNewWeek(DateTime currentTime, DateTime lastWeeklyUpdate) => GetWeekStart(currentTime) > lastWeeklyUpdate;

    public static bool IsNewMonth(DateTime currentTime, long lastMonthlyUpdate)
    {
        var last = new DateTime(lastMonthlyUpdate);
        return (currentTime.Year, currentTime.Month).CompareTo((last.Year, last.Month)) > 0;
    }

    /// <summary>The whole seconds since a time; 0 for "never".</summary>
    public static int CompareTime(DateTime currentTime, long compareTime) => CompareTime(currentTime.Ticks, compareTime);

    public static int CompareTime(long currentTime, long compareTime) =>
        compareTime == 0 ? 0 : (int)new TimeSpan(currentTime - compareTime).TotalSeconds;

    /// <summary>The whole days since a time; 0 for "never".</summary>
    public static int AccumulatingCreateDay(DateTime currentTime, long createTime) =>
        createTime == 0 ? 0 : new TimeSpan(currentTime.Ticks - createTime).Days;

    /// <summary>The last minute of the day.</summary>
    public static DateTime GetNextDate(DateTime date) => date.Date.AddDays(1).AddMinutes(-1);

    /// <summary>The last minute of the month.</summary>
    public static DateTime GetLastDateOfMonth(DateTime date) =>
        GetNextDate(date.AddDays(DateTime.DaysInMonth(date.Year, date.Month) - date.Day));

    /// <summary>Reads a date in any of the usual forms; the current time when it is none.</summary>
    public static DateTime StringToTime(string strDate)
    {
        var culture = CultureInfo.InvariantCulture;
        var isRead = DateTime.TryParseExact(strDate, ExactFormats, culture, DateTimeStyles.None, out var time)
            || DateTime.TryParse(strDate, culture, out time)
            || DateTime.TryParse(strDate + "+07:00", culture, out time);
        return isRead ? time : Clock.UtcNow.ToLocalTime();
    }
}
