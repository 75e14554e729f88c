namespace Qingya.Game;

/// <summary>The alchemy room: its known recipes, and its level and experience, which are held as items.</summary>
public sealed partial class DanYaoManager : SingletonBehavior<DanYaoManager>, ISaved
{
    /// <summary>The known recipes, each with the value 1.</summary>
    public Dictionary<int, int> m_danFange = [];

    /// <summary>Pill counts. After a load this is the furnace's own map of eaten pills.</summary>
    public Dictionary<int, int> m_danYao = [];

    public bool HasDanFang() => m_danFange.Count > 0;

    public void Init()
    {
        m_danYao = [];
        BagManager.Instance.AddItemNum(BagItemType.炼丹等级, 1);
        BagManager.Instance.AddItemNum(BagItemType.炼丹经验, 1);
    }

    public void Load()
    {
        m_danFange = Archive.Instance.m_danFange ?? [];
        m_danYao = Archive.Instance.m_danYao ??= [];
    }

    public void Save()
    {
        Archive.Instance.m_danFange = m_danFange;
        Archive.Instance.m_danYao = m_danYao;
    }

    /// <summary>Clears the counts of daily-limited pills, but never a furnace recipe's, whose bonus lasts.</summary>
    public void Reset()
    {
        var limited = Cfg.Instance.DanFang.DataList
            .Where(recipe => recipe.IsLimit && recipe.IsDay)
            .SelectMany(recipe => recipe.CreateItem)
            .Where(pill => m_danYao.ContainsKey(pill) && Cfg.Instance.NewDanFang.GetOrDefault(pill) is null);
        foreach (var pill in limited)
        {
            m_danYao[pill] = 0;
        }
    }
}
