/*
 * Builds the widget tree of the map screen: a dialog with one panel for each tab, stacked with two
 * popups for the chosen stage. The builder methods wire the input as they go: tabs call SeleGm,
 * stage trails call ShowMapTip, entry cards call the openers, and popup buttons start a sweep or a
 * fight. Widgets that change later are stored in fields during the build, and the screen's other
 * methods fill them, so the build has to run before any of those.
 */
namespace Qingya.Game;

public sealed partial class MapUI
{
    private const float PanelHeight = 1080;
    private const float PageHeight = 936;

    private readonly Scenery m_scenery = new(height: 190);
    private readonly Scenery m_xianJieScenery = new(height: 280);
    /// <summary>
    /// Created with the screen and filled by RefreshMapTip from the stage's ShowrewardId, while the
    /// sweep preview beside it is looked up by MinEquipLv.
    /// </summary>
    private readonly RewardPreview m_drops = new RewardPreview().Named("dlReward");
    private readonly RewardPreview m_sweepRewards = new RewardPreview().Named("sdRew");

    private TabBar m_seleRoot = null!;
    /// <summary>
    /// Child i is the panel of tab i, which is how SeleGm picks the one to show. Index 1 holds an
    /// empty widget because that tab opens another screen; without it, every later panel would
    /// answer to the wrong tab. A new tab needs its label and its panel at the same position, and
    /// the tab constants in MapUI must still match.
    /// </summary>
    private Widget m_seleGm = null!;
    private StageTrail m_maproot = null!;
    private StageTrail m_maproot2 = null!;
    private StageTrail m_maproot3 = null!;
    private StageTrail m_petTrail = null!;
    /// <summary>
    /// Kept apart from its trail so that OnEnable can scroll to the current stage.
    /// </summary>
    private ScrollView m_mortalScroll = null!;
    private Widget m_XianJieBtn = null!;
    private StatSlot m_curRate = null!;
    private StatSlot m_curXian = null!;
    private Modal m_MapTip = null!;
    private Label m_lore = null!;
    private Bar m_sweepProgress = null!;
    private Label m_sweepTickets = null!;
    private CostRow m_entryCost = null!;
    private TextButton m_enter = null!;
    private Modal m_XianJieTip = null!;
    private StatSlot m_xianJieDesc = null!;

    // The map is a tab of the main screen, so it leaves the bar of tabs free. Its panels stand in the tabs' order.
    protected override Widget Build() =>
        Stack(
            Dialog(
                "山海图",
                m_seleRoot = Tabs(["凡界", "域外", "妖界", "历练", "仙界", "仙城", "家园"], SeleGm),
                m_seleGm = Stack(
                        MortalRealm(), new Widget(), BeastRealm(), Trials(), ImmortalRealm(), Town(), new JiaYuanUI())
                    .Height(PageHeight)
                    .With(panels => panels.Children.ToList().ForEach(panel => panel.Active = false)))
            .Tall(PanelHeight)
            .Pad(16, 64, 16, 16)
            .Margin(bottom: TabBarHeight),
            StageTip(),
            ImmortalTip());

    /// <summary>
    /// The refusal given here just changes how the card looks. The click still runs onClick, so a
    /// gated entry needs an opener that checks the same refusal itself.
    /// </summary>
    private static Button Entry(string name, string purpose, Action onClick, Func<string?>? refusal = null) =>
        Clickable(new EntryCard(name, purpose, refusal), onClick).Named(name);

    /// <summary>
    /// Mixes plain entries with cards made by MapUnitCheck; the dungeon grid takes its cards from
    /// FuBenManager.WithEntrance, so that list decides which dungeons appear and in what order.
    /// </summary>
    private static ScrollView Trials() =>
        Scroll(
            Banner("历练/山门", 200),
            Grid(
                2,
                Entry("镇妖塔", "登塔增长念力", OpenTa, TowerRefusal),
                MapUnitCheck.ToSecretRealm(),
                Entry("首领", "阵营合力封魔", OpenBoss, CampBossRefusal),
                Entry("无尽", "层层递进的试炼", OpenWuJinUI)),
            Section("副本", Grid(2, FuBenManager.WithEntrance.Select(MapUnitCheck.ToDungeon))));

