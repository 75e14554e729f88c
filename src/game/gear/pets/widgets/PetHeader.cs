namespace Qingya.Game;

/// <summary>Who a pet is: head, name, sex, quality, generation, realm and experience.</summary>
public sealed class PetHeader : Row
{
    private readonly ItemCell head = Cell(116).Passive();
    private readonly Label deployed = Badge("出战").Named("isBattle").At(Anchor.Bottom, y: 2);
    private readonly Picture sex = Icon(null, 32);
    private readonly Label quality = Badge().Named("quality");
    private readonly Label generation = Text().OneLine();
    private readonly Label realm = Title(size: 24);
    private readonly Bar experience = Bar(28).Named("exp");

    /// <param name="name">Where the name stands: a label, or a field for changing it.</param>
    public PetHeader(Widget name)
    {
        Gap = 14;
        head.Face.Add(deployed);
        Add(head);
        Add(Lines(Row(name.Grow(), sex), Row(quality, generation, realm), experience).Gap(6));
    }

    public void Show(PetUnit pet)
    {
        head.ShowPet(pet);
        deployed.Active = pet.IsDeployed;
        sex.Show(PetKit.SexMark(pet));
        quality.Text = pet.GetQualityStr();
        generation.Text = $"{pet.m_curJie}阶";
        realm.Text = Util.GetLvNameByLv(pet.m_curLv);
        experience.Fill = (float)pet.m_curExp / pet.GetNextExp();
        experience.Text = $"{pet.m_curExp}/{pet.GetNextExp()}";
    }
}
