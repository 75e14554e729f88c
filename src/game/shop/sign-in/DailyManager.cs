namespace Qingya.Game;

/// <summary>The daily sign-in, in cycles of fifteen days.</summary>
public sealed class DailyManager : SingletonBehavior<DailyManager>, ISaved
{
    public const int CycleDays = 15;

    /// <summary>Sign-ins of the current cycle, which is also the id of the last reward.</summary>
    public int signDays;
    public DateTime signDate;

    public bool CanSign() => !TimerCheckManager.IsSameDay(TimerCheckManager.Instance.CurDateTime, signDate);

    /// <summary>Signs in and grants the next day's reward. The caller tests <see cref="CanSign"/>.</summary>
    public void Sign()
    {
        signDays++;
        signDate = TimerCheckManager.Instance.CurDateTime;
        var reward = Cfg.Instance.QianDao.GetOrDefault(signDays);
        if (reward is not null)
        {
            BagManager.Instance.AddItemNum(reward.奖励ID, reward.奖励数量);
        }

        ClienEventManager.Instance.TriggerEvent(EventID.UpdateQianDao);
        if (reward is not null)
        {
            TipManager.Instance.ShowMsgByItem(reward.奖励ID, reward.奖励数量);
        }
    }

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
