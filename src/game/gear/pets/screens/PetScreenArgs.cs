namespace Qingya.Game;

/// <summary>Which pet the detail screen shows.</summary>
public sealed record PetInfoArgs(long petKey) : UIArgs;

/// <summary>Which position of which pet is being equipped.</summary>
public sealed record PetEquipUIArgs(int selePos, long selePetKey) : UIArgs;

/// <summary>Which pet the bloodline screen works for.</summary>
public sealed record ShouHunInfos(long petKey) : UIArgs;
