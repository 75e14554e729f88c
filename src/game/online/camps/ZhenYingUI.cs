/*
 * Shows each camp's share of the day's damage, the prize pool and the personal board, all read
 * from OnlineZhenYingManager. The manager stores a server reply before it opens a screen; OnShow
 * then draws the bars through UpdateInfo and fills the list. The buttons only send requests or
 * hand over to other managers.
 */
using Hostdb;

namespace Qingya.Game;

/// <summary>How the three camps share today's damage and the prize pool: a panel of the boards.</summary>
public sealed class ZhenYingUI : BaseUI
{
    /// <summary>What each member adds to the pool, in units of 10,000 stones.</summary>
    private const int PoolPerMember = 100;

    /// <summary>
    /// The with expression makes a copy, so the shared jade skin keeps its own colours.
    /// </summary>
    private static readonly BoxSkin BlueSkin = Theme.JadeSkin with { Top = new(0xFF4A8FD8), Bottom = new(0xFF27558F) };

    private Label m_pool = null!;
    private Column m_shares = null!;
    private ListView<(int Index, AccountData Player)> m_root = null!;

    private static OnlineZhenYingManager Camps => OnlineZhenYingManager.Instance;

    public static void LookAll() => WorldManager.Instance.RequestWolrdData();

    /// <summary>Before anyone has fought, and for a camp without members, the figures read 0.</summary>
    public void UpdateInfo()
    {
        var total = Camps.m_zhengDamage + Camps.m_xieDamage + Camps.m_zhongDamage;
        var pool = (Camps.m_zhengMember + Camps.m_xieMember + Camps.m_zhongMmeber) * PoolPerMember;
        m_pool.Text = $"当前奖池:{Util.FloatText(pool)}W灵石";
        // Shown as righteous, neutral, wicked, while the server's reply runs righteous, wicked,
        // neutral; each camp must be paired with its own two fields.
        m_shares.ReplaceChildren(
        [
            Share(Camp.Righteous, BlueSkin, Camps.m_zhengDamage, Camps.m_zhengMember),
            Share(Camp.Neutral, Theme.JadeSkin, Camps.m_zhongDamage, Camps.m_zhongMmeber),
            Share(Camp.Wicked, Theme.RedSkin, Camps.m_xieDamage, Camps.m_xieMember),
        ]);

        Column Share(Camp camp, BoxSkin colour, float damage, float members)
        {
            // For example, with 10 members in all the pool is 1000. A camp with 100 of 400 damage
            // has a share of 0.25, shown as 25.0%, and with 5 members its average is 0.25 * 1000 /
            // 5 = 50.0. The two tests keep a zero total or an empty camp from dividing by zero.
            var share = total > 0 ? damage / total : 0;
            var average = members > 0 ? share * (int)pool / members : 0;
            var bar = Bar(50, colour).Width(600).At(Anchor.Center);
            (bar.Fill, bar.Text) = (share, $"{camp.Name}({share * 100:F1}%)");
            return Column(bar, Quiet($"{camp.Name}({Util.FloatText(members)}人):平均{average:F1}W灵石").Centered()).Gap(2);
        }
    }

    protected override Widget Build() =>
        Dialog("阵营战况",
            Banner("道友/三阵营", 200, m_pool = Pill().Colored(Theme.Gold).At(Anchor.Bottom, y: 6)),
            m_shares = Column().Gap(8),
            m_root = ListOf<(int Index, AccountData Player)>(
                entry => new RankRow(entry.Index + 1, entry.Player, $"{entry.Player.BossDamage:F1}万"),
                "今日还没有人出战"),
            Actions(Button("查看全部", LookAll), MainButton("领取奖励", Camps.GetReward)))
        .Tall();

    protected override void OnShow()
    {
        UpdateInfo();
        // Index pairs each player with a position from 0, to which the row adds 1.
        m_root.SetItems(Camps.m_rankData.Index());
    }
}
