namespace Qingya.Game;

/// <summary>The character: realm level, name, profession, aptitudes and the hit points of its battle actor.</summary>
public sealed partial class PlayerManager : SingletonBehavior<PlayerManager>, ISaved
{
    public const int MaxLevel = 1620;
    public const int PointsPerLevel = 5;

    /// <summary>Stands for full hit points until the total is first asked for.</summary>
    private const int UnresolvedHp = -999_999;

    public PlayerIns m_ins = new();
    public string m_name = "";

    /// <summary>The realm level: the gate of every feature.</summary>
    public int m_curIv = 1;

    public int m_curHp = UnresolvedHp;

    /// <summary>The profession, as the position of its row in the table (not the row's id).</summary>
    public int m_zhiye = 1;

    public int m_otherGen;
    public int m_otherNaiLi;
    public int m_otherTiZhi;
    public int m_otherMinJie;
    public int m_otherShiFa;

    /// <summary>Points earned and not yet allotted.</summary>
    public int m_otherSum;

    /// <summary>The battle power last computed by the main screen.</summary>
    public int m_battlePower;

    /// <summary>The profession rolled for today, whose bonus the borrowing profession takes.</summary>
    public int m_tempZhiYe;

    /// <summary>The owned spirit bodies by profession position.</summary>
    public Dictionary<int, LingTiUnit> m_lintTi = [];

    public void Init()
    {
        m_ins = new PlayerIns();
        m_curIv = 1;
        m_ins.Init();
        m_ins.ResetBaseIns();
    }

    public void Save()
    {
        var data = Archive.Instance;
        data.m_PlayerLv = m_curIv;
        data.m_playerName = m_name;
        data.m_playerIns = m_ins;
        data.m_zhiye = m_zhiye;
        data.m_otherGen = m_otherGen;
        data.m_otherNaiLi = m_otherNaiLi;
        data.m_otherTiZhi = m_otherTiZhi;
        data.m_otherMinJie = m_otherMinJie;
        data.m_otherShiFa = m_otherShiFa;
        data.m_otherSum = m_otherSum;
        data.m_lintTi = m_lintTi;
        data.m_tempZhiYe = m_tempZhiYe;
    }

    public void Load()
    {
        var data = Archive.Instance;
        m_curIv = Math.Min(data.m_PlayerLv, MaxLevel);
        m_name = data.m_playerName ?? "";
        m_ins = data.m_playerIns ?? new PlayerIns();
        m_zhiye = data.m_zhiye;
        m_otherGen = data.m_otherGen;
        m_otherNaiLi = data.m_otherNaiLi;
        m_otherTiZhi = data.m_otherTiZhi;
        m_otherMinJie = data.m_otherMinJie;
        m_otherShiFa = data.m_otherShiFa;
        m_otherSum = data.m_otherSum;
        m_lintTi = data.m_lintTi ?? [];
        m_tempZhiYe = data.m_tempZhiYe;
    }

    public void Reset() => m_tempZhiYe = Rng.Range(0, RolledProfessions);

    public void ResetCurHp() => m_curHp = (int)AttrCalculator.GetAttrValue(AttrType.HP);

    public int GetPlayerCurHp()
    {
        if (m_curHp == UnresolvedHp)
        {
            ResetCurHp();
        }

        return m_curHp;
    }

    /// <summary>Pays the spirit stones that talents give for a kill.</summary>
    public void OnRoleDead(Role role)
    {
        if (role is Enemy enemy && Cfg.Instance.Monster.GetOrDefault(enemy.cfgID) is not null
            && TianFuMgr.Instance.StonesPerKill is > 0 and var stones)
        {
            BagManager.Instance.AddItemNum(BagItemType.灵石, stones);
        }
    }

    protected override void Start() =>
        ClienEventManager.Instance.AddEventListener<Role>(EventID.RoleDead, OnRoleDead);
}
