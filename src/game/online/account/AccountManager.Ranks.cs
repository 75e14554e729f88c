/*
 * Receives the player's five places and five ranking lists from the server and keeps the latest of
 * each in public fields. The places are replaced together, the lists one by one. Four of the list
 * handlers go through KeepAndOpen, which also opens a screen; RpcGetPaiHang only stores.
 */
using Hostdb;
using Qingya.Protocol;

namespace Qingya.Game;

// Places and lists that a server may push. They are kept, though the rankings screen shows OnlineManager's lists.
public sealed partial class AccountManager
{
    public int m_lvRank;
    public int m_taRank;
    public int m_petRank;
    public int m_wanRank;
    public int m_qhRank;
    /// <summary>
    /// Each list is null until its first push, and a push of null puts it back to null, so readers
    /// must allow for that.
    /// </summary>
    public AccountData[]? m_paiHang;
    public AccountData[]? m_TaHang;
    public AccountData[]? m_petData;
    public AccountData[]? m_wanwuData;
    public AccountData[]? m_qhFailedData;

    [Rpc]
    public void ReceiveOnlineData(int lvRank, int taRank, int petRank, int wanRank, int qhRank) =>
        ReceiveMyRank(lvRank, taRank, petRank, wanRank, qhRank);

    [Rpc]
    public void ReceiveMyRank(int lvRank, int taRank, int petRank, int wanRank, int qhRank) =>
        (m_lvRank, m_taRank, m_petRank, m_wanRank, m_qhRank) = (lvRank, taRank, petRank, wanRank, qhRank);

    [Rpc]
    public void RpcGetPaiHang(AccountData[]? data) => m_paiHang = data;

    [Rpc]
    public void RpcGetTaPaiHang(AccountData[]? data) => KeepAndOpen(out m_TaHang, data);

    [Rpc]
    public void RpcGetPetPaiHang(AccountData[]? data) => KeepAndOpen(out m_petData, data);

    [Rpc]
    public void RpcGetWanPaiHang(AccountData[]? data) => KeepAndOpen(out m_wanwuData, data);

    [Rpc]
    public void RpcGetFailedPaiHang(AccountData[]? data) => KeepAndOpen(out m_qhFailedData, data);

    /// <summary>
    /// The out parameter is the caller's field itself, so the new list is already in place when the
    /// screen opens.
    /// </summary>
    private static void KeepAndOpen(out AccountData[]? list, AccountData[]? data)
    {
        list = data;
        Screens.Open("TianBangUI#TianBangUI");
    }
}
