using Qingya.Protocol;
using SkiaSharp;

namespace Qingya.Game;

/// <summary>Stands in for a payment service: no money moves, and the game server is told of the order.</summary>
public sealed class PaymentSheet : Widget
{
    // The server is reached directly, as it is by the game connection.
    private static readonly HttpClient http =
        new(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>One order a sheet: if its answer is lost, confirming again cannot buy the goods twice.</summary>
    private readonly PaymentNotice order;
    private readonly Label status;
    private readonly Button[] controls;

    private PaymentSheet(PayInfo purchase, PayRoleInfo buyer)
    {
        order = new PaymentNotice($"{Guid.NewGuid():N}", purchase.moneyNum, purchase.extraInfo);
        var (cancel, confirm) = (Button("取消", Destroy), MainButton("确认支付", Confirm));
        var sheet = Add(Popup("测试支付",
            Icon("物品/元宝", 120),
            Title($"{purchase.moneyNum}元", 44).Centered(),
            Text($"这是一笔测试支付，{Good("不会扣除任何真实钱款")}。").Centered(),
            Stat("商品", $"{purchase.shopName} ×{purchase.buyNum}"),
            Stat("角色", buyer.roleName).With(slot => slot.ValueLabel.Verbatim()),
            Stat("区服", buyer.serverName),
            status = Text().Named("status").Verbatim().Centered().Hidden(),
            Actions(cancel, confirm)));
        controls = [cancel, confirm, sheet.CloseControl];
        sheet.Active = true;
        sheet.Closing += Destroy;
    }

    /// <summary>The order is on its way. It can no longer be cancelled, since the server may have stored it.</summary>
    public bool IsWaiting
    {
        get;
        private set
        {
            field = value;
            Array.ForEach(controls, control => control.IsEnabled = !value);
        }
    }

    public static void Show(PayInfo purchase, PayRoleInfo buyer) =>
        Stage.Current.UILayer.Add(new PaymentSheet(purchase, buyer));

    private async void Confirm()
    {
        IsWaiting = true;
        Say("正在通知服务器……", Theme.Quiet);
        var receipt = await Send(Platform.Current.Servers);
        IsWaiting = false;
        if (receipt.Stored)
        {
            Destroy();
            TipManager.Instance.ShowMsg("支付成功");
            NativeToVessa.Instance.OnPayActionSuccess();
        }
        else
        {
            Say(receipt.Message, Theme.Bad);
        }
    }

    private async Task<PaymentReceipt> Send(IServerLocator servers)
    {
        try
        {
            return await order.SendAsync(http, await servers.HttpAddress());
        }
        catch (Exception error)
        {
            // Whatever kept the embedded server from starting, the sheet must not stay locked.
            Log.Error("The payment notice was not sent: " + error.Message);
            return PaymentReceipt.Unreachable;
        }
    }

    private void Say(string text, SKColor color) => (status.Text, status.Color, status.Active) = (text, color, true);
}
