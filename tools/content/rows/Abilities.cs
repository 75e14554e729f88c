/*
 * Turns two designed lists into catalog rows: 24 abilities, and eight lines of arts whose names
 * are spread over rising tiers. AddTo walks both lists, works out an id and a tab from the
 * position of an entry, and hands over to Add. Add writes a book to the items and a skill to the
 * ShenTong table under one shared id, which is how the skill finds the book it needs. Books gives
 * the ability books with their stages to other code, and has to build ids the same way as AddTo.
 */
using static Qingya.Game.AttrType;

namespace Qingya.Tool;

/// <summary>The passive skills: divine abilities from bosses, and immortal arts from the stele.</summary>
public sealed class Abilities : IRowSource
{
    private const int AbilitiesPerTab = 6;
    /// <summary>
    /// Arts take one tab per direction from here, so tabs 7 to 10 for the eight lines. Add tests
    /// against the same number to choose its wording, so ability tabs must stay below it.
    /// </summary>
    private const int FirstArtTab = 7;

    // Six to a tab: attack, body, pets, insight. The bonus is per level.
    private static readonly Ability[] abilities =
    [
        new("凝锋术", "剑气@银", Quality: 1, Stage: 3, new(ATK, 15), "聚气于指，草木皆可为剑"),
        new("虎贲劲", "拳劲@橙", 2, 17, new(ATK_PER, 1), "一身筋骨拧成一股劲"),
        new("观隙瞳", "天眼@金", 2, 29, new(BJ, 1), "万物皆有缝隙"),
        new("穿云指", "掌印@青", 3, 47, new(HJCT, 2), "一指点出，云开三里"),
        new("惊雷意", "落雷@紫", 4, 72, new(BJVALUE, 5), "于无声处起惊雷"),
        new("斩尘缘", "万剑@朱", 5, 105, new(FINAL_DMG, 2), "心无挂碍，剑便无坚不摧"),
        new("龟息术", "回春@绿", 1, 5, new(HP, 120), "一呼一吸，绵绵不绝"),
        new("铁衣功", "护盾@灰", 1, 11, new(DEF, 10), "运气成甲，贴身三寸"),
        new("长春诀", "回春@碧", 2, 25, new(HP_PER, 2), "体内自有四季如春"),
        new("不动印", "山岳@褐", 3, 39, new(DEF_PER, 3), "结印如山，八风不动"),
        new("夺元术", "嗜血@血", 4, 62, new(XIXUE, 1), "损有余而补不足"),
        new("琉璃身", "护盾@冰", 5, 99, new(MianShang, 1), "内外明澈，尘劫不染"),
        new("唤兽哨", "真言@绿:唤", 1, 8, new(basePetAtk, 15), "一声口哨，灵宠精神百倍"),
        new("点灵术", "真言@青:灵", 2, 15, new(PetExpRate, 5), "顽石尚能点头，何况灵兽"),
        new("同命契", "真言@粉:契", 2, 34, new(PetHpPer, 3), "你的命，分它一半"),
        new("驱虎咒", "真言@橙:虎", 3, 50, new(PetAtkPer, 2), "咒起时，家猫也有虎威"),
        new("御风令", "疾行@青", 4, 76, new(PetSpeedPer, 3), "借一阵风，垫在它们脚下"),
        new("万兽朝宗", "真言@金:兽", 5, 120, new(PetMianMainDamage, 2), "山林之间，莫敢不从"),
        new("吐纳法", "打坐@青", 1, 2, new(XiuLian, 3), "吐故纳新，修行之始"),
        new("点石术", "真言@金:财", 2, 20, new(OtherMoney, 1), "点不成金，点成灵石也好"),
        new("小周天", "太极@蓝", 2, 27, new(XiuLianSpeed, 2), "气行一周，如环无端"),
        new("神行术", "疾行@橙", 3, 41, new(LiLianRate, 5), "朝游北海，暮宿苍梧"),
        new("寻龙诀", "天眼@碧", 4, 58, new(ItemGetRate, 2), "山川藏宝处，一望便知"),
        new("宿慧通", "冷月@紫", 5, 87, new(SkillLearn, 5), "这些字，仿佛前世都读过"),
    ];

