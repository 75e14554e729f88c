/*
 * Takes one character through the shops, raising its level and wealth as it goes. Each gift or
 * manager change comes before the screen that should show it is opened. Captions select the tabs,
 * and Escape closes one screen before the next.
 */
namespace Qingya.Tool;

/// <summary>The market, the exchanges, the outer-realm shop and the VIP token.</summary>
internal sealed class ShopShots : IShots
{
    public void Take(Gallery gallery)
    {
        using var game = TestGame.NewCharacter().AtLevel(8).Give(BagItemType.灵石, 368_000);
        // The item is read from the shop's own list, so the button is found beside whichever name
        // that list puts first.
        var first = Cfg.Instance.Bag.Get(game.Get<ShopManager>().GetShopListById(1)[0].ItemId);
        gallery.Save(game.Click("坊市").Click("Button", beside: first.Name).Run(seconds: 3), "ShopUI");
        game.AtLevel(60).Get<NewLianDanManager>().LearnDanFang(Cfg.Instance.NewDanFang.DataList[0].Id);
        gallery.Save(game.Click("功法"), "ShopUI-books");
        gallery.Save(game.Click("丹药"), "ShopUI-medicine");
        gallery.Save(game.Click("仙缘"), "ShopUI-rarities");

        // Rows with Id 1, 4, 7 and so on have their prices given, so the exchange opens with means
        // for about a third of them.
        foreach (var (itemId, count) in Cfg.Instance.DuiHuan.DataList.Where(row => row.Id % 3 == 1)
            .SelectMany(ShopManager.PriceOf))
        {
            game.Give(itemId, count);
        }

        gallery.Save(game.Press(Key.Escape).Open<DuiHuanUI>(), "DuiHuanUI");
        gallery.Save(game.Click("神通"), "DuiHuanUI-books");
        gallery.Save(game.Click("信物"), "DuiHuanUI-tokens");
        gallery.Save(game.Press(Key.Escape).Open<ShenMiUI>(), "ShenMiUI");

        game.Press(Key.Escape).Get<JieYuManager>().m_curMoney = 1260;
        game.Open<ShopJieYuUI>(new ShopJieYuUIArgs(Cfg.Instance.YuWai.DataList[1].ShopId));
        gallery.Save(game, "ShopJieYuUI");
        gallery.Save(game.Click("Button"), "ShopJieYuUI-confirm");

        var vip = game.Press(Key.Escape).Press(Key.Escape).Give(BagItemType.Vip经验, 14).Get<VipManager>();
        (vip.m_curVipLv, vip.m_curReardNum) = (4, 9);
        gallery.Save(game.Open<JiYuanLingUI>(), "JiYuanLingUI");
    }
}
