/*
 * Checks how base values, aptitudes, skills, cards and the spirit body add up to a character's
 * attributes. The constructor empties the sources a new character would bring along, and each test
 * then fills in the one it is about, writing straight into the managers' fields. Results are read
 * from AttrCalculator or from the manager concerned. Where exact totals matter, TotalWithoutVip
 * subtracts the VIP share.
 */
namespace Qingya.Tests.Battle;

public sealed class AttributeTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter();

    /// <summary>A character with no aptitude and no spirit body.</summary>
    public AttributeTests()
    {
        // Must run before each test, as a new character's own aptitudes and spirit body would
        // shift the exact totals expected below.
        game.Player.m_ins.Init();
        game.Player.m_lintTi.Clear();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_blank_character_has_only_the_base_values()
    {
        // Goes through the ids 0 to 92 and keeps what is not zero, so an unexpected bonus on any
        // of these attributes fails the test.
        var totals = Enumerable.Range(0, 93)
            .Select(id => (Type: (AttrType)id, Value: TotalWithoutVip((AttrType)id)))
            .Where(total => total.Value != 0);

        Assert.Equal(
            [
                (AttrType.HP, 100f), (AttrType.BJVALUE, 150f), (AttrType.Speed, 1000f),
                (AttrType.QH_SAFALV, 2f), (AttrType.QH_Destroy, 1f), (AttrType.SpeedStr, 100f),
            ],
            totals);
    }

    [Theory]
    [InlineData(AttrType.GENGU, 39, AttrType.ATK, 196)]
    [InlineData(AttrType.NAILI, 20, AttrType.DEF, 101)]
    [InlineData(AttrType.TIZHI, 4, AttrType.HP, 200)]
    [InlineData(AttrType.MINJIE, 50, AttrType.Speed, 769)]
    [InlineData(AttrType.MINJIE, 50, AttrType.SpeedStr, 130)]
    [InlineData(AttrType.MINJIE, 50, AttrType.SpeedPer, 0.3f)]
    [InlineData(AttrType.MINJIE, 50, AttrType.BJ, 10)]
    [InlineData(AttrType.MINJIE, 50, AttrType.BJVALUE, 175)]
    [InlineData(AttrType.SHIFA, 10, AttrType.ItemGetRate, 3)]
    public void Aptitudes_feed_the_battle_stats(AttrType aptitude, int points, AttrType stat, float total)
    {
        // One point is innate and the rest are allotted, so a row passes only if both sources are
        // added together.
        game.Player.m_ins.m_insValue[aptitude] = 1;
        game.Player.Allotted(aptitude) = points - 1;

        Assert.Equal(total, TotalWithoutVip(stat), precision: 4);
    }

    [Fact]
    public void A_percentage_multiplies_the_whole_core_stat()
    {
        var ability = Cfg.Instance.ShenTong.DataList.First(row => row.Ins == (int)AttrType.HP_PER);
        game.Get<SkillMgr>().m_shenTong[ability.Id] = 10;
        game.Player.m_otherTiZhi = 4;

        // Level 10 reads index 9. The base 200.2 keeps its fraction until the percentage has been
        // applied, and only the product is cut to a whole number.
        Assert.Equal((int)(200.2f * (1 + (ability.InsValue[9] / 100f))), AttrCalculator.GetAttrValue(AttrType.HP));
    }

    [Fact]
    public void A_mind_method_counts_only_while_equipped_and_a_withdrawn_ability_never()
    {
        var (skills, method) = (game.Get<SkillMgr>(), Cfg.Instance.XinFa.DataList[0]);
        skills.m_xinFa[method.Id] = 2;
        // Ability 1100 is held at level 1 but must add nothing, so the zero below covers it as
        // well as the unequipped method.
        skills.m_shenTong[1100] = 1;
        Assert.Equal(0, skills.GetAttrValue((AttrType)method.InsType1));

        skills.m_equipXinFa = method.Id;
        Assert.Equal(method.InsValue1[1], skills.GetAttrValue((AttrType)method.InsType1));
    }

    [Fact]
    public void Both_cards_speed_up_cultivation()
    {
        var (account, skills) = (game.Get<AccountManager>(), game.Get<SkillMgr>());
        (account.m_isYueka, account.m_isNianka, skills.m_lingHailv) = (true, true, 20);

        var income = skills.GetBaseSkillExp() + AttrCalculator.GetAttrValue(AttrType.XiuLian);
        // The two cards together add 15 percent to the combined income. The tolerance allows for
        // rounding to a whole number.
        Assert.Equal(income * 1.15, skills.GetSkillExpRate(), tolerance: 0.51);
    }

    [Fact]
    public void The_borrowing_profession_takes_the_bonus_of_the_days_roll_at_its_own_level()
    {
        var (player, borrowed) = (game.Player, Cfg.Instance.ZhiYe.DataList[5]);
        (player.m_zhiye, player.m_tempZhiYe) = (PlayerManager.BorrowingProfession, 5);
        // The roll alone gives nothing: the level comes from the spirit body stored under the
        // borrowing profession, and there is none yet.
        Assert.Equal(0, player.GetLingTiIns((AttrType)borrowed.InsA));

        player.m_lintTi[player.m_zhiye] = new LingTiUnit { m_lv = 4 };
        Assert.Equal(4 * borrowed.InsValueA, player.GetLingTiIns((AttrType)borrowed.InsA));
    }

    /// <summary>Every character starts at the first VIP level, which has bonuses of its own.</summary>
    private float TotalWithoutVip(AttrType type) =>
        AttrCalculator.GetAttrValue(type) - game.Get<VipManager>().GetAttrValueByType(type);
}
