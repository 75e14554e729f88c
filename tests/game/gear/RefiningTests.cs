/*
 * Drives the refining screen by clicks with scripted draws, and checks levels, stones, messages
 * and what a restart restores. The constructor puts an item with three known attributes on that
 * screen, so each test starts there and shares the item field. Strengthening acts on the item at
 * once, while a reforge yields a proposal that changes the item when it is accepted. Most setups
 * must script the draws before the click that consumes them.
 */
namespace Qingya.Tests.Gear;

/// <summary>Strengthening and reforging an item of table-driven equipment.</summary>
public sealed class RefiningTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter();
    private readonly EquipInfo item;

    public RefiningTests()
    {
        item = EquipGenerator.Generate(Cfg.Instance.Equip.DataList[0].Id, 5);
        // Three different types at quality 1 and value 1 give the reforge tests a known list in
        // which each position can be recognised.
        item.randomAttrs = [Plain(AttrType.DEF), Plain(AttrType.HP), Plain(AttrType.ATK)];
        game.Open<EquipTips>(new EquipTipsArgs(EquipTipsSource.InBag, item)).Click("强化");
    }

    private LianQiManager Refining => game.Get<LianQiManager>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// At level 0 even a draw of 100 succeeds. At level 2 the same draw fails without a message and
    /// keeps the level, although the drop draw is 0. From level 3 a drop draw of 50 costs a level
    /// and 50.1 does not, so the bound itself still counts as a loss.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, 1, "强化成功")]
    [InlineData(2, 100, 0, 2, null)]
    [InlineData(3, 0, 0, 4, "强化成功")]
    [InlineData(3, 100, 50, 2, "装备掉级了~")]
    [InlineData(3, 100, 50.1, 3, "强化失败")]
    public void A_failure_can_cost_a_level_only_above_the_safe_one(
        int from, double draw, double dropDraw, int to, string? toast)
    {
        // Rows are looked up by the level being attempted, one above the current level.
        var row = Cfg.Instance.QiangHua.Get(from + 1);
        item.strengthenLv = from;
        Assert.Equal("材料不足", game.Click("开始强化").LastToast);
        // Clearing the messages removes the refusal just provoked; otherwise the case that expects
        // null would find it.
        game.Give(row.NeedItem[0], row.NeedNum[0]).Give(row.NeedItem[1], row.NeedNum[1]).Toasts.Clear();
        game.Random.Script(draw, dropDraw);

        game.Click("开始强化");

        Assert.Equal((to, toast), (item.strengthenLv, game.LastToast));
        // The same experience is earned whatever the outcome, and the stones are gone after a
        // failure too.
        Assert.Equal((row.Exp, 0), (LianQiManager.GetCurExp(), game.Count(row.NeedItem[1])));
        Assert.True(game.Sees($"{to + 1}阶") && game.Sees($"{row.Exp}/"));
    }

    [Fact]
    public void The_refining_level_rises_by_one_at_a_time_and_stops_at_the_last()
    {
        var top = Cfg.Instance.LianQi.DataList[^1];
        // The last row's requirement is given in one go, yet the level reaches just 2, so one gift
        // cannot climb several rows.
        Refining.AddExp(top.NeedNum);
        Assert.Equal(2, Refining.m_lv);

        Refining.m_lv = top.Id;
        Refining.AddExp(1);

        // The name is read after a restart, so the last level must also survive saving and
        // loading.
        Assert.Equal(top.Name, game.Restart().Get<LianQiManager>().GetName());
    }

    [Fact]
    public void A_reforge_keeps_locked_attributes_and_changes_the_item_only_when_accepted()
    {
        var before = item.GetRandomAttrs();
        // These stones cover exactly two reforges with one lock each. The zero counts at the end
        // therefore show that the abandoned reforge was paid for as well.
        game.Give(BagItemType.XiLianShiA, 40).Give(BagItemType.XiLianShiB, 20);

        game.Click("重铸").Click("unlockBtn", beside: "attr0").Click("开始重铸").Press(Key.Escape);
        // Leaving with Escape drops the proposal: on the reopened screen there is nothing to
        // accept.
        Assert.False(game.Open<LianQiUI>(new LianQiUIArgs(item)).Click("重铸").CanClick("替换词条"));
        Assert.Equal(before, item.randomAttrs);

        game.Click("unlockBtn", beside: "attr1").Click("开始重铸").Click("替换词条");
        // Position 1 alone keeps its attribute, so the lock set on attr0 before the screen was
        // closed no longer holds.
        Assert.Equal([false, true, false], item.randomAttrs!.Select(before.Contains));
        Assert.Equal((0, 0), (game.Count(BagItemType.XiLianShiA), game.Count(BagItemType.XiLianShiB)));
    }

    [Fact]
    public void A_redraw_that_comes_up_short_keeps_the_old_attribute()
    {
        var before = item.GetRandomAttrs();
        game.Give(BagItemType.XiLianShiA, 10).Click("重铸");

        // A draw that no weight can reach, as when rounding carries it past the last.
        game.Random.Script(double.NaN);
        game.Click("开始重铸").Click("替换词条");

        // The first two positions are new, and the last falls back to its old attribute instead of
        // being left empty.
        Assert.Equal([false, false, true], item.randomAttrs!.Select(before.Contains));
    }

    [Fact]
    public void A_reforge_is_refused_unpaid_without_stones_with_everything_locked_or_on_a_plain_item()
    {
        // Three clicks lock all three attributes. The first refusal still names the stones, so
        // cost is checked before locks.
        game.Click("重铸").Click("unlockBtn").Click("unlockBtn").Click("unlockBtn");
        Assert.Equal("材料不足", game.Click("开始重铸").LastToast);

        game.Give(BagItemType.XiLianShiC, 20).Give(BagItemType.XiLianShiD, 10);
        Assert.Equal("所有词条均为锁定状态", game.Click("开始重铸").LastToast);

        // A last RandAttrCount of zero marks a quality without random attributes. All locks are
        // still set here, so this refusal has to come before the one about locks.
        item.qlty = Cfg.Instance.EquipQlty.DataList.First(row => row.RandAttrCount[^1] == 0).Id;
        Assert.Equal("该装备不可重铸", game.Click("开始重铸").LastToast);
        Assert.Equal(20, game.Count(BagItemType.XiLianShiC));
    }

    private static Attr Plain(AttrType type) => new() { type = type, qlty = 1, value = 1 };
}
