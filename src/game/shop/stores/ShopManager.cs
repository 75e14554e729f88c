using cfg.item;

namespace Qingya.Game;

/// <summary>Lists the rows of the item shops and counts today's purchases.</summary>
public sealed partial class ShopManager : SingletonBehavior<ShopManager>, ISaved
{
    /// <summary>Today's purchases by row id; shop rows and exchange rows share the ids.</summary>
    public Dictionary<int, int> m_buyNum = [];

    public List<ShopCfg> GetShopListById(int shopid) =>
        [.. Cfg.Instance.Shop.DataList.Where(row => row.ShopId == shopid)];

    public ShopCfg GetShopDataById(int shopId) => Cfg.Instance.Shop.Get(shopId);

    public List<DuiHuanCfg> GetDuiHuanById(int shopid) =>
        [.. Cfg.Instance.DuiHuan.DataList.Where(row => row.ShopId == shopid)];

    public DuiHuanCfg? GetDuiHuanCfgById(int id) => Cfg.Instance.DuiHuan.GetOrDefault(id);

    public int GetBuyNum(int id) => m_buyNum.GetValueOrDefault(id);

    /// <summary>Counts one purchase; the seller has tested the limit and taken the price.</summary>
    public void BuyItem(int id) => m_buyNum.Increase(id);

    public void Init() => Reset();

    public void Load() => m_buyNum = Archive.Instance.m_buyNum ?? [];

    public void Save() => Archive.Instance.m_buyNum = m_buyNum;

    public void Reset() => m_buyNum = [];
}
