/*
 * Covers the two things a pet can wear: equipment pieces that drop, are compared and swapped, and
 * bloodlines that are evolved, rerolled and moved between pets. Loose pieces live in the manager's
 * m_petEquip list and leave it while worn, so the order of that list tells which piece a click
 * reached. A bloodline and its wearer point at each other, through petKey and m_xueMai, and both
 * sides must change together. Pinned or scripted draws make the random results exact.
 */
namespace Qingya.Tests.Gear;

/// <summary>Pet equipment and bloodlines.</summary>
public sealed class PetGearTests : PetTest
{
    [Fact]
    public void Drops_need_a_deployed_pet_and_stop_at_the_limit_or_a_discarded_quality()
    {
        // Nobody is deployed yet, so none of the five drops is kept.
        Pets.AddPetEquip(jie: 1, pos: 0, num: 5);
        Assert.Empty(Pets.m_petEquip);

        Pets.GoBattlePet(First.m_key);
        Show(First).Click("pos0").Click("绿品").Click("蓝品").Click("蓝品");
        Pets.AddPetEquip(jie: 1, pos: 0, num: 500);
        // Position 0 is full by now, yet position 1 still receives pieces, so the limit applies to
        // each position separately.
        Pets.AddPetEquip(jie: 1, pos: 1, num: 20);

        Assert.Equal(PetManager.LoosePieceLimit, Pets.GetEquipNumByPos(0));
        Assert.NotEqual(0, Pets.GetEquipNumByPos(1));
        Assert.DoesNotContain(Pets.m_petEquip, piece => piece.m_quality == 2);
        Assert.Contains(Pets.m_petEquip, piece => piece.m_quality == 3);
    }

    [Fact]
    public void A_dropped_piece_rolls_from_half_its_maximum_and_the_tier_counts_half_as_much_for_attack()
    {
        Pets.GoBattlePet(First.m_key);
        // The affix ranges come from the row of the player's level, here 30, and not from the
        // pet's.
        var row = Cfg.Instance.PetEquipIns.Get(Game.AtLevel(30).Get<PlayerManager>().m_curIv);

        // A blue piece, then the lowest attack, the highest defence and the lowest health.
        Game.Random.Script(500, 0, 1e9, 0);
        Pets.AddPetEquip(jie: 3, pos: 1, num: 1);

        var piece = Pets.m_petEquip.Single();
        var (attack, defence, health) = (Max(row.Atk, 0.1), Max(row.Def, 0.2), Max(row.Hp, 0.2));
        Assert.Equal((2, 30, 1), (piece.m_quality, piece.m_lv, piece.m_pos));
        // The lowest draws give half the maximum. The highest gives the maximum less one, because
        // the upper bound is exclusive.
        Assert.Equal(
            [(PetIns.ATK, attack / 2, attack), (PetIns.DEF, defence - 1, defence), (PetIns.HP, health / 2, health)],
            piece.Affixes);

        // For a table value of 100 at quality 2 and tier 3, attack gives 100 × (1 + 0.4 + 0.3) +
        // 100 = 270, and defence or health 100 × (1 + 0.4 + 0.6) + 100 = 300.
        static int Max(int value, double perTier) => (int)((value * (1 + (0.2 * 2) + (perTier * 3))) + value);
    }

    [Fact]
    public void Pieces_are_compared_swapped_discarded_and_taken_off()
    {
        var (weak, strong, junk) = (Piece(attack: 5), Piece(attack: 9), Piece(attack: 1));
        Pets.m_petEquip.AddRange([weak, strong, junk]);

        // The first click on piece0 reaches weak. Wearing it removes it from the list, so the
        // second reaches strong, which is then compared with the worn piece.
        Show(First).Click("pos2").Click("piece0").Click("装备").Click("piece0");
        Assert.Equal(["↓", "↑"], Game.Texts.Where(text => text is "↑" or "↓"));

        Game.Click("装备");
        // Swapping returns the worn piece to the end of the loose list, which makes junk the next
        // piece0.
        Assert.Equal([junk, weak], Pets.m_petEquip);
        Assert.Equal(9, First.GetAttrEquip(PetIns.ATK));

        Game.Click("piece0").Click("丢弃").Press(Key.Escape).Click("pos2").Click("卸下");
        Assert.Equal([weak, strong], Pets.m_petEquip);
        Assert.Null(First.GetEquipByPos(2));
    }

