/*
 * Turns the minutes away into kills, income and items. Collect works out killCount first, since
 * the kill-based rewards and all three drop methods build on it. It then informs the managers that
 * count kills or income ticks, books experience and cultivation, advances the other systems'
 * clocks and finally adds the drops. Results go through AddItem, which takes an item id and a
 * whole amount.
 */
using cfg.item;

namespace Qingya.Game;

// What the minutes away are worth. Drops are the expectation of the fight's rolls, with a fifth of luck either way.
public sealed partial class OfflineRewardMgr
{
    private const int FirstSlowLevel = 81;
    private const int LastSlowLevel = 120;
    private const int SlowKillsPerMinute = 25;
    private const int GlobalDropDivisor = 3;

    private static float Luck() => Rng.Range(0.8f, 1.2f);

    private void Collect()
    {
        // Both ends are included: levels 81 and 120 are slow, 80 and 121 are not.
        var slow = PlayerManager.Instance.m_curIv is >= FirstSlowLevel and <= LastSlowLevel;
        killCount = minutes * (slow ? SlowKillsPerMinute : KILLCOUNT_PER_MINUTE);
        // The bonus is a percentage: a value of 100 turns 1500 kills into 3000.
        killCount *= 1 + AttrCalculator.GetAttrValue(AttrType.LiXianShouYi) / 100;
        var incomeTicks = minutes * 60 / SkillMgr.IncomeInterval;

        FaBaoManager.Instance.AddKillNum((int)killCount);
        LingBaoManager.Instance.AddKillNum((int)killCount);
        MiFaManager.Instance.AddSum((int)incomeTicks);

        var tables = Cfg.Instance;
        // Earnings follow the monster of MapMgr's current map, so mapID must already be set.
        var monster = tables.Monster.Get(tables.Map.Get(MapMgr.Instance.mapID).MonsterId);
        var drops = tables.Reward.Get(monster.Item);
        AddItem((int)BagItemType.经验值, (long)MathF.Round(killCount * (float)monster.Exp));
        AddItem((int)BagItemType.修为, (long)(incomeTicks * SkillMgr.Instance.GetSkillExpRate()));

        // Only whole minutes reach the clocks: 12.9 passes on 12, while the kills above use the
        // fraction.
        AdvanceTimers((int)minutes);
        BigMapMgr.Instance.AddExp((int)killCount);

        CollectDrops(drops);
        CollectStones();
        CollectGlobalDrops();
    }

    private static void AdvanceTimers(int wholeMinutes)
    {
        BuildManager.Instance.AddZiZuan(wholeMinutes);
        BuildManager.Instance.Produce(wholeMinutes);
        PetManager.Instance.AddOnfflineTime(wholeMinutes);
        AccountManager.Instance.AddOfflineTime(wholeMinutes);
        NewLianDanManager.Instance.AddOfflineTime(wholeMinutes);
        NewEquipManager.Instance.AddOfflineTime(wholeMinutes);
        WuDaoShuManager.Instance.AddOfflineMinute(wholeMinutes);
        SkillMgr.Instance.AddOfflineTime(wholeMinutes);
        TaManager.Instance.AddOffLineTime(wholeMinutes);

        // Skills are studied twice as fast while the player is away.
        SkillMgr.Instance.AddOfflineTime(wholeMinutes);
        BigMapMgr.Instance.AddOfflineTime(wholeMinutes);
    }

    private void CollectDrops(RewardCfg group)
    {
        // ItemRate1 and IntRewardNum are read at the same index, so they need an entry for each
        // used slot.
        for (var slot = 0; slot < group.ItemId1.Count; slot++)
        {
            var luck = Luck();
            if (group.ItemId1[slot] != BagManager.NoItem)
            {
                var chance = KillYield.SlotRate(group.ItemRate1[slot]) / KillYield.SlotScale;
                // With luck 1, 1000 kills at chance 0.25 and 3 apiece give 750. The cast drops
                // fractions, so an expectation below 1 yields nothing.
                AddItem(group.ItemId1[slot], (long)(luck * killCount * chance * group.IntRewardNum[slot]));
            }
        }
    }

    private void CollectStones()
    {
        if (KillYield.PetFindsStones)
        {
            // The pet's bonus counts at half and comes on top of the sure stones; neither part is
            // subject to luck.
            AddItem((int)BagItemType.灵石, (long)(killCount * KillYield.BonusStones * 0.5f));
        }

        AddItem((int)BagItemType.灵石, (long)(killCount * KillYield.SureStones));
    }

    private void CollectGlobalDrops()
    {
        foreach (var drop in Cfg.Instance.CommonReward.DataList)
        {
            var wins = (long)MathF.Round(Luck() * (drop.Rate / KillYield.SlotScale * killCount));
            // Multiplying before the whole-number division loses less: 5 wins of 2 give 10 / 3 =
            // 3, where dividing first would give 2.
            AddItem(drop.RewardId, wins * drop.RewardCount / GlobalDropDivisor);
        }
    }
}
