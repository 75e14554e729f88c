/*
 * Shows one element's level, bonus, chance and cost, and lets the player try for the next level.
 * OnShow takes the element number from the arguments and must do so before RefreshUi, which reads
 * everything through m_idx. UpBtn hands the attempt to Elements and redraws whatever the outcome,
 * so this class keeps no level of its own.
 */
namespace Qingya.Game;

/// <summary>One element: the five steps of its tier, and the attempt at the next.</summary>
public sealed class WuXingUpUI : BaseUI
{
    private readonly Picture[] m_cirRoot = [.. Enumerable.Range(0, Elements.StepsPerTier).Select(_ => Icon(null, 56))];

    private int m_idx;
    private Picture m_icon = null!;
    private Label m_valTxt = null!;
    private Label m_name = null!;
    private StatSlot m_level = null!;
    private StatSlot m_bonus = null!;
    private StatSlot m_success = null!;
    private NeedSlot m_costNum = null!;
    private TextButton m_upBtn = null!;

    public void UpBtn()
    {
        Elements.Attempt(m_idx);
        RefreshUi();
    }

    protected override Widget Build() =>
        Dialog(
            "五行领悟",
            Banner(
                "修行/五行轮",
                400,
                Ring(330, m_cirRoot.Select(mark => Stack(mark).Size(56).Skinned(Theme.DiscSkin))).At(Anchor.Center),
                m_icon = Portrait(null, 170).At(Anchor.Center),
                m_valTxt = Pill().Named("m_valTxt").At(Anchor.Center, y: 84)),
            Heading(m_name = Title()),
            m_level = Stat("等级"),
            m_bonus = Stat(""),
            m_success = Stat("成功率"),
            Actions(m_costNum = new NeedSlot { IsHeldInFull = true }.Width(240), m_upBtn = MainButton("领悟", UpBtn)),
            Quiet("失败不降等级，念力不退还。").Centered());

    protected override void OnShow()
    {
        // The screen must be opened with a WuXingInfoArgs, as WuXingUI.OpenUI does; without one
        // this line throws.
        m_idx = ((WuXingInfoArgs)uiArgs!).idx;
        RefreshUi();
    }

    private void RefreshUi()
    {
        var level = Elements.LevelOf(m_idx);
        // Capped so that the bonus is not asked for beyond the top level. There, both sides of
        // each rise show the same value.
        var next = Math.Min(level + 1, Elements.TopLevel);
        foreach (var (step, mark) in m_cirRoot.Index())
        {
            // Lights the steps done within the current tier. With five steps, level 7 leaves 7 % 5
            // = 2, so marks 0 and 1 light; level 5 leaves 0 and lights none.
            mark.Show("物品/宝珠@金").Active = step < level % Elements.StepsPerTier;
        }

        m_icon.Show(Elements.Icons[m_idx]);
        m_valTxt.Text = $"{Elements.ProgressAt(level)}%";
        m_name.Text = $"{Elements.Names[m_idx]} · {Elements.LevelText(level)}";
        m_level.ShowRise(level, next);
        // The attribute differs by element, so Build leaves this name empty and it is written
        // here.
        m_bonus.NameLabel.Text = $"{Elements.AttrName(m_idx)}:";
        m_bonus.ShowRise(Elements.BonusText(m_idx, level), Elements.BonusText(m_idx, next));
        m_success.Text = $"{Elements.ChanceAt(level)}%";
        m_costNum.Show(ItemIds.TowerIncome, Elements.CostAt(level));
        m_upBtn.Finished(level >= Elements.TopLevel, "已达到最高级");
    }
}
