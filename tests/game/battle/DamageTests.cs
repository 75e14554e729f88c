/*
 * Pins down the damage formula with made-up actors whose attributes are known exactly. Hit sends
 * an AttackRole event to the real battle code, which calls back into Dummy's OnHurt and OnHeal,
 * and returns the hit points the taker lost. The later tests enter special fights first, because
 * these change the limits and keep running totals of damage in other managers.
 */
using static Qingya.Game.AttrType;

namespace Qingya.Tests.Battle;

public sealed class DamageTests : IDisposable
{
    private readonly TestGame game = Fighting.Truce();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(RoleType.Enemy, 10, 100, 0, 880)]
    [InlineData(RoleType.Enemy, 30, 100, 0, 440)]
    [InlineData(RoleType.Enemy, 1, 0, 0, 1200)]
    [InlineData(RoleType.Enemy, 10, 5000, 0, 200)]
    [InlineData(RoleType.Enemy, 10, 100, 50, 940)]
    [InlineData(RoleType.Enemy, 10, 100, 150, 1000)]
    [InlineData(RoleType.Player, 10, 100, 0, 940)]
    [InlineData(RoleType.Pet, 10, 100, 0, 916)]
    public void Defence_piercing_and_levels_shape_a_hit_within_limits(
        RoleType taker, int level, int defence, int piercing, int expected)
    {
        var attacker = new Dummy(RoleType.Player) { [ATK] = 1000, [HJCT] = piercing };

        Assert.Equal(expected, Hit(attacker, new Dummy(taker, level) { [DEF] = defence }));
    }

    [Theory]
    [InlineData(0, 0, 1000)]
    [InlineData(10, 10, 1500)]
    [InlineData(10, 11, 1000)]
    public void A_crit_needs_a_chance_and_a_draw_not_above_it(int chance, int draw, int expected)
    {
        game.Random.Script(draw);
        var taker = new Dummy(RoleType.Enemy);

        Assert.Equal(expected, Hit(new Dummy(RoleType.Pet) { [ATK] = 1000, [BJ] = chance, [BJVALUE] = 150 }, taker));
        Assert.Equal(expected > 1000, taker.Hurts[0].isCrit);
    }

    [Theory]
    [InlineData(100_000, 375)]
    [InlineData(1000, 200)]
    public void Lifesteal_follows_the_final_damage_up_to_a_fifth_of_the_maximum(int maxHp, int healed)
    {
        var attacker = new Dummy(RoleType.Player) { [ATK] = 5000, [FINAL_DMG] = 50, [XIXUE] = 10, [Max_HP] = maxHp };

        // 5000 raised by 50 percent and then halved by the reduction gives 3750. A tenth of that
        // is 375, which a maximum of 1000 limits to 200.
        Assert.Equal(3750, Hit(attacker, new Dummy(RoleType.Enemy) { [MianShang] = 50 }));
        // The dummy starts with no hit points, so its count after the heal equals the amount
        // healed.
        Assert.Equal(healed, attacker.Heals.Single().curHp);
    }

    [Fact]
    public void A_skill_multiplies_the_attack_and_its_piercing_lowers_defence()
    {
        var skill = Cfg.Instance.NewSkill.DataList.First(row => row.ChuanTou[2] > 0);
        game.Get<SkillMgr>().m_wuJi[skill.Id] = 3;
        // Skill level 3 reads index 2. The attack of 1000 times a percentage is 10 times its
        // figure, and the defence of 500, less the pierced percentage, costs 1.2 per point.
        var expected = (10 * skill.AtkPerect[2]) - (1.2 * 5 * (100 - skill.ChuanTou[2]));
        var taker = new Dummy(RoleType.Enemy) { [DEF] = 500 };

        var dealt = Hit(new Dummy(RoleType.Player) { [ATK] = 1000 }, taker, skill.Id);

        Assert.Equal(expected, dealt, tolerance: 3);
    }

    [Fact]
    public void The_endless_trial_has_no_limits_and_counts_even_negative_hits()
    {
        game.Challenge(MapIds.Endless);
        var attacker = new Dummy(RoleType.Player, level: 30) { [ATK] = 1000 };

        // 1000 - 1.2 * 1000 is -200. The taker loses the minimum of 1, but the running total takes
        // the -200, as the sum below shows.
        Assert.Equal(1, Hit(attacker, new Dummy(RoleType.Enemy, level: 30) { [DEF] = 1000 }));
        Assert.Equal(2000, Hit(attacker, new Dummy(RoleType.Enemy, level: 10)));
        Assert.Equal(2000 - 200, game.Get<JieYuManager>().m_damage);
    }

    [Fact]
    public void An_outer_realm_fight_counts_every_hit_but_none_on_the_dead()
    {
        game.Challenge(Fighting.MapOf(MapType.JieYu).Id);
        var monster = new Dummy(RoleType.Enemy) { [ATK] = 300 };

        Hit(monster, new Dummy(RoleType.Player));
        // The dead pet must add nothing, so the total stays at the 300 of the first hit.
        Hit(monster, new Dummy(RoleType.Pet) { isDead = true });

        Assert.Equal(300, game.Get<JieYuManager>().m_damage);
    }

    [Fact]
    public void A_world_boss_never_dies_and_no_count_wraps_round()
    {
        var boss = game.Challenge(MapIds.WorldBoss).Enemies().Single();
        var reports = game.Record<BattleResult>(EventID.UpdateBossHp);
        var attacker = new Dummy(RoleType.Player)
        {
            [ATK] = int.MaxValue,
            [XIXUE] = 100,
            [HP] = int.MaxValue,
            [Max_HP] = int.MaxValue,
        };

        // Repeated maximal hits push the boss's count, the damage record and the attacker's
        // healing past what an int holds. Each must stop at its limit, since wrapping would turn a
        // loss into a gain or the reverse.
        for (var i = 0; i < 4; i++)
        {
            game.Get<BattleMgr>().CalculateDmg(attacker, boss, BattleArgs.PlainAttack);
        }

        Assert.False(boss.isDead);
        Assert.Equal(int.MinValue, reports[^1].curHp);
        Assert.Equal(int.MaxValue, game.Get<AccountManager>().m_MaxDamage);
        Assert.Equal(int.MaxValue, attacker.Heals[^1].curHp);
        // Heals once more from the full count, where any addition would overflow.
        attacker.HealByPercent(10);
        Assert.Equal(int.MaxValue, attacker.Heals[^1].curHp);
    }

    private int Hit(Dummy sender, Dummy taker, int dmgType = BattleArgs.PlainAttack)
    {
        game.Get<ClienEventManager>().TriggerEvent(EventID.AttackRole, new BattleArgs(sender, taker, dmgType));
        // Relies on the event being handled before TriggerEvent returns. It sums everything the
        // taker has suffered, so a fresh taker is needed to measure a single hit.
        return taker.Hurts.Sum(hurt => hurt.prevHp - hurt.curHp);
    }

    /// <summary>An actor with the attributes it is given, which only notes what happens to it.</summary>
    private sealed class Dummy(RoleType type, int level = 10) : Role
    {
        public List<BattleResult> Hurts { get; } = [];

        public List<BattleResult> Heals { get; } = [];

        public override RoleType RoleType => type;

        public override int Lv => level;

        public override int ElementType => 0;

        public override Dictionary<AttrType, int> Attrs { get; } = [];

        public int this[AttrType attribute]
        {
            // Has a setter only, for the bracketed entries in the object initializers above.
            set => Attrs[attribute] = value;
        }

        /// <summary>
        /// An attribute that was not given counts as 0, so a test needs to name only those that
        /// matter to it.
        /// </summary>
        public override int GetAttrByType(AttrType attribute) => Attrs.GetValueOrDefault(attribute);

        public override void OnHurt(BattleResult result) => Hurts.Add(result);

        public override void OnHeal(BattleResult result) => Heals.Add(result);
    }
}
