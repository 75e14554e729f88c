/*
 * Pins the exact texts for counts, floats, durations, attributes and qualities, mostly at the
 * values where one form gives way to the next. The helpers are called directly and no game is
 * started.
 */
namespace Qingya.Tests.Core;

/// <summary>How numbers, times and attribute names are written.</summary>
public sealed class UtilTextTests
{
    /// <summary>
    /// 10000 and 1000000 still belong to the band below them, but 10000000 already opens the w
    /// band. There the divisor is ten thousand again, so 10000000 reads 1000.0w, and above
    /// 100000000 it becomes a hundred million.
    /// </summary>
    [Theory]
    [InlineData(-5, "-5")]
    [InlineData(10000, "10000")]
    [InlineData(10001, "1.0万")]
    [InlineData(1000000, "100.0万")]
    [InlineData(1000001, "1.0百万")]
    [InlineData(9999999, "10.0百万")]
    [InlineData(10000000, "1000.0w")]
    [InlineData(100000000, "10000.0w")]
    [InlineData(100000001, "1.0亿")]
    [InlineData(5_250_000_000, "52.5亿")]
    public void A_count_takes_the_unit_of_its_band(long count, string text) => Assert.Equal(text, Util.NumUnit(count));

    /// <summary>
    /// In float, 11 * 0.3 is about 3.3000002, and 0.00005 would by default print as 5E-05.
    /// </summary>
    [Theory]
    [InlineData(11 * 0.3f, "3.3")]
    [InlineData(10f, "10")]
    [InlineData(-0f, "0")]
    [InlineData(0.00005f, "0.00005")]
    [InlineData(2.5e9f, "2500000000")]
    public void A_float_shows_neither_rounding_noise_nor_an_exponent(float value, string text) =>
        Assert.Equal(text, Util.FloatText(value));

    /// <summary>
    /// In the age, a minute is a day, 30 days a month and 12 months a year. 363661 seconds are 6061
    /// whole minutes: 16 years of 360 leave 301, which is 10 months and 1 day. The clock adds hours
    /// from 3600 on and lets them pass 99.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59", "0日")]
    [InlineData(1799, "29:59", "29日")]
    [InlineData(1800, "30:00", "1月0日")]
    [InlineData(3600, "01:00:00", "2月0日")]
    [InlineData(21600, "06:00:00", "1年0月0日")]
    [InlineData(363661, "101:01:01", "16年10月1日")]
    public void Seconds_read_as_a_clock_and_as_an_age(int seconds, string clock, string age) =>
        Assert.Equal((clock, age), (Util.FormatSToHMS(seconds), Util.FormatSToJiYuan(seconds)));

    [Fact]
    public void Timers_drop_their_fraction_and_spans_their_days()
    {
        var start = new DateTime(2030, 1, 1);

        Assert.Equal(("01:02:05", "01时02分"), (Util.FloatToTime(3725.9f), Util.FloatToTimeHourMinute(3725.9f)));
        // 26.05 hours are one day, two hours and three minutes; the day is not shown.
        Assert.Equal("02:03:00", Util.GetTimeStr(Util.GetTwoTimeDuration(start, start.AddHours(26.05))));
    }

    [Fact]
    public void Attributes_are_named_by_their_marks()
    {
        Assert.Equal(("攻击", "气血"), (Util.GetDesc(AttrType.ATK), Util.GetDesc(PetIns.HP)));
        Assert.Equal((true, false), (Util.IsPercent(AttrType.ATK_PER), Util.IsPercent(AttrType.ATK)));
        Assert.Equal("属性类型:0 没有描述", Util.GetDesc((AttrType)0));
    }

    [Fact]
    public void A_quality_outside_its_list_has_a_fallback()
    {
        Assert.Equal(["", "凡品", "【造化】", ""], new[] { -1, 0, 9, 10 }.Select(Util.GetQualityNameByQuliaty));
        // The function returns a path, of which just the name is compared. Both 0 and 7 get 品质6,
        // while -1 has a name of its own.
        Assert.Equal(
            ["无", "品质6", "品质5", "品质6"],
            new[] { -1, 0, 5, 7 }.Select(quality => Path.GetFileName(Util.GetPetTianFuGrade(quality))));
        Assert.Equal(("2阶妖戒", "2阶妖器"), (Util.GetPetEquipNameByPos(2, 3), Util.GetPetEquipNameByPos(2, 4)));
    }
}
