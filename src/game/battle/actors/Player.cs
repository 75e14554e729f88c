/*
 * Connects the character's record to the fight. Reset wears the model of the current profession,
 * refills the hit points and revives the actor. Role.Attack calls ChooseSkill before each attack,
 * and Fire, run from the middle of the animation, launches either that skill or a plain shot.
 * Current hit points stay in PlayerManager and other attributes come from AttrCalculator.
 */
namespace Qingya.Game;

/// <summary>The character in the fight. Its hit points live in <see cref="PlayerManager"/>.</summary>
public sealed class Player : Role
{
    private const int VolleyTargets = 10;

    private static readonly AttrType[] View =
    [
        AttrType.ATK, AttrType.DEF, AttrType.HP, AttrType.Max_HP, AttrType.BJ, AttrType.BJVALUE, AttrType.HJCT,
        AttrType.XIXUE, AttrType.FINAL_DMG, AttrType.MianShang,
    ];

    /// <summary>
    /// The profession whose model is worn; Reset loads a model only when the record's differs.
    /// </summary>
    private int shownProfession = -1;

    public override RoleType RoleType => RoleType.Player;

    public override int Lv => PlayerManager.Instance.m_curIv;

    public override int ElementType => 0;

    public override Dictionary<AttrType, int> Attrs => ViewOf(View);

    public override bool SitsOut => MapMgr.Instance.OnlyPetsFight;

    /// <summary>
    /// The calculator's HP is the maximum, so it answers Max_HP, while HP itself is what the
    /// character has left.
    /// </summary>
    public override int GetAttrByType(AttrType type) => type switch
    {
        AttrType.HP => PlayerManager.Instance.GetPlayerCurHp(),
        AttrType.Max_HP => (int)AttrCalculator.GetAttrValue(AttrType.HP),
        _ => (int)AttrCalculator.GetAttrValue(type),
    };

    public void Reset()
    {
        var record = PlayerManager.Instance;
        if (shownProfession != record.m_zhiye)
        {
            Wear(Util.LoadModel(Util.GetZhiYeModel(record.m_zhiye), this));
            shownProfession = record.m_zhiye;
        }

        record.ResetCurHp();
        Revive(isBoss: false);
    }

    public override void OnHurt(BattleResult result)
    {
        ShowHurt(result);
        // Stored before the lethal check, since a refill in test mode calls OnHurt again and its
        // value must stand.
        PlayerManager.Instance.m_curHp = result.curHp;
        FallIfLethal(result);
    }

    public override void OnHeal(BattleResult result)
    {
        RoleSceneUI.UpdateHp(result);
        // A heal to 120 with a maximum of 100 stores 100; the bar is handed the uncapped result.
        PlayerManager.Instance.m_curHp = Math.Min(result.curHp, GetAttrByType(AttrType.Max_HP));
    }

    public override void Fire()
    {
        if (m_skillId == NoSkill)
        {
            // The method itself is passed on, so a second shot makes its own volley roll and picks
            // its own targets.
            ShootOnceOrTwice(AttrCalculator.GetAttrValue(AttrType.DoubleDamage), ShootPlain);
            return;
        }

        // The cool-down starts even when there is nobody left to aim at.
        var skill = Util.GetWuJiById(m_skillId);
        SkillMgr.Instance.m_skillTimer[skill.Id] = skill.SkillCD;
        foreach (var target in ChooseAttackTargetBuyNum(skill.SkillAtkNumType) ?? [])
        {
            Launch(Util.LoadSkillBySkillId(skill.Id), target);
        }
    }

    /// <summary>The first equipped skill that is ready.</summary>
    protected override int ChooseSkill()
    {
        var skills = SkillMgr.Instance;
        foreach (var id in skills.m_equipSkill.Keys)
        {
            // A skill with no timer entry counts as 0 and is ready. Timers are kept under the
            // skill's own Id, as Fire sets them, so the equipped key is translated first.
            if (skills.m_skillTimer.GetValueOrDefault(Util.GetWuJiById(id).Id) <= 0)
            {
                return id;
            }
        }

        return NoSkill;
    }

    /// <summary>
    /// Attack calls this only once a target is found, so an attack without one stays silent.
    /// </summary>
    protected override void OnWindUp() => AudioMgr.Instance.Play("主角前摇");

    private void ShootPlain()
    {
        // An AtkNum of 30 turns rolls below 30 into a volley at up to ten targets; 0 gives a
        // single shot.
        var count = AttrCalculator.GetAttrValue(AttrType.AtkNum) > Rng.Range(0, 100) ? VolleyTargets : 1;
        foreach (var target in ChooseAttackTargetBuyNum(count) ?? [])
        {
            Launch(Util.LoadSkill(Util.CharacterAttackEffect), target);
        }
    }
}
