namespace Qingya.Game;

/// <summary>The one figure that sums up how strong the party is.</summary>
public static class BattlePower
{
    /// <summary>The pet in the third slot does not count.</summary>
    private static readonly int[] CountedSlots = [1, 2];

    public static int OfParty()
    {
        var own = OfCharacter(
            (int)AttrCalculator.GetAttrValue(AttrType.ATK),
            (int)AttrCalculator.GetAttrValue(AttrType.DEF),
            (int)AttrCalculator.GetAttrValue(AttrType.HP),
            AttrCalculator.GetAttrValue(AttrType.SpeedPer));
        var pets = CountedSlots.Sum(slot => (long)(PetManager.Instance.GetPetUnitByPos(slot)?.GetBattlePower() ?? 0));
        return int.CreateSaturating(own + pets);
    }

    public static int OfCharacter(int attack, int defence, int hp, float speedBonus) =>
        (int)((1 + speedBonus) * ((long)defence + attack + (hp / 5)));
}
