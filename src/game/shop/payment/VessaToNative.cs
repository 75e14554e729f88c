namespace Qingya.Game;

/// <summary>Hands a purchase to the payment layer. A cancelled or failed one is never heard of again.</summary>
public static class VessaToNative
{
    public static void Pay(PayInfo payInfo, PayRoleInfo payRoleInfo) =>
        Platform.Current.Pay(payInfo, payRoleInfo);
}
