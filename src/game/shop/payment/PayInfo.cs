/*
 * Holds the two halves of an order, the purchase and its buyer, as the plain values that
 * Platform.Pay and PaymentSheet take.
 */
namespace Qingya.Game;

/// <summary>One real-money purchase.</summary>
public sealed class PayInfo(int moneyNum, int shopId, string shopName, int buyNum, string shopDes, PayExInfo extraInfo)
{
    public int moneyNum = moneyNum;
    /// <summary>
    /// Id 0 becomes an empty string, 16 becomes "16".
    /// </summary>
    public string shopId = shopId == 0 ? "" : $"{shopId}";
    public string shopName = shopName;
    public int buyNum = buyNum;
    public string shopDes = shopDes;
    /// <summary>
    /// Serialised on construction, so later changes to the PayExInfo do not reach the order.
    /// </summary>
    public string extraInfo = extraInfo.ToJson();
}

/// <summary>The buyer of a real-money purchase.</summary>
public sealed class PayRoleInfo(string roleId, string roleName, int lv, int serverId, string serverName)
{
    public string roleId = roleId;
    public string roleName = roleName;
    public int roleLv = lv;
    public string serverId = serverId > 0 ? $"{serverId}" : "";
    public string serverName = serverName;
    public int moneyNum;
    public int curVuip;
}
