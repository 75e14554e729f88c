/*
 * Checks how MiFaManager earns enlightenment points, levels the heart and rolls, prices and names
 * secret arts. xUnit builds a new instance for each test, so every case has its own game, and Arts
 * looks the manager up in it. Scripted draws replace chance, which lets the expected values be
 * worked out from the config tables.
 */
namespace Qingya.Tests.Cultivation;

/// <summary>Enlightenment points, the heart level and the rolls of secret arts.</summary>
public sealed class SecretArtTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter();

    private MiFaManager Arts => game.Get<MiFaManager>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(40, 1, 0)]
    [InlineData(41, 0, 4)]
    [InlineData(41, 1, 8)]
    public void Points_accrue_every_five_seconds_above_realm_40(int realm, double luck, long points)
    {
        game.AtLevel(realm).Random.Pinned = luck;

        // The run of 5.2 seconds passes one five-second tick and no second one. Realm 40 earns
        // nothing even with the highest luck.
        Assert.Equal(points, game.Run(5.2).Get<MiFaManager>().m_value);
    }

    [Fact]
    public void The_heart_passes_one_creation_after_it_is_full_and_stops_at_the_last_level()
    {
        // The heart starts one level below the last and one experience short of full, with points
        // enough that no payment can fail.
        var levels = Cfg.Instance.MiFaUp.DataList;
        (Arts.m_lv, Arts.m_curExp, Arts.m_value) = (levels.Count - 1, levels[^2].NeedValue - 1, long.MaxValue);

        // This creation only fills the bar. The next one finds it full, raises the level and
        // resets the experience to 0.
        Arts.Create();
        Assert.Equal(levels.Count - 1, Arts.m_lv);
        Arts.Create();
        Assert.Equal((levels.Count, 0), (Arts.m_lv, Arts.m_curExp));

        Arts.m_curExp = levels[^1].NeedValue;
        game.Open<MiFaUI>().Click("参悟");
        Assert.Equal((levels.Count, levels[^1].NeedValue), (Arts.m_lv, Arts.m_curExp));
    }

    [Theory]
    [InlineData(10, 2, 10)]
    [InlineData(11, 3, 6)]
    [InlineData(12, 8, 7)]
    public void An_arts_value_follows_its_volume_position_and_quality(int heart, int pos, int volume)
    {
        (Arts.m_lv, Arts.m_value) = (heart, Cfg.Instance.MiFaUp.Get(heart).AddNum);
        var row = Cfg.Instance.MiFaBase.Get(volume);
        // Positions 2 and 3 read their own columns of the volume row; the others scale their own
        // value by the volume and 0.8.
        var plain = pos == 2 ? row.Atk : pos == 3 ? row.Hp : Cfg.Instance.MiFa.Get(pos).Insvalue * volume * 0.8f;
        // The draws are position, quality and value. As the rates are percentages, 101 lies past
        // their sum and ends in the last quality, 7.
        game.Random.Script(pos, 101, 0.7);

        var (art, rolledPos) = Arts.Create()!.Value;

        Assert.Equal((pos, volume, 7, 0L), (rolledPos, art.lv, art.quality, Arts.m_value));
        Assert.Equal(0.7 * 4.5 * plain, art.value, tolerance: 0.01);
    }

    [Fact]
    public void A_discarded_art_is_paid_for_and_a_kept_one_has_one_name_everywhere()
    {
        // Points for exactly two creations: the discarded art uses up the first half, the kept one
        // the second, so a third is refused.
        Arts.m_value = 2 * (long)Arts.GetWuDaoNeedValue();
        game.Open<MiFaUI>().Click("参悟").Click("放弃");
        Assert.Empty(Arts.m_mifa);

        game.Random.Script(1);
        Assert.True(game.Click("参悟").Sees("天字诀"));
        Assert.True(game.Click("替换").Sees("天字诀"));

        Assert.Equal("悟道点不足", game.Click("参悟").LastToast);
        Assert.Equal($"{Arts.m_mifa[1].value:F0}", game.Find<StatSlot>(Util.GetDesc(AttrType.ATK)).Text);
    }

    [Fact]
    public void Tea_shifts_the_odds_and_each_quality_owns_its_share_of_the_draw()
    {
        var weights = Cfg.Instance.MiFaRate.DataList.Select(row => row.NeedNum).ToList();
        game.Give(ItemIds.SecretArt, 10).Open<MiFaUI>().Click("悟性").Toasts.Clear();

        game.Click("全部服用").Click("全部服用");

        Assert.Equal(["复用成功", "资源不足"], game.Toasts);
        // Ten teas add 100 to the eighth weight and 420 to the sum, or 10 and 42 apiece.
        Assert.Equal(100.0 * (weights[7] + 100) / (weights.Sum() + 420), Arts.GetRate(8), tolerance: 0.0001);
        var first = Arts.GetRate(1);
        // A draw equal to the first share already belongs to the next quality, so each share
        // excludes its upper end.
        game.Random.Script(first - 0.01, first);
        Assert.Equal((0, 1), (Arts.GetRandomQuality(), Arts.GetRandomQuality()));
    }
}
