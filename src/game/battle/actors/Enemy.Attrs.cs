/*
 * Turns a monster's table row into the stats it fights with. ResetAttrs takes the row's values,
 * lets endless growth or a post holder's hit points alter them, spreads them, weakens them by the
 * character's attributes and stores the result in attrs. It reads cfgID and isBoss, so both must
 * be set before it is called.
 */
namespace Qingya.Game;

public sealed partial class Enemy
{
    /// <summary>The level of a row that is always as high as the character.</summary>
    private const int FollowsCharacter = -1;

    private const float PerDifficulty = 0.15f;
    private const float PerLevelAbove = 0.1f;
    private const float PerEndlessFloor = 0.05f;
    private const int SteeperAfterFloor = 1500;

    /// <summary>The live values; <c>HP</c> is what is left.</summary>
    public readonly Dictionary<AttrType, int> attrs = [];

    public int ATK;
    public int DEF;
    /// <summary>
    /// Keeps the value rolled at the reset; hits and heals change only the entry in attrs.
    /// </summary>
    public int HP;

    /// <summary>
    /// A copy, so a caller that changes it leaves the live values alone.
    /// </summary>
    public override Dictionary<AttrType, int> Attrs => new(attrs);

    public override int GetAttrByType(AttrType type) => attrs.GetValueOrDefault(type);

    /// <summary>Rolls the stats. A float too large for an int becomes the largest int.</summary>
    public void ResetAttrs()
    {
        var row = Row;
        var growth = cfgID == MonsterIds.Endless ? EndlessGrowth() : 1;
        (ATK, DEF, HP) = ((int)(row.Atk * growth), (int)(row.Def * growth), (int)(row.Hp * growth));
        // Held hit points replace the row's before the later steps, so they are still weakened,
        // and spread too unless this is a boss.
        if (row.Name == MonsterIds.PostHolderName && JieYuManager.Instance.GetHpByMonsterId(cfgID) is > 0 and var held)
        {
            HP = int.CreateSaturating(held);
        }

        if (!isBoss && cfgID != MonsterIds.Unspread)
        {
            (ATK, DEF, HP) = (Spread(ATK), Spread(DEF), Spread(HP));
        }

        // A row 3 levels above the character adds 0.3 to the attack and defence factors; a lower
        // row, or one that follows the character, adds nothing.
        var gap = PerLevelAbove * Math.Max(row.Type - PlayerManager.Instance.m_curIv, 0);
        ATK = Weaken(ATK, gap, AttrType.MonsterAtk);
        DEF = Weaken(DEF, gap, AttrType.MonsterDef);
        HP = Weaken(HP, 0, AttrType.MonsterHp);

        attrs[AttrType.ATK] = ATK;
        attrs[AttrType.DEF] = DEF;
        attrs[AttrType.HP] = HP;
        attrs[AttrType.Max_HP] = HP;
        attrs[AttrType.Speed] = row.Speed;
    }

    private static float EndlessGrowth()
    {
        var earned = ZhuanShengMgr.Instance.m_curCeng;
        // Whole-number division makes the rate climb in steps: 1501 earned floors give 0.05 + 1 *
        // 0.05 = 0.1, and 2000 give 0.15.
        var perFloor = PerEndlessFloor + (earned > SteeperAfterFloor ? earned / 1000 * PerEndlessFloor : 0);
        return (((long)earned + MapMgr.Instance.m_tempCeng) * perFloor) + 1;
    }

    private static int Spread(int value)
    {
        // A value of 100 rolled at 1.1 becomes 110, and difficulty 2 then makes it 143.
        var rolled = Nearest(value * Rng.Range(0.9f, 1.3f));
        return Nearest(rolled * (1 + (PerDifficulty * MapMgr.Instance.Difficulty)));
    }

    private static int Weaken(int value, float levelGap, AttrType weakening) =>
        Nearest((levelGap + 1 - (AttrCalculator.GetAttrValue(weakening) / 100)) * value);

    private static int Nearest(float value) => (int)MathF.Round(value);
}
