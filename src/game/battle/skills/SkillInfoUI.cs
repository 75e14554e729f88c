/*
 * Shows cultivation income and progress, and handles the buttons of the cultivation tab. Update
 * redraws all the figures from SkillMgr and PlayerManager, so actions such as a breakthrough or
 * the time switch only change state and need no refresh of their own. The popup for the sea of
 * spirit is the exception: it is filled when opened and again after a successful upgrade.
 */
namespace Qingya.Game;

/// <summary>The cultivation tab: the income, the realm breakthrough and the sea of spirit.</summary>
public sealed partial class SkillInfoUI : BaseUI
{
    private const int FiveElementsLevel = 11;

    /// <summary>Shows the time still to wait in place of the amounts needed.</summary>
    private bool IsShowTime;

    private static SkillMgr Skills => SkillMgr.Instance;

    public void ChangeState() => IsShowTime = !IsShowTime;

    public static void UpLv() => PlayerManager.Instance.BreakThrough();

    public static void OnClickGF() => Screens.Open("NewSkillUI#NewSkillUI");

    public static void OnClickWuXing() =>
        Doors.OpenUnless(Doors.Below(FiveElementsLevel, "筑基期解锁"), "WuXingUI#WuXingUI");

    public static void OpenNewLingTiUI() => TipManager.Instance.ShowMsg("开服第3天解锁");

    /// <summary>A full sea of spirit has nothing more to offer; its door leads on to body tempering.</summary>
    public void OnShowLingHai()
    {
        // Below level 50 the popup opens and is priced. At 50 it is closed and the other screen
        // opens, which also keeps ShowLingHaiPrice from asking for a row past the top.
        m_tipGm.Active = Skills.m_lingHailv < SkillMgr.MaxLingHaiLv;
        if (m_tipGm.Active)
        {
            ShowLingHaiPrice();
        }
        else
        {
            Screens.Open("LianTiUI#LianTiUI");
        }
    }

    public void OnClickUpLingHai()
    {
        // RaiseLingHai tells the player about a missing realm or item itself. After a success,
        // OnShowLingHai either prices the next level or, on reaching the top, closes the popup and
        // moves on.
        if (Skills.RaiseLingHai())
        {
            OnShowLingHai();
        }
    }

    protected override void OnShow()
    {
        m_roleImg.Sprite = Util.GetZhiYeLiHui(PlayerManager.Instance.m_zhiye);
        m_tipGm.Active = false;
        RefreshExpUI();
    }

    protected override void Update() => RefreshExpUI();

    private void RefreshExpUI()
    {
        // Read once and shared by both progress bars through the local function below.
        var held = Skills.GetSkillExp();
        var rate = Skills.GetSkillExpRate();
        m_expRateTxt.Text = $"{rate}/5s";
        m_expNumTxt.Text = $"{held}";
        m_slider.Fill = Skills.m_timer / SkillMgr.IncomeInterval;
        // The timer stays between 0 and 5 because SkillMgr resets it once it passes the interval,
        // so one digit after "00:0" is enough. A timer of 2.6 reads 00:03.
        m_slider.Text = $"00:0{(int)MathF.Round(Skills.m_timer)}";

        // The realm's percentage may pass 100 when more is held than needed, while the sea's is
        // capped at 100.
        ShowProgress(m_lvRoot, PlayerManager.Instance.GetNextExp(), mostPercent: double.MaxValue);
        ShowProgress(m_upRoot, Skills.GetLingHaiData().NeedNum[0], mostPercent: 100);
        m_lvTxt.Text = Util.GetLvNameByLv(PlayerManager.Instance.m_curIv);
        m_breakThrough.Finished(PlayerManager.Instance.m_curIv >= PlayerManager.MaxLevel, "等级已满");
        m_LingHaiName.Text = Skills.GetLingHaiData().Name;
        // The same test as in OnShowLingHai, so the caption names what the click will open.
        m_lingHaiBtn.Caption = Skills.m_lingHailv < SkillMgr.MaxLingHaiLv ? "灵海" : "炼体";

        void ShowProgress(Bar bar, long need, double mostPercent)
        {
            // 100.0 makes this a floating-point division; whole numbers would lose the decimals
            // shown in the text.
            var percent = Math.Min(100.0 * held / need, mostPercent);
            // With 1000 needed, 400 held and 200 paid each time, three payments remain, or 15
            // seconds. A rate of 0 must be caught first, since dividing whole numbers by it would
            // throw.
            var wait = rate == 0 ? 0 : Math.Max(need - held, 0) / rate * SkillMgr.IncomeInterval;
            bar.Fill = (float)(percent / 100);
            bar.Text = IsShowTime ? Util.FloatToTimeHourMinute(wait) : $"{Util.NumUnit(need)}({percent:0.00}%)";
        }
    }
}