    private static ScrollView Town() =>
        Scroll(
            Banner("历练/仙城", 270),
            Section(
                "百艺",
                Grid(
                    2,
                    Entry("炼丹", "开炉炼制丹药", OpenLianDan),
                    Entry("药园", "种植灵草", OpenYaoYuan),
                    Entry("繁育", "培育灵宠后代", OpenCreateUI),
                    Entry("悟道树", "浇灌采摘道果", OpenWuDaoShu),
                    Entry("阵法", "灵宠结阵助战", OpenZhenFaUI, SpiritSplitRefusal),
                    Entry("贵宾", "结机缘享礼遇", OpenWatch))),
            Section(
                "集市",
                Grid(
                    2,
                    Entry("坊市", "日常所需", OpenShopppp),
                    Entry("商城", "礼包与月卡", OpenRmbShop),
                    Entry("神秘商店", "以物易珍", OpenShenMi, SpiritSplitRefusal),
                    Entry("转盘", "一试手气", OpenShenMiNpc, SpiritSplitRefusal))));

    // The chart keeps its height, so that a long trail scrolls instead of pushing what is below it off the screen.
    private static Widget Chart(string picture, float height, ScrollView trails) =>
        Stack(Banner(picture, height), trails.Margin(top: 2, bottom: 2)).Height(height);

    /// <summary>The first floor of every area of a kind.</summary>
    private static IEnumerable<int> AreasOf(MapType type) =>
        Cfg.Instance.Map.DataList
            .Where(map => map.Maptype == (int)type && MapIds.FloorOf(map.Id) == 1)
            .Select(map => map.Id);

    private Widget MortalRealm() =>
        Chart(
            "背景/世界地图",
            PageHeight,
            m_mortalScroll = Scroll(m_maproot = new StageTrail(AreasOf(MapType.Normal), ShowMapTip)));

    /// <summary>
    /// Two trails share one scroll. Stages of type Boss are entered as challenges and those of type
    /// YaoJie to idle, a choice Challege makes later from the stage's type, not from the trail that
    /// was clicked.
    /// </summary>
    private Widget BeastRealm() =>
        Chart(
            "历练/妖界",
            PageHeight,
            Scroll(
                Pill("妖王巢穴 · 凭帖挑战").Margin(top: Spacing),
                m_maproot2 = new StageTrail(AreasOf(MapType.Boss), ShowMapTip),
                Pill("万妖之地 · 只许灵宠出战"),
                m_petTrail = new StageTrail(AreasOf(MapType.YaoJie), ShowMapTip)));

    private Column ImmortalRealm()
    {
        // The ids are counted up from FirstImmortal instead of being read from the rows, so the
        // immortal stages must have consecutive ids: with three rows the trail gets FirstImmortal,
        // +1 and +2. A gap would put an id without its row into the trail.
        var count = Cfg.Instance.Map.DataList.Count(map => map.Maptype == (int)MapType.XianJie);
        m_maproot3 = new StageTrail(Enumerable.Range(MapIds.FirstImmortal, count), ShowMapTip);
        // The chart gives up 70 of the page height to make room for the row of figures below it.
        return Column(
            Chart("历练/仙界", PageHeight - 70, Scroll(m_maproot3)),
            Row(
                m_curXian = Stat("仙力").Grow(),
                m_curRate = Stat("产出").Grow(),
                m_XianJieBtn = MainButton("仙道碑", OpenXianJieUI).Width(150)));
    }

    /// <summary>
    /// The title and contents start empty, and RefreshMapTip fills them for the chosen stage before
    /// ShowMapTip makes the popup active. Both buttons act on m_curMapId, so they need no stage of
    /// their own.
    /// </summary>
    private Modal StageTip() =>
        m_MapTip = Popup(
            "",
            Scroll(
                m_scenery,
                m_lore = Quiet().Centered(),
                Section("掉落", m_drops),
                Section("扫荡", m_sweepRewards)),
            Row(Quiet("击杀积累"), m_sweepProgress = Bar().Named("value").Grow(), Quiet("次数"), m_sweepTickets = Text()),
            m_entryCost = Cost(),
            Actions(Button("扫荡", SaoDang), m_enter = MainButton("前往", Challege)));

    private Modal ImmortalTip() =>
        m_XianJieTip = Popup(
            "",
            m_xianJieScenery,
            Quiet("击败守关者后，此地会不断产出仙力。").Centered(),
            m_xianJieDesc = Stat("仙力产出"),
            RedButton("挑战", ChallegeXianJie));
}
