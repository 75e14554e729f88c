/*
 * Turns a fixed list of lairs into catalog rows: for each, a guard, a king, a sweep reward and the
 * boss map that ties them together. AddTo walks the list in order, and a lair's position fixes
 * both its map id, from which the monster ids derive, and the shard in its hoard. Hoard builds the
 * drops from that position, the lair's level and its species. Reordering the list therefore
 * renumbers the lairs.
 */
namespace Qingya.Tool;

/// <summary>The ten demon kings, fought again and again for an invitation each: the source of rare things.</summary>
public sealed class Lairs : IRowSource
{
    private const int FirstMap = 3001;
    private const int Guards = 2;
    private const double Toughness = 1.5;

    // Three fights earn a sweep, which pays as a fourth would.
    private const int KillsPerSweep = (3 * (Guards + 1)) - 1;

    // Each opens when the idle stage is won, and holds the shards of the spirit body at its own position.
    private static readonly (string Name, string Scene, int Stage, Creature Guard, Creature King, int Species)[] all =
    [
        ("黑风寨", "青山", 9, "黑风喽啰 山贼@灰", "黑风寨主 山贼@墨", 7),
        ("金蟾宝窟", "洞窟", 18, "守财蟾 蟾蜍@铜", "三足金蟾 蟾蜍@橙", 8),
        ("蛮牛岗", "枫谷", 27, "铁鬃猪 山猪@灰", "裂地蛮牛 牛魔@褐", 9),
        ("画皮山庄", "桃源", 40, "纸扎侍女 幽魂@粉", "画皮夫人 幽魂@朱", 10),
        ("绕梁古刹", "竹林", 54, "木鱼傀儡 傀儡@褐", "魔音老僧 邪修@铜", 11),
        ("毒龙潭", "幽泽", 68, "药渣菇 菇妖@绿", "九节毒龙 巨蟒@碧", 12),
        ("折戟沙场", "大漠", 81, "阵亡甲士 骷髅@灰", "白骨元帅 骷髅@血", 13),
        ("垂云巢", "雪原", 99, "护巢鹰 妖鹰@青", "垂云大鹏 妖鹰@墨", 12),
        ("血海魔宫", "火山", 117, "血池尸 僵尸@血", "血海老祖 牛魔@血", 14),
        ("雷劫天池", "星空", 135, "劫雷精 火灵@靛", "司劫天眼 魔眼@靛", 14),
    ];

    public void AddTo(Catalog catalog)
    {
        foreach (var (i, lair) in all.Index())
        {
            // Map ids step by ten, so the lairs run from 3001 to 3091. The level is that of two
            // stages past the one that opens the lair: stage 9 gives the level of stage 11.
            var (id, level) = (FirstMap + (10 * i), IdleChains.LevelOf(lair.Stage + 2));
            var guard = MonsterRow.Ordinary(
                (id * 10) + 1, lair.Guard.Name, lair.Guard.Figure, level, RewardRow.Nothing);
            // Monster ids append a digit to the map id: map 3011 has guard 30111 and king 30112.
            var king = MonsterRow.Boss((id * 10) + 2, lair.King.Name, lair.King.BossFigure, level, id, Toughness);
            catalog.Add(guard, king);
            IdleChains.AddSweep(catalog, new RewardRow(id, lair.Name, Hoard(i, level, lair.Species)), KillsPerSweep);
            // The map id doubles as the reward id, so Preview and Sweep refer to the hoard added
            // above.
            catalog.Add(new MapRow(id, lair.Name, MapKind.Boss, guard.Id, king.Id)
            {
                Desc = $"{lair.King.Name}盘踞于此，见帖才肯应战。",
                Scene = lair.Scene,
                Level = level,
                Guards = Guards,
                Cost = [(Items.BossKey, 1)],
                Preview = [id],
                Last = IdleChains.MapOf(lair.Stage),
                Sweep = id,
            });
        }
    }

    /// <summary>
    /// Soul stones and furnaces come one grade above the lair's own, capped at their last grade.
    /// </summary>
    private static Drop[] Hoard(int position, int level, int species)
    {
        var grade = Grades.At(level);
        return
        [
            new(Items.Pouch(grade), 2),
            new(Items.SpiritBodyShard(position), Chance: 0.7),
            new(Items.StrengthStone(grade), Supply.Days(Items.StrengthStone(grade), 0.05)),
            new(Items.SoulStone(Math.Min(grade + 1, Sets.StoneGrades)), 3, Chance: 0.4),
            new(Items.Bloodline(grade), 5, Chance: 0.5),
            new(Items.Furnace(Math.Min(grade + 1, Grades.Count)), Chance: 0.05),
            new(Items.SpeciesEgg(species), Chance: 0.02),
        ];
    }
}
