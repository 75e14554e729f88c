/*
 * Checks the strengthening of forge positions: how two draws decide an attempt, what is saved, and
 * when an attempt is refused. Scripted draws are placed relative to the table's own rates, so the
 * cases hold if those rates are retuned. Costs are handed out with Hold, and the outcome is read
 * from the manager, the last message and the remaining items.
 */
using cfg.item;

namespace Qingya.Tests.Gear;

/// <summary>Strengthening the forge's positions.</summary>
public sealed class StrengtheningTests : ForgeTest
{
    private const int Pos = 2;

    /// <summary>
    /// Failure at this row can cost a level, which gives the second draw something to decide.
    /// </summary>
    private static QiangHuaCfg Risky => Cfg.Instance.QiangHua.DataList.First(row => row.DeleLv > 0);

    /// <summary>
    /// The offsets are added to the two thresholds. A draw exactly on a threshold misses it, and
    /// one 0.1 below hits it.
    /// </summary>
    [Theory]
    [InlineData(-0.1, 0, 1, "强化成功")]
    [InlineData(0, 0, 0, "强化失败")]
    [InlineData(0, -0.1, -1, "装备降级")]
    public void Two_draws_decide_an_attempt(double pastSuccess, double pastLoss, int levels, string toast)
    {
        const float Bonus = 3;
        // Sets the level instead of adding to it: a position starts at 1, yet ends at Risky.Id
        // when an attempt changes nothing.
        Forge.AddQhLv(Pos, Risky.Id);
        Forge.AddQhFailLv(Pos, Bonus);
        Hold(Risky.NeedItem, Risky.NeedNum);
        Game.Random.Script(Risky.SuccessRate + Bonus + pastSuccess, Risky.DeleLv + pastLoss);

        Forge.Strengthen(Pos);

        Assert.Equal(toast, Game.LastToast);
        Assert.Equal([0, 0], Counts(Risky.NeedItem));
        // A second game on the same device, with the first still open, sees just what the attempt
        // itself has saved.
        using var afterCrash = new TestGame(Game.Device).Step().Enter();
        var saved = afterCrash.Get<NewEquipManager>();
        Assert.Equal((Risky.Id + levels, 1), (saved.GetQhLv(Pos), saved.GetQhLv(Pos + 1)));
        // Success clears the accumulated bonus; either kind of failure raises it by FailAdd.
        Assert.Equal(levels > 0 ? 0 : Bonus + Risky.FailAdd, saved.GetOtherQhSuccessRate(Pos));
    }

    [Fact]
    public void The_first_level_cannot_be_lost()
    {
        // A draw of 0 would lose a level at any positive chance, so what holds the level here is
        // the floor at 1.
        Game.Random.Pinned = 0;

        Forge.FailAt(Pos, Risky);

        Assert.Equal((1, "强化失败"), (Forge.GetQhLv(Pos), Game.LastToast));
    }

    [Fact]
    public void An_attempt_is_refused_unpaid_without_its_cost_or_at_the_top_level()
    {
        var top = Cfg.Instance.QiangHua.DataList[^1];
        Forge.AddQhLv(Pos, top.Id);
        Hold(top.NeedItem, top.NeedNum);

        Game.Click("强化").Click("强化");
        // The page opens on position 0, whose cost is not held; the items in hand are those of the
        // top row.
        Assert.Equal(("资源不足", 1), (Game.LastToast, Forge.GetQhLv(0)));
        Game.Click("衣甲").Click("强化");

        Assert.Equal(("已满级", top.Id, ""), (Game.LastToast, Forge.GetQhLv(Pos), Game.Find<Label>("nexLvTxt").Text));
        Assert.Equal(top.NeedNum[1], Game.Count(top.NeedItem[1]));
    }
}
