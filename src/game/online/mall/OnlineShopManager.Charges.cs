using Qingya.Protocol;

namespace Qingya.Game;

// The one way for any feature to spend the server currency.
public sealed partial class OnlineShopManager : IConnectionListener
{
    /// <summary>A refused charge is never answered, so after this many seconds the next one may be made.</summary>
    private const double ChargePatience = 5;

    private Action? m_action;
    private double m_pendingUntil;

    /// <summary>A charge awaits its answer, so <see cref="CostItem"/> would do nothing.</summary>
    public bool IsPaymentPending => m_action is not null && Time.Real < m_pendingUntil;

    /// <summary>Asks the server to charge its currency. The action runs only if the server confirms.</summary>
    public void CostItem(int num, Action act)
    {
        // The confirmation names no charge, so with two under way one would pay for the other's action.
        if (IsPaymentPending)
        {
            return;
        }

        var connection = ServerConnection.Instance;
        m_action = act;
        m_pendingUntil = connection.IsConnected ? Time.Real + ChargePatience : 0;
        connection.Send("CostMoney", num);
    }

    /// <summary>The server's confirmation of a charge. One charge pays for one action.</summary>
    [Rpc]
    public void CostSuccess()
    {
        Log.Error("购买成功");
        var paidFor = m_action;
        m_action = null;
        paidFor?.Invoke();
    }

    public void OnConnectLost() => m_pendingUntil = 0;

    public void OnDisconnect() => m_pendingUntil = 0;

    public void OnCloseConnect() => m_pendingUntil = 0;
}
