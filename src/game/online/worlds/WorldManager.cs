using Hostdb;
using Qingya.Protocol;

namespace Qingya.Game;

/// <summary>The player's world: one of the three camps, or a world that a player founded.</summary>
public sealed class WorldManager : SingletonBehavior<WorldManager>
{
    /// <summary>0 or less for none.</summary>
    public int m_worldId;

    /// <summary>The asked world's members by today's boss damage, by their best, and by seat damage.</summary>
    public AccountData?[] m_worldDataA = [];
    public AccountData?[] m_worldDataB = [];
    public AccountData?[] m_worldDataC = [];

    /// <summary>The personal ranking that comes with them.</summary>
    public AccountData?[] m_accountData = [];

    public void CreateWorld(string name, string key) =>
        ServerConnection.Instance.Send("CreateWorld", name, key, AccountManager.Instance.m_serverAccountId);

    public void JoinWorld(string name, string key) => ServerConnection.Instance.Send("JoinWorld", name, key);

    /// <summary>Asks for the rankings of the player's world, which open on the reply.</summary>
    public void RequestWolrdData() => RequestWolrdDataByIdx(m_worldId);

    public void RequestWolrdDataByIdx(int idx) => ServerConnection.Instance.Send("RequsetWolrdData", idx);

    [Rpc]
    public void CreateWorldSuccess(bool state)
    {
        if (state)
        {
            BagManager.Instance.TryPay(ItemIds.WorldSeed, 1);
            Screens.Close("CreateWorldUI#CreateWorldUI");
        }
    }

    [Rpc]
    public void ReceiveWorldId(int world) => m_worldId = world;

    [Rpc]
    public void ReceiveWolrdDamageRankA(AccountData[]? world) => m_worldDataA = world ?? [];

    [Rpc]
    public void ReceiveWolrdDamageRankB(AccountData[]? world) => m_worldDataB = world ?? [];

    [Rpc]
    public void ReceiveWolrdDamageRankC(AccountData[]? world)
    {
        m_worldDataC = world ?? [];
        Screens.Open("WorldUI#WorldUI");
    }

    [Rpc]
    public void ReceivePlayerDamageRank(AccountData[]? world) => m_accountData = world ?? [];

    /// <summary>A server may send this; no screen shows it.</summary>
    [Rpc]
    public void ReceiveWolrdData(AccountData[]? data)
    {
    }

    protected override void Awake() => ServerConnection.Instance.Client.AddRpc(this);
}
