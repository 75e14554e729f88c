namespace Qingya.Game;

// What the server has to do with titles: it grants the special ones, records the worn one and spreads their news.
public sealed partial class ChengJiuManager
{
    private const int NotAnnounced = -1;

    /// <summary>Grants a special title, which replaces the owned one of its group.</summary>
    public void AddSpecialChengHao(int id, int defalutDay)
    {
        var titles = Cfg.Instance.ChengJiu;
        var group = titles.Get(id).OnlyType;
        if (titles.DataList.FirstOrDefault(row => row.OnlyType == group && m_cjData.ContainsKey(row.Id)) is { } rival)
        {
            m_cjData.Remove(rival.Id);
        }

        m_cjData.TryAdd(id, defalutDay);
    }

    public void EquipSuccess(int id)
    {
        ClienEventManager.Instance.TriggerEvent(EventID.RefreshAchieve, 1);
        TipManager.Instance.ShowMsg("更换成功");
    }

    /// <summary>Tells the world that the holder of a notable title has logged in.</summary>
    public void ShowMsg()
    {
        foreach (var row in m_cjData.Keys.Select(Cfg.Instance.ChengJiu.GetOrDefault))
        {
            if (row is { IsShowWorld: not NotAnnounced })
            {
                OnlineUserDataManager.Instance.SendMsg(row.ShowWorldMsg.Replace("#", PlayerManager.Instance.m_name), true);
            }
        }
    }
}
