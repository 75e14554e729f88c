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

    private Action? m_action;

    public bool IsYueKa() => m_yueKaNum > 0;

    public bool IsNianKa() => m_nianKa > 0;

    public int GetJiFen() => m_costRMB;

    /// <summary>Asks for the mall, which opens on the reply.</summary>
    public void OpenShop() => ServerConnection.Instance.Send("OpenOnlineShop");

    /// <summary>Asks for the cards and the first top-up, which open on the reply.</summary>
    public void OpenYueKa() => ServerConnection.Instance.Send("OpenYueKa");

    /// <summary>Asks for the growth fund, which opens on the reply.</summary>
    public void OpenJiJin() => ServerConnection.Instance.Send("OpenJiJin");

    /// <summary>Asks the server to charge its currency. The action runs only if the server confirms.</summary>
    public void CostItem(int num, Action act)
    {
        m_action = act;
        ServerConnection.Instance.Send("CostMoney", num);
    }

    /// <summary>The server's confirmation of a charge. One charge pays for one action.</summary>
    public void CostSuccess()
    {
        Log.Error("购买成功");
        var paidFor = m_action;
        m_action = null;
        paidFor?.Invoke();
    }

    public void Load() => m_costMoney = Archive.Instance.m_costMoney;

    public void Save() => Archive.Instance.m_costMoney = m_costMoney;
}
