/*
 * Checks the opening and rerolling of spirit root slots, the combinations across the five roots,
 * and the spirit rhyme that pays for them. Each test has its own game, with Roots reading its
 * MingGeManager. State is planted in the slot arrays, and results are read from them, the toasts
 * and the screen.
 */
namespace Qingya.Tests.Cultivation;

/// <summary>The five spirit roots and their spirit rhyme.</summary>
public sealed class SpiritRootTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter();

    private MingGeManager Roots => game.Get<MingGeManager>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Slots_open_in_order_may_fall_and_rest_once_perfect()
    {
        var cost = Cfg.Instance.LingGen.DataList[0].ValueNum;
        // Enough for one opening and two rerolls, so the rhyme is 0 when the next slot is tried.
        Roots.m_lingYun = 3 * cost;
        Assert.False(game.SavesOn(() => game.Open<LingGenUI>().Click("水").Click("slot1")));
        game.Toasts.Clear();
        int Draw(string button, int roll, int value)
        {
            game.Random.Script(roll, value);
            // Each paid draw has to write a file within the click itself, whereas merely selecting
            // a slot above writes none.
            Assert.True(game.SavesOn(() => game.Click(button)));
            return Roots.m_shuiLingGen[0];
        }

        game.Click("slot1").Click("开启").Click("slot0");
        // With the value 5, a roll of 30 gives 4 and a roll of 31 gives 5, which pins the limit
        // between them. The middle draw shows a reroll lowering the slot from 4 to 1.
        Assert.Equal((4, 1, 5), (Draw("开启", 30, 5), Draw("洗炼", 99, 1), Draw("洗炼", 31, 5)));
        // Slot 1 now fails for want of rhyme instead of order, because slot 0 has been opened.
        game.Click("已圆满").Click("slot1").Click("开启");

        Assert.Equal(["前置等级未解锁", "资源不足"], game.Toasts);
        Assert.True(game.Sees("完美度:100%") && game.Sees("当前灵韵:0"));
    }

    [Fact]
    public void A_combination_needs_its_first_slots_perfect_in_all_five_roots()
    {
        for (var i = 0; i < 15; i++)
        {
            // Sets the first three slots of each root to 5; i = 7, for example, is slot 1 of root
            // 2.
            Roots.GetLgDataByType(i / 3)[i % 3] = 5;
        }

        var pattern = Cfg.Instance.MingGeIns.DataList.First(row => row.Ins == (int)AttrType.ATK_PER);
        (Roots.m_mingGe[1], Roots.m_mingGeA[1]) = (pattern.Id, pattern.Id);
        Roots.m_muLingGen[3] = 1;
        game.Open<LingGenUI>().Click("羁绊");
        Assert.Equal((Theme.Good, Theme.Quiet), (game.Find<Label>("jiban3").Color, game.Find<Label>("jiban5").Color));
        Assert.Equal(pattern.Insvalue + 5, Roots.GetAttrValue(AttrType.ATK_PER));
        // This root holds 5 + 5 + 5 + 1 = 16, which is 80% of the 20 that its four open slots
        // could reach.
        Assert.Equal((16f, 80), (Roots.GetAttrValue(AttrType.JIN_PER + 1), Roots.GetWanMeiByType(1)));

        Roots.m_tuLingGen[1] = 4;
        Assert.False(Roots.GetJiBan(3));
    }

    [Fact]
    public void Decomposing_shows_the_new_rhyme_at_once_and_never_overflows_it()
    {
        var source = Cfg.Instance.LingYun.DataList[0];
        game.Open<LingGenUI>().Click("获取灵韵").Click("分解一个");
        Assert.Equal("灵韵不足", game.LastToast);

        game.Give(source.ItemId, 8).Click("分解一个").Click("全部分解");
        // The toast counts only the last batch of seven, while the screen shows the total of all
        // eight.
        Assert.Equal(($"灵韵值:{7 * source.ValueNum}", 0L), (game.LastToast, game.Count(source.ItemId)));
        Assert.True(game.Sees($"当前灵韵:{8 * source.ValueNum}"));

        game.Give(source.ItemId, 3_000_000_000).Click("全部分解");
        // The count exceeds an int. Rhyme gained plus the worth of the sources still held must
        // equal everything given, however many were decomposed.
        Assert.Equal(3_000_000_008 * source.ValueNum, Roots.m_lingYun + (game.Count(source.ItemId) * source.ValueNum));
    }
}
