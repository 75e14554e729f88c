/*
 * Mirrors the furnace manager's state on screen and keeps no copy of it. The buttons only change
 * the manager or open another window; RefreshInfo, run by OnShow and every Update, then makes the
 * result visible. It picks one of three views: no brew, a running brew, or a finished batch
 * waiting to be collected.
 */
namespace Qingya.Game;

/// <summary>The pill furnace: cold, brewing, or holding a finished batch.</summary>
public sealed class NewLianDan : BaseUI
{
    private const float PanelHeight = 280;

    /// <summary>
    /// Shares one stack with m_CreateGm; RefreshInfo activates exactly one of the two.
    /// </summary>
    private Widget m_NoneGm = null!;
    private Widget m_CreateGm = null!;
    private Picture m_fire = null!;
    private Picture m_risingPill = null!;
    private ItemCell m_icon = null!;
    private Label m_name = null!;
    private Label m_count = null!;
    private Bar m_time = null!;
    private Widget m_noneFinsh = null!;
    private Widget m_finsh = null!;

    private static NewLianDanManager Furnace => NewLianDanManager.Instance;

    /// <summary>
    /// The text is the reason for refusing; with at least one learned recipe it is null and the
    /// door opens.
    /// </summary>
    public static void OpenDanFang() =>
        Doors.OpenUnless(Furnace.m_danFang.Count == 0 ? "暂无丹方" : null, "NewDanFangUI#NewDanFangUI");

    /// <summary>
    /// Only asks. The brew is dropped by SureCancel, which is handed over as the callback.
    /// </summary>
    public static void CancelBtn() => WarningWindow.I.Show("提示", "取消炼丹材料不会返还!", SureCancel, "确认");

    public static void SureCancel() => Furnace.CancelBrew();

    public static void GetReward() => Furnace.Collect();

    protected override Widget Build() =>
        Dialog(
            "丹炉",
            Banner(
                "家园/丹炉",
                520,
                m_fire = Picture("家园/炉火"),
                m_risingPill = Icon(null, 96).At(Anchor.Top, y: 20)),
            Stack(
                m_NoneGm = Well(
                        Title("炉火未起").Centered(),
                        Quiet("在背包中研读丹方，备齐药材即可开炉。\n服用丹药可永久提升属性，离线时照常炼制。").Centered(),
                        MainButton("选择丹方", OpenDanFang))
                    .Justify(Justify.SpaceEvenly),
                m_CreateGm = Well(
                        Card(m_icon = Cell(84).Nameless().Passive(), m_name = Title().Grow(), m_count = Text(size: 28))
                            .Named("DanDes"),
                        m_time = Bar(fill: Theme.RedSkin).Named("time"),
                        m_noneFinsh = Actions(Button("查看丹方", OpenDanFang), RedButton("取消炼制", CancelBtn))
                            .Named("noneFinsh"),
                        m_finsh = Actions(MainButton("收取", GetReward)).Named("finsh"))
                    .Justify(Justify.SpaceEvenly))
            .Height(PanelHeight));

    protected override void OnShow() => RefreshInfo();

    protected override void Update() => RefreshInfo();

    private void RefreshInfo()
    {
        // True only while a brew exists, so the collect button cannot appear together with the
        // cold furnace view.
        var isFinished = Furnace.IsFinished;
        m_NoneGm.Active = !Furnace.HasBrew;
        m_CreateGm.Active = Furnace.HasBrew;
        m_noneFinsh.Active = m_fire.Active = Furnace.HasBrew && !isFinished;
        m_finsh.Active = m_risingPill.Active = isFinished;
        if (!Furnace.HasBrew)
        {
            // Without a brew m_curCreatDan is -1, which must not reach the recipe lookup below.
            return;
        }

        var recipe = Cfg.Instance.NewDanFang.Get(Furnace.m_curCreatDan);
        // The pill in the card wears the frame of what the brew will yield.
        m_icon.Show(recipe.Icon, Cfg.Instance.Bag.Get(recipe.CreateItem).Quality);
        // Taken from the card's icon, so it has to follow the Show call that sets that icon.
        m_risingPill.Sprite = m_icon.Icon.Sprite;
        m_name.Text = recipe.Name;
        m_count.Text = $"{Furnace.m_curNum}颗";
        // The bar shows the time left, not the progress: 30 of 120 seconds gives 0.25. It drains
        // towards 0, then jumps to full once finished. The finished case also keeps a m_needTime
        // below 0 out of the bar and the clock.
        m_time.Fill = isFinished ? 1 : Furnace.m_needTime / Furnace.m_mainTime;
        m_time.Text = isFinished ? "00:00" : Util.FloatToTime(Furnace.m_needTime);

        // The sine runs from -1 to 1, so the fire's opacity moves between 0.76 and 1 and the
        // pill's scale between 0.96 and 1.04.
        var flicker = (float)Math.Sin(Time.Real * 5);
        m_fire.Opacity = 0.88f + (0.12f * flicker);
        m_risingPill.Scale = 1 + (0.04f * flicker);
    }
}
