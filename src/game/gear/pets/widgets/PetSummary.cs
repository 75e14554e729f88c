namespace Qingya.Game;

/// <summary>What a breeder wants to know of a pet: who it is and which talents it has.</summary>
public sealed class PetSummary : Column
{
    private readonly Label name = Title().Verbatim();
    private readonly PetHeader header;
    private readonly TalentSlots talents;

    public PetSummary()
    {
        Gap = Spacing;
        header = Add(new PetHeader(name));
        talents = Add(new TalentSlots());
    }

    public void Show(PetUnit pet)
    {
        name.Text = pet.GetName();
        header.Show(pet);
        talents.UpdateSkillInfo(pet);
    }
}
