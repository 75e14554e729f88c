/*
 * Tests the talent roll and the checks on a new name in a game without a server. TalentRoll's
 * kinds turn a drawn number into a quality and pick a talent of it; the screen then offers that
 * talent for a slot until it is accepted.
 */
namespace Qingya.Tests.Battle;

public sealed class TalentTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter();

    private TianFuMgr Talents => game.Get<TianFuMgr>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Rows pair the last number of one quality with the first of the next: for kind 0, 39 gives
    /// quality 2, 40 gives 3 and 80 gives 4.
    /// </summary>
    [Theory]
    [InlineData(0, 39, 2)]
    [InlineData(0, 40, 3)]
    [InlineData(0, 80, 4)]
    [InlineData(1, 59, 3)]
    [InlineData(1, 60, 4)]
    [InlineData(2, 9, 2)]
    [InlineData(2, 10, 3)]
    [InlineData(2, 20, 4)]
    public void The_draw_picks_the_quality_and_never_a_talent_already_held(int kind, int draw, int quality)
    {
        var pool = Cfg.Instance.TianFu.DataList.Where(row => row.Quality == quality).ToList();
        Talents.ChangeTF(0, pool[0].Id);
        // The first number settles the quality, the second the place among the talents left. With
        // pool[0] held, place 0 is pool[1].
        game.Random.Script(draw, 0);

        Assert.Same(pool[1], TalentRoll.Kinds[kind].Draw());
    }

    [Fact]
    public void A_paid_roll_offers_a_talent_for_the_chosen_slot()
    {
        // A roll costs 500, so this is one token short.
        game.Give(ItemIds.FateToken, 499).Open<GaiMingUI>().Click("问卜");
        Assert.Equal(("资源不足", false), (game.LastToast, game.CanClick("替换")));

        game.Give(ItemIds.FateToken, 1).Click("问卜").Click("select", beside: "slot2").Click("替换");

        Assert.Equal([false, false, true], Talents.m_tianfu.Select(id => id != 0));
        Assert.Equal((0L, false), (game.Count(ItemIds.FateToken), game.CanClick("替换")));
    }

    [Fact]
    public void What_the_server_charges_for_needs_a_connection()
    {
        game.Open<GaiMingUI>().Click("逆天").Type("newName", "白露").Click("改名");

        Assert.Equal(["请链接服务器~", "请链接服务器~"], game.Toasts);
    }

    /// <summary>
    /// Names are limited to four characters: the second row has five.
    /// </summary>
    [Theory]
    [InlineData("  ", "请输入道号")]
    [InlineData("五个字名字", "名字过长")]
    [InlineData("傻逼", "包含非法字符")]
    public void A_bad_name_is_refused_before_any_charge(string name, string refusal)
    {
        game.Open<GaiMingUI>().Type("newName", name).Click("改名");

        Assert.Equal([refusal], game.Toasts);
    }
}
