namespace Qingya.Game;

/// <summary>The fixed item ids that have no member in <see cref="BagItemType"/>, named after their use.</summary>
public static class ItemIds
{
    /// <summary>Speeds up the raising of the forge.</summary>
    public const int ForgeSpeedUp = 2;

    /// <summary>Gained by dismantling equipment.</summary>
    public const int EquipScrap = 3;

    /// <summary>Granted by the first top-up reward.</summary>
    public const int FirstTopUpGift = 7;

    /// <summary>The tower's hourly income, spent on the five elements.</summary>
    public const int TowerIncome = 15;

    /// <summary>The first of the online shop's two daily gifts.</summary>
    public const int DailyGiftA = 17;

    /// <summary>The first of the online shop's two yearly-card gifts.</summary>
    public const int YearlyGiftA = 18;

    /// <summary>Resets a pet.</summary>
    public const int PetReset = 21;

    /// <summary>Gained by salvaging a pet.</summary>
    public const int PetScrap = 25;

    /// <summary>Reforges a piece of equipment.</summary>
    public const int Reforge = 34;

    /// <summary>Speeds up the herb garden.</summary>
    public const int GardenSpeedUp = 35;

    /// <summary>The second of the online shop's two daily gifts.</summary>
    public const int DailyGiftB = 55;

    /// <summary>The second of the online shop's two yearly-card gifts.</summary>
    public const int YearlyGiftB = 56;

    /// <summary>Turns the lucky wheel.</summary>
    public const int WheelTicket = 57;

    /// <summary>The immortal realm's income, spent on the immortal path.</summary>
    public const int ImmortalIncome = 60;

    /// <summary>Pays for talent rolls and destiny pages.</summary>
    public const int FateToken = 1003;

    /// <summary>Creates a shared world.</summary>
    public const int WorldSeed = 1049;

    /// <summary>Spent on the secret arts.</summary>
    public const int SecretArt = 5401;

    /// <summary>Granted to every new character.</summary>
    public const int StarterGift = 1000002;
}
