/*
 * Shows the codex table in two tabs and lets the player record a set. SeleShop rebuilds the list
 * for one tab, and opening the window, switching tabs and activating all go through it. Recorded
 * sets live in the manager, so each rebuild reads their present state.
 */
using cfg.item;
using SkiaSharp;

namespace Qingya.Game;

/// <summary>The codex of sets. An entry whose sets are all recorded speeds up cultivation for good.</summary>
public sealed class TuJianUI : BaseUI
{
    /// <summary>
    /// Each codex row must give at least this many names and set ids, as Entry reads both arrays by
    /// index.
    /// </summary>
    private const int SetsPerEntry = 4;

    private static readonly SKColor CompleteColor = new(255, 0, 215);
    private static readonly SKColor RecordedColor = new(255, 60, 40);
    private static readonly SKColor MissingColor = new(0, 0, 0, 109);

    private TabBar m_tabs = null!;
    private Column m_list = null!;

    /// <summary>The current tab, from 1.</summary>
    private int m_curShopId;

    private static NewEquipManager Forge => NewEquipManager.Instance;

    /// <summary>
    /// Takes the tab's number from 1, which is matched against the row's Type; the tab bar itself
    /// counts from 0.
    /// </summary>
    public void SeleShop(int id)
    {
        m_curShopId = id;
        m_tabs.Selected = id - 1;
        // Rows are numbered before the filter, because HasValTJ is given the place in the whole
        // table. If the second tab's first row is the table's 31st, it is passed as 30, while its
        // stripe counts from 0.
        m_list.ReplaceChildren(Cfg.Instance.TuJian.DataList
            .Index()
            .Where(entry => entry.Item.Type == id)
            .Select((entry, shown) => Entry(entry.Item, Forge.HasValTJ(entry.Index)).Skinned(ForgeLook.Stripe(shown))));
    }

    public void JiHuoBtn()
    {
        Forge.RecordSet();
        SeleShop(m_curShopId);
    }

    protected override Widget Build() =>
        Dialog("套装图鉴",
            Banner("炼器/藏兵阁", 220, Pill("穿齐一套，便可激活入册").At(Anchor.Bottom)),
            m_tabs = Tabs(["遗珍", "流派"], index => SeleShop(index + 1)),
            Scroll(m_list = Column()),
            Actions(MainButton("激活", JiHuoBtn)));

    protected override void OnShow() => SeleShop(1);

    private static Column Entry(TuJianCfg row, bool isComplete) =>
        Well(
            Row(
                Title(row.Name, 26).Grow(),
                Text(ForgeLook.Filled(row.Instr, row.InsValue)).Colored(isComplete ? CompleteColor : MissingColor)),
            Grid(SetsPerEntry, Enumerable.Range(0, SetsPerEntry).Select(i => Seal(row.TzName[i], row.TzId[i]))));

    private static Row Seal(string name, int setId)
    {
        // Membership is checked per set, so single seals light up before the whole entry is
        // complete.
        var isRecorded = Forge.m_tzTuJian.Contains(setId);
        var color = isRecorded ? RecordedColor : MissingColor;
        return Row(
            Icon($"物品/令牌@朱:{name[0]}", 44).With(icon => icon.IsGrey = !isRecorded),
            Text(name).OneLine().Colored(color))
        .Gap(4)
        .Height(54)
        .Justify(Justify.Center)
        .Skinned(Theme.SlotSkin with { Border = isRecorded ? Theme.Cinnabar : Theme.Rule });
    }
}
