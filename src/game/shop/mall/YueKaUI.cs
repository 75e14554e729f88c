/*
 * Offers three cards for real money, two of them with a daily gift. The state lives in
 * OnlineShopManager, VipManager and AccountManager, and Update copies it into the cards that Build
 * has created. Buying and claiming only pass requests on, so a card changes once the managers'
 * state has changed and Update runs again.
 */
namespace Qingya.Game;

/// <summary>The month card, the permanent card and the privilege: buying them, and the cards' daily gifts.</summary>
/// <param name="isPanel">It sits among the activities, and so has no frame of its own.</param>
public sealed class YueKaUI(bool isPanel) : BaseUI
{
    private PassCard m_month = null!;
    private PassCard m_permanent = null!;
    private PassCard m_privilege = null!;

    /// <summary>
    /// Without an argument the cards get a dialog frame of their own, which Build chooses by
    /// isPanel.
    /// </summary>
    public YueKaUI()
        : this(isPanel: false)
    {
    }

    private static OnlineShopManager Shop => OnlineShopManager.Instance;

    private static VipManager Vip => VipManager.Instance;

    public static void GetDailyReward() => Claim(Vip.m_isGetYueKa, Shop.RequestGetDailyRewardData);

    public static void GetNianReward() => Claim(Vip.m_isGetNianKa, Shop.RequestGetYearRewardData);

    /// <summary>Buys the card with that id.</summary>
    public static void BuyRMB(int idx) => Shop.PayMoney(idx);

    protected override Widget Build()
    {
        var cards = Column(
            m_month = new PassCard(PaidGoods.MonthCard, "商铺/月卡", "修炼速度+5，另开一座兽栏", BuyRMB)
                .WithGift([ItemIds.DailyGiftA, ItemIds.DailyGiftB], GetDailyReward),
            m_permanent = new PassCard(PaidGoods.PermanentCard, "商铺/永久卡", "修炼速度+10，另开一座兽栏", BuyRMB)
                .WithGift([ItemIds.YearlyGiftA, ItemIds.YearlyGiftB], GetNianReward),
            m_privilege = new PassCard(PaidGoods.Privilege, "商铺/特权卡", "免看视频即得奖励，另开一座兽栏", BuyRMB));
        return isPanel ? cards : Dialog("月卡", cards);
    }

    /// <summary>
    /// Asks for newer data, while OnShow draws what the managers already hold; the listener draws
    /// again when RefreshOnlineShop is raised.
    /// </summary>
    protected override void OnEnable() => Shop.RequestUpdateShopData();

    protected override void AddListeners() => AddEventListener<int>(EventID.RefreshOnlineShop, _ => Update());

    protected override void OnShow() => Update();

    protected override void Update()
    {
        // With m_yueKaNum at 12 an active card reads "剩余:12"; without the card the text is empty.
        m_month.Show(Shop.IsYueKa(), Shop.IsYueKa() ? $"剩余:{Shop.m_yueKaNum}" : "", Vip.m_isGetYueKa);
        m_permanent.Show(Shop.IsNianKa(), Shop.IsNianKa() ? "永久有效" : "", Vip.m_isGetNianKa);
        var isPrivileged = AccountManager.Instance.IsVip();
        // This card was built without WithGift, so it has no claimed flag to pass.
        m_privilege.Show(isPrivileged, isPrivileged ? "已开通" : "");
    }

    /// <summary>
    /// The flag is read at the moment of the click and is not changed here, so a second click is
    /// turned away only after VipManager's flag has been set.
    /// </summary>
    private static void Claim(bool isClaimed, Action request)
    {
        if (isClaimed)
        {
            TipManager.Instance.ShowMsg("今日已领取!");
        }
        else
        {
            request();
        }
    }
}
