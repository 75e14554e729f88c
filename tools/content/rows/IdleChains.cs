namespace Qingya.Tool;

/// <summary>The two chains of idle stages, with their monsters. Stages count from 1 along a chain.</summary>
public sealed class IdleChains : IRowSource
{
    public const int Floors = 9;

    private const int FirstMap = 1001;
    private const int FirstBeastMap = 2001;
    private const int BossGroupOffset = 3000;
    private const int LastOuterFloor = 4;
    private const int Guards = 2;
    private const double LordToughness = 1.4;
    private const int KillsPerSweep = 300;

    // Up to this stage a stage is one realm level; from there the steps widen until the last meets the top level.
    private const int LastSingleLevelStage = 100;

    // Pets fight without their master in the beast realm, and learn twice as much for it.
    private const double BeastToughness = 0.45;
    private const int BeastExperience = 2;
    private const int BeastStride = 3;

    // A new character has no gear and no pet in the fight, and must still win while it learns to get them.
    private const int FirstFullStage = 7;
    private const double FirstStageStrength = 0.28;

    private static readonly string[] chiefs = ["头目", "悍将", "统领", "长老"];

    public static int MapOf(int stage, int firstMap = FirstMap) =>
        firstMap + ((stage - 1) / Floors * 10) + ((stage - 1) % Floors);

    public static int LevelOf(int stage)
    {
        var stages = Regions.Mortal.Count * Floors;
        var along = Math.Max(0.0, stage - LastSingleLevelStage) / (stages - LastSingleLevelStage);
        return stage + (int)((Pace.TopLevel - stages) * along * along);
    }

    /// <summary>Adds a sweep: its reward group, and the kills that earn one go at it.</summary>
    public static void AddSweep(Catalog catalog, RewardRow group, int kills)
    {
        const int ProgressPerKill = 100;
        catalog.Add(group);
        catalog.Table(
            "MapSaoDang",
            [new { id = group.Id, name = group.Name, rewardid = group.Id, killNum = kills * ProgressPerKill }]);
    }

    public void AddTo(Catalog catalog)
    {
        Add(catalog, new Chain(Regions.Mortal, MapKind.Idle, FirstMap, OpensAfter: 0, Stride: 1));
        Add(catalog, new Chain(Regions.Beast, MapKind.PetIdle, FirstBeastMap, MapOf(Floors), BeastStride));
    }

    // A region's reward groups take the ids of its first three maps.
    private static void Add(Catalog catalog, Chain chain)
    {
        foreach (var (index, region) in chain.Regions.Index())
        {
            var first = (index * Floors) + 1;
            var (kill, preview, sweep) = (chain.Map(first), chain.Map(first + 1), chain.Map(first + 2));
            var level = chain.Level(first + (Floors / 2));
            var loot = chain.IsBeast ? Loot.OfBeastRegion(index, level) : Loot.OfRegion(index, level);
            catalog.Add(
                new RewardRow(kill, region.Name, [.. loot.Featured, .. loot.Others]),
                new RewardRow(preview, $"{region.Name}主要掉落", loot.Featured));
            AddSweep(catalog, new RewardRow(sweep, $"{region.Name}扫荡", loot.Sweep), KillsPerSweep);
            for (var stage = first; stage < first + Floors; stage++)
            {
                catalog.Add(AddStage(catalog, chain, stage, kill) with { Preview = [preview], Sweep = sweep });
            }
        }
    }

    private static MapRow AddStage(Catalog catalog, Chain chain, int stage, int killGroup)
    {
        var (region, floor) = (chain.Regions[(stage - 1) / Floors], ((stage - 1) % Floors) + 1);
        var (map, level) = (chain.Map(stage), chain.Level(stage));
        var toughness = chain.IsBeast ? BeastToughness : 1;
        var creature = floor <= LastOuterFloor ? region.Outer : region.Inner;
        var monster = MonsterRow.Ordinary((map * 10) + 1, creature.Name, creature.Figure, level, killGroup, toughness);
        var isLord = floor == Floors;
        var chief = isLord ? region.Lord : creature with { Name = creature.Name + chiefs[(floor - 1) % chiefs.Length] };
        var drops = chain.IsBeast ? Loot.OfBeastBoss(level, isLord) : Loot.OfBoss(stage, level, isLord);
        var prize = new RewardRow(map + BossGroupOffset, chief.Name, drops);
        var boss = MonsterRow.Boss(
            (map * 10) + 2, chief.Name, chief.BossFigure, level, prize.Id, toughness * (isLord ? LordToughness : 1));
        if (!chain.IsBeast && stage < FirstFullStage)
        {
            (monster, boss) = (Eased(monster, stage), Eased(boss, stage));
        }

        catalog.Add(prize);
        catalog.Add(monster with { Exp = monster.Exp * (chain.IsBeast ? BeastExperience : 1) }, boss);
        return new MapRow(map, region.Name, chain.Kind, monster.Id, boss.Id)
        {
            Desc = region.Lore,
            Scene = region.Scene,
            Level = level,
            Guards = Guards,
            Last = stage == 1 ? chain.OpensAfter : chain.Map(stage - 1),
            Next = chain.Map(Math.Min(stage + 1, chain.Regions.Count * Floors)),
        };
    }

    private static MonsterRow Eased(MonsterRow row, int stage)
    {
        var share = Curve.Through(stage, (1, FirstStageStrength), (FirstFullStage, 1));
        return row with
        {
            Atk = Curve.Tidy(row.Atk * share),
            Def = Curve.Tidy(row.Def * share),
            Hp = Curve.Tidy(row.Hp * share),
        };
    }

    /// <summary>One chain. Each of its stages is as hard as <c>Stride</c> stages of the main chain.</summary>
    private sealed record Chain(IReadOnlyList<Region> Regions, MapKind Kind, int FirstMap, int OpensAfter, int Stride)
    {
        public bool IsBeast => Kind == MapKind.PetIdle;

        public int Map(int stage) => MapOf(stage, FirstMap);

        public int Level(int stage) => LevelOf(stage * Stride);
    }
}
