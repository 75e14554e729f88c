namespace Qingya.Game;

// Sending pets into the fight and calling them back.
public sealed partial class PetManager
{
    public const int BattleSlots = 3;

    /// <summary>The realm level from which the last slot can be used.</summary>
    public const int LastSlotRealm = 51;

    /// <summary>How many slots the character's realm has opened.</summary>
    public static int OpenSlots => PlayerManager.Instance.m_curIv >= LastSlotRealm ? BattleSlots : BattleSlots - 1;

    public bool IsHasEmpetyPos() => m_petData.Count(pet => pet.IsDeployed) < BattleSlots;

    /// <summary>Deploys a resting pet at the player's word, or says why it cannot join the fight now.</summary>
    public bool TryDeploy(PetUnit pet)
    {
        if (MapMgr.Instance.GetCurMapType() != (int)MapType.Normal)
        {
            return Refuse("挑战副本无法上阵");
        }

        if (MapMgr.Instance.IsChallenge())
        {
            return Refuse("挑战中无法上阵");
        }

        if (IsHasEmpetyPos())
        {
            GoBattlePet(pet.m_key);
        }

        // The one empty slot may be the last, which a low realm cannot use.
        if (!pet.IsDeployed)
        {
            return Refuse("没有空闲位置!");
        }

        ClienEventManager.Instance.TriggerEvent(EventID.RefresPetUI, -1);
        ClienEventManager.Instance.TriggerEvent(EventID.UpdateBattle, -1);
        return true;
    }

    /// <summary>Deploys a pet in the first free slot that is open; with none, nothing happens.</summary>
    public void GoBattlePet(long key)
    {
        var slot = Enumerable.Range(1, OpenSlots).FirstOrDefault(candidate => GetPetUnitByPos(candidate) is null);
        if (slot > 0 && GetPetUnitByKey(key) is { } pet)
        {
            pet.m_posId = slot;
            ClienEventManager.Instance.TriggerEvent(EventID.UpdatePet, slot);
        }
    }

    public void NoBattle(long key)
    {
        if (GetPetUnitByKey(key) is { IsDeployed: true, m_posId: var slot } pet)
        {
            pet.m_posId = PetUnit.NotDeployed;
            ClienEventManager.Instance.TriggerEvent(EventID.UpdatePet, slot);
        }
    }
}
