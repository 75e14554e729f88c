/*
 * Plays against a server that holds the money, so a purchase takes effect only after its charge is
 * answered. Each test sets a balance near the price, acts on the talent screen and compares the
 * result with the balance left.
 */
namespace Qingya.Tests.Battle;

/// <summary>The talent roll and the rename that a real server charges for.</summary>
public sealed class PaidFateTests : IDisposable
{
    private readonly TestGame game = TestGame.Online();

    private int Balance => game.Get<OnlineShopManager>().m_moneyNum;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_best_roll_is_offered_only_once_the_server_has_charged_for_it()
    {
        // One short of the price of 150, so the first attempt must be refused with the balance
        // untouched.
        game.GiveMoney(149).Restart().Click("天赋").Step();
        Assert.True(game.Sees("149/150"));

        game.Click("逆天");
        Assert.Equal(("资源不足", false, 149), (game.LastToast, game.CanClick("替换"), Balance));

        // A refusal is not told from silence, so the next charge waits out the first.
        game.GiveMoney(1).Run(5.1).Click("逆天").Click("替换");
        Assert.Equal((true, 0), (game.Get<TianFuMgr>().m_tianfu[0] != 0, Balance));
    }

    [Fact]
    public void The_name_that_was_checked_is_the_one_paid_for_and_saved()
    {
        game.GiveMoney(170).Click("天赋").Type("newName", " 东方未明 ").Screen<GaiMingUI>().ChangeName();
        // Changes the field while the charge is still under way; the name already checked, trimmed
        // of its spaces, must win.
        game.Find<TextField>("newName").Text = "趁机改成很长的名字";

        game.Sync();

        // The rename costs 166, which leaves 4 of 170.
        Assert.Equal(("东方未明", "修改成功", 4), (Archive.Instance.m_playerName, game.LastToast, Balance));
        Assert.True(game.Press(Key.Escape).Sees("东方未明"));
    }

    [Fact]
    public void A_rename_that_the_server_refuses_changes_nothing()
    {
        // One short of the 166 a rename costs.
        game.GiveMoney(165).Click("天赋").Type("newName", "白露").Click("改名");

        Assert.Equal(("青云", "资源不足", 165), (game.Player.m_name, game.LastToast, Balance));
    }
}
