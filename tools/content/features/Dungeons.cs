/*
 * Builds the six keyed dungeons and the free door to the retreat. AddTo writes the retreat's
 * reward and door directly, then passes each dungeon to Add, which makes its reward, monsters, map
 * and door. These rows refer to one another by number, and all the numbers derive from the
 * dungeon's position in the array. Payouts come from Pace and Supply, so they follow any retuning
 * there.
 */
namespace Qingya.Tool;

/// <summary>The six dungeons that a key opens, and the door of the cultivation retreat.</summary>
public sealed class Dungeons : IRowSource
{
    private const int RetreatDoor = 1;
    private const int RetreatMap = 9999999;
    private const int RetreatType = 4;
    private const int FirstDungeon = 11;
    /// <summary>
    /// Stands in needItem for a door that asks for no key; Door still writes a needNum of 1 beside
    /// it.
    /// </summary>
    private const int NoItem = -1;

    /// <summary>What one run pays of each of its materials, in days of it.</summary>
    private const double HaulDays = 0.2;

    /// <summary>
    /// Append new dungeons at the end, because inserting one renumbers the doors, rewards, maps and
    /// monsters after it. Each guaranteed material must have a figure in Supply, or the lookup
    /// throws; the rare prize is not looked up, so it can be any item.
    /// </summary>
    private static readonly Dungeon[] dungeons =
    [
        new("废弃矿洞", "洞窟", 12, "矿工早已散去，石头却自己走动起来。盛产玄铁与强化石。", "洞蝠 蝙蝠", "矿脉石王 石魔",
            [Items.Iron, Items.StrengthStone(1), Items.Ember], Items.Furnace(1)),
        new("沉银古渡", "东海", 22, "运银的官船沉在渡口，水鬼至今还在数钱。盛产仙缘币与转运珠。", "水鬼 幽魂@碧", "吞舟老蟒 巨蟒@银",
            [Items.FateCoin, Items.WheelCoin, Items.HeavenJade], Items.Pouch(2)),
        new("荒芜药谷", "竹林", 35, "药圃百年无人照看，草木都成了精。盛产灵露与灵液。", "药菇 菇妖", "千年药王 树妖@碧",
            [Items.Dew, Items.TreeLiquid(1), Items.TreeLiquid(2)], Items.HerbSeed(3)),
        new("藏经残阁", "枫谷", 50, "宗门已灭，傀儡还在替它守着书。盛产残页与篆刻之材。", "守书傀 傀儡", "执卷残魂 幽魂@青",
            [Items.Page, Items.Engraving(1), Items.Engraving(2), Items.LawStone(2)], Items.Tea),
        new("古战遗冢", "大漠", 75, "鼓声每夜响起，亡者仍在列阵。盛产法宝与阵法碎片。", "枯骨卒 骷髅", "无归将军 僵尸@血",
            [Items.TreasureShard(3), Items.FormationShard(3), Items.StrengthStone(3)], Items.SoulStone(3)),
        new("沉渊龙宫", "东海", 110, "龙王不知去向，满宫珍宝由虾蟹看管。盛产天阶之材。", "巡海卒 鱼妖", "镇殿蟹帅 巨蟹@金",
            [Items.TreasureShard(4), Items.FormationShard(4), Items.StrengthStone(4), Items.DestinyStone],
            Items.Bloodline(3)),
    ];

    /// <summary>A row of the dungeon table; without a key, the door is free.</summary>
    public static object Door(
        int id, string name, string desc, int type, int level, int map, int preview, int key = NoItem) => new
        {
            id,
            name,
            desc,
            type,
            max = 0,
            needLv = level,
            mapId = new[] { map },
            needItem = new[] { key },
            needNum = new[] { 1 },
            isLimit = 0,
            limitNum = 0,
            rewardId = new[] { preview },
        };

    public void AddTo(Catalog catalog)
    {
        const string Retreat = "洞天之中，杂念成形。留在此处斩去杂念可积攒修为，难度越高，所得越多。";
        // The retreat's reward id is 8001, clear of the dungeons, which start at 8011.
        catalog.Add(new RewardRow(8000 + RetreatDoor, "问心洞天", new Drop(Items.Cultivation)));
        catalog.Table("FuBen", [Door(RetreatDoor, "问心洞天", Retreat, RetreatType, 31, RetreatMap, 8000 + RetreatDoor)]);
        foreach (var (index, dungeon) in dungeons.Index())
        {
            // Ids run from 11 to 16 for the present six.
            Add(catalog, FirstDungeon + index, dungeon);
        }
    }

    private static void Add(Catalog catalog, int id, Dungeon dungeon)
    {
        var (name, scene, level, desc, guard, boss, materials, rare) = dungeon;
        // Steps of ten leave room for the monsters: dungeon 11 gets map 140111, shares that number
        // with its boss, and has its guard at 140112.
        var map = 140001 + (10 * id);
        var haul = 8000 + id;
        // The first dungeon, at level 12, pays 20 minutes of stones, 10 * 30 * 20 = 6000, and a
        // fifth of a day of each material, such as 1800 iron, before tidying.
        catalog.Add(new RewardRow(
            haul,
            name,
            [
                new(Items.Stones, Pace.Stones(level, minutes: 20)),
                .. materials.Select(item => new Drop(item, Supply.Days(item, HaulDays))),
                new(rare, Chance: 0.25),
            ]));
        // The guards carry an empty reward and the boss carries the haul, so the run pays out
        // through the boss.
        catalog.Add(
            MonsterRow.Ordinary(map + 1, guard.Name, guard.Figure, level, RewardRow.Nothing),
            MonsterRow.Boss(map, boss.Name, boss.BossFigure, level, haul, toughness: 0.7));
        // The last two arguments must match the guard and boss ids given above. The preview names
        // the same reward row that the boss carries, so what is shown and what is paid cannot
        // drift apart.
        catalog.Add(new MapRow(map, name, MapKind.Dungeon, map + 1, map)
        {
            Scene = scene,
            Level = level,
            Guards = 3,
            Preview = [haul],
        });
        catalog.Table("FuBen", [Door(id, name, desc, type: 0, level, map, haul, Items.DungeonKey)]);
    }

    /// <summary>One dungeon: who guards it, the materials that it always pays and the prize that it may.</summary>
    private sealed record Dungeon(
        string Name, string Scene, int Level, string Desc, Creature Guard, Creature Boss, int[] Materials, int Rare);
}
