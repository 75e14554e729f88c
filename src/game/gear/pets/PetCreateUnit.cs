namespace Qingya.Game;

/// <summary>One breeding pen. The fields' names and order are the save format.</summary>
[Serializable]
public sealed partial class PetCreateUnit
{
    public const int Idle = 0;
    public const int Breeding = 1;
    public const int Ready = 2;

    /// <summary>The left parent; 0 or below for none.</summary>
    public long petKeyL;

    /// <summary>The right parent; 0 or below for none.</summary>
    public long petKeyB;

    /// <summary>Seconds of breeding left.</summary>
    public float Time;

    /// <summary>The full length of the breeding under way.</summary>
    public float mainTime;

    /// <summary>The pen is unlocked.</summary>
    public bool IsVal;
    public int startState;

    /// <summary>This breeding has had its video speed-up.</summary>
    public bool isWatch;

    public bool HasParent(long key) => petKeyL == key || petKeyB == key;
}
