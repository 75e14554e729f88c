/*
 * Checks the bag through a new game per test: paying costs, turning gifts into stacks or pieces,
 * loading saves, rolling drops, sweeping, and the rewards of a kill. xUnit builds a new instance
 * for each test case and disposes it afterwards, so the game field is not shared. Chance is fixed
 * through game.Random, pinned or scripted, before the call that rolls. Rates and drops come from
 * the configuration of the first map, so expectations follow the tables.
 */
using System.Text.Json;
using cfg.item;

namespace Qingya.Tests.Battle;

public sealed class InventoryTests : IDisposable
{
    /// <summary>
    /// Used as an item id, a reward id and a monster id; as a reward id it must yield null, not an
    /// empty result.
    /// </summary>
    private const int Unlisted = 987_654;
    private const int NeverHeld = 987_655;

    private readonly TestGame game = TestGame.NewCharacter();

    private static RewardCfg FirstDrops => Cfg.Instance.Reward.Get(FirstMonster.Item);

    private static MonsterCfg FirstMonster => Cfg.Instance.Monster.Get(Cfg.Instance.Map.Get(MapIds.First).MonsterId);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_cost_is_paid_whole_or_not_at_all()
    {
        game.Give(Unlisted, 10);

        // The 10 held cover the 4, so the refusal comes from the item that was never given, even
        // though zero of it is asked.
        Assert.False(game.Bag.TryPay((Unlisted, 4), (NeverHeld, 0)));
        // Each 6 fits into the 10 held, but both name one item and need 12 together.
        Assert.False(game.Bag.TryPay((Unlisted, 6), (Unlisted, 6)));
        Assert.Equal(10, game.Count(Unlisted));

        // The NoItem entry is ignored despite its amount of 1. Paying 4 of 10 leaves 6 current,
        // while the total received stays 10 and the cost counter reads 4.
        Assert.True(game.Bag.TryPay([Unlisted, BagManager.NoItem], [4L, 1L]));
        var stack = game.Bag.m_bag[Unlisted];
        Assert.Equal((6L, 10L, 4L), (stack.m_curNum, stack.m_mainNum, stack.m_costNum));
    }

    [Fact]
    public void Pet_equipment_becomes_pieces_instead_of_a_stack()
    {
        var item = Cfg.Instance.Bag.DataList.First(row => row.Type == (int)ItemType.PetEquip);
        game.Get<PetManager>().m_petData[0].m_posId = 1;

        game.Give(item.Id, 5);

        Assert.Equal((0L, 5), (game.Count(item.Id), game.Get<PetManager>().GetEquipNumByPos(item.Value2)));
    }

    /// <summary>
    /// The first row breaks both limits; the others move one value each: exactly 100,000 survives
    /// at 3.8, and 100,001 survives at 3.9.
    /// </summary>
    [Theory]
    [InlineData(3.8f, 100_001, 0)]
    [InlineData(3.8f, 100_000, 100_000)]
    [InlineData(3.9f, 100_001, 100_001)]
    public void Only_an_old_save_loses_an_absurd_heap_of_scrap(float version, long held, long left)
    {
        game.Give(ItemIds.EquipScrap, held).Bag.Save();
        // Must come after Save and before Load, so that Load meets the version under test.
        Archive.Instance.version = version;

        game.Bag.Load();

        Assert.Equal(left, game.Count(ItemIds.EquipScrap));
    }

    [Fact]
    public void A_slot_wins_only_below_its_rate_raised_by_the_drop_bonus()
    {
        var slot = FirstDrops.ItemRate1.ToList().FindIndex(rate => rate is > 0 and < 10_000);
        var (item, rate) = (FirstDrops.ItemId1[slot], FirstDrops.ItemRate1[slot]);
        game.Player.m_otherShiFa = 100;
        var raised = rate * (1 + (AttrCalculator.GetAttrValue(AttrType.ItemGetRate) / 100));

        Assert.True(Wins(raised - 0.5));
        Assert.False(Wins(raised + 0.5));

        bool Wins(double draw)
        {
            // One draw is scripted for each filled slot, so the slot under test gets this draw
            // whatever its position.
            game.Random.Script(FirstDrops.ItemId1.Where(id => id != BagManager.NoItem).Select(_ => draw));
            return game.Bag.tempRandomReward(FirstDrops.Id)!.ContainsKey(item);
        }
    }

    [Fact]
    public void A_sweep_sums_two_slots_of_one_item_and_skips_empty_and_hopeless_ones()
    {
        // Both slots of 57 win against a draw of 0 and add up to 2 + 3 = 5. The -1 slot is skipped
        // despite its high rate, and the rate of 0 loses even to a draw of 0.
        var row = JsonElement.Parse("""
            { "id": 1, "desc": "", "speciaDes": "", "name": "",
              "itemId1": [57, -1, 57, 60], "itemRate1": [1, 30000, 1, 0], "intRewardNum": [2, 9, 3, 9] }
            """);
        game.Random.Pinned = 0;

        var won = game.Bag.Sweep(new RewardCfg(new JsonRow(row)));

        Assert.Equal(new Dictionary<int, int> { [57] = 5 }, won);
        Assert.Equal(5, game.Count(57));
        Assert.Null(game.Bag.tempRandomReward(Unlisted));
    }

    [Fact]
    public void A_kill_pays_talent_and_pet_stones_and_counts_once()
    {
        var pet = game.Get<PetManager>().m_petData[0];
        (pet.m_posId, pet.m_normalSkill) = (1, [16, 34, 40, -1, -1, -1, -1, -1]);
        game.Get<TianFuMgr>().m_tianfu = [TianFuMgr.GreaterFortune, TianFuMgr.LesserFortune, 0];
        game.Random.Pinned = 1;
        var before = game.Count(BagItemType.灵石);

        // The total and the kill count below leave room for the first enemy only: an unlisted
        // monster and a fallen player must add nothing.
        Role[] fallen = [new Enemy { cfgID = FirstMonster.Id }, new Enemy { cfgID = Unlisted }, new Player()];
        foreach (var dead in fallen)
        {
            game.Bag.OnRoleDead(dead);
            game.Player.OnRoleDead(dead);
        }

        Assert.Equal(1 + 3 + 6 + 2 + 1 + KillYield.BonusStones, game.Count(BagItemType.灵石) - before);
        Assert.Equal(1, game.Count(BagItemType.杀敌数));
    }

    [Fact]
    public void The_drop_list_keeps_the_last_nine()
    {
        var drops = Enumerable.Range(1, 11).Select(count => $"1/{count}").ToList();

        drops.ForEach(drop => game.Get<ClienEventManager>().TriggerEvent(EventID.addRewardItem, drop));

        // Eleven drops less nine kept means that the two oldest fall off the front.
        Assert.Equal(drops[2..], game.Bag.m_rewardStack);
    }
}
