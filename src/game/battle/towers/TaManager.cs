namespace Qingya.Game;

/// <summary>The main tower, whose height sets an hourly income, and the three trial towers.</summary>
public sealed partial class TaManager : SingletonBehavior<TaManager>, ISaved
{
    /// <summary>The floor of the main tower to fight next.</summary>
    public int m_taLv = 1;

    public bool isGet;

    /// <summary>Seconds towards the next hourly income.</summary>
    public float m_taTimer;

    public void Init()
    {
        isGet = false;
        m_taLv = 1;
        m_fubenMax = [];
        m_fubenNum = [];
    }

    public void Load()
    {
        var save = Archive.Instance;
        (m_taLv, isGet, m_taTimer) = (save.m_taLv, save.m_isGet, save.m_taTimer);
        m_fubenMax = save.m_fubenMax ?? [];
        m_fubenNum = save.m_fubenNum ?? [];
    }

    public void Save()
    {
        var save = Archive.Instance;
        (save.m_taLv, save.m_isGet, save.m_taTimer) = (m_taLv, isGet, m_taTimer);
        save.m_fubenMax = m_fubenMax;
        save.m_fubenNum = m_fubenNum;
    }

    public void Reset()
    {
        isGet = false;
        foreach (var id in m_fubenNum.Keys)
        {
            m_fubenNum[id] = 0;
        }
    }

    public int GetMapId() => Cfg.Instance.Ta.Get(m_taLv).Mapid;

    /// <summary>The hourly income at the floor reached.</summary>
    public int GetDailyRewardList() =>
        (int)(Cfg.Instance.Ta.Get(m_taLv).RewardNum * (1 + (AttrCalculator.GetAttrValue(AttrType.NianLiPer) / 100)));

    /// <summary>The hours owed are then paid one a frame.</summary>
    public void AddOffLineTime(int minute) => m_taTimer += minute * 60f;

    /// <summary>A won floor leads straight to the next; the top floor can be fought again and again.</summary>
    public void OnChallengeSuccess()
    {
        if (Cfg.Instance.Ta.GetOrDefault(m_taLv + 1) is null)
        {
            FinishClimb();
            return;
        }

        m_taLv++;
        MapMgr.Instance.Challenge(GetMapId());
    }

    protected override void Start()
    {
        var bus = ClienEventManager.Instance;
        bus.AddEventListener(EventID.ChallengeTaSuccess, OnChallengeSuccess);
        bus.AddEventListener(EventID.ChallengeRoleSuccess, OnChallengeRoleSuccess);
        bus.AddEventListener(EventID.ChallengePetSuccess, OnChallengePetSuccess);
        bus.AddEventListener(EventID.ChallengeDuanZaoSuccess, OnChallengeDuanZaoSuccess);
    }

    protected override void Update()
    {
        m_taTimer += Time.Delta;
        if (m_taTimer > Util.OneHour)
        {
            BagManager.Instance.AddItemNum(ItemIds.TowerIncome, GetDailyRewardList());
            m_taTimer -= Util.OneHour;
        }
    }

    private static void FinishClimb()
    {
        TipManager.Instance.ShowMsg("挑战成功");
        MapMgr.Instance.ReturnToIdleMap();
    }
}
