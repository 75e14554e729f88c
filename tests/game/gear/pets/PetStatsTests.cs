/*
 * Builds pets by hand, then checks the figures GetAttr works out for them and the levels AddExp
 * brings. The pets come from the base class's NewPet, which sets the talents to -1, so a test adds
 * only what it measures. Fighter gives such a pet a way of fighting by moving it to another
 * configuration row. Expected figures are worked from the Cfg tables where the game's base data
 * enters them.
 */
namespace Qingya.Tests.Gear;

/// <summary>What a pet's points, talents, bloodline, equipment and way of fighting come to.</summary>
public sealed class PetStatsTests : PetTest
{
    [Fact]
    public void Points_bloodline_and_equipment_each_count_by_the_stats_own_coefficients()
    {
        var pet = Fighter(PetCombatType.LifeSteal);
        pet.m_curJie = 10;
        pet.Allocate(genGu: 480, tiZhi: 480, naiLi: 480, minJie: 0);
        // The allocated points are 480 alike, so the bloodline's three different figures show
        // which one feeds which stat. For attack, 480 points give 7200 and 1500 of m_gengu give
        // 3600, or 15 and 2.4 apiece.
        Pets.WearXueMai(pet, Pets.m_xuemai[1] = new() { idx = 1, m_gengu = 1500, m_naili = 750, m_tizhi = 375 });
        pet.EquipByPos(new() { m_insA = 2, m_insValA = 7, m_insB = 3, m_insValB = 11, m_insC = 1, m_insValC = 13 }, 0);
        var row = Cfg.Instance.PetIns.Get(1);

        Expect(PetIns.ATK, AttrType.PetAtkPer, row.Atk + 7200 + 3600 + 7);
        Expect(PetIns.DEF, AttrType.PetDefPer, row.Def + 2400 + 1800 + 11);
        Expect(PetIns.HP, AttrType.PetHpPer, row.Hp + 12000 + 4500 + 13);

        // Ten generations give 1 % and 480 points 24 %, on top of what the owner gives.
        void Expect(PetIns stat, AttrType fromOwner, int flat) =>
            Assert.Equal((125.0 + AttrCalculator.GetAttrValue(fromOwner)) / 100 * flat, pet.GetAttr(stat), 1.0);
    }

    [Theory]
    [InlineData(PetCombatType.LifeSteal, PetIns.XiXue, 30)]
    [InlineData(PetCombatType.Damage, PetIns.SHJS, 100)]
    [InlineData(PetCombatType.Pierce, PetIns.HJCT, 50)]
    [InlineData(PetCombatType.Critical, PetIns.BJRATE, 32)]
    [InlineData(PetCombatType.Critical, PetIns.BJVALIE, 195)]
    [InlineData(PetCombatType.Attack, PetIns.BJVALIE, 155)]
    public void A_way_of_fighting_brings_its_bonus(PetCombatType kind, PetIns stat, int withTenAgility)
    {
        var pet = Fighter(kind);
        pet.m_otherMinJie = 10;

        Assert.Equal(withTenAgility, pet.GetAttr(stat));
    }

    [Fact]
    public void A_flurry_pet_has_a_third_of_the_attack_and_a_speed_that_agility_does_not_change()
    {
        var (flurry, plain) = (Fighter(PetCombatType.Flurry), Fighter(PetCombatType.Damage));
        flurry.m_otherMinJie = plain.m_otherMinJie = 100;

        Assert.Equal(plain.GetAttr(PetIns.ATK) / 3, flurry.GetAttr(PetIns.ATK));
        // The two pets stand on different configuration rows, so each speed is worked from its own
        // Species. At 100 agility the plain pet comes to 500 over that figure, the flurry pet
        // still to 1000.
        Assert.Equal((int)(1000 / flurry.Species.Speed), flurry.GetAttr(PetIns.SPEED));
        Assert.Equal((int)(500 / plain.Species.Speed), plain.GetAttr(PetIns.SPEED));
    }

    [Fact]
    public void Each_level_gives_points_by_quality_and_talent_and_the_one_that_reaches_the_realm_is_silent()
    {
        var (pet, announced) = (NewPet(quality: PetQuality.灵兽), 0);
        pet.m_normalSkill[0] = 24;
        ClienEventManager.Instance.AddEventListener(EventID.PetUp, () => announced++);
        Game.AtLevel(4);

        pet.AddExp(int.MaxValue);

        // The player's level 4 stops the pet however much experience arrives. Three levels at 7
        // points make 21, and the last of them goes unannounced, which leaves 2.
        Assert.Equal((4, 21, 2), (pet.m_curLv, pet.m_otherSum, announced));
        Assert.Equal(Cfg.Instance.Level.Get(3).Exp, pet.m_curExp);
    }

    private PetUnit Fighter(PetCombatType kind)
    {
        var pet = NewPet();
        pet.m_configId = Cfg.Instance.Pet.DataList.First(row => row.Pettype == (int)kind).Id;
        return pet;
    }
}
