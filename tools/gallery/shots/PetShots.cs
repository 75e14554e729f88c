/*
 * Shows the pet screens first for a new player and then for a rich collection. Stock builds that
 * collection and returns the hero, a generation-6 fox whose key and bloodline the later steps
 * click on. Details, Equipment and Bloodlines work inside the hero's open window, so Take closes
 * it before Breeding and closes what is left before Largest. Raise is the common way to make a pet
 * of a chosen species, generation and sex.
 */
namespace Qingya.Tool;

/// <summary>The pet tab, a pet's details, its equipment and bloodlines, and the breeding pens.</summary>
public sealed class PetShots : IShots
{
    private const int Fox = 8;

    public void Take(Gallery gallery)
    {
        using var game = TestGame.NewCharacter().AtLevel(46);
        gallery.Save(game.Click("灵宠").Run(0.5), "PetListUI-new");
        gallery.Save(game.Click("pet1"), "PetInfoUI-new");
        gallery.Save(game.Click("pos0"), "PetEquipUI-empty");
        game.Press(Key.Escape).Press(Key.Escape).Click("角色");

        var hero = Stock(game);
        gallery.Save(game.Click("灵宠").Run(0.5), "PetListUI");
        gallery.Save(game.Click("9代"), "PetListUI-empty");
        // The list is filtered by generation, so the sixth must be chosen before the hero's entry
        // can be clicked.
        game.Click("6代").Click($"pet{hero.m_key}");
        Details(gallery, game);
        Equipment(gallery, game);
        Bloodlines(gallery, game, hero);
        Breeding(gallery, game.Press(Key.Escape));
        Largest(gallery, game.Press(Key.Escape).Press(Key.Escape));
    }

    /// <summary>The longest description and the largest numbers.</summary>
    private static void Largest(Gallery gallery, TestGame game)
    {
        // The species with the longest description tests how much text the window holds; on a tie
        // MaxBy keeps the first.
        var (levels, species) = (Cfg.Instance.Level.DataList, Cfg.Instance.Pet.DataList.MaxBy(row => row.Desc.Length)!);
        var pet = Raise(species.Id, PetManager.LastGeneration, sex: 1);
        game.AtLevel(levels[^1].Id);
        pet.AddExp(levels[^1].Exp);
        // The free points are read after the experience is added. Both thirds are computed before
        // Allocate runs, so the second isn't reduced by the first.
        pet.Allocate(genGu: pet.m_otherSum / 3, tiZhi: pet.m_otherSum / 3, naiLi: 999, minJie: 999);
        // The tab's label is fixed while the pet's generation comes from LastGeneration, so the
        // two must agree for the pet to be found.
        gallery.Save(game.Click("10代").Click($"pet{pet.m_key}"), "PetInfoUI-top");
    }

    private static PetUnit Stock(TestGame game)
    {
        var pets = game.Get<PetManager>();
        GMUI.AddPet();
        // Gives levels from 1 to 40 by key: key 6 gives 1 + 42 % 40 = 3. It runs before the foxes
        // are raised, so they aren't touched.
        pets.m_petData.ForEach(pet => pet.m_curLv = 1 + (int)(pet.m_key * 7 % 40));
        pets.GoBattlePet(pets.m_petData[0].m_key);
        Raise(Fox, PetManager.LastGeneration, sex: 0);

        var hero = Raise(Fox, generation: 6, sex: 1);
        hero.m_name = "九尾阿离";
        hero.AddExp(Cfg.Instance.Level.Get(40).Exp + 5000);
        hero.Allocate(genGu: 120, tiZhi: 50, naiLi: 20, minJie: 35);
        pets.GoBattlePet(hero.m_key);
        // Covers positions 1 and up and leaves position 0 bare, which Equipment fills later
        // through the screen.
        foreach (var pos in Enumerable.Range(1, PetUnit.EquipPositions - 1))
        {
            pets.AddPetEquip(jie: 3, pos, num: 1);
            // Relies on AddPetEquip putting the new piece at the end of the list.
            pets.WearPiece(hero, pets.m_petEquip[^1]);
        }

        foreach (var row in Cfg.Instance.PetXueMai.DataList.Take(13))
        {
            // Values climb with the id, so the bloodlines are at different stages: id 1 gets 14
            // and id 9 gets 54.
            pets.m_xuemai[row.Id] = new PetXueMaiUnit { idx = row.Id, m_val = 9 + (row.Id * 5) };
        }

        // Id 9 must be among the 13 rows added above, or the lookup throws. It is awakened before
        // the hero wears it.
        PetManager.Awaken(pets.m_xuemai[9]);
        pets.WearXueMai(hero, pets.m_xuemai[9]);
        foreach (var supply in PetSupply.Foods.Concat(PetSupply.Incense))
        {
            // Gives fewer of the stronger supplies, so each kind is worth about 120 in total: an
            // amount of 10 gives 12 pieces.
            game.Give(supply.ItemId, 120 / supply.Amount);
        }

        return hero;
    }

