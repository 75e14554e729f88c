namespace Qingya.Game;

// What the spending total earns: each tier once, and as many points.
public sealed partial class XiaoFeiManager
{
    public static long PointsLeft =>
        (long)OnlineShopManager.Instance.m_costRMB - OnlineShopManager.Instance.m_costMoney;

    /// <summary>Spends points on units of the exchange row at that position of its table.</summary>
    public static bool ExchangePoints(int idx, int count)
    {
        var row = Cfg.Instance.JiFen.DataList[idx];
        var cost = (long)count * row.NeedNum;
        if (PointsLeft < cost)
        {
            TipManager.Instance.ShowMsg("积分不足");
            return false;
        }

        OnlineShopManager.Instance.m_costMoney += (int)cost;
        BagManager.Instance.AddItemNum(row.RewardItem, (long)count * row.RewardNum);
        TipManager.Instance.ShowMsg("购买成功");
        GameMgr.Instance.SaveData();
        return true;
    }

    /// <summary>Pays a tier that has been reached, unless it has been paid before.</summary>
    public void ClaimTier(int id)
    {
        if (BoolIsGet(id))
        {
            return;
        }

        m_get.Add(id);
        var tier = Cfg.Instance.LeiJi.Get(id);
        foreach (var (itemId, count) in tier.RewardItem.Zip(tier.RewardNum))
        {
            BagManager.Instance.AddItemNum(itemId, count);
            TipManager.Instance.ShowMsg("领取成功");
        }
    }
}
