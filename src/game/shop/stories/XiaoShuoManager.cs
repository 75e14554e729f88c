using cfg.item;

namespace Qingya.Game;

/// <summary>The story collection, and which of its stories are unlocked in this run of the game.</summary>
public sealed class XiaoShuoManager : SingletonBehavior<XiaoShuoManager>
{
    /// <summary>The unlocked story items, each under its own id. It is never saved.</summary>
    private readonly Dictionary<int, int> m_xiaoShuoList = [];

    public void AddXiaoShuo(int id) => m_xiaoShuoList.TryAdd(id, id);

    public bool isUnlockXiaoShuo(int id) => m_xiaoShuoList.ContainsKey(id);

    public IReadOnlyList<XiaoShuoCfg> GetAuthorList() => Cfg.Instance.XiaoShuo.DataList;
}
