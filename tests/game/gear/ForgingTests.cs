/*
 * Checks NewEquipManager's forging: the rolls of a piece, its payment, soul stones, reforging, and
 * the timed upgrades of the forge. ForgeTest supplies a new character on the forge page and
 * helpers that stock materials. CreateEquip only rolls a piece, while Forge also takes the cost,
 * so tests of ranges use the first and tests of payment the second. Scripted draws are consumed in
 * order, so a changed order of rolls in the manager breaks these tests.
 */
namespace Qingya.Tests.Gear;

/// <summary>Rolling, paying for and reforging pieces, and raising the forge.</summary>
public sealed class ForgingTests : ForgeTest
{
    /// <summary>
    /// A draw this high ends at the top of whatever range it is applied to.
    /// </summary>
    private const double Highest = int.MaxValue;

    [Fact]
    public void Quality_strengthening_and_the_furnace_set_the_range_of_each_stat()
    {
        const int Pos = 3;
        var (furnace, strength) = (Cfg.Instance.QiLu.DataList[2], Cfg.Instance.QiangHua.DataList[4]);
        var basis = Cfg.Instance.NewEquipBase.DataList.Last(row => row.Pos.Contains(Pos));
        Game.AtLevel(40);
        Forge.AddQhLv(Pos, strength.Id);
        Forge.AddLuzi(furnace.Id, 5);
        Forge.m_curLuZi = furnace.Id;
        // The first draw is one above the top quality's threshold and gives quality 1; the second
        // is the position. Then Highest picks the last matching base row, 0 puts the first stat at
        // its lowest and the next Highest puts the second at its maximum.
        Game.Random.Script(((int)Forge.LevelRow.LevelA * 100) + 1, Pos, Highest, 0, Highest, 0, Highest, 0);

        var piece = Forge.CreateEquip();

        // 1.2 belongs to quality 1, and strengthening adds its percentage to it. The furnace
        // raises only the upper limit, so the lowest roll is half of this factor without it.
        var factor = 1.2 + (strength.AttrPercent / 100.0);
        var upper = factor + (furnace.Ins / 100.0);
        Assert.Equal((1, Pos, basis.Id, 40), (piece.m_quality, piece.m_pos, piece.m_id, piece.m_lv));
        Assert.Equal(factor * Util.GetBaseInsValueByType(basis.Attr1) / 2, piece.insvala, tolerance: 1);
        Assert.Equal(upper * Util.GetBaseInsValueByType(basis.Attr2), piece.maxB, tolerance: 1);
        Assert.Equal((piece.maxB, basis.OtherInsValue1 - 1), (piece.insvalb, piece.othInsVal));
        Assert.Equal(basis.Id, Util.GetEquipIconDataByDesId(piece.m_desId)!.LinkKey);
        // One of the furnace's five uses is spent.
        Assert.Equal(4, Forge.m_luzi[furnace.Id]);
    }

    [Fact]
    public void A_furnaces_last_use_rolls_in_the_basic_one_and_a_draw_of_zero_gives_the_top_quality()
    {
        var furnace = Cfg.Instance.QiLu.DataList[^1].Id;
        Forge.AddLuzi(furnace, 1);
        Forge.m_curLuZi = furnace;
        Game.Random.Pinned = 0;

        var (last, next) = (Forge.CreateEquip(), Forge.CreateEquip());

        // Equal maxima show that the furnace's bonus is already gone for the piece that takes its
        // last use.
        Assert.Equal((9, next.maxB), (last.m_quality, last.maxB));
        // The basic furnace is stored with -1 uses and does not run down.
        Assert.Equal((NewEquipManager.BasicFurnace, -1), (Forge.GetCurLuzi(), Forge.m_luzi[Forge.GetCurLuzi()]));
    }

    [Fact]
    public void A_forging_is_paid_whole_or_not_at_all_and_is_counted_and_saved_at_once()
    {
        var row = Forge.LevelRow;
        // One unit short of the second material, to prove that the first is not taken before the
        // whole cost is checked.
        Hold(row.CostItem, [row.CostNum[0], row.CostNum[1] - 1]);
        Assert.Null(Forge.Forge());
        Assert.Equal(("资源不足", row.CostNum[0]), (Game.LastToast, Game.Count(row.CostItem[0])));

        Game.Give(row.CostItem[1], 1);
        Assert.NotNull(Forge.Forge());
        Assert.Equal([0, 0], Counts(row.CostItem));
        // Starts a second game on the same device while the first is still running, so it sees
        // only what was already written to storage.
        using var afterCrash = new TestGame(Game.Device).Step().Enter();
        Assert.Equal(1, afterCrash.Get<OnlineManager>().m_OnlineData[CSString.dazaoNum]);
    }

    [Theory]
    [InlineData(2, true, true)]
    [InlineData(1, true, false)]
    [InlineData(0, false, false)]
    public void A_soul_stone_gives_a_set_only_while_one_is_held(int held, bool givesSet, bool staysSelected)
    {
        Hold(Forge.LevelRow.CostItem, Forge.LevelRow.CostNum);
        Game.Give(SoulStone.Id, held);
        Forge.m_curUseHunShi = SoulStone.Id;

        var piece = Forge.Forge()!;

        // A selected stone that is not held gives no set, which is stored as -1.
        Assert.Contains(piece.taozhuangId, givesSet ? SoulStone.Value3 : [-1]);
        // The selection survives as long as a stone is left and falls back to -1 once none is.
        Assert.Equal(staysSelected ? SoulStone.Id : -1, Forge.m_curUseHunShi);
        Assert.Equal(Math.Max(0, held - 1), Game.Count(SoulStone.Id));
    }

