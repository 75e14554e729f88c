/*
 * Sells the one-time first top-up and hands over its goods, showing exactly one of three widgets
 * at a time: the pay button, the claim button or the claimed mark. Paying goes through
 * OnlineShopManager and the state is read from FirstTopUp, so the widgets change only when OnShow
 * runs: on opening, after a claim, or on RefreshOnlineShop.
 */
namespace Qingya.Game;

/// <summary>The first top-up, a panel of the activities: one small payment for a rare pet and supplies.</summary>
public sealed class ShouChongUI : BaseUI
{
    private const float PollSeconds = 1;

    private float timer;
    private TextButton m_buyBtn = null!;
    private TextButton m_getBtn = null!;
    private Widget m_hasGet = null!;

    public static void BuyItem() => OnlineShopManager.Instance.PayMoney(PaidGoods.FirstTopUp);

    public static void AndroidEvent() => OnlineShopManager.Instance.RequestUpdateShopData();

    public void GetRewad()
    {
        // Nothing that Claim may report is looked at. OnShow reads the flags again, so the button
        // gives way to the mark only once IsClaimed is true.
        FirstTopUp.Claim();
        OnShow();
    }

    protected override Widget Build()
    {
        var pet = Cfg.Instance.Pet.Get(FirstTopUp.PetId);
        var offer = Cfg.Instance.OnlineRmbShop.Get(PaidGoods.FirstTopUp);
        return Column(
            Banner("商铺/首充", 500,
                Portrait("类型UI/宠物头像/" + pet.Icon, 220).At(Anchor.Center, y: -20),
                Pill($"{pet.Name} · 成长{FirstTopUp.PetGrowth}").Colored(Theme.Gold).At(Anchor.Bottom)),
            Section("首充即赠", Items(FirstTopUp.Goods, 104).Gap(36)),
            Quiet($"另得{offer.Num}灵晶。每位道友仅此一次。").Centered(),
            Stack(
                m_buyBtn = Shelf.MoneyButton(offer.Price, BuyItem).Width(280),
                m_getBtn = MainButton("领取", GetRewad).Width(280),
                m_hasGet = Shelf.Claimed())
            .Height(58));
    }

    protected override void AddListeners() => AddEventListener<int>(EventID.RefreshOnlineShop, _ =>
    {
        Log.Error("收到了刷新事件了！");
        OnShow();
    });

    protected override void OnShow()
    {
        Log.Error("当前的购买数据是" + OnlineShopManager.Instance.m_buyTip);
        m_buyBtn.Active = !FirstTopUp.IsPaid;
        m_getBtn.Active = FirstTopUp.IsPaid && !FirstTopUp.IsClaimed;
        m_hasGet.Active = FirstTopUp.IsPaid && FirstTopUp.IsClaimed;
    }

    protected override void Update()
    {
        // Setting the timer to 0 drops the overshoot: with frames of 0.4 the third reaches 1.2 and
        // sends a request, and the next wait starts from 0, not 0.2.
        timer += Time.Delta;
        if (timer > PollSeconds)
        {
            timer = 0;
            AndroidEvent();
        }
    }
}
