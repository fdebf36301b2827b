using System.Globalization;

namespace MissionShooter.Game.Rewards;

/// <summary>
/// The day arithmetic of the daily rewards. Days are counted as calendar days between local
/// dates, so the sequence runs on across the end of a year. Stores written before the full first
/// date was kept hold only its day of the year: that is read as the latest date on or before
/// today with that day of the year. The latest open day never goes down, so a clock set back
/// neither locks a day again nor opens one a second time.
/// </summary>
public static class DailyRewardCalendar
{
    /// <summary>Day indexes run 0..<see cref="LastDay"/>; the last has its own pictures.</summary>
    public const int LastDay = 6;

    /// <summary>How the first date is stored: invariant year-month-day.</summary>
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>Calendar days from the first date to now; negative when the clock is before the first date.</summary>
    public static int DaysSince(DateTime firstDate, DateTime now) => (now.Date - firstDate.Date).Days;

    /// <summary>The latest date on or before <paramref name="today"/> whose day of the year is <paramref name="dayOfYear"/>.</summary>
    public static DateTime FromDayOfYear(int dayOfYear, DateTime today)
    {
        var year = dayOfYear <= today.DayOfYear ? today.Year : today.Year - 1;
        var days = DateTime.IsLeapYear(year) ? 366 : 365;
        return new DateTime(year, 1, 1).AddDays(Math.Clamp(dayOfYear, 1, days) - 1);
    }

    /// <summary>The index of the latest open day: the calendar count capped at the last day, never below what was open before.</summary>
    public static int LatestOpen(int daysSince, int openedBefore) => Math.Min(Math.Max(daysSince, openedBefore), LastDay);

    /// <summary>The local midnight at which the day after <paramref name="latestOpen"/> opens.</summary>
    public static DateTime NextOpening(DateTime firstDate, int latestOpen) => firstDate.Date.AddDays(latestOpen + 1);

    /// <summary>hours : minutes : seconds Remaining, plain decimals; whole hours keep counting past 23.</summary>
    public static string Countdown(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        var hours = (long)remaining.TotalHours;
        return Text(hours) + " : " + Text(remaining.Minutes) + " : " + Text(remaining.Seconds) + " Remaining";
    }

    /// <summary>A date in the stored <see cref="DateFormat"/>.</summary>
    public static string FormatDate(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads a date stored in <see cref="DateFormat"/>; false for anything else.</summary>
    public static bool TryParseDate(string text, out DateTime date) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
