/*
 * Fills the ChengJiu, ChouQian and XiaoShuo tables, and adds one bag item for each story. Both
 * kinds of title pass through Title, which sets their columns by whether they are granted, and
 * land in the same table. Shelves differ from the rest in that building a row also adds items to
 * the catalog, so the row and the items it lists come from the same stories.
 */
using static Qingya.Game.AttrType;

namespace Qingya.Tool;

/// <summary>The titles, the fortune sticks and the story collection: things to wear, draw and read.</summary>
public sealed class Titles : IRowSource
{
    /// <summary>
    /// Chosen titles take ids from 1 by position, now up to 6, so they must stay below this.
    /// Catalog checks items for repeated ids but not the rows of this table.
    /// </summary>
    private const int FirstHonour = 11;
    /// <summary>
    /// Title sets islimit on ids from here up, so a lasting honour needs an id from 11 to 16.
    /// </summary>
    private const int FirstTimed = 17;

    // Nothing counts progress towards a title, so these ask for none and are a matter of taste.
    private static readonly (string Tiers, AttrType Stat, string Desc)[] chosen =
    [
        ("青崖新客 青崖居士 青崖真人", XiuLianSpeed, "既上青崖，便是同道。"),
        ("负剑少年 仗剑游侠 一剑霜寒", ATK_PER, "剑在背上，路在脚下。"),
        ("采药童子 悬壶郎中 杏林圣手", HP_PER, "识得百草，也识得人间疾苦。"),
        ("抡锤学徒 百炼匠人 炉火纯青", DEF_PER, "千锤之下，方见真铁。"),
        ("放鹿小童 驯兽行家 百兽之友", PetAtkPer, "走到哪里，身后都跟着一串脚印。"),
        ("闲云 野鹤 逍遥散仙", ItemGetRate, "不争不抢，该来的总会来。"),
    ];

    // The keeper of a world grants these: three for good, and three for a day.
    private static readonly (int Id, string Name, string Desc)[] granted =
    [
        (FirstHonour, "开山元老", "由此界之主授予最早到来的道友。"),
        (FirstHonour + 1, "传道先生", "由此界之主授予乐于指点后进的道友。"),
        (FirstHonour + 2, "补天巧匠", "由此界之主授予为此界查漏补缺的道友。"),
        (FirstTimed, "天榜魁首", "由此界之主授予天榜第一人，限时佩戴。"),
        (FirstTimed + 1, "御兽无双", "由此界之主授予灵宠最强的道友，限时佩戴。"),
        (FirstTimed + 2, "伏魔先锋", "由此界之主授予讨伐首领的头功，限时佩戴。"),
    ];

    // A stick changes no attribute, so its verse promises none.
    private static readonly (string Name, string Verse)[] sticks =
    [
        ("上上·云开见日", "连日阴云一夕收，青崖顶上看金流。"), ("上上·鱼跃龙门", "三月桃花春水急，一跃从此不回头。"),
        ("上吉·枯木逢春", "莫道老枝无用处，东风一到又抽芽。"), ("上吉·顺水行舟", "不须费力摇双橹，自有长风送到家。"),
        ("中吉·他乡故知", "山店孤灯逢旧友，一壶浊酒说当年。"), ("中吉·石中藏玉", "粗石休嫌颜色淡，剖开方见玉生烟。"),
        ("中平·守炉待丹", "火候未到休开鼎，且把闲书读两行。"), ("中平·细水长流", "檐前点滴无人问，十载磨穿阶下砖。"),
        ("小吉·雾里看山", "眼前有路看不真，雾散原来已半山。"), ("小吉·塞翁失马", "今朝小失君休叹，明日归来马一双。"),
    ];

