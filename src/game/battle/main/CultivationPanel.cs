/*
 * Shows the cultivation figures and passes button presses on to the two callbacks given to the
 * constructor. It keeps no figures itself: Refresh reads the difficulty from MapMgr and the rest
 * from BigMapMgr, so the display changes only when Refresh is called.
 */
namespace Qingya.Game;

/// <summary>On the cultivation map: the difficulty, the best minute so far and the minute being measured.</summary>
public sealed class CultivationPanel : Column
{
    private readonly Label curLv = Title().Named("curLv").Centered();
    private readonly Label expA = Text(size: 22).Named("expA").Colored(Theme.Good).OneLine().RightAligned();
    private readonly Bar imgBal = Bar().Named("imgBal");

    /// <summary>
    /// The difficulty callback receives a step, -1 or +1, and not the new level. Limits are
    /// therefore up to the callback, as the panel checks none.
    /// </summary>
    public CultivationPanel(Action<int> changeDifficulty, Action restartMinute)
    {
        Gap = 4;
        Padding = new Insets(16, 10);
        Skin = Theme.PillSkin with { Radius = 14 };
        AddRange(
        [
            Row(
                Quiet("难度").Grow(),
                RoundButton("-", () => changeDifficulty(-1), 40),
                curLv.Width(110),
                RoundButton("+", () => changeDifficulty(1), 40)),
            Row(Quiet("修为收益"), expA.Grow()),
            Row(imgBal.Grow(), Button("重测", restartMinute).Small().Height(38)),
        ]);
    }

    public void Refresh()
    {
        var progress = BigMapMgr.Instance;
        curLv.Text = $"{MapMgr.Instance.difficulty}层";
        expA.Text = $"{Util.FloatText(progress.m_expVal)}/分钟";
        // The fill is the share of the current interval that has passed, while the text on the bar
        // is the amount measured in it so far.
        imgBal.Fill = progress.m_timer / BigMapMgr.IncomeInterval;
        imgBal.Text = $"{Util.FloatText(progress.m_curTempVal)}/分";
    }
}
