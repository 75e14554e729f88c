/*
 * Follows the pill furnace from choosing a recipe to brewing, cancelling, collecting and eating.
 * Screen tests click through NewLianDan and read NewLianDanManager, which holds the current
 * recipe, the amount and the remaining time. Other tests set that state directly and advance it
 * with AddOfflineTime. The timers are in seconds, whereas recipes and offline time are given in
 * minutes.
 */
using cfg.item;

namespace Qingya.Tests.Cultivation;

/// <summary>The pill furnace, its recipe screen and the bonuses of eaten pills.</summary>
public sealed class FurnaceTests
{
    private static NewDanFangCfg Starter => Cfg.Instance.NewDanFang.Get(1001);

    private static NewDanFangCfg Second => Cfg.Instance.NewDanFang.DataList[1];

    [Fact]
    public void The_recipe_screen_needs_a_recipe_and_always_opens_on_one_starter_pill()
    {
        using var game = TestGame.NewCharacter().Open<NewLianDan>();
        Assert.Equal("暂无丹方", game.Click("选择丹方").LastToast);

        game.Get<NewLianDanManager>().LearnDanFang(Second.Id);
        Assert.True(game.Click("选择丹方").Click(Second.Name).Click("-").Sees("1/10"));
        // Eleven presses from 1 would reach 12, so 10/10 shows the upper limit holding, just as
        // the minus above stopped at 1.
        Enumerable.Range(0, 11).ToList().ForEach(_ => game.Click("+"));
        Assert.True(game.Sees("10/10") && game.Sees($"{10 * Second.NeedNum[1]}/0"));

        // Reopening must drop both the second recipe and its amount of ten.
        game.Press(Key.Escape).Click("选择丹方");
        Assert.True(game.Sees("1/10") && game.Sees($"{Starter.Desc}{Starter.Insvalue}"));
    }

    [Fact]
    public void A_batch_is_paid_whole_also_from_a_hoard_and_cancelling_returns_nothing()
    {
        // 2,147,483,648 is one more than an int can hold, so a price check that narrowed the count
        // would see a negative stock.
        const long Hoard = 1L << 31;
        using var game = TestGame.NewCharacter();
        game.Give(Starter.NeedItem[0], Hoard).Give(Starter.NeedItem[1], Starter.NeedNum[1]);
        var furnace = game.Get<NewLianDanManager>();
        furnace.LearnDanFang(Starter.Id);

        // Two pills are ordered but the second ingredient covers one. The refusal has to leave the
        // first ingredient untouched as well.
        game.Open<NewLianDan>().Click("选择丹方").Click("+").Click("开炉");
        Assert.Equal(("资源不足", Hoard), (game.LastToast, game.Count(Starter.NeedItem[0])));

        game.Give(Starter.NeedItem[1], Starter.NeedNum[1]).Click("开炉");
        Assert.Equal(Starter.NeedTime * 2 * 60, furnace.m_mainTime);
        Assert.False(game.CanClick("收取"));
        Assert.Equal("正在炼制中", game.Click("查看丹方").Click("开炉").LastToast);

        game.Press(Key.Escape).Click("取消炼制").Click("确认");
        Assert.True(game.CanClick("选择丹方"));
        // Both pills' ingredients stay spent after cancelling, and no pill is handed out.
        Assert.Equal(Hoard - (2 * Starter.NeedNum[0]), game.Count(Starter.NeedItem[0]));
        Assert.Equal((0, 0), (game.Count(Starter.NeedItem[1]), game.Count(Starter.CreateItem)));
    }

    [Fact]
    public void A_brew_that_ended_unseen_shows_its_pills_and_is_collected_once()
    {
        using var game = TestGame.NewCharacter();
        // A batch of four with 120 seconds left is set up directly, so the two offline minutes
        // below finish it exactly.
        var furnace = game.Get<NewLianDanManager>();
        (furnace.m_curCreatDan, furnace.m_curNum, furnace.m_needTime, furnace.m_mainTime) = (Second.Id, 4, 120, 120);

        furnace.AddOfflineTime(minutes: 2);
        game.Open<NewLianDan>();
        Assert.True(game.Sees(Second.Name) && game.Sees("4颗"));

        game.Click("收取");
        // The second collection bypasses the button and must add nothing: the count stays 4 and
        // the recipe is -1, meaning none.
        NewLianDan.GetReward();
        Assert.Equal((4, -1), (game.Count(Second.CreateItem), furnace.m_curCreatDan));
    }

    [Fact]
    public void An_alchemists_body_brews_faster_and_raises_the_sum_of_all_eaten_pills_once()
    {
        using var game = TestGame.NewCharacter();
        // The row's position in the table serves as the profession and as the body's key, so it is
        // found together with the row.
        var (position, body) = Cfg.Instance.ZhiYe.DataList.Index()
            .First(row => row.Item.InsA == (int)AttrType.DanYaoImpro);
        game.Player.AddLingTi(game.Player.m_zhiye = position);
        game.Player.GetLingTi(position)!.m_lv = 25;
        var furnace = game.Get<NewLianDanManager>();
        var pills = Cfg.Instance.NewDanFang.DataList.Where(recipe => recipe.Ins == Starter.Ins).Take(2).ToList();
        furnace.m_needTime = 20_000;

        furnace.AddOfflineTime(minutes: 90);
        pills.ForEach(recipe => furnace.UseDanYao(recipe.Id, 40));

        var plain = pills.Sum(pill => 40 * pill.Insvalue);
        // At level 25 a value of 2 would give 1 + 25 * 2 / 100 = 1.5, and 90 minutes would then
        // take 5400 * 1.5 = 8100 seconds off the brew.
        var (potency, speed) = (1 + (25 * body.InsValueA / 100f), 1 + (25 * body.InsValueB / 100f));
        Assert.Equal(20_000 - (5400 * speed), furnace.m_needTime, tolerance: 0.1);
        // The sum is multiplied and truncated once. Truncating per pill could lose points: 10.5 +
        // 10.5 is 21, but 10 + 10 is 20.
        Assert.Equal((int)(plain * potency), furnace.GetAttrValue((AttrType)Starter.Ins));
        Assert.Equal(0, furnace.GetAttrValue((AttrType)Second.Ins));
    }
}
