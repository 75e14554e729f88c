namespace Qingya.Game;

// Sweep tickets, earned by kills. Maps with the same MinEquipLv form one sweep group, keyed by that value.
public sealed partial class BigMapMgr
{
    private const long ProgressPerKill = 100;
    private const int TicketCap = 5;
    private const int VipTicketCap = 6;

    /// <summary>A sweep group's progress towards its next ticket.</summary>
    public int GetMapSDJinDu(int mapId) => m_saoDangVal.GetValueOrDefault(mapId);

    /// <summary>A sweep group's tickets.</summary>
    public int GetMapSDNum(int mapId) => m_saoDangNum.GetValueOrDefault(mapId);

    /// <summary>Spends one ticket of a sweep group; the caller tests that there is one.</summary>
    public void AddSDNum(int mapId)
    {
        if (m_saoDangNum.ContainsKey(mapId))
        {
            m_saoDangNum[mapId]--;
        }
    }

    public int GetMaxNum() => AccountManager.Instance.IsVip() ? VipTicketCap : TicketCap;

    /// <summary>Credits <paramref name="exp"/> kills to the sweep group of the current map.</summary>
    public void AddExp(int exp)
    {
        var group = Cfg.Instance.Map.Get(MapMgr.Instance.mapID).MinEquipLv;
        if (Cfg.Instance.MapSaoDang.GetOrDefault(group) is not { KillNum: > 0 and var price })
        {
            return;
        }

        // A long absence is worth more progress than 32 bits hold.
        var gain = (long)((AttrCalculator.GetAttrValue(AttrType.LiLianRate) / 100 + 1) * (exp * ProgressPerKill));
        var progress = GetMapSDJinDu(group) + gain;

        // A ticket needs progress strictly above its price, and those past the cap are lost.
        var earned = progress > price ? (progress - 1) / price : 0;
        var tickets = GetMapSDNum(group);
        m_saoDangVal[group] = (int)(progress - earned * price);
        m_saoDangNum[group] = earned > 0 ? (int)Math.Min(tickets + earned, GetMaxNum()) : tickets;
    }
}