    // Two lines of arts for each direction, from the lowest tier up. The bonus is per level and tier.
    private static readonly (string Drawing, Bonus Bonus, string Lore, string Names)[] artLines =
    [
        ("烈日", new(ATK_PER, 1), "采大日之火入剑", "朝霞引 曜灵术 焚云诀 金乌变 大日临空"),
        ("流星", new(BJVALUE, 2), "借星辰之势杀敌", "流萤指 飞星术 贯月诀 陨天击 星河倒悬"),
        ("回春", new(HP_PER, 1), "炼一口不竭的生气", "甘霖咒 回风术 续命灯 涅槃火 与天同寿"),
        ("山岳", new(DEF_PER, 1), "引大地之气护身", "垒土术 负山诀 五岳印 地载功 不周永峙"),
        ("拳劲", new(PetAtkPer, 1), "唤醒灵宠的上古凶性", "砺爪咒 啸月术 返祖诀 龙象力 洪荒再临"),
        ("护盾", new(PetHpPer, 1), "以仙气滋养灵宠", "饲灵术 庇羽咒 蜕鳞诀 共生契 万类长生"),
        ("太极", new(XiuLianSpeed, 1), "窃一线光阴修行", "惜阴诀 壶中天 烂柯局 黄粱梦 一念千年"),
        ("打坐", new(XiuLian, 6), "餐天地精华为食", "饮露法 餐霞术 服日诀 吞海功 气吞寰宇"),
    ];

    /// <summary>
    /// The id is rebuilt from the position, just as in AddTo, so both must keep the same i + 1.
    /// Arts are not listed, which is why their Stage can be 0.
    /// </summary>
    public static IEnumerable<(int Id, int Stage)> Books =>
        abilities.Select((ability, i) => (Items.AbilityBook(i + 1), ability.Stage));

    public void AddTo(Catalog catalog)
    {
        foreach (var (i, ability) in abilities.Index())
        {
            // Whole-number division fills the tabs: entries 0 to 5 go to tab 1, and entry 13 goes
            // to tab 3. An entry inserted in the middle shifts the ids of those after it and
            // pushes one into each later tab.
            Add(catalog, Items.AbilityBook(i + 1), tab: (i / AbilitiesPerTab) + 1, ability);
        }

        foreach (var (i, line) in artLines.Index())
        {
            // The position of a name is its tier, so a doubled space would give an empty name and
            // shift the rest.
            foreach (var (tier, name) in line.Names.Split(' ').Index())
            {
                var (direction, grade) = (i / 2, tier + 1);
                // The copy leaves the line's own bonus as it was for the next tier. An amount of 2
                // becomes 6 at grade 3.
                var bonus = line.Bonus with { Amount = line.Bonus.Amount * grade };
                var icon = $"{line.Drawing}@{Grades.Palette(grade)}";
                var art = new Ability(name, icon, grade, Stage: 0, bonus, line.Lore);
                Add(catalog, Items.ImmortalArt(tier, direction, (i % 2) + 1), FirstArtTab + direction, art);
            }
        }
    }

    private static void Add(Catalog catalog, int id, int tab, Ability ability)
    {
        var (family, drawing) = tab < FirstArtTab ? ("神通", "竹简") : ("仙术", "卷轴");
        var desc = $"{family}。{ability.Lore}。领悟后永久生效，每级{ability.Bonus}。";
        catalog.Add(SkillBooks.Book(ItemKind.AbilityBook, id, ability.Name, drawing, ability.Quality, desc));
        // First and last id are equal, so the range yields a single row.
        catalog.Table("ShenTong", id, id, _ => new
        {
            id,
            name = ability.Name,
            icon = $"技能/{ability.Icon}",
            type = tab,
            quality = ability.Quality,
            maxLv = SkillBooks.Levels,
            needItem = id,
            desc = ability.Bonus.Text,
            needItemNum = SkillBooks.LearningMinutes(ability.Quality),
            ins = ability.Bonus.Attribute,
            insValue = ability.Bonus.BySkillLevel(),
            baizhu2 = ability.Lore,
        });
    }

    /// <summary>One passive skill as it is designed.</summary>
    private sealed record Ability(string Name, string Icon, int Quality, int Stage, Bonus Bonus, string Lore);
}
