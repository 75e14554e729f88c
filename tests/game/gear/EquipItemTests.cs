/*
 * Checks table-driven equipment from its creation by EquipGenerator to its strengthening, sorting,
 * wearing, dissolving and tip window. EquipSys holds the worn pieces and a bag of limited size,
 * and most tests work on it directly; only the last one clicks through EquipTips. Make builds the
 * items, all from the same table row, so they compete for one slot and differ in quality.
 */
namespace Qingya.Tests.Gear;

/// <summary>Table-driven equipment: its generator, its bag and its tip window.</summary>
public sealed class EquipItemTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter();

    private EquipSys Gear => game.Get<EquipSys>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_row_rolls_within_its_spans_and_a_quality_past_the_last_takes_the_last()
    {
        foreach (var row in Cfg.Instance.Equip.DataList)
        {
            // Quality 9 lies past every row's list, so the generator has to settle for the last
            // entry.
            var (best, item) = (row.RandQlty[^1], EquipGenerator.Generate(row.Id, 9));
            var counts = Cfg.Instance.EquipQlty.Get(best.Qlty).RandAttrCount;

            Assert.Equal((best.Qlty, (EquipSlot)row.Slot), (item.qlty, item.slot));
            Assert.InRange(item.GetBaseAttrs()[0].value, best.Attrs[0].Min, best.Attrs[0].Max);
            // Distinct types are counted, so several entries of one type count as a single
            // attribute.
            Assert.InRange(item.GetRandomAttrs().DistinctBy(attr => attr.type).Count(), counts[0], counts[1]);
        }
    }

    [Theory]
    [InlineData(25, false, true)]
    [InlineData(25.1, false, false)]
    [InlineData(100, true, true)]
    public void One_roll_in_four_drops_an_item_unless_it_is_forced(double draw, bool force, bool drops)
    {
        // A draw of exactly 25 still drops and 25.1 does not. Force makes even a draw of 100
        // succeed.
        game.Random.Script(draw);

        Assert.Equal(drops, EquipGenerator.RandomEquip(Cfg.Instance.Equip.DataList[0].RewardId, force) is not null);
    }

    [Fact]
    public void Strengthening_adds_a_share_to_flat_attributes_and_a_point_every_second_level_to_percentages()
    {
        var item = new EquipInfo
        {
            strengthenLv = 5,
            baseAttrs = [new() { type = AttrType.ATK, value = 200 }, new() { type = AttrType.BJ, value = 200 }],
            randomAttrs = [new() { type = AttrType.ATK, value = 7 }],
        };

        // Strengthening acts on the base 200 only, so each percent adds 2; the random 7 is added
        // unchanged.
        Assert.Equal(207 + (2 * Cfg.Instance.QiangHua.Get(5).AttrPercent), item.GetAttrValue(AttrType.ATK));
        // Index 1 is the percentage attribute. Level 0 stands for the item's own level 5, and 5 /
        // 2 gives 2. Level 6 gives 3, level 1 gives 0, and a level outside the table also gives 0.
        Assert.Equal([0, 2, 3, 0], Array.ConvertAll([1, 0, 6, 9999], level => item.GetStrengthenAttrValue(1, level)));
    }

    [Fact]
    public void Items_sort_by_rank_then_level_quality_strengthening_and_slot()
    {
        // Listed best first. Neighbours are decided by one key after another, so the first wins by
        // rank in spite of its far lower level.
        EquipInfo[] best =
        [
            Ranked(3, 1, 1, 0, EquipSlot.Weapon), Ranked(2, 9, 1, 0, EquipSlot.Weapon),
            Ranked(2, 8, 5, 0, EquipSlot.Weapon), Ranked(2, 8, 4, 7, EquipSlot.Weapon),
            Ranked(2, 8, 4, 6, EquipSlot.Necklace), Ranked(2, 8, 4, 6, EquipSlot.Helmet),
        ];
        // Reversed, so that a sort which does nothing fails.
        List<EquipInfo> items = [.. best.Reverse()];

        items.Sort();

        Assert.Equal(best, items);

        static EquipInfo Ranked(int rank, int lv, int qlty, int strengthenLv, EquipSlot slot) =>
            new() { rank = rank, lv = lv, qlty = qlty, strengthenLv = strengthenLv, slot = slot };
    }

    [Fact]
    public void A_full_bag_swaps_but_dissolves_new_items_and_never_loses_the_worn_one()
    {
        var (worn, best) = (Make(2), Make(5));
        Gear.Equip(worn);
        // Leaves a single free place, which the best item then takes; sorting puts it in front.
        Enumerable.Range(1, EquipSys.EQUIP_BAG_COUNT - 1).ToList().ForEach(_ => Gear.AddToBag(Make(1)));
        Gear.AddToBag(best);
        Assert.Same(best, Gear.EquipBag[0]);

        // With the bag full, a new item is turned into a strengthening stone instead of being
        // stored.
        Gear.AddToBag(Make(3));
        Assert.Equal(1, game.Count(BagItemType.玄阶强化石));
        Gear.UnEquip(worn.slot);
        // This item does not come from the bag, so the worn one would have nowhere to go. The
        // change is refused and the old piece stays on.
        Gear.Equip(Make(4));
        Assert.Equal(("装备背包已满", worn), (game.LastToast, Gear.GetEquip(worn.slot)));

        // An item from the bag frees its own place for the worn one, so the swap works in a full
        // bag and the count stays the same.
        Gear.Equip(best);
        Assert.Equal((best, worn, false), (Gear.GetEquip(worn.slot), Gear.EquipBag[0], worn.isOnEquiped));
        Assert.Equal(EquipSys.EQUIP_BAG_COUNT, Gear.GetBagCount());
    }

    [Fact]
    public void The_settings_dissolve_outgrown_and_unwanted_items_but_not_locked_ones()
    {
        EquipInfo[] items = [Make(3), Make(3), Make(2), Make(2)];
        Array.ForEach(items, item => item.lv = 5);
        (items[1].lv, items[3].isLock) = (4, true);
        Array.ForEach(items, Gear.AddToBag);
        game.AtLevel(5).Get<AccountManager>().SetSetting(SettingNames.DissolveBelowLevel, true);
        game.Get<AccountManager>().SetSetting(SettingNames.DissolveQuality(2), true);

        Gear.DissolveAll();

        // The second item is below the character's level and the third has the unwanted quality.
        // The fourth has that quality too but is locked, so it stays with the first.
        Assert.Equal([items[0], items[3]], Gear.EquipBag);
    }

    [Fact]
    public void Nothing_can_be_put_on_in_the_character_tower()
    {
        // Only the current map's type matters to the refusal, so setting its id is enough.
        game.Get<MapMgr>().mapID = Cfg.Instance.Map.DataList.First(map => map.Maptype == (int)MapType.RoleBoss).Id;

        Gear.Equip(Make(1));

        Assert.Equal(("当前副本无法切换装备", 0), (game.LastToast, Gear.Equips.Count));
    }

    [Fact]
    public void The_tip_window_compares_wears_takes_off_and_dissolves_unless_the_realm_or_a_lock_forbids()
    {
        var (worn, item) = (Make(2), Make(1));
        Gear.Equip(worn);
        Gear.AddToBag(item);
        // Above the new character's realm, so the first attempt to wear it is refused.
        item.lv = 2;

        Assert.Equal("境界不符", Tips(EquipTipsSource.InBag).Click("穿戴").LastToast);
        // This panel shows the worn piece beside the viewed one, as both belong to the same slot.
        Assert.True(game.Screen<EquipTips>().Descendants<Widget>().Single(panel => panel.Name == "other").Active);
        Assert.False(game.AtLevel(2).Click("穿戴").IsOpen<EquipTips>());
        Assert.Same(item, Gear.GetEquip(item.slot));

        Assert.False(Tips(EquipTipsSource.OnEquip).CanClick("分解"));
        game.Click("卸下");
        // The click on unlockBtn locks the item; the later one on lockBtn frees it again, after
        // which it can be dissolved.
        Assert.Equal("装备锁定, 无法分解", Tips(EquipTipsSource.InBag).Click("unlockBtn").Click("分解").LastToast);
        Assert.Equal("灵石*10", game.Click("lockBtn").Click("分解").LastToast);
        Assert.Equal([worn], Gear.EquipBag);

        TestGame Tips(EquipTipsSource source) => game.Open<EquipTips>(new EquipTipsArgs(source, item));
    }

    private static EquipInfo Make(int quality) => EquipGenerator.Generate(Cfg.Instance.Equip.DataList[0].Id, quality);
}
