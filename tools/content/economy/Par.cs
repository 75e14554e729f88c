namespace Qingya.Tool;

/// <summary>
/// The character of a sensible player at each realm level: geared, with two pets, and two points in five on agility.
/// Monsters are sized against it, and flat bonuses are best stated as a share of it.
/// </summary>
public static class Par
{
    /// <summary>The attack of one plain forged piece; every other stat table is a multiple of this.</summary>
    public static double GearAttack(int level) => 12 + (8.5 * level);

    public static double GearDefence(int level) => GearAttack(level) * 0.5;

    public static double GearHealth(int level) => GearAttack(level) * 8;

    public static double Attack(int level) => Total(level, 100 + (10 * level), GearAttack(level));

    public static double Defence(int level) => Total(level, 100, GearDefence(level));

    public static double Health(int level) => Total(level, 600 + (25 * level), GearHealth(level));

    /// <summary>What the character, its skills and its pets deal together to a monster of their level.</summary>
    public static double DamagePerSecond(int level)
    {
        const double PastArmour = 0.7;
        var agility = 20 + (2 * level);
        var speed = 1 + (0.006 * agility);
        var crits = 1 + (Math.Min(1, 0.002 * agility) * (0.5 + (0.005 * agility)));
        var petsAndSkills = 1.5 + (2.5 * Curve.Ramp(level, halfway: 30));
        return Attack(level) * PastArmour * speed * crits * petsAndSkills;
    }

    private static double Total(int level, double fromPoints, double perPiece)
    {
        var piecesWorn = 6 * Curve.Ramp(level, halfway: 3);
        var qualityAndStrengthening = 0.8 + (2.6 * Curve.Ramp(level, halfway: 90));
        var everythingElse = 1 + (2 * Curve.Ramp(level, halfway: 200));
        return (fromPoints + (perPiece * piecesWorn * qualityAndStrengthening)) * everythingElse;
    }
}
