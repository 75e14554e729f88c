/*
 * Covers a pet's time with its owner: growing, fighting, being listed, and leaving singly or in
 * bulk. Pens, bloodlines and the field hold references to pets by key or slot, so the removal
 * tests check that each is released and that unrelated ones are untouched. Removal is triggered
 * through the manager and through the settings actions. Helpers from PetTest create pets and pens
 * next to the two the character starts with, First and Second.
 */
namespace Qingya.Tests.Gear;

/// <summary>Pets growing up and being let go.</summary>
public sealed class PetOwnershipTests : PetTest
{
    [Fact]
    public void A_removed_pet_leaves_its_pen_its_bloodline_and_the_field_and_other_pens_breed_on()
    {
        var (first, second, gone) = (Pets.m_petData[0], Pets.m_petData[1], Pets.CreateByPetJP(1, -1));
        gone.m_curJie = 2;
        Pets.GoBattlePet(gone.m_key);
        Pets.AddXueMai(1);
        Pets.GetXueMai(1)!.petKey = gone.m_key;
        // The first pen loses its right parent and has to stop; the second has two parents that
        // stay and must keep breeding.
        var (orphaned, other) = (Breed(penId: 0, first, gone), Breed(penId: 1, first, second));
        List<int> emptiedSlots = [];
        ClienEventManager.Instance.AddEventListener<int>(EventID.UpdatePet, emptiedSlots.Add);

        Pets.RemoveByDai(2);

        Assert.Equal([first, second], Pets.m_petData);
        Assert.Equal((first.m_key, -1, PetCreateUnit.Idle), (orphaned.petKeyL, orphaned.petKeyB, orphaned.startState));
        Assert.Equal((second.m_key, PetCreateUnit.Breeding), (other.petKeyB, other.startState));
        Assert.Equal(-1, Pets.GetXueMai(1)!.petKey);
        // One event carrying slot 1 is expected, the slot that the removed fighter held.
        Assert.Equal([1], emptiedSlots);
    }

    [Fact]
    public void A_pet_passes_the_realm_level_by_one_but_never_the_last_level()
    {
        var (pet, top) = (Pets.m_petData[0], Cfg.Instance.Level.DataList[^1].Id);
        // A tiny fraction of the long range, so the repeated gifts here cannot overflow a running
        // total.
        const long Plenty = long.MaxValue / 1000;

        Game.AtLevel(5);
        var levels = Enumerable.Range(0, 3).Select(_ => LevelAfter(Plenty)).ToList();
        Game.AtLevel(top);
        // Starts the pet on the last level with the realm equally high, where the step past the
        // realm level would lead to a row that does not exist.
        pet.m_curLv = top;

        Assert.Equal([5, 6, 6], levels);
        Assert.Equal(top, LevelAfter(Plenty));
        Assert.True(pet.GetBattlePower() > 0);

        int LevelAfter(long exp)
        {
            pet.AddExp(exp);
            return pet.m_curLv;
        }
    }

    [Fact]
    public void Only_the_leading_pet_lends_its_talents_and_the_third_slot_never_leads()
    {
        PetUnit[] party = [NewPet(), NewPet(), NewPet()];
        Game.AtLevel(PetManager.LastSlotRealm);
        foreach (var pet in party)
        {
            Pets.GoBattlePet(pet.m_key);
            // Each pet gets a skill numbered like its slot, so the skills that are lent reveal
            // which slot leads.
            pet.m_normalSkill[0] = pet.m_posId;
        }

        Assert.Equal([1], Lent());
        Pets.NoBattle(party[0].m_key);
        Assert.Equal([2], Lent());
        Pets.NoBattle(party[1].m_key);
        // The third pet is still deployed at this point, but from slot 3 it lends nothing.
        Assert.Empty(Lent());

        IEnumerable<int> Lent() => Enumerable.Range(1, party.Length).Where(Pets.PetHasSkill);
    }

    [Fact]
    public void The_bulk_decomposition_spares_the_first_pet_and_those_that_fight_breed_or_are_locked()
    {
        // Each pet but the last has one reason to be spared: fighting, a lock, a place in a pen,
        // or a quality above the chosen one. First counts as the first pet, and Second is the
        // other parent.
        var (fighter, locked, parent, better, spare) =
            (NewPet(), NewPet(), NewPet(), NewPet(quality: PetQuality.灵兽), NewPet());
        Pets.GoBattlePet(fighter.m_key);
        locked.isLock = true;
        var pen = Breed(penId: 0, parent, Second);
        // The skill and the bloodline must outlive their pet: skill 5 is counted once in
        // m_allSkill afterwards, and the bloodline is free again.
        spare.m_normalSkill[3] = 5;
        Pets.AddXueMai(1);
        Pets.WearXueMai(spare, Pets.GetXueMai(1)!);
        PetUnit[] spared = [First, Second, fighter, locked, parent, better];

        SettingUI.AutoFenJiePet((int)PetQuality.妖兽);

        Assert.Equal(spared, Pets.m_petData);
        Assert.Equal((PetCreateUnit.Breeding, -1), (pen.startState, Pets.GetXueMai(1)!.petKey));
        Assert.Equal((2, 0, 1), (Game.Count(BagItemType.兽魂), Game.Count(ItemIds.PetScrap), Pets.m_allSkill[5]));
    }

    /// <summary>
    /// Level 30 has a row. Zero, a number beyond the table and text that is no number all leave
    /// both pets at level 1.
    /// </summary>
    [Theory]
    [InlineData("30", 30)]
    [InlineData("0", 1)]
    [InlineData("99999", 1)]
    [InlineData("高", 1)]
    public void The_developer_panel_sets_only_a_pet_level_that_has_a_row(string typed, int level)
    {
        Game.Open<GMUI>().Type("宠物等级", typed).Click("设置宠物");

        Assert.Equal([level, level], Pets.m_petData.Select(pet => pet.m_curLv));
    }

    [Fact]
    public void The_list_shows_one_generation_at_a_time_and_follows_removals()
    {
        // The starting pets hold keys 1 and 2, so this one is listed as pet3, under the third
        // generation's tab.
        var third = NewPet(generation: 3);

        Game.Click("灵宠");
        Assert.Equal((true, false, false), (Game.CanClick("pet1"), Game.CanClick("pet3"), Game.CanClick("4代")));
        Assert.True(Game.Click("2代").Sees("这一代还没有灵宠"));
        Assert.True(Game.Click("3代").CanClick("pet3"));

        SettingUI.DelePetByDai(3);
        // The open list needs a moment to redraw after the removal, hence the wait of just over a
        // second.
        Assert.False(Game.Run(1.1).CanClick("pet3"));
        // The test still holds the removed pet, and asking for its page must not open one.
        Assert.False(Show(third).IsOpen<PetInfoUI>());
    }
}
