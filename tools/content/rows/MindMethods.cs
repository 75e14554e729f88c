/*
 * Turns a list of mind method designs into book items and rows of the XinFa table. AddTo takes
 * each method's book id and quality from its position in the list, adds the book, then adds the
 * row that Row builds under the same id. Books pairs those ids with the stages, which the rows
 * themselves leave out. A method inserted midway shifts the ids, and may shift the quality, of
 * those after it.
 */
using static Qingya.Game.AttrType;

namespace Qingya.Tool;

/// <summary>The mind methods, of which one at a time is practised. They rise on pages, not on time.</summary>
public sealed class MindMethods : IRowSource
{
    private const int Tab = 6;

    // Each grade offers one method for cultivating and one for fighting. The bonuses are per level.
    private static readonly Method[] all =
    [
        new("清心诀", "打坐@白", Stage: 4, new(XiuLianSpeed, 1), new(HP_PER, 1), "心若止水，灵气自来。"),
        new("伏虎功", "拳劲@褐", 9, new(ATK_PER, 1), new(DEF_PER, 2), "山中猎户传下的硬功夫，胜在实在。"),
        new("听松心经", "旋风@绿", 24, new(XiuLianSpeed, 2), new(SkillLearn, 2), "坐听松涛十年，忽然就懂了。"),
        new("灵犀谱", "真言@碧:犀", 36, new(PetAtkPer, 2), new(PetHpPer, 2), "不必开口，灵宠已知你心意。"),
        new("坐忘篇", "冷月@蓝", 45, new(XiuLianSpeed, 3), new(ItemGetRate, 1), "忘了要找什么的时候，什么都找到了。"),
        new("疾风剑典", "疾行@青", 63, new(ATK_PER, 3), new(Speed, 4), "全书只讲了一个快字。"),
        new("紫府玄章", "太极@紫", 81, new(XiuLianSpeed, 4), new(XiuLian, 10), "于眉心开一座洞府，日夜替你修行。"),
        new("修罗战经", "嗜血@朱", 90, new(FINAL_DMG, 3), new(XIXUE, 1), "每一页都是从战场上捡回来的。"),
        new("青崖道藏", "山岳@碧", 117, new(XiuLianSpeed, 6), new(HP_PER, 4), "开山祖师刻在崖壁上的全部心得。"),
        new("太一真解", "烈日@金", 144, new(FINAL_DMG, 5), new(PetMianMainDamage, 5), "万法归一，一归何处？"),
    ];

    public static IEnumerable<(int Id, int Stage)> Books =>
        all.Select((method, i) => (Items.MethodBook(i + 1), method.Stage));

    public void AddTo(Catalog catalog)
    {
        foreach (var (i, method) in all.Index())
        {
            // Two neighbours share a quality: positions 0 and 1 give 1, positions 8 and 9 give 5.
            var (id, quality) = (Items.MethodBook(i + 1), (i / 2) + 1);
            var desc = $"心法。{method.Lore}装备后每级{method.First}，{method.Second}。";
            catalog.Add(SkillBooks.Book(ItemKind.MethodBook, id, method.Name, "秘籍", quality, desc));
            // Each pass hands over a single row, so the table is filled by repeated calls under
            // the same name.
            catalog.Table("XinFa", [Row(id, quality, method)]);
        }
    }

    /// <summary>
    /// The page cost grows with the square of the quality and with the level to the power 1.3: at
    /// level 1, quality 5 asks for 0.25 days' supply against 0.01 at quality 1.
    /// </summary>
    private static object Row(int id, int quality, Method method) => new
    {
        id,
        name = method.Name,
        icon = $"技能/{method.Icon}",
        desc = method.Lore,
        quality,
        type = Tab,
        insType1 = method.First.Attribute,
        insValue1 = method.First.BySkillLevel(),
        des1 = method.First.Text,
        insType2 = method.Second.Attribute,
        insValue2 = method.Second.BySkillLevel(),
        des2 = method.Second.Text,
        maxLv = SkillBooks.Levels,
        needItem = Items.Page,
        needItemNum = SkillBooks.ByLevel(level =>
            Supply.Days(Items.Page, 0.01 * quality * quality * Math.Pow(level, 1.3))),
        LearnSkillId = 0,
        efectDes = "",
        beizhu = "",
        iscreate = 0,
        createdes = "",
    };

    /// <summary>One method as it is designed.</summary>
    private sealed record Method(string Name, string Icon, int Stage, Bonus First, Bonus Second, string Lore);
}
