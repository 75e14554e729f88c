using cfg.item;

namespace Qingya.Game;

// The income that the cultivation map and the immortal realm pay once a minute.
public sealed partial class BigMapMgr
{
    public const float IncomeInterval = 60;

    /// <summary>Seconds into the minute whose kills are being measured.</summary>
    public float m_timer;

    /// <summary>The cultivation measured in the current minute.</summary>
    public float m_curTempVal;

    public float m_expTimer;
    public float m_xianTimer;

    /// <summary>What the map screen shows as the immortal realm's yield: how much of it is held.</summary>
    public float m_maxXianLi => BagManager.Instance.GetItemNum(ItemIds.ImmortalIncome);

    private static bool OnCultivationMap => MapMgr.Instance.mapID == MapIds.Cultivation;

    /// <summary>Counts a kill of the cultivation map's monster into the minute being measured.</summary>
    public void MeasureKill(MonsterCfg monster)
    {
        if (monster.Id == MonsterIds.Cultivation)
        {
            m_curTempVal = (float)(m_curTempVal + monster.Exp * (1 + 0.2f * MapMgr.Instance.difficulty));
        }
    }

    /// <summary>The income per minute of all cleared immortal-realm maps.</summary>
    public int GetXianJieRate() => m_unlockMap.Keys
        .Where(mapId => Cfg.Instance.Map.GetOrDefault(mapId)?.Maptype == (int)MapType.XianJie)
        .Sum(Util.GetXianJieRate);

    public void AddOfflineTime(int minute)
    {
        if (OnCultivationMap)
        {
            PayCultivation(minute);
        }

        PayImmortalIncome(minute);
    }

    protected override void Update()
    {
        m_timer += Time.Delta;
        if (m_timer > IncomeInterval)
        {
            m_timer = 0;
            m_expVal = Math.Max(m_expVal, m_curTempVal);
            m_curTempVal = 0;
        }

        if (!GameMgr.Instance.isGameIng)
        {
            return;
        }

        m_expTimer += Time.Delta;
        if (m_expTimer > IncomeInterval && OnCultivationMap)
        {
            PayCultivation(1);
        }

        m_xianTimer += Time.Delta;
        if (m_xianTimer > IncomeInterval)
        {
            m_xianTimer = 0;
            PayImmortalIncome(1);
        }
    }

    private void PayCultivation(long minutes)
    {
        m_expTimer = 0;
        BagManager.Instance.AddItemNum(BagItemType.修为, minutes * (long)m_expVal);
    }

    private void PayImmortalIncome(long minutes) =>
        BagManager.Instance.AddItemNum(ItemIds.ImmortalIncome, minutes * GetXianJieRate());
}
