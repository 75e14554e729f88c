namespace Qingya.Game;

// Sending pets into the fight and calling them back.
public sealed partial class PetManager
{
    public const int BattleSlots = 3;

    /// <summary>The realm level from which the last slot can be used.</summary>
    public const int LastSlotRealm = 51;

    public bool IsHasEmpetyPos() => m_petData.Count(pet => pet.IsDeployed) < BattleSlots;

    /// <summary>Deploys a pet in the first free slot that is open; with none, nothing happens.</summary>
    public void GoBattlePet(long key)
    {
        var open = PlayerManager.Instance.m_curIv >= LastSlotRealm ? BattleSlots : BattleSlots - 1;
        var slot = Enumerable.Range(1, open).FirstOrDefault(candidate => GetPetUnitByPos(candidate) is null);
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
