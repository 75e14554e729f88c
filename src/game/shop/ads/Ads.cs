namespace Qingya.Game;

/// <summary>The one entry to rewarded video. Privilege days or a ticket stand in for watching.</summary>
public sealed partial class Ads : SingletonBehavior<Ads>
{
    /// <summary>Seconds after a reward in which no other is given.</summary>
    public const int CD = 2;

    /// <summary>The real time of the last reward; 0 before the first.</summary>
    private double rewardTime;

    /// <summary>Runs <paramref name="success"/> if the reward is granted. A refusal only shows a toast.</summary>
    public static void PlayAd(Action? success, Action? error = null, Action? invalid = null, Action? onClosed = null) =>
        Instance.Play(success);

    private void Play(Action? success)
    {
        var sinceReward = Time.Real - rewardTime;
        if (rewardTime > 0 && sinceReward < CD)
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
        else
        {
            TipManager.Instance.ShowMsg("广告加载中, 请稍后再试");
        }
    }

    private void Grant(Action? success)
    {
        rewardTime = Time.Real;
        success?.Invoke();
    }
}
