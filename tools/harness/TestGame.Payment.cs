namespace Qingya.Harness;

// The payment sheet that a click on a real-money button has opened.
public sealed partial class TestGame
{
    public bool IsPaying => Stage.Descendants<PaymentSheet>().Any();

    /// <summary>Confirms the sheet and waits for the server's answer, and for the goods if it was a yes.</summary>
    public TestGame ConfirmPayment() =>
        Click("确认支付").Await(() => !Stage.Descendants<PaymentSheet>().Any(sheet => sheet.IsWaiting)).Sync().Step();
}
