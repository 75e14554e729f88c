namespace Qingya.Game;

/// <summary>The four rankings, by their numbers on the wire and on the tabs.</summary>
public enum RankType
{
    /// <summary>Realm level.</summary>
    Lv = 1,

    /// <summary>Battle power.</summary>
    TypeA = 2,

    /// <summary>Pet battle power.</summary>
    TypeB = 3,

    /// <summary>Tower floor.</summary>
    TypeC = 4,
}
