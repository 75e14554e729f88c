/*
 * Builds the pet species table, the PetIns stats by level, and the eggs of both kinds. AddTo calls
 * Species and SpeciesEgg for each entry of the species list and Egg for each entry of the eggs
 * list; ids and grades count from 1, and each builder subtracts one to look up its entry. An
 * ordinary egg carries weights over several qualities, while a species egg fixes both species and
 * quality.
 */
namespace Qingya.Tool;

/// <summary>The pet species, their stats by level, and the eggs they hatch from.</summary>
public sealed class Pets : IRowSource
{
    // What each fighting style does, in the order of the styles' ids.
    private static readonly string[] styles =
        ["吸血+30%", "伤害+100%", "攻击提高五成", "护甲穿透+50%", "攻速+70%", "暴击率+30%，暴击伤害+40%", "出手极快，但攻击只有三分之一，且不受攻速加成"];

    // Attacks a second that make the styles about equal on a common pet.
    private static readonly double[] styleSpeeds = [1.2, 0.7, 0.85, 1.1, 0.8, 1, 6];

    /// <summary>
    /// The id is the position, counted from 1, and the lairs and beast regions refer to species by
    /// it, so a new one belongs at the end. The style picks from styles and styleSpeeds in the same
    /// way. The name is also part of the picture and model paths.
    /// </summary>
    private static readonly (string Name, int Quality, int Style, string Lore)[] species =
    [
        ("花妖", 1, 1, "听了三百年经的山茶，笑起来很甜，根须却专往伤口里钻"),
        ("天狼", 1, 2, "落星之夜出生的小狼，不轻易出口，出口必见血"),
        ("火龙", 1, 3, "还飞不太动的胖龙崽，打个喷嚏能烧掉半亩林子"),
        ("噬魂兽", 1, 4, "浑身上下只有一张嘴，再硬的甲也当点心嚼"),
        ("蛟蛇", 1, 5, "一心想化龙的水蛇，性子急，出招更急"),
        ("灵蝎", 1, 6, "琥珀色的沙海猎手，尾针从不扎第二个地方"),
        ("触手", 2, 7, "从深海跟上岸的小家伙，八只手总也闲不下来"),
        ("灵狐", 3, 6, "每长一条尾巴，就多一百个心眼"),
        ("玄龟", 3, 1, "背上驮着一座小山，从来不急，也从来不倒"),
        ("仙鹤", 3, 5, "在仙人窗外偷学了一套剑法，用喙使出来"),
        ("玉兔", 3, 4, "捣了千年药，那根玉杵什么都捣得碎"),
        ("白虎", 4, 2, "西方杀伐之主的幼子，一声吼能让满山落叶"),
        ("灵鹿", 4, 1, "蹄印里会开出花来，角上的春天从不凋谢"),
        ("凤凰", 5, 3, "非梧桐不栖，却肯落在你的肩头"),
        ("麒麟", 5, 2, "踏云而来的瑞兽，不践生草，只诛奸邪"),
    ];

    // By grade: the name, and the weights of the qualities 1 to 5.
    private static readonly (string Name, int[] Weights)[] eggs =
    [
        ("斑纹兽蛋", [700, 270, 30]),
        ("青壳灵蛋", [300, 550, 150]),
        ("云纹灵蛋", [100, 400, 450, 50]),
        ("紫霞仙蛋", [20, 180, 500, 280, 20]),
        ("混沌神蛋", [10, 40, 350, 480, 120]),
    ];

    private static readonly string[] qualityNames = ["妖兽", "魂兽", "灵兽", "仙兽", "神兽"];

    public void AddTo(Catalog catalog)
    {
        catalog.Table("Pet", 1, species.Length, Species);
        // Health and defence are 0.7 of par for the level. Attack is 0.3 of par plus a flat 30,
        // which weighs less as par grows.
        catalog.Table("PetIns", 1, Pace.TopLevel, id => new
        {
            id,
            hp = (int)(Par.Health(id) * 0.7),
            def = (int)(Par.Defence(id) * 0.7),
            atk = (int)(30 + (Par.Attack(id) * 0.3)),
            needLv = id,
        });
        catalog.Add(Grades.Each(eggs.Length, Egg));
        catalog.Add(Grades.Each(species.Length, SpeciesEgg));
    }

    private static object Species(int id)
    {
        var (name, quality, style, lore) = species[id - 1];
        // Quality 1 gives 800 and 1150, quality 5 gives 1200 and 1750; attack, defence and health
        // share this one pair.
        int[] aptitude = [700 + (100 * quality), 1000 + (150 * quality)];
        // Speed gains a tenth of the style's figure for each quality above 1, so the style 7 pet
        // of quality 2 has 6 * 1.1 = 6.6.
        return new
        {
            id,
            name,
            desc = $"{lore}。{styles[style - 1]}。",
            lihui = $"宠物/立绘/{name}",
            pettype = style,
            type = quality,
            speed = Math.Round(styleSpeeds[style - 1] * (0.9 + (0.1 * quality)), 2),
            baseDef = 0,
            baseHp = 0,
            baseAtk = 0,
            wuxing = new[] { 10 * quality, 50 + (10 * quality) },
            chenZhang = new[] { 40 + (10 * quality), 100 },
            atkZj = aptitude,
            defZj = aptitude,
            hpZj = aptitude,
            model1 = $"{name}:1",
            model1Scale = 1,
            model1Rotate = 0,
            model1offest = 0,
            model2 = $"{name}:2",
            model2Scale = 1,
            model2Rotate = 0,
            model2offest = 0,
            model3 = $"{name}:3",
            model3Scale = 1,
            model3Rotate = 0,
            model3offest = 0,
            skillModel = "普攻",
            icon = name,
            skill = Array.Empty<int>(),
            skilLimitLev = Array.Empty<int>(),
        };
    }

    private static ItemRow Egg(int grade)
    {
        var (name, weights) = eggs[grade - 1];
        // Qualities run from 1 to the number of weights, so the last weight names the best: three
        // weights end at 灵兽. Changing the length of the array changes the text and the odds
        // together.
        var desc = $"贴耳去听，里面有东西在敲壳。可孵出一只{grade}代的常见灵宠，最高为{qualityNames[weights.Length - 1]}。";
        return new(Items.Egg(grade), name, $"物品/兽蛋@{Grades.Palette(grade)}", grade, desc)
        {
            Kind = ItemKind.Egg,
            Value1 = grade,
            Value4 = [.. Enumerable.Range(1, weights.Length)],
            Value5 = weights,
            Salvage = (Items.PetFood(2), grade),
        };
    }

    private static ItemRow SpeciesEgg(int id)
    {
        var (name, least, _, lore) = species[id - 1];
        // Species listed at quality 1 still hatch at 2 from this egg.
        var quality = Math.Max(2, least);
        var desc = $"{lore}。可孵出一只1代{name}，品质为{qualityNames[quality - 1]}。";
        return new(Items.SpeciesEgg(id), $"{name}灵胎", $"类型UI/宠物头像/{name}", quality, desc)
        {
            Kind = ItemKind.SpeciesEgg,
            Value1 = 1,
            Value2 = id,
            Value4 = [quality],
            Value5 = [100],
            Salvage = (Items.PetFood(2), quality),
        };
    }
}
