/*
 * Builds the server's configuration tables from a handful of rows in memory instead of the game's
 * data files. When a table is asked for by file name, Load finds its rows in Rows, learns the row
 * class by reflection and has Fill complete each row with empty values. A table that has no entry
 * here loads as empty. Tests count on these numbers, so changing a rate, price or limit changes
 * what they expect.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using cfg.item;

namespace Qingya.Tests.Server;

/// <summary>A few rows of each table that the server reads, so its tests do not move when the game is tuned.</summary>
internal static class ServerTables
{
    /// <summary>
    /// Each key serves both as the end of the file name and as the name of a property of
    /// cfg.Tables, so it must match that property exactly. The members of a row must match the
    /// column names in the same way: a misspelt one is ignored without an error, and its column is
    /// left empty.
    /// </summary>
    private static readonly Dictionary<string, object[]> Rows = new()
    {
        [nameof(ServerConfig)] = [new { Id = 1 }, new { Id = 2 }],
        [nameof(Level)] = [.. Enumerable.Range(1, 30).Select(Id => new { Id })],
        [nameof(ZhiYe)] = [new { Id = 1 }, new { Id = 2 }, new { Id = 3 }],
        [nameof(Bag)] = [new { Id = 7 }],
        [nameof(VIP)] = [new { Id = 1, RewardMoney = 15 }],
        [nameof(ChengJiu)] = [new { Id = 4, ShowWorldMsg = "剑仙#驾临此界，诸位道友速来拜见#" }],
        [nameof(OnlineShop)] =
        [
            new { Id = 10, IsLiBao = -1, ItemId = 7, ItemNum = 5, Price = 100 },
            new { Id = 11, IsLiBao = 1, IsYaerDay = -1, LimitDay = 2, Price = 30 },
            new { Id = 12, IsLiBao = 1, IsYaerDay = 1, LimitDay = 1, Price = 40 },
        ],
        [nameof(OnlineRmbShop)] =
        [
            new { Id = 1, Type = (int)PaidGoodsType.Currency, Num = 600, Price = 6 },
            new { Id = 2, Type = (int)PaidGoodsType.MonthCard, Num = 30, Price = 6 },
            new { Id = 3, Type = (int)PaidGoodsType.PermanentCard, Price = 6 },
            new { Id = 4, Type = (int)PaidGoodsType.Privilege, Price = 6 },
            new { Id = 9, Type = (int)PaidGoodsType.Fund, Price = 6 },
            new { Id = 16, Type = (int)PaidGoodsType.FirstTopUp, Price = 6 },
        ],
        [nameof(RmbLiBao)] = [new { Id = 101, Rmb = 6, RewardId = new[] { 7, 8 }, RewardNum = new[] { 70, 80 } }],
        [nameof(YuWai)] = [new { Id = 1, ShopId = 21 }, new { Id = 2, ShopId = 22 }],
        [nameof(YuWaiBoss)] =
        [
            new { Id = 1, WorldId = 1, Rate = 50 },
            new { Id = 2, WorldId = 1, Rate = 10, IsNPc = true },
            new { Id = 3, WorldId = 2, Rate = 70 },
        ],
        [nameof(Shop)] =
        [
            new { Id = 1, ShopId = 1, ItemId = 6 },
            new { Id = 2, ShopId = 21, ItemId = 7, NeedNum = 20, Limit = 2 },
            new { Id = 3, ShopId = 22, ItemId = 8, NeedNum = 20, LimitBuyLv = 9 },
        ],
    };

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below Rows, which Load reads.
    /// The one instance is shared by all tests that use it.
    /// </summary>
    public static cfg.Tables Small { get; } = new(Load);

    private static JsonElement Load(string file)
    {
        var name = Rows.Keys.FirstOrDefault(key => file.Equals("item_" + key, StringComparison.OrdinalIgnoreCase));
        if (name is null)
        {
            return JsonElement.Parse("[]");
        }

        // The row class is the first type argument of the generic base class of the table's own
        // class.
        var rowType = typeof(cfg.Tables).GetProperty(name)!.PropertyType.BaseType!.GenericTypeArguments[0];
        return JsonSerializer.SerializeToElement(Rows[name].Select(row => Fill(rowType, row)));
    }

    // Every column is required, under a key that may begin with either case; those not given are left empty.
    private static JsonObject Fill(Type rowType, object given)
    {
        var row = new JsonObject();
        foreach (var column in rowType.GetProperties())
        {
            var type = column.PropertyType;
            // A column of any type other than a string or a value type gets an empty array, and a
            // number that is not given becomes 0.
            var value = given.GetType().GetProperty(column.Name)?.GetValue(given)
                ?? (type == typeof(string) ? "" : type.IsValueType ? Activator.CreateInstance(type) : new int[0]);
            row[column.Name] = JsonSerializer.SerializeToNode(value);
            row[char.ToLowerInvariant(column.Name[0]) + column.Name[1..]] = JsonSerializer.SerializeToNode(value);
        }

        return row;
    }
}
