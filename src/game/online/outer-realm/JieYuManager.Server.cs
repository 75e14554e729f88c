using Hostdb;
using Qingya.Protocol;

namespace Qingya.Game;

// The outer realm's requests and their answers.
public sealed partial class JieYuManager
{
    /// <summary>Seconds between reports of a won seat, which repeat until the server acknowledges one.</summary>
    private const float ReportInterval = 2;

    private (int Seat, float Damage, int Realm) m_win;
    private float m_timer;

    /// <summary>Asks for a realm's board, which opens on the reply.</summary>
    public void EnterWorld(int world)
    {
        m_world = world;
        ServerConnection.Instance.Send("RequestYuWaiWorld", world);
    }

    /// <summary>A seat's boss has fallen. The figures are copied, since the next fight changes them.</summary>
    public void RecordWin()
    {
        m_IsSuccess = true;
        m_win = (m_challengePos, (float)m_damage / ServerConnection.DamageUnit, m_world);
    }

    /// <summary>Buys an item of a realm's shop. Price and limits are the server's to test.</summary>
    public void BuyYuWaiItem(int itemId) => ServerConnection.Instance.Send("BuyYuWaiItem", itemId);

    [Rpc]
    public void ReceiveJieYuData(List<int>? temp)
    {
        m_lvData = temp ?? [];
        Screens.Open("YuWaiUI#YuWaiUI");
    }

    [Rpc]
    public void ReceiveMyWorldData(int curPos, int money) => (m_curPos, m_curMoney) = (curPos, money);

    [Rpc]
    public void ReceiveWorld(List<AccountData>? data)
    {
        m_curData = data ?? [];
        Screens.Open("JieYuBossUI#JieYuBossUI");
    }

    [Rpc]
    public void ReceiveRequest() => m_IsSuccess = false;

    [Rpc]
    public void ReceiveBuySuccess(bool isSuccess, int itemId, int curNum)
    {
        if (isSuccess)
        {
            m_curMoney = curNum;
            var goods = Cfg.Instance.Shop.DataList.LastOrDefault(row => row.ItemId == itemId);
            BagManager.Instance.AddItemNum(itemId, goods?.ItemNum ?? 0);

            // The server has charged for it already.
            GameMgr.Instance.SaveData();
        }

        TipManager.Instance.ShowMsg(isSuccess ? "购买成功" : "资源不足");
        ClienEventManager.Instance.TriggerEvent(EventID.RefresYuWaiShop);
    }

    protected override void Awake() => ServerConnection.Instance.Client.AddRpc(this);

    protected override void Update()
    {
        m_timer += Time.Delta;
        if (m_timer <= ReportInterval)
        {
            return;
        }

        m_timer = 0;
        if (m_IsSuccess)
        {
            ServerConnection.Instance.Send("ChangeSuccess", m_win.Seat, m_win.Damage, m_win.Realm);
        }
    }
}
