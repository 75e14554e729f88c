/*
 * Plays the forge as one long story on a single game: forging, reforging, raising the forge and a
 * position, completing a set, and returning after an absence. The steps build on one another,
 * since the supplies pay for the later ones and LeaveAndReturn checks the levels, furnace and set
 * that the earlier ones left behind. Rows for the furnace and the stone come from the config and
 * are shared as fields. Where chance decides, the steps either script the draw or repeat until the
 * wanted piece appears.
 */
using cfg.item;

namespace Qingya.Tests.Journeys;

/// <summary>From the first forged piece to a recorded set, and back after a time away, by clicks alone.</summary>
public sealed class ForgeJourney : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter(new TestDevice { IsDeveloper = true });
    private readonly QiLuCfg furnace = Cfg.Instance.QiLu.DataList[1];
    private readonly BagCfg stone = Cfg.Instance.Bag.DataList.First(row => row.Type == (int)ItemType.TaoZhuang);

    private NewEquipManager Forge => game.Get<NewEquipManager>();

    private int Power => game.Player.m_battlePower;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_smith_forges_a_set_and_finds_it_all_there_on_returning()
    {
        TakeSupplies();
        ForgeAndReforge();
        RaiseTheForgeAndAPosition();
        CompleteASet();
        LeaveAndReturn();
    }

    private void TakeSupplies()
    {
        game.Click("调试").Type("角色等级", "10").Click("设置境界");
        var strengthening = Cfg.Instance.QiangHua.Get(1).NeedItem;
        int[] supplies =
            [.. Forge.LevelRow.CostItem, .. strengthening, ItemIds.ForgeSpeedUp, ItemIds.Reforge, stone.Id];
        // The two cost lists may name the same item, which then needs adding only once.
        foreach (var item in supplies.Distinct())
        {
            game.Type("物品编号", $"{item}").Click("添加物品");
        }

        // Brings the power up to date with the new level, so that the rise measured in the next
        // step comes from the piece put on.
        game.Press(Key.Escape).Screen<MainUI>().CalcBattlePower();
    }

    private void ForgeAndReforge()
    {
        var bare = Power;
        Assert.True(game.Click("炼器").Click("打造").Sees("套装:无"));
        Assert.True(game.Click("穿上").Sees("lv.10"));
        Assert.True(Power > bare);
        var piece = Assert.Single(Forge.m_equipData[0].Values);

        Assert.Equal(2, game.Click("打造").Click("舍弃").Count(ItemIds.EquipScrap));
        // The second loadout is still empty, and switching back shows that the first kept its
        // piece.
        Assert.False(game.Click("配装二").Sees("lv.10"));
        Assert.True(game.Click("配装一").Sees("lv.10"));

        game.Click($"slot{piece.m_pos}").Click("重铸");
        Assert.True(game.Sees("是否花费铸剑石*20重铸属性!"));
        // Fixes the reforge's draws at zero, which gives half the maximum, rounded down: for a
        // maxB of 101 the label reads 50/101.
        game.Random.Script(0, 0, 0);
        Assert.True(game.Click("确认").Sees($"{piece.maxB / 2}/{piece.maxB}"));
        game.Press(Key.Escape);
    }

    private void RaiseTheForgeAndAPosition()
    {
        game.Click("升级").Click("开始升级");
        // Speeds up until the button goes dead, which is how the end of the raise shows.
        while (game.CanClick("加速"))
        {
            game.Click("加速");
        }

        Assert.True(game.Sees("当前 2级") && game.Sees($"{Util.GetEquipRate(0, 3)}%"));

        game.Press(Key.Escape).Click("强化").Click("鞋履").Random.Script(0);
        Assert.Contains("+2", game.Click("强化").Texts);
        game.Press(Key.Escape);
    }

    private void CompleteASet()
    {
        var item = Cfg.Instance.Bag.DataList.First(row => row.Type == (int)ItemType.QiLu && row.Value1 == furnace.Id);
        // The furnace must be unlocked by using its item before it can be chosen below.
        game.Give(item.Id, 1).Click("角色").Click("背包").Click($"item{item.Id}").Click("usebtn").Press(Key.Escape);
        game.Click("炼器").Click("器炉").Click("使用", beside: furnace.Name);
        game.Click("魂石").Click("使用", beside: stone.Name).Press(Key.Escape);
        Assert.True(game.Sees(furnace.Name) && game.Sees(stone.Name));

        var set = Cfg.Instance.TaoZhuang.Get(stone.Value3[0]);
        // Wears pieces of the set and discards others until the label is full, for example (4/4)
        // for a set of four. If 99 tries do not suffice, the activation below fails the test.
        for (var tries = 0; tries < 99 && !game.Sees($"{set.Name}({set.BNum}/{set.BNum})"); tries++)
        {
            var offered = game.Click("打造").Find<Column>("新装备").Descendants<Label>();
            game.Click(offered.Any(label => label.Text.StartsWith(set.Name, StringComparison.Ordinal)) ? "穿上" : "舍弃");
        }

        Assert.Equal("激活成功", game.Click("图鉴").Click("激活").LastToast);
        Assert.Equal("套装已激活", game.Click("激活").LastToast);
        game.Press(Key.Escape);
    }

    private void LeaveAndReturn()
    {
        var attack = Forge.GetInsByType(AttrType.ATK);
        // Read before the click, at level 2. The extra ten minutes make sure the raise ends during
        // the absence, so level 3 is expected on return.
        var away = TimeSpan.FromSeconds(Forge.LevelRow.NeedTime) + TimeSpan.FromMinutes(10);
        game.Click("升级").Click("开始升级").Restart(away).Run(1);

        Assert.Equal((3, 2, furnace.Id), (Forge.m_createEquipLv, Forge.GetQhLv(3), Forge.GetCurLuzi()));
        Assert.Equal((attack, -1), (Forge.GetInsByType(AttrType.ATK), Forge.m_curUseHunShi));
        Assert.Equal([stone.Value3[0]], Forge.m_tzTuJian);
    }
}
