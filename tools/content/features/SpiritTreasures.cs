/*
 * Builds token items and the LingBao and LingBaoUp tables from one ordered list. An entry's place
 * in that list gives its id, and the id in turn gives its star, its token and its pair of base
 * attributes. Catalog finds the class by reflection and calls AddTo, which needs no other setup.
 */
using static Qingya.Game.AttrType;

namespace Qingya.Tool;

/// <summary>The twenty spirit treasures, four of each star, and the tokens that assemble them.</summary>
public sealed class SpiritTreasures : IRowSource
{
    public const int OfAStar = 4;
    /// <summary>
    /// Must equal the length of treasures: tokens follow the list but LingBao rows follow this
    /// count, so a longer list leaves tokens without a treasure and a shorter one throws.
    /// </summary>
    public const int Count = 5 * OfAStar;

    private const int TopLevel = 45;

    // Every owned treasure counts at up to 45 times these amounts, so they are small.
    private const double BasePercentAStar = 0.03;

    /// <summary>
    /// Order matters: an entry inserted midway shifts the id, token and perhaps star of those after
    /// it.
    /// </summary>
    private static readonly (string Name, string Icon, AttrType Stat, double ALevel, string Lore)[] treasures =
    [
        ("桃木剑", "装备/剑@褐", ATK, 4, "雷击桃木削成，山中道士人手一柄。"),
        ("药葫芦", "物品/葫芦@绿", HP, 32, "装过百年药酒，连葫芦也成了药。"),
        ("护心镜", "法宝/镜@铜", DEF, 2, "镜面满是刀痕，没有一道穿得过去。"),
        ("静心炉", "物品/香炉@灰", XiuLian, 0.5, "一炷香尽，杂念也跟着散了。"),
        ("唤兽笛", "法宝/笛@绿", basePetAtk, 10, "牧童遗落的短笛，百兽闻之起舞。"),
        ("暖玉铃", "法宝/铃@粉", basePetHp, 80, "系在灵宠颈上，寒冬也不觉冷。"),
        ("寻珍盘", "法宝/罗盘@金", ItemGetRate, 0.2, "指针不指南北，只指宝物。"),
        ("噬灵珠", "物品/宝珠@紫", ShiLing, 1, "贪吃妖气，还肯分给别的灵宝。"),
        ("流火扇", "法宝/扇@橙", ATK, 25, "七月流火时织就，扇骨至今发烫。"),
        ("长明灯", "法宝/灯@金", HP, 200, "灯在人在，已燃了三千个春秋。"),
        ("烟雨伞", "法宝/伞@青", DEF, 12, "撑开便是一城烟雨，刀兵尽失准头。"),
        ("扫云拂", "法宝/拂尘@白", XiuLianSpeed, 0.4, "拂去心头云翳，修行一日千里。"),
        ("断水刀", "装备/刀@蓝", BJ, 0.2, "抽刀断水，水三日不敢复流。"),
        ("百兽幡", "法宝/幡@血:兽", PetAtkPer, 0.6, "幡上绣兽百头，夜里少一头是常事。"),
        ("穿山枪", "装备/枪@银", HJCT, 0.3, "青崖上那个透光的窟窿，便是它留下的。"),
        ("听涛琴", "法宝/琴@碧", NianLiPer, 0.6, "无人弹时，弦上自有潮声。"),
        ("覆海印", "法宝/印@靛", FINAL_DMG, 0.5, "印文只有一字，盖下去海便翻了。"),
        ("破晓钟", "法宝/钟@金", BJVALUE, 1, "钟声起处，长夜应声而裂。"),
        ("山河鼎", "法宝/鼎@碧", MianShang, 0.2, "鼎腹铸着万里山河，替主人受劫。"),
        ("追光剑", "装备/剑@冰", Speed, 1, "剑已归鞘，剑光才刚赶到。"),
    ];

    /// <summary>
    /// Picked by place within a star: id 6 gives (6 - 1) % 4 = 1, HP_PER with DEF_PER.
    /// </summary>
    private static readonly AttrType[][] basePairs =
        [[ATK_PER, HP_PER], [HP_PER, DEF_PER], [DEF_PER, ATK_PER], [PetAtkPer, PetHpPer]];

    /// <summary>The token of the treasure with an id from 1 to 20.</summary>
    public static int Token(int id) => 8200 + id;

    /// <summary>
    /// Integer division: id 4 gives 3 / 4 + 1 = 1, id 5 gives 2.
    /// </summary>
    public static int StarsOf(int id) => ((id - 1) / OfAStar) + 1;

    public void AddTo(Catalog catalog)
    {
        catalog.Add(treasures.Select((treasure, index) => TokenItem(index + 1, treasure.Name, treasure.Icon)));
        catalog.Table("LingBao", 1, Count, Treasure);
        // Before tidying, the need runs from 300 at level 1 to about 132,500 at level 45.
        catalog.Table("LingBaoUp", 1, TopLevel, id => new { id, needNum = Curve.Tidy(300 * Math.Pow(id, 1.6), 2) });
    }

    private static ItemRow TokenItem(int id, string name, string icon) =>
        new(Token(id), name + "残片", icon, StarsOf(id), $"集齐5枚可合成灵宝「{name}」，此后用来为它升阶。") { Star = StarsOf(id) };

    /// <summary>
    /// Five stars share grade 4 with four, though their tokens keep quality 5. Both base attributes
    /// get one amount, 0.03 * 3 = 0.09 at three stars, rounded to keep floating-point tails out of
    /// the JSON.
    /// </summary>
    private static object Treasure(int id)
    {
        var (name, icon, stat, aLevel, lore) = treasures[id - 1];
        var stars = StarsOf(id);
        var grade = Math.Min(stars, 4);
        var percent = Math.Round(BasePercentAStar * stars, 2);
        return new
        {
            id,
            name,
            starNum = stars,
            quality = Grades.Name(grade),
            qualityid = grade,
            icon,
            des2 = lore,
            desc = Bonus.TextOf(stat),
            ins = (int)stat,
            insValue = aLevel,
            des = "",
            baseIns = basePairs[(id - 1) % OfAStar].Select(type => (int)type),
            baseInsValue = new[] { percent, percent },
            needItem = Token(id),
        };
    }
}
