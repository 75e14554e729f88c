/*
 * Plants faults in copies of the game's tables and checks that ContentCheck reports them in the
 * right place. Inspect loads each table through Committed, applies a test's edits to a copy and
 * hands the check a loader that prefers the edited copies. The loaded tables themselves are never
 * changed, so the cache can serve all tests. Where a fault may have side effects, a test looks for
 * its finding among the others instead of comparing the whole list.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using Qingya.Tool;

namespace Qingya.Tests.Tools;

/// <summary>The check passes the game's own tables, and names each kind of fault that is planted in them.</summary>
public sealed class ContentCheckTests
{
    /// <summary>
    /// This must stay an id that no item has, since a real item could already have a source or a
    /// use.
    /// </summary>
    private const int UnusedId = 987_654;

    /// <summary>
    /// Keeps each table once it is loaded, so that the many cases below need not load it again.
    /// </summary>
    private static readonly ConcurrentDictionary<string, JsonElement> committed = [];

    [Fact]
    public void The_games_tables_are_sound()
    {
        var output = new StringWriter();

        Assert.True(ContentCheck.Run(output) == 0, output.ToString());
    }

    [Theory]
    [Trait("Category", "Slow")]
    [InlineData("item_ta", "mapid", "null", "wrong kind")]
    [InlineData("item_ta", "mapid", "987654", "is no row of item_map")]
    [InlineData("item_ta", "mapid", "1001", "is no row of item_map with \"maptype\" 3")]
    [InlineData("item_reward", "itemRate1", "[]", "is not as long as \"itemId1\"")]
    [InlineData("item_level", "exp", "1", "must be above the row before")]
    [InlineData("item_qianghua", "needNum", "[0,1]", "must be above 0")]
    [InlineData("item_commonreward", "rewardId", "1028", "is a counter")]
    [InlineData("item_vip", "ins", "[1,45,45]", "1 is not allowed")]
    [InlineData("item_monster", "hp", "2e9", "32 bits")]
    [InlineData("item_newequipins", "atk", "50000000", "a hit can leave 32 bits")]
    [InlineData("item_petins", "hp", "500000000", "32 bits")]
    [InlineData("item_tianfu", "quality", "3", "is not allowed", 0)]
    [InlineData("item_yuwai", "shopId", "2", "must be 5 to")]
    [InlineData("item_duihuan", "limitBuyLv", "1621", "is no row of item_level")]
    [InlineData("item_fuben", "mapId", "[9999999]", "9999999 is not allowed")]
    [InlineData("item_shenge", "needid", "1001", "must be the next stage")]
    [InlineData("item_shenge", "needid", "8001", "must be the next stage", 8001)]
    [InlineData("item_mifa", "ins", "2", "is not allowed", 1)]
    [InlineData("item_onlinermbshop", "type", "1", "is not allowed", 7)]
    [InlineData("item_map", "showrewardId", "[1002, 1002]", "shows more than 8 drops", 1001)]
    [InlineData("item_newequiprate", "costItem", "[1, 2]", "2 is not allowed", 1)]
    [InlineData("item_newdanfang", "desc", "\"每颗永久防御\"", "must end where the amount follows")]
    [InlineData("item_petdaishuquality", "rate", "[900, 500, 0, 10, 0]", "born sterile", 1)]
    public void A_bad_value_is_named_by_file_row_and_key(string file, string key, string value, string problem, int? row = null)
    {
        // The edit below sets this while Inspect runs, so it holds the id of the edited row by the
        // time of the assertion.
        var id = 0;

        var findings = Inspect((file, rows =>
        {
            // Without a row number the last row is edited, found by reference; otherwise it is the
            // row with that id. For \"item_vip\" no number is given, so its last row gets the bad
            // value.
            var edited = rows.First(each => row is null ? each == rows[^1] : (int)each!["id"]! == row)!;
            id = (int)edited["id"]!;
            // The text \"null\" parses to a null node, which is stored as a JSON null under the
            // key; that is how the first case gets its wrong kind of value.
            edited[key] = JsonNode.Parse(value);
        }
        ));

        Assert.Contains(findings,
            found => (found.File, found.Row, found.Key) == (file, id, key) && found.Problem.Contains(problem));
    }

    [Fact]
    public void A_missing_or_doubled_row_is_found()
    {
        var missing = Inspect(("item_tianfu", rows => rows.RemoveAll(row => (int)row!["id"]! == 0)));
        // The clone is needed because a JSON node can have only one parent, and adding the row
        // itself a second time would throw.
        var doubled = Inspect(("item_vip", rows => rows.Add(rows[0]!.DeepClone())));

        // The gap is reported on row 1011, where the area begins, and not on the missing row 1015.
        var gap = Inspect(("item_map", rows => rows.RemoveAll(row => (int)row!["id"]! == 1015)));

        // With its row gone there is no id to point to, so the finding names none.
        Assert.Equal([new Finding("item_tianfu", null, "id", "no row has 0")], missing);
        Assert.Equal([new Finding("item_vip", 1, "id", "stands twice")], doubled);
        Assert.Contains(new Finding("item_map", 1011, "id", "begins an area whose floors have a gap"), gap);
    }

    [Fact]
    public void A_missing_picture_or_figure_is_found()
    {
        var (item, pet) = (Cfg.Instance.Bag.DataList[0], Cfg.Instance.Pet.DataList[0]);

        // The tables stay as they are; only the file lookup is changed, to deny exactly these two
        // paths.
        var findings = ContentCheck.Inspect(Committed,
            path => path != "Texture/" + item.Icon && path != "Prefab/宠物/" + pet.Model2);

        var places = findings.Select(found => (found.File, found.Row, found.Key)).ToList();
        Assert.Contains(("item_bag", item.Id, "icon"), places);
        Assert.Contains(("item_pet", pet.Id, "model2"), places);
    }

    [Theory]
    [InlineData("item_shop", "needId", "nothing grants")]
    [InlineData("item_commonreward", "rewardId", "nothing takes")]
    public void An_item_without_a_source_or_without_a_use_is_found(string file, string key, string problem)
    {
        // The item is first added to the bag, so that the planted id refers to an existing row. As
        // a shop's price it is taken but never granted; as a reward it is granted but never taken.
        var findings = Inspect(("item_bag", AddUnusedItem), (file, rows => rows[0]![key] = UnusedId));

        Assert.Contains(findings,
            found => (found.File, found.Key, found.Problem) == (file, key, $"{problem} item {UnusedId}"));
    }

    [Fact]
    public void An_item_that_only_buys_itself_has_no_source()
    {
        // The shop row both asks for the item and hands it out, which must not count as a source,
        // since nobody could get the first one.
        var findings = Inspect(
            ("item_bag", AddUnusedItem),
            ("item_shop", rows => (rows[0]!["needId"], rows[0]!["itemId"]) = (UnusedId, UnusedId)));

        Assert.Contains(findings, found => found.Problem == $"nothing grants item {UnusedId}");
    }

    [Fact]
    public void Damage_reduction_that_adds_up_to_a_hundred_is_found()
    {
        // Two rows of 50 make exactly 100, while neither reaches the limit alone, so only a check
        // of the sum can find this.
        var findings = Inspect(("item_lianti", rows =>
        {
            foreach (var row in rows.Take(2))
            {
                (row!["ins"], row["insVal"]) = ((int)AttrType.MianShang, 50);
            }
        }
        ));

        Assert.Contains(findings,
            found => found.File == "item_lianti" && found.Problem.Contains("must stay below 100"));
    }

    private static void AddUnusedItem(JsonArray bag)
    {
        var item = bag[0]!.DeepClone();
        item["id"] = UnusedId;
        bag.Add(item);
    }

    private static JsonElement Committed(string file) => committed.GetOrAdd(file, Cfg.Loader);

    /// <summary>
    /// Each file may be named only once, as a second edit of it would be a duplicate key and throw.
    /// Every picture counts as present here, which keeps findings about missing files out of the
    /// results.
    /// </summary>
    private static IReadOnlyList<Finding> Inspect(params (string File, Action<JsonArray> Edit)[] edits)
    {
        var edited = edits.ToDictionary(each => each.File, each =>
        {
            var rows = JsonArray.Create(Committed(each.File))!;
            each.Edit(rows);
            return JsonSerializer.SerializeToElement(rows);
        });
        return ContentCheck.Inspect(file => edited.TryGetValue(file, out var rows) ? rows : Committed(file), _ => true);
    }
}
