/*
 * Writes the tables that describe talents and the odds by generation. AddTo fills PetTianFuQuality
 * from the whole list and PetSkill from its first three entries, with ids from the position in
 * both, then makes one row per generation for the slots, the quality weights and the rises. A
 * Talent renders its own text from its stat, amount and special wording. SlotOdds, TalentWeights
 * and RiseOdds are formulas over the generation and share no state.
 */
namespace Qingya.Tool;

/// <summary>Pet talents, and the odds by generation that breeding draws them and a better quality with.</summary>
public sealed class PetTalents : IRowSource
{
    private const int Generations = 10;
    private const int Slots = 8;

    // A talent's id is its position. The game itself gives 2, 6, 16, 24, 25, 34, 35 and 40 their special effects.
    private static readonly Talent[] all =
    [
        new("利爪", 1, Stat.Attack, 4),
        new("绝育", 4, Stat.Attack, 35, "，但无法繁殖"),
        new("厚皮", 1, Stat.Defence, 6),
        new("贪吃", 1, Stat.Health, 6),
        new("眼尖", 1, Stat.Crit, 2),
        new("拾荒", 1, Special: "出战首位时，每次杀敌有一半几率多得1灵石"),
        new("好动", 1, Stat.Speed, 5),
        new("好学", 1, Stat.Experience, 10),
        new("尖牙", 1, Stat.Pierce, 3),
        new("记仇", 1, Stat.CritDamage, 8),
        new("凶猛", 2, Stat.Attack, 8),
        new("铁背", 2, Stat.Defence, 12),
        new("健硕", 2, Stat.Health, 12),
        new("鹰眼", 2, Stat.Crit, 4),
        new("疾步", 2, Stat.Speed, 10),
        new("寻宝", 2, Special: "出战首位时，每次杀敌多得1灵石"),
        new("嗜血", 2, Stat.LifeSteal, 3),
        new("追咬", 2, Stat.DoubleHit, 4),
        new("蛮力", 2, Stat.RootBone, 1),
        new("狂暴", 3, Stat.Attack, 14),
        new("铜骨", 3, Stat.Endurance, 3),
        new("长息", 3, Stat.Constitution, 8),
        new("碎甲", 3, Stat.Pierce, 8),
        new("早慧", 3, Special: "每次升级多得1点属性点"),
        new("通灵", 4, Special: "每次升级多得2点属性点"),
        new("致命", 3, Stat.CritDamage, 25),
        new("凌厉", 3, Stat.Damage, 8),
        new("颖悟", 3, Stat.Experience, 35),
        new("撼山", 4, Stat.RootBone, 3),
        new("金身", 4, Stat.Defence, 30),
        new("龟寿", 4, Stat.Health, 30),
        new("逐电", 4, Stat.Speed, 25),
        new("残影", 4, Stat.DoubleHit, 10),
        new("招财", 4, Special: "出战首位时，每次杀敌多得3灵石"),
        new("天纵", 5, Special: "每次升级多得4点属性点"),
        new("洞虚", 4, Stat.Crit, 10),
        new("吞天", 5, Stat.Attack, 35),
        new("不灭", 5, Stat.Health, 50),
        new("龙力", 5, Stat.RootBone, 5),
        new("聚宝", 5, Special: "出战首位时，每次杀敌多得6灵石"),
        new("神威", 5, Stat.Damage, 25),
        new("绝杀", 5, Stat.CritDamage, 70),
        new("流光", 5, Stat.Speed, 45),
        new("饮魂", 5, Stat.LifeSteal, 12),
        new("化身", 5, Stat.DoubleHit, 18),
    ];

    /// <summary>What a talent raises; the values are those of the table's instype column.</summary>
    private enum Stat
    {
        /// <summary>
        /// The members after this one number themselves in order, up to Experience at 15, so
        /// inserting or moving one changes the numbers written to the tables.
        /// </summary>
        Attack = 1,
        Defence,
        Health,
        RootBone,
        Endurance,
        Constitution,
        Crit,
        CritDamage,
        /// <summary>
        /// The default for talents described by their special text alone. It still goes into the
        /// table, with an amount of 0.
        /// </summary>
        None,
        Speed,
        Damage,
        DoubleHit,
        Pierce,
        LifeSteal,
        Experience,
    }

