/*
 * Runs draws from the treasure pool, paid for by a ticket or by a video, and shows the prize won.
 * Both ways end in DrawPrize, which draws through ChouKaManager, reports the draw, reveals the
 * item and adds to an online counter. The guarantee count and ticket are those of the card screen,
 * since both use the same pool.
 */
namespace Qingya.Game;

/// <summary>The spirit-treasure draw: the treasure pool again, with the prize shown on an altar.</summary>
public sealed partial class NewChouLingBaoUI : BaseUI
{
    /// <summary>Videos watched on the card screen count towards this too.</summary>
    public const int VideosADay = 3;

    private static CardPool Pool => CardPool.All[CardPool.Treasures];

    private static ChouKaManager Draws => ChouKaManager.Instance;

    public void ChouKa()
    {
        // TryPayTicket shows the shortage message itself, so a failed payment only leads to the
        // refresh.
        if (Draws.TryPayTicket(Pool))
        {
            DrawPrize();
        }

        RefreshCounts();
    }

    public void ChouKaByWatch()
    {
        // This counter takes in the videos of all pools, so three watched for the pet pool already
        // close this button.
        if (Draws.m_choukaFaBaoNum >= VideosADay)
        {
            return;
        }

        Ads.PlayAd(() =>
        {
            // Counted before the draw because ChouLingBao saves on its own.
            Draws.ChouKaByWatch(Pool.Id);
            DrawPrize();
            GameMgr.Instance.SaveData();
            RefreshCounts();
        });
    }

    public void UpdateReward(int itemId)
    {
        var item = Cfg.Instance.Bag.Get(itemId);
        m_root.Active = true;
        prizeIcon.Show(item.Icon);
        prizeName.Text = item.Name;
        prizeName.Color = Theme.Quality(item.Quality);
        // An item with Star 3 lights positions 0 to 2 and hides the other two.
        foreach (var (i, star) in stars.Children.Index())
        {
            star.Active = i < item.Star;
        }

        Tween(0.3f, grown => m_root.Scale = 0.4f + (0.6f * grown), Ease.OutCubic);
    }

    protected override void OnShow()
    {
        // Hides the prize of an earlier visit until the next draw reveals one.
        m_root.Active = false;
        RefreshCounts();
    }

    /// <summary>Keeps up with a new day, which gives the videos back.</summary>
    protected override void Update() => RefreshCounts();

    private void DrawPrize()
    {
        var reward = Draws.ChouLingBao(Pool.Id);
        Pool.Report();
        UpdateReward(reward);
        OnlineManager.Instance.AddOnlineDate(CSString.huanlingNum, 1);
    }

    private void RefreshCounts()
    {
        m_num.Text = Pool.TicketText;
        m_watchNum.Text = $"{Draws.m_choukaFaBaoNum}/{VideosADay}";
        videoButton.IsEnabled = Draws.m_choukaFaBaoNum < VideosADay;
    }
}
