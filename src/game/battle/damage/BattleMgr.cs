/*
 * Resolves hits that arrive as AttackRole events, which Awake subscribes to. CalculateDmg works
 * out attack and pierced defence, applies the level factor and the limits, then the crit and the
 * percentage bonuses. It tallies the damage for certain maps, hands the target a BattleResult
 * through OnHurt, and last lets the attacker steal life through OnHeal. Attributes missing from a
 * role's table count as 0, and changes to a boss are also announced by an event.
 */
using AttrView = System.Collections.Generic.Dictionary<Qingya.Game.AttrType, int>;

namespace Qingya.Game;

/// <summary>The one place where a hit becomes damage. Elements play no part in it.</summary>
public sealed class BattleMgr : SingletonBehavior<BattleMgr>
{
    /// <summary>
    /// Each point of defence takes 1.2 off the attack: 1000 against 500 leaves 400 before the level
    /// factor.
    /// </summary>
    private const float DefenceWeight = 1.2f;
    private const float LeastShare = 0.2f;
    private const float GreatestShare = 1.2f;
    private const float GreatestHealShare = 0.2f;

    public void OnAttackRole(BattleArgs args) => CalculateDmg(args.sender, args.taker, args.dmgType);

    public void CalculateDmg(Role sender, Role taker, int dmgType)
    {
        // Leaves before any tally, event or lifesteal, so striking a dead target yields nothing.
        if (taker.IsDead())
        {
            return;
        }

        var skill = SkillFactor.Of(sender.RoleType, dmgType);
        var attacker = Util.GetAttrs(sender);
        var defender = Util.GetAttrs(taker);
        var mapType = (MapType)MapMgr.Instance.GetCurMapType();

        var attack = (int)(skill.atkBase * Util.GetAttr(sender, AttrType.ATK));
        var defence = Defence(taker.RoleType, defender, attacker, skill);
        // A target of level 30 struck from level 20 gives 1 - 10/40 = 0.75; the reverse gives
        // about 1.33. The float cast keeps the division from being cut to a whole number.
        var levelFactor = 1 - ((float)(taker.Lv - sender.Lv) / (taker.Lv + 10));
        // Limited before the crit and the percentages below, which can therefore carry the damage
        // past 1.2 times the attack.
        var damage = Limit((attack - (defence * DefenceWeight)) * levelFactor, attack, mapType);

        var isCrit = RollCrit(attacker, skill);
        if (isCrit)
        {
            // BJVALUE is the whole multiplier in percent: 150 makes 1.5 times the damage.
            damage = damage * attacker.GetValueOrDefault(AttrType.BJVALUE) / 100;
        }

        damage *= 1 + (attacker.GetValueOrDefault(AttrType.FINAL_DMG) / 100f);
        damage *= 1 - (defender.GetValueOrDefault(AttrType.MianShang) / 100f);

        Count((int)damage, taker, mapType);
        // The int cast drops the fraction, matching what Count received, and the long lets the
        // value be negated without overflow.
        var hurt = Changed(taker, defender, -(long)(int)damage, dmgType) with { isCrit = isCrit };
        taker.OnHurt(hurt);
        ReportBoss(hurt);
        StealLife(sender, attacker, damage, skill, dmgType);
    }

    protected override void Awake() =>
        ClienEventManager.Instance.AddEventListener<BattleArgs>(EventID.AttackRole, OnAttackRole);

    private static int Defence(RoleType taker, AttrView defender, AttrView attacker, SkillFactor skill)
    {
        var defence = defender.GetValueOrDefault(AttrType.DEF);
        defence = taker switch
        {
            RoleType.Player => (int)(defence * 0.5f),
            RoleType.Pet => (int)(defence * 0.7f),
            _ => defence,
        };
        // Pierced shares add up: a player's 1000 defence is halved to 500, and 0.2 from the skill
        // with 10% from HJCT leaves 350. The floor of 0 keeps piercing beyond 100% from turning
        // defence negative.
        return (int)(Math.Max(1 - skill.poJie - (attacker.GetValueOrDefault(AttrType.HJCT) / 100f), 0) * defence);
    }

    /// <summary>The endless trial has no limits, so that its floors can outgrow any attack.</summary>
    private static float Limit(float damage, int attack, MapType mapType)
    {
        if (mapType != MapType.WuJin)
        {
            return Math.Min(GreatestShare * attack, Math.Max(LeastShare * attack, damage));
        }

        // Count has no case for this map, so the tally is kept here.
        JieYuManager.Instance.m_damage += (int)damage;
        return damage < 0 ? 1 : damage;
    }

    /// <summary>
    /// An attacker without a BJ entry never crits, whatever the skill adds, and a combined chance
    /// below 1 skips the roll.
    /// </summary>
    private static bool RollCrit(AttrView attacker, SkillFactor skill) =>
        attacker.TryGetValue(AttrType.BJ, out var own)
        && (long)own + skill.baoJi is >= 1 and var chance
        && Rng.Range(0, 100) <= chance;

    private static void Count(int damage, Role taker, MapType mapType)
    {
        if (mapType == MapType.WorldBoss && IsBoss(taker))
        {
            var account = AccountManager.Instance;
            // A running sum over hits, held at the int maximum instead of wrapping round.
            account.m_MaxDamage = int.CreateSaturating((long)account.m_MaxDamage + damage);
        }
        else if (mapType == MapType.JieYu)
        {
            JieYuManager.Instance.m_damage += damage;
        }
    }

    private static void StealLife(Role sender, AttrView attacker, float damage, SkillFactor skill, int dmgType)
    {
        var percent = (long)attacker.GetValueOrDefault(AttrType.XIXUE) + skill.xiXue;
        if (percent < 1)
        {
            return;
        }

        // With 10% lifesteal, 500 damage would heal 50, but a maximum of 200 hit points caps it at
        // 40.
        var cap = attacker.GetValueOrDefault(AttrType.Max_HP) * GreatestHealShare;
        var healed = Changed(sender, attacker, Math.Min((int)(damage * percent / 100), (int)cap), dmgType);
        sender.OnHeal(healed);
        ReportBoss(healed);
    }

    /// <summary>
    /// Only describes the change, without clamping to 0 or the maximum; the hit points come from
    /// the view read before the hit.
    /// </summary>
    private static BattleResult Changed(Role role, AttrView view, long change, int dmgType)
    {
        var hp = view.GetValueOrDefault(AttrType.HP);
        var maxHp = view.GetValueOrDefault(AttrType.Max_HP);
        return new BattleResult(hp, int.CreateSaturating(hp + change), maxHp, dmgType, isBoss: IsBoss(role));
    }

    private static void ReportBoss(BattleResult result)
    {
        if (result.isBoss)
        {
            ClienEventManager.Instance.TriggerEvent(EventID.UpdateBossHp, result);
        }
    }

    private static bool IsBoss(Role role) => role is Enemy { isBoss: true };
}
