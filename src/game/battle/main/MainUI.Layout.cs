/*
 * Lays out the main screen from top to bottom: the header, the fight area with its overlays, a
 * plain filler and the tab bar. Build calls one method for each block, and these store the widgets
 * that change later in the fields. The blocks over the fight are also handed to FightCovers, as
 * covers, ceiling or floor. Most of the texts start empty here and several parts start hidden, so
 * other code has to fill and show them.
 */
using SkiaSharp;

namespace Qingya.Game;

public sealed partial class MainUI
{
    private const float HeaderHeight = 104;
    private const float MenuSize = 62;
    private const float ActionWidth = 156;

    /// <summary>The dark band that the foot of the landscape fades into.</summary>
    private const float FadeHeight = 56;

    /// <summary>
    /// The position is the index given to ShowIdx, and the text is both the caption and the name of
    /// the icon under "菜单/". Reordering or renaming an entry therefore affects more than the label.
    /// The first entry also becomes m_roleTab.
    /// </summary>
    private static readonly string[] TabNames = ["角色", "炼器", "修炼", "灵宠", "地图"];

    private readonly BossBar m_bossRoot = new();
    private readonly SkillDials m_skillRoot = new();
    private readonly DropList m_rewardRoot = new();
    /// <summary>
    /// Created with the object and hidden from the start; LeftMenu only gives it a place.
    /// </summary>
    private readonly Button m_gmButton = Menu("调试", OpenGMUI, "物品/铁锤").Hidden();

    /// <summary>
    /// The fields from here on are assigned while Build runs, so they must not be used before it.
    /// </summary>
    private Label m_name = null!;
    private Label m_lvTxt = null!;
    private Label m_battlePower = null!;
    private Label m_lingShi = null!;
    private Label m_moneyNum = null!;
    private Label m_timeTxt = null!;
    private Label m_mapName = null!;
    private Label m_floor = null!;
    private Picture m_zhiyeImgA = null!;
    private MainTab m_roleTab = null!;
    private Widget m_purse = null!;
    private Widget m_Lock = null!;
    private Widget m_btnsRoot = null!;
    private Widget m_mapRoot = null!;
    private Widget m_last = null!;
    private Widget m_next = null!;
    private Widget m_challenge = null!;
    private Bar m_challengeClock = null!;
    private CultivationPanel m_otherMapRoot = null!;

    /// <summary>
    /// The height of the fight area is what remains of the battle view under the header, so both
    /// together end exactly at the view's lower edge. That holds only while the outer column has no
    /// gap. The fade at the foot ends in the same colour as the filler below it, which hides the
    /// seam. The fade comes first in its stack, so that the menus and controls lie over it.
    /// </summary>
    protected override Widget Build() =>
        Column(
            Header(),
            Stack(
                new Widget().Height(FadeHeight).At(Anchor.Bottom).Stretched()
                    .Skinned(new BoxSkin(Theme.PanelSkin.Bottom.WithAlpha(0), Theme.PanelSkin.Bottom)),
                Stack(LeftMenu(), RightMenu(), Whereabouts(), FightControls()).Pad(14, 14, 14, 18))
            .Height(BattleScene.ViewTop + BattleScene.ViewHeight - HeaderHeight),
            Spacer().Skinned(new BoxSkin(Theme.PanelSkin.Bottom)),
            m_btnsRoot = Row(TabNames.Select((name, i) => new MainTab(name, () => ShowIdx(i)).Grow()))
                .With(tabs => m_roleTab = tabs.Descendants<MainTab>().First())
                .Gap(0)
                .Height(TabBarHeight)
                .Skinned(new EdgedSkin(Theme.Well, Theme.Well, Anchor.Top)))
        .Gap(0);

    private static Button Menu(string caption, Action onClick, string? icon = null) =>
        MenuButton(caption, onClick, icon, MenuSize);

    /// <summary>
    /// The name selects the icon and also names the widget, so changing it changes both.
    /// </summary>
    private static Button Tool(string name, Action onClick) =>
        Clickable(Icon("菜单/" + name, 42).Pad(2), onClick).Named(name);

    /// <summary>
    /// Each column is registered by itself, not the row around it, so two columns of different
    /// length count as two separate covers.
    /// </summary>
    private static Column MenuColumn(params Widget[] entries) => Column(entries).Gap(4).With(FightCovers.Add);

    /// <summary>
    /// Not static like RightMenu, because it places this object's own m_gmButton.
    /// </summary>
    private Row LeftMenu() =>
        Row(
            MenuColumn(Menu("签到", openQianDao), Menu("坊市", OpenShopppp), Menu("聊天", OpenChat)),
            MenuColumn(Menu("福利", OpenYueKa), Menu("基金", OpenJiJin), m_gmButton))
        .Gap(10)
        .Across(Align.Start)
        .At(Anchor.TopLeft);

