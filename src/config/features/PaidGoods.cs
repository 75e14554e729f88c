/*
 * Loads the articles and gift packs sold for real money. Each table passes its JSON root and a row
 * factory to its base, and each row reads its columns once, while it is constructed, into
 * properties without setters.
 */
namespace cfg.item;

/// <summary>The paid articles; each id is a product id.</summary>
public sealed class OnlineRmbShop(JsonElement root)
    : Table<OnlineRmbShopCfg>(root, OnlineRmbShopCfg.DeserializeOnlineRmbShopCfg);

/// <summary>One paid article.</summary>
public sealed class OnlineRmbShopCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    /// <summary>
    /// Holds a PaidGoodsType value as a plain number, which decides how Num is read: type 2 with
    /// num 30 means 30 more days of the month card.
    /// </summary>
    public int Type { get; } = row.Int("type");
    public int ItemId { get; } = row.Int("itemId");
    public int Num { get; } = row.Int("num");
    public int Price { get; } = row.Int("price");
    /// <summary>
    /// The column is spelled "SaveTip" here but "saveTip" in the gift packs.
    /// </summary>
    public string SaveTip { get; } = row.Text("SaveTip");

    public static OnlineRmbShopCfg DeserializeOnlineRmbShopCfg(JsonRow row) => new(row);
}

/// <summary>The paid gift packs; each id is a product id.</summary>
public sealed class RmbLiBao(JsonElement root) : Table<RmbLiBaoCfg>(root, RmbLiBaoCfg.DeserializeRmbLiBaoCfg);

/// <summary>One paid gift pack.</summary>
public sealed class RmbLiBaoCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int[] RewardId { get; } = row.Ints("rewardId");
    public int[] RewardNum { get; } = row.Ints("rewardNum");
    public int IsShow { get; } = row.Int("isShow");
    public int[] Server { get; } = row.Ints("Server");
    public int Rmb { get; } = row.Int("rmb");
    public string RmbDes { get; } = row.Text("rmbDes");
    public string Zhekou { get; } = row.Text("zhekou");
    public int LimitLv { get; } = row.Int("limitLv");
    public string SaveTip { get; } = row.Text("saveTip");

    /// <summary>
    /// Serves as the delegate for the table's base constructor, since C# cannot pass a constructor
    /// as a method group.
    /// </summary>
    public static RmbLiBaoCfg DeserializeRmbLiBaoCfg(JsonRow row) => new(row);
}
