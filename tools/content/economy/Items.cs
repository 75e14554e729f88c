namespace Qingya.Tool;

/// <summary>The ids of the items that more than one source names. docs/content.md says what each is for.</summary>
public static class Items
{
    public const int Stones = (int)BagItemType.灵石;
    public const int Ember = ItemIds.ForgeSpeedUp;
    public const int Scrap = ItemIds.EquipScrap;
    public const int FateCoin = (int)BagItemType.仙缘币;
    public const int Insight = ItemIds.TowerIncome;
    public const int PetPointReset = ItemIds.PetReset;
    public const int BeastBone = ItemIds.PetScrap;
    public const int ReforgeStone = ItemIds.Reforge;
    public const int Dew = ItemIds.GardenSpeedUp;
    public const int MoonJade = ItemIds.DailyGiftB;
    public const int SunJade = ItemIds.YearlyGiftB;
    public const int WheelCoin = ItemIds.WheelTicket;
    public const int ImmortalPower = ItemIds.ImmortalIncome;
    public const int HeavenJade = ItemIds.FateToken;
    public const int Cultivation = (int)BagItemType.修为;
    public const int BeastSoul = (int)BagItemType.兽魂;
    public const int Ore = (int)BagItemType.灵矿;
    public const int Timber = (int)BagItemType.灵木;
    public const int Crystal = (int)BagItemType.灵晶;
    public const int Law = (int)BagItemType.法则;
    public const int TreasureEssence = (int)BagItemType.法宝精华;
    public const int Simples = (int)BagItemType.药草;
    public const int PetTicket = (int)BagItemType.宠物召唤卷;
    public const int TreasureTicket = (int)BagItemType.法宝召唤券;
    public const int FormationTicket = (int)BagItemType.阵法召唤券;
    public const int SkipTicket = (int)BagItemType.免广告券;
    public const int ForgetPill = (int)BagItemType.忘忧丹;
    public const int WorldToken = ItemIds.WorldSeed;
    public const int DestinyStone = (int)BagItemType.MingGeShi;
    public const int ForgeOrder = (int)BagItemType.ZhuJianLing;
    public const int PointReset = 2401;
    public const int DungeonKey = 2601;
    public const int BossKey = 2602;
    public const int Page = 2603;
    public const int Tea = ItemIds.SecretArt;
    public const int Iron = ItemIds.StarterGift;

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
