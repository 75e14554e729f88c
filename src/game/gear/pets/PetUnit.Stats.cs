/*
 * Works out a pet's battle figures on demand from its level's row, allocated points, talents,
 * bloodline, worn equipment and the owner's attributes. GetAttr is the way in: it sends HP, ATK
 * and DEF to Health, Attack and Defence, which share Factor for their percentages, and sums up the
 * other stats on the spot. Current health alone is stored; it starts at a sentinel and is filled
 * from the maximum when first read.
 */
namespace Qingya.Game;

// The battle stats. The order of the float operations decides where they truncate, so it must not be rearranged.
public sealed partial class PetUnit
{
    /// <summary>
    /// Turns a bloodline value into a multiple of the yield: in Attack, 1500 adds half of what the
    /// points give and 3000 adds all of it again. Being a float, it also keeps the division from
    /// truncating early.
    /// </summary>
    private const float BloodlineScale = 3000f;

    private PetCombatType CombatType => (PetCombatType)Species.Pettype;

    /// <summary>
    /// Below 1 means no bloodline, and the formulas then read its values as 0 through their null
    /// fallbacks.
    /// </summary>
    private PetXueMaiUnit? Bloodline => m_xueMai >= 1 ? PetManager.Instance.GetXueMai(m_xueMai) : null;

    /// <summary>
    /// Percentages are whole numbers, and each cast drops its fraction separately: 5 points of
    /// m_otherMinJie put BJVALIE at 152.5, kept as 152. SPEED is milliseconds per attack and
    /// Speed_Per attacks per hundred seconds, so 1.25 attacks a second give 800 and 125. A stat
    /// without an arm yields 0.
    /// </summary>
    public int GetAttr(PetIns type) => type switch
    {
        PetIns.HP => Health(),
        PetIns.ATK => Attack(),
        PetIns.DEF => Defence(),
        PetIns.BJRATE => BonusOf(PetCombatType.Critical, 30)
            + (int)((m_otherMinJie * 0.2f) + GetAttrBySkill(PetAttrType.BJ))
            + (int)FromOwner(AttrType.PetBjPer),
        PetIns.BJVALIE => (int)((m_otherMinJie * 0.5f) + (150 + BonusOf(PetCombatType.Critical, 40)))
            + GetAttrBySkill(PetAttrType.BJVALUE)
            + (int)FromOwner(AttrType.PetBjValuePer),
        PetIns.SHJS => BonusOf(PetCombatType.Damage, 100)
            + GetAttrBySkill(PetAttrType.FINAL)
            + (int)FromOwner(AttrType.PetMianMainDamage),
        PetIns.SHJM => (int)FromOwner(AttrType.PetMianShang),
        PetIns.HJCT => BonusOf(PetCombatType.Pierce, 50)
            + GetAttrBySkill(PetAttrType.HJCT)
            + (int)FromOwner(AttrType.PetIgnorDef),
        PetIns.SPEED => (int)(1000 / AttacksPerSecond()),
        PetIns.Speed_Per => (int)(100 * AttacksPerSecond()),
        PetIns.XiXue => GetAttrBySkill(PetAttrType.XJ) + BonusOf(PetCombatType.LifeSteal, 30),
        PetIns.DoubleDamage => (int)(FromOwner(AttrType.PetMianDoubleDamage) + GetAttrBySkill(PetAttrType.LIANJI)),
        _ => 0,
    };

    /// <summary>The sum of the talents' bonuses of one kind. A slot holds its talent's position, from 1.</summary>
    public int GetAttrBySkill(PetAttrType type) => m_normalSkill
        .Where(talent => talent >= 1)
        .Select(talent => Cfg.Instance.PetTianFuQuality.DataList[talent - 1])
        .Sum(row => row.Instype == (int)type ? row.Insvalue : 0);

    /// <summary>The sum of the worn equipment's affixes of one kind.</summary>
    public int GetAttrEquip(PetIns type) => m_equipData?.Values.OfType<PetEquipUnit>().Sum(piece =>
        (piece.m_insA == (int)type ? piece.m_insValA : 0)
        + (piece.m_insB == (int)type ? piece.m_insValB : 0)
        + (piece.m_insC == (int)type ? piece.m_insValC : 0)) ?? 0;

    public int GetBattlePower() => GetAttr(PetIns.ATK) + GetAttr(PetIns.DEF) + (GetAttr(PetIns.HP) / 5);

