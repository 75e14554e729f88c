/*
 * Shows one of two states, an invitation to draw or the stick held, and a cool-down pill over the
 * banner. The state lives in ChouQianManager; Update reads it again each time and sets visibility,
 * texts and bars from it. The buttons therefore only start a draw and leave the display to the
 * next Update.
 */
namespace Qingya.Game;

/// <summary>The fortune sticks: the tube to draw from, or the stick held with its verse and its time.</summary>
public sealed class ChouqianUI : BaseUI
{
    private Label m_name = null!;
    private Label m_des = null!;
    private Bar m_time = null!;
    private Widget m_noGm = null!;
    private Widget m_watchGm = null!;
    private Widget m_cdGm = null!;
    private Bar coolBar = null!;
    private Label coolDown = null!;
    private Widget reading = null!;
    private Widget drawnStick = null!;

    private static ChouQianManager Sticks => ChouQianManager.Instance;

    /// <summary>
    /// Replaces whatever stick is held; what prevents that on this screen is that Update hides the
    /// buttons while one is.
    /// </summary>
    public static void OnClickChow() => Sticks.RandamIns();

    public static void OnClickChowWatch() => Ads.PlayAd(Sticks.RandamIns);

    /// <summary>
    /// The invitation and the reading share one Stack and thus the same space, so Update must keep
    /// just one of them active.
    /// </summary>
    protected override Widget Build() =>
        Dialog("抽签",
            Banner("福缘/签筒", 420,
                drawnStick = Picture("福缘/灵签").Size(150, 330).At(Anchor.Center, x: 165, y: -10),
                m_cdGm = Column(coolDown = Pill(), coolBar = Bar(10)).Gap(4).At(Anchor.TopLeft)),
            Stack(
                m_noGm = Column(
                    Title("尚未求签", 34).Centered(),
                    Quiet("心中默念所问之事，摇出一签。\n一签可持十个小时，其间不能再求。").Centered(),
                    m_watchGm = Actions(Button("视频求签", OnClickChowWatch), MainButton("求签", OnClickChow)))
                .Gap(16),
                reading = Column(
                    m_name = Title(size: 38).Centered(),
                    m_des = Text(size: 28).Centered(),
                    Divider(),
                    Row(Quiet("签期尚余"), m_time = Bar(32).Grow()))
                .Gap(22))
            .Height(250)
            .Pad(22, 24)
            .Skinned(Theme.WellSkin));

    /// <summary>
    /// Sets the right state at once, before the first regular update.
    /// </summary>
    protected override void OnShow() => Update();

    protected override void Update()
    {
        var isHeld = Sticks.IsHeld;
        m_cdGm.Active = Sticks.m_timer > 0;
        // The cast drops the fraction, so 29.9 seconds read as 29 and the last second reads as 0.
        coolDown.Text = $"CD:{(int)Sticks.m_timer}S";
        coolBar.Fill = Sticks.m_timer / ChouQianManager.CoolDown;
        m_noGm.Active = m_watchGm.Active = !isHeld;
        reading.Active = drawnStick.Active = isHeld;
        // GetName, GetDes and GetTime are asked only while a stick is held, because the first two
        // look up the row of m_curIdx, which is -1 without one.
        m_name.Text = isHeld ? Sticks.GetName() : "";
        m_des.Text = isHeld ? Sticks.GetDes() : "";
        m_time.Text = isHeld ? Sticks.GetTime() : "";
        // Five hours left of the ten give 0.5. It is computed without a stick too, but the bar is
        // hidden then.
        m_time.Fill = (float)((Sticks.m_targetTime - Platform.Current.DeviceNow) / ChouQianManager.StickLife);
    }
}
