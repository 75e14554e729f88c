/*
 * Lays out the panels and keeps the level panel current. That panel holds two views, the terms of
 * an upgrade and its progress, and RefreshUpgrade shows the one that fits Forge.IsUpgrading.
 * RefreshOdds covers what depends on the level and runs when the panel opens or the forge is
 * refreshed, while RefreshUpgrade follows the clock on each Update. The other two panels are
 * filled and opened by OnClickPos and OnClickCreateEquip.
 */
namespace Qingya.Game;

// The three panels that open over the tab: the forge's level, a worn piece, and a new piece beside the worn one.
public sealed partial class EquipUI
{
    private readonly OddsList m_curOdds = new("当前");
    private readonly OddsList m_nextOdds = new("下一级");
    private readonly CostEntry[] m_upgradeCost = [new(56), new(56)];
    private readonly CostEntry m_reforgeCost = new(56);
    private readonly PieceView m_detail = new("已装备");
    private readonly PieceView m_wornSide = new("当前装备");
    private readonly PieceView m_newSide = new("新装备");
    private Modal m_luZiGm = null!;
    private Modal m_curEquip = null!;
    private Modal m_creteGm = null!;
    private Widget m_upgradeView = null!;
    private Widget m_progressView = null!;
    private Widget m_upgradeTerms = null!;
    private TextButton m_upgradeBtn = null!;
    private Label m_panelLvTxt = null!;
    /// <summary>
    /// Sits on the tab's banner, not in a panel, so the remaining time can be seen while the level
    /// panel is closed. RefreshUpgrade writes both texts together.
    /// </summary>
    private Label m_timerTxt = null!;
    private Label m_replaceNote = null!;
    private StatSlot m_needTime = null!;
    private Bar m_timeLeft = null!;
    private ItemCell m_speedItem = null!;

    /// <summary>A held button stops quietly at the last talisman, instead of refusing on every frame.</summary>
    private static void KeepSpeedingUp()
    {
        if (BagManager.Instance.HasEnoughItem(ItemIds.ForgeSpeedUp, 1))
        {
            OnClickSpeedBtn();
        }
    }

    /// <summary>
    /// The terms have a column of their own inside the upgrade view, so that RefreshOdds can hide
    /// them at the top level and leave the button, which then says that the level is full.
    /// </summary>
    private Modal LevelPanel() =>
        m_luZiGm = Popup("器炉升级",
            Banner("炼器/铸剑坊", 250, m_panelLvTxt = Pill().At(Anchor.Bottom)),
            Row(m_curOdds.Grow(), m_nextOdds.Grow()),
            Divider(),
            m_upgradeView = Column(
                m_upgradeTerms = Column([.. m_upgradeCost, m_needTime = Stat("升级耗时")]).Gap(6),
                Actions(m_upgradeBtn = MainButton("开始升级", OnClickUpLuZiBtn))),
            m_progressView = Column(
                m_timeLeft = Bar(36),
                Card(
                    m_speedItem = Cell(84),
                    Lines(Title("升级中", 26), Quiet("每用一张，缩短一分钟")),
                    MainButton("加速", OnClickSpeedBtn).Small().Repeating(KeepSpeedingUp))));

    /// <summary>
    /// The button only asks for confirmation. After a reforging, OnClickPos fills this panel again
    /// with the new values.
    /// </summary>
    private Modal DetailPanel() =>
        m_curEquip = Popup("装备详情",
            m_detail,
            Quiet("重铸会重掷三项属性，有升有降").Centered(),
            m_reforgeCost,
            Actions(MainButton("重铸", ChongZhuBtn)));

    /// <summary>It has no close control: a piece left undecided would be lost to the next forging.</summary>
    private Modal ComparisonPanel() =>
        m_creteGm = Popup("新器出炉",
            Row(m_wornSide.Grow(), m_newSide.Grow().Skinned(Theme.ChosenCardSkin)).Across(Align.Stretch),
            m_replaceNote = Quiet("换下的装备将会消失").Centered(),
            Actions(Button("舍弃", OnClickDelEquip), MainButton("穿上", OnClickReplace)))
        .With(panel => (panel.CloseControl.Active, panel.Frame.Width) = (false, null));

    private void RefreshOdds()
    {
        m_curOdds.Show(Forge.m_createEquipLv);
        // At the top level there is no further level to show, so the next odds and the terms are
        // hidden and the block below, which would ask for that level, is skipped.
        m_nextOdds.Active = m_upgradeTerms.Active = !Forge.IsTopLevel;
        m_upgradeBtn.Finished(Forge.IsTopLevel, "已满级");
        if (m_nextOdds.Active)
        {
            m_nextOdds.Show(Forge.m_createEquipLv + 1);
            // The price and duration come from the current level's row, while the odds beside them
            // belong to the level above: at level 3, row 3 says what reaching level 4 takes.
            CostEntry.ShowAll(m_upgradeCost, Forge.LevelRow.NeedItem, Forge.LevelRow.NeedNum);
            m_needTime.Text = Util.FormatSToHMS(Forge.LevelRow.NeedTime);
        }
    }

    private void RefreshUpgrade()
    {
        m_panelLvTxt.Text = $"器炉 {Forge.m_createEquipLv}级{(Forge.IsTopLevel ? "（已满级）" : "")}";
        m_upgradeView.Active = !Forge.IsUpgrading;
        m_progressView.Active = m_timerTxt.Active = Forge.IsUpgrading;
        if (Forge.IsUpgrading)
        {
            // m_tarTime is the number of seconds left, so the bar fills up as it falls: with 150
            // of 600 left, it stands at 0.75.
            m_timeLeft.Fill = 1 - (Forge.m_tarTime / Forge.LevelRow.NeedTime);
            m_timeLeft.Text = m_timerTxt.Text = Util.FormatSToHMS((int)Forge.m_tarTime);
            // Drawn again on each call, so the count drops while the button is held down.
            m_speedItem.ShowItem(ItemIds.ForgeSpeedUp, BagManager.Instance.GetItemNum(ItemIds.ForgeSpeedUp));
        }
    }
}
