using SkiaSharp;

namespace Qingya.Game;

// How a pet is named and pictured.
public sealed partial class PetUnit
{
    public string GetName() => string.IsNullOrEmpty(m_name) ? Species.Name : m_name;

    public string GetDesc() => Species.Desc;

    public Sprite? GetIcon() => Util.GetPetIconByIdx(m_configId);

    /// <summary>The frame of the pet's quality.</summary>
    public Sprite? GetLgIcon() => Util.GetIcon("类型UI/宠物品质/" + m_quality switch
    {
        PetQuality.魂兽 => "lan",
        PetQuality.灵兽 => "zi",
        PetQuality.仙兽 => "huang",
        PetQuality.神兽 => "cheng",
        _ => "lvse",
    });

    /// <summary>The frame of the pet's own quality, whichever is asked for.</summary>
    public Sprite? GetPetGradeIcon(int quality) => GetLgIcon();

    public string GetQualityStr() => m_quality switch
    {
        PetQuality.魂兽 => "魂",
        PetQuality.灵兽 => "灵",
        PetQuality.仙兽 => "仙",
        PetQuality.神兽 => "神",
        _ => "妖",
    };

    public SKColor GetQualityColor() => m_quality switch
    {
        PetQuality.妖兽 => SKColors.Black,
        PetQuality.魂兽 => new SKColor(64, 241, 33),
        PetQuality.灵兽 => new SKColor(33, 82, 241),
        PetQuality.仙兽 => new SKColor(255, 0, 225),
        PetQuality.神兽 => new SKColor(234, 139, 13),
        _ => SKColors.White,
    };

    /// <summary>A pet takes a grander form in its third generation and again in its sixth.</summary>
    public string GetModelPath() => "Prefab/宠物/" + m_curJie switch
    {
        < 3 => Species.Model1,
        <= 5 => Species.Model2,
        _ => Species.Model3,
    };

    public ActorModel LoadModel(Node parent) => parent.Add(new ActorModel(GetModelPath()));
}
