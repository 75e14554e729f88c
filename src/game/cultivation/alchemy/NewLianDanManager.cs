using cfg.item;

namespace Qingya.Game;

/// <summary>The pill furnace: learned recipes, the running brew, and the lasting bonuses of eaten pills.</summary>
public sealed partial class NewLianDanManager : SingletonBehavior<NewLianDanManager>, ISaved
{
    public const int LargestBatch = 10;

    /// <summary>A recipe is read for this many ingredients.</summary>
    public const int Ingredients = 2;

    private const int NoBrew = -1;

    /// <summary>The learned recipes, each with the value 0.</summary>
    public Dictionary<int, int> m_danFang = [];

    /// <summary>Pills eaten, by recipe.</summary>
    public Dictionary<int, int> m_danYao = [];

    /// <summary>The recipe being brewed; -1 for none.</summary>
    public int m_curCreatDan = NoBrew;

    /// <summary>Seconds left of the brew; may fall below 0.</summary>
    public float m_needTime;

    /// <summary>The number of pills in the brew.</summary>
    public int m_curNum;

    /// <summary>The full length of the brew.</summary>
    public float m_mainTime;

    /// <summary>A brew is in the furnace, running or finished. No recipe has an id below 2.</summary>
    public bool HasBrew => m_curCreatDan >= 2;

    public bool IsFinished => HasBrew && m_needTime <= 0;

    public NewDanFangCfg? GetDanFangCfg(int id) => Cfg.Instance.NewDanFang.GetOrDefault(id);

    public void LearnDanFang(int id) => m_danFang.TryAdd(id, 0);

    public void UseDanYao(int id, int val) => m_danYao.Increase(id, val);

    public int GetUseNumByDanFang(int id) => m_danYao.GetValueOrDefault(id);

    public float GetAttrValue(AttrType type)
    {
        var sum = 0;
        foreach (var (id, eaten) in m_danYao)
        {
            sum += GetDanFangCfg(id) is { } recipe && recipe.Ins == (int)type ? eaten * recipe.Insvalue : 0;
        }

        return sum == 0 ? 0 : (int)(sum * (1 + (AttrCalculator.GetAttrValue(AttrType.DanYaoImpro) / 100)));
    }

    /// <summary>Pays for a batch and lights the furnace, or says why not.</summary>
    public bool StartBrew(int recipeId, int count)
    {
        if (HasBrew)
        {
            TipManager.Instance.ShowMsg("正在炼制中");
            return false;
        }

        var recipe = Cfg.Instance.NewDanFang.Get(recipeId);
        var cost = recipe.NeedItem.Zip(recipe.NeedNum, (item, each) => (item, (long)each * count)).Take(Ingredients);
        if (!BagManager.Instance.TryPay(cost))
        {
            TipManager.Instance.ShowMsg("资源不足");
            return false;
        }

        m_curCreatDan = recipeId;
        m_curNum = count;
        m_needTime = m_mainTime = recipe.NeedTime * count * Util.OneMininue;
        return true;
    }

    /// <summary>Empties the furnace. The ingredients are lost.</summary>
    public void CancelBrew() => m_curCreatDan = NoBrew;

    /// <summary>Takes the pills of a finished brew.</summary>
    public void Collect()
    {
        if (IsFinished)
        {
            BagManager.Instance.AddItemNum(Cfg.Instance.NewDanFang.Get(m_curCreatDan).CreateItem, m_curNum);
            m_curCreatDan = NoBrew;
            m_needTime = 0;
        }
    }

    public void AddOfflineTime(int minutes) => Brew(minutes * Util.OneMininue);

    public void Init() => m_danFang = [];

    public void Load()
    {
        var save = Archive.Instance;
        m_danFang = save.m_danFang ?? [];
        m_curCreatDan = save.m_curCreatDan;
        m_needTime = save.m_needTime;
        m_curNum = save.m_curNum;
        m_mainTime = save.m_mainTime;
        m_danYao = save.m_danYao ??= [];
    }

    public void Save()
    {
        var save = Archive.Instance;
        save.m_danFang = m_danFang;
        save.m_curCreatDan = m_curCreatDan;
        save.m_needTime = m_needTime;
        save.m_curNum = m_curNum;
        save.m_mainTime = m_mainTime;
        save.m_danYao = m_danYao;
    }

    protected override void Update() => Brew(Time.Delta);

    private void Brew(float seconds)
    {
        if (m_needTime > 0)
        {
            m_needTime -= seconds * (1 + (AttrCalculator.GetAttrValue(AttrType.DanYaoCreate) / 100));
        }
    }
}
