/*
 * Checks the bonuses that worn sets and the codex add to the character, and how the forge screens
 * present sets and furnaces. The ForgeTest base supplies the running Game, the Forge manager and
 * Wear, which dresses the current loadout with a number of pieces. The bonus tests move
 * m_curEquipIdx so that each set gets a loadout of its own and earlier sets stop counting. The
 * screen tests change the manager first and then open or switch a view to read the result.
 */
using SkiaSharp;

namespace Qingya.Tests.Gear;

/// <summary>Set bonuses, the codex, and the lists of furnaces and soul stones.</summary>
public sealed class SetAndFurnaceTests : ForgeTest
{
    [Fact]
    public void Each_stage_of_every_set_reaches_the_character_with_its_last_piece_and_only_in_its_loadout()
    {
        foreach (var set in Cfg.Instance.TaoZhuang.DataList)
        {
            // Each set is worn under its own index, so pieces left on by an earlier set would show
            // up as a non-zero share below.
            Forge.m_curEquipIdx = set.Id;
            foreach (var (pieces, type, value) in new[]
            {
                (set.ANum, (AttrType)set.Ains, set.AinsValue), (set.BNum, (AttrType)set.Bins, set.BinsValue),
            })
            {
                // One piece short must give 0, and the last piece the full value. For the second
                // stage this presumes that the first stage grants a different type.
                Wear(set.Id, pieces - 1);
                var (share, total) = (Forge.GetInsByType(type), AttrCalculator.GetAttrValue(type));
                Wear(set.Id, pieces);

                Assert.Equal((0, value), (share, Forge.GetInsByType(type)));
                // The forge's own sum is not enough: the character's total has to move too, which
                // exposes a bonus type that the calculation ignores.
                Assert.True(AttrCalculator.GetAttrValue(type) != total, $"{set.Name} does nothing for {type}.");
            }
        }
    }

    [Fact]
    public void A_codex_entry_counts_once_all_its_sets_were_worn_complete_and_recorded()
    {
        var entry = Cfg.Instance.TuJian.DataList[0];
        Game.Click("图鉴");
        foreach (var set in entry.TzId)
        {
            // Asked before each set is recorded, so the entry must still be unfinished when just
            // its last set is missing.
            Assert.False(Forge.HasValTJ(0));
            Wear(set, NewEquipManager.GetTaoZhuangMaxNum(set) - 1);
            Assert.Equal("当前无套装", Game.Click("激活").LastToast);
            Wear(set, NewEquipManager.GetTaoZhuangMaxNum(set));
            Assert.Equal("激活成功", Game.Click("激活").LastToast);
            Forge.m_curEquipIdx++;
        }

        // The index has moved past the last loadout dressed here, so no set bonus mixes in and the
        // sum is the codex value alone.
        Assert.Equal(entry.InsValue, Forge.GetInsByType((AttrType)entry.Ins));
    }

    [Fact]
    public void The_furnace_list_shows_uses_against_the_next_power_of_ten_and_leaves_out_spent_furnaces()
    {
        var rows = Cfg.Instance.QiLu.DataList;
        // Pairs the first four furnaces with their uses: -1 reads as ∞, 37 as 37/100, 100 as
        // 100/1000 because the limit must lie above the count, and 0 hides the furnace.
        foreach (var (row, uses) in rows.Zip([-1, 37, 100, 0]))
        {
            Forge.AddLuzi(row.Id, uses);
        }

        Game.Click("器炉");

        Assert.All(["∞", "37/100", "100/1000"], uses => Assert.Contains(uses, Game.Texts));
        Assert.False(Game.Sees(rows[3].Name));
        Game.Click("使用", beside: rows[2].Name);
        Assert.Equal((rows[2].Id, false, true), (Forge.GetCurLuzi(), Game.IsOpen<QiLuUI>(), Game.Sees(rows[2].Name)));
    }

    [Fact]
    public void A_set_worn_in_part_lights_only_the_stages_it_has_reached()
    {
        // Needs a gap of at least two between the stages, so that BNum - 1 pieces lie beyond the
        // first stage and short of the second. Stages at 2 and 4, for example, would mean wearing
        // 3.
        var set = Cfg.Instance.TaoZhuang.DataList.First(row => row.ANum < row.BNum - 1);
        Wear(set.Id, set.BNum - 1);

        Game.Click("配装二").Click("配装一");
        Assert.True(Game.Sees($"{set.Name}({set.BNum - 1}/{set.BNum})"));
        Assert.Equal((new SKColor(0, 140, 255), 128), (Stage(set.ANum).Color, Stage(set.BNum).Color.Alpha));
        Game.Click("slot0");
        Assert.True(Game.Sees("(已激活)") && Game.Sees("(未激活)"));

        // Finds a stage's line by its leading piece count among the active labels, and throws if
        // there is none.
        Label Stage(int pieces) => Game.Stage.Descendants<Label>()
            .First(label => label.Active && label.PlainText.StartsWith($"({pieces}):", StringComparison.Ordinal));
    }

    [Fact]
    public void The_basic_furnace_appears_with_the_first_forging_and_a_load_restores_it_only_when_missing()
    {
        Assert.False(Game.Click("器炉").Sees("∞"));
        Forge.CreateEquip();
        Assert.True(Game.Press(Key.Escape).Click("器炉").Sees("∞"));

        // The unlimited count of -1 comes back unchanged, so loading does not overwrite a furnace
        // that is present. Once the entry is removed, the next load grants it with 100 uses.
        Assert.Equal(-1, Game.Restart().Get<NewEquipManager>().m_luzi[NewEquipManager.BasicFurnace]);
        Forge.m_luzi.Remove(NewEquipManager.BasicFurnace);

        Assert.Equal(100, Game.Restart().Get<NewEquipManager>().m_luzi[NewEquipManager.BasicFurnace]);
    }
}
