/*
 * Runs the title screen around one selection, kept both as a table position and as an id. SeleCj
 * is the only place that redraws: opening, clicking, raising a tier and the RefreshAchieve event
 * all end there. UpArchive changes the stored tier itself, while EquipCH only sends a request.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>The titles: a list to choose from, and the chosen one's tiers, to activate, raise and wear.</summary>
public sealed partial class ChengJiuUI : BaseUI
{
    private const int HiddenUntilOwned = -1;

    /// <summary>The chosen title's id.</summary>
    private int m_curIdx;

    /// <summary>The chosen title's position in the table.</summary>
    private int m_curCjIdx;

    private static ChengJiuManager Titles => ChengJiuManager.Instance;

    public void SeleCj(int position)
    {
        var row = Cfg.Instance.ChengJiu.DataList[position];
        (m_curCjIdx, m_curIdx) = (position, row.Id);
        var tier = Titles.GetChLv(row.Id);
        var isOwned = tier != ChengJiuManager.NotOwned;
        // An unowned title counts as tier -1, so with a Max of 3 it can rise from -1, 0, 1 and 2,
        // and stops at 3. Titles with a single tier get neither button here.
        var canRise = !ChengJiuManager.HasOneTier(row) && tier < row.Max;

        m_equipBtn.Active = isOwned;
        m_jihuoBtn.Active = canRise && !isOwned;
        m_upBtn.Active = canRise && isOwned;
        desc.Text = Describe(row, tier, canRise);

        // Unowned titles preview tier 0 as the current one and tier 1 beside it, although
        // activating them stores tier 0.
        var shownTier = Math.Max(0, tier);
        current.Show(row, shownTier, isOwned ? "当前" : "未激活");
        nextTier.Active = canRise;
        if (canRise)
        {
            next.Show(row, shownTier + 1, "下一阶");
        }

        // Needed at each selection, because an entry takes its highlight and owned colours only
        // when it is built.
        RefreshList();
    }

    /// <summary>Activates the chosen title, or raises it by a tier.</summary>
    public void UpArchive()
    {
        var row = Cfg.Instance.ChengJiu.Get(m_curIdx);
        // NotOwned is -1, so adding one gives tier 0 for a first activation, and the same line
        // serves both buttons.
        var tier = Titles.GetChLv(m_curIdx) + 1;
        if (Titles.GetValue(row.Type) < row.NeeVlaue[tier])
        {
            TipManager.Instance.ShowMsg("条件不足");
        }
        else
        {
            Titles.UpCj(m_curIdx, tier);
        }

        SeleCj(m_curCjIdx);
    }

    public void EquipCH() => Titles.RequestArchive(m_curIdx);

    protected override void AddListeners() => AddEventListener<int>(EventID.RefreshAchieve, _ => SeleCj(m_curCjIdx));

    protected override void OnShow() => SeleCj(0);

    private static string Describe(ChengJiuCfg row, int tier, bool canRise)
    {
        if (ChengJiuManager.HasOneTier(row))
        {
            return row.Desc;
        }

        var progress = Titles.GetValue(row.Type);
        // With canRise true, an unowned title reads NeeVlaue[0], its activation requirement; at
        // the top tier there is no further entry, so progress stands alone.
        return row.Desc.Replace("#", canRise ? $"{progress}/{row.NeeVlaue[tier + 1]}" : $"{progress}");
    }

    /// <summary>
    /// Index runs before the filter, so each entry keeps its table position even when hidden titles
    /// before it are left out.
    /// </summary>
    private void RefreshList() =>
        m_root.ReplaceChildren(Cfg.Instance.ChengJiu.DataList.Index()
            .Where(title => title.Item.IsShow != HiddenUntilOwned || Titles.m_cjData.ContainsKey(title.Item.Id))
            .Select(title => Entry(title.Item, title.Index)));
}
