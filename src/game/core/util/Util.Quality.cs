using SkiaSharp;

namespace Qingya.Game;

// The names, colours and frames of qualities.
public static partial class Util
{
    private const byte EquipTintAlpha = 112;

    private static readonly string[] GradeNames = ["", "宝器", "法器", "灵器", "道器", "仙器", "神阶"];

    private static readonly string[] ForgedQualityNames =
        ["凡品", "下品", "中品", "上品", "极品", "【仙品】", "【完美】", "【先天】", "【至宝】", "【造化】"];

    /// <summary>The colour of an item's or talent's quality.</summary>
    public static SKColor GetColorByQuality(int i) => i switch
    {
        2 => new SKColor(72, 219, 38),
        3 => new SKColor(19, 119, 203),
        4 => new SKColor(246, 36, 203),
        5 => new SKColor(255, 204, 169),
        _ => SKColors.White,
    };

    /// <summary>The translucent tint of a forged piece's quality.</summary>
    public static SKColor GetColorByEquipQuality(int i) => i switch
    {
        1 => new SKColor(158, 248, 200, EquipTintAlpha),
        2 => new SKColor(112, 221, 255, EquipTintAlpha),
        3 => new SKColor(238, 199, 251, EquipTintAlpha),
        4 => new SKColor(255, 193, 146, EquipTintAlpha),
        5 => new SKColor(253, 115, 85, EquipTintAlpha),
        6 => new SKColor(241, 239, 151, EquipTintAlpha),
        7 => new SKColor(255, 0, 48, EquipTintAlpha),
        8 => new SKColor(176, 123, 226, EquipTintAlpha),
        9 => new SKColor(255, 235, 0, EquipTintAlpha),
        _ => SKColors.White,
    };

    /// <summary>The grade name of table-driven equipment, for qualities 0 to 6.</summary>
    public static string GetQltyName(int qlty) => GradeNames[qlty];

    /// <summary>The quality name of a forged piece; empty outside 0 to 9.</summary>
    public static string GetQualityNameByQuliaty(int i) => ForgedQualityNames.ElementAtOrDefault(i) ?? "";

    public static string GetPetEquipNameByPos(int quality, int pos) => quality + pos switch
    {
        1 => "阶妖衣",
        2 => "阶妖环",
        3 => "阶妖戒",
        _ => "阶妖器",
    };

    /// <summary>The path of the frame of a pet-equipment quality.</summary>
    public static string GetPetEquuipGrade(int id) => $"类型UI/物品品质框/{FrameNumber(id)}";

    /// <summary>The path of the frame of a pet talent's quality; -1 is the empty slot.</summary>
    public static string GetPetTianFuGrade(int id) =>
        id == -1 ? "类型UI/宠物灵根品质/无" : $"类型UI/宠物灵根品质/品质{FrameNumber(id)}";

    private static int FrameNumber(int quality) => quality is >= 1 and <= 5 ? quality : 6;
}
