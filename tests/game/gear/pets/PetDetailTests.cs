/*
 * Works through the pet detail page as a player would: spending points, naming, and sending a pet
 * into or out of the field. Points clicked on the page stay pending there until they are
 * confirmed, so the tests compare the page's actions with the pet's own fields. Realm level and
 * map challenges are set through the game, because they decide which levels and slots are open.
 * Show opens the page for a given pet.
 */
namespace Qingya.Tests.Gear;

/// <summary>The detail screen's points, name and deployment.</summary>
public sealed class PetDetailTests : PetTest
{
    [Fact]
    public void Points_are_pending_until_confirmed_and_a_reset_costs_its_item()
    {
        First.m_otherSum = First.m_mainDian = 2;
        // The point put on 敏捷 is abandoned with the page. The minus on 体质, which holds none, must
        // not create a point.
        Show(First).Click("+", beside: "敏捷").Press(Key.Escape);
        Show(First).Click("-", beside: "体质");
        // Three clicks with two points to spend: the third has nothing left and must not push the
        // sum below zero.
        for (var click = 0; click < 3; click++)
        {
            Game.Click("+", beside: "根骨");
        }

        Game.Click("确认加点");
        Assert.Equal((2, 0, 0, 0), (First.m_otherGen, First.m_otherTiZhi, First.m_otherMinJie, First.m_otherSum));

        Game.Click("重置").Click("确认重置");
        // Without the item, the refused reset leaves the two allocated points where they are.
        Assert.Equal(("资源不足", 2), (Game.LastToast, First.m_otherGen));

        Game.Give(ItemIds.PetReset, 1).Click("确认重置");
        Assert.Equal((0, 2, 0), (First.m_otherGen, First.m_otherSum, Game.Count(ItemIds.PetReset)));
    }

    /// <summary>
    /// One point in hand and four from the new level make 5. At realm 2 the pending point is
    /// confirmed, giving 1 allocated and 4 left; at realm 9 it is dropped, giving 0 and 5.
    /// </summary>
    [Theory]
    [InlineData(2, 1)] // Reaching the realm level raises no event, and the pending point stays.
    [InlineData(9, 0)] // Any other level-up drops it.
    public void Confirming_keeps_the_points_of_a_level_gained_meanwhile(int realm, int allocated)
    {
        var pet = NewPet();
        pet.m_otherSum = pet.m_mainDian = 1;
        Show(pet).AtLevel(realm).Click("+", beside: "耐力");

        pet.AddExp(pet.GetNextExp());
        Game.Click("确认加点");

        Assert.Equal((2, allocated, 5 - allocated), (pet.m_curLv, pet.m_otherNaiLi, pet.m_otherSum));
    }

    [Fact]
    public void An_open_page_follows_the_experience_and_the_silent_level_that_reaches_the_realm()
    {
        Show(First).AtLevel(2);

        First.AddExp(First.GetNextExp());
        // This level raises no event, so the page has to pick it up from its own refresh, which
        // 1.1 seconds allow for.
        Game.Run(1.1);

        Assert.True(Game.Sees($"{First.m_curExp}/{First.GetNextExp()}"));
        Assert.Equal((2, "4"), (First.m_curLv, Game.Find<Label>("mainSum").Text));
    }

    [Theory]
    [InlineData("一二三四", null)]
    [InlineData("一二三四五", "名字过长")]
    [InlineData("  ", "不能为空")]
    public void A_name_is_judged_when_the_field_is_left(string typed, string? refusal)
    {
        // Cleared so that a null last message proves the accepted name caused none.
        Show(First).Toasts.Clear();

        // Clicking elsewhere takes the focus from the field and so triggers the check. Four
        // characters pass and five do not, and a refused name leaves m_name null.
        Game.Type("灵宠名字", typed).Click("lock");

        Assert.Equal((refusal is null ? typed : null, refusal), (First.m_name, Game.LastToast));
    }

    [Fact]
    public void The_third_slot_is_refused_aloud_until_its_realm()
    {
        Pets.GoBattlePet(First.m_key);
        Pets.GoBattlePet(Second.m_key);
        var third = NewPet();

        Show(third).AtLevel(50).Click("上阵");
        // A position of -1 means not deployed. The page stays open on refusal, and closes once
        // realm 51 grants slot 3.
        Assert.Equal(("没有空闲位置!", true, -1), (Game.LastToast, Game.IsOpen<PetInfoUI>(), third.m_posId));

        Game.AtLevel(51).Click("上阵");
        Assert.Equal((false, 3), (Game.IsOpen<PetInfoUI>(), third.m_posId));
    }

    [Theory]
    [InlineData(MapType.Normal, "挑战中无法上阵")]
    [InlineData(MapType.Tower, "挑战副本无法上阵")]
    public void During_a_challenge_a_pet_can_be_withdrawn_but_not_deployed(MapType kind, string refusal)
    {
        // Deployed before the challenge begins, since deployment is refused once it runs. That
        // same pet can then be withdrawn but not sent back.
        Pets.GoBattlePet(First.m_key);
        Game.Get<MapMgr>().Challenge(Cfg.Instance.Map.DataList.First(map => map.Maptype == (int)kind).Id);

        Show(First).Click("下阵");
        Show(First).Click("上阵");

        Assert.Equal((refusal, false), (Game.LastToast, First.IsDeployed));
    }
}
