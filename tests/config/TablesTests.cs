/*
 * Tests how cfg.Tables turns JSON into typed rows. Its constructor asks a callback for each file
 * by name, so most tests go through Load, which hands over made-up JSON for one file and an empty
 * array for the rest, and then look at the rows or the exception. The last test reads every table
 * through Cfg.Loader and compares it with the shared Cfg.Instance.
 */
using System.Runtime.Serialization;
using System.Text.Json;

namespace Qingya.Tests.Config;

/// <summary>Loading the registry from files that the tests make up.</summary>
public sealed class TablesTests
{
    [Fact]
    public void The_registry_asks_for_its_108_files_once_each_and_in_order()
    {
        var asked = new List<string>();

        _ = new cfg.Tables(file =>
        {
            asked.Add(file);
            return JsonElement.Parse("[]");
        });

        // Distinct keeps the first of each name in order, so the two lists are equal only if no
        // name was asked for twice.
        Assert.Equal(asked, asked.Distinct());
        Assert.Equal((108, "item_equip", "item_vip", "item_lianti"), (asked.Count, asked[0], asked[17], asked[^1]));
    }

    [Fact]
    public void Rows_keep_the_order_of_the_file_and_are_found_by_id()
    {
        // The ids are unsorted, negative and zero, so neither sorting by id nor using the id as a
        // position would pass; the extra key in the second row must be ignored.
        var levels = Load("item_level", """
            [{"id":7,"name":"甲","exp":1}, {"id":-2,"name":"乙","exp":2,"extra":null}, {"id":0,"name":"丙","exp":3}]
            """).Level;

        Assert.Equal([7, -2, 0], levels.DataList.Select(row => row.Id));
        Assert.Same(levels.DataList[1], levels[-2]);
        Assert.Null(levels.GetOrDefault(1));
        Assert.Throws<KeyNotFoundException>(() => levels.Get(1));
    }

    /// <summary>
    /// 9007199254740993 is 2^53 + 1, which a double cannot hold, so the long column must not be
    /// read through one; the int column stops at int.MaxValue instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData("2.9", 2, 2)]
    [InlineData("-2.9", -2, -2)]
    [InlineData("1e3", 1000, 1000)]
    [InlineData("9007199254740993", int.MaxValue, 9007199254740993)]
    public void Whole_number_columns_cut_a_fraction_toward_zero(string number, int asInt, long asLong)
    {
        var row = Load("item_level", $$"""[{"id":{{number}},"name":"","exp":{{number}}}]""").Level.DataList[0];

        Assert.Equal((asInt, asLong), (row.Id, row.Exp));
    }

    [Fact]
    public void Nested_records_pairs_and_Chinese_keys_are_read()
    {
        var floor = Load("item_petta", """
            [{"id":1,"name":"","reward":[{"itemid":5,"itemNum":6,"itemRate":7}],"mapid":8}]
            """).PetTa[1];
        var span = Load("item_equipattrvalue", """[{"id":1,"备注":"攻击","valueSpan":[{"x":3,"y":4.5}]}]""")
            .EquipAttrValue[1];

        Assert.Equal([(5, 6, 7)], floor.Reward.Select(prize => (prize.Itemid, prize.ItemNum, prize.ItemRate)));
        Assert.Equal(("攻击", new FloatPair(3, 4.5f)), (span.备注, span.ValueSpan.Single()));
    }

    /// <summary>
    /// Key names are matched by case, strings and numbers are not converted into each other, and a
    /// null string, a row that is no object and a pair without its y are refused too.
    /// </summary>
    [Theory]
    [InlineData("item_level", """[{"Id":1,"name":"","exp":1}]""")]
    [InlineData("item_level", """[{"id":"1","name":"","exp":1}]""")]
    [InlineData("item_level", """[{"id":1,"name":null,"exp":1}]""")]
    [InlineData("item_level", """[{"id":1,"name":5,"exp":1}]""")]
    [InlineData("item_level", "[1]")]
    [InlineData("item_level", "{}")]
    [InlineData("item_petunlock", """[{"id":1,"ranVal":1}]""")]
    [InlineData("item_petunlock", """[{"id":1,"ranVal":[1,"2"]}]""")]
    [InlineData("item_petta", """[{"id":1,"name":"","reward":[5],"mapid":8}]""")]
    [InlineData("item_equipattrvalue", """[{"id":1,"备注":"","valueSpan":[{"x":3}]}]""")]
    [InlineData("item_chouka",
        """[{"id":1,"rewardNumId":1,"ispet":0,"rewardNum":1,"shopId":0,"quality":1,"rateValue":1}]""")]
    public void A_missing_key_or_a_value_of_the_wrong_kind_ends_the_load(string file, string json) =>
        Assert.Throws<SerializationException>(() => Load(file, json));

    /// <summary>
    /// Each row is well formed by itself, so only the repeated id 1 can stop the load, with an
    /// exception of another type than a bad value gives.
    /// </summary>
    [Fact]
    public void An_id_that_stands_twice_ends_the_load() => Assert.Throws<ArgumentException>(() =>
        Load("item_petunlock", """[{"id":1,"ranVal":[]}, {"id":2,"ranVal":[]}, {"id":1,"ranVal":[]}]"""));

    [Fact]
    public void The_shared_tables_parsed_side_by_side_hold_what_the_files_read_in_turn_hold()
    {
        var inTurn = new cfg.Tables(Cfg.Loader);

        foreach (var table in typeof(cfg.Tables).GetProperties())
        {
            Assert.Equal(Rows(table.GetValue(inTurn)), Rows(table.GetValue(Cfg.Instance)));
        }

        // The tables differ in type, so DataList is fetched by reflection, and the rows are
        // compared as JSON text, value by value and in order.
        static string Rows(object? table) =>
            JsonSerializer.Serialize(table!.GetType().GetProperty("DataList")!.GetValue(table));
    }

    private static cfg.Tables Load(string file, string json) =>
        new(name => JsonElement.Parse(name == file ? json : "[]"));
}