    private static Row RightMenu() =>
        Row(
            MenuColumn(Menu("域外", OpenYuWai), Menu("探宝", OpenChouLingBao, "菜单/灵宝")),
            MenuColumn(Menu("天榜", OpenTianBang), Menu("寻宝", OpenTA2)))
        .Gap(10)
        .Across(Align.Start)
        .At(Anchor.TopRight);

    /// <summary>
    /// The purse holds two labels of which m_lingShi starts hidden. Both grow, so whichever is
    /// shown takes the space beside the icon, and showing both would split it. The purse is a plain
    /// row, so it has to be told to take the pointer. The portrait starts without a picture, and
    /// the lock lies over its corner until it is needed.
    /// </summary>
    private Row Header() =>
        Row(
            Stack(
                m_zhiyeImgA = Portrait(null),
                m_Lock = Icon("菜单/锁", 40).Named("lock").At(Anchor.BottomRight, x: 6, y: 2).Hidden()),
            Lines(
                Row(
                    m_name = Text(size: 30).Bold().OneLine().Verbatim(),
                    m_lvTxt = Badge(),
                    Spacer(),
                    m_purse = Row(
                        Icon("物品/灵石", 32),
                        m_moneyNum = Text().OneLine().RightAligned().Grow(),
                        m_lingShi = Text().OneLine().RightAligned().Grow().Hidden())
                    .Gap(4)
                    .Size(200, 40)
                    .Pad(8, 0, 16, 0)
                    .Skinned(Theme.TrackSkin with { Border = Theme.Trim })
                    .With(purse => purse.TakesPointer = true)),
                Row(
                    Quiet("战力"),
                    m_battlePower = Title(size: 26),
                    m_timeTxt = Quiet().OneLine().RightAligned().Margin(right: 8).Grow(),
                    Tool("公告", OpenAnnouncement),
                    Tool("帮助", OpenXinShowUI),
                    Tool("设置", OpenSettingUI))
                .Gap(10))
            .Gap(4))
        .Height(HeaderHeight)
        .Pad(14, 0)
        .Skinned(new EdgedSkin(new SKColor(0xFF25403F), new SKColor(0xFF1A2E30), Anchor.Bottom))
        .With(FightCovers.AddCeiling);

    /// <summary>
    /// The boss bar and the cultivation panel start hidden below the map name. BossBar switches
    /// itself on and off in UpdateBossInfo, whereas the panel has to be shown from outside. The
    /// panel's buttons call ChangeDiff and ResetVal.
    /// </summary>
    private Column Whereabouts() =>
        Column(
            Row(
                m_last = RoundButton("←", GoLastMap, 46).Named("last"),
                Row(m_mapName = Text().OneLine(), m_floor = Text().Named("num").Colored(Theme.Gold).OneLine())
                    .Pad(26, 7)
                    .Skinned(Theme.PillSkin))
            .Gap(6)
            .At(Anchor.Center),
            m_bossRoot.Hidden(),
            m_otherMapRoot = new CultivationPanel(ChangeDiff, ResetVal).Hidden())
        .Gap(8)
        .Width(384)
        .At(Anchor.Top, y: 2)
        .With(FightCovers.AddCeiling);

    /// <summary>
    /// The next and challenge buttons and the clock share one box of 156 by 58. Only the clock
    /// starts hidden, so the code that updates the screen must pick which button shows, and switch
    /// m_mapRoot off when the clock takes its place. The fixed box keeps the drop list at the same
    /// width whichever of them is visible.
    /// </summary>
    private Row FightControls() =>
        Row(
            m_skillRoot,
            m_rewardRoot.Grow(),
            Stack(
                m_mapRoot = Stack(
                    m_next = Button("下一层", GoNextMap).Named("next").Width(ActionWidth),
                    m_challenge = RedButton("挑战", ChallengeMap).Named("challenge").Width(ActionWidth)),
                m_challengeClock = Bar(36, Theme.JadeSkin).Named("clock").Hidden())
            .Size(ActionWidth, 58))
        .Gap(8)
        .Across(Align.End)
        .At(Anchor.Bottom)
        .Stretched()
        .With(FightCovers.AddFloor);

    /// <summary>A band across the screen with a line of trim along its top or its bottom.</summary>
    private sealed record EdgedSkin(SKColor Top, SKColor Bottom, Anchor Edge) : BoxSkin(Top, Bottom)
    {
        public override void Draw(SKCanvas canvas, SKRect box)
        {
            // The background goes first, or it would paint over the line.
            base.Draw(canvas, box);
            // Any edge other than Top puts the line at the bottom.
            var y = Edge == Anchor.Top ? box.Top : box.Bottom;
            canvas.DrawLine(box.Left, y, box.Right, y, Brush.Stroke(Theme.Trim, 2));
        }
    }
}
