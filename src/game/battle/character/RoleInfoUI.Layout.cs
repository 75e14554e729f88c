/*
 * Builds the widgets of the character tab: the stat grid, the aptitude rows, the menu of doors and
 * the details popup. Build stores the widgets in fields while it composes them, so it must run
 * before Refresh, Update or OnShow touch them. Buttons lead back to handlers of the class: the
 * plus and minus buttons change the pending points, and the confirm button writes them to the
 * character.
 */
namespace Qingya.Game;

public sealed partial class RoleInfoUI
{
    private const float DoorSize = 62;

    /// <summary>
    /// Filled by Aptitude, one entry per row, and never cleared, so a second Build would add the
    /// rows again. UpdateFenPei needs them together to scale the bars against each other.
    /// </summary>
    private readonly List<(AttrType Type, Bar Share, Label Value)> m_aptitudes = [];
    private Label m_lvTxt = null!;
    private StatSlot m_atk = null!;
    private StatSlot m_hpTxt = null!;
    private StatSlot m_def = null!;
    private StatSlot m_bjRate = null!;
    private StatSlot m_speed = null!;
    private StatSlot m_xiXue = null!;
    private StatSlot m_bjValue = null!;
    private StatSlot m_chuanTou = null!;
    private StatSlot finNal = null!;
    private StatSlot expPer = null!;
    private StatSlot rewardPer = null!;
    private StatSlot cdTxt = null!;
    /// <summary>
    /// Shows the points still free after the pending ones are taken off, not the stored total.
    /// </summary>
    private Label m_mainSum = null!;
    /// <summary>
    /// Active only while points are pending, so there is always something to confirm.
    /// </summary>
    private Widget m_suerFenBtn = null!;
    private Modal m_details = null!;
    private Picture m_zhiyeImgA = null!;

    protected override Widget Build() =>
        Stack(
            TabPanel(
                Stack(
                    Heading(m_lvTxt = Title()).Margin(left: 124, right: 124),
                    Button("详情", ShowDetails).Small().Height(38).At(Anchor.Right, x: -24))
                .Height(40),
                Grid(3,
                    m_atk = Stat("攻击"), m_hpTxt = Stat("气血"), m_def = Stat("防御"),
                    m_bjRate = Stat("暴击"), m_speed = Stat("攻速"), m_xiXue = Stat("吸血"))
                .Gap(8),
                Row(Aptitudes().Grow(), Menu().Width(268)).Gap(24).Pad(4, 0).Margin(top: 6)),
            m_details = Details());

    /// <summary>
    /// The order only sets the display. Each type must be one that PlayerManager.Allotted accepts,
    /// since it throws on others when points are confirmed.
    /// </summary>
    private Column Aptitudes() =>
        Column(
            Aptitude("gengu", AttrType.GENGU, FenPeiGenGu),
            Aptitude("naili", AttrType.NAILI, FenPeiNaiLi),
            Aptitude("minjie", AttrType.MINJIE, FenPeiMinJie),
            Aptitude("tizhi", AttrType.TIZHI, FenPeiTiZhi),
            Aptitude("shifa", AttrType.SHIFA, FenPeiShiFa))
        .Named("fenpei").Gap(11);

    private Column Menu() =>
        Column(
            Grid(3,
                MenuButton("背包", OpenBag, size: DoorSize),
                MenuButton("天赋", OpenGaiMingUI, size: DoorSize),
                MenuButton("灵体", OpenNewLingTiUI, size: DoorSize),
                MenuButton("灵宝", OpenNewLingBaoUI, size: DoorSize),
                MenuButton("篆刻", OpenZhuanKeUI, size: DoorSize),
                MenuButton("未启", OpenLockedFeature, "菜单/锁@灰", DoorSize)),
            Row(
                Quiet("可加点").OneLine(),
                m_mainSum = Title(size: 26).Named("num").Grow(),
                m_suerFenBtn = MainButton("确认加点", OnSureFenPei).Small())
            .Named("mainSum").Gap(6).Height(46));

    /// <summary>
    /// The picture starts empty because the profession can change; ShowDetails sets it at each
    /// opening, and OnShow hides the popup whenever the tab is shown.
    /// </summary>
    private Modal Details() =>
        Popup("道身详情",
            Row(
                Banner("修行/道台", 292, m_zhiyeImgA = Picture().Margin(top: 14, bottom: 14)).Width(220),
                Column(
                    m_bjValue = Stat("暴击伤害"),
                    m_chuanTou = Stat("护甲穿透"),
                    finNal = Stat("最终伤害"),
                    expPer = Stat("经验加成"),
                    rewardPer = Stat("物品掉落"),
                    cdTxt = Stat("技能冷却"))
                .Gap(8).Grow()),
            Section("资质之效",
                Effect(AttrType.GENGU, "提升攻击"),
                Effect(AttrType.NAILI, "提升防御"),
                Effect(AttrType.MINJIE, "提升攻速、暴击与暴击伤害"),
                Effect(AttrType.TIZHI, "提升气血"),
                Effect(AttrType.SHIFA, "提升物品掉落")),
            Quiet($"每次突破可得{PlayerManager.PointsPerLevel}点资质").Centered());

    /// <summary>
    /// The text is fixed, so the slot needs no field and no refresh.
    /// </summary>
    private static StatSlot Effect(AttrType aptitude, string effect) => Stat(Util.GetDesc(aptitude), effect);

    private Row Aptitude(string name, AttrType type, Action<int> allot)
    {
        var share = Bar(12).Grow();
        var value = Text().Named("num").OneLine().RightAligned().Width(56);
        m_aptitudes.Add((type, share, value));
        return Row(Quiet(Util.GetDesc(type)).OneLine(), share, value, Step("-", -1), Step("+", 1)).Named(name);

        // A press and each repeat make the same call. FenPei checks the limits every time, so
        // repeating cannot spend more than the free points or take back more than is pending.
        TextButton Step(string sign, int by) => RoundButton(sign, () => allot(by), 40).Repeating(() => allot(by));
    }
}
