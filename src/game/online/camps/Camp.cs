namespace Qingya.Game;

/// <summary>One of the three public worlds.</summary>
/// <param name="Id">Its world id on the server.</param>
/// <param name="Palette">The colour of its flag.</param>
public sealed record Camp(int Id, string Name, string Palette, string Creed)
{
    public static Camp Righteous { get; } = new(1, "正道", "蓝", "守心卫道");

    public static Camp Neutral { get; } = new(2, "中立", "碧", "逍遥世外");

    public static Camp Wicked { get; } = new(3, "邪道", "血", "我行我道");

    public static IReadOnlyList<Camp> All { get; } = [Righteous, Neutral, Wicked];

    public string Flag => $"法宝/阵旗@{Palette}:{Name[0]}";
}
