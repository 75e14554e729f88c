/*
 * Presents the VIP level, its bonuses and two daily sources of reward, all read from VipManager.
 * OnShow fills in what depends on the level and runs again after a watched video; Update repeats
 * the claim count and the money button, which can change without OnShow. Both buttons hand their
 * checks to VipManager.
 */
namespace Qingya.Game;

/// <summary>The VIP token: videos raise its level, which gives bonuses and a little server currency each day.</summary>
public sealed class JiYuanLingUI : BaseUI
{
    private Label m_name = null!;
    private Bar m_exp = null!;
    private Label m_nextLevel = null!;
    private Column m_desc = null!;
    private Label m_stones = null!;
    private Label m_claims = null!;
    private Label m_money = null!;
    private TextButton m_moneyButton = null!;

    private static VipManager Vip => VipManager.Instance;

    /// <summary>
    /// Passes no callback: once m_isGetMoney turns true, Update recolours and renames the button.
    /// </summary>
    public static void GetMoney() => Vip.ClaimDailyMoney();

    /// <summary>
    /// OnShow runs after the reward has been added, so a level gained by this video appears at once
    /// with its new bonuses and rewards.
    /// </summary>
    public void GetDoubleReward() => Vip.WatchVideo(OnShow);

    protected override Widget Build() =>
        Dialog("机缘令",
            Banner("商铺/机缘令", 340, m_name = Pill().Colored(Theme.Gold).At(Anchor.Bottom)),
            Row(Quiet("机缘"), m_exp = Bar(fill: Theme.GoldSkin).Named("exp").Grow()),
            m_nextLevel = Quiet().Centered(),
            Section("当前礼遇", m_desc = Well()),
            Card(
                Icon("菜单/视频", 80),
                Lines(Title("云游结缘", 26), m_stones = Quiet(), m_claims = Text(size: 22)),
                MainButton("观看", GetDoubleReward).Small()),
            Card(
                Icon(Shelf.CurrencyIcon, 80),
                Lines(Title("每日俸禄", 26), m_money = Quiet()),
                m_moneyButton = Button("领取", GetMoney).Small()));

    protected override void OnShow()
    {
        m_name.Text = Vip.GetLvName();
        // Videos at the last level still give experience, which no level takes any more.
        var next = Vip.GetNextExp();
        // At the last level the target is passed as both values, which keeps the bar full whatever
        // experience has piled up.
        m_exp.Show(Vip.IsTopLevel ? next : Vip.GetCurExp(), next);
        // The next row is looked up only below the top level, where IsTopLevel has shown that it
        // exists.
        m_nextLevel.Text = Vip.IsTopLevel
            ? "机缘已至圆满"
            : $"机缘积满，晋为{Cfg.Instance.VIP.Get(Vip.GetCurLv() + 1).Name}";
        m_desc.ReplaceChildren(Vip.GetDes().Select(line => Text(line).Centered()));
        m_stones.Text = $"机缘+1，灵石+{Util.NumUnit(Vip.CurRow.RewardLingShi)}";
        m_money.Text = $"灵晶+{Vip.CurRow.RewardMoney}";
        Update();
    }

    protected override void Update()
    {
        // GetCanRewardNum gives the claims used, not those left: with 12 of 15 remaining the label
        // reads 3/15.
        m_claims.Text = $"{Vip.GetCanRewardNum()}/{VipManager.mainReardNum}次";
        // Only the look changes. A claimed button still takes clicks, and ClaimDailyMoney answers
        // them with a message.
        m_moneyButton.Look = Vip.m_isGetMoney ? Theme.JadeSkin : Theme.GoldSkin;
        m_moneyButton.Caption = Vip.m_isGetMoney ? "已领" : "领取";
    }
}
