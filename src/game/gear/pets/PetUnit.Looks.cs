namespace Qingya.Game;

// How a pet is named and pictured.
public sealed partial class PetUnit
{
    public string GetName() => string.IsNullOrEmpty(m_name) ? Species.Name : m_name;

    public string GetDesc() => Species.Desc;

    public Sprite? GetIcon() => Util.GetPetIconByIdx(m_configId);

    /// <summary>A pet takes a grander form in its third generation and again in its sixth.</summary>
    public string GetModelPath() => "Prefab/宠物/" + m_curJie switch
    {
        < 3 => Species.Model1,
        <= 5 => Species.Model2,
        _ => Species.Model3,
    };

    public ActorModel LoadModel(Node parent) => parent.Add(new ActorModel(GetModelPath()));
}
