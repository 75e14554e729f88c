using System.Collections.Concurrent;

namespace Qingya.Game;

/// <summary>The one entry to rewarded video. Privilege days or a ticket stand in for watching.</summary>
public sealed partial class Ads : SingletonBehavior<Ads>
{
    /// <summary>Seconds after a reward in which no other is given.</summary>
    public const int CD = 2;

    /// <summary>Rewards reported on the video's thread, which wait for the main one.</summary>
    private readonly ConcurrentQueue<Action> callbacks = new();

    /// <summary>The reward of the video being shown.</summary>
    private Action? callBack;

    /// <summary>The real time of the last reward; 0 before the first.</summary>
    private double rewardTime;

    /// <summary>The real time of the latest frame, for the video's thread, which cannot ask the clock.</summary>
    private double frameTime;

    /// <summary>
    /// Runs <paramref name="success"/> if the reward is granted: at once for privilege days or a ticket, or after the
    /// video and followed by a save. A refusal only shows a toast; the other three actions are never called.
    /// </summary>
    public static void PlayAd(Action? success, Action? error = null, Action? invalid = null, Action? onClosed = null) =>
        Instance.Play(success);

    public bool IsReady() => Sdk.IsReady(placement);

    public void showAutoAd(Action? action)
    {
        Volatile.Write(ref callBack, action);
        Sdk.Show(placement);
    }

    /// <summary>A video has been watched. Its reward is taken, so that a repeated report pays nothing.</summary>
    public void GetReward()
    {
        Volatile.Write(ref rewardTime, Volatile.Read(ref frameTime));
        if (Interlocked.Exchange(ref callBack, null) is { } reward)
        {
            DoCallback(reward);
        }
    }

    public void DoCallback(Action action) => callbacks.Enqueue(action);

    protected override void Update()
    {
        Volatile.Write(ref frameTime, Time.Real);
        while (callbacks.TryDequeue(out var reward))
        {
            Log.Info("广告回调：" + reward.Method.Name);
            reward();
            GameMgr.Instance.SaveData();
        }
    }

    private void Play(Action? success)
    {
        var lastReward = Volatile.Read(ref rewardTime);
        var sinceReward = Time.Real - lastReward;
        if (lastReward > 0 && sinceReward < CD)
        {
            TipManager.Instance.ShowMsg($"cd中，请{CD - (int)sinceReward}秒后再试");
        }
        else if (AccountManager.Instance.IsVip())
        {
            Grant(success);
        }
        else if (BagManager.Instance.GetItemNum(BagItemType.免广告券) >= 1)
        {
            BagManager.Instance.CostItem(BagItemType.免广告券, 1);
            TipManager.Instance.ShowMsg("消耗免广告券 x1");
            Grant(success);
        }
        else if (IsReady())
        {
            showAutoAd(success);
        }
        else
        {
            TipManager.Instance.ShowMsg("广告加载中, 请稍后再试");
        }
    }

    private void Grant(Action? success)
    {
        Volatile.Write(ref rewardTime, Time.Real);
        success?.Invoke();
    }
}
