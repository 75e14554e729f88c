using cfg.item;

namespace Qingya.Game;

// Creating, raising and equipping formations.
public sealed partial class ZhenFaManager
{
    public const int MaxLevel = 10;

    /// <summary>A formation asks only for the first so many species, which every player can come by.</summary>
    private const int CommonSpecies = 7;

    private const int RolledBonuses = 2;

    public int GetEquipZhenFa() => m_zhenFa.Find(formation => formation.m_isEquip)?.m_Id ?? -1;

    public string GetDesByLv(int lv) => $"{lv}阶";

    public string GetQualityById(int id) => Ranks.NameOf(Cfg.Instance.ZhenFa.Get(id).Quality) ?? "黄";

    /// <summary>The price of each level, which goes by the formation's rank.</summary>
    public ZhenFaLvCfg GetLevels(int id) => Cfg.Instance.ZhenFaLv.Get(Cfg.Instance.ZhenFa.Get(id).Quality);

    public void EquipZhenFa(int id) => m_zhenFa.ForEach(formation => formation.m_isEquip = formation.m_Id == id);

    /// <summary>Pays for a creation and saves it at once, so that a bad roll cannot be taken back.</summary>
    public void Create(int id)
    {
        var row = Cfg.Instance.ZhenFa.Get(id);
        if (BagManager.Instance.PayOrRefuse(row.NeedItem.Zip(row.NeedNum, (item, count) => (item, (long)count))))
        {
            CreateZhenFa(id);
            GameMgr.Instance.SaveData();
        }
    }

    /// <summary>Rolls the formation's pets and bonuses. One that exists keeps its level, but is unequipped.</summary>
    public void CreateZhenFa(int id)
    {
        var formation = new ZhenFaUnit { m_Id = id, m_lv = GetZhenFa(id)?.m_lv ?? 1 };
        for (var slot = 0; slot < PetManager.BattleSlots; slot++)
        {
            formation.m_ins.Add(Rng.Range(1, CommonSpecies + 1));
        }

        var rank = Cfg.Instance.ZhenFa.Get(id).Quality;
        var pool = Cfg.Instance.ZhenFaIns.DataList.ToList();
        while (formation.m_value.Count < RolledBonuses && Util.Random(pool) is { } bonus)
        {
            pool.Remove(bonus);
            formation.m_value.Add(bonus.Id, Rng.Range(0f, bonus.InsValue[rank - 1]));
        }

        m_zhenFa.RemoveAll(old => old.m_Id == id);
        m_zhenFa.Add(formation);
    }

    /// <summary>Pays for the next level of a created formation.</summary>
    public void Raise(int id)
    {
        var (level, levels) = (GetZhenFa(id)!.m_lv, GetLevels(id));
        if (level >= MaxLevel)
        {
            TipManager.Instance.ShowMsg("已达到最高级！");
        }
        else if (BagManager.Instance.TryPay(levels.Needitem, levels.NeedNum[level - 1]))
        {
            UpZhenFa(id);
            TipManager.Instance.ShowMsg("升级成功");
        }
        else
        {
            TipManager.Instance.ShowMsg("资源不足！");
        }
    }

    public void UpZhenFa(int id) => GetZhenFa(id)?.m_lv += 1;
}
