/*
 * Drives the rebirth and endless trial screens through a simulated game and checks their refusals,
 * attribute totals and refunds. Each test builds its own game, plants progress straight into
 * ZhuanShengMgr, acts by clicks or a direct call, then reads back the last toast and the manager's
 * state. Toasts are cleared after the setup wherever null is expected.
 */
using Qingya.Tests.Battle;

namespace Qingya.Tests.Cultivation;

/// <summary>Rebirth, the endless trial and its tree.</summary>
public sealed class RebirthTests
{
    [Fact]
    public void A_rebirth_needs_its_realm_and_there_is_none_after_the_last()
    {
        var rows = Cfg.Instance.ZhuanShengBoss.DataList;
        using var game = TestGame.NewCharacter().AtLevel(rows[0].Needlv - 1);

        game.Open<ZhuanShengUI>().Click("挑战");
        Assert.Equal(("等级不足", true), (game.LastToast, game.Fight().isIdle));

        // One past the row count means that no rebirth is left. The level is raised to the last
        // row's requirement first, so that it cannot be the cause of the refusal.
        game.AtLevel(rows[^1].Needlv).Get<ZhuanShengMgr>().m_curLv = rows.Count + 1;
        game.Press(Key.Escape).Open<ZhuanShengUI>().Click("挑战");
        Assert.Equal(("已达到最高级", true), (game.LastToast, game.Fight().isIdle));
        Assert.True(game.Sees($"{rows.Count + 1}阶") && game.Sees(rows[^1].Otherdes));
    }

    [Fact]
    public void Percentage_nodes_stop_silently_at_500_and_plain_ones_run_out_of_points()
    {
        using var game = TestGame.NewCharacter();
        var trial = game.Get<ZhuanShengMgr>();
        var capped = Cfg.Instance.WuJin.DataList.First(node => node.IsBaiFen > 0);
        var plain = Cfg.Instance.WuJin.DataList.First(node => node.IsBaiFen == -1);
        (trial.m_wuJinData[capped.Id], trial.m_wuJinData[plain.Id], trial.m_curDian) = (499, 500, 2);
        game.Toasts.Clear();

        game.Open<WuJinUI>().Click("升级", beside: $"node{capped.Id}").Click("已满");
        // The single click takes the node from 499 to 500 and one of the two points. The press on
        // the full node then costs nothing and shows no toast.
        Assert.Equal((500, 1, null), (trial.GetWuJinInsLv(capped.Id), trial.m_curDian, game.LastToast));

        // The plain node starts at 500 and still rises to 501 with the last point, so only the
        // lack of points stops the second click.
        game.Click("升级", beside: $"node{plain.Id}").Click("升级", beside: $"node{plain.Id}");
        Assert.Equal((0, "资源不足"), (trial.m_curDian, game.LastToast));
        Assert.Equal(plain.Insvalue * 501, trial.GetAttrValueByType((AttrType)plain.Ins));
    }

    [Theory]
    [InlineData(19, 0, 1000, "20层之后方可重置")]
    [InlineData(20, 2, 1000, "分配完后才可重置")]
    [InlineData(20, 1, 999, "资源不足")]
    [InlineData(20, 1, 1000, null)]
    public void The_tree_is_reset_only_once_the_server_has_taken_the_price(
        int floors, int unspent, int money, string? refusal)
    {
        using var game = TestGame.Online().GiveMoney(money);
        var trial = game.Get<ZhuanShengMgr>();
        (trial.m_curCeng, trial.m_curDian, trial.m_wuJinData[1]) = (floors, unspent, floors - unspent);
        game.Toasts.Clear();

        game.Open<WuJinUI>().Click("重置");

        Assert.Equal(refusal, game.LastToast);
        // With 20 floors and one point unspent, a reset returns all 20 points, empties the node of
        // its 19 and takes the 1000. A refusal leaves all three numbers as they were.
        Assert.Equal(
            refusal is null ? (floors, 0, 0) : (unspent, floors - unspent, money),
            (trial.m_curDian, trial.GetWuJinInsLv(1), game.Get<OnlineShopManager>().m_moneyNum));
    }

    [Fact]
    public void A_reset_confirmed_after_its_screen_is_gone_still_returns_the_points()
    {
        using var game = TestGame.NewCharacter().Open<WuJinUI>();
        var (trial, screen) = (game.Get<ZhuanShengMgr>(), game.Screen<WuJinUI>());
        (trial.m_curCeng, trial.m_wuJinData[1]) = (30, 30);

        // The screen must be destroyed before the confirmation runs, which proves that the refund
        // depends on the manager and not on live widgets.
        game.Abandon(screen);
        screen.RefreshSuccess();

        Assert.Equal((30, 0), (trial.m_curDian, trial.GetWuJinInsLv(1)));
    }
}
