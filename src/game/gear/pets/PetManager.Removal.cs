namespace Qingya.Game;

// Letting pets go.
public sealed partial class PetManager
{
    /// <summary>Decomposes a pet into a book of one of its talents and, if asked, essence.</summary>
    public void FenJiePetByKey(long key, bool isGetJingHua)
    {
        if (GetPetUnitByKey(key) is not { } pet)
        {
            return;
        }

        if (isGetJingHua)
        {
            BagManager.Instance.AddItemNum(BagItemType.兽魂, EssenceOf(pet.m_quality));
        }

        if (Util.Random([.. pet.m_normalSkill.Where(talent => talent >= 1)]) is >= 1 and var book)
        {
            AddPetSkill(book, 1);
        }

        Remove(pet);
    }

    /// <summary>Decomposes one pet at the player's word, unless it fights, breeds or is locked.</summary>
    public bool TryDecompose(PetUnit pet)
    {
        var refusal = pet switch
        {
            { IsDeployed: true } => "出战中宠物无法分解",
            { isLock: true } => "锁定宠物无法分解",
            _ => IsPenParent(pet.m_key) ? "繁育中宠物无法分解" : null,
        };
        if (refusal is not null)
        {
            return Refuse(refusal);
        }

        FenJiePetByKey(pet.m_key, isGetJingHua: true);
        TipManager.Instance.ShowMsg("分解成功");
        ClienEventManager.Instance.TriggerEvent(EventID.RefresPetUI, -1);
        BagManager.Instance.AddItemNum(ItemIds.PetScrap, pet.m_curJie);
        GameMgr.Instance.SaveData();
        return true;
    }

    /// <summary>Removes a whole generation, for nothing. The oldest pet is always spared.</summary>
    public void RemoveByDai(int idx)
    {
        foreach (var pet in m_petData.Skip(1).Where(pet => pet.m_curJie == idx).ToList())
        {
            Remove(pet);
        }
    }

    public static int EssenceOf(PetQuality quality) => quality switch
    {
        PetQuality.妖兽 => 2,
        PetQuality.魂兽 => 4,
        PetQuality.灵兽 => 10,
        PetQuality.仙兽 => 20,
        PetQuality.神兽 => 40,
        _ => 5,
    };

    // Nothing may go on naming a pet that is gone: no pen, no bloodline and no fighter on the field.
    private void Remove(PetUnit pet)
    {
        m_petData.Remove(pet);
        foreach (var pen in m_shouLan.Values.Where(pen => pen.HasParent(pet.m_key)))
        {
            pen.petKeyL = pen.petKeyL == pet.m_key ? -1 : pen.petKeyL;
            pen.petKeyB = pen.petKeyB == pet.m_key ? -1 : pen.petKeyB;
            pen.Stop();
        }

        foreach (var bloodline in m_xuemai.Values.Where(bloodline => bloodline.petKey == pet.m_key))
        {
            bloodline.petKey = -1;
        }

        if (pet.IsDeployed)
        {
            ClienEventManager.Instance.TriggerEvent(EventID.UpdatePet, pet.m_posId);
        }
    }
}
