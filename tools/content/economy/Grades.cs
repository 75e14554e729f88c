namespace Qingya.Tool;

/// <summary>The five grades of materials, and the realm levels at which monsters start to drop them.</summary>
public static class Grades
{
    public const int Count = 5;

    private static readonly int[] firstLevels = [1, 21, 51, 81, 131];
    private static readonly string[] names = ["黄阶", "玄阶", "地阶", "天阶", "神阶"];
    private static readonly string[] palettes = ["灰", "绿", "蓝", "紫", "橙"];

    public static int At(int level) => firstLevels.Count(first => first <= level);

    public static int FirstLevel(int grade) => firstLevels[grade - 1];

    /// <summary>A level in the middle of the grade's span, for what an item of that grade is worth.</summary>
    public static int TypicalLevel(int grade) => 10 + (FirstLevel(grade) * 5 / 4);

    public static string Name(int grade) => names[grade - 1];

    /// <summary>The palette that matches the frame of that quality.</summary>
    public static string Palette(int grade) => palettes[grade - 1];

    /// <summary>A region drops only its own grade, so a graded material salvages into two of the grade below.</summary>
    public static (int Item, int Count) SalvageDown(Func<int, int> family, int grade) =>
        grade > 1 ? (family(grade - 1), 2) : default;

    /// <summary>One row for each grade from 1.</summary>
    public static IEnumerable<T> Each<T>(int count, Func<int, T> row) => Series.Of(count, row);
}
