namespace Qingya.Game;

/// <summary>The slots and bag of table-driven equipment. The save passes leave it out, so it starts empty.</summary>
public sealed class EquipSys : SingletonBehavior<EquipSys>, ISaved
{
    public const int EQUIP_BAG_COUNT = 50;

    public Dictionary<EquipSlot, EquipInfo> Equips { get; private set; } = [];

    /// <summary>The items not worn, best first.</summary>
    public List<EquipInfo> EquipBag { get; private set; } = [];

    private bool IsBagFull => EquipBag.Count >= EQUIP_BAG_COUNT;

    public void Init() => (Equips, EquipBag) = ([], []);

    public void Load() => (Equips, EquipBag) = (Archive.Instance.equips ?? [], Archive.Instance.equipBag ?? []);

    public void Save() => (Archive.Instance.equips, Archive.Instance.equipBag) = (Equips, EquipBag);

    public int GetBagCount() => EquipBag.Count;

    public EquipInfo? GetEquip(EquipSlot slot) => Equips.GetValueOrDefault(slot);

    public int GetAttrValue(AttrType type) => Equips.Values.Sum(item => item.GetAttrValue(type));

    public void SortBag() => EquipBag.Sort();

    /// <summary>Wears an item; the one that it replaces goes to the bag.</summary>
    public void Equip(EquipInfo item)
    {
        if ((MapType)Cfg.Instance.Map.Get(MapMgr.Instance.mapID).Maptype == MapType.RoleBoss)
        {
            TipManager.Instance.ShowMsg("当前副本无法切换装备");
            return;
        }

        RemoveFromBag(item);
        UnEquip(item.slot);

        // The slot is still taken when a full bag had no room for the old item, which must not be lost.
        if (Equips.TryAdd(item.slot, item))
        {
            item.isOnEquiped = true;
            ClienEventManager.Instance.TriggerEvent(EventID.UpdateEquip);
        }
    }

    public void UnEquip(EquipSlot slot)
    {
        if (GetEquip(slot) is not { } worn)
        {
            return;
        }

        if (IsBagFull)
        {
            TipManager.Instance.ShowMsg("装备背包已满");
            return;
        }

        AddToBag(worn);
        worn.isOnEquiped = false;
        Equips.Remove(slot);
        ClienEventManager.Instance.TriggerEvent(EventID.UpdateEquip);
    }

    public void RemoveFromBag(EquipInfo item)
    {
        EquipBag.Remove(item);
        SortBag();
        ClienEventManager.Instance.TriggerEvent(EventID.UpdateEquip);
    }

    /// <summary>Stores an item, or dissolves it when the bag is full. A failed drop is ignored.</summary>
    public void AddToBag(EquipInfo? item)
    {
        if (item is null)
        {
            return;
        }

        if (IsBagFull)
        {
            item.Dissolve(isAuto: true);
            return;
        }

        EquipBag.Add(item);
        SortBag();
        ClienEventManager.Instance.TriggerEvent(EventID.UpdateEquip);
    }

    /// <summary>Takes a dissolved item out of its slot or the bag.</summary>
    public void Delete(EquipInfo item)
    {
        if (item.isOnEquiped)
        {
            Equips.Remove(item.slot);
        }
        else
        {
            EquipBag.Remove(item);
        }

        ClienEventManager.Instance.TriggerEvent(EventID.DeleteEquip);
    }

    public void DissolveAll() => EquipBag.ToList().ForEach(AutoDissolve);

    /// <summary>Dissolves an item if the player's settings ask for it.</summary>
    public void AutoDissolve(EquipInfo item)
    {
        var account = AccountManager.Instance;
        var isOutgrown = account.GetSetting(SettingNames.DissolveBelowLevel)
            && item.lv < PlayerManager.Instance.m_curIv;
        var isUnwanted = item.qlty is >= 1 and <= SettingNames.TopDissolvedQuality
            && account.GetSetting(SettingNames.DissolveQuality(item.qlty));
        if (isOutgrown || isUnwanted)
        {
            item.Dissolve(isAuto: true);
        }
    }
}
