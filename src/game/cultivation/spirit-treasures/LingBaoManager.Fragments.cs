namespace Qingya.Game;

// What fragments buy: the treasure itself, its tiers, and at last fragments of a better one.
public sealed partial class LingBaoManager
{
    public const int TopTier = 15;

    /// <summary>Fragments for a treasure's next tier, or at the top tier for one conversion.</summary>
    public static int FragmentsNeeded(LingBaoUnit treasure) => treasure.m_jie < TopTier ? 2 * treasure.m_jie : 1;

    /// <summary>Pays that many fragments for a treasure that is not owned yet.</summary>
    public void Assemble(int id, int fragments)
    {
        if (PayFragments(id, fragments))
        {
            AddLingBao(id);
        }
    }

    public void Equip(int id)
    {
        m_curEquip = id;
        TipManager.Instance.ShowMsg("装备成功");
        ClienEventManager.Instance.TriggerEvent(EventID.RefreshLingBao);
        ClienEventManager.Instance.TriggerEvent(EventID.RefreshRoleInfo);
    }

    public void RaiseTier(int id)
    {
        var treasure = GetUnitById(id);
        if (treasure.m_jie >= TopTier)
        {
            TipManager.Instance.ShowMsg("灵宝达到上限~");
        }
        else if (PayFragments(id, FragmentsNeeded(treasure)))
        {
            treasure.m_jie++;
        }
    }

    /// <summary>Turns one fragment into one of a random treasure with one more star, if there is any.</summary>
    public void Convert(int id)
    {
        var table = Cfg.Instance.LingBao;
        var better = table.DataList.Where(row => row.StarNum == table.Get(id).StarNum + 1).ToList();
        if (better.Count == 0)
        {
            TipManager.Instance.ShowMsg("已是最高星级，无法转换");
        }
        else if (PayFragments(id, 1))
        {
            var fragment = Util.Random(better)!.NeedItem;
            BagManager.Instance.AddItemNum(fragment, 1);
            TipManager.Instance.ShowMsgByItem(fragment, 1);
            ClienEventManager.Instance.TriggerEvent(EventID.RefreshLingBao);
        }
    }

    private static bool PayFragments(int id, int count) =>
        BagManager.Instance.PayOrRefuse((Cfg.Instance.LingBao.Get(id).NeedItem, count));
}
