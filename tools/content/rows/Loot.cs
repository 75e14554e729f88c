namespace Qingya.Tool;

/// <summary>
/// What a region yields: the kill drops its tip features, the other kill drops, and a sweep. Offline earnings round
/// each slot down, so whatever is rarer than a few a day belongs in a sweep or on a boss.
/// </summary>
public sealed record Loot(Drop[] Featured, Drop[] Others, Drop[] Sweep)
{
    private const double PetGearPerDay = 3;

    // Materials join the drops a little before their system opens, one grade every so many levels.
    private static readonly (Func<int, int> Family, int Grades, int FirstLevel, int LevelsPerGrade)[] families =
    [
        (Items.TreeLiquid, 4, 1, 15),
        (Items.TreasureShard, 4, 10, 20),
        (Items.Engraving, 3, 28, 8),
        (Items.LawStone, 4, 38, 15),
        (Items.FormationShard, 4, 45, 15),
    ];

    // Gifts from the first bosses, so that each early system has something to try it with.
    private static readonly Dictionary<int, Drop> firstGifts = new()
    {
        [2] = new(Items.Egg(1)),
        [3] = new(Items.StrengthStone(1), 30),
        [4] = new(Items.Ember, 10),
        [5] = new(Items.HerbSeed(1), 4),
        [6] = new(Items.PetTicket, 2),
        [7] = new(Items.Furnace(1)),
        [8] = new(Items.FruitSeed(1), 4),
        [9] = new(Items.BossKey, 3),
        [10] = new(Items.ForgeOrder, 5),
        [12] = new(Items.SoulStone(1), 20),
        [14] = new(Items.Bloodline(1), 80),
        [16] = new(Items.PointReset),
        [18] = new(Items.Pen(3)),
        [19] = new(Items.PetPointReset, 2),
        [36] = new(Items.WorldToken),
        [48] = new(Items.ForgetPill),
    };

    public static Loot OfRegion(int index, int level)
    {
        var grade = Grades.At(level);
        Drop[] featured =
        [
            Stones(level),
            Daily(Items.Iron, count: 2),
            Daily(Items.StrengthStone(grade)),
            Daily(Items.SoulStone(Math.Min(grade, Sets.StoneGrades))),
            Daily(Items.HerbSeed(grade)),
            Daily(Items.FruitSeed(grade)),
        ];
        var materials = families.SelectMany(family => Grades.Each(family.Grades, family.Family)
            .Where((_, i) => level >= family.FirstLevel + (i * family.LevelsPerGrade)));
        var others = materials.Concat(Tempering.PillsFor(level)).Select(item => Daily(item));
        Drop[] sweep =
        [
            new(Items.Pouch(grade)),
            new(Items.Iron, Supply.Days(Items.Iron, 0.01)),
            new(Items.Page, Supply.Days(Items.Page, 0.03), Chance: 0.5),
            new(Items.CultivationFruit(grade), Chance: 0.15),
            new(Items.Egg(Math.Max(1, grade - 1)), Chance: 0.08),
            new(Items.Furnace(grade), Chance: 0.03),
            new(Items.RefiningStone(Math.Min(grade, 4)), Chance: 0.2),
            new(index % 2 == 0 ? Items.PointReset : Items.ForgetPill, Chance: 0.015),
        ];
        return new(featured, [.. others, .. PetGear((index / 3) + 1, PetGearPerDay)], sweep);
    }

    public static Loot OfBeastRegion(int index, int level)
    {
        var grade = Grades.At(level);
        Drop[] featured =
        [
            Stones(level),
            .. PetGear(Math.Min(index + 2, PetKeeping.GearTiers), 2 * PetGearPerDay),
            Daily(Items.Bloodline(Math.Max(1, grade - 1))),
            Drop.Daily(Items.PetFood(3), 8),
            Drop.Daily(Items.BreedingIncense(3), 6),
        ];
        Drop[] sweep =
        [
            new(Items.PetFood(4), Chance: 0.3),
            new(Items.BreedingIncense(4), Chance: 0.25),
            new(Items.Bloodline(grade), 5, Chance: 0.5),
            new(Items.Egg(grade), Chance: 0.12),
            new(Items.PetPointReset, Chance: 0.08),
            new(Items.SpeciesEgg(index + 1), Chance: 0.04),
        ];
        return new(featured, [], sweep);
    }

    /// <summary>An idle stage's boss can be beaten only once, so all of its prize is certain.</summary>
    public static Drop[] OfBoss(int stage, int level, bool isLord) =>
    [
        new(Items.Stones, Pace.Stones(level, minutes: isLord ? 40 : 10)),
        new(Items.Iron, Supply.Days(Items.Iron, isLord ? 0.04 : 0.01)),
        new(Items.FateCoin, Supply.Days(Items.FateCoin, isLord ? 0.3 : 0.03)),
        .. SkillBooks.FoundAt(stage).Select(book => new Drop(book)),
        .. firstGifts.Where(gift => gift.Key == stage).Select(gift => gift.Value),
        .. isLord ? [new(Items.Egg(Grades.At(level))), new(Items.TreasureTicket, 3)] : Array.Empty<Drop>(),
    ];

    public static Drop[] OfBeastBoss(int level, bool isLord) =>
    [
        new(Items.PetFood(isLord ? 4 : 2), 3),
        new(Items.Bloodline(Grades.At(level)), isLord ? 40 : 10),
        new(Items.PetTicket, isLord ? 5 : 1),
    ];

    // Stones come in heaps on every other kill, which reads better than a trickle on each.
    public static Drop Stones(int level) =>
        new(Items.Stones, Curve.TidyInt(2 * Pace.StonesPerKill(level)), Chance: 0.5);

    private static Drop Daily(int item, int count = 1) => Drop.Daily(item, Supply.PerDay(item), count);

    private static IEnumerable<Drop> PetGear(int tier, double perDay) =>
        Enumerable.Range(0, PetKeeping.GearPositions)
            .Select(position => Drop.Daily(Items.PetGear(tier, position), perDay));
}
