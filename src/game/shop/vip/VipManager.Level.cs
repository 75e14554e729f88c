using cfg.item;

namespace Qingya.Game;

// Videos, the experience that they give, and the level's daily money.
public sealed partial class VipManager
{
    public VipCfg CurRow => Cfg.Instance.VIP.Get(m_curVipLv);

    public bool IsTopLevel => Cfg.Instance.VIP.GetOrDefault(m_curVipLv + 1) is null;

    public long GetCurExp() => BagManager.Instance.GetItemNum(BagItemType.Vip经验);

    public int GetNextExp() => CurRow.WatchNum;

    public int GetCurLv() => m_curVipLv;

    public string GetLvName() => CurRow.Name;

    public string[] GetDes() => CurRow.Desc1;

    /// <summary>The video claims that have been used today.</summary>
    public int GetCanRewardNum() => mainReardNum - m_curReardNum;

    /// <summary>Plays a video for one of today's claims.</summary>
    public void WatchVideo(Action? onClaimed = null)
    {
        if (GetCanRewardNum() >= mainReardNum)
        {
            TipManager.Instance.ShowMsg("领取达到上限");
            return;
        }

        Ads.PlayAd(() =>
        {
            m_curReardNum--;
            GetReward(isDouble: true);
            onClaimed?.Invoke();
        });
    }

    /// <summary>Pays one video claim. Nothing is doubled, whatever the flag says.</summary>
    public void GetReward(bool isDouble)
    {
        BagManager.Instance.AddItemNum(BagItemType.灵石, CurRow.RewardLingShi);
        Log.Error("准备加经验");
        AddExp();
        GameMgr.Instance.SaveData();
    }

    /// <summary>Adds a point. A new level takes all the experience there is; the last level is never left.</summary>
    public void AddExp()
    {
        Log.Error("加经验了");
        BagManager.Instance.AddItemNum(BagItemType.Vip经验, 1);
        if (GetCurExp() >= GetNextExp() && !IsTopLevel)
        {
            BagManager.Instance.CostItem(BagItemType.Vip经验, GetCurExp());
            m_curVipLv++;
        }
    }

    /// <summary>Asks the server for today's money of this level.</summary>
    public void ClaimDailyMoney()
    {
        if (m_isGetMoney)
        {
            TipManager.Instance.ShowMsg("已领取");
            return;
        }

        Doors.WhenOnline(() => OnlineManager.Instance.GetDailyReward(m_curVipLv));
    }
}
