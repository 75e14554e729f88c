using SkiaSharp;

namespace Qingya.Game;

/// <summary>The names, colours and small parts that the forge's screens share.</summary>
internal static class ForgeLook
{
    /// <summary>What is worn at each position, and a picture of it.</summary>
    public static readonly IReadOnlyList<(string Name, string Icon)> Positions =
    [
        ("兵刃", "装备/剑"), ("头冠", "装备/道冠"), ("衣甲", "装备/道袍"),
        ("鞋履", "装备/云履"), ("戒镯", "装备/戒指"), ("佩饰", "装备/项链"),
    ];

    /// <summary>A quality's tint at full strength; as text, the translucent one would fade into the panel.</summary>
    public static SKColor QualityColor(int quality) => Util.GetColorByEquipQuality(quality).WithAlpha(byte.MaxValue);

    /// <summary>Writes a bonus into the "#" of a table's text.</summary>
    public static string Filled(string template, int value) => template.Replace("#", $"{value}");

    public static string Percent(float value) => Util.FloatText(value) + "%";

    /// <summary>A furnace's quality, as up to ten stars.</summary>
    public static IEnumerable<Widget> FurnaceStars(int quality) =>
        Enumerable.Range(0, quality).Select(_ => Icon("标记/星", 22));

    /// <summary>The two backgrounds that take turns down a list.</summary>
    public static BoxSkin Stripe(int number) => int.IsEvenInteger(number) ? Theme.CardSkin : Theme.WellSkin;

    /// <summary>The end of a list entry: its use button, or the mark of the one in use.</summary>
    public static Widget UseControl(bool isInUse, Action use) =>
        isInUse ? Badge("使用中").Width(104) : MainButton("使用", use).Small();
}