    [Fact]
    public void Evolving_spends_fifty_points_on_a_copy_from_the_range_and_the_last_quality_cannot()
    {
        var bloodline = Awakened(1, points: 50);
        var final = Awakened(Cfg.Instance.PetXueMai.DataList[^1].Id, points: 50);
        var gained = Cfg.Instance.PetXueMai.Get(bloodline.Row.Jinhua[3]);
        // Pinning the draw at 1 makes the evolution land on entry 3 of Jinhua, the row looked up
        // above.
        Game.Random.Pinned = 1;

        Show(First).Click("血脉").Click("进化");
        Assert.Equal((0, "获得:" + gained.Name, true), (bloodline.m_val, Game.LastToast, Game.Sees(gained.Name)));

        Game.Click("进化");
        Assert.Equal(("资源不足", 1), (Game.LastToast, Pets.GetXueMai(gained.Id)!.m_val));
        // This bloodline holds 50 points as well, so its button is disabled for being last and not
        // for lack of points.
        Assert.False(Game.Click($"blood{final.idx}").CanClick("进化"));
    }

    /// <summary>
    /// At full luck the share is 0.5 plus 0.01 per earlier try, capped at 1: 25 tries give 0.75,
    /// and 90 would give 1.4 but stop at 1. With no tries, the lowest luck gives half of the best,
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.25)]
    [InlineData(0, 1, 0.5)]
    [InlineData(25, 1, 0.75)]
    [InlineData(90, 1, 1)]
    public void The_best_reroll_grows_with_each_try_up_to_the_cap(int tries, double luck, double shareOfCap)
    {
        var bloodline = Awakened(1, points: 20);
        (bloodline.m_refreshNum, Game.Random.Pinned) = (tries, luck);

        // Twenty points pay for a single reroll, so the second click is refused and the try count
        // grows by one.
        Show(First).Click("血脉").Click("洗炼").Click("洗炼");

        Assert.Equal((int)(bloodline.Row.Naili * shareOfCap), bloodline.m_naili);
        Assert.Equal((tries + 1, 0, "资源不足"), (bloodline.m_refreshNum, bloodline.m_val, Game.LastToast));
    }

    [Fact]
    public void A_bloodline_is_taken_off_the_pet_that_wears_it_and_a_new_one_frees_the_old()
    {
        var (theirs, mine) = (Awakened(1), Awakened(2));
        Pets.WearXueMai(Second, theirs);
        Pets.WearXueMai(First, mine);

        Show(First).Click("血脉").Click("卸下");
        // The page belongs to First but shows bloodline 1, so it is Second who loses it while
        // First keeps bloodline 2.
        Assert.Equal((2, -1, -1), (First.m_xueMai, Second.m_xueMai, theirs.petKey));

        Game.Click("佩戴");
        Assert.Equal((1, First.m_key, -1), (First.m_xueMai, theirs.petKey, mine.petKey));
    }

    private static PetEquipUnit Piece(int attack) =>
        new() { m_pos = 2, m_quality = 1, m_insA = (int)PetIns.ATK, m_insValA = attack, m_insMaxA = 10 };

    /// <summary>
    /// Replaces the manager's entry and returns the same object, so a test sees later changes
    /// through its own reference.
    /// </summary>
    private PetXueMaiUnit Awakened(int id, int points = 0) =>
        Pets.m_xuemai[id] = new() { idx = id, isCreate = true, m_val = points };
}
