using cfg.item;

namespace Qingya.Game;

// The destiny patterns: pages, draws and what they cost.
public sealed partial class MingGeManager
{
    /// <summary>The value of a slot, of a page or a root, that has not been opened.</summary>
    public const int Unopened = -1;

    /// <summary>The one page that is bought with an item; the later ones cost the server currency.</summary>
    public const int ItemPage = 1;

    /// <summary>The price of each page.</summary>
    public static readonly IReadOnlyList<int> PagePrices = [0, 6666, 366, 666, 1666];

    /// <summary>What a redraw of the slot costs.</summary>
    public static (int ItemId, long Count)[] RedrawCost(int slot)
    {
        var row = Cfg.Instance.MingGe.Get(slot);
        return [((int)BagItemType.MingGeShi, row.NeedNum), ((int)BagItemType.修为, row.NeedXw)];
    }

    public bool isUnlockMingGePage(int page) => page == 0 || m_unlockMingGePage.Contains(page);

    public void UnlockMingGe(int page)
    {
        if (!isUnlockMingGePage(page))
        {
            m_unlockMingGePage.Add(page);
        }
    }

    public Dictionary<int, int> GetMingGeData(int page) => page switch
    {
        1 => m_mingGeA,
        2 => m_mingGeB,
        3 => m_mingGeC,
        4 => m_mingGeD,
        _ => m_mingGe,
    };

    public int GetMingGe(int slot, int page) => GetMingGeData(page).GetValueOrDefault(slot, Unopened);

    public MingGeInsCfg? GetPattern(int slot, int page) =>
        GetMingGe(slot, page) is not Unopened and var id ? Cfg.Instance.MingGeIns.Get(id) : null;

    /// <summary>Draws a pattern into the slot, by the patterns' weights.</summary>
    public void RefreshMingGe(int slot, int page)
    {
        var patterns = Cfg.Instance.MingGeIns.DataList;
        var left = Rng.Range(0, patterns.Sum(row => row.Rate));
        GetMingGeData(page)[slot] = patterns.First(row => (left -= row.Rate) < 0).Id;
    }

    public bool OpenSlot(int slot, int page) =>
        PayAndDraw(slot, page, [((int)BagItemType.MingGeShi, Cfg.Instance.MingGe.Get(slot).UnlockNum)]);

    public bool RedrawSlot(int slot, int page) => PayAndDraw(slot, page, RedrawCost(slot));

    /// <summary>The applied page's and the roots' total of an attribute. It is shown and enters no fight.</summary>
    public float GetAttrValue(AttrType type) =>
        GetMingGeData(m_curEquip).Values
            .Select(Cfg.Instance.MingGeIns.Get)
            .Where(pattern => pattern.Ins == (int)type)
            .Sum(pattern => pattern.Insvalue)
        + GetRootBonus(type);

    private bool PayAndDraw(int slot, int page, (int ItemId, long Count)[] cost)
    {
        if (!isUnlockMingGePage(page))
        {
            return TipManager.Refuse("未解锁");
        }

        if (!BagManager.Instance.TryPay(cost))
        {
            return TipManager.Refuse("资源不足");
        }

        RefreshMingGe(slot, page);
        return true;
    }
}
