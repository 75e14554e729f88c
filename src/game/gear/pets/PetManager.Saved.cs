namespace Qingya.Game;

public sealed partial class PetManager
{
    public void Init()
    {
        m_shouLan = [];
        UnlockFreePens();
        m_shiquSet = [];
        m_petEquip = [];
    }

    public void Load()
    {
        var save = Archive.Instance;
        PETKEY = save.m_petKey;
        m_petData = save.m_petData ?? [];
        m_allSkill = save.m_allSkill ?? [];
        m_shouLan = save.m_shouLan ?? [];
        m_xuemai = save.m_xuemai ?? [];
        m_petEquip = save.m_petEquip ?? [];
        m_shiquSet = save.m_shiquSet ?? [];
        UnlockFreePens();

        // An older save can hold a running or ready pen whose parent is gone. It could never give a young, and a
        // parent put in the empty slot would collect one at once, so such a pen stands idle.
        foreach (var pen in m_shouLan.Values.Where(pen => pen.startState != PetCreateUnit.Idle && Couple(pen) is null))
        {
            pen.Stop();
        }
        if (AccountManager.Instance.IsVip())
        {
            GerShouLan(PrivilegePen).IsVal = true;
        }
    }

    public void Save()
    {
        var save = Archive.Instance;
        save.m_petData = m_petData;
        save.m_petKey = PETKEY;
        save.m_allSkill = m_allSkill;
        save.m_shouLan = m_shouLan;
        save.m_xuemai = m_xuemai;
        save.m_petEquip = m_petEquip;
        save.m_shiquSet = m_shiquSet;
    }

    private void UnlockFreePens()
    {
        GerShouLan(1).IsVal = true;
        GerShouLan(0).IsVal = true;
    }
}
