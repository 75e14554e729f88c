/*
 * Follows a breeding from the choice of parents through the pen's time to the collected young.
 * Tests set up pens through the PetTest helpers, let time pass with Advance, AddOnfflineTime or
 * Game.Run, and then collect. A pen refers to its parents by key, with -1 for an empty place, so
 * several tests alter those keys to see how a broken pair is handled. Draws must be set before
 * Collect, which decides the young's quality and talents.
 */
namespace Qingya.Tests.Gear;

/// <summary>Pairing pets, the pens' time, and what the young inherit.</summary>
public sealed class BreedingTests : PetTest
{
    [Fact]
    public void Beside_a_partner_only_its_free_like_of_the_other_sex_is_offered()
    {
        // The partner is female-or-male by the sex field, and each further pet below breaks one
        // condition: same sex, other quality, other species, already in a pen, or the last
        // generation.
        var (partner, match, sterile) = (NewPet(2, sex: 0), NewPet(2, sex: 1), NewPet(2, sex: 1));
        sterile.m_normalSkill[7] = 2;
        NewPet(2, sex: 0);
        NewPet(2, sex: 1, PetQuality.灵兽);
        NewPet(2, sex: 1).m_configId = 15;
        Pets.GerShouLan(5).petKeyB = NewPet(2, sex: 1).m_key;
        NewPet(PetManager.LastGeneration);
        var pen = Pets.GerShouLan(0);
        pen.petKeyB = partner.m_key;

        // The sterile pet is still offered; it is turned away when it is put into the pen.
        Assert.Equal([match, sterile], Pets.ParentCandidates(2, partner));
        Assert.Empty(Pets.ParentCandidates(PetManager.LastGeneration, null));

        Game.Open<PetCreateUI>().Click("left", beside: "pen0").Click("1代").Screen<PetCreateUI>().OnSureSele();
        Assert.True(Game.Sees($"与「{partner.GetName()}」配对：须同为2代妖兽{partner.Species.Name}，雌性"));
        Game.Click($"pet{sterile.m_key}").Click("放入兽栏");
        Assert.Equal(("绝育中宠物无法繁殖", 0), (Game.LastToast, pen.petKeyL));

        Game.Click($"pet{match.m_key}").Click("放入兽栏").Click("取出", beside: "rightSlot");
        // Taking out the right parent leaves the left one in place, and one parent is not enough
        // to start.
        Assert.Equal((match.m_key, -1, false), (pen.petKeyL, pen.petKeyB, Game.CanClick("开始繁育")));
    }

    /// <summary>
    /// For 灵兽 a decline draw of 29 lowers the quality, while 30 passes on to the rise draw, where 0
    /// raises it and 99 leaves it. The other three qualities stay put even on draws that would move
    /// 灵兽.
    /// </summary>
    [Theory]
    [InlineData(PetQuality.灵兽, 29, 0, PetQuality.魂兽)]
    [InlineData(PetQuality.灵兽, 30, 0, PetQuality.仙兽)]
    [InlineData(PetQuality.灵兽, 30, 99, PetQuality.灵兽)]
    [InlineData(PetQuality.妖兽, 0, 0, PetQuality.妖兽)]
    [InlineData(PetQuality.神兽, 0, 0, PetQuality.神兽)]
    [InlineData(PetQuality.圣兽, 30, 0, PetQuality.圣兽)]
    public void The_youngs_quality_moves_at_most_one_step(PetQuality parent, int decline, int rise, PetQuality young)
    {
        var pen = Breed(0, NewPet(quality: parent), Second);
        pen.Advance(pen.Time);
        Game.Random.Script(decline, rise);

        Assert.Equal(young, Pets.Collect(pen)!.m_quality);
    }

    /// <summary>
    /// With both parents holding a talent in slot 7, luck of 0.49 picks the left one's 11 and 0.79
    /// the right one's 12. At 1 neither is inherited, and the fresh roll leaves -1.
    /// </summary>
    [Theory]
    [InlineData(0.49, 11)]
    [InlineData(0.79, 12)]
    [InlineData(1, -1)]
    public void A_talent_comes_from_either_parent_or_is_rolled_afresh(double luck, int lastTalent)
    {
        (First.m_normalSkill[7], Second.m_normalSkill[7]) = (11, 12);
        var pen = Breed(0, First, Second);
        pen.Advance(pen.Time);
        Game.Random.Pinned = luck;

        Assert.Equal(lastTalent, Pets.Collect(pen)!.m_normalSkill[7]);
    }

