using Brindlecap.Core;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>The time left until the resets, as the countdowns write it.</summary>
public static class ResetTimes
{
    const int DaysPerWeek = 7;

    public static string UntilNextDay => Until(UIManager.Instance.LastDailyUpdate.AddDays(1));

    public static string UntilNextWeek => Until(UIManager.Instance.LastWeeklyUpdate.AddDays(DaysPerWeek));

    static string Until(DateTime reset) => OrrinUtils.TimeLeft(reset - GameManager.Instance.GetCurrentUTC());
}
