using cfg.item;

namespace Qingya.Game;

/// <summary>Body tempering: each acupoint is opened once, by chance; each extra pill adds a point to it.</summary>
public static class Acupoints
{
    // Chances are kept in hundredths of a percent.
    private const int Certain = 10_000;
    private const int OnePercent = 100;

    public static bool IsOpened(LianTiCfg point) => SkillMgr.Instance.m_xueWei.Contains(point.Id);

    /// <summary>The chance in percent.</summary>
    public static float Chance(LianTiCfg point, int extra) =>
        (point.BaseVal + (extra * OnePercent)) / (float)OnePercent;

    /// <summary>The most extra pills that the player holds and that the chance has room for.</summary>
    public static int MostExtra(LianTiCfg point) =>
        (int)Math.Min(BagManager.Instance.GetItemNum(point.NeedItem), (Certain - point.BaseVal) / OnePercent);

    /// <summary>One attempt. It is saved at once, so that a failure cannot be taken back.</summary>
    public static void Attempt(LianTiCfg point, int extra)
    {
        // The pills are optional, and the bag refuses even none of an item that it has never held.
        var pill = extra > 0 ? point.NeedItem : BagManager.NoItem;
        if (!BagManager.Instance.PayOrRefuse(((int)BagItemType.修为, point.NeedXw), (pill, extra)))
        {
            return;
        }

        if (Chance(point, extra) < Rng.Range(0, 100))
        {
            TipManager.Instance.ShowMsg("冲穴失败");
        }
        else
        {
            SkillMgr.Instance.m_xueWei.Add(point.Id);
        }

        GameMgr.Instance.SaveData();
    }
}
