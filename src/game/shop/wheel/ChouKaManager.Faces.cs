namespace Qingya.Game;

// Dealing the two faces of the lucky wheel.
public sealed partial class ChouKaManager
{
    private const int JackpotPercent = 20;
    private const int JackpotQuality = 5;
    private const int JackpotChoices = 3;

    /// <summary>Deals a new free face.</summary>
    public void ResetFree()
    {
        m_freeReward = [.. Deal(quality: 1, count: 4), .. Deal(quality: 2, count: 3), .. Deal(quality: 3, count: 2)];
        m_freeGet = [];
    }

    /// <summary>Deals a new paid face, whose poorest prize now and then gives way to a jackpot.</summary>
    public void ResetMoney()
    {
        m_moneyReward = [.. Deal(quality: 2, count: 1), .. Deal(quality: 3, count: 5), .. Deal(quality: 4, count: 3)];
        var jackpots = PrizesOf(JackpotQuality).Take(JackpotChoices).ToList();
        if (Rng.Range(0, 100) < JackpotPercent && jackpots.Count > 0)
        {
            m_moneyReward[0] = Util.Random(jackpots);
        }

        m_moneyNum = [];
    }

    private static IEnumerable<int> PrizesOf(int quality) =>
        Cfg.Instance.ZhuanPan.DataList.Index()
            .Where(prize => prize.Item.Quality == quality)
            .Select(prize => prize.Index);

    private static IEnumerable<int> Deal(int quality, int count)
    {
        var left = PrizesOf(quality).ToList();
        for (var dealt = 0; dealt < count && left.Count > 0; dealt++)
        {
            var prize = Util.Random(left);
            left.Remove(prize);
            yield return prize;
        }
    }
}
