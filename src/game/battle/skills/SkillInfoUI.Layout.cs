/*
 * Lays out the cultivation tab and the popup that offers the next level of the sea of spirit.
 * Build keeps references to the labels, bars and buttons that RefreshExpUI rewrites on every
 * Update, so their starting texts hardly matter. The popup is filled separately by
 * ShowLingHaiPrice, which OnShowLingHai calls each time it opens the popup and again after an
 * upgrade that leaves a further level to buy.
 */
namespace Qingya.Game;

public sealed partial class SkillInfoUI
{
    private Picture m_roleImg = null!;
    /// <summary>
    /// Fills as the time since the last payment of cultivation approaches the interval.
    /// </summary>
    private Bar m_slider = null!;
    private Label m_expRateTxt = null!;
    private Label m_expNumTxt = null!;
    private Label m_lvTxt = null!;
    /// <summary>
    /// Cultivation held against the amount for the next realm. It is a progress bar, despite the
    /// name.
    /// </summary>
    private Bar m_lvRoot = null!;
    private TextButton m_breakThrough = null!;
    private Label m_LingHaiName = null!;
    /// <summary>
    /// Cultivation held against the first amount in the price of the next sea level.
    /// </summary>
    private Bar m_upRoot = null!;
    private TextButton m_lingHaiBtn = null!;
    /// <summary>
    /// Its Active flag is also read back by OnShowLingHai to choose between filling the popup and
    /// opening another screen.
    /// </summary>
    private Modal m_tipGm = null!;
    private StatSlot m_tipLevel = null!;
    /// <summary>
    /// Shows the sea's base income, before the bonuses that GetSkillExpRate adds. The five seconds
    /// in its caption are plain text, so a change to IncomeInterval must be carried over by hand.
    /// </summary>
    private StatSlot m_tipIncome = null!;
    private StatSlot m_tipRealm = null!;
    private CostRow m_tipCost = null!;

    protected override Widget Build() =>
        Stack(
            TabPanel(
                Heading("修炼"),
                Row(
                    Column(
                        Banner("修行/道台", 226, m_roleImg = Picture().Margin(top: 14, bottom: 14)).KeepingBottom(),
                        m_slider = Bar(30))
                    .Gap(8).Width(236),
                    Column(
                        Row(
                            Icon("物品/灵气", 40),
                            Quiet("修为").OneLine(),
                            m_expNumTxt = Text().Named("expNum").OneLine().Grow(),
                            m_expRateTxt = Text(size: 22).Named("expRate").Colored(Theme.Good).OneLine())
                        .Gap(6).Pad(10, 4).Skinned(Theme.SlotSkin),
                        Track(m_lvTxt = Title(size: 26), m_lvRoot = Bar(30).Named("realm"), m_breakThrough = MainButton("突破", UpLv)),
                        Track(
                            m_LingHaiName = Title(size: 26),
                            m_upRoot = Bar(30).Named("sea"),
                            m_lingHaiBtn = Button("灵海", OnShowLingHai)))
                    .Gap(8).Grow()),
                Actions(
                    MenuButton("功法", OnClickGF, size: 60),
                    MenuButton("五行", OnClickWuXing, size: 60),
                    MenuButton("命格", () => Screens.Open("MingGeUI#MingGeUI"), size: 60),
                    MenuButton("灵根", () => Screens.Open("LingGenUI#LingGenUI"), size: 60),
                    MenuButton("秘法", () => Screens.Open("MiFaUI#MiFaUI"), size: 60),
                    MenuButton("化身", OpenNewLingTiUI, "菜单/锁@灰", 60),
                    MenuButton("耗时", ChangeState, "物品/沙漏", 60)))
            .Gap(8),
            m_tipGm = Popup("拓展灵海",
                Banner("修行/灵海", 244),
                m_tipLevel = Stat("灵海"),
                m_tipIncome = Stat("每5秒基础修为"),
                m_tipRealm = Stat("所需境界"),
                m_tipCost = Cost(),
                MainButton("升级", OnClickUpLingHai)));

    /// <summary>
    /// Puts a name above its progress bar with the button beside them. The minimum width keeps the
    /// button from shrinking below 88 when its caption changes, as between "灵海" and "炼体".
    /// </summary>
    private static Row Track(Label name, Bar progress, TextButton advance) =>
        Card(Lines(name, progress).Gap(4), advance.Small().With(button => button.MinWidth = 88)).Gap(10).Pad(12, 16);

    /// <summary>
    /// Call only while the sea is below its top level, since the row after the current one is read
    /// as well. OnShowLingHai makes that check.
    /// </summary>
    private void ShowLingHaiPrice()
    {
        var row = Skills.GetLingHaiData();
        // Level 12, for example, is compared with row 13 to show the rise in name and income.
        var next = Cfg.Instance.LingHai.Get(row.Id + 1);
        var realm = Util.GetLvNameByLv(row.Needlv);
        m_tipLevel.ShowRise(row.Name, next.Name);
        m_tipIncome.ShowRise(row.Value, next.Value);
        // Uses the same comparison as RaiseLingHai, so the realm appears in the bad colour exactly
        // when the upgrade would be refused for it.
        m_tipRealm.Text = PlayerManager.Instance.m_curIv >= row.Needlv ? Good(realm) : Bad(realm);
        // The current row holds the price of leaving its level, and RaiseLingHai charges this same
        // item and amount.
        m_tipCost.Show(row.NeedItem, row.NeedNum);
    }
}