    public void AddTo(Catalog catalog)
    {
        catalog.Table("PetTianFuQuality", all.Select((talent, i) => new
        {
            id = i + 1,
            name = talent.Name,
            quality = talent.Quality,
            type = 1,
            instype = talent.Stat,
            insvalue = talent.Amount,
            desc = talent.Text,
        }));
        catalog.Table("PetSkill", all.Take(3).Select((talent, i) => new
        {
            id = i + 1,
            name = talent.Name,
            icon = "物品/秘籍@绿:兽",
            quality = talent.Quality,
            type = 1,
            ins = talent.Stat,
            insValue = talent.Amount,
            desc = talent.Text,
        }));
        catalog.Table("PetTianFuUnlockQuality", 1, Generations, id => new { id, name = $"{id}代", Rate = SlotOdds(id) });
        // Generation 1 has weight only for qualities 1 and 2, generation 3 is the first to reach
        // quality 4, and generation 4 the first to reach 5. The centre of the bell moves up a
        // third of a quality per generation, from about 1.03 to 4.03.
        catalog.Table("PetDaiShuQuality", 1, Generations, id => new { id, name = $"{id}代", rate = TalentWeights(id) });
        catalog.Table("PetUpQuality", 1, Generations, id => new { id, name = $"{id}代", Rate = RiseOdds(id) });
    }

    /// <summary>
    /// Each further slot costs 30 points and each generation adds 20. Generation 1 gets 100 (cut
    /// from 105), 75, 45 and 15, then zeros; generation 10 gets 100 in seven slots and 75 in the
    /// last.
    /// </summary>
    private static IEnumerable<int> SlotOdds(int generation) =>
        Enumerable.Range(0, Slots).Select(slot => Math.Clamp(85 + (20 * generation) - (30 * slot), 0, 100));

    // A generation draws no quality more than one above its own number, which keeps the sterile talent, of
    // quality 4, from the starting pair.
    private static IEnumerable<int> TalentWeights(int generation) => Grades.Each(Grades.Count, quality =>
        quality > generation + 1 ? 0 : (int)(10 + (1000 * Curve.Bell(quality, 0.7 + (generation / 3.0), width: 0.9))));

    /// <summary>
    /// The top quality has nowhere to rise and gets 0, outside the limits of 5 and 95 that hold for
    /// the others. Generation 1 has 69, 47, 25 and 5, the last lifted from 3; generation 10 has 95,
    /// 95, 79 and 57.
    /// </summary>
    private static IEnumerable<int> RiseOdds(int generation) => Grades.Each(Grades.Count, quality =>
        quality == Grades.Count ? 0 : Math.Clamp(85 + (6 * generation) - (22 * quality), 5, 95));

    /// <summary>One talent as it is designed.</summary>
    private sealed record Talent(string Name, int Quality, Stat Stat = Stat.None, int Amount = 0, string Special = "")
    {
        /// <summary>
        /// Special is appended to the stat's wording, so 绝育 reads 攻击+35%，但无法繁殖. A stat without a
        /// case here, such as None, leaves Special alone.
        /// </summary>
        public string Text => Stat switch
        {
            Stat.Attack => $"攻击+{Amount}%",
            Stat.Defence => $"防御+{Amount}%",
            Stat.Health => $"气血+{Amount}%",
            Stat.RootBone => $"每点根骨多加{Amount}攻击",
            Stat.Endurance => $"每点耐力多加{Amount}防御",
            Stat.Constitution => $"每点体质多加{Amount}气血",
            Stat.Crit => $"暴击率+{Amount}%",
            Stat.CritDamage => $"暴击伤害+{Amount}%",
            Stat.Speed => $"攻速+{Amount}%",
            Stat.Damage => $"伤害+{Amount}%",
            Stat.DoubleHit => $"连击概率+{Amount}%",
            Stat.Pierce => $"护甲穿透+{Amount}%",
            Stat.LifeSteal => $"吸血+{Amount}%",
            Stat.Experience => $"所得经验+{Amount}%",
            _ => "",
        } + Special;
    }
}
