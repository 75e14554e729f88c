/*
 * Lists the realms of the YuWai table with the player counts that JieYuManager last received. A
 * card's button runs EnterWorld, which checks the player's level and passes the realm to the
 * manager; the board opens on the server's reply.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>The outer realms, each with its level and the number of players who hold a seat there.</summary>
public sealed class YuWaiUI : BaseUI
{
    private ListView<(int Index, YuWaiCfg Realm)> m_root = null!;

    public static void EnterWorld(int idx)
    {
        if (IsAbovePlayer(Cfg.Instance.YuWai.Get(idx)))
        {
            TipManager.Instance.ShowMsg("境界不足");
            return;
        }

        JieYuManager.Instance.EnterWorld(idx);
    }

    protected override Widget Build() =>
        Dialog("域外",
            Banner("道友/域外", 220),
            Quiet("每界十二席。击败守席者即可入座，按时获得悟道点。").Centered(),
            m_root = ListOf<(int Index, YuWaiCfg Realm)>(RealmCard, "域外之门尚未开启"))
        .Tall();

    protected override void OnShow() => m_root.SetItems(Cfg.Instance.YuWai.DataList.Index());

    private static bool IsAbovePlayer(YuWaiCfg realm) => PlayerManager.Instance.m_curIv < realm.LimitMinLv;

    private static Row RealmCard((int Index, YuWaiCfg Realm) entry)
    {
        // The position counts from 0 for m_lvData, while EnterWorld looks up an id, so ids must
        // run from 1 in table order: the first card reads count 0 and enters realm 1. A missing
        // count shows as 0.
        var (index, realm) = entry;
        var players = JieYuManager.Instance.m_lvData.ElementAtOrDefault(index);
        var view = new Scenery(116).Width(160);
        view.Show(JieYuManager.SeatAt(realm.Id, 1).BossId);
        return Card(
            view,
            Lines(
                Title(realm.Name).Named("name"),
                Text(realm.Lvdes, 22).Named("des").Colored(IsAbovePlayer(realm) ? Theme.Bad : Theme.Good),
                Quiet($"{(realm.IsPvP ? "PVP" : "PVE")} (道友人数:{players})").Named("numdes")),
            Button("前往", () => EnterWorld(index + 1)).Named("goBtn").Small());
    }
}
