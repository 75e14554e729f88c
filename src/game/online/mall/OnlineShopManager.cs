using Qingya.Protocol;

namespace Qingya.Game;

/// <summary>The client's view of what the server keeps about money: balance, cards, fund and spending.</summary>
public sealed partial class OnlineShopManager : SingletonBehavior<OnlineShopManager>, ISaved
{
    /// <summary>The balance of the server currency, as last reported.</summary>
    public int m_moneyNum;

    /// <summary>Days left on the month card.</summary>
    public int m_yueKaNum;

    /// <summary>Above 0 when the permanent card is owned.</summary>
    public int m_nianKa;

    /// <summary>Above 0 when the growth fund has been bought.</summary>
    public int m_jiJin;

    /// <summary>The server's markers of real-money purchases.</summary>
    public string m_buyTip = "";

    /// <summary>Points spent in the points exchange.</summary>
    public int m_costMoney;

    /// <summary>The spending total, which is also the points earned.</summary>
    public int m_costRMB;

    /// <summary>The last announcement.</summary>
    public string m_gonggao = "";

    private bool isUpdateShop;

    public bool IsYueKa() => m_yueKaNum > 0;

    public bool IsNianKa() => m_nianKa > 0;

    public int GetJiFen() => m_costRMB;

    /// <summary>Asks for the mall, which opens on the reply.</summary>
    public void OpenShop() => ServerConnection.Instance.Send("OpenOnlineShop");

    /// <summary>Asks for the activities with the first top-up, which open on the reply.</summary>
    public void OpenYueKa() => ServerConnection.Instance.Send("OpenYueKa");

    /// <summary>Asks for the growth fund, which opens on the reply.</summary>
    public void OpenJiJin() => ServerConnection.Instance.Send("OpenJiJin");

    /// <summary>Asks for the spending rewards, which open on the reply.</summary>
    public void OpenJiFen() => ServerConnection.Instance.Send("OpenJiFen");

    /// <summary>Asks for the money state and for paid goods that wait. The server calls it after a payment.</summary>
    [Rpc]
    public void RequestUpdateShopData() => ServerConnection.Instance.Send("UpdatePlayerShop");

    [Rpc]
    public void ReceiveOpenShop(int moneyNum, int yueKaNum, int nianKaNum, int jijinNum, string? buyTip)
    {
        Store(moneyNum, yueKaNum, nianKaNum, jijinNum, buyTip);
        AccountManager.Instance.m_isYueka = IsYueKa();
        AccountManager.Instance.m_isNianka = IsNianKa();
        Screens.Open("ShangChengUI#ShangChengUI");
    }

    [Rpc]
    public void UpdateShopView(int moneyNum, int yueKaNum, int nianKaNum, int jijinNum, string? buyTip)
    {
        Store(moneyNum, yueKaNum, nianKaNum, jijinNum, buyTip);
        isUpdateShop = true;
    }

    [Rpc]
    public void ReceiveOpenYueKa(int moneyNum, int yueKaNum, int nianKaNum, int jijinNum, string? buyTip)
    {
        Store(moneyNum, yueKaNum, nianKaNum, jijinNum, buyTip);
        Screens.Open("MainActivityUI#MainActivityUI");
    }

    [Rpc]
    public void ReceiveOpenJiJin(int moneyNum, int yueKaNum, int nianKaNum, int jijinNum, string? buyTip)
    {
        Store(moneyNum, yueKaNum, nianKaNum, jijinNum, buyTip);
        Screens.Open("JiJinUI#JiJinUI");
    }

    [Rpc]
    public void ReceiveJiFen(int num)
    {
        m_costRMB = XiaoFeiManager.Instance.m_curValue = num;
        Screens.Open("XiaoFeiUI#XiaoFeiUI");
    }

    [Rpc]
    public void ReceiveGongGao(string? srt)
    {
        m_gonggao = srt ?? "";
        Screens.Open("GongGaoUI#GongGaoUI");
    }

    public void Load() => m_costMoney = Archive.Instance.m_costMoney;

    public void Save() => Archive.Instance.m_costMoney = m_costMoney;

    protected override void Awake()
    {
        ServerConnection.Instance.Client.AddRpc(this);
        ServerConnection.Instance.Client.AddListener(this);
        NativeToVessa.Instance.payActionSuccessEvent += AndroidEvent;
    }

    protected override void Update()
    {
        if (isUpdateShop)
        {
            isUpdateShop = false;
            ClienEventManager.Instance.TriggerEvent(EventID.RefreshOnlineShop, 1);
        }
    }

    private void Store(int money, int cardDays, int permanentCard, int fund, string? markers) =>
        (m_moneyNum, m_yueKaNum, m_nianKa, m_jiJin, m_buyTip) = (money, cardDays, permanentCard, fund, markers ?? "");
}
