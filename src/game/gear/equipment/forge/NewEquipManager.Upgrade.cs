using cfg.item;

namespace Qingya.Game;

// The forge level, which sets a forging's cost and odds, and its timed upgrade.
public sealed partial class NewEquipManager
{
    private const float SpeedUpSeconds = 60;

    public NewEquipRateCfg LevelRow => Cfg.Instance.NewEquipRate.Get(m_createEquipLv);

    public bool IsTopLevel => m_createEquipLv >= Cfg.Instance.NewEquipRate.DataList.Count;

    public bool IsUpgrading => m_tarTime > 0;

    public void StartUpgrade()
    {
        if (IsUpgrading)
        {
            return;
        }

        if (IsTopLevel)
        {
            TipManager.Instance.ShowMsg("已满级");
        }
        else if (Pay(LevelRow.NeedItem, LevelRow.NeedNum))
        {
            m_tarTime = LevelRow.NeedTime;
        }
    }

    /// <summary>Spends one talisman to take a minute off the running upgrade.</summary>
    public void SpeedUpUpgrade()
    {
        if (IsUpgrading && Pay([ItemIds.ForgeSpeedUp], [1]))
        {
            AdvanceUpgrade(SpeedUpSeconds);
        }
    }

    public void AddOfflineTime(int minute) => AdvanceUpgrade(minute * Util.OneMininue);

    protected override void Update() => AdvanceUpgrade(Time.Delta);

    /// <summary>Takes time off a running upgrade; time beyond its end is not carried over.</summary>
    private void AdvanceUpgrade(float seconds)
    {
        if (!IsUpgrading)
        {
            return;
        }

        m_tarTime -= seconds;
        if (m_tarTime <= 0)
        {
            m_createEquipLv++;
            m_tarTime = NoUpgrade;
            ClienEventManager.Instance.TriggerEvent(EventID.RefreshDanLu, 1);
        }
    }
}
