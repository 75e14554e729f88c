namespace Qingya.Tool;

/// <summary>The main tower's two hundred floors and the three trials of the secret realm.</summary>
public sealed class Towers : IRowSource
{
    private const int MainFloors = 200;
    private const int FirstMainMap = 100000;
    private const int TrialFloors = 99;

    /// <summary>A floor's prize in days of its material. Three runs a day pay every floor again.</summary>
    private const double PrizeDays = 0.01;

    private static readonly string[] palettes = "灰 绿 青 蓝 靛 紫 橙 朱 血 金".Split(' ');

    private static readonly Creature[] prisoners =
    [
        "饿狼 妖狼", "毒蛛 毒蛛", "白骨 骷髅", "飞僵 僵尸", "石将 石魔",
        "怨魂 幽魂", "狂猿 魔猿", "炎魔 火灵", "妖道 邪修", "牛王 牛魔",
    ];

    // Whoever fights alone deals only a part of the party's damage, hence the low toughness.
    private static readonly Trial[] trials =
    [
        new("RoleTa", 3, 1, "问心路", "独自登阶，灵宠不得相助。每胜一层回复一成气血，可得功法残页与命格之材。",
            MapKind.RoleTrial, "雪原", 110000, 0.3, ["拦路客 山贼", "守阶人 邪修", "心中影 幽魂"],
            [Items.Page, Items.DestinyStone, Items.HeavenJade, Items.Engraving(1)], Items.TreasureTicket),
        new("DuanZaoTa", 4, 3, "百炼窟", "携灵宠连闯炉火，途中不得歇息。可得玄铁与锻造之材。",
            MapKind.ForgeTrial, "火山", 120000, 0.5, ["锻奴 傀儡", "炉精 火灵", "矿魁 石魔"],
            [Items.Iron, Items.StrengthStone(1), Items.ReforgeStone, Items.Ember], Items.ForgeOrder),
        new("PetTa", 5, 2, "万兽岭", "只许灵宠出战，主人在岭下观望。可得仙缘币与布阵之材。",
            MapKind.PetTrial, "枫谷", 130000, 0.25, ["岭狼 妖狼", "崖鹰 妖鹰", "山魈 魔猿"],
            [Items.FateCoin, Items.WheelCoin, Items.FormationShard(1), Items.TreeLiquid(1)], Items.PetTicket),
    ];

    public void AddTo(Catalog catalog)
    {
        catalog.Table("Ta", Series.Of(MainFloors, floor => AddMainFloor(catalog, floor)));
        foreach (var trial in trials)
        {
            catalog.Table(trial.Table, Series.Of(TrialFloors, floor => AddTrialFloor(catalog, trial, floor)));

            var preview = 8000 + trial.Door;
            var prizes = trial.Prizes.Append(trial.Rare).Select(item => new Drop(item));
            catalog.Add(new RewardRow(preview, trial.Name, [.. prizes]));
            catalog.Table("FuBen",
                [Dungeons.Door(trial.Door, trial.Name, trial.Desc, trial.Type, 31, trial.FirstMap + 1, preview)]);
        }
    }

    private static object AddMainFloor(Catalog catalog, int floor)
    {
        var level = Series.LevelAt(floor, (1, 8), (20, 28), (50, 62), (100, 140), (150, 400), (MainFloors, 1600));
        var map = new MapRow(FirstMainMap + floor, "镇妖塔", MapKind.Tower, MonsterRow.Bystander, FirstMainMap + floor);
        AddFloor(catalog, map with { Scene = "洞窟", Level = level }, floor, "塔囚·", prisoners, toughness: 1);
        return new { id = floor, name = $"第{floor}层", rewardNum = 10 + (3 * floor), mapid = map.Id };
    }

    private static object AddTrialFloor(Catalog catalog, Trial trial, int floor)
    {
        var level = Series.LevelAt(floor, (1, 12), (20, 40), (50, 100), (80, 300), (TrialFloors, 900));
        var id = trial.FirstMap + floor;
        var map = new MapRow(id, trial.Name, trial.Kind, MonsterRow.Bystander, Boss: id);
        AddFloor(catalog, map with { Scene = trial.Scene, Level = level }, floor, "", trial.Foes, trial.Toughness);

        // Every tenth floor pays the rare prize for certain.
        var prizes = floor % 10 == 0
            ? [new Goods(trial.Rare)]
            : trial.Prizes.Select(item => Goods.Days(item, PrizeDays * (1 + (floor / 30.0))));
        return new
        {
            id = floor,
            name = $"第{floor}层",
            reward = prizes.Select(prize => new { itemid = prize.Item, itemNum = prize.Count, itemRate = 100 }),
            mapid = map.Id,
        };
    }

    /// <summary>The foes take turns and change colour every ten floors; each tenth is a sturdier keeper.</summary>
    private static void AddFloor(
        Catalog catalog, MapRow map, int floor, string title, Creature[] foes, double toughness)
    {
        var foe = foes[(floor - 1) % foes.Length];
        var figure = $"{foe.Figure}@{palettes[(floor - 1) / 10 % palettes.Length]}:王";
        toughness *= floor % 10 == 0 ? 1.3 : 1;
        catalog.Add(MonsterRow.Boss(map.Boss, title + foe.Name, figure, map.Level, RewardRow.Nothing, toughness));
        catalog.Add(map);
    }

    /// <summary>One trial: its table, its door's id and type among the dungeons, its maps and its prizes.</summary>
    private sealed record Trial(
        string Table,
        int Door,
        int Type,
        string Name,
        string Desc,
        MapKind Kind,
        string Scene,
        int FirstMap,
        double Toughness,
        Creature[] Foes,
        int[] Prizes,
        int Rare);
}
