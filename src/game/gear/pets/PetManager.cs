namespace Qingya.Game;

/// <summary>Owns the player's pets: creates, finds, deploys and feeds them.</summary>
public sealed partial class PetManager : SingletonBehavior<PetManager>, ISaved
{
    /// <summary>Every pet, oldest first.</summary>
    public List<PetUnit> m_petData = [];

    /// <summary>Skill books held, by talent.</summary>
    public Dictionary<int, int> m_allSkill = [];

    /// <summary>The key of the next new pet. Keys are never reused.</summary>
    public long PETKEY = 1;

    public PetUnit? GetPetUnitByKey(long key) => m_petData.Find(pet => pet.m_key == key);

    /// <summary>The pet in battle slot 1, 2 or 3.</summary>
    public PetUnit? GetPetUnitByPos(int posId) => m_petData.Find(pet => pet.m_posId == posId);

    /// <summary>Adds a pet; a growth above 10 is the least that its growth is rolled to.</summary>
    public void CreateByPetId(int petId, int chengZj)
    {
        var pet = Create(petId);
        if (chengZj > 10)
        {
            pet.m_czCz = Rng.Range(chengZj, 100);
        }
    }

    /// <summary>Adds a pet with exactly that growth.</summary>
    public void CreateByPetIdByCz(int petId, int chengZj) => CreateByPetJP(petId, chengZj);

    /// <summary>Adds a pet with exactly that growth, for the caller to finish.</summary>
    public PetUnit CreateByPetJP(int petId, int chengZj)
    {
        var pet = Create(petId);
        pet.m_czCz = chengZj;
        return pet;
    }

    /// <summary>Whether the leading pet has a talent: that of slot 1, or of slot 2 when slot 1 is empty.</summary>
    public bool PetHasSkill(int id) => (GetPetUnitByPos(1) ?? GetPetUnitByPos(2))?.HasSkill(id) ?? false;

    /// <summary>Feeds every deployed pet the experience of one kill or one offline claim.</summary>
    public void AddExp(int exps)
    {
        foreach (var pet in m_petData.FindAll(pet => pet.IsDeployed))
        {
            var rate = (int)AttrCalculator.GetAttrValue(AttrType.PetExpRate);
            pet.AddExp(exps + (long)(rate / 100f * exps));
            pet.AddExp((long)AttrCalculator.GetAttrValue(AttrType.MonsterExp));
        }
    }

    public void AddPetSkill(int id, int num) => m_allSkill.Increase(id, num);

    private static bool Refuse(string reason)
    {
        TipManager.Instance.ShowMsg(reason);
        return false;
    }

    private PetUnit Create(int petId)
    {
        var pet = new PetUnit();
        pet.InitPet(petId, PETKEY++, isCreate: false);
        m_petData.Add(pet);
        return pet;
    }
}
