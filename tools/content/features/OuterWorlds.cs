namespace Qingya.Tool;

/// <summary>The five outer worlds with their twelve posts each, and the camp boss's daily rewards.</summary>
public sealed class OuterWorlds : IRowSource
{
    private const int Unranked = 999;

    /// <summary>The first posts of a board pay the most and are fought over; the rest are for all.</summary>
    private const int ContestedPosts = 6;

    /// <summary>The battle gives a boss of this name the health of the player who holds its post.</summary>
    private const string HeldBossName = "yuwaiboss";

    private static readonly string[] posts = "界主 左使 右使 镇东 镇西 镇南 巡界 掌灯 守关 采星 斥候 行者".Split(' ');

    private static readonly (string Name, string Scene, int Level, string Desc, Creature Folk)[] worlds =
    [
        ("流沙界", "大漠", 30, "黄沙之下埋着无数商队", "沙盗 山贼@褐"),
        ("寒星界", "雪原", 55, "星光落地便结成冰", "霜灵 石魔@冰"),
        ("赤烬界", "火山", 85, "大火烧了万年，仍有余温", "烬魔 牛魔@朱"),
        ("幽都界", "幽泽", 130, "万家灯火，无一活人", "幽差 幽魂@靛"),
        ("太虚界", "星空", 200, "上下四方，唯有目光", "虚瞳 魔眼@紫"),
    ];

    // The last place of each band, and what the band earns in days of fate coins.
    private static readonly (int Last, double Days)[] bands =
        [(1, 1), (3, 0.8), (10, 0.6), (20, 0.45), (50, 0.3), (Unranked, 0.1)];

    public static int Count => worlds.Length;

    /// <summary>A world's shop, numbered well beyond the item shop's tabs.</summary>
    public static int ShopOf(int world) => 100 + world;

    /// <summary>What the humblest post of a world yields in an hour.</summary>
    public static int LeastYield(int world) => 5 + (5 * world);

    public void AddTo(Catalog catalog)
    {
        catalog.Table("YuWai", worlds.Select((world, index) => new
        {
            id = index + 1,
            name = world.Name,
            desc = world.Desc,
            limitMinLv = world.Level,
            limitMaxLv = Pace.TopLevel,
            isPvP = true,
            lvdes = Realms.NameOf(world.Level) + "以上",
            shopId = ShopOf(index + 1),
        }));
        for (var world = 1; world <= Count; world++)
        {
            catalog.Table("YuWaiBoss", Series.Of(posts.Length, slot => AddPost(catalog, world, slot)));
        }

        catalog.Table("BossReward", 1, 2 * bands.Length, Band);
    }

    private static object AddPost(Catalog catalog, int world, int slot)
    {
        var (name, scene, gate, _, folk) = worlds[world - 1];
        var id = (100 * world) + slot;
        var map = 200000 + id;
        var rank = posts.Length - slot;
        var level = gate + (gate * rank / 20);
        var isNpc = slot > ContestedPosts;
        var keeper = folk.Name + posts[slot - 1];
        catalog.Add(MonsterRow.Boss(map, isNpc ? keeper : HeldBossName, folk.BossFigure, level, RewardRow.Nothing));
        catalog.Add(
            new MapRow(map, name, MapKind.OuterRealm, MonsterRow.Bystander, map) { Scene = scene, Level = level });
        return new
        {
            id,
            name = posts[slot - 1],
            bossName = keeper,
            worldId = world,
            worldPos = slot,
            rate = LeastYield(world) * (5 + rank) / 5,
            isNPc = isNpc,
            BossId = map,
        };
    }

    private static object Band(int id)
    {
        var (isTeam, index) = Math.DivRem(id - 1, bands.Length);
        var (last, days) = bands[index];
        var first = index == 0 ? 1 : bands[index - 1].Last + 1;
        var prize = Goods.Days(isTeam == 0 ? Items.FateCoin : Items.HeavenJade, days);
        var stones = Pace.Stones(level: 40, minutes: 120 * days);
        return new
        {
            id,
            name = last == Unranked ? $"{first - 1}名以外" : first == last ? $"第{first}名" : $"{first}-{last}名",
            isTeam,
            lingshiNum = $"灵石*{stones}",
            money = stones,
            rewardItem = new[] { prize.Item },
            rewardNum = new[] { prize.Count },
            limitLv = first,
            limitLvMax = last,
        };
    }
}
