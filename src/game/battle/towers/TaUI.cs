/*
 * Presents the tower progress that TaManager holds and starts the fight for the current floor.
 * Build creates the widgets and keeps the ones that change in fields, OnShow fills them from
 * TaManager's state, and Update then moves just the income bar. Floor numbers, rate and guardian
 * are read on showing, so they stand still while the screen is open.
 */
namespace Qingya.Game;

/// <summary>The main tower: the floors ahead, the hourly income, and the start of a climb.</summary>
public sealed class TaUI : BaseUI
{
    private const int FloorsShown = 6;

    // Where the storeys lie in the picture, from its foot.
    private const float FirstStorey = 74;
    private const float StoreyHeight = 92;

    private Widget m_taRoot = null!;
    private StatSlot m_rate = null!;
    private Bar nextIncome = null!;
    private Picture guardian = null!;

    public void Challenge()
    {
        MapMgr.Instance.Challenge(TaManager.Instance.GetMapId());
        Close();
        Screens.Close(MapUI.FullName);
    }

    protected override Widget Build() =>
        Dialog(
            "镇妖塔",
            Banner(
                "历练/镇妖塔",
                720,
                m_taRoot = Stack(Enumerable.Range(0, FloorsShown).Select(FloorPlate)),
                guardian = Icon(null, 170).At(Anchor.BottomRight)),
            Quiet("登得越高，每个小时所得的念力越多。").Centered(),
            Row(Wallet(ItemIds.TowerIncome), m_rate = Stat("念力产出").Grow()),
            Row(Quiet("下次产出"), nextIncome = Bar().Grow()),
            RedButton("挑战", Challenge));

    protected override void OnShow()
    {
        var tower = TaManager.Instance;
        // The plates were added from the lowest up, so a child's index is its distance from the
        // current floor: at floor 12 they read 12 to 17.
        foreach (var (i, plate) in m_taRoot.Children.Cast<Label>().Index())
        {
            plate.Text = $"第{tower.m_taLv + i}层";
        }

        m_rate.Text = $"{tower.GetDailyRewardList()}/h";
        guardian.Sprite = Scenery.PictureOf(Cfg.Instance.Map.Get(tower.GetMapId()).BoosId);
        Update();
    }

    protected override void Update() => nextIncome.ShowTime(Util.OneHour - TaManager.Instance.m_taTimer, Util.OneHour);

    /// <summary>
    /// Negative y moves up from the foot, so plate 2 sits at 74 + 2 * 92 = 258.
    /// </summary>
    private static Label FloorPlate(int above) =>
        (above == 0 ? Badge() : Pill().Pad(14, 0)).At(Anchor.Bottom, y: -FirstStorey - (above * StoreyHeight));
}
