namespace Qingya.Game;

/// <summary>The inventory: every currency, material, ticket and counter is an item with a 64-bit count.</summary>
public sealed partial class BagManager : SingletonBehavior<BagManager>, ISaved
{
    private const long StarterStones = 50_000;
    private const long StarterGifts = 3_000;

    /// <summary>Saves older than this could hold an absurd amount of equipment scrap.</summary>
    private const float ScrapFixVersion = 3.9f;
    private const long MostHonestScrap = 100_000;

    /// <summary>The stacks in the order in which they were first gained. A stack is never removed.</summary>
    public Dictionary<int, BagUnit> m_bag = [];

    public void Init()
    {
        m_bag = [];
        AddItemNum(BagItemType.灵石, StarterStones);
        AddItemNum(ItemIds.StarterGift, StarterGifts);
    }

    public void Save() => Archive.Instance.m_bag = m_bag;

    public void Load()
    {
        m_bag = Archive.Instance.m_bag ?? [];
        var scrap = GetItemNum(ItemIds.EquipScrap);
        if (Archive.Instance.version < ScrapFixVersion && scrap > MostHonestScrap)
        {
            CostItem(ItemIds.EquipScrap, scrap);
        }
    }

    /// <summary>Adds to a stack, creating it if need be. Pet equipment is never stacked: it becomes pieces.</summary>
    public void AddItemNum(int itemId, long num)
    {
        if (Cfg.Instance.Bag.GetOrDefault(itemId) is { Type: (int)ItemType.PetEquip } row)
        {
            PetManager.Instance.AddPetEquip(row.Value1, row.Value2, int.CreateSaturating(num));
            return;
        }

        if (!m_bag.TryGetValue(itemId, out var stack))
        {
            m_bag[itemId] = stack = new BagUnit();
        }

        stack.m_curNum += num;
        stack.m_mainNum += num;
    }

    /// <summary>Takes from an existing stack without testing it; <c>TryPay</c> tests first.</summary>
    public void CostItem(int itemId, long num)
    {
        var stack = m_bag[itemId];
        stack.m_curNum -= num;
        stack.m_costNum += num;
    }

    /// <summary>An item never held is never enough, even for a need of 0, since it has no stack to pay from.</summary>
    public bool HasEnoughItem(int itemid, long needNum) =>
        m_bag.TryGetValue(itemid, out var stack) && stack.m_curNum >= needNum;

    public long GetItemNum(int itemid) => m_bag.GetValueOrDefault(itemid)?.m_curNum ?? 0;

    public bool IsLock(int itemid) => m_bag.GetValueOrDefault(itemid)?.isLock ?? false;

    /// <summary>Toggles the lock of a stack.</summary>
    public void ChangeState(int itemid)
    {
        if (m_bag.TryGetValue(itemid, out var stack))
        {
            stack.isLock = !stack.isLock;
        }
    }

    public void AddItemNum(BagItemType item, long num) => AddItemNum((int)item, num);

    public void CostItem(BagItemType item, long num) => CostItem((int)item, num);

    public bool HasEnoughItem(BagItemType item, long needNum) => HasEnoughItem((int)item, needNum);

    public long GetItemNum(BagItemType item) => GetItemNum((int)item);
}
