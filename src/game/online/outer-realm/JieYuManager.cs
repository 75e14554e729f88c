using cfg.item;
using Hostdb;

namespace Qingya.Game;

/// <summary>The outer realm: boards of boss seats that players take from one another.</summary>
public sealed partial class JieYuManager : SingletonBehavior<JieYuManager>
{
    /// <summary>Taking a seat needs this much of the damage that its holder dealt.</summary>
    private const float SeatDefence = 1.2f;

    /// <summary>The seat that the player holds in the entered realm; 0 or less for none.</summary>
    public int m_curPos = -1;

    /// <summary>The balance of the realm's currency, as last reported.</summary>
    public int m_curMoney;

    /// <summary>The holders of the entered realm's seats.</summary>
    public List<AccountData> m_curData = [];

    /// <summary>The number of players in each realm.</summary>
    public List<int> m_lvData = [];

    /// <summary>The entered realm.</summary>
    public int m_world = -1;

    /// <summary>A seat's boss was beaten and the server has not acknowledged it yet.</summary>
    public bool m_IsSuccess;

    /// <summary>The seat being challenged.</summary>
    public int m_challengePos;

    /// <summary>The damage of the current challenge.</summary>
    public long m_damage;

    /// <summary>The seat at a position, from 1, of a realm's board.</summary>
    public static YuWaiBossCfg SeatAt(int realm, int position) =>
        Cfg.Instance.YuWaiBoss.DataList.First(seat => seat.WorldId == realm && seat.WorldPos == position);

    /// <summary>Asks for the list of realms, which opens on the reply.</summary>
    public void OpenJieYuUI()
    {
        if (AccountManager.Instance.isFengHao)
        {
            TipManager.Instance.ShowMsg("账号被封禁！");
            return;
        }

        Doors.WhenOnline(() => ServerConnection.Instance.Send("OpenJieYuUI"));
    }

    /// <summary>The holder of a seat.</summary>
    public AccountData? GetBossDataByBossId(int bossId) => m_curData.Find(holder => holder?.YuwaiId == bossId);

    /// <summary>The health of the boss that defends a held seat, at most what a fighter can hold; else 0.</summary>
    public long GetHpByMonsterId(int monsterId)
    {
        var holder = Cfg.Instance.YuWaiBoss.DataList
            .Where(seat => seat.BossId == monsterId)
            .Select(seat => GetBossDataByBossId(seat.Id))
            .FirstOrDefault(found => found is not null);
        var damage = (holder?.YuwaiDamage ?? 0) * ServerConnection.DamageUnit;
        return (long)Math.Min(damage * SeatDefence, int.MaxValue);
    }
}
