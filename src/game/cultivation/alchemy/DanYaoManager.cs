using cfg.item;

namespace Qingya.Game;

/// <summary>The alchemy room: its known recipes, and its level and experience, which are held as items.</summary>
public sealed partial class DanYaoManager : SingletonBehavior<DanYaoManager>, ISaved
{
    /// <summary>The known recipes, each with the value 1.</summary>
    public Dictionary<int, int> m_danFange = [];

    /// <summary>Pill counts. After a load this is the furnace's own map of eaten pills.</summary>
    public Dictionary<int, int> m_danYao = [];

    public bool HasDanFang() => m_danFange.Count > 0;

    public int GetExp() => (int)BagManager.Instance.GetItemNum(BagItemType.炼丹经验);

    public int GetLianDanLv() => Math.Max(1, (int)BagManager.Instance.GetItemNum(BagItemType.炼丹等级));

    /// <summary>The total experience that completes the present level.</summary>
    public int GetNeedExp() => (int)Cfg.Instance.LianDanLv.Get(GetLianDanLv()).NeedNum;

    public string GetLianDanLvName() => Cfg.Instance.LianDanLv.Get(GetLianDanLv()).Name;

    /// <summary>Experience is a running total that is never spent. One call gains at most one level.</summary>
    public void AddExp(long exp)
    {
        var bag = BagManager.Instance;
        bag.AddItemNum(BagItemType.炼丹经验, exp);
        if (bag.HasEnoughItem(BagItemType.炼丹经验, GetNeedExp()) && GetLianDanLv() < Cfg.Instance.LianDanLv.DataList.Count)
        {
            bag.AddItemNum(BagItemType.炼丹等级, 1);
            LearnRecipesOfLevel();
        }
    }

    public void Init()
    {
        m_danYao = [];
        BagManager.Instance.AddItemNum(BagItemType.炼丹等级, 1);
        BagManager.Instance.AddItemNum(BagItemType.炼丹经验, 1);
        LearnRecipesOfLevel();
    }

    public void Load()
    {
        m_danFange = Archive.Instance.m_danFange ?? [];
        m_danYao = Archive.Instance.m_danYao ??= [];
        LearnRecipesOfLevel();
    }

    public void Save()
    {
        Archive.Instance.m_danFange = m_danFange;
        Archive.Instance.m_danYao = m_danYao;
    }

    public void Reset() => ClearDailyCounts(Cfg.Instance.DanFang.DataList);

    /// <summary>Clears the counts of daily-limited pills, but never a furnace recipe's, whose bonus lasts.</summary>
    public void ClearDailyCounts(IEnumerable<DanFangCfg> recipes)
    {
        var limited = recipes
            .Where(recipe => recipe.IsLimit && recipe.IsDay)
            .SelectMany(recipe => recipe.CreateItem)
            .Where(pill => m_danYao.ContainsKey(pill) && Cfg.Instance.NewDanFang.GetOrDefault(pill) is null);
        foreach (var pill in limited)
        {
            m_danYao[pill] = 0;
        }
    }

    /// <summary>Each alchemy level brings the next recipe of the table.</summary>
    private void LearnRecipesOfLevel()
    {
        foreach (var recipe in Cfg.Instance.DanFang.DataList.Take(GetLianDanLv()))
        {
            m_danFange.TryAdd(recipe.Id, 1);
        }
    }
}
