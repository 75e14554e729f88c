/*
 * Covers formations: when their bonuses count, what creating one again changes, and how levels are
 * bought. The tests prepare pets or formation data in the managers, act through the formation
 * screen, and compare what it shows with the manager's values. All of them use the first formation
 * in the table.
 */
namespace Qingya.Tests.Cultivation;

public sealed class FormationTests
{
    private static readonly cfg.item.ZhenFaCfg first = Cfg.Instance.ZhenFa.DataList[0];

    /// <summary>
    /// The formation asks for species 3, 3 and 5. Deploying 5, 3, 3 satisfies it in another order,
    /// while 3, 5, 5 has the right species in the wrong numbers.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 3, 3)]
    [InlineData(false, 3, 5, 5)]
    [InlineData(false, 3, 5)]
    public void A_formation_counts_only_while_each_pet_it_asks_for_is_deployed(bool isActive, params int[] deployed)
    {
        using var game = TestGame.NewCharacter();
        var formations = game.Get<ZhenFaManager>();
        // Pets the new character may already own would otherwise blur the deployment under test.
        game.Get<PetManager>().m_petData.Clear();
        foreach (var (slot, species) in deployed.Index())
        {
            game.Get<PetManager>().CreateByPetJP(species, 1).m_posId = slot + 1;
        }

        // The bonus needs another attribute than the formation's own, or the two expected values
        // would add up in one sum.
        var bonus = Cfg.Instance.ZhenFaIns.DataList.First(row => row.Ins != first.Ins);
        formations.m_zhenFa.Add(
            new() { m_Id = first.Id, m_lv = 2, m_ins = [3, 3, 5], m_value = { [bonus.Id] = 1.5f } });
        game.Open<ZhenFaUI>().Click("equipBtn");

        Assert.Equal((isActive, !isActive), (game.Sees("已生效"), game.Sees("未生效")));
        // Level 2 reads Insvalue[1], because the table is indexed by level minus one.
        Assert.Equal(
            isActive ? (first.Insvalue[1], 1.5f) : (0f, 0f),
            (formations.GetAttrValue((AttrType)first.Ins), formations.GetAttrValue((AttrType)bonus.Ins)));
    }

    [Fact]
    public void Creating_anew_keeps_the_level_rerolls_the_rest_and_takes_the_mark_off_the_list()
    {
        using var game = TestGame.NewCharacter();
        var formations = game.Get<ZhenFaManager>();
        formations.CreateZhenFa(first.Id);
        // Level 7 differs from a fresh formation's level, so keeping it can be told from starting
        // again.
        formations.GetZhenFa(first.Id)!.m_lv = 7;
        int Marks() =>
            game.Screen<ZhenFaUI>().Descendants<Label>().Count(mark => mark is { Name: "equip", Active: true });
        game.Open<ZhenFaUI>().Click("equipBtn");
        Assert.Equal(1, Marks());

        // The materials cover one creation exactly, which is why the last click is refused.
        first.NeedItem.Zip(first.NeedNum).ToList().ForEach(cost => game.Give(cost.First, cost.Second));
        game.Random.Pinned = 1;
        game.Click("重新创建");

        var formation = Assert.Single(formations.m_zhenFa);
        // Recreating also unequips: -1 means no formation is equipped, and no active mark may
        // remain.
        Assert.Equal((7, -1, 0), (formation.m_lv, formations.GetEquipZhenFa(), Marks()));
        Assert.Equal([7, 7, 7], formation.m_ins);
        Assert.Equal(
            Cfg.Instance.ZhenFaIns.DataList.TakeLast(2).ToDictionary(row => row.Id, row => (float)row.InsValue[0]),
            formation.m_value);
        Assert.Equal("资源不足", game.Click("重新创建").LastToast);
    }

    [Fact]
    public void Levels_are_paid_for_and_end_at_ten()
    {
        using var game = TestGame.NewCharacter();
        var formations = game.Get<ZhenFaManager>();
        formations.CreateZhenFa(first.Id);
        formations.GetZhenFa(first.Id)!.m_lv = 9;
        var levels = formations.GetLevels(first.Id);

        // Price index 8 belongs to the step from 9 to 10. The three clicks are therefore unpaid,
        // paid, and past the top.
        game.Open<ZhenFaUI>().Click("升级").Give(levels.Needitem, levels.NeedNum[8]).Click("升级").Click("升级");

        Assert.Equal(["资源不足！", "升级成功", "已达到最高级！"], game.Toasts.TakeLast(3));
        Assert.Equal((true, 0), (game.Sees("等级:10阶"), game.Count(levels.Needitem)));
    }
}
