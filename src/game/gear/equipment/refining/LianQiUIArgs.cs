namespace Qingya.Game;

/// <summary>The item to refine.</summary>
public sealed record LianQiUIArgs(EquipInfo info) : UIArgs;
