namespace Qingya.Game;

/// <summary>The first top-up's reward. The server marks the payment; the save marks the claim.</summary>
public static class FirstTopUp
{
    public const int PetId = 15;
    public const int PetGrowth = 95;

    private const string Marker = "aaaa";

    public static IReadOnlyList<(int ItemId, long Count)> Goods { get; } =
        [((int)BagItemType.灵石, 1_000_000), (ItemIds.FirstTopUpGift, 100), ((int)BagItemType.黄阶强化石, 100)];

    public static bool IsPaid => OnlineShopManager.Instance.m_buyTip.Contains(Marker);

    public static bool IsClaimed => AccountManager.Instance.m_getLiBaoTip.Contains(Marker);

    /// <summary>Grants the reward; the caller has seen that it is paid and unclaimed.</summary>
    public static void Claim()
    {
        PetManager.Instance.CreateByPetIdByCz(PetId, PetGrowth);
        foreach (var (itemId, count) in Goods)
        {
            BagManager.Instance.AddItemNum(itemId, count);
        }

        TipManager.Instance.ShowMsg("领取成功");
        AccountManager.Instance.m_getLiBaoTip += Marker;
        GameMgr.Instance.SaveData();
    }
}
