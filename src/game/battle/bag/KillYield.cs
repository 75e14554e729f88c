namespace Qingya.Game;

/// <summary>What a kill is worth with the character's bonuses; shared by the fight and by offline earnings.</summary>
public static class KillYield
{
    /// <summary>The rates of a reward group's slots are parts of this.</summary>
    public const float SlotScale = 30_000f;

    /// <summary>How often a pet that finds stones finds one.</summary>
    public const int FindStonePercent = 50;

    private const int FindStoneSkill = 6;

    private static readonly (int PetSkill, int Stones)[] StoneSkills = [(16, 1), (34, 3), (40, 6)];

    public static bool PetFindsStones => PetManager.Instance.PetHasSkill(FindStoneSkill);

    /// <summary>The stones that the character's own bonus gives for each kill.</summary>
    public static int BonusStones => (int)AttrCalculator.GetAttrValue(AttrType.OtherMoney);

    /// <summary>The stones that every kill gives: the character's bonus and those of the battle pet's skills.</summary>
    public static int SureStones =>
        BonusStones + StoneSkills.Sum(skill => PetManager.Instance.PetHasSkill(skill.PetSkill) ? skill.Stones : 0);

    /// <summary>A slot's rate raised by the character's drop bonus.</summary>
    public static float SlotRate(int rate) => rate + rate * AttrCalculator.GetAttrValue(AttrType.ItemGetRate) / 100f;
}