    [Theory]
    [InlineData(0, 1300)]
    [InlineData(1, 2599)]
    public void A_reforge_rolls_from_half_the_maximum_to_just_below_it_and_an_empty_slot_costs_nothing(
        double draw, int value)
    {
        // A maximum of 1 has no whole number from its half to just below it except 0, so the
        // second stat becomes 0 at either draw.
        var piece = new NewEquipUnit { m_pos = 2, maxA = 2600, insvala = 2600, maxB = 1, insvalb = 1 };
        Forge.ReplaceEquip(piece);
        Game.Give(ItemIds.Reforge, 39).Random.Pinned = draw;

        // Nothing is worn at position 1, so no material may be taken.
        Forge.Reforge(1);
        Assert.Equal(39, Game.Count(ItemIds.Reforge));
        Forge.Reforge(2);
        Forge.Reforge(2);

        Assert.Equal((value, 0, 0, 2600), (piece.insvala, piece.insvalb, piece.insvalc, piece.maxA));
        // A reforge costs 20: the first leaves 19 of the 39, and the second is refused. The
        // maximum stays at 2600 throughout.
        Assert.Equal((19, "资源不足"), (Game.Count(ItemIds.Reforge), Game.LastToast));
    }

    [Fact]
    public void An_upgrade_is_paid_once_and_can_be_sped_up_only_while_it_runs()
    {
        var row = Forge.LevelRow;
        // Twice the cost is held, so a second start would be affordable; the remaining half proves
        // it was not charged.
        Hold(row.NeedItem, row.NeedNum, times: 2);
        Game.Give(ItemIds.ForgeSpeedUp, 3);

        // Nothing is running yet, so this must not use up an item. One of the three is left at the
        // end.
        Forge.SpeedUpUpgrade();
        Forge.StartUpgrade();
        Forge.StartUpgrade();
        Assert.Equal((1, row.NeedTime), (Forge.m_createEquipLv, Forge.m_tarTime));
        Assert.Equal(row.NeedNum.Select(count => (long)count), Counts(row.NeedItem));

        // A speed-up takes off 60, which leaves 1. The second one finishes the upgrade, and -1
        // then marks that none is running.
        Forge.m_tarTime = 61;
        Forge.SpeedUpUpgrade();
        Assert.Equal((1, 1), (Forge.m_createEquipLv, Forge.m_tarTime));
        Forge.SpeedUpUpgrade();
        Assert.Equal((2, -1, 1), (Forge.m_createEquipLv, Forge.m_tarTime, Game.Count(ItemIds.ForgeSpeedUp)));
    }

    [Fact]
    public void An_upgrade_ends_in_play_or_offline_and_gives_one_level_however_long_the_absence()
    {
        Forge.m_tarTime = 0.5f;
        Assert.True(Game.Run(1).Sees("2级"));

        Forge.m_tarTime = 30;
        Forge.AddOfflineTime(600);
        // The first absence completes the upgrade with time to spare. The second finds none
        // running, so the level rises by one in all.
        Forge.AddOfflineTime(600);

        Assert.Equal((3, -1), (Forge.m_createEquipLv, Forge.m_tarTime));
    }

    [Fact]
    public void The_top_level_shows_no_next_one_and_takes_no_payment()
    {
        var top = Cfg.Instance.NewEquipRate.DataList[^1];
        Forge.m_createEquipLv = top.Id;
        // The level was set behind the screen's back, so the page is left and entered again to
        // show it.
        Game.Click("角色").Click("炼器").Click("升级");
        // The full price is held, so only the top level can be the reason for the refusal.
        Hold(top.NeedItem, top.NeedNum);

        Game.Click("开始升级");

        Assert.Equal(("已满级", false, false), (Game.LastToast, Forge.IsUpgrading, Game.Sees("下一级")));
        Assert.Equal(top.NeedNum[1], Game.Count(top.NeedItem[1]));
    }

    [Fact]
    public void The_comparison_marks_each_stat_and_blocks_everything_until_the_piece_is_decided()
    {
        // The position of the forged piece is random, so each one gets a worn piece with two stats
        // at 0 and the third at the maximum. The marks are then the same wherever the new piece
        // belongs.
        foreach (var pos in Enumerable.Range(0, NewEquipManager.Positions))
        {
            var worn = Forge.CreateEquip();
            (worn.m_pos, worn.insvala, worn.insvalb, worn.insvalc) = (pos, 0, 0, int.MaxValue);
            Forge.ReplaceEquip(worn);
        }

        // Materials for a second forging are held, so the button is blocked by the open decision
        // and not by the cost.
        Hold(Forge.LevelRow.CostItem, Forge.LevelRow.CostNum, times: 2);
        // Escape must not close the comparison, or the piece would be left undecided.
        Game.Click("打造").Press(Key.Escape);

        Assert.Equal(["up", "up", "down"], Marks("新装备"));
        Assert.Equal(["down", "down", "up"], Marks("当前装备"));
        Assert.All(["打造", "配装二", "角色"], control => Assert.False(Game.CanClick(control)));
        Assert.True(Game.Click("舍弃").CanClick("打造"));

        // Inactive labels are skipped, so only the arrows on display are compared.
        IEnumerable<string> Marks(string side) => Game.Find<Column>(side).Descendants<Label>()
            .Where(label => label is { Active: true, Name: "up" or "down" })
            .Select(label => label.Name);
    }
}
