/*
 * Turns a popup into a task that callers can await. Ask shows the sheet, Confirm checks and stores
 * the year, and confirming, cancelling and closing all end in Finish, which completes the task.
 */
namespace Qingya.Game;

/// <summary>Asks a new player's year of birth, and remembers it.</summary>
public sealed class LoginSheet : Widget
{
    private const string YearPreference = "birthYear";
    private const int OldestAge = 120;

    private readonly TaskCompletionSource<bool> answer = new();
    private readonly TextField year;

    private LoginSheet()
    {
        var sheet = Add(Popup("本机登录",
            Icon("物品/令牌@碧:名", 120),
            Text("初次入山，请先留下一份名帖。").Centered(),
            Quiet("名帖只存在这台电脑上，不联系任何商店，\n也不需要姓名或证件号码。").Centered(),
            Row(Title("出生年份", 26), year = Field("例如 1995", maxLength: 4).Named("birthYear").Grow()).Pad(24, 12),
            Actions(Button("取消", () => Finish(false)), MainButton("登录", Confirm))));
        sheet.Active = true;
        sheet.Closing += () => Finish(false);
        year.Submitted += Confirm;
    }

    public static int? BirthYear => Preferences.GetInt(YearPreference);

    /// <summary>Shows the sheet. False when the player closes it without answering.</summary>
    public static Task<bool> Ask()
    {
        // A sheet that is already open is used again, so two callers share one answer.
        var sheet = Runtime.Current.FindByType<LoginSheet>() ?? Stage.Current.UILayer.Add(new LoginSheet());
        Stage.Current.Focus = sheet.year;
        return sheet.answer.Task;
    }

    private void Confirm()
    {
        var thisYear = TimerCheckManager.Instance.CurDateTime.Year;
        // Both ends are allowed: in 2024 the years 1904 to 2024 pass. Anything else leaves the
        // sheet open for another try.
        if (!int.TryParse(year.Text, out var born) || born > thisYear || born < thisYear - OldestAge)
        {
            TipManager.Instance.ShowMsg("请填写四位数的出生年份");
            return;
        }

        // Stored before Finish, so that the code waiting on Ask finds BirthYear set.
        Preferences.SetInt(YearPreference, born);
        Finish(true);
    }

    private void Finish(bool answered)
    {
        Destroy();
        // Finish may be reached more than once; the first answer stands and later ones are
        // ignored.
        answer.TrySetResult(answered);
    }
}
