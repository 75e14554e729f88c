/*
 * Checks the Map and Monster tables against what battles and map screens read from them. Check
 * starts with rules for monsters and maps as a whole, then narrows to single map types and fixed
 * ids, and ends with CheckIdleChains, which follows the links between the idle maps (Normal and
 * YaoJie). The fixed ids passed to HasIds must exist as rows, so renumbering one means changing
 * both the constant and the table.
 */
using static Qingya.Tool.IdRuns;

namespace Qingya.Tool;

/// <summary>What the battle and the map screen demand of maps and monsters.</summary>
internal static class MapRules
{
    public const int EndlessBoss = 1000002;

    private const int FirstMap = 1001;
    private const int TipCells = 8;
    private const int FirstImmortalMap = 300000;
    private const int CampMap = 4401;
    private const int EndlessMap = 499999;
    public const int CultivationMap = 9999999;
    private const int CultivationMonster = 1000001;
    private const int SteadyMonster = 499999;

    /// <summary>
    /// These are Monster ids. CampMap is also 4401, but it is a row of Map, so the two do not
    /// clash.
    /// </summary>
    private static readonly int[] UndyingBosses = [.. Run(4401, 4407)];

    public static void Check(Inspection tables)
    {
        tables["Monster"].HasIds([CultivationMonster, EndlessBoss, SteadyMonster, .. UndyingBosses])
            .Refers("item", "Reward").Positive("speed").Between("hp", 1, double.MaxValue)
            .Between("type", -1, TopLevel).Picture("prefabPath", "Prefab/模型/");

        var maps = tables["Map"].OneOf("maptype", Enum.GetValues<MapType>().Cast<int>())
            .Costs("needItem", "needNum").Refers("boosId", "Monster").Refers("showrewardId", "Reward", -1)
            .Refers("lastMap", "Map", 0, -1).Picture("Prefab", "Texture/场景/", "/sky")
            .Demand("boosId", row => row.Int("boosId") != row.Int("monsterId"), "is also the ordinary monster");
        // Without a first wave monsterId may point nowhere, so only maps with monsterNum above 0
        // are checked here.
        maps.Where(row => row.Int("monsterNum") > 0, "with a first wave").Refers("monsterId", "Monster");
        maps.Where(row => row.Id != CampMap, "but the camp's")
            .NoneOf("boosId", UndyingBosses).NoneOf("monsterId", UndyingBosses);

        tables.Maps(MapType.Normal).HasIds(FirstMap, CultivationMap);
        maps.Where("id", FirstMap).Between("lastMap", -1, 0);
        maps.Where("id", CultivationMap).OneOf("monsterId", CultivationMonster);
        tables.Maps(MapType.WuJin).HasIds(EndlessMap).OneOf("boosId", EndlessBoss);
        tables.Maps(MapType.WorldBoss).HasIds(CampMap).OneOf("boosId", UndyingBosses);

        var tipped = tables.Maps(MapType.Normal, MapType.YaoJie, MapType.Boss)
            .Where(row => row.Id != CultivationMap, "with a tip").Refers("minEquipLv", "MapSaoDang");

        // The tip has room for two lines of four drops, and as many sweep rewards.
        int Shown(IEnumerable<int> groups) =>
            groups.Select(tables["Reward"].Find).OfType<CheckedRow>().Sum(group => group.Ints("itemId1").Count(id => id != -1));
        // Shown adds up the groups it is given, skipping -1 entries and groups that are not found:
        // groups of 5 and 3 drops pass, 5 and 4 do not. It can take minEquipLv too, because
        // ItemRules demands a Reward group with the same id as each MapSaoDang row.
        tipped.Demand("showrewardId", map => Shown(map.Ints("showrewardId")) <= TipCells, $"shows more than {TipCells} drops")
            .Demand("minEquipLv", map => Shown([map.Int("minEquipLv")]) <= TipCells, $"shows more than {TipCells} rewards");
        tables.Maps(MapType.XianJie).Numbered(from: FirstImmortalMap);
        CheckIdleChains(tables);
    }

    /// <summary>A win moves on to id + 1, and "challenge" shows only while the next map points back.</summary>
    private static void CheckIdleChains(Inspection tables)
    {
        var idle = tables.Maps(MapType.Normal, MapType.YaoJie);
        idle.Refers("monsterId", "Monster").Refers("nextMap", idle).Each(map =>
        {
            map.Demand(map.Id % 10 != 0, "id", "is floor 0");
            map.Demand(
                tables["Map"].Find(map.Id + 1) is null || idle.Find(map.Id + 1) is not null,
                "id",
                "is followed by a map that is not idle");
            // A map that names itself as next passes, which lets a chain end. An unknown nextMap
            // gives null here and is left to Refers above.
            var next = idle.Find(map.Int("nextMap"));
            map.Demand(next is null || next == map || next.Int("lastMap") == map.Id, "nextMap", "does not point back");
        });

        // An area's floors are its id's last digit, and a win steps to the next one.
        foreach (var area in idle.All.Where(map => map.Id != CultivationMap).GroupBy(map => map.Id / 10))
        {
            // Ids 1011, 1012 and 1014 give floors 1, 2, 4 against an expected 1, 2, 3, and the
            // finding goes to one row of the area. CultivationMap would fail as a lone floor 9, so
            // it is left out.
            var floors = area.Select(map => map.Id % 10).Order().ToArray();
            area.First().Demand(floors.SequenceEqual(Run(1, floors.Length)), "id", "begins an area whose floors have a gap");
        }
    }
}
