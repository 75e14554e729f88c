namespace Qingya.Tests.Gear;

/// <summary>A new character with its starting pair of pets, the first male and the second female.</summary>
public abstract class PetTest : IDisposable
{
    protected TestGame Game { get; } = TestGame.NewCharacter();

    protected PetManager Pets => Game.Get<PetManager>();

    protected PetUnit First => Pets.m_petData[0];

    protected PetUnit Second => Pets.m_petData[1];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A further pet of the starting species, without talents.</summary>
    protected PetUnit NewPet(int generation = 1, int sex = 0, PetQuality quality = PetQuality.妖兽)
    {
        var pet = Pets.CreateByPetJP(First.m_configId, -1);
        (pet.m_curJie, pet.m_xingBie, pet.m_quality) = (generation, sex, quality);
        Array.Fill(pet.m_normalSkill, -1);
        return pet;
    }

    protected PetCreateUnit Breed(int penId, PetUnit left, PetUnit right)
    {
        var pen = Pets.GerShouLan(penId);
        (pen.petKeyL, pen.petKeyB) = (left.m_key, right.m_key);
        PetManager.StartBreeding(pen);
        return pen;
    }

    protected TestGame Show(PetUnit pet) => Game.Open<PetInfoUI>(new PetInfoArgs(pet.m_key));
}
