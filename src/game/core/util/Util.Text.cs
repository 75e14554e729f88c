using System.Globalization;
using System.Reflection;

namespace Qingya.Game;

/// <summary>Helpers shared by every screen and feature. This part writes numbers, times and attribute names.</summary>
public static partial class Util
{
    public const int OneHour = 3600;
    public const int OneMininue = 60;

    // The game's calendar runs at one day a minute, with 30 days to the month and 12 months to the year.
    private const int CalendarDay = 60;
    private const int CalendarMonth = 30 * CalendarDay;
    private const int CalendarYear = 12 * CalendarMonth;

    /// <summary>A count in compact form: 25000 reads 2.5万.</summary>
    public static string NumUnit(long num) => num switch
    {
        <= 10_000 => num.ToString(CultureInfo.InvariantCulture),
        <= 1_000_000 => InUnits(num, 10_000f, "万"),
        < 10_000_000 => InUnits(num, 1_000_000f, "百万"),
        <= 100_000_000 => InUnits(num, 10_000f, "w"),
        _ => InUnits(num, 100_000_000f, "亿"),
    };

    /// <summary>
    /// The default text form of a float: seven significant digits, so that rounding noise never shows
    /// (3.3000002 reads 3.3), and no exponent.
    /// </summary>
    public static string FloatText(float value)
    {
        var rounded = double.Parse(value.ToString("G7", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return rounded == 0 ? "0" : rounded.ToString("0.############", CultureInfo.InvariantCulture);
    }

    /// <summary>Seconds as mm:ss, or as hh:mm:ss from one hour up.</summary>
    public static string FormatSToHMS(int time)
    {
        if (time >= OneHour)
        {
            return Clock(time);
        }

        var minutes = time / OneMininue;
        return $"{minutes:00}:{(minutes > 0 ? time % OneMininue : time):00}";
    }

    /// <summary>Seconds played as an age in the game's calendar.</summary>
    public static string FormatSToJiYuan(int time)
    {
        var years = time >= CalendarYear ? $"{time / CalendarYear}年" : "";
        var months = time >= CalendarMonth ? $"{time % CalendarYear / CalendarMonth}月" : "";
        return $"{years}{months}{time % CalendarMonth / CalendarDay}日";
    }

    public static string FloatToTime(float time) => Clock((int)time);

    public static string FloatToTimeHourMinute(float time) =>
        $"{(int)time / OneHour:D2}时{(int)time % OneHour / OneMininue:D2}分";

    /// <summary>The span as hh:mm:ss, without its whole days.</summary>
    public static string GetTimeStr(TimeSpan time) => $"{time.Hours:D2}:{time.Minutes:D2}:{time.Seconds:D2}";

    public static TimeSpan GetTwoTimeDuration(DateTime time1, DateTime time2) => (time1 - time2).Duration();

    public static string GetDesc(AttrType attrType) =>
        MarkOf<DescriptionAttribute>(attrType)?.GetDesc() ?? $"属性类型:{(int)attrType} 没有描述";

    public static string GetDesc(PetIns attrType) =>
        MarkOf<DescriptionAttribute>(attrType)?.GetDesc() ?? $"属性类型{(int)attrType}没有描述";

    public static bool IsPercent(AttrType attrType) => MarkOf<PercentAttribute>(attrType) is not null;

    private static string InUnits(long num, float unit, string name) =>
        (num / unit).ToString("0.0", CultureInfo.InvariantCulture) + name;

    private static string Clock(int seconds) =>
        $"{seconds / OneHour:D2}:{seconds % OneHour / OneMininue:D2}:{seconds % OneMininue:D2}";

    private static T? MarkOf<T>(Enum member)
        where T : Attribute =>
        member.GetType().GetField(member.ToString())?.GetCustomAttribute<T>();
}
