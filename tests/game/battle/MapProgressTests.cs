/*
 * Checks how BigMapMgr turns kills into sweep tickets, pays the income of cultivation and immortal
 * maps, and keeps the unlocked maps across saves. The tests write progress and timers by hand, so
 * that one call or a few steps reach the moment of interest. Clearing m_lintTi in the constructor
 * gives them a common start.
 */
namespace Qingya.Tests.Battle;

public sealed class MapProgressTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter();

    public MapProgressTests() => game.Player.m_lintTi.Clear();

    private static int Group => Cfg.Instance.Map.Get(MapIds.First).MinEquipLv;

    private static int Price => Cfg.Instance.MapSaoDang.Get(Group).KillNum;

    private BigMapMgr Progress => game.Get<BigMapMgr>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 4, 4)]
    [InlineData(1, 4, 5)]
    [InlineData(1, 5, 5)]
    [InlineData(1, 6, 5)]
    public void A_ticket_needs_progress_strictly_above_its_price(int excess, int tickets, int after)
    {
        // Starting one kill's worth below Price + excess makes AddExp(1) land exactly there.
        var kill = 100 + (int)AttrCalculator.GetAttrValue(AttrType.LiLianRate);
        (Progress.m_saoDangVal[Group], Progress.m_saoDangNum[Group]) = (Price + excess - kill, tickets);

        Progress.AddExp(1);

        Assert.Equal(after, Progress.GetMapSDNum(Group));
        // Exactly at the price nothing is taken. One above, the price is deducted and 1 remains,
        // even when the tickets already stand at 5 or are cut from 6 to 5.
        Assert.Equal(excess > 0 ? excess : Price, Progress.GetMapSDJinDu(Group));
    }

    [Fact]
    public void An_enormous_number_of_kills_fills_the_tickets_without_overflowing()
    {
        Progress.AddExp(int.MaxValue);

        Assert.Equal(5, Progress.GetMapSDNum(Group));
        Assert.InRange(Progress.GetMapSDJinDu(Group), 1, Price);
    }

    [Fact]
    public void The_cultivation_map_pays_the_best_minute_ever_measured()
    {
        // The lower second measurement must not replace the first. Both timers stand at 60, so the
        // next step closes the minute.
        foreach (var measured in new[] { 300.7f, 200 })
        {
            (Progress.m_curTempVal, Progress.m_timer, Progress.m_expTimer) = (measured, 60, 60);
            game.Step();
        }

        Assert.Equal((300.7f, 0L), (Progress.m_expVal, game.Count(BagItemType.修为)));

        game.Get<MapMgr>().Change(MapIds.Cultivation, isIdle: true, difficulty: 1);
        game.Step(2);
        Progress.AddOfflineTime(10);
        // One minute pays 300 and ten offline minutes 3000: the fraction of 300.7 is dropped
        // before multiplying, or the latter would be 3007.
        Assert.Equal(300 + 3000, game.Count(BagItemType.修为));
    }

    [Fact]
    public void Only_cleared_immortal_maps_pay_their_income()
    {
        var realm = Cfg.Instance.XianJie.DataList[0];
        Progress.UnlockMap(MapIds.First);
        Progress.UnlockMap(realm.MapId);
        Progress.m_xianTimer = 60;

        game.Step(2);

        // The first map is unlocked too but adds nothing to this income.
        Assert.Equal(realm.Rate, game.Count(ItemIds.ImmortalIncome));
    }

    [Fact]
    public void An_old_save_must_clear_the_redesigned_stages_again()
    {
        // The ids 2001 and 2299 must vanish on loading and their neighbours 2000 and 2300 must
        // stay, which pins both ends of the range.
        new List<int> { 2000, 2001, 2299, 2300 }.ForEach(Progress.UnlockMap);
        Progress.Save();
        Archive.Instance.version = 6.0f;

        Progress.Load();

        Assert.Equal([2000, 2300], Progress.m_unlockMap.Keys);
    }
}
