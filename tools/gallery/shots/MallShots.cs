/*
 * Buys its way through the paid screens with a single online character. The first purchase goes
 * through the visible payment sheet, and later ones are made with PayFor, which needs no clicks.
 * Several steps run the game for a few seconds before the picture. The spending pages come last,
 * because they build on the purchases made before them.
 */
namespace Qingya.Tool;

/// <summary>Everything that costs the server currency or real money, on a real server.</summary>
internal sealed class MallShots : IShots
{
    public void Take(Gallery gallery)
    {
        using var game = TestGame.Online().AtLevel(30);
        gallery.Save(game.Click("福利"), "MainActivityUI");
        // The button carries the price as its label, so it is found through the price of the goods
        // and follows a change of it.
        gallery.Save(game.Click($"{PaidGoods.PriceOf(PaidGoods.FirstTopUp)}元"), "PaymentSheet");
        gallery.Save(game.ConfirmPayment().Run(seconds: 3), "ShouChongUI-paid");
        gallery.Save(game.Click("月卡"), "MainActivityUI-cards");

        gallery.Save(game.Press(Key.Escape).Click("基金"), "JiJinUI");
        // The level is lowered to 12 for the free reward and put back to 30 for the fund reward,
        // so the two claims are made at different levels.
        game.PayFor(PaidGoods.Fund).AtLevel(12).Click("领取免费奖励").AtLevel(30).Click("领取基金奖励");
        gallery.Save(game.Run(seconds: 3), "JiJinUI-bought");

        // These are paid for before the mall opens, so its pages already show their effects.
        game.PayFor(PaidGoods.CurrencyPacks.ElementAt(2).Id).PayFor(PaidGoods.MonthCard).PayFor(PaidGoods.Privilege);
        gallery.Save(game.Press(Key.Escape).Click("地图").Click("仙城").Click("商城").Run(seconds: 3), "ShangChengUI");
        gallery.Save(game.Click("Button").Click("+1").Click("+1"), "ShangChengUI-count");
        gallery.Save(game.Press(Key.Escape).Click("修行"), "ShangChengUI-cultivation");
        gallery.Save(game.Click("礼包").Click("Button", beside: "每日锻造礼"), "ShangChengUI-confirm");
        gallery.Save(game.Click("确定").Run(seconds: 3), "ShangChengUI-packs");
        gallery.Save(game.Click("充值"), "ShangChengUI-top-up");
        gallery.Save(game.Press(Key.Escape).Click("特惠"), "ShangChengUI-paid-packs");
        gallery.Save(game.Press(Key.Escape).Click("月卡"), "YueKaUI");
        gallery.Save(game.Press(Key.Escape).Click("累充").Click("领取").Run(seconds: 4), "XiaoFeiUI");
        gallery.Save(game.Click("积分兑换"), "JiFenUI");
        gallery.Save(game.Click("Button").Click("+10"), "JiFenUI-count");
    }
}
