namespace Qingya.Game;

/// <summary>Where the item of a tip window is, which decides what can be done with it.</summary>
public enum EquipTipsSource
{
    OnEquip = 1,
    InBag = 2,
}

/// <summary>The item that the tip window shows.</summary>
public sealed record EquipTipsArgs(EquipTipsSource source, EquipInfo info) : UIArgs;
