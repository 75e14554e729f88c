using cfg.item;

namespace Qingya.Game;

/// <summary>What the character cultivates: the income, the sea of spirit and the three skill families.</summary>
public sealed partial class SkillMgr : SingletonBehavior<SkillMgr>, ISaved
{
    public const int MaxLingHaiLv = 50;

    /// <summary>Seconds between two payments of cultivation.</summary>
    public const int IncomeInterval = 5;

    private const int NoXinFa = -1;

    /// <summary>The opened acupoints, as ids of body-tempering rows.</summary>
    public List<int> m_xueWei = [];

    /// <summary>Seconds since cultivation was last paid.</summary>
    public float m_timer;

    public int m_lingHailv = 1;

    /// <summary>The level of each of the five element slots.</summary>
    public Dictionary<int, int> m_wuxingLv = [];

    public Dictionary<int, int> m_wuJi = [];
    public Dictionary<int, int> m_shenTong = [];
    public Dictionary<int, int> m_xinFa = [];

    /// <summary>The equipped martial skills. Only the keys matter; their order is the order of casting.</summary>
    public Dictionary<int, int> m_equipSkill = [];

    /// <summary>Seconds of cool-down left, by martial skill.</summary>
    public Dictionary<int, float> m_skillTimer = [];

    /// <summary>The learning queue, head first.</summary>
    public List<SkillTimeUnit> m_timeUnit = [];

    public int m_equipXinFa = NoXinFa;

    public void Init()
    {
        m_timeUnit = [];
        m_wuxingLv = UntrainedElements();
        m_xueWei = [];
    }

    public void Save()
    {
        var data = Archive.Instance;
        data.m_xinFa = m_xinFa;
        data.m_shenTong = m_shenTong;
        data.m_wuJi = m_wuJi;
        data.m_lingHaiLv = m_lingHailv;
        data.m_equipXinFa = m_equipXinFa;
        data.m_equipSkill = m_equipSkill;
        data.m_skillTimer = m_skillTimer;
        data.m_timeUnit = m_timeUnit;
        data.m_wuxingLv = m_wuxingLv;
        data.m_xueWei = m_xueWei;
    }

    public void Load()
    {
        var data = Archive.Instance;
        m_xinFa = data.m_xinFa ?? [];
        m_shenTong = data.m_shenTong ?? [];
        m_wuJi = data.m_wuJi ?? [];
        m_lingHailv = Math.Min(data.m_lingHaiLv, MaxLingHaiLv);
        m_equipXinFa = data.m_equipXinFa;
        m_equipSkill = data.m_equipSkill ?? [];
        m_skillTimer = data.m_skillTimer ?? [];
        m_timeUnit = data.m_timeUnit ?? [];
        m_wuxingLv = data.m_wuxingLv is { } saved && saved.Count >= ElementAttrs.Count ? saved : UntrainedElements();
        m_xueWei = data.m_xueWei ?? [];
    }

    /// <summary>The cultivation paid at each interval.</summary>
    public int GetSkillExpRate()
    {
        var income = AttrCalculator.GetAttrValue(AttrType.XiuLian) + GetBaseSkillExp();
        var factor = 1 + AttrCalculator.GetAttrValue(AttrType.XiuLianSpeed) / 100;
        return (int)MathF.Round(AttrCalculator.GetAttrValue(AttrType.FianlXiuLian) + income * factor);
    }

    /// <summary>The cultivation held.</summary>
    public long GetSkillExp() => BagManager.Instance.GetItemNum(BagItemType.修为);

    public LingHaicfg GetLingHaiData() => Cfg.Instance.LingHai.Get(m_lingHailv);

    public int GetBaseSkillExp() => GetLingHaiData().Value;

    /// <summary>Pays for the next level of the sea of spirit, or tells the player why not.</summary>
    public bool RaiseLingHai()
    {
        if (m_lingHailv >= MaxLingHaiLv)
        {
            return false;
        }

        var row = GetLingHaiData();
        if (PlayerManager.Instance.m_curIv < row.Needlv)
        {
            TipManager.Instance.ShowMsg("境界不足");
            return false;
        }

        if (!BagManager.Instance.TryPay(row.NeedItem, row.NeedNum))
        {
            TipManager.Instance.ShowMsg("物品不足");
            return false;
        }

        m_lingHailv++;
        return true;
    }

    protected override void Update()
    {
        if (!GameMgr.Instance.isGameIng)
        {
            return;
        }

        m_timer += Time.Delta;
        CoolDown(Time.Delta);
        if (m_timer > IncomeInterval)
        {
            m_timer = 0;
            BagManager.Instance.AddItemNum(BagItemType.修为, GetSkillExpRate());
        }

        Study(Time.Delta);
    }
}
