/*
 * Turns one list of designs into the profession table, the table of profession levels, and two
 * items for each body: the one that activates it and the shard it is assembled from. AddTo is the
 * way in: it maps Row, Body and Shard over the same list, and Select hands each of them the
 * zero-based position beside the design. The rows point at each other by numbers worked out from
 * that position, so the three methods must go on counting alike.
 */
using static Qingya.Game.AttrType;

namespace Qingya.Tool;

/// <summary>The ten professions, which are also spirit bodies. Saves name them by position: only append.</summary>
public sealed class Professions : IRowSource
{
    /// <summary>
    /// Shard uses this both for the count in its row and for the number in its description, so the
    /// two stay equal when it changes.
    /// </summary>
    public const int ShardsInABody = 30;

    private const int TopLevel = 100;

    // The bonuses are per level of the body.
    private static readonly Profession[] all =
    [
        new("剑灵体", "剑修", 2, "生来与剑相亲，锋芒所指，甲胄如纸。", new(ATK_PER, 2), new(HJCT, 1)),
        new("符灵体", "符师", 2, "过目成诵，落笔通神，修行总比旁人快一步。", new(XiuLianSpeed, 1), new(SkillLearn, 2)),
        new("金刚体", "体修", 2, "铜皮铁骨，任你千般法术，我自岿然不动。", new(HP_PER, 3), new(DEF_PER, 3)),
        new("千幻体", "幻师", 4, "千人千面，每日随机借来一种灵体的神通。", new(FINAL_DMG, 2), new(DoubleDamage, 1)),
        new("清音体", "琴师", 3, "一曲抚罢，百兽来朝，灵宠甘愿为之效死。", new(PetAtkPer, 3), new(PetCreateTime, 2)),
        new("药王体", "丹师", 3, "尝遍百草，掌中一点丹火，能夺天地造化。", new(DanYaoImpro, 2), new(DanYaoCreate, 3)),
        new("破军体", "枪将", 4, "将星入命，亲手锻的兵刃也带三分杀气。", new(FINAL_DMG, 2), new(EquipCreateBase, 1)),
        new("追风体", "羽猎", 4, "箭比风快，人比箭静，睡梦里也在狩猎。", new(DoubleDamage, 1), new(LiXianShouYi, 1)),
        new("血煞体", "魔修", 5, "以战养战，敌人的血便是最好的丹药。", new(ATK_PER, 4), new(XIXUE, 1)),
        new("九雷体", "雷尊", 5, "代天行罚，鼓声一响，满场妖邪无处可逃。", new(AtkNum, 1), new(FINAL_DMG, 3)),
    ];

    public void AddTo(Catalog catalog)
    {
        catalog.Table("ZhiYe", all.Select(Row));
        // Before tidying, expVal runs from 31 at level 1 (20 + 10 + 1) to 11,020 at level 100 (20
        // + 1,000 + 10,000).
        catalog.Table("ZhiYeUp", 1, TopLevel, id => new
        {
            id,
            name = $"{id}级",
            expVal = Curve.Tidy(20 + (10 * id) + (id * id), digits: 2),
        });
        catalog.Add(all.Select(Body));
        catalog.Add(all.Select(Shard));
    }

    /// <summary>
    /// Ids start at 1 though positions start at 0, so the first body has id 1.
    /// </summary>
    private static object Row(Profession body, int position) => new
    {
        id = position + 1,
        name = body.Name,
        lihui = $"角色/立绘/{body.Figure}",
        headIcon = $"角色/头像/{body.Figure}",
        quality = body.Quality,
        qualityPath = $"类型UI/物品品质框/{body.Quality}",
        des1 = body.Lore,
        des2 = body.First.Text,
        insA = body.First.Attribute,
        insValueA = body.First.Amount,
        des3 = body.Second.Text,
        insB = body.Second.Attribute,
        insValueB = body.Second.Amount,
    };

    /// <summary>
    /// Value1 must equal the id that Row gives the same profession, while the item's own id takes
    /// the bare position. Salvage follows quality: a body of quality 2 yields two fruits, one of
    /// quality 5 yields five.
    /// </summary>
    private static ItemRow Body(Profession body, int position) => new(
        Items.SpiritBody(position),
        body.Name,
        $"角色/头像/{body.Figure}",
        body.Quality,
        $"{body.Lore}使用后激活此灵体。")
    {
        Kind = ItemKind.SpiritBody,
        Value1 = position + 1,
        Salvage = (Items.TreeFruit(4), body.Quality),
    };

    /// <summary>
    /// Value1 leads to the item that Body makes for the same position. The icon carries the first
    /// character of the name, so an empty name would throw here.
    /// </summary>
    private static ItemRow Shard(Profession body, int position) => new(
        Items.SpiritBodyShard(position),
        $"{body.Name}残魄",
        $"物品/碎片@{Grades.Palette(body.Quality)}:{body.Name[0]}",
        body.Quality,
        $"前辈坐化后留下的一点真灵。集齐{ShardsInABody}枚可合成{body.Name}。")
    {
        Kind = ItemKind.Fragment,
        Value1 = Items.SpiritBody(position),
        Value2 = ShardsInABody,
        Salvage = (Items.TreeFruit(2), 1),
    };

    /// <summary>One profession as it is designed.</summary>
    private sealed record Profession(string Name, string Figure, int Quality, string Lore, Bonus First, Bonus Second);
}
