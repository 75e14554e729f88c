namespace Qingya.Game;

/// <summary>The slots and bag of table-driven equipment. It takes no part in the save passes.</summary>
public sealed partial class EquipSys : SingletonBehavior<EquipSys>
{
    public const int EQUIP_BAG_COUNT = 50;

    public Dictionary<EquipSlot, EquipInfo> Equips { get; private set; } = [];

    /// <summary>The items not worn, best first.</summary>
    public List<EquipInfo> EquipBag { get; private set; } = [];

    public int GetBagCount() => EquipBag.Count;

    /// <summary>Stores an item, or dissolves it when the bag is full. A failed drop is ignored.</summary>
    public void AddToBag(EquipInfo? item)
    {
        if (item is null)
        {
            return;
        }

        if (EquipBag.Count >= EQUIP_BAG_COUNT)
        {
            item.Dissolve(isAuto: true);
            return;
        }

        EquipBag.Add(item);
        EquipBag.Sort();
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
