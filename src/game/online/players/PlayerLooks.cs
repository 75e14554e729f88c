using Hostdb;

namespace Qingya.Game;

/// <summary>How another player's record is shown. One odd record must never break a list for all who see it.</summary>
public static class PlayerLooks
{
    /// <summary>The server learns a new player's name only with the first summary.</summary>
    public static string NameOf(string? name) => string.IsNullOrEmpty(name) ? "无名道友" : name;

    public static string RealmOf(int level) =>
        Util.GetLvNameByLv(Math.Clamp(level, 1, Cfg.Instance.Level.DataList.Count));

    public static Sprite? FigureOf(AccountData player) => Util.GetZhiYeLiHui(ProfessionOf(player));

    public static Picture HeadOf(AccountData player, float size) =>
        Portrait(null, size).Named("icon").With(head => head.Sprite = Util.GetZhiYeIcon(ProfessionOf(player)));

    /// <summary>Asks for the player's statistics, which open on the reply.</summary>
    public static void Inspect(int accountId, string? name)
    {
        OnlineManager.Instance.m_tempName = NameOf(name);
        OnlineManager.Instance.RequestOtherData(accountId);
    }

    private static int ProfessionOf(AccountData player) =>
        Math.Clamp(player.Zhiye, 0, Cfg.Instance.ZhiYe.DataList.Count - 1);
}
