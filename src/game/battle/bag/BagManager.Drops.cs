using cfg.item;

namespace Qingya.Game;

// What kills and sweeps drop, and the list of recent drops on the main screen.
public sealed partial class BagManager
{
    private const int RecentDropCount = 9;
    private const float GlobalDropScale = 100_000f;

    /// <summary>The latest drops, oldest first, each as "item id/count".</summary>
    public readonly Queue<string> m_rewardStack = new();

    protected override void Start()
    {
        var bus = ClienEventManager.Instance;
        bus.AddEventListener<Role>(EventID.RoleDead, OnRoleDead);
        bus.AddEventListener<string>(EventID.addRewardItem, RefreshReward);
    }

    public void OnRoleDead(Role role)
    {
        if (role is not Enemy enemy || Cfg.Instance.Monster.GetOrDefault(enemy.cfgID) is not { } monster)
        {
            return;
        }

        RandomReward(monster.Item);
        BigMapMgr.Instance.MeasureKill(monster);
        CommonReward();
        AddItemNum(BagItemType.杀敌数, 1);
        FaBaoManager.Instance.AddKillNum(1);
        LingBaoManager.Instance.AddKillNum(1);
        BigMapMgr.Instance.AddExp(1);
    }

    /// <summary>Rolls a reward group for one kill and pays the kill's spirit stones.</summary>
    public void RandomReward(int cfgID)
    {
        if (Cfg.Instance.Reward.GetOrDefault(cfgID) is not { } group)
        {
            return;
        }

        foreach (var (itemId, count) in RollSlots(group))
        {
            AddItemNum(itemId, count);
            ClienEventManager.Instance.TriggerEvent(EventID.addRewardItem, $"{itemId}/{count}");
        }

        if (KillYield.PetFindsStones && Rng.Range(0, 100) < KillYield.FindStonePercent)
        {
            AddItemNum(BagItemType.灵石, 1);
        }

        AddItemNum(BagItemType.灵石, KillYield.SureStones);
        ClienEventManager.Instance.TriggerEvent(EventID.AddItem);
    }

    /// <summary>Rolls a reward group for one sweep; answers what was won, or null for an unknown group.</summary>
    public Dictionary<int, int>? tempRandomReward(int cfgID) =>
        Cfg.Instance.Reward.GetOrDefault(cfgID) is { } group ? Sweep(group) : null;

    /// <summary>Grants the slots won, and answers their counts summed by item.</summary>
    public Dictionary<int, int> Sweep(RewardCfg group)
    {
        var won = new Dictionary<int, int>();
        foreach (var (itemId, count) in RollSlots(group))
        {
            AddItemNum(itemId, count);
            won.Increase(itemId, count);
        }

        ClienEventManager.Instance.TriggerEvent(EventID.AddItem);
        return won;
    }

    /// <summary>Rolls the drops that any monster may leave.</summary>
    public void CommonReward()
    {
        foreach (var drop in Cfg.Instance.CommonReward.DataList)
        {
            if (Rng.Range(0f, GlobalDropScale) <= drop.Rate)
            {
                AddItemNum(drop.RewardId, drop.RewardCount);
            }
        }
    }

    public void RefreshReward(string id)
    {
        m_rewardStack.Enqueue(id);
        if (m_rewardStack.Count > RecentDropCount)
        {
            m_rewardStack.Dequeue();
        }

        ClienEventManager.Instance.TriggerEvent(EventID.RefreshRewardItem);
    }

    private static IEnumerable<(int ItemId, int Count)> RollSlots(RewardCfg group)
    {
        for (var slot = 0; slot < group.ItemId1.Count; slot++)
        {
            if (group.ItemId1[slot] != NoItem
                && Rng.Range(0f, KillYield.SlotScale) < KillYield.SlotRate(group.ItemRate1[slot]))
            {
                yield return (group.ItemId1[slot], group.IntRewardNum[slot]);
            }
        }
    }
}
