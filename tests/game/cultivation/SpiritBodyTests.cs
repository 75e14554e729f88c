/*
 * Checks the levelling of spirit bodies by food and the body that borrows another profession's
 * attribute. Both tests feed, reroll or select through the screens and compare the player's data
 * with the ZhiYe and ZhiYeUp tables.
 */
namespace Qingya.Tests.Cultivation;

public sealed class SpiritBodyTests
{
    private static readonly IReadOnlyList<cfg.item.ZhiYeCfg> professions = Cfg.Instance.ZhiYe.DataList;

    [Fact]
    public void A_food_gives_one_level_at_most_and_none_past_the_last()
    {
        var (curve, food) = (Cfg.Instance.ZhiYeUp.DataList, Cfg.Instance.Bag.Get(LingInfoUI.itemS[3]));
        using var game = TestGame.NewCharacter().Give(food.Id, 1);
        var body = game.Player.GetLingTi(game.Player.m_zhiye)!;

        game.Open<LingInfoUI>(new LingTiargs(game.Player.m_zhiye)).Click(food.Name).Click(food.Name);
        // The food is worth 500 experience. One level is paid from it and the rest is kept; the
        // second click finds no food left.
        Assert.Equal((2, 500 - curve[0].ExpVal, 0), (body.m_lv, body.m_exp, game.Count(food.Id)));

        (body.m_lv, body.m_exp) = (curve.Count, curve[^1].ExpVal);
        game.Give(food.Id, 1).Click(food.Name);
        Assert.Equal((curve.Count, true), (body.m_lv, game.Sees("已达到最高级")));
    }

    [Fact]
    public void The_borrowing_body_counts_once_it_is_current_and_its_roll_can_be_bought_anew()
    {
        const int Borrower = PlayerManager.BorrowingProfession;
        using var game = TestGame.NewCharacter().Open<LingTiListUI>();
        var (name, lent) = (professions[Borrower].Name, professions[5]);
        Assert.Equal(("未解锁", false), (game.Click(name).LastToast, game.IsOpen<LingInfoUI>()));

        game.Player.AddLingTi(Borrower);
        game.Player.GetLingTi(Borrower)!.m_lv = 4;
        // Tops the stones up to exactly one reroll, and scripts the draw so that profession 5 is
        // the lender.
        game.Give(BagItemType.灵石, LingInfoUI.RerollPrice - game.Count(BagItemType.灵石)).Click(name).Random.Script(5);
        game.Click("重新随机");
        Assert.True(game.Sees(lent.Des2.Replace("#", $"{4 * lent.InsValueA}")));
        // The second reroll cannot be paid, and the borrowed attribute counts as 0 while another
        // body is current.
        Assert.Equal(("资源不足", 0), (game.Click("重新随机").LastToast, game.Player.GetLingTiIns((AttrType)lent.InsA)));

        game.Click("设为当前").Press(Key.Escape);
        // Being current is what makes the loan count, at body level 4 times the lender's value.
        Assert.Equal(4 * lent.InsValueA, game.Player.GetLingTiIns((AttrType)lent.InsA));
        Assert.Equal(name, game.Find<Label>("sele").Ancestor<Button>()!.Name);
    }
}
