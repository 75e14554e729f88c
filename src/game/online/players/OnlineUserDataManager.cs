using Hostdb;

namespace Qingya.Game;

/// <summary>The player's public face: own server record, titles, and the server's announcement.</summary>
public sealed partial class OnlineUserDataManager : SingletonBehavior<OnlineUserDataManager>
{
    /// <summary>The player's own record, once the server has sent it.</summary>
    public AccountData? m_Data;

    public int GetAccountId() => m_Data?.Id ?? -1;

    /// <summary>Asks for the announcement, which opens on the reply.</summary>
    public void RequestGongGao() => ServerConnection.Instance.Send("RequestGongGao");

    /// <summary>Asks the server to show this title to other players.</summary>
    public void RequestEquipCH(string name, int id, int lv) =>
        ServerConnection.Instance.Send("EquipChengHao", name, id, lv);
}
