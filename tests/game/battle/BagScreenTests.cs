/*
 * Drives the bag screen as a player would, by clicking items and captions, and compares what is
 * left, what was gained and which toasts appeared. Choose prepares most tests: it puts the first
 * configured item of a kind into the bag, opens the screen and selects it, so a test can go on
 * directly with the button it is about. Many tests press the use button twice, the second time to
 * reach the refusal, and then check that the refused attempt cost nothing.
 */
using cfg.item;

namespace Qingya.Tests.Battle;

public sealed class BagScreenTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter();

    private PetManager Pets => game.Get<PetManager>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tab_lists_its_own_kind_of_what_is_held()
    {
        var (book, egg, spent) = (First(ItemType.XinFa), First(ItemType.PetEgg), First(ItemType.QiLu));
        // Besides two proper items the bag gets one with a count of zero, an id made up for the
        // test and a counter that is kept like an item. Opening the screen has to cope with all of
        // them.
        game.Give(book.Id, 1).Give(egg.Id, 1).Give(spent.Id, 0).Give(987_654, 1).Give(BagItemType.杀敌数, 1).Open<BagUI>();
        Assert.Equal([true, true, false, false], Listed(book.Id, egg.Id, spent.Id, (int)BagItemType.杀敌数));

        game.Click("功法");

        Assert.Equal([true, false], Listed(book.Id, egg.Id));

        bool[] Listed(params int[] ids) => [.. ids.Select(id => game.CanClick($"item{id}"))];
    }

    [Theory]
    [InlineData(ItemType.SkillBook_ShenTong, SkillType.ShenTong, "已领悟该神通")]
    [InlineData(ItemType.SkillBook_wuji, SkillType.WuJi, "已领悟该武技")]
    [InlineData(ItemType.XinFa, SkillType.XinFa, "已领悟该心法")]
    public void A_book_teaches_its_skill_once(ItemType kind, SkillType family, string refusal)
    {
        var book = Choose(kind, 2);

        // The first use consumes one of the two books. The second meets a known skill, so one book
        // and a skill level of 1 remain.
        game.Click("使用").Click($"item{book.Id}").Click("使用");

        Assert.Equal(1, game.Get<SkillMgr>().GetSkillData(family)[book.Value1]);
        Assert.Equal((1L, refusal), (game.Count(book.Id), game.LastToast));
    }

    [Theory]
    [InlineData(ItemType.PetEgg)]
    [InlineData(ItemType.SpeicPetEgg)]
    public void One_egg_pays_for_one_pet_whatever_count_is_chosen(ItemType kind)
    {
        var before = Pets.m_petData.Count;
        var egg = Choose(kind, 5);

        // Chooses all five eggs, yet one use must take a single egg and hatch a single pet.
        game.Screen<BagUI>().ChangeMax();
        game.Click("使用");

        // New pets are appended, so the last entry is the one just hatched.
        var pet = Pets.m_petData[^1];
        Assert.Equal((4L, before + 1, egg.Value1), (game.Count(egg.Id), Pets.m_petData.Count, pet.m_curJie));
        Assert.Contains((int)pet.m_quality, egg.Value4);
        Assert.Equal("获得宠物：" + pet.GetName(), game.LastToast);
    }

    [Fact]
    public void A_recipe_costs_one_scroll_and_is_learned_once()
    {
        var recipe = Choose(ItemType.DanFang, 3);

        // With all three scrolls chosen the first use takes one, and the refused second use takes
        // none, which leaves two.
        game.Screen<BagUI>().ChangeMax();
        game.Click("使用").Click($"item{recipe.Id}").Click("使用");

        Assert.Equal((2L, "已领悟该丹方"), (game.Count(recipe.Id), game.LastToast));
    }

    [Fact]
    public void Pills_are_eaten_only_up_to_the_limit()
    {
        var pill = Choose(ItemType.DANYAO, 5);
        // Starts at 48 of the 50 allowed. With all five chosen, two are eaten and three stay in
        // the bag, and the next attempt is refused.
        game.Get<NewLianDanManager>().UseDanYao(pill.Value1, 48);

        game.Click("最多").Click("使用").Click($"item{pill.Id}").Click("使用");

        Assert.Equal(50, game.Get<NewLianDanManager>().GetUseNumByDanFang(pill.Value1));
        Assert.Equal((3L, "已经达到使用上限"), (game.Count(pill.Id), game.LastToast));
    }

    [Fact]
    public void The_eleventh_fruit_of_a_day_is_refused()
    {
        var fruit = Choose(ItemType.GuoShi, 11);

        for (var i = 0; i < 11; i++)
        {
            game.Click($"item{fruit.Id}").Click("使用");
        }

        // Ten fruits pay out Value1 each, and the eleventh stays in the bag.
        Assert.Equal((1L, 10L * fruit.Value1), (game.Count(fruit.Id), game.Count(BagItemType.修为)));
        Assert.Equal(["今日剩余复用次数：0", "使用已达上限~"], game.Toasts[^2..]);
    }

    [Fact]
    public void Fragments_merge_only_when_there_are_enough()
    {
        // One short of two full sets. If a set were 10, 19 would be held: the first merge takes
        // 10, and the 9 left are too few for a second.
        var fragment = Choose(ItemType.Merge, (2 * First(ItemType.Merge).Value2) - 1);

        game.Click("使用").Click($"item{fragment.Id}").Click("使用");

        Assert.Equal((fragment.Value2 - 1L, 1L), (game.Count(fragment.Id), game.Count(fragment.Value1)));
        Assert.Equal("资源不足", game.LastToast);
    }

    [Fact]
    public void Furnaces_and_elixirs_are_used_by_the_chosen_count_which_stays_within_what_is_held()
    {
        var furnace = Choose(ItemType.QiLu, 3);
        // Asks for five more than the initial count, but the choice stops at the three held. Each
        // furnace is worth 100, hence 300.
        game.Screen<BagUI>().AddItemNum(5);
        game.Click("使用");
        Assert.Equal((0L, 300), (game.Count(furnace.Id), game.Get<NewEquipManager>().m_luzi[furnace.Value1]));

        var elixir = Choose(ItemType.ZhenYao, 3);
        // The count starts at 1 and cannot go lower, so minus changes nothing and plus makes it 2.
        // One of three elixirs remains.
        game.Click("-").Click("+").Click("使用");
        Assert.Equal((1L, 2), (game.Count(elixir.Id), Pets.m_xuemai.Values.Sum(bloodline => bloodline.m_val)));
    }

    [Fact]
    public void A_pen_deed_is_spent_even_when_the_pen_exists()
    {
        var deed = Choose(ItemType.ShouLan, 2);

        // Unlike books and recipes, a second deed is not refused: it is used up although the pen
        // is already there, so both are gone.
        game.Click("使用").Click($"item{deed.Id}").Click("使用");

        Assert.Equal((true, 0L), (Pets.GerShouLan(deed.Value1).IsVal, game.Count(deed.Id)));
    }

    [Fact]
    public void A_pouch_stays_open_until_it_runs_out()
    {
        var pouch = Choose(ItemType.YaoQianShu, 1);
        // A draw beyond any range ends at the top of the pouch's range. The upper bound is
        // exclusive, hence Value2 - 1 below.
        game.Random.Script(double.MaxValue);

        // The second click comes without selecting the item again: the screen still shows the
        // empty pouch and answers that there are too few.
        game.Click("使用").Click("使用");

        Assert.Equal([$"获得:灵石*{pouch.Value2 - 1}", "数量不足"], game.Toasts[^2..]);
        Assert.Equal(0, game.Count(pouch.Id));
    }

    [Fact]
    public void A_locked_stack_is_salvaged_only_once_unlocked()
    {
        var egg = Choose(ItemType.PetEgg, 3);
        var before = game.Count(egg.FenjieItem);

        game.Click("锁定").Click("最多").Click("分解");
        Assert.Equal((3L, "锁定中无法分解"), (game.Count(egg.Id), game.LastToast));

        // The count of three chosen before the refusal is still in force, so unlocking is enough
        // to salvage the whole stack.
        game.Click("解锁").Click("分解");
        Assert.Equal((0L, before + (3 * egg.FenjieNum)), (game.Count(egg.Id), game.Count(egg.FenjieItem)));
    }

    [Fact]
    public void A_spirit_body_just_used_up_cannot_be_salvaged_as_well()
    {
        // The new character's own body is removed, so that using the item awakens one instead of
        // meeting a body already owned.
        game.Player.m_lintTi.Clear();
        var body = Choose(ItemType.LingTi, 1);

        // The use empties the stack while the item is still selected. Salvaging must look at the
        // real count, or the same body would pay twice.
        game.Click("使用").Click("分解");

        // The item's value counts professions from one, while the player's bodies are keyed from
        // zero.
        Assert.True(game.Player.HadLingTi(body.Value1 - 1));
        Assert.Equal((0L, "数量不足"), (game.Count(body.Id), game.LastToast));
    }

    [Fact]
    public void Awakening_a_spirit_body_takes_one_and_puts_the_chosen_count_back()
    {
        game.Player.m_lintTi.Clear();
        var body = Choose(ItemType.LingTi, held: 5);

        // All five are handed in, one is needed to awaken the body and four return. The screen
        // then shows the new total of four.
        game.Click("最多").Click("使用");

        Assert.Equal((4L, true), (game.Count(body.Id), game.Sees("1/4")));
    }

    private static BagCfg First(ItemType kind) => Cfg.Instance.Bag.DataList.First(row => row.Type == (int)kind);

    private BagCfg Choose(ItemType kind, long held)
    {
        var item = First(kind);
        // Giving must come before opening and clicking, since only what is held is listed and can
        // be selected.
        game.Give(item.Id, held).Open<BagUI>().Click($"item{item.Id}");
        return item;
    }
}
