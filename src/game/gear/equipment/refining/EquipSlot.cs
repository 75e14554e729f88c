namespace Qingya.Game;

/// <summary>The body slots of table-driven equipment.</summary>
public enum EquipSlot
{
    Weapon = 1,
    Helmet = 2,
    Armor = 3,
    Boot = 4,
    Ring = 5,
    Necklace = 6,
}
