using Qingya.Protocol;

namespace Qingya.Game;

// The one way for any feature to spend the server currency.
public sealed partial class OnlineShopManager : IConnectionListener
{
    private Action? m_action;

    /// <summary>Counts the charges, so that the end of an earlier one's wait cannot end a later one's.</summary>
    private int m_charges;

    /// <summary>A charge awaits its answer, so <see cref="CostItem"/> would do nothing.</summary>
    public bool IsPaymentPending { get; private set; }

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
        IsPaymentPending = connection.IsConnected;
        connection.Send("CostMoney", num);

        // A refusal is not answered, but the server answers in order: once it has answered what was sent after the
        // charge, a charge that is not confirmed by then was refused, and its action must not wait for a later one.
        var charge = ++m_charges;
        connection.Client.AfterReplies(() =>
        {
            if (charge == m_charges)
            {
                (m_action, IsPaymentPending) = (null, false);
            }
        });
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

    public void OnConnectLost() => IsPaymentPending = false;

    public void OnDisconnect() => IsPaymentPending = false;

    public void OnCloseConnect() => IsPaymentPending = false;
}
