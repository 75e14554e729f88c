namespace Qingya.Game;

// What the worn pieces, their sets and the codex add to the character.
public sealed partial class NewEquipManager
{
    private const int NoSet = -1;

    private Dictionary<int, NewEquipUnit>? Worn => m_equipData.GetValueOrDefault(m_curEquipIdx);

    public float GetInsByType(AttrType type)
    {
        var total = 0f;
        if (Worn is { Count: > 0 } worn)
        {
            foreach (var piece in worn.Values)
            {
                total += piece.insA == (int)type ? piece.insvala : 0;
                total += piece.insB == (int)type ? piece.insvalb : 0;
                total += piece.insC == (int)type ? piece.insvalc : 0;
            }

            total += SetBonus((int)type);
        }

        return type is AttrType.XiuLianSpeed or AttrType.XiuLian ? total + CodexBonus((int)type) : total;
    }

    /// <summary>How many pieces of a set the current loadout wears.</summary>
    public int GetTaoZhuangNum(int id) => id < 1 ? 0 : Worn?.Values.Count(piece => piece.taozhuangId == id) ?? 0;

    /// <summary>The size of a complete set; 0 for no set.</summary>
    public static int GetTaoZhuangMaxNum(int id) => id < 1 ? 0 : Cfg.Instance.TaoZhuang.GetOrDefault(id)?.BNum ?? 0;

    /// <summary>The first set that the current loadout completes; -1 when it completes none.</summary>
    public int GetIsJiHuoId() => Cfg.Instance.TaoZhuang.DataList
        .Select(set => set.Id)
        .FirstOrDefault(id => GetTaoZhuangNum(id) >= Math.Max(1, GetTaoZhuangMaxNum(id)), NoSet);

    /// <summary>Records the completed set in the codex, where it stays when the pieces come off.</summary>
    public void RecordSet()
    {
        var id = GetIsJiHuoId();
        if (id == NoSet)
        {
            TipManager.Instance.ShowMsg("当前无套装");
        }
        else if (m_tzTuJian.Contains(id))
        {
            TipManager.Instance.ShowMsg("套装已激活");
        }
        else
        {
            TipManager.Instance.ShowMsg("激活成功");
            m_tzTuJian.Add(id);
        }
    }

    /// <summary>Whether all the sets of the codex entry at that position are recorded.</summary>
    public bool HasValTJ(int idx) => Cfg.Instance.TuJian.DataList[idx].TzId.All(m_tzTuJian.Contains);

    private float SetBonus(int type)
    {
        var total = 0f;
        foreach (var set in Cfg.Instance.TaoZhuang.DataList)
        {
            if ((set.Ains == type || set.Bins == type) && GetTaoZhuangNum(set.Id) is > 0 and var count)
            {
                total += count >= set.ANum && set.Ains == type ? set.AinsValue : 0;
                total += count >= set.BNum && set.Bins == type ? set.BinsValue : 0;
            }
        }

        return total;
    }

    private float CodexBonus(int type) =>
        Cfg.Instance.TuJian.DataList.Where((entry, i) => entry.Ins == type && HasValTJ(i)).Sum(entry => entry.InsValue);
}
