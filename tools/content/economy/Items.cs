namespace Qingya.Tool;

/// <summary>The ids of the items that more than one source names. docs/content.md says what each is for.</summary>
public static class Items
{
    public const int Stones = 1;
    public const int Ember = 2;
    public const int Scrap = 3;
    public const int FateCoin = 5;
    public const int Insight = 15;
    public const int PetPointReset = 21;
    public const int BeastBone = 25;
    public const int ReforgeStone = 34;
    public const int Dew = 35;
    public const int MoonJade = 55;
    public const int SunJade = 56;
    public const int WheelCoin = 57;
    public const int ImmortalPower = 60;
    public const int HeavenJade = 1003;
    public const int Cultivation = 1006;
    public const int BeastSoul = 1008;
    public const int Ore = 1014;
    public const int Timber = 1015;
    public const int Crystal = 1016;
    public const int Law = 1023;
    public const int TreasureEssence = 1024;
    public const int Simples = 1025;
    public const int PetTicket = 1031;
    public const int TreasureTicket = 1032;
    public const int FormationTicket = 1034;
    public const int SkipTicket = 1035;
    public const int ForgetPill = 1048;
    public const int WorldToken = 1049;
    public const int DestinyStone = 1050;
    public const int ForgeOrder = 1051;
    public const int PointReset = 2401;
    public const int DungeonKey = 2601;
    public const int BossKey = 2602;
    public const int Page = 2603;
    public const int Tea = 5401;
    public const int Iron = 1000002;

    // Families. Each counts from 1, the commonest, to the number in its comment.
    public static int TreeFruit(int grade) => 5 + grade; // 4

    public static int TreeLiquid(int grade) => 9 + grade; // 4

    public static int BreedingIncense(int grade) => 15 + grade; // 4

    public static int Engraving(int grade) => 21 + grade; // 3

    public static int StrengthStone(int grade) => 1008 + grade; // 5

    public static int TreasureShard(int grade) => 1035 + grade; // 4

    public static int FormationShard(int grade) => 1039 + grade; // 4

    public static int LawStone(int grade) => 1043 + grade; // 4

    public static int RefiningStone(int grade) => 1051 + grade; // 4

    public static int PetFood(int grade) => 71008 + grade; // 4

    /// <summary>Each grade of 1 to 5 has three herbs: for attack (1), health (2) and defence (3).</summary>
    public static int Herb(int grade, int kind) => 2000 + (grade * 10) + kind;

    public static int HerbSeed(int grade) => 2100 + grade; // 5

    public static int FruitSeed(int grade) => 2110 + grade; // 5

    public static int CultivationFruit(int grade) => 2200 + grade; // 5

    public static int Pouch(int grade) => 2300 + grade; // 5

    public static int AcupointPill(int meridian) => 2500 + meridian; // 6

    public static int Egg(int grade) => 3000 + grade; // 5

    /// <summary>The egg of one species, 1 to 15.</summary>
    public static int SpeciesEgg(int species) => 3100 + species;

    /// <summary>The deed to a breeding pen, 3 to 7.</summary>
    public static int Pen(int pen) => 3200 + pen;

    public static int Bloodline(int grade) => 3300 + grade; // 5

    /// <summary>Pet equipment of tier 1 to 10 for position 0 to 3.</summary>
    public static int PetGear(int tier, int position) => 3400 + (tier * 10) + position;

    public static int SoulStone(int grade) => 4000 + grade; // 4

    public static int Furnace(int grade) => 4100 + grade; // 5

    /// <summary>The spirit body of the profession at position 0 to 9.</summary>
    public static int SpiritBody(int position) => 4201 + position;

    public static int SpiritBodyShard(int position) => 4301 + position;

    // A book has the id of the skill it teaches.
    public static int MartialBook(int number) => 6000 + number; // 12

    public static int AbilityBook(int number) => 6100 + number; // 24

    public static int MethodBook(int number) => 6200 + number; // 10

    /// <summary>An immortal art: two (1, 2) for each tier 0 to 4 and direction 0 to 3.</summary>
    public static int ImmortalArt(int tier, int direction, int number) =>
        7000 + (tier * 100) + (direction * 10) + number;
}
