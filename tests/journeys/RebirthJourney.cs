/*
 * Takes one level 120 character through the endless trial, the stele, a rebirth, destiny pages,
 * spirit roots and a secret art, then checks the lot after two reloads. LearnFromTheStele and
 * BeReborn return the ids of what they obtained, since these are not known beforehand, and the
 * fact compares them with the reloaded managers. The steps share one game and leave it on a screen
 * from which the next can click on.
 */
using Qingya.Tests.Battle;

namespace Qingya.Tests.Journeys;

/// <summary>From a new character through the trial, the stele, a rebirth and the arts.</summary>
public sealed class RebirthJourney
{
    [Fact]
    public void The_higher_arts_are_reached_by_clicks_and_outlast_two_absences()
    {
        using var game = Fighting.Truce().AtLevel(120);
        ClimbTheTrial(game);
        var art = LearnFromTheStele(game);
        var glyph = BeReborn(game);
        OpenDestinyAndRoots(game);
        // The target of the assignment is evaluated first, so the game runs 5.1 seconds before the
        // needed value is read and added. That pays for the insight clicked next.
        game.Run(5.1).Get<MiFaManager>().m_value += (long)game.Get<MiFaManager>().GetWuDaoNeedValue();
        game.Click("秘法").Click("参悟").Click("替换");
        var (position, secret) = game.Get<MiFaManager>().m_mifa.Single();
        var pattern = game.Get<MingGeManager>().GetMingGe(1, 0);

        // The second absence starts from what the first one loaded and saved, so a value lost in
        // either round shows.
        game.Restart(TimeSpan.FromHours(10)).Restart(TimeSpan.FromHours(10));

        var (rebirth, destiny) = (game.Get<ZhuanShengMgr>(), game.Get<MingGeManager>());
        // Ten floors were cleared and node 1 was raised once, which leaves 9 points of 10.
        Assert.Equal((2, 10, 9, 1), (rebirth.m_curLv, rebirth.m_curCeng, rebirth.m_curDian, rebirth.GetWuJinInsLv(1)));
        Assert.Equal((glyph, pattern), (rebirth.GetShenGeByPos(1, 0), destiny.GetMingGe(1, 0)));
        Assert.True(destiny.isUnlockMingGePage(1) && destiny.LingGenLv(3, 0) > 0 && XianDaoBei.IsKnown(art));
        Assert.Equal(secret.value, game.Get<MiFaManager>().m_mifa[position].value);
    }

    private static void ClimbTheTrial(TestGame game)
    {
        game.Click("地图").Click("历练").Click("无尽").Click("挑战10层");
        Assert.True(game.Sees("无尽:10") && !game.IsOpen<MapUI>());
        Assert.True(game.Win().Sees("无尽:20"));
        // The attack is read once the fight is idle, to be compared with the player of a fresh
        // fight after the upgrade.
        game.RunUntil(() => game.Fight().isIdle);

        var attack = game.Fight().player.GetAttrByType(AttrType.ATK);
        game.Click("地图").Click("历练").Click("无尽").Click("升级", beside: "node1").Press(Key.Escape);
        Assert.True(game.Idle(MapIds.First).Fight().player.GetAttrByType(AttrType.ATK) > attack);
    }

    private static int LearnFromTheStele(TestGame game)
    {
        game.Give(ItemIds.ImmortalIncome, 20_000).Click("仙界").Click("仙道碑").Click("领悟").Click("确定").Press(Key.Escape);
        // The stele does not say which art it gave, so the bag is searched for it. Single throws
        // if there is none, or more than one.
        var art = Cfg.Instance.XianShuBiao.DataList.Single(row => game.Count(row.ItemId) == 1).ItemId;
        game.Click("角色").Click("背包").Click($"item{art}").Click("使用").Press(Key.Escape);
        return art;
    }

    private static int BeReborn(TestGame game)
    {
        Assert.True(game.Click("地图").Click("家园").Click("转生").Sees("1阶"));
        // The click comes before the pin, and the pin is lifted after the win. With every roll
        // alike, the reward is a single kind of glyph, which Single relies on below.
        game.Click("挑战").Random.Pinned = 0;
        game.Win().Random.Pinned = null;
        Assert.True(game.Click("地图").Click("家园").Click("转生").Sees("2阶"));

        var (first, count) = game.Get<ZhuanShengMgr>().GetShenGeData().Single();
        // Needid of the glyph received is the id of the one it merges into.
        var merged = Cfg.Instance.ShenGe.Get(first).Needid;
        Assert.Equal(ZhuanShengMgr.GlyphsPerRebirth, count);
        game.Click("神格").Click("slot1-0").Click($"glyph{first}").Click("合成").Press(Key.Escape);
        game.Click($"glyph{merged}").Click("镶嵌").Press(Key.Escape).Press(Key.Escape).Press(Key.Escape);
        return merged;
    }

    private static void OpenDestinyAndRoots(TestGame game)
    {
        var slot = Cfg.Instance.MingGe.Get(1);
        // Enough stones for opening the slot and for one change of fate.
        game.Give(BagItemType.MingGeShi, slot.UnlockNum + slot.NeedNum).Give(BagItemType.修为, slot.NeedXw);
        // Tops the tokens up to exactly 6,666: a character holding 10 gets 6,656. The zero checked
        // after the unlocking then proves that the page took all of them.
        game.Give(ItemIds.FateToken, 6666 - game.Count(ItemIds.FateToken)).Click("修炼").Click("命格").Random.Script(0);
        game.Click("开启").Click("改命").Click("命盘二").Click("解锁此页");
        Assert.Equal(("解锁成功", 0L), (game.LastToast, game.Count(ItemIds.FateToken)));

        game.Press(Key.Escape).Give(Cfg.Instance.LingYun.DataList[0].ItemId, 10);
        game.Click("灵根").Click("获取灵韵").Click("全部分解").Press(Key.Escape).Click("火").Click("开启").Press(Key.Escape);
    }
}
