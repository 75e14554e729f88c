namespace Qingya.Game;

// The plots of the herb garden.
public sealed partial class BuildManager
{
    private const int FreePlots = 4;

    /// <summary>The unlocked plots by index, in the order they were unlocked.</summary>
    public Dictionary<int, GroundUint> m_GroundsData = [];

    /// <summary>The plot at that index; none while it is locked.</summary>
    public GroundUint? GetGroundByIdx(int idx) => m_GroundsData.GetValueOrDefault(idx);

    public void UnlcokGround(int idx) => m_GroundsData.TryAdd(idx, new GroundUint());

    /// <summary>Plants one held seed in the first idle plot.</summary>
    public void PlantGorund(int itemId)
    {
        if (m_GroundsData.Values.FirstOrDefault(plot => plot.m_state == GroundUint.Idle) is not { } idle)
        {
            TipManager.Instance.ShowMsg("无空闲位置");
            return;
        }

        // A seed states its time in hours, or as a negative number of minutes.
        var time = Cfg.Instance.Bag.Get(itemId).Value1;
        idle.m_itemId = itemId;
        idle.m_state = GroundUint.Growing;
        idle.m_maxNum = time >= 1 ? time * Util.OneHour : -time * Util.OneMininue;
        BagManager.Instance.CostItem(itemId, 1);
    }

    /// <summary>Advances every growing plot by that many minutes.</summary>
    public void AddZiZuan(int minute) => Grow(minute * Util.OneMininue);

    private static Dictionary<int, GroundUint> StartingPlots() =>
        Enumerable.Range(0, FreePlots).ToDictionary(index => index, _ => new GroundUint());

    /// <summary>True when a plot ripened.</summary>
    private bool Grow(float seconds)
    {
        var hasRipened = false;
        foreach (var plot in m_GroundsData.Values.Where(plot => plot.m_state == GroundUint.Growing))
        {
            plot.m_maxNum -= seconds;
            if (plot.m_maxNum <= 0)
            {
                var seed = Cfg.Instance.Bag.Get(plot.m_itemId);
                plot.m_state = GroundUint.Ripe;
                plot.m_finshId = seed.Value3[Util.GetRateItemByRate(seed.Value3, seed.Value4)];
                hasRipened = true;
            }
        }

        return hasRipened;
    }
}
