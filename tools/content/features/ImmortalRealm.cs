/*
 * Writes one row of income for each map, and along with it the boss and the map row that it points
 * to. AddTo runs AddMap for the ids from 1 up, then lists the arts for sale in a second table. The
 * order of the maps array decides level, income and which map comes before which.
 */
namespace Qingya.Tool;

/// <summary>The twenty maps of the immortal realm, their income, and the arts that the stele sells for it.</summary>
public sealed class ImmortalRealm : IRowSource
{
    private const int FirstMap = 300000;

    private static readonly (string Place, string Keeper, string Figure)[] maps =
    [
        ("接引台", "接引力士", "傀儡@金"), ("洗尘池", "池中鲤将", "鱼妖@金"), ("云阶", "扫云童子", "幽魂@白"),
        ("鹤鸣涧", "涧上苍鹰", "妖鹰@白"), ("芝田", "看田芝翁", "菇妖@紫"), ("琼林", "琼林树祖", "树妖@冰"),
        ("丹霞岭", "丹霞火使", "火灵@粉"), ("星槎渡", "渡口蟹仙", "巨蟹@靛"), ("织云坊", "织云蛛母", "毒蛛@银"),
        ("月桂庭", "月中玉蟾", "蟾蜍@银"), ("天马原", "逐日天狼", "妖狼@金"), ("雷鼓崖", "擂鼓神猿", "魔猿@紫"),
        ("弱水滨", "弱水玄蟒", "巨蟒@墨"), ("斩仙台", "执刑刀螳", "螳螂@血"), ("补天峰", "五色石灵", "石魔@橙"),
        ("观劫楼", "观劫天目", "魔眼@金"), ("忘机海", "忘机散人", "邪修@白"), ("擎天柱", "负天青牛", "牛魔@青"),
        ("混元宫", "混元真火", "火灵@紫"), ("天外青崖", "崖上故人", "邪修@碧"),
    ];

    public void AddTo(Catalog catalog)
    {
        catalog.Table("XianJie", Series.Of(maps.Length, id => AddMap(catalog, id)));
        var arts =
            from tier in Enumerable.Range(0, 5)
            from direction in Enumerable.Range(0, 4)
            from number in Enumerable.Range(1, 2)
            select (Item: Items.ImmortalArt(tier, direction, number), Tier: tier, Direction: direction);
        // Five tiers of four directions with two arts each give 40 rows. Ids follow that nesting:
        // the first art of tier 1 has eight before it and gets id 9, so a change to the nesting
        // renumbers the arts.
        catalog.Table("XianShuBiao", arts.Select((art, index) =>
            new { id = index + 1, itemId = art.Item, viewType = art.Direction, qualityType = art.Tier, needNum = 0 }));
    }

    /// <summary>
    /// Besides returning its row, this adds a boss and a map to the catalog, so it must run just
    /// once for each id.
    /// </summary>
    private static object AddMap(Catalog catalog, int id)
    {
        var (place, keeper, figure) = maps[id - 1];
        var level = Series.LevelAt(id, (1, 50), (6, 80), (11, 135), (16, 350), (maps.Length, 1200));
        // Boss and map share this number: 300000 for id 1, 300019 for id 20. Last relies on the
        // numbers having no gaps.
        var map = FirstMap + id - 1;
        catalog.Add(MonsterRow.Boss(map, keeper, figure + ":王", level, RewardRow.Nothing));
        catalog.Add(new MapRow(map, place, MapKind.Immortal, MonsterRow.Bystander, map)
        {
            Desc = $"击败{keeper}，此地便日夜为你产出仙力。",
            Scene = "仙宫",
            Level = level,
            Last = id == 1 ? 0 : map - 1,
        });

        // The first map alone pays for the cheapest draw, 20,000, in about a day.
        return new { id, mapId = map, rate = 12 + (4 * id) };
    }
}
