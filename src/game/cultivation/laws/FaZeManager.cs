using cfg.item;

namespace Qingya.Game;

/// <summary>The law that the player has comprehended: drawn at random, trained to level 200, or forgotten.</summary>
public sealed partial class FaZeManager : SingletonBehavior<FaZeManager>, ISaved
{
    public const int MaxLevel = 200;

    private const int ExpPerLevel = 100;
    private const int LeastGain = 5;
    private const int MostGain = 10;

    public Dictionary<int, FaZeUnit> m_faze = [];

    /// <summary>The stone that one law of a rank is learned from.</summary>
    public static int StoneOf(int quality) => (int)BagItemType.黄阶悟道石 + quality - 1;

    public int GetMaxFaZe() => 1;

    public int GetCurNum() => m_faze.Count;

    public bool CanLearnFaZe() => GetCurNum() < GetMaxFaZe();

    public bool HasFaZe(int id) => m_faze.ContainsKey(id);

    public bool IsMaxLv(int id) => m_faze[id].lv >= MaxLevel;

    public FaZeCfg GetFaZeById(int id) => Cfg.Instance.FaZe.Get(id);

    public IReadOnlyList<FaZeCfg> GetAllFaZe() => Cfg.Instance.FaZe.DataList;

    public Dictionary<int, FaZeUnit> GetHasFaZe() => m_faze;

    public int GetNeedExp(int id) => ExpPerLevel;

    public int GetCurExp(int id) => m_faze[id].m_value;

    public int GetCostNum(int id) => (int)Cfg.Instance.FaZeLv.Get(m_faze[id].lv).NeedNum;

    public string GetDesById(int id) => Ranks.NameOf(GetFaZeById(id).Quality) ?? "人";

    public float GetBonus(int id) => GetFaZeById(id).Basevalue + (GetFaZeById(id).Ratevalue * m_faze[id].lv);

    /// <summary>What the held laws show for an attribute. It enters no battle value.</summary>
    public float GetAttrValue(AttrType type) => m_faze.Keys.Where(id => GetFaZeById(id).Ins == (int)type).Sum(GetBonus);

    /// <summary>Pays one stone for a law of its rank. The stone is kept when no law can come of it.</summary>
    public void Learn(int quality)
    {
        if (!CanLearnFaZe() || Candidates(quality).Count == 0)
        {
            TipManager.Instance.ShowMsg("暂无可领悟的法则");
        }
        else if (BagManager.Instance.PayOrRefuse((StoneOf(quality), 1)))
        {
            LearnRandomFaZe(quality);
            TipManager.Instance.ShowMsg("领悟成功");
        }
    }

    public void LearnRandomFaZe(int quality)
    {
        if (Util.Random(Candidates(quality)) is { } row)
        {
            m_faze.Add(row.Id, new FaZeUnit { lv = 1 });
        }
    }

    /// <summary>One paid attempt at a held law's next level.</summary>
    public void Train(int id)
    {
        if (IsMaxLv(id))
        {
            TipManager.Instance.ShowMsg("等级已满");
        }
        else if (BagManager.Instance.PayOrRefuse(((int)BagItemType.法则, GetCostNum(id))))
        {
            UpFaZe(id, Rng.Range(LeastGain, MostGain + 1));
            TipManager.Instance.ShowMsg("升级成功");
        }
    }

    /// <summary>Adds experience to a held law, for at most one level. The caller tests the top level.</summary>
    public void UpFaZe(int id, int exp)
    {
        var law = m_faze[id];
        law.m_value += TianFuMgr.Instance.HasTianFu(TianFuMgr.LawInsight) ? (int)(exp * 1.5f) : exp;
        if (law.m_value > ExpPerLevel)
        {
            law.m_value -= ExpPerLevel;
            law.lv++;
        }
    }

    /// <summary>Pays one pill to forget a law; a law that is not held costs nothing.</summary>
    public void Forget(int id)
    {
        if (HasFaZe(id) && BagManager.Instance.PayOrRefuse(((int)BagItemType.忘忧丹, 1)))
        {
            DeleFaZe(id);
            TipManager.Instance.ShowMsg("遗忘成功");
        }
    }

    public void DeleFaZe(int id) => m_faze.Remove(id);

    public void Init() => m_faze = [];

    public void Load() => m_faze = Archive.Instance.m_faze ?? [];

    public void Save() => Archive.Instance.m_faze = m_faze;

    /// <summary>The laws of a rank, without those of a family that is held already.</summary>
    private List<FaZeCfg> Candidates(int quality)
    {
        var families = m_faze.Keys.Select(id => GetFaZeById(id).Type).ToList();
        return [.. GetAllFaZe().Where(row => row.Quality == quality && !families.Contains(row.Type))];
    }
}
