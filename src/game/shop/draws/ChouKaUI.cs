namespace Qingya.Game;

/// <summary>The card draw: three pools, each with its ticket, its videos and its way to a guaranteed prize.</summary>
public sealed partial class ChouKaUI : BaseUI
{
    public const int VideosADay = 5;

    private static ChouKaManager Draws => ChouKaManager.Instance;

    public void ChouKa(int idx)
    {
        if (CardPool.Of(idx) is { } pool && Draws.TryPayTicket(pool))
        {
            Draws.ChouKa(idx);
            pool.Report();
        }

        Refresh();
    }

    public void ChouKaByWatch(int idx) => Ads.PlayAd(() =>
    {
        Draws.GrantVideoTicket(idx);
        Refresh();
        GameMgr.Instance.SaveData();
    });

    public void Refresh()
    {
        foreach (var pool in CardPool.All)
        {
            var (draws, videos) = (Draws.GetKaChiNum(pool.Id), Draws.VideosOf(pool.Id));
            m_image[pool.Id].Fill = (float)draws / ChouKaManager.DrawsToGuarantee;
            m_text[pool.Id].Text = $"{draws}/{ChouKaManager.DrawsToGuarantee}";
            m_chouKaTxt[pool.Id].Text = $"{videos}/{VideosADay}";
            m_chouKaButton[pool.Id].IsEnabled = videos < VideosADay;
            m_itemNum[pool.Id].Text = pool.TicketText;
        }
    }

    protected override void OnShow() => Refresh();

    /// <summary>Keeps up with a new day, which gives the videos back, and with tickets won elsewhere.</summary>
    protected override void Update() => Refresh();
}
