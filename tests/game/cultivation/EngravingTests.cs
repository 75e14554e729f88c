/*
 * Checks the engraving wall: which cells are open at a level, how a chosen line is engraved again,
 * and how a damaged grid is rebuilt. AllHealth first sets the character's level and turns every
 * cell into type 0, so that bonuses and changed cells are easy to recognise. Opening the screen is
 * part of the behaviour under test, since cells count only after it has been shown.
 */
namespace Qingya.Tests.Cultivation;

public sealed class EngravingTests
{
    /// <summary>
    /// Open cells equal the level minus 30, up to 49: level 50 gives 20 and level 120 still gives
    /// 49. The rows also show the tier rising at 21 and 31 cells.
    /// </summary>
    [Theory]
    [InlineData(31, 1, 0)]
    [InlineData(50, 20, 0)]
    [InlineData(51, 21, 1)]
    [InlineData(61, 31, 2)]
    [InlineData(120, 49, 3)]
    public void Cells_unlock_by_level_once_the_wall_is_seen(int level, int cells, int tier)
    {
        using var game = AllHealth(level);
        var wall = game.Get<ZhuanKeManager>();
        Assert.Equal(0, wall.GetAttrValueByType(AttrType.HP));

        game.Open<ZhuanKeUI>();

        Assert.Equal((150 * cells, tier), (wall.GetAttrValueByType(AttrType.HP), wall.GetTaoVal(0)));
    }

    [Fact]
    public void A_line_is_engraved_anew_but_for_two_spared_cells_at_most_each_with_its_price()
    {
        using var game = AllHealth(level: 33).Give(22, 10).Give(23, 5).Open<ZhuanKeUI>();
        var cells = game.Get<ZhuanKeManager>().m_zhuanKeDatas;
        game.Random.Pinned = 1;
        Assert.Equal("当前无可洗练", game.Click("洗练").LastToast);

        // Cell names count from 1 within the line. The third spared cell is refused at 2/2, and
        // unsparing cell0-1 leaves only index 1 untouched in the next result.
        game.Click("甲").Click("cell0-1").Click("cell0-2").Click("cell0-3").Click("洗练");
        Assert.Equal(("资源不足", 10, "2/2"), (game.LastToast, game.Count(22), game.Find<Label>("m_lockTxt").Text));

        game.Click("cell0-1").Click("洗练");
        Assert.Equal([3, 0, 3, 3, 3, 3, 3, 0], cells.Take(8).Select(cell => cell.m_type));
        Assert.Equal((0, 0), (game.Count(22), game.Count(23)));

        // No item 23 is supplied here, so success shows that clicking cell0-1 did not add the
        // price of a spared cell.
        game.Give(22, 10).Click("二").Click("cell0-1").Click("洗练");
        Assert.All(cells.Skip(7), cell => Assert.Equal(cell.m_Y == 2 ? 3 : 0, cell.m_type));
        Assert.Equal("当前无可洗练", game.Press(Key.Escape).Open<ZhuanKeUI>().Click("洗练").LastToast);
    }

    [Fact]
    public void A_broken_grid_is_made_anew_and_locked()
    {
        using var game = AllHealth(level: 79).Open<ZhuanKeUI>();
        var wall = game.Get<ZhuanKeManager>();
        // Level 79 opens all 49 cells, so finding 49 locked ones after loading nine proves the
        // grid was replaced and not merely filled up.
        Archive.Instance.m_zhuanKeDatas = wall.m_zhuanKeDatas[..9];

        wall.Load();

        Assert.Equal(49, wall.m_zhuanKeDatas.Count(cell => cell.isLock));
    }

    private static TestGame AllHealth(int level)
    {
        var game = TestGame.NewCharacter().AtLevel(level);
        game.Get<ZhuanKeManager>().m_zhuanKeDatas.ForEach(cell => cell.m_type = 0);
        return game;
    }
}
