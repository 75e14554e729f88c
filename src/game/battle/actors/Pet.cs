/*
 * Fights on behalf of the PetUnit in one battle slot. SetIndex chooses the slot, and Reset then
 * loads the unit's model, refills its hit points and revives the actor. Stats are read from the
 * unit on demand through StatOf, and hits and heals are written back to it, so the actor keeps no
 * stats of its own.
 */
namespace Qingya.Game;

/// <summary>The pet of one battle slot in the fight. Its hit points live in its <see cref="PetUnit"/>.</summary>
public sealed class Pet : Role
{
    /// <summary>
    /// Attributes that Attrs copies out for the damage rule; others, such as Speed, are reached
    /// only through GetAttrByType.
    /// </summary>
    private static readonly AttrType[] View =
    [
        AttrType.ATK, AttrType.DEF, AttrType.HP, AttrType.Max_HP, AttrType.BJ, AttrType.BJVALUE, AttrType.HJCT,
        AttrType.FINAL_DMG, AttrType.XIXUE,
    ];

    /// <summary>The battle slot, 1 to 3.</summary>
    public int index = -1;

    public string modelPath = "";

    public override RoleType RoleType => RoleType.Pet;

    public override int Lv => Unit?.m_curLv ?? 1;

    public override int ElementType => (int?)Unit?.m_type ?? 0;

    public override Dictionary<AttrType, int> Attrs => ViewOf(View);

    public override bool SitsOut => MapMgr.Instance.OnlyCharacterFights;

    /// <summary>
    /// Looked up at each use, so a change of the unit in the slot shows at once; null when the slot
    /// yields none.
    /// </summary>
    private PetUnit? Unit => PetManager.Instance.GetPetUnitByPos(index);

    public void SetIndex(int slot) => index = slot;

    /// <summary>
    /// HP is the live amount, while Max_HP goes through StatOf to the unit's HP stat. An empty slot
    /// or an attribute without a counterpart gives 0.
    /// </summary>
    public override int GetAttrByType(AttrType type) => Unit switch
    {
        null => 0,
        var unit when type == AttrType.HP => unit.GetCurHp(),
        var unit => StatOf(type) is { } stat ? unit.GetAttr(stat) : 0,
    };

    public void Reset()
    {
        var unit = Unit;
        Active = unit is not null;
        if (unit is null)
        {
            // With no unit the actor counts as dead, so Attack returns at once and Revive is not
            // reached.
            isDead = true;
            return;
        }

        // The model is loaded again only when the path differs from the one worn.
        if (unit.GetModelPath() != modelPath)
        {
            Wear(unit.LoadModel(this));
            modelPath = unit.GetModelPath();
        }

        unit.ResetCurHp();
        Revive(isBoss: false);
    }

    public override void OnHurt(BattleResult result)
    {
        if (Unit is { } unit)
        {
            ShowHurt(result);
            // Written before FallIfLethal, whose test-mode refill comes back through OnHurt and
            // must not be overwritten.
            unit.SetCurHp(result.curHp);
            FallIfLethal(result);
        }
    }

    public override void OnHeal(BattleResult result)
    {
        if (Unit is { } unit)
        {
            RoleSceneUI.UpdateHp(result);
            unit.SetCurHp(Math.Min(result.curHp, GetAttrByType(AttrType.Max_HP)));
        }
    }

    public override void Fire()
    {
        if (ChooseAttackTarget() is not null)
        {
            // With a chance of 25, a second shot follows 0.2 seconds later in about a quarter of
            // attacks.
            ShootOnceOrTwice(GetAttrByType(AttrType.PetMianDoubleDamage), Shoot);
        }
    }

    private static PetIns? StatOf(AttrType type) => type switch
    {
        AttrType.ATK => PetIns.ATK,
        AttrType.DEF => PetIns.DEF,
        AttrType.BJ => PetIns.BJRATE,
        AttrType.BJVALUE => PetIns.BJVALIE,
        AttrType.HJCT => PetIns.HJCT,
        AttrType.FINAL_DMG => PetIns.SHJS,
        AttrType.XIXUE => PetIns.XiXue,
        AttrType.Speed => PetIns.SPEED,
        AttrType.Max_HP => PetIns.HP,
        AttrType.MianShang => PetIns.SHJM,
        AttrType.PetMianDoubleDamage => PetIns.DoubleDamage,
        _ => null,
    };

    private void Shoot()
    {
        // Chosen anew for each shot, since the target may have died before the delayed one.
        if (ChooseAttackTarget() is { } target)
        {
            Launch(Util.LoadSkill(Util.PlainAttackEffect), target);
        }
    }
}
