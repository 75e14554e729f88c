/*
 * Tests activating magic treasures, rerolling their bonuses, charging them by kills and raising
 * their level. FaBaoManager keeps a record per treasure with its level, charge and up to three
 * rolled values, and tests compare it with the tables. Kills charge the equipped treasure, so
 * adding and equipping come before AddKillNum.
 */
namespace Qingya.Tests.Cultivation;

public sealed class MagicTreasureTests
{
    /// <summary>
    /// A bonus attribute of -1 means there is none: one sample has a single rolled bonus, the other
    /// all three.
    /// </summary>
    private static readonly cfg.item.FaBaoCfg plain = Cfg.Instance.FaBao.DataList.First(row => row.Otherins2 == -1);
    private static readonly cfg.item.FaBaoCfg rich = Cfg.Instance.FaBao.DataList.First(row => row.Otherins3 != -1);

    [Fact]
    public void Activation_rolls_a_whole_number_below_the_best_and_a_reroll_anything_from_a_tenth_to_it()
    {
        using var game = TestGame.NewCharacter().Give(plain.JihuoId, plain.JihuoNum - 1).Open<FaBaoUI>();
        Assert.Equal("资源不足", game.Click(plain.Name).Click("激活").LastToast);

        game.Random.Pinned = 1;
        var treasure = game.Give(plain.JihuoId, 1).Click("激活").Get<FaBaoManager>().m_fabao[plain.Id];
        // Pinned to 1, activation gives one less than the best value. The two missing bonuses keep
        // -1.
        Assert.Equal((plain.Otherval1[0] - 1f, -1f, -1f), (treasure.m_value1, treasure.m_value2, treasure.m_value3));
        Assert.Single(game.Screen<FaBaoUI>().Descendants<RollBar>());

        // At level 3 the best reroll is Otherval1[2], not the first level's value.
        treasure.m_curIv = 3;
        // 80 essence pays for two rerolls at this level, so the third press below is refused.
        game.Give(BagItemType.法宝精华, 80).Click("刷新");
        Assert.Equal(("刷新成功", plain.Otherval1[2]), (game.LastToast, treasure.m_value1));

        game.Random.Pinned = 0;
        game.Click("刷新").Click("刷新");
        // The lowest reroll is 0.1, a tenth, and the refused press leaves it in place.
        Assert.Equal(("资源不足", 0.1f, 0), (game.LastToast, treasure.m_value1, game.Count(BagItemType.法宝精华)));
    }

    [Fact]
    public void A_level_takes_a_full_charge_and_its_price_and_keeps_the_rolls()
    {
        using var game = TestGame.NewCharacter();
        var treasures = game.Get<FaBaoManager>();
        treasures.AddFaBao(rich.Id);
        var (treasure, levels) = (treasures.m_fabao[rich.Id], treasures.GetLevels(rich.Id));
        var rolls = (treasure.m_value1, treasure.m_value2, treasure.m_value3);
        (bool, string?) Attempt() => (treasures.UpFaBao(rich.Id), game.LastToast);

        Assert.Equal((false, "蕴灵不足!"), Attempt());
        treasures.EquipFaBao(rich.Id);
        // The charge stops at the level's need, however many kills are added.
        treasures.AddKillNum(1_000_000);
        // Attempt runs before the charge is read, so this also shows that a refused level keeps
        // the full charge.
        Assert.Equal(((false, "资源不足!"), levels.Needkill[0]), (Attempt(), treasure.m_killNum));

        game.Give(levels.Needitem, levels.NeedNum[0]);
        Assert.Equal((true, "升级成功!"), Attempt());
        // Levelling empties the charge and takes the price, and the rolls compared next stay the
        // same.
        Assert.Equal((2, 0, 0), (treasure.m_curIv, treasure.m_killNum, game.Count(levels.Needitem)));
        Assert.Equal(rolls, (treasure.m_value1, treasure.m_value2, treasure.m_value3));

        treasure.m_curIv = FaBaoManager.MaxLevel;
        Assert.Equal(((false, "等级已满"), 1000), (Attempt(), treasures.GetRefreshNum(rich.Id)));
    }

    [Fact]
    public void Only_the_treasure_equipped_last_is_charged_and_counted()
    {
        using var game = TestGame.NewCharacter();
        var treasures = game.Get<FaBaoManager>();
        // The second treasure replaces the first, so plain is the one that gets the kills.
        foreach (var row in new[] { rich, plain })
        {
            treasures.AddFaBao(row.Id);
            treasures.EquipFaBao(row.Id);
        }

        treasures.AddKillNum(7);

        Assert.Equal((0, 7), (treasures.m_fabao[rich.Id].m_killNum, treasures.m_fabao[plain.Id].m_killNum));
        Assert.Equal(plain.Basevalue[0], treasures.GetAttrValue((AttrType)plain.Baseins));
        // rich's third attribute counts for nothing once it is no longer equipped.
        Assert.Equal(0, treasures.GetAttrValue((AttrType)rich.Otherins3));
    }

    [Fact]
    public void A_record_without_treasures_or_laws_loads_as_having_none()
    {
        using var game = TestGame.NewCharacter();
        var (treasures, laws) = (game.Get<FaBaoManager>(), game.Get<FaZeManager>());
        (Archive.Instance.m_fabao, Archive.Instance.m_faze) = (null!, null!);

        // Loading has to turn null records into empty collections, and adding a kill with nothing
        // equipped must not throw.
        treasures.Load();
        laws.Load();
        treasures.AddKillNum(1);

        Assert.Equal((0, true), (treasures.m_fabao.Count, laws.CanLearnFaZe()));
    }
}