    public int GetCurHp()
    {
        // The sentinel is far below zero so that a stored 0 is returned as 0 and does not refill
        // the pet.
        if (m_curHp == HpUnset)
        {
            ResetCurHp();
        }

        return m_curHp;
    }

    /// <summary>
    /// Takes the maximum as it stands now; later gains in level or equipment do not move m_curHp
    /// until this runs again.
    /// </summary>
    public void ResetCurHp() => m_curHp = GetAttr(PetIns.HP);

    public void SetCurHp(int val) => m_curHp = val;

    /// <summary>
    /// Null stands both for a position never used and for one whose piece was taken off.
    /// </summary>
    public PetEquipUnit? GetEquipByPos(int id) => (m_equipData ??= []).GetValueOrDefault(id);

    public void EquipByPos(PetEquipUnit? unit, int pos) => (m_equipData ??= [])[pos] = unit;

    private static float FromOwner(AttrType type) => AttrCalculator.GetAttrValue(type);

    private int BonusOf(PetCombatType kind, int bonus) => CombatType == kind ? bonus : 0;

    private int Health()
    {
        var talent = GetAttrBySkill(PetAttrType.TIZHI);
        // The bloodline works on a base of 75 per point, the direct yield on 25. With 10 points,
        // no talents and m_tizhi 600, it adds 0.2 * 750 = 150 beside the direct 250.
        var blood = (int)((Bloodline?.m_tizhi ?? 0) / BloodlineScale * ((talent + 75) * m_otherTiZhi));
        var flat = Cfg.Instance.PetIns.Get(m_curLv).Hp + blood + GetAttrEquip(PetIns.HP)
            + ((talent + 25) * m_otherTiZhi) + (int)FromOwner(AttrType.basePetHp);
        return (int)(Factor(AttrType.PetHpPer, PetAttrType.HPPER, m_otherTiZhi) * flat);
    }

    private int Attack()
    {
        var fromPoints = (GetAttrBySkill(PetAttrType.GENFU) + 15) * m_otherGen;
        // Widened to long because points times bloodline value could overflow an int before the
        // division.
        var blood = (int)((long)fromPoints * (Bloodline?.m_gengu ?? 0) / BloodlineScale);
        var flat = Cfg.Instance.PetIns.Get(m_curLv).Atk + blood + GetAttrEquip(PetIns.ATK)
            + fromPoints + (int)FromOwner(AttrType.basePetAtk);
        var raised = CombatType == PetCombatType.Attack ? flat * 1.5f : flat;
        var attack = (int)(Factor(AttrType.PetAtkPer, PetAttrType.ATKPER, m_otherGen) * raised);
        // The split comes after truncation, so 100 becomes 33. AttacksPerSecond has the matching
        // exception for this type.
        return CombatType == PetCombatType.Flurry ? attack / 3 : attack;
    }

    private int Defence()
    {
        var talent = GetAttrBySkill(PetAttrType.NAILI);
        var blood = (int)((talent + 15L) * m_otherNaiLi * (Bloodline?.m_naili ?? 0) / BloodlineScale);
        var flat = Cfg.Instance.PetIns.Get(m_curLv).Def + blood + GetAttrEquip(PetIns.DEF)
            + ((talent + 5) * m_otherNaiLi) + (int)FromOwner(AttrType.basePetDef);
        return (int)(Factor(AttrType.PetDefPer, PetAttrType.DEFPER, m_otherNaiLi) * flat);
    }

    /// <summary>
    /// Adds percentages to a base of 100: owner 10, talents 5, generation 3 and 40 points make
    /// 117.3, a factor of 1.173. The float literals keep the small shares from truncating to 0.
    /// </summary>
    private float Factor(AttrType ownerPercent, PetAttrType talentPercent, int points) =>
        (FromOwner(ownerPercent) + GetAttrBySkill(talentPercent) + (m_curJie * 0.1f) + (points / 20f) + 100) / 100;

    private float AttacksPerSecond()
    {
        var speed = Species.Speed;
        // A Flurry pet attacks at its species' speed, untouched by points, talents or the owner.
        if (CombatType == PetCombatType.Flurry)
        {
            return speed;
        }

        var percent = BonusOf(PetCombatType.Speed, 70) + FromOwner(AttrType.PetSpeedPer)
            + GetAttrBySkill(PetAttrType.SPEED) + m_otherMinJie;
        // The percentages are summed before they are applied: the Speed type's 70 and 10 points
        // raise a speed of 1 to 1.8.
        return speed + (speed * percent / 100);
    }
}
