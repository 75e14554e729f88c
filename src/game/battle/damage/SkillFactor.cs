namespace Qingya.Game;

/// <summary>What a skill adds to one hit: attack multiplier, lifesteal %, share of defence pierced, crit %.</summary>
public readonly record struct SkillFactor(float atkBase, int xiXue, float poJie, int baoJi)
{
    /// <summary>Only the character's skills have factors; they follow the level it has learned.</summary>
    public static SkillFactor Of(RoleType attacker, int dmgType)
    {
        if (attacker != RoleType.Player || dmgType is 0 or BattleArgs.PlainAttack)
        {
            return new(atkBase: 1, xiXue: 0, poJie: 0, baoJi: 0);
        }

        var skill = Cfg.Instance.NewSkill.Get(dmgType);
        var step = SkillMgr.Instance.m_wuJi[dmgType] - 1;
        return new(skill.AtkPerect[step] / 100f, skill.AtkXx[step], skill.ChuanTou[step] / 100f, skill.BaojiRate[step]);
    }
}