    /// <summary>
    /// A story's position goes into its item id, so reordering shelves or stories changes which
    /// item is which.
    /// </summary>
    private static readonly (string Author, (string Title, string Text)[] Stories)[] shelves =
    [
        ("松下客",
        [
            ("借火", "雪夜有人叩门借火。老道给了。来年春天，门前多了一株烧焦半边的梅树，开得极好。"),
            ("半局棋", "樵夫看仙人下棋，只看了半局便下山，说是家里等米下锅。仙人至今还在等他支招。"),
            ("扫阶", "他扫了六十年山阶，没学到一句口诀。最后一日回头，见每一级都生着莲花。"),
        ]),
        ("白鹿山人",
        [
            ("狐债", "小狐偷了书生一只鸡，还了他三十年的灯油。书生始终以为是自家的灯省油。"),
            ("龟信", "托老龟给东海捎一封信。回信到时，收信的已是他第九代孙，信上写着：好。"),
            ("鹤归", "那只鹤每年都回来，在空了的茅屋前站一会儿，像是等谁出来喂它。"),
        ]),
        ("无名炉工",
        [
            ("钝剑", "铸剑师一生只留下一柄钝剑。持剑的人因此事事先讲道理，竟活到了飞升。"),
            ("第十炉", "九炉丹都炼坏了。第十炉他索性煮了一锅粥，满山的师兄弟都说从没这样受用过。"),
            ("青崖", "有人问崖有多高。守崖人说：你抬头时最高，你动身后，便一天比一天矮了。"),
        ]),
    ];

    public void AddTo(Catalog catalog)
    {
        // Each space starts another tier, so a name cannot contain one.
        catalog.Table("ChengJiu", chosen.Select((title, index) =>
            Title(index + 1, title.Tiers.Split(' '), title.Stat, title.Desc, isGranted: false)));
        // The name is given twice to make two tiers, the first needing 1 like the second, with max
        // at 1.
        catalog.Table("ChengJiu", granted.Select(title =>
            Title(title.Id, [title.Name, title.Name], ATK_PER, title.Desc, isGranted: true)));
        // Sticks share the rate 1. The row names an attribute, but with the amount 0.
        catalog.Table("ChouQian", sticks.Select((stick, index) => new
        {
            id = index + 1,
            name = stick.Name,
            desc = stick.Verse,
            rateValue = 1,
            ins = (int)XiuLianSpeed,
            insvalue = 0,
        }));
        // AddShelf adds items as each row is made, so the rows must be enumerated just once: a
        // second pass would repeat the item ids and throw.
        catalog.Table("XiaoShuo", Series.Of(shelves.Length, id => AddShelf(catalog, id)));
    }

    /// <summary>
    /// The per-tier columns all take their length from names. Three chosen names give amounts 1, 2,
    /// 3, palettes 2, 3, 4 and max 2, the last index; a granted title has 5 throughout.
    /// </summary>
    private static object Title(int id, string[] names, AttrType stat, string desc, bool isGranted) => new
    {
        id,
        name = names,
        type = isGranted ? 2 : 1,
        ins = (int)stat,
        isShow = isGranted ? -1 : 1,
        onlyType = id,
        isShowWorld = isGranted ? 1 : -1,
        showWorldMsg = isGranted ? $"{names[0]}#驾临此界" : "",
        islimit = id >= FirstTimed ? 1 : 0,
        insValue = names.Select((_, tier) => isGranted ? 5 : tier + 1),
        neeVlaue = names.Select(_ => isGranted ? 1 : 0),
        max = names.Length - 1,
        desc,
        insDesc = Bonus.TextOf(stat),
        icon = names.Select((name, tier) => $"物品/称号@{Grades.Palette(isGranted ? 5 : tier + 2)}:{name[0]}"),
        textColor = Array.Empty<string>(),
        outlineColor = Array.Empty<string>(),
    };

    private static object AddShelf(Catalog catalog, int id)
    {
        var (author, stories) = shelves[id - 1];
        // Ten ids a shelf: shelf 2 starts at 8301 + 20 = 8321, and an eleventh story would run
        // into shelf 3. The query is lazy and runs again for wupinid, which yields the same ids.
        var items = stories.Select((story, index) =>
            new ItemRow(8301 + (10 * id) + index, $"《{story.Title}》", $"物品/竹简:{story.Title[0]}", 2, story.Text));
        catalog.Add(items);
        return new { id, player = author, wupinid = items.Select(item => item.Id), needId = 0, needNum = 0 };
    }
}
