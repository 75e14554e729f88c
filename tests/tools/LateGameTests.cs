/*
 * Builds a strong character for one level and plays a single challenge with it on the game's own
 * clock. Prepared writes points, gear, skills and pets into the managers of one TestGame; the test
 * then picks the stage, starts its map and waits for play to turn idle again. The last assertion
 * tells a win from a loss, since both end the wait.
 */
using Qingya.Tool;

namespace Qingya.Tests.Tools;

/// <summary>
/// Characters prepared at late levels, geared as the rows allow, against the stage of their level: the boss falls
/// within the challenge's time, and no stat or hit leaves 32 bits on the way.
/// </summary>
public sealed class LateGameTests
{
    private const int Forgings = 600;

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    [InlineData(1000)]
    [InlineData(1620)]
    public void A_well_geared_character_wins_the_stage_of_its_level(int level)
    {
        using var game = Prepared(level);
        // Takes the highest stage whose level does not exceed the character's. Last throws when
        // none qualifies, so such a level fails here.
        var stage = Enumerable.Range(1, Regions.Mortal.Count * IdleChains.Floors).Last(stage => IdleChains.LevelOf(stage) <= level);
        var map = IdleChains.MapOf(stage);

        game.Get<MapMgr>().Change(map, isIdle: false, difficulty: 0);
        game.RunUntil(() => game.Get<MapMgr>().isIdle, withinSeconds: MapMgr.CHALLENGE_TIME + 1);

        var attributes = new[] { AttrType.ATK, AttrType.DEF, AttrType.HP }.Select(type => AttrCalculator.GetAttrValue(type));
        Assert.All(attributes, value => Assert.InRange(value, 1, int.MaxValue));
        // Leaves out int.MaxValue itself, so a sum held at the top of the range fails as well as
        // one that wrapped below zero.
        Assert.InRange(BattlePower.OfParty(), 1, int.MaxValue - 1);
        Assert.True(game.Get<BigMapMgr>().IsChallengeMap(map), $"Lost stage {stage} ({map}) at level {level}.");
    }

    /// <summary>A character at a level with every point spent, and the best of many forgings on.</summary>
    private static TestGame Prepared(int level)
    {
        var game = TestGame.NewCharacter().AtLevel(level);
        var player = game.Player;
        // Points are written straight to the fields, five a level with none left over: level 200
        // gives 400, 400 and 200.
        player.m_otherSum = 0;
        (player.m_otherMinJie, player.m_otherGen, player.m_otherTiZhi) = (2 * level, 2 * level, level);
        game.Get<SkillMgr>().m_lingHailv = SkillMgr.MaxLingHaiLv;

        var forge = game.Get<NewEquipManager>();
        forge.m_createEquipLv = Cfg.Instance.NewEquipRate.DataList.Count;
        var furnace = Cfg.Instance.QiLu.DataList[^1].Id;
        for (var pos = 0; pos < NewEquipManager.Positions; pos++)
        {
            forge.AddQhLv(pos, Cfg.Instance.QiangHua.DataList.Count);
        }

        for (var i = 0; i < Forgings; i++)
        {
            (forge.m_curLuZi, forge.m_luzi[furnace]) = (furnace, Forgings);
            var piece = forge.CreateEquip();
            // An empty position takes the first piece made for it; after that only a strictly
            // better piece replaces the worn one.
            if (forge.GetEquipUnitByPos(piece.m_pos) is not { } worn || Worth(piece) > Worth(worn))
            {
                forge.ReplaceEquip(piece);
            }
        }

        var skills = game.Get<SkillMgr>();
        foreach (var skill in Cfg.Instance.NewSkill.DataList)
        {
            skills.m_wuJi[skill.Id] = SkillMgr.MaxSkillLv;
        }

        foreach (var skill in Cfg.Instance.NewSkill.DataList.OrderByDescending(skill => skill.Quality).Take(SkillMgr.SkillSlots))
        {
            skills.EquipSkill(skill.Id);
        }

        foreach (var ability in Cfg.Instance.ShenTong.DataList.Where(ability => !SkillMgr.IsWithdrawn(ability.Id)))
        {
            skills.m_shenTong[ability.Id] = Math.Min(SkillMgr.MaxSkillLv, ability.InsValue.Count);
        }

        var pets = game.Get<PetManager>();
        foreach (var pet in pets.m_petData.Take(2))
        {
            // Experience goes in before m_otherSum is read, so points that it brings are allocated
            // too.
            pet.AddExp(4_000_000_000_000_000);
            pet.Allocate(pet.m_otherSum, 0, 0, 0);
            pets.GoBattlePet(pet.m_key);
        }

        game.Step();
        return game;
    }

    /// <summary>
    /// Five HP weigh as much as one point of another stat: 500 HP counts 100. Dividing by 5.0 keeps
    /// the fraction.
    /// </summary>
    private static double Worth(NewEquipUnit piece) =>
        piece.MainStats().Sum(stat => stat.Type == AttrType.HP ? stat.Value / 5.0 : stat.Value);
}
