/*
 * Builds the forge tab and refreshes its two halves. Build puts the tab first in the stack and the
 * three panels after it. RefreshSlots reads the loadout in use, so it has to run after a switch of
 * loadout or a replaced piece. RefreshForge reads the furnace, the costs and the selected soul
 * stone, and passes on to RefreshOdds so that the level panel agrees with the tab.
 */
namespace Qingya.Game;

// The tab itself: the loadout on the left, the forge on the right.
public sealed partial class EquipUI
{
    /// <summary>Two more than there are positions to forge for.</summary>
    private const int Slots = 8;

    private const float MenuSize = 50;
    private const float CostSize = 30;

    /// <summary>
    /// ForgeLook names six positions. For 6 and 7, ElementAtOrDefault returns a default tuple whose
    /// Name is null, so those cells get the label for an empty slot.
    /// </summary>
    private readonly PieceCell[] m_equipRoot =
    [
        .. Enumerable.Range(0, Slots)
            .Select(pos => new PieceCell(82, ForgeLook.Positions.ElementAtOrDefault(pos).Name ?? "空")),
    ];

    /// <summary>
    /// Two entries mean that CostItem and CostNum need at least two values in each level's row; a
    /// third would not appear.
    /// </summary>
    private readonly CostEntry[] m_costRoot = [new(CostSize), new(CostSize)];
    private readonly CostEntry m_stoneCost = new(CostSize);
    private TabBar m_seleRoot = null!;
    private Column m_taozhuangRoot = null!;
    private Label m_lvTxt = null!;
    private Label m_luziName = null!;
    private Row m_luziStar = null!;

    protected override Widget Build() =>
        Stack(
            TabPanel(Row(Loadout(), Smithy()).Across(Align.Stretch).Grow()).Pad(30, 24),
            LevelPanel(),
            DetailPanel(),
            ComparisonPanel());

    /// <summary>
    /// A cell's index in the grid is the position it stands for, the same number as a piece's
    /// m_pos, so the cells must keep their order.
    /// </summary>
    private Column Loadout() =>
        Column(
            m_seleRoot = Tabs(["配装一", "配装二", "配装三"], SeleEquipIdx),
            Grid(4, m_equipRoot.Select((cell, pos) => Clickable(cell, () => OnClickPos(pos)).Named($"slot{pos}")))
                .Gap(4),
            Well(Scroll(m_taozhuangRoot = Column().Gap(6))).Pad(10, 8).Grow())
        .Gap(8)
        .Width(348);

    private Column Smithy() =>
        Column(
            Banner("炼器/铸剑坊", 158,
                Column(
                    m_luziName = Caption(size: 23),
                    m_luziStar = Row().Gap(0).Pad(8, 0).At(Anchor.Center).Skinned(Theme.PillSkin))
                .Gap(-2)
                .At(Anchor.Bottom, y: 8),
                m_lvTxt = Badge().At(Anchor.TopLeft, x: -4, y: -4),
                m_timerTxt = Caption().At(Anchor.TopRight, x: 2, y: -4)),
            Actions(
                MenuButton("器炉", OnClickQiLuBtn, size: MenuSize),
                MenuButton("魂石", OpenXingShi, "物品/宝石@紫", MenuSize),
                MenuButton("强化", OnQH, size: MenuSize),
                MenuButton("图鉴", OpenTuJian, size: MenuSize)),
            Column([.. m_costRoot, m_stoneCost]).Gap(3).Justify(Justify.Center).Grow(),
            Row(
                Button("升级", OnClickUpLuZiGm).Small().Height(52),
                MainButton("打造", OnClickCreateEquip).Size(160, 52).With(button => button.MinWidth = 0))
            .Gap(8)
            .Justify(Justify.Center))
        .Gap(6)
        .Grow();

    private void RefreshSlots()
    {
        foreach (var (pos, cell) in m_equipRoot.Index())
        {
            cell.Show(Forge.GetEquipUnitByPos(pos), "lv.");
        }

        // A set is listed from its first worn piece on, even if that is too few for a bonus.
        List<Widget> sets =
        [
            .. Cfg.Instance.TaoZhuang.DataList
                .Where(set => Forge.GetTaoZhuangNum(set.Id) > 0)
                .Select(set => Row(SetLines.NameOf(set), Lines(SetLines.Stages(set, saysState: false)).Gap(0)).Gap(8)),
        ];
        m_taozhuangRoot.ReplaceChildren(
            sets.Count > 0 ? sets : [Quiet("暂无套装\n选用魂石再打造，可得套装部件").Centered().Pad(0, 14)]);
    }

    private void RefreshForge()
    {
        m_luziName.Text = Forge.Furnace.Name;
        m_luziStar.ReplaceChildren(ForgeLook.FurnaceStars(Forge.Furnace.Quality));
        CostEntry.ShowAll(m_costRoot, Forge.LevelRow.CostItem, Forge.LevelRow.CostNum);
        // A value of 0 or less means that no soul stone is selected. Show must then be skipped,
        // since it looks the item up in the bag table.
        m_stoneCost.Active = Forge.m_curUseHunShi > 0;
        if (m_stoneCost.Active)
        {
            // Forging spends one stone per piece, whatever the furnace's level.
            m_stoneCost.Show(Forge.m_curUseHunShi, 1);
        }

        RefreshOdds();
    }
}
