using Qingya.Protocol;

namespace Qingya.Game;

// Gift codes, and what the server does to the account unasked.
public sealed partial class AccountManager
{
    private const int GiftedPrivilegeDays = 9999;
    private const int PrivilegePen = 2;

    /// <summary>The time of the last cloud upload, as the server words it.</summary>
    public string m_saveTime = "";

    /// <summary>Cloud restores used.</summary>
    public int m_loadNum;

    /// <summary>Redeems a gift code on the server of that id.</summary>
    public void UseKey(string key, int id) => ServerConnection.Instance.Send("UserRewardKey", key, id);

    /// <summary>Reports a draw from the pet pool.</summary>
    public void UpdateChouKaNum() => ServerConnection.Instance.Send("AddChouChongNum");

    /// <summary>Reports a draw from the treasure pool.</summary>
    public void UpdateChouWanWuNum() => ServerConnection.Instance.Send("AddChouWuNum");

    [Rpc]
    public void ReceiveUseKey(bool isSuccess, string? log, RewardKeyType type, string key, int rewardId, int rewardNum)
    {
        if (!isSuccess)
        {
            TipManager.Instance.ShowMsg("无效兑换码");
            return;
        }

        if (type is RewardKeyType.普通激活码 or RewardKeyType.单个奖励卡)
        {
            GrantOnce(key, rewardId, rewardNum);
            return;
        }

        if (type == RewardKeyType.月卡)
        {
            m_VipDay += GiftedPrivilegeDays;
            PetManager.Instance.AddShowLan(PrivilegePen);
            TipManager.Instance.ShowMsg("特权激活成功");
        }

        ClienEventManager.Instance.TriggerEvent(EventID.AddItem);
        GameMgr.Instance.SaveData();
    }

    [Rpc]
    public void ShowServerInfo(string? str) => TipManager.Instance.ShowMsg(str ?? "");

    [Rpc]
    public void SetServerFengHao(bool state)
    {
        Log.Error("设备被封禁了");
        isFengHao = state;
    }

    [Rpc]
    public void UpdateVip() => m_VipDay = LifelongPrivilege;

    [Rpc]
    public void ResetMyDevice()
    {
        m_allowNotSame = true;
        TipManager.Instance.ShowMsg("改变设备码成功");
        GameMgr.Instance.SaveData();
    }

    /// <summary>Paid goods come this way, and only once, so they are saved at once.</summary>
    [Rpc]
    public void ReceiveReward(int rewardId, int rewardNum)
    {
        BagManager.Instance.AddItemNum(rewardId, rewardNum);
        TipManager.Instance.ShowMsg("收到服务器奖励~");
        if (Util.GetItemById(rewardId) is not null)
        {
            TipManager.Instance.ShowMsgByItem(rewardId, rewardNum);
        }

        GameMgr.Instance.SaveData();
    }

    [Rpc]
    public void SaveDataInfo(string? lastSaveData, int num)
    {
        m_saveTime = lastSaveData ?? "";
        m_loadNum = num;
        ClienEventManager.Instance.TriggerEvent(EventID.RefreshSaveInfo);
    }

    private void GrantOnce(string key, int itemId, int count)
    {
        if (m_rewardKey.Contains(key))
        {
            Log.Error("已经领取了当前激活码");
            return;
        }

        m_rewardKey.Add(key);
        TipManager.Instance.ShowMsg(Util.GetItemById(itemId) is { } item ? $"{item.Name}: {count}" : "领取道具异常");
        BagManager.Instance.AddItemNum(itemId, count);
        GameMgr.Instance.SaveData();
    }
}
