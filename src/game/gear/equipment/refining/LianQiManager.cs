namespace Qingya.Game;

/// <summary>Refining: the strengthening and reforging of table-driven equipment.</summary>
public sealed class LianQiManager : SingletonBehavior<LianQiManager>, ISaved
{
    private const float DropChance = 50;

    /// <summary>The refining level.</summary>
    public int m_lv;

    public void Init() => m_lv = 1;

    public void Load() => m_lv = Archive.Instance.m_lianqiLv;

    public void Save() => Archive.Instance.m_lianqiLv = m_lv;

    public string GetName() => Cfg.Instance.LianQi.Get(m_lv).Name;

    /// <summary>The total at which the level is passed; levelling up spends none of it.</summary>
    public long GetNeedExp() => Cfg.Instance.LianQi.Get(m_lv).NeedNum;

    public static long GetCurExp() => BagManager.Instance.GetItemNum(BagItemType.炼器经验);

    /// <summary>Adds experience, for at most one level at a time.</summary>
    public void AddExp(long exp)
    {
        BagManager.Instance.AddItemNum(BagItemType.炼器经验, exp);
        if (GetCurExp() >= GetNeedExp() && Cfg.Instance.LianQi.GetOrDefault(m_lv + 1) is not null)
        {
            m_lv++;
        }

        GameMgr.Instance.SaveData();
        ClienEventManager.Instance.TriggerEvent(EventID.RefreshLianQiUI);
    }

    /// <summary>The chance, from 0 to 1, of reaching a strengthening level. The first is certain.</summary>
    public static float GetRate(int tarLv)
    {
        var row = Cfg.Instance.QiangHua.Get(tarLv);
        return tarLv == 1 ? 1 : Math.Min((float)GetCurExp() / row.NeedRate, 1);
    }

    /// <summary>Up to this strengthening level a failure costs only its materials.</summary>
    public static int GetSafeLv() => (int)AttrCalculator.GetAttrValue(AttrType.QH_SAFALV);

    public void DoStrengthen(EquipInfo item)
    {
        if (Cfg.Instance.QiangHua.GetOrDefault(item.strengthenLv + 1) is not { } row)
        {
            TipManager.Instance.ShowMsg("已满级");
            return;
        }

        if (!BagManager.Instance.TryPay(row.NeedItem, row.NeedNum))
        {
            TipManager.Instance.ShowMsg("材料不足");
            return;
        }

        // The attempt's own experience already counts towards its chance.
        AddExp((long)AttrCalculator.GetAttrValue(AttrType.QH_EXP, row.Exp));
        if (Rng.Range(0f, 100f) <= GetRate(row.Id) * 100)
        {
            Shift(item, 1, "强化成功");
        }
        else if (item.strengthenLv > GetSafeLv())
        {
            RiskDrop(item);
        }
    }

    /// <summary>The cost of a reforge: the more attributes are locked, the finer the stones.</summary>
    public static OrderedDictionary<int, int> GetRefreshNeedItem(int lockNum) => lockNum switch
    {
        0 => new() { [(int)BagItemType.XiLianShiA] = 10 },
        1 => Stones(BagItemType.XiLianShiA, BagItemType.XiLianShiB),
        2 => Stones(BagItemType.XiLianShiB, BagItemType.XiLianShiC),
        _ => Stones(BagItemType.XiLianShiC, BagItemType.XiLianShiD),
    };

    private static OrderedDictionary<int, int> Stones(BagItemType coarse, BagItemType fine) =>
        new() { [(int)coarse] = 20, [(int)fine] = 10 };

    private static void RiskDrop(EquipInfo item)
    {
        if (Rng.Range(0f, 100f) <= DropChance)
        {
            Shift(item, -1, "装备掉级了~");
        }
        else
        {
            TipManager.Instance.ShowMsg("强化失败");
        }
    }

    private static void Shift(EquipInfo item, int levels, string toast)
    {
        item.strengthenLv += levels;
        TipManager.Instance.ShowMsg(toast);
        ClienEventManager.Instance.TriggerEvent(EventID.UpdateEquip);
    }
}
