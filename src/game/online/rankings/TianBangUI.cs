/*
 * Shows the rankings that OnlineManager has already received and requests none itself. OnShow and
 * the tabs both go through SelePaiHang, which picks a cached array and hands it to the list; Line
 * then turns each entry into a RankRow that asks for the player's statistics when clicked. The
 * camp buttons ask WorldManager for a camp's rankings, whose reply opens another screen.
 */
using Hostdb;

namespace Qingya.Game;

/// <summary>The server's four rankings. A line leads to that player's statistics.</summary>
public sealed class TianBangUI : BaseUI
{
    private RankType m_type = RankType.Lv;
    private AccountData[] tempData = [];
    private TabBar m_seleRoot = null!;
    private ListView<(int Index, AccountData Player)> m_root = null!;

    public static void ShowRoleInfo(int accId, string? name) => PlayerLooks.Inspect(accId, name);

    public static void ShowWolrdInfo(int id) => WorldManager.Instance.RequestWolrdDataByIdx(id);

    /// <summary>The tower's ranking arrives with the other three, so there is nothing to fetch.</summary>
    public static void GetTaRank()
    {
    }

    public void SelePaiHang(int idx)
    {
        var online = OnlineManager.Instance;
        // Set before the list is filled, because Line reads m_type to choose which figure to
        // print.
        m_type = (RankType)idx;
        // Rankings count from 1 and tabs from 0, so idx 3 is RankType.TypeB on tab 2.
        m_seleRoot.Selected = idx - 1;
        // A number outside the enum keeps the array shown before.
        tempData = m_type switch
        {
            RankType.Lv => online.m_lvData,
            RankType.TypeA => online.m_typeAData,
            RankType.TypeB => online.m_typeBData,
            RankType.TypeC => online.m_typeCData,
            _ => tempData,
        };
        m_root.SetItems(tempData.Index());
        m_root.ScrollToStart();
    }

    protected override Widget Build() =>
        Dialog("天榜",
            Banner("道友/天榜", 200),
            m_seleRoot = Tabs(["境界", "战力", "灵宠", "登塔"], tab => SelePaiHang(tab + 1)),
            m_root = ListOf<(int Index, AccountData Player)>(Line, "榜上无人，修炼片刻即可留名"),
            Divider(),
            Actions([Quiet("阵营榜"), .. Camp.All.Select(CampButton)]))
        .Tall();

    protected override void OnShow() => SelePaiHang((int)RankType.Lv);

    private static TextButton CampButton(Camp camp) => Button(camp.Name, () => ShowWolrdInfo(camp.Id)).Small();

    private Widget Line((int Index, AccountData Player) entry)
    {
        var player = entry.Player;
        var value = m_type switch
        {
            RankType.TypeA => $"{player.BattlePower}",
            RankType.TypeB => $"{player.PetBattlePower}",
            RankType.TypeC => $"{player.Ta}层",
            _ => PlayerLooks.RealmOf(player.Level),
        };
        // Index starts at 0 and places at 1, so the first entry gets place 1 and its medal.
        return Clickable(new RankRow(entry.Index + 1, player, value), () => ShowRoleInfo(player.Id, player.Name));
    }
}
