namespace Qingya.Game;

// What a treasure costs and rolls.
public sealed partial class FaBaoManager
{
    private const float LowestReroll = 0.1f;

    private static readonly int[] rerollPrices = [10, 20, 40, 80, 160, 320, 500, 650, 730, 1000];

    /// <summary>Pays for a treasure that is not owned yet, and activates it.</summary>
    public bool Activate(int id)
    {
        var row = GetFaBaoCfgById(id);
        if (!BagManager.Instance.PayOrRefuse((row.JihuoId, row.JihuoNum)))
        {
            return false;
        }

        AddFaBao(id);
        return true;
    }

    /// <summary>A new treasure's first extra bonus is a whole number below the best, so a reroll can beat it.</summary>
    public void AddFaBao(int id)
    {
        var treasure = new FaBaoUnit { m_Id = id, m_value1 = Rng.Range(0, GetFaBaoCfgById(id).Otherval1[0]) };
        RollOptionalExtras(treasure);
        m_fabao.Add(id, treasure);
    }

    public int GetRefreshNum(int id) =>
        m_fabao[id].m_curIv is >= 1 and <= MaxLevel and var level ? rerollPrices[level - 1] : rerollPrices[1];

    /// <summary>Pays for a reroll and makes it.</summary>
    public void Reroll(int id)
    {
        if (BagManager.Instance.PayOrRefuse(((int)BagItemType.法宝精华, GetRefreshNum(id))))
        {
            RefreshFaBao(id);
            TipManager.Instance.ShowMsg("刷新成功");
        }
    }

    public void RefreshFaBao(int id)
    {
        var treasure = m_fabao[id];
        treasure.m_value1 = Rng.Range(LowestReroll, GetFaBaoCfgById(id).Otherval1[treasure.m_curIv - 1]);
        RollOptionalExtras(treasure);
    }

    /// <summary>Spends a full charge and the price on one level. The rolls stay as they are.</summary>
    public bool UpFaBao(int id)
    {
        var (treasure, levels) = (m_fabao[id], GetLevels(id));
        var refusal = treasure.m_curIv >= MaxLevel ? "等级已满"
            : treasure.m_killNum < GetNeedKill(treasure) ? "蕴灵不足!"
            : !BagManager.Instance.TryPay(levels.Needitem, levels.NeedNum[treasure.m_curIv - 1]) ? "资源不足!"
            : null;
        if (refusal is null)
        {
            treasure.m_curIv++;
            treasure.m_killNum = 0;
        }

        TipManager.Instance.ShowMsg(refusal ?? "升级成功!");
        return refusal is null;
    }

    private void RollOptionalExtras(FaBaoUnit treasure)
    {
        var (row, level) = (GetFaBaoCfgById(treasure.m_Id), treasure.m_curIv - 1);
        treasure.m_value2 = row.Otherins2 == Absent ? Absent : Rng.Range(0f, row.Otherval2[level]);
        treasure.m_value3 = row.Otherins3 == Absent ? Absent : Rng.Range(0f, row.Otherval3[level]);
    }
}
