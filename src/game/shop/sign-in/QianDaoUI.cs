/*
 * Shows the days of the cycle and the button that signs in. ClickSign calls DailyManager.Sign,
 * which raises UpdateQianDao, and the listener for that event runs Refresh; ClickSign itself
 * redraws nothing. Refresh reads the count and the date test from DailyManager each time, so a
 * DailyManager.Reset, which raises the same event, is shown in the same way.
 */
namespace Qingya.Game;

/// <summary>The sign-in: the cycle's fifteen days with their rewards, and the button that signs.</summary>
public sealed class QianDaoUI : BaseUI
{
    /// <summary>
    /// The days run from 1 to 15 because they serve as ids in the QianDao table.
    /// </summary>
    private readonly List<DayCell> cells =
        [.. Enumerable.Range(1, DailyManager.CycleDays).Select(day => new DayCell(day))];

    private TextButton signBtn = null!;
    private Label progress = null!;

    private static DailyManager Daily => DailyManager.Instance;

    public static void ClickSign()
    {
        // Sign does not test the date itself, so without this check a second click would grant the
        // next day's reward as well.
        if (Daily.CanSign())
        {
            Daily.Sign();
        }
        else
        {
            TipManager.Instance.ShowMsg("今日已签到");
        }
    }

    public void Refresh()
    {
        var canSign = Daily.CanSign();
        cells.ForEach(cell => cell.Refresh(Daily.signDays, canSign));
        progress.Text = $"本轮已签 {Daily.signDays}/{DailyManager.CycleDays} 天";
        // The button changes only its text and skin. It still takes clicks, and ClickSign answers
        // them with a message.
        signBtn.Caption = canSign ? "签到" : "明日再来";
        signBtn.Look = canSign ? Theme.GoldSkin : Theme.JadeSkin;
    }

    protected override Widget Build() =>
        Dialog("每日签到",
            Banner("福缘/晨钟", 250, progress = Pill().At(Anchor.Bottom)),
            Grid(5, cells).Named("content").Gap(6),
            Quiet("漏签不会中断，签满十五天后从头开始。").Centered(),
            signBtn = MainButton("签到", ClickSign).Named("btnSign").Width(260));

    protected override void AddListeners() => AddEventListener(EventID.UpdateQianDao, Refresh);

    protected override void OnShow() => Refresh();

    /// <summary>One day of the cycle: its reward, ticked once it has been received.</summary>
    private sealed class DayCell : Column
    {
        private readonly int day;
        private readonly ItemCell reward = Cell(84);
        private readonly Picture signFlag = Icon("标记/对勾", 56).Named("signFlag").At(Anchor.Center);

        public DayCell(int day)
        {
            this.day = day;
            this.Holding(Text($"第{day}天", 22).Named("numTxt").OneLine().Centered(), reward).Gap(4).Pad(3, 10);
            reward.Face.Add(signFlag);
            reward.NameLabel.Wraps = true;
            // A day without a row in the table keeps an empty reward cell.
            if (Cfg.Instance.QianDao.GetOrDefault(day) is { } row)
            {
                reward.ShowItem(row.奖励ID, row.奖励数量);
            }
        }

        public void Refresh(int signDays, bool canSign)
        {
            // With signDays at 4, days 1 to 4 are ticked and grey, and day 5 is highlighted while
            // signing is possible. After today's sign-in no day is highlighted.
            signFlag.Active = reward.IsGrey = signDays >= day;
            Skin = canSign && day == signDays + 1 ? Theme.ChosenCardSkin : Theme.CardSkin;
        }
    }
}
