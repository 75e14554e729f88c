using cfg.item;

namespace Qingya.Game;

// The buildings. A level is the count of a level item, and a stock the count of the building's own item.
public sealed partial class BuildManager
{
    /// <summary>The row of a building whose level item was never held.</summary>
    private const int RowOfLevelZero = 5;

    private const int TopLevelOfUnknown = 10;

    // The timber yard's and the crystal field's level items are crossed against their numbering; saves rely on it.
    private static readonly Building[] buildings =
    [
        new(BuildType.LingMu, BagItemType.木场等级, () => Cfg.Instance.LingMu.DataList),
        new(BuildType.LingTian, BagItemType.灵田等级, () => Cfg.Instance.LingTian.DataList),
        new(BuildType.LingKuang, BagItemType.灵矿等级, () => Cfg.Instance.LingKuang.DataList),
        new(BuildType.FaZe, BagItemType.法则等级, () => Cfg.Instance.FaZeBuild.DataList),
        new(BuildType.FaBao, BagItemType.法宝等级, () => Cfg.Instance.FaBaoBuild.DataList),
        new(BuildType.YaoCao, BagItemType.药园等级, () => Cfg.Instance.CaoYaoBuild.DataList),
    ];

    public int GetLv(BuildType type) =>
        BuildingOf(type) is { } building ? (int)BagManager.Instance.GetItemNum(building.LevelItem) : 1;

    public int GetLvMax(BuildType type) => BuildingOf(type)?.Rows().Count ?? TopLevelOfUnknown;

    public bool isMaxLv(BuildType type) => GetLv(type) >= GetLvMax(type);

    public void UpLv(BuildType type)
    {
        if (BuildingOf(type) is { } building)
        {
            BagManager.Instance.AddItemNum(building.LevelItem, 1);
        }
    }

    public int[] GetUpNeedItemId(BuildType type) => RowOf(type)?.NeedItem ?? [];

    public int[] GetUpNeedItemNum(BuildType type) => RowOf(type)?.NeedValue ?? [];

    public string GetBuildName(BuildType type) => RowOf(type)?.Name[0] ?? "";

    public int GetCurValue(BuildType type) => RowOf(type)?.Itemnum[0] ?? 0;

    /// <summary>The yield of a minute.</summary>
    public int GetRate(BuildType type) => GetCurValue(type);

    /// <summary>The stock at which the building stops yielding.</summary>
    public int GetMaxValue(BuildType type) => RowOf(type)?.MaxValue[0] ?? 0;

    public long GetZiyuanNum(BuildType type) => BagManager.Instance.GetItemNum((int)type);

    /// <summary>Pays for the next level and raises the building, or says why not.</summary>
    public bool Upgrade(BuildType type)
    {
        if (isMaxLv(type))
        {
            TipManager.Instance.ShowMsg("已达到最高级");
            return false;
        }

        if (!BagManager.Instance.TryPay(GetUpNeedItemId(type), GetUpNeedItemNum(type)))
        {
            TipManager.Instance.ShowMsg("资源不足");
            return false;
        }

        UpLv(type);
        return true;
    }

    /// <summary>Adds every building's yield up to its capacity. A stock that rewards took beyond it is kept.</summary>
    public void Produce(int minutes)
    {
        foreach (var (type, _, _) in buildings)
        {
            var yield = Math.Min((long)GetRate(type) * minutes, GetMaxValue(type) - GetZiyuanNum(type));
            if (yield > 0)
            {
                BagManager.Instance.AddItemNum((int)type, yield);
            }
        }
    }

    private static Building? BuildingOf(BuildType type) => Array.Find(buildings, building => building.Type == type);

    private BuildingRow? RowOf(BuildType type)
    {
        var level = GetLv(type);
        return BuildingOf(type)?.Rows().First(row => row.Id == (level == 0 ? RowOfLevelZero : level));
    }

    /// <summary>A building of the home: the item that holds its level, and its table.</summary>
    private sealed record Building(BuildType Type, BagItemType LevelItem, Func<IReadOnlyList<BuildingRow>> Rows);
}
