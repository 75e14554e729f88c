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

    /// <summary>The parent on one side. A key that names no pet counts as an empty slot.</summary>
    public PetUnit? Parent(bool isLeft) => PetManager.Instance.GetPetUnitByKey(isLeft ? petKeyL : petKeyB);

    public void SetParent(bool isLeft, long key) => (isLeft ? ref petKeyL : ref petKeyB) = key;

    /// <summary>Takes time off the breeding; at 0 or below the young is ready.</summary>
    public void Advance(float seconds)
    {
        Time -= seconds;
        if (Time <= 0)
        {
            startState = Ready;
        }
    }

    /// <summary>Ends the breeding without a young. No time is left, so the countdown leaves the pen alone.</summary>
    public void Stop() => (startState, Time) = (Idle, 0);
}
