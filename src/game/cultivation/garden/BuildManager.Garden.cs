namespace Qingya.Game;

// The plots of the herb garden.
public sealed partial class BuildManager
{
    public const int PlotCount = 25;

    private const int FreePlots = 4;
    private const int SpeedUpMinutes = 60;

    /// <summary>The unlocked plots by index, in the order they were unlocked.</summary>
    public Dictionary<int, GroundUint> m_GroundsData = [];

    /// <summary>A seed states its time in hours, or as a negative number of minutes.</summary>
    public static int GrowthSeconds(int seedId) =>
        Cfg.Instance.Bag.Get(seedId).Value1 is var time && time >= 1 ? time * Util.OneHour : -time * Util.OneMininue;

    /// <summary>The plot at that index; none while it is locked.</summary>
    public GroundUint? GetGroundByIdx(int idx) => m_GroundsData.GetValueOrDefault(idx);

    public void UnlcokGround(int idx) => m_GroundsData.TryAdd(idx, new GroundUint());

    /// <summary>Pays for a plot in its row's currency. One paid on the server wants a connection, and opens when
    /// the server confirms.</summary>
    public void BuyGround(int idx)
    {
        if (m_GroundsData.ContainsKey(idx))
        {
            return;
        }

        var row = Cfg.Instance.Ground.Get(idx);
        if (row.IsRmb != 0)
        {
            Doors.WhenOnline(() => OnlineShopManager.Instance.CostItem(row.Money, () => UnlcokGround(idx)));
        }
        else if (BagManager.Instance.TryPay(BagItemType.灵石, row.Money))
        {
            UnlcokGround(idx);
        }
        else
        {
            TipManager.Instance.ShowMsg("资源不足");
        }
    }

    /// <summary>Plants one held seed in the first idle plot.</summary>
    public void PlantGorund(int itemId)
    {
        if (m_GroundsData.Values.FirstOrDefault(plot => plot.m_state == GroundUint.Idle) is not { } idle)
        {
            TipManager.Instance.ShowMsg("无空闲位置");
            return;
        }

        idle.m_itemId = itemId;
        idle.m_state = GroundUint.Growing;
        idle.m_maxNum = GrowthSeconds(itemId);
        BagManager.Instance.CostItem(itemId, 1);
    }

    /// <summary>Advances every growing plot by that many minutes.</summary>
    public void AddZiZuan(int minute) => Grow(minute * Util.OneMininue);

    /// <summary>Spends one dew on an hour of growth, whether or not anything grows.</summary>
    public void SpeedUpGarden()
    {
        if (BagManager.Instance.TryPay(ItemIds.GardenSpeedUp, 1))
        {
            AddZiZuan(SpeedUpMinutes);
        }
        else
        {
            TipManager.Instance.ShowMsg("资源不足");
        }
    }

    /// <summary>Takes one item from every ripe plot. True when there was any.</summary>
    public bool Harvest()
    {
        var ripe = m_GroundsData.Values.Where(plot => plot.m_state == GroundUint.Ripe).ToList();
        foreach (var plot in ripe)
        {
            BagManager.Instance.AddItemNum(plot.m_finshId, 1);
            plot.m_state = GroundUint.Idle;
        }

        return ripe.Count > 0;
    }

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
