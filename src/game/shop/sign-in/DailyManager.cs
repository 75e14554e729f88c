namespace Qingya.Game;

/// <summary>The daily sign-in, in cycles of fifteen days.</summary>
public sealed partial class DailyManager : SingletonBehavior<DailyManager>, ISaved
{
    public const int CycleDays = 15;

    /// <summary>Sign-ins of the current cycle, which is also the id of the last reward.</summary>
    public int signDays;
    public DateTime signDate;

    public bool CanSign() => !TimerCheckManager.IsSameDay(TimerCheckManager.Instance.CurDateTime, signDate);

    public void Init()
    {
        signDays = 0;
        signDate = TimerCheckManager.Epoch;
    }

    public void Load()
    {
        signDays = Archive.Instance.signDays;
        signDate = Archive.Instance.signDate;
    }

    public void Save()
    {
        Archive.Instance.signDays = signDays;
        Archive.Instance.signDate = signDate;
    }

    public void Reset()
    {
        if (signDays >= CycleDays)
        {
            signDays = 0;
        }

        signDate = TimerCheckManager.Epoch;
        ClienEventManager.Instance.TriggerEvent(EventID.UpdateQianDao);
    }
}
