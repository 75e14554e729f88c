using Qingya.Protocol;
using Qingya.Server;

namespace Qingya.Harness;

// Playing on a TestServer. Entering and every click wait for the server's answers by themselves.
public sealed partial class TestGame
{
    /// <summary>The longest exchange is a first login: register, check the version, log in, announce a title.</summary>
    private const int LongestExchange = 4;

    private TestServer? ownServer;

    public TestServer Server => Device.Servers as TestServer ?? throw new InvalidOperationException("Played offline.");

    /// <summary>The number that the operator knows this player by.</summary>
    public int AccountId => Get<AccountManager>().m_serverAccountId;

    /// <summary>A new character, logged in to a real server of its own that ends with the game.</summary>
    public static TestGame Online(string name = "青云")
    {
        var server = new TestServer();
        var game = server.NewPlayer(name);
        game.ownServer = server;
        return game;
    }

    /// <summary>
    /// Lets the server answer all that was sent, and what the answers send in turn; game time stands still. For a
    /// push that another game causes, sync that game first. Offline it does nothing.
    /// </summary>
    public TestGame Sync()
    {
        var connection = Get<ServerConnection>();
        for (var round = 0; round < LongestExchange && connection.IsConnected; round++)
        {
            if (!connection.Client.WaitForRepliesAsync().Wait(longestRealWait))
            {
                throw new TimeoutException("The server does not answer.");
            }

            Runtime.Frame(0);
            Played?.Invoke();
            Log.ThrowOnFault();
        }

        return this;
    }

    /// <summary>Credits the account with server currency, through a gift code.</summary>
    public TestGame GiveMoney(int amount)
    {
        var code = new GiftCode { Code = $"{Guid.NewGuid():N}", Kind = RewardKeyType.钻石卡, Count = amount };
        Server.Operator.AddGiftCode(code);
        Get<AccountManager>().UseKey(code.Code, TestServer.Row);
        return Sync();
    }

    /// <summary>Pays for a paid article or gift pack by its id, without the payment sheet.</summary>
    public TestGame PayFor(int productId, string? orderId = null)
    {
        var price = Cfg.Instance.OnlineRmbShop.GetOrDefault(productId)?.Price
            ?? Cfg.Instance.RmbLiBao.Get(productId).Rmb;
        var extra = new PayExInfo
        {
            serverId = Get<GameMgr>().curServerID,
            account = Get<AccountManager>().m_accountId,
            itemId = productId,
        };
        var receipt = Server.Notify(new PaymentNotice(orderId ?? $"{Guid.NewGuid():N}", price, extra.ToJson()));
        return receipt.Stored ? Sync() : throw new InvalidOperationException(receipt.Message);
    }

    /// <summary>Sends the summary and the statistics now, instead of at the end of the minute.</summary>
    public TestGame Report()
    {
        Get<OnlineManager>().UpdateInfoToServer();
        Get<OnlineManager>().SendDataInfo();
        return Sync();
    }
}