    private static PetUnit Raise(int species, int generation, int sex)
    {
        var pet = PetManager.Instance.CreateByPetJP(species, -1);
        (pet.m_curJie, pet.m_xingBie) = (generation, sex);
        // Learns a skill for each slot the pet already has, so the number of slots stays the same.
        // The new list is complete before it replaces the old one, and generation and sex are set
        // before any skill is picked.
        pet.m_normalSkill = [.. pet.m_normalSkill.Select((_, slot) => pet.AutoLearnSkill(slot))];
        return pet;
    }

    private static void Details(Gallery gallery, TestGame game)
    {
        gallery.Save(game.Click("+", beside: "根骨").Click("talent1"), "PetInfoUI");
        (string, string)[] panels =
            [("喂食", "food"), ("重置", "reset"), ("?", "points"), ("pos1", "piece"), ("分解", "decompose")];
        foreach (var (button, panel) in panels)
        {
            gallery.Save(game.Click(button), $"PetInfoUI-{panel}");
            // Closes the panel again, since the next button belongs to the window beneath it.
            game.Press(Key.Escape);
        }
    }

    private static void Equipment(Gallery gallery, TestGame game)
    {
        var pets = game.Get<PetManager>();
        // Adds three pieces of each of six tiers for position 0, 18 in all, so there is something
        // to wear and something to compare it with.
        foreach (var tier in Enumerable.Range(1, 6))
        {
            pets.AddPetEquip(tier, pos: 0, num: 3);
        }

        gallery.Save(game.Click("pos0").Click("灰品"), "PetEquipUI");
        gallery.Save(game.Click("piece9").Click("装备").Click("piece12"), "PetEquipUI-compare");
        game.Press(Key.Escape).Press(Key.Escape);
    }

    private static void Bloodlines(Gallery gallery, TestGame game, PetUnit hero)
    {
        gallery.Save(game.Click("血脉"), "ShouHunUI-gathering");
        gallery.Save(game.Click($"blood{hero.m_xueMai}"), "ShouHunUI");
        gallery.Save(game.Click("blood20"), "ShouHunUI-unknown");
        gallery.Save(game.Click("blood3"), "ShouHunUI-ready");
        gallery.Save(game.Click("觉醒"), "ShouHunUI-free");
        game.Press(Key.Escape);
    }

    private static void Breeding(Gallery gallery, TestGame game)
    {
        var pets = game.Get<PetManager>();
        // Fills pens 0 to 2 with a pair of one species each, sex 0 on the left and sex 1 on the
        // right, both of generation 2.
        foreach (var (id, species) in new[] { (0, 12), (1, 10), (2, 3) })
        {
            var pen = pets.GerShouLan(id);
            pen.IsVal = true;
            (pen.petKeyL, pen.petKeyB) = (Raise(species, 2, sex: 0).m_key, Raise(species, 2, sex: 1).m_key);
        }

        pets.AddShowLan(3);
        pets.GerShouLan(0).Parent(isLeft: true)!.m_name = "雪团小白";
        PetManager.StartBreeding(pets.GerShouLan(0));
        PetManager.StartBreeding(pets.GerShouLan(1));
        pets.GerShouLan(0).Advance(2500);
        // The huge time carries pen 1 to its end, while pen 0 is only part way and pen 2 has a
        // pair but was not started. One picture thus holds three states.
        pets.GerShouLan(1).Advance(float.MaxValue);

        gallery.Save(game.Open<PetCreateUI>().Run(1.1), "PetCreateUI");
        gallery.Save(game.Click("加速"), "PetCreateUI-incense");
        gallery.Save(game.Press(Key.Escape).Click("领取"), "PetCreateUI-young");
        gallery.Save(game.Click("收下").Click("left", beside: "pen3").Click("pet10"), "PetCreateUI-choose");
        // Backs out of the choice just pictured and makes another, because the partner list on the
        // right needs a pet on the left.
        game.Press(Key.Escape).Click("left", beside: "pen3").Click("pet1").Click("放入兽栏");
        gallery.Save(game.Click("right", beside: "pen3"), "PetCreateUI-partner");
    }
}
