using cfg.item;

namespace Qingya.Game;

// The tiers of titles: reading, raising and wearing them.
public sealed partial class ChengJiuManager
{
    public const int NotOwned = -1;

    /// <summary>A highest tier of 1 marks a title with a single tier; what is stored for it is no tier.</summary>
    public static bool HasOneTier(ChengJiuCfg row) => row.Max == 1;

    public int GetChLv(int id)
    {
        if (!m_cjData.TryGetValue(id, out var stored))
        {
            return NotOwned;
        }

        return GetCfgByCjId(id) is { } row && HasOneTier(row) ? 0 : stored;
    }

    public ChengJiuCfg? GetCfgByCjId(int id) => Cfg.Instance.ChengJiu.DataList.FirstOrDefault(row => row.Id == id);

    public void UpCj(int id, int lv) => m_cjData[id] = lv;

    /// <summary>Asks the server to show this title, at its present tier, to other players.</summary>
    public void RequestArchive(int seleid)
    {
        var tier = GetChLv(seleid);
        if (tier != NotOwned)
        {
            OnlineUserDataManager.Instance.RequestEquipCH(Cfg.Instance.ChengJiu.Get(seleid).Name[tier], seleid, tier);
        }
    }

    /// <summary>The owned titles' bonus to an attribute. It is for show: no attribute total asks for it.</summary>
    public float GetAttrValue(AttrType type) =>
        Cfg.Instance.ChengJiu.DataList
            .Where(row => row.Ins == (int)type && m_cjData.ContainsKey(row.Id))
            .Sum(row => row.InsValue[GetChLv(row.Id)]);

    /// <summary>Progress towards titles of a type. None is counted, so only tiers that need none are reached.</summary>
    public int GetValue(int type) => 0;
}
