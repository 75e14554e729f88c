/*
 * Follows the pets of one level 10 character through naming, feeding, equipment, bloodline,
 * breeding and decomposition, then reloads and compares. The steps share the game and build on
 * each other: the pet deployed first and the pair left in the pen are what Decompose expects to be
 * refused, and LeaveAndReturn starts that pen once more. Items are given directly, while their use
 * goes through the screens.
 */
using cfg.item;

namespace Qingya.Tests.Journeys;

/// <summary>From the starting pair to a fed and outfitted fighter and a second generation, by clicks alone.</summary>
public sealed class PetJourney : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter().AtLevel(10);

    private PetManager Pets => game.Get<PetManager>();

    /// <summary>
    /// Looked up afresh at each use, so after a restart it reads the reloaded pet and not the old
    /// object.
    /// </summary>
    private PetUnit Hero => Pets.m_petData[0];

    private PetCreateUnit Pen => Pets.GerShouLan(0);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_pet_is_raised_outfitted_and_bred_and_all_of_it_outlasts_a_restart()
    {
        NameAndDeploy();
        FeedAndAllocate();
        Outfit();
        BreedAYoung();
        Decompose();
        LeaveAndReturn();
    }

    private static BagCfg ItemOf(ItemType kind) => Cfg.Instance.Bag.DataList.First(row => row.Type == (int)kind);

    private void NameAndDeploy()
    {
        game.Click("灵宠").Click("pet1").Type("灵宠名字", "团子").Press(Key.Enter).Click("上阵");

        Assert.True(game.Sees("团子") && game.Sees("出战 1/2"));
        Assert.True(game.Runtime.FindByType<Qingya.Game.Pet>() is { index: 1, Active: true });
        // Waits for the deployed pet to earn its first experience.
        game.RunUntil(() => Hero.m_curExp > 0);
    }

    private void FeedAndAllocate()
    {
        var food = PetSupply.Foods[^1].ItemId;
        game.Give(food, 6).Click("pet1").Click("喂食");
        // Six portions are given and six eaten, so the count must end at exactly zero.
        for (var meal = 0; meal < 6; meal++)
        {
            game.Click("使用", beside: $"item{food}");
        }

        Assert.True(Hero.m_curLv > 1 && game.Count(food) == 0);
        var attack = Hero.GetAttr(Qingya.Game.PetIns.ATK);
        game.Press(Key.Escape).Click("+", beside: "根骨").Click("确认加点");

        Assert.True(int.Parse(game.Find<StatSlot>("攻击").Text) > attack);
    }

    private void Outfit()
    {
        var (gear, power) = (ItemOf(ItemType.PetEquip), Hero.GetBattlePower());
        game.Give(gear.Id, 1).Click($"pos{gear.Value2}").Click("piece0").Click("装备").Press(Key.Escape);
        Assert.True(Hero.GetBattlePower() > power && game.Sees(Util.GetPetEquipNameByPos(gear.Value1, gear.Value2)));
        Assert.True(game.Sees("血脉:无"));

        var elixir = ItemOf(ItemType.ZhenYao);
        var bloodline = Cfg.Instance.PetXueMai.Get(elixir.Value3[0]);
        game.Give(elixir.Id, 20).Press(Key.Escape).Click("角色").Click("背包").Click($"item{elixir.Id}").Click("最多");
        // The roll is pinned for the use of the elixirs. In the next statement the clicks run
        // before the assignment, so the pin is lifted only after they are done.
        game.Random.Pinned = 0;
        game.Click("使用").Press(Key.Escape).Random.Pinned = null;
        game.Click("灵宠").Click("pet1").Click("血脉").Click(bloodline.Name).Click("觉醒");
        // The cast comes before the division, so the third is rounded down: a Gengu of 100 is
        // expected as 33/100.
        Assert.True(game.Sees("0/50") && game.Sees($"{(int)bloodline.Gengu / 3}/{bloodline.Gengu}"));

        Assert.True(game.Click("佩戴").Press(Key.Escape).Sees(bloodline.Name));
        game.Press(Key.Escape);
    }

    private void BreedAYoung()
    {
        game.Click("地图").Click("仙城").Click("繁育");
        game.Click("left", beside: "pen0").Click("pet1").Click("放入兽栏");
        game.Click("right", beside: "pen0").Click("pet2").Click("放入兽栏");
        Assert.True(game.Click("开始繁育").Sees("00:45:00"));

        game.Give(BagItemType.免广告券, 1).Click("看广告");
        // The 45 minutes are 2,700 seconds; the ticket takes 15 percent off and leaves 2,295. The
        // tolerance covers the time that passes during the clicks.
        Assert.Equal(2700 * 0.85, Pen.Time, tolerance: 1);
        Assert.False(game.CanClick("看广告"));

        var incense = PetSupply.Incense[^1].ItemId;
        Assert.True(game.Give(incense, 1).Click("加速").Click("使用", beside: $"item{incense}").Sees("已完成"));
        Assert.True(game.Run(1.1).Click("领取").Sees("2阶"));
        game.Click("收下").Press(Key.Escape).Press(Key.Escape).Step();
    }

    private void Decompose()
    {
        Assert.Equal("出战中宠物无法分解", AnswerToDecomposing(game.Click("灵宠").Click("pet1")));
        // The young has been claimed by now, but its parent still counts as breeding because the
        // pair stays in the pen.
        Assert.Equal("繁育中宠物无法分解", AnswerToDecomposing(game.Press(Key.Escape).Click("pet2")));
        Assert.Equal("锁定宠物无法分解", AnswerToDecomposing(game.Press(Key.Escape).Click("2代").Click("pet3").Click("未锁定")));

        // Worked out before the pet is gone: the young is the last in the list, and its quality
        // sets the essence.
        var essence = game.Count(BagItemType.兽魂) + PetManager.EssenceOf(Pets.m_petData[^1].m_quality);
        // Clicking the lock's label toggles it, so this unlocks the pet that the step before had
        // locked.
        Assert.Equal("分解成功", AnswerToDecomposing(game.Click("已锁定")));
        Assert.Equal((essence, 2), (game.Count(BagItemType.兽魂), game.Count(ItemIds.PetScrap)));
        Assert.False(game.CanClick("pet3"));

        static string? AnswerToDecomposing(TestGame details) => details.Click("分解").Click("确认分解").LastToast;
    }

    private void LeaveAndReturn()
    {
        game.Click("地图").Click("仙城").Click("繁育").Click("开始繁育");
        var before = (Hero.m_name, Hero.m_posId, Hero.m_xueMai, Hero.GetBattlePower(), Pets.PETKEY);

        game.Restart(away: TimeSpan.FromMinutes(20.5));

        Assert.Equal(before, (Hero.m_name, Hero.m_posId, Hero.m_xueMai, Hero.GetBattlePower(), Pets.PETKEY));
        // 45 minutes less 20.5 would be 24:30. The expected 25:00, give or take five seconds,
        // means that time away counts in whole minutes, here 20.
        Assert.Equal(25 * 60, Pen.Time, tolerance: 5);
    }
}
