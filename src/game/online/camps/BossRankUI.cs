/*
 * Shows one of two damage boards, with its reward bands below and the camps view as a hidden layer
 * on top. Tab clicks and OnShow both go through ChangeType, which sets m_curType and refills the
 * list and the bands. The list holds only indices; Line looks up the entry on the board that
 * m_curType names.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>Today's damage boards of players and teams, with the reward of each band of places.</summary>
public sealed class BossRankUI : BaseUI
{
    private int m_curType = OnlineZhenYingManager.PersonalBoard;
    private TabBar m_seleRoot = null!;
    private ListView<int> m_root = null!;
    private Column m_rewardRoot = null!;
    private Label m_info = null!;
    private ZhenYingUI m_camps = null!;

    private static OnlineZhenYingManager Camps => OnlineZhenYingManager.Instance;

    private bool ShowsTeams => m_curType == OnlineZhenYingManager.TeamBoard;

    /// <summary>
    /// The tab's index arrives here as the type and is also matched against IsTeam, so the order of
    /// the captions in Build must agree with the board constants and the reward table.
    /// </summary>
    public void ChangeType(int type)
    {
        // m_curType must be set before SetItems, because ShowsTeams picks the count and the kind
        // of row from it. Setting Selected does not call back into this method.
        m_seleRoot.Selected = m_curType = type;
        m_root.SetItems(Enumerable.Range(0, ShowsTeams ? Camps.m_teamRank.Count : Camps.m_rankData.Length));
        m_root.ScrollToStart();
        m_rewardRoot.ReplaceChildren(Cfg.Instance.BossReward.DataList.Where(row => row.IsTeam == type).Select(Band));
    }

    protected override Widget Build() =>
        Stack(
            Dialog("伤害排行",
                Banner("道友/三阵营", 130),
                m_seleRoot = Tabs(["个人", "队伍"], ChangeType),
                m_root = ListOf<int>(Line, "今日无人上榜；伤害满一万，片刻后即可留名"),
                m_rewardRoot = Well().Gap(2),
                m_info = Text().Centered(),
                Actions(Button("阵营战况", () => m_camps.Active = true), MainButton("领取奖励", Camps.GetReward)))
            .Tall(),
            m_camps = new ZhenYingUI().Hidden());

    protected override void OnShow()
    {
        // The button in Build only ever switches the camps view on, so without this it would still
        // cover the boards at the next opening.
        m_camps.Active = false;
        ChangeType(m_curType);
        m_info.Text = $"我的排名:{PlaceText(Camps.PersonalPlace)}    队伍排名:{PlaceText(Camps.TeamPlace)}";
    }

    /// <summary>
    /// Place 0 means that the player or team is not on the board.
    /// </summary>
    private static string PlaceText(int place) => place == 0 ? "50+" : $"{place}";

    /// <summary>
    /// Only the first reward item is shown, with the count at the same index, so a band needs at
    /// least one entry in both lists.
    /// </summary>
    private static Row Band(BossRewardCfg band) =>
        Row(
            Quiet(band.Name).Named("num").OneLine().Width(120),
            Item((int)BagItemType.灵石, size: 36).Nameless(),
            Text(band.LingshiNum, 22).Named("money").OneLine().Grow(),
            Item(band.RewardItem[0], size: 36).Nameless(),
            Text($"{Util.GetItemById(band.RewardItem[0])?.Name}*{band.RewardNum[0]}", 22)
                .Named("reward").OneLine().Grow())
        .Gap(8);

    /// <summary>
    /// The index counts from 0 and places from 1, so index 0 is drawn as place 1.
    /// </summary>
    private RankRow Line(int index)
    {
        if (!ShowsTeams)
        {
            var player = Camps.m_rankData[index];
            return new RankRow(index + 1, player, Util.FloatText(player.BossDamage) + "万");
        }

        var team = Camps.m_teamRank[index];
        var name = $"{team.tamName}({team.teamMember}/{OnlineZhenYingManager.TeamSize})";
        return new RankRow(index + 1, Icon("菜单/队伍", 64), name, Util.FloatText(team.damage) + "万");
    }
}
