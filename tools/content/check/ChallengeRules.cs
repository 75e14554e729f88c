/*
 * Checks the tables of the game's challenges against each other and against the maps of the
 * matching type. Check takes the tables in turn and hands trials, dungeons and the outer realm to
 * methods of their own. Demands are chained on a set of rows; Where returns a narrower set, and
 * what follows it binds only those rows, so a set that is needed again is kept in a variable.
 */
using static Qingya.Tool.IdRuns;

namespace Qingya.Tool;

/// <summary>What towers, dungeons, rebirth and the other realms demand of their rows.</summary>
internal static class ChallengeRules
{
    private const int TrialFloors = 99;
    private const int PreviewCells = 7;
    /// <summary>
    /// BonusCeiling multiplies the WuJin bonuses by a cap of its own with the same value, so the
    /// two must change together.
    /// </summary>
    private const int NodeCap = 500;

    /// <summary>A boss of this name takes its health from the player who holds its post.</summary>
    private const string HeldBossName = "yuwaiboss";

    public static void Check(Inspection tables)
    {
        tables["Ta"].Numbered().Positive("rewardNum").Refers("mapid", tables.Maps(MapType.Tower));
        CheckTrial(tables["RoleTa"], tables.Maps(MapType.RoleBoss));
        CheckTrial(tables["PetTa"], tables.Maps(MapType.PetBoss));
        CheckTrial(tables["DuanZaoTa"], tables.Maps(MapType.DuanZao));
        CheckDungeons(tables);
        CheckOuterRealm(tables);

        tables["ZhuanShengBoss"].Numbered().Refers("needlv", "Level").Refers("monsterId", "Monster")
            .Refers("mapid", tables.Maps(MapType.ZhuanSheng));
        tables["WuJin"].AtLeastRows(1).OneOf("ins", [.. GeneralBonuses, 1, 2, 3, 5, 40])
            .Where(row => row.Int("isBaiFen") > 0, "with a cap").OneOf("maxLv", NodeCap);

        var immortalMaps = tables.Maps(MapType.XianJie);
        // Refers asks that each row's map exists, Covers that each such map has a row, and Unique
        // that no map has two: together they pair rows and maps one to one.
        tables["XianJie"].Refers("mapId", immortalMaps).Covers("mapId", immortalMaps.Column("id")).Unique("mapId")
            .Positive("rate");
        tables["BossReward"].OneOf("isTeam", 0, 1).Covers("isTeam", 0, 1).Length(1, "rewardItem")
            .Grants("rewardItem", "rewardNum");
    }

    /// <summary>
    /// The three trials share these demands and differ only in their table and in the type of map
    /// that mapid may name.
    /// </summary>
    private static void CheckTrial(CheckedRows floors, CheckedRows maps) => floors.Numbered(TrialFloors)
        .Refers("mapid", maps).NotEmpty("reward").Grants("reward.itemid", "reward.itemNum").Weights("reward.itemRate");

    private static void CheckDungeons(Inspection tables)
    {
        // Only the first entries of needNum and rewardId are weighed by the two demands at the
        // end. The preview counts the first group's items without the -1 entries, so [5, 8, -1]
        // counts as 2. If that group has no Reward row the count is null, and null <= 7 is false,
        // so the demand fails as well.
        var dungeons = tables["FuBen"].Between("type", 0, 4).Covers("type", 4).Refers("needLv", "Level")
            .NotEmpty("mapId", "needItem", "rewardId").Parallel("needItem", "needNum").Takes("needItem", -1)
            .Refers("rewardId", "Reward", -1)
            .Demand("needNum", row => row.Int("needNum") == 1, "must begin with 1")
            .Demand(
                "rewardId",
                row => tables["Reward"].Find(row.Int("rewardId"))?.Ints("itemId1")
                    .Count(id => id != -1) <= PreviewCells,
                $"must begin with a group of at most {PreviewCells} items");
        dungeons.Where("type", 0).Refers("mapId", tables.Maps(MapType.Dungeon));

        // The retreat is entered through its one door, and only there.
        var retreat = dungeons.Where("type", 4);
        retreat.Demand("type", retreat.Count == 1, "needs exactly one row of type 4").OneOf("mapId", MapRules.CultivationMap);
        dungeons.Where(row => row.Int("type") != 4, "of other types").NoneOf("mapId", MapRules.CultivationMap);
        // Ids and types do not run in step here: id 3 belongs to type 1, id 4 to type 3 and id 5
        // to type 2.
        dungeons.Where("type", 1).HasIds(3);
        dungeons.Where("type", 3).HasIds(4);
        dungeons.Where("type", 2).HasIds(5);
    }

    private static void CheckOuterRealm(Inspection tables)
    {
        var worlds = tables["YuWai"].Numbered().Refers("limitMinLv", "Level");
        // The isNPc demand holds when exactly one side is true: a boss named yuwaiboss with isNPc
        // true fails, and so does one of another name with isNPc false. A BossId without a Monster
        // row counts as another name.
        var posts = tables["YuWaiBoss"].Positive("id").Refers("worldId", worlds).Between("worldPos", 1, 12)
            .Unique("BossId").Refers("BossId", "Monster").Refers("BossId", tables.Maps(MapType.JieYu))
            .Demand(
                "isNPc",
                post => tables["Monster"].Find(post.Int("BossId"))?.Text("name") == HeldBossName != post.Flag("isNPc"),
                $"must be false exactly when the boss is named {HeldBossName}");
        // BossId must name both a monster and a map, so with this rule one number serves
        // throughout: boss 7 needs monster 7 and map 7, whose boosId is 7.
        tables.Maps(MapType.JieYu).Demand("boosId", map => map.Int("boosId") == map.Id, "must be the map's own id");
        worlds.Each(world => posts.Where("worldId", world.Id).Covers("worldPos", Run(1, 12)));
    }
}
