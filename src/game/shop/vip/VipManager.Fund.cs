/*
 * Works out and pays the fund's rewards, with one claim dictionary for each column. The screen
 * asks for states by row position, and ClaimAll uses the same state methods to choose what to pay,
 * so display and payment follow one rule.
 */
using cfg.item;

namespace Qingya.Game;

// The growth fund: a free and a paid reward at each of its realm levels.
public sealed partial class VipManager
{
    public JiJinState GetFreeJiJinState(int i) => StateOf(i, m_freeJiJin);

    /// <summary>
    /// The purchase is tested first, so without it even a claimed reward reads as NOGET.
    /// </summary>
    public JiJinState GetMoneyJiJinState(int i) =>
        OnlineShopManager.Instance.m_jiJin > 0 ? StateOf(i, m_moneyJiJin) : JiJinState.NOGET;

    public void GetFreeJiJin() => ClaimAll(GetFreeJiJinState, m_freeJiJin, row => (row.FreeItem, row.FreeNum));

    public void GetMoneyJiJin() => ClaimAll(GetMoneyJiJinState, m_moneyJiJin, row => (row.MoneyItm, row.MoneyNum));

    private static JiJinState StateOf(int i, Dictionary<int, int> claimed)
    {
        if (PlayerManager.Instance.m_curIv < Cfg.Instance.JiJin.DataList[i].Limit)
        {
            return JiJinState.NOGET;
        }

        return claimed.ContainsKey(i) ? JiJinState.HASGET : JiJinState.CAN;
    }

    private static void ClaimAll(
        Func<int, JiJinState> stateOf, Dictionary<int, int> claimed, Func<JiJinCfg, (int ItemId, int Count)> rewardOf)
    {
        // ToList fixes the selection before anything is claimed. A lazy query would run again for
        // the count below and find nothing still due.
        var due = Cfg.Instance.JiJin.DataList.Index().Where(step => stateOf(step.Index) == JiJinState.CAN).ToList();
        foreach (var (i, row) in due)
        {
            var (itemId, count) = rewardOf(row);
            BagManager.Instance.AddItemNum(itemId, count);
            // Only the key is ever tested. It is a row position, so reordering the table would
            // move saved claims to other rewards.
            claimed[i] = 1;
        }

        TipManager.Instance.ShowMsg(due.Count > 0 ? "领取成功" : "未满足条件");
    }
}
