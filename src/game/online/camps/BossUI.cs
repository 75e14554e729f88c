/*
 * Shows the camp boss with the day's fight count, best damage and opening hours, and starts a
 * fight. OnShow fills the labels that Build made, while Update rewrites the hours line alone, so
 * its open or closed mark follows the clock. Challenge reads the clock and the manager's count,
 * not the labels, so it holds to the limits whatever the dialog shows.
 */
namespace Qingya.Game;

/// <summary>The camp boss: three fights a day, of which the best damage counts.</summary>
public sealed class BossUI : BaseUI
{
    private const int DailyChallenges = 3;
    private const int OpeningHour = 12;
    private const int ClosingHour = 21;

    private Scenery m_scene = null!;
    private Label m_bossName = null!;
    private StatSlot m_num = null!;
    private StatSlot m_reward = null!;
    private StatSlot m_hours = null!;

    private static OnlineZhenYingManager Camps => OnlineZhenYingManager.Instance;

    /// <summary>
    /// The hour is a whole number, so the window runs from 12:00:00 to 20:59:59 and is shut from
    /// 21:00.
    /// </summary>
    private static bool IsOpenNow => TimerCheckManager.Instance.CurDateTime.Hour is >= OpeningHour and < ClosingHour;

    /// <summary>Starts a fight, which counts against the day's three whatever comes of it.</summary>
    public static void Challenge()
    {
        if (!IsOpenNow)
        {
            TipManager.Instance.ShowMsg("当前不在挑战时间段");
            return;
        }

        if (Camps.m_curChallgeNum >= DailyChallenges)
        {
            TipManager.Instance.ShowMsg("挑战次数不足");
            return;
        }

        // Raised before the map changes. With 2 fights started the check above passes and this
        // makes 3; the next call stops at 3 >= 3.
        Camps.m_curChallgeNum++;
        AccountManager.Instance.m_MaxDamage = 0;
        MapMgr.Instance.Change(MapIds.WorldBoss, false, 0);
        Screens.Close("MapUI#MapUI");
        Screens.Close("BossUI#BossUI");
    }

    protected override Widget Build() =>
        Dialog("阵营首领",
            Stack(m_scene = new Scenery(380), m_bossName = Pill().Colored(Theme.Gold).At(Anchor.Top, y: Spacing)),
            Quiet("此魔不死不灭，只论伤害。\n每日取最高一场上榜，按个人与队伍名次领赏。").Centered(),
            Column(
                m_hours = Stat("挑战时段"),
                Grid(2, m_num = Stat("今日已战"), m_reward = Stat("最高伤害")).Gap(8))
            .Gap(8),
            Actions(
                Button("我的队伍", Camps.RequestMyTeam),
                RedButton("挑战", Challenge),
                Button("伤害排行", Camps.RequestOpenZhenYing)),
            new WorldRuKou());

    protected override void OnShow()
    {
        var map = Cfg.Instance.Map.Get(MapIds.WorldBoss);
        m_scene.Show(MapIds.WorldBoss);
        // The map row leads to the boss: its BoosId is the key into the monster table.
        m_bossName.Text = $"{map.Name} · {Cfg.Instance.Monster.Get(map.BoosId).Name}";
        m_num.Text = $"{Camps.m_curChallgeNum}/{DailyChallenges}";
        m_reward.Text = $"{(double)AccountManager.Instance.m_saveDamage / ServerConnection.DamageUnit:F2}万";
        Update();
    }

    protected override void Update() =>
        m_hours.Text = $"{OpeningHour}:00 - {ClosingHour}:00  {(IsOpenNow ? Good("进行中") : Bad("未开放"))}";
}
