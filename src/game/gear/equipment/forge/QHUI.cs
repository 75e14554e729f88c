/*
 * Shows one position's strengthening terms and starts attempts at its next level. Build creates
 * the widgets, and OnShow fills them from the manager for the position in m_curSele. Choosing a
 * position or making an attempt ends in OnShow, so the window keeps no copy of levels or rates.
 */
namespace Qingya.Game;

/// <summary>Strengthening: raises a position's level, which betters every piece later forged for it.</summary>
public sealed class QHUI : BaseUI
{
    private readonly CostEntry[] m_costRoot = [new(56), new(56)];
    private readonly List<Label> m_levels = [];
    private Widget m_posRoot = null!;
    private Widget m_terms = null!;
    private Picture m_onAnvil = null!;
    private Label m_posTxt = null!;
    private Label curLvTxt = null!;
    private Label nexLvTxt = null!;
    private Label m_arrow = null!;
    private StatSlot m_successRate = null!;
    private StatSlot m_lossRate = null!;
    private TextButton m_strengthen = null!;
    /// <summary>
    /// Counts from 0; it indexes ForgeLook.Positions and is also the manager's key for levels and
    /// bonuses.
    /// </summary>
    private int m_curSele;

    private static NewEquipManager Forge => NewEquipManager.Instance;

    public void RefreshByPos(int pos)
    {
        m_curSele = pos;
        OnShow();
    }

    /// <summary>
    /// Strengthen pays, rolls and saves by itself. The redraw follows whatever the outcome, since a
    /// failure too can change the level and the success rate.
    /// </summary>
    public void OnCreate()
    {
        Forge.Strengthen(m_curSele);
        OnShow();
    }

    protected override Widget Build() =>
        Dialog("部位强化",
            Banner("炼器/砧台", 300,
                m_onAnvil = Icon(null, 130).At(Anchor.Top, y: 16),
                m_posTxt = Pill().At(Anchor.Bottom)),
            m_posRoot = Row(ForgeLook.Positions.Select((position, pos) => Entry(position.Name, position.Icon, pos)))
                .Gap(8),
            Well(
                Row(
                    Text("打造属性加成").Grow(),
                    curLvTxt = Title().Named("curLvTxt"),
                    m_arrow = Quiet("→"),
                    nexLvTxt = Title().Named("nexLvTxt").Colored(Theme.Good)),
                Quiet("加成只作用于此后打造的装备，已穿戴的不变")),
            m_terms = Column(
                Grid(2, m_successRate = Stat("成功率"), m_lossRate = Stat("失败后降级")).Gap(6),
                Column(m_costRoot).Gap(6),
                Quiet("每次失败都会提高成功率，直到成功为止").Centered())
            .Gap(6),
            Actions(m_strengthen = MainButton("强化", OnCreate)));

    protected override void OnShow()
    {
        Util.SeleTransform(m_curSele, m_posRoot);
        foreach (var (pos, label) in m_levels.Index())
        {
            label.Text = $"+{Forge.GetQhLv(pos)}";
        }

        // The current level's row holds the terms of the attempt at the next one; next is null at
        // the top level.
        var (row, next) = (Forge.QhRow(m_curSele), Forge.NextQhRow(m_curSele));
        var (name, icon) = ForgeLook.Positions[m_curSele];
        m_onAnvil.Show(icon);
        m_posTxt.Text = $"{name} {row.Id}级{(next is null ? "（已满级）" : "")}";
        curLvTxt.Text = $"+{row.AttrPercent}%";
        nexLvTxt.Text = next is null ? "" : $"+{next.AttrPercent}%";
        // At the top level this hides the rates and costs, which are still filled below from the
        // current row.
        m_arrow.Active = m_terms.Active = next is not null;
        m_strengthen.Finished(next is null, "已满级");
        // Includes the bonus from failures: a base of 40 with 5 built up shows 45.
        m_successRate.Text = ForgeLook.Percent(Forge.GetQhRate(m_curSele));
        // This chance is rolled only after a failure. With 45 for success and 20 here, a level
        // above 1 drops in 55% × 20% = 11% of attempts.
        m_lossRate.Text = ForgeLook.Percent(row.DeleLv);
        CostEntry.ShowAll(m_costRoot, row.NeedItem, row.NeedNum);
    }

    private Button Entry(string name, string icon, int pos)
    {
        // The label must land at index pos, which is read back just below and in OnShow, so
        // entries have to be made once each, in order from 0.
        m_levels.Add(Title(size: 24).Centered());
        return Clickable(new Widget().Named("sele").Skinned(Theme.ChosenCardSkin), () => RefreshByPos(pos))
            .Holding(
                new Widget().Named("nosele").Skinned(Theme.WellSkin),
                Column(Icon(icon, 64), Text(name, 22).OneLine().Centered(), m_levels[pos]).Gap(0).Pad(4, 8))
            .Named(name)
            .Grow();
    }
}
