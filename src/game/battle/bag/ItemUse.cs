/*
 * Turns one press on an item's card into an effect, a payment and an ItemUseResult that tells the
 * card what to do next. Use picks a handler by the item's type, and the handler takes its
 * parameters from Value1 to Value5, whose meaning changes with that type. A handler that can
 * refuse does so before it changes anything. Merge, OpenPouch and Salvage pay first through TryPay
 * and then give; the other handlers apply their effect and then pay through Pay.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>How a press on an item's use button ended.</summary>
public enum ItemUseResult
{
    /// <summary>Nothing was paid and nothing changed.</summary>
    Refused,

    /// <summary>The item took effect and its card closes.</summary>
    Done,

    /// <summary>The card stays open for another press.</summary>
    StayOpen,

    /// <summary>The card stays open, with the chosen count back at 1.</summary>
    StartOver,
}

/// <summary>What using or salvaging a chosen count of one item does. Refusals are toasts.</summary>
public sealed class ItemUse(BagCfg item, long chosen)
{
    public const int PillLimit = 50;
    public const int FruitsPerDay = 10;

    private const int ForgingsPerFurnace = 100;
    /// <summary>
    /// Rng.Range leaves out its upper end, so Use passes 8 to make common eggs hatch species 1 to
    /// 7.
    /// </summary>
    private const int LastCommonSpecies = 7;

    private static BagManager Bag => BagManager.Instance;

    /// <summary>
    /// Holds a choice beyond the int range at the limit: 3,000,000,000 becomes 2,147,483,647.
    /// Handlers that use it for both effect and price keep the two equal.
    /// </summary>
    private int Count => int.CreateSaturating(chosen);

    /// <summary>
    /// A type with no case here pays nothing and leaves the card open. LingTi items number
    /// professions from 1 while the character's table counts positions from 0, hence the minus 1.
    /// </summary>
    public ItemUseResult Use() => (ItemType)item.Type switch
    {
        ItemType.SkillBook_ShenTong => Learn(SkillType.ShenTong, "已领悟该神通"),
        ItemType.SkillBook_wuji => Learn(SkillType.WuJi, "已领悟该武技"),
        ItemType.XinFa => Learn(SkillType.XinFa, "已领悟该心法"),
        ItemType.QiLu => InstallFurnace(),
        ItemType.DANYAO => EatPills(),
        ItemType.PetEgg => Hatch(Rng.Range(1, LastCommonSpecies + 1)),
        ItemType.SpeicPetEgg => Hatch(item.Value2),
        ItemType.DanFang => LearnRecipe(),
        ItemType.Merge => Merge(),
        ItemType.ResetRole => ResetPoints(),
        ItemType.ShouLan => OpenPen(),
        ItemType.GuoShi => EatFruit(),
        ItemType.ZhenYao => DrinkElixirs(),
        ItemType.YaoQianShu => OpenPouch(),
        ItemType.LingTi => AwakenBody(item.Value1 - 1),
        _ => ItemUseResult.StayOpen,
    };

    public ItemUseResult Salvage()
    {
        if (Bag.IsLock(item.Id))
        {
            return Refuse("锁定中无法分解");
        }

        // The test for less than 1 comes first, so a zero or negative count never reaches TryPay.
        if (chosen < 1 || !Bag.TryPay(item.Id, chosen))
        {
            return Refuse("数量不足");
        }

        // Computed in long because chosen is long: 20 copies at 3 each give 60.
        var gained = chosen * item.FenjieNum;
        Bag.AddItemNum(item.FenjieItem, gained);
        if (item.FenjieItem > 0)
        {
            TipManager.Instance.ShowMsgByItem(item.FenjieItem, gained);
        }

        return ItemUseResult.Done;
    }

    private static ItemUseResult Refuse(string reason)
    {
        TipManager.Instance.ShowMsg(reason);
        return ItemUseResult.Refused;
    }

    /// <summary>
    /// Returns Done so that a handler can end with it; Hatch and AwakenBody ignore that value
    /// because they still have to save.
    /// </summary>
    private ItemUseResult Pay(long count)
    {
        Bag.CostItem(item.Id, count);
        return ItemUseResult.Done;
    }

    private ItemUseResult Learn(SkillType family, string alreadyKnown)
    {
        if (SkillMgr.Instance.HasSkill(family, item.Value1))
        {
            return Refuse(alreadyKnown);
        }

        SkillMgr.Instance.LearSkill(family, item.Value1);
        return Pay(1);
    }

    private ItemUseResult InstallFurnace()
    {
        // Three furnaces add 300 forgings in one call and cost three items.
        NewEquipManager.Instance.AddLuzi(item.Value1, Count * ForgingsPerFurnace);
        return Pay(Count);
    }

    private ItemUseResult EatPills()
    {
        var room = PillLimit - NewLianDanManager.Instance.GetUseNumByDanFang(item.Value1);
        if (room <= 0)
        {
            return Refuse("已经达到使用上限");
        }

        // Eats only what the limit still allows: with 45 already used and 8 chosen, 5 are eaten
        // and 5 paid for.
        var eaten = Math.Min(Count, room);
        NewLianDanManager.Instance.UseDanYao(item.Value1, eaten);
        return Pay(eaten);
    }

    /// <summary>One press hatches one pet, so it costs one egg whatever count is chosen.</summary>
    private ItemUseResult Hatch(int species)
    {
        var pet = PetManager.Instance.CreateByPetJP(species, -1);
        pet.m_curJie = item.Value1;
        // GetRateItemByRate gives a position, not a quality; the quality is the entry of Value4 at
        // that position.
        pet.m_quality = (PetQuality)item.Value4[Util.GetRateItemByRate(item.Value4, item.Value5)];
        Pay(1);
        TipManager.Instance.ShowMsg("获得宠物：" + pet.GetName());
        // Saved after both the pet and the payment, so the save holds the two together.
        GameMgr.Instance.SaveData();
        return ItemUseResult.Done;
    }

    private ItemUseResult LearnRecipe()
    {
        if (NewLianDanManager.Instance.m_danFang.ContainsKey(item.Value1))
        {
            return Refuse("已领悟该丹方");
        }

        NewLianDanManager.Instance.LearnDanFang(item.Value1);
        return Pay(1);
    }

    private ItemUseResult Merge()
    {
        // Value2 is the price of one merge in copies of this item, and the chosen count plays no
        // part.
        if (!Bag.TryPay(item.Id, item.Value2))
        {
            return Refuse("资源不足");
        }

        Bag.AddItemNum(item.Value1, 1);
        return ItemUseResult.Done;
    }

    private ItemUseResult ResetPoints()
    {
        PlayerManager.Instance.ResetPoints();
        return Pay(1);
    }

    private ItemUseResult OpenPen()
    {
        PetManager.Instance.AddShowLan(item.Value1);
        return Pay(1);
    }

    private ItemUseResult EatFruit()
    {
        var garden = BuildManager.Instance;
        if (garden.m_curUseNum >= FruitsPerDay)
        {
            return Refuse("使用已达上限~");
        }

        Bag.AddItemNum(BagItemType.修为, item.Value1);
        // Raised before the message, so the first fruit from a counter of 0 reports 9 left.
        garden.m_curUseNum++;
        TipManager.Instance.ShowMsg($"今日剩余复用次数：{FruitsPerDay - garden.m_curUseNum}");
        return Pay(1);
    }

    private ItemUseResult DrinkElixirs()
    {
        if (!Bag.HasEnoughItem(item.Id, 1))
        {
            return Refuse("数量不足");
        }

        for (var drunk = 0; drunk < Count; drunk++)
        {
            // Each elixir makes its own draw between the first and fourth entries of Value3, both
            // included. Positions count from 1: a draw of 1 reads DataList[0].
            var position = Rng.Range(item.Value3[0], item.Value3[3] + 1);
            PetManager.Instance.AddXueMai(Cfg.Instance.PetXueMai.DataList[position - 1].Id);
        }

        return Pay(Count);
    }

    private ItemUseResult OpenPouch()
    {
        // Paying first matters because the card stays open, and each further press must be covered
        // by another pouch.
        if (!Bag.TryPay(item.Id, 1))
        {
            return Refuse("数量不足");
        }

        var stones = Rng.Range(item.Value1, item.Value2);
        TipManager.Instance.ShowMsg($"获得:灵石*{stones}");
        Bag.AddItemNum(BagItemType.灵石, stones);
        return ItemUseResult.StayOpen;
    }

    private ItemUseResult AwakenBody(int profession)
    {
        if (PlayerManager.Instance.HadLingTi(profession))
        {
            // An owned body is refused without a toast, and the item is kept.
            return ItemUseResult.Refused;
        }

        PlayerManager.Instance.AddLingTi(profession);
        Pay(1);
        TipManager.Instance.ShowMsg("激活成功");
        GameMgr.Instance.SaveData();
        return ItemUseResult.StartOver;
    }
}
