/*
 * Draws the seat board of the realm in JieYuManager.m_world and starts the fights for its seats.
 * Build creates the widgets and keeps the changing ones in fields, so it has to run before OnShow,
 * which fills them from the seat table and the figures the manager last received. OnShow runs
 * again on RefresYuWaiShop. A seat's button leads to GoChallenge, which leaves the target in the
 * manager for its report of a win.
 */
using cfg.item;
using SkiaSharp;

namespace Qingya.Game;

/// <summary>The twelve seats of one outer realm: who holds each, what it yields, and the way to fight for it.</summary>
public sealed class JieYuBossUI : BaseUI
{
    private const int SeatCount = 12;
    private const float BoardHeight = 920;

    private Modal m_dialog = null!;
    private Scenery m_scene = null!;
    private Grid m_seats = null!;
    private StatSlot m_zhiwei = null!;
    private StatSlot m_rate = null!;
    private StatSlot m_wudaodian = null!;

    private static JieYuManager Realms => JieYuManager.Instance;

    /// <summary>
    /// Takes the seat's row id in the YuWaiBoss table, not its place from 1 to 12 on the board.
    /// Damage and target are set before the map changes, because RecordWin later copies both into
    /// its report and an old total would be counted in.
    /// </summary>
    public static void GoChallenge(int pos)
    {
        Log.Error("挑战BOSS" + pos);
        Realms.m_damage = 0;
        Realms.m_challengePos = pos;
        MapMgr.Instance.Change(Cfg.Instance.YuWaiBoss.Get(pos).BossId, false, 0);
        Screens.Close("YuWaiUI#YuWaiUI");
        Screens.Close("MapUI#MapUI");
        Screens.Close("JieYuBossUI#JieYuBossUI");
    }

    public static void openYuWaiShop() =>
        Screens.Open("ShopJieYuUI#ShopJieYuUI", new ShopJieYuUIArgs(Cfg.Instance.YuWai.Get(Realms.m_world).ShopId));

    protected override Widget Build() =>
        m_dialog = Dialog("域外",
            Stack(m_scene = new Scenery(BoardHeight), m_seats = Grid(3).Gap(8).Pad(10)),
            Row(
                Column(
                    Grid(2, m_zhiwei = Stat("席位"), m_rate = Stat("收益")).Gap(8),
                    m_wudaodian = Stat(CSString.WuDaoDian))
                .Gap(8)
                .Grow(),
                MenuButton("域外商店", openYuWaiShop, "菜单/兑换")));

    // The shop opens over the board, whose balance would otherwise stay as it was before a purchase.
    protected override void AddListeners() => AddEventListener(EventID.RefresYuWaiShop, OnShow);

    /// <summary>
    /// SeatAt throws when the realm lacks a row for one of the places, so each realm needs all
    /// twelve.
    /// </summary>
    protected override void OnShow()
    {
        var seats = Enumerable.Range(1, SeatCount).Select(place => JieYuManager.SeatAt(Realms.m_world, place)).ToList();
        m_dialog.Title = Cfg.Instance.YuWai.Get(Realms.m_world).Name;
        m_scene.Landscape = Scenery.LandscapeOf(seats[0].BossId);
        m_seats.ReplaceChildren(seats.Select(Seat));

        // A seat id of 0 or less means no seat and skips the lookup; the labels then read 无 and
        // 0/h.
        var own = Realms.m_curPos > 0 ? Cfg.Instance.YuWaiBoss.Get(Realms.m_curPos) : null;
        m_zhiwei.Text = own?.Name ?? "无";
        m_rate.Text = $"{own?.Rate ?? 0}/h";
        m_wudaodian.Text = $"{Realms.m_curMoney}";
    }

    /// <summary>A guard's seat is shared, so it shows no holder but the viewer. A free seat shows a shadow.</summary>
    private static Widget Seat(YuWaiBossCfg seat)
    {
        var holder = seat.IsNPc ? null : Realms.GetBossDataByBossId(seat.Id);
        // On a guard's seat the player's seat id alone decides. Elsewhere a holder must also be in
        // the received list: with m_curPos 5 and no holder for seat 5, the seat is drawn as free.
        var isMine = seat.Id == Realms.m_curPos && (seat.IsNPc || holder is not null);
        var icon = Picture().Named("icon").Size(124).At(Anchor.Top, y: 28);
        icon.Sprite = holder is not null ? PlayerLooks.FigureOf(holder)
            : isMine ? Util.GetZhiYeLiHui(PlayerManager.Instance.m_zhiye)
            : Scenery.PictureOf(seat.BossId);
        icon.Tint = holder is null && !isMine ? SKColors.Black : SKColors.White;
        var name = isMine ? "自己" : holder is null ? seat.BossName : PlayerLooks.NameOf(holder.Name);

        // The challenge button is inactive only on a guard's seat that the viewer already holds.
        return Stack(
                icon,
                Row(Title(seat.Name, 22).Named("zhiwei"), Spacer(), Text($"{seat.Rate}/时", 21).Named("val").OneLine())
                    .Pad(14, 2)
                    .Skinned(Theme.PillSkin)
                    .At(Anchor.Top)
                    .Stretched(),
                Pill(name).Named("name").Verbatim().Colored(isMine ? Theme.Bad : SKColors.White).Pad(14, 0)
                    .At(Anchor.Bottom, y: -46),
                RedButton("挑战", () => GoChallenge(seat.Id)).Named("BattleBtn").Small().Height(42).At(Anchor.Bottom)
                    .With(button => button.Active = !(seat.IsNPc && isMine)))
            .Named($"seat{seat.WorldPos}")
            .Height(219)
            .Pad(6)
            .Skinned(new BoxSkin(SKColors.White.WithAlpha(70), Theme.Well.WithAlpha(150))
            {
                Radius = 12,
                Border = isMine ? Theme.Gold : Theme.Trim,
                BorderWidth = isMine ? 3 : 1,
            });
    }
}
