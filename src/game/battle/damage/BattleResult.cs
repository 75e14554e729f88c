namespace Qingya.Game;

/// <summary>What a hit or a heal did to one actor; <c>curHp</c> may lie below 0 or above the maximum.</summary>
public readonly record struct BattleResult(
    int prevHp,
    int curHp,
    int maxHp,
    int dmgType = 0,
    bool isCrit = false,
    bool isBoss = false);
