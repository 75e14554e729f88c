/*
 * Builds the NewSkill table and the matching book items from one list of skill designs. AddTo goes
 * over the list twice, once for the rows and once for the books, and both take the id from the
 * skill's position, so a skill moved in the list changes its id. The Skill record writes the
 * description that both share, while Growing spreads its level 1 figures over the levels. Books
 * exposes the same ids with the stage of each.
 */
namespace Qingya.Tool;

/// <summary>The martial skills that the character casts in a fight.</summary>
public sealed class MartialSkills : IRowSource
{
    private const int Tab = 5;

    // Power, and any extra, is that of level 1; each level adds a tenth of it.
    private static readonly Skill[] all =
    [
        new("青崖剑气", "剑气", Quality: 1, Stage: 1, Cooldown: 4, Targets: 1, Power: 180, "入门第一式，一道剑气直来直去"),
        new("流火诀", "火球", 1, 6, 7, 3, 130, "弹指三点流火，专烧成群的小妖"),
        new("寒星刺", "冰锥", 2, 13, 6, 1, 260, "凝水成锥，专寻破绽") { Crit = 15 },
        new("枯荣藤", "藤蔓", 2, 22, 9, 2, 210, "彼枯我荣，借敌人的生机疗伤") { Steal = 15 },
        new("推山掌", "掌印", 3, 32, 8, 1, 420, "掌势缓慢，却连山也推得动") { Pierce = 25 },
        new("扶摇斩", "旋风", 3, 43, 8, 5, 230, "平地卷起大风，风里全是刀子"),
        new("五雷正法", "落雷", 3, 54, 9, 3, 340, "掌心雷响，邪祟胆裂") { Crit = 20 },
        new("蚀骨瘴", "毒雾", 4, 66, 10, 5, 320, "紫雾过处，血肉化作自己的元气") { Steal = 10 },
        new("沧海叠浪", "巨浪", 4, 80, 10, 4, 460, "一浪未平，九浪又起") { Pierce = 20 },
        new("饮血刀", "嗜血", 4, 95, 9, 1, 720, "刀出必饮血，饮罢还主人") { Steal = 25 },
        new("千锋朝岳", "万剑", 5, 112, 12, 5, 680, "千柄飞剑如群峰来朝") { Crit = 25 },
        new("摘星坠", "流星", 5, 135, 12, 3, 800, "摘一颗星，掷向人间") { Crit = 30, Pierce = 50 },
    ];

    public static IEnumerable<(int Id, int Stage)> Books =>
        all.Select((skill, i) => (Items.MartialBook(i + 1), skill.Stage));

    public void AddTo(Catalog catalog)
    {
        catalog.Table("NewSkill", all.Select((skill, i) => Row(Items.MartialBook(i + 1), skill)));
        catalog.Add(all.Select((skill, i) => SkillBooks.Book(
            ItemKind.MartialBook, Items.MartialBook(i + 1), skill.Name, "秘籍", skill.Quality, $"武技。{skill.Text}")));
    }

    /// <summary>
    /// Multiplies before dividing because integer division drops the fraction: 15 gives 15 at level
    /// 1 and 16 at level 2, and dividing first would leave the factor at 1 up to level 10. A skill
    /// without the extra passes 0 and gets zeros throughout.
    /// </summary>
    private static int[] Growing(int first) => SkillBooks.ByLevel(level => first * (9 + level) / 10);

    private static object Row(int id, Skill skill) => new
    {
        id,
        name = skill.Name,
        SkillCD = skill.Cooldown,
        desc = skill.Text,
        icon = $"技能/{skill.Look}",
        skillPrefab = skill.Look,
        skillAtkNumType = skill.Targets,
        atkPerect = Growing(skill.Power),
        atkXx = Growing(skill.Steal),
        ChuanTou = Growing(skill.Pierce),
        needNum = Array.Empty<int>(),
        BaojiRate = Growing(skill.Crit),
        type = Tab,
        quality = skill.Quality,
        maxLv = SkillBooks.Levels,
        needItem = id,
        needItemNum = SkillBooks.LearningMinutes(skill.Quality),
    };

    /// <summary>One skill as it is designed. Its look names both its icon and its projectile.</summary>
    private sealed record Skill(
        string Name, string Look, int Quality, int Stage, int Cooldown, int Targets, int Power, string Lore)
    {
        public int Crit { get; init; }

        public int Pierce { get; init; }

        public int Steal { get; init; }

        /// <summary>
        /// Quotes the level 1 figures and leaves out each extra that is zero: 寒星刺 mentions its 15%
        /// crit but neither pierce nor life steal.
        /// </summary>
        public string Text => $"{Lore}。每{Cooldown}秒对{Targets}个敌人造成{Power}%攻击的伤害"
            + (Crit > 0 ? $"，暴击率+{Crit}%" : "")
            + (Pierce > 0 ? $"，穿透{Pierce}%" : "")
            + (Steal > 0 ? $"，吸血{Steal}%" : "")
            + "。";
    }
}