    [Theory]
    [InlineData(1, 2700)]
    [InlineData(5, 57600)]
    [InlineData(9, 324000)]
    public void A_breeding_lasts_by_generation_and_its_speed_bonus_counts_only_in_play(int generation, float seconds)
    {
        var pen = Breed(0, NewPet(generation), NewPet(generation, sex: 1));
        var speed = 1 + (AttrCalculator.GetAttrValue(AttrType.PetCreateTime) / 100);

        // Offline time is counted in minutes. For generation 1, 2700 seconds are 45 minutes, so 44
        // are passed and exactly 60 seconds remain, which a speed bonus applied offline would have
        // shortened.
        Pets.AddOnfflineTime((int)(seconds / 60) - 1);
        Assert.Equal((seconds, 60), (pen.mainTime, pen.Time));

        Game.Run(3);
        // Three seconds in play take off three seconds times the speed.
        Assert.Equal(60 - (3 * speed), pen.Time, tolerance: 0.01);
    }

    [Fact]
    public void Pens_open_by_deed_card_and_privilege_and_never_lock_again()
    {
        Pets.AddShowLan(4);
        Game.Get<OnlineShopManager>().m_yueKaNum = 1;
        Pets.AddYueKa();
        Game.Get<AccountManager>().m_VipDay = 3;
        // The first restart runs while the privilege has three days left. The second runs with
        // none and must keep every pen that was already open.
        Game.Restart().Get<AccountManager>().m_VipDay = 0;

        Game.Restart();

        Assert.Equal([0, 1, 2, 4, 8], Enumerable.Range(0, PetManager.PenCount).Where(id => Pets.GerShouLan(id).IsVal));
    }

    [Fact]
    public void A_cancelled_or_finished_pen_takes_neither_a_late_video_nor_incense()
    {
        var (pen, incense) = (Breed(0, First, Second), PetSupply.Incense[0].ItemId);
        Game.Give(incense, 1).Open<PetCreateUI>().Click("取消").Click("确认");
        // The reward arrives after the breeding was cancelled, and even the long absence that
        // follows must not turn the idle pen into a finished one.
        PetManager.RewardVideo(pen);
        Pets.AddOnfflineTime(1000);
        Assert.Equal(PetCreateUnit.Idle, pen.startState);

        Game.Click("开始繁育").Click("加速");
        // 45 minutes are a whole first-generation breeding, so the pen finishes while the speed-up
        // choice is open. The incense used afterwards must stay in the bag.
        Pets.AddOnfflineTime(45);
        Game.Click("使用", beside: $"item{incense}");
        Assert.Equal((PetCreateUnit.Ready, 1), (pen.startState, Game.Count(incense)));
    }

    [Fact]
    public void One_young_is_collected_a_second_and_none_without_both_parents_whose_pen_then_stands_idle()
    {
        var (whole, orphaned) = (Breed(0, First, Second), Breed(1, NewPet(), NewPet(sex: 1)));
        Pets.AddOnfflineTime(45);
        var screen = Game.Open<PetCreateUI>().Run(1.1).Screen<PetCreateUI>();

        // Two finished pens are collected within the same second. Four pets become five, not six,
        // because the second call is ignored.
        screen.GetPet(0);
        screen.GetPet(1);
        Assert.Equal((5, PetCreateUnit.Idle), (Pets.m_petData.Count, whole.startState));

        // No pet has the key 999, so each pen now lacks one parent: the idle one cannot start and
        // the finished one yields no young.
        whole.petKeyB = orphaned.petKeyL = 999;
        // Waiting more than a second rules out the collecting limit as the reason why no pet is
        // added.
        Game.Click("收下").Run(1.1).Click("领取");
        screen.StartCreate(0);
        Assert.Equal((5, PetCreateUnit.Idle), (Pets.m_petData.Count, whole.startState));
        Assert.True(Game.Click("right", beside: "pen0").Sees("选择灵宠"));

        Game.Restart();
        Assert.Equal(PetCreateUnit.Idle, Pets.GerShouLan(1).startState);
        Assert.False(Game.Open<PetCreateUI>().CanClick("领取"));
    }

    [Fact]
    public void A_click_and_the_scroll_position_survive_the_redraw_of_every_second()
    {
        Breed(0, First, Second);
        var list = Game.Open<PetCreateUI>().Screen<PetCreateUI>().Descendants<Scroller>().First();
        Game.Stage.LayOut();
        list.Position = 30;
        var button = Game.Find<TextButton>("加速").StageBox;

        // The button is pressed before and released after the redraw that falls within 1.1
        // seconds. The click counts only if the redraw keeps the pressed button alive.
        Game.Stage.PointerDown(new(button.MidX, button.MidY));
        Game.Run(1.1).Stage.PointerUp(new(button.MidX, button.MidY));

        Assert.Equal((true, 30), (Game.Sees("-120分钟"), list.Position));
    }
}
