/*
 * Plays one level 60 game through the reward screens and saves a picture at each stop. State is
 * set through managers or gifts before the screen that shows it opens, and Escape leaves a screen
 * before the next click. Each step continues the same game, so the order matters.
 */
namespace Qingya.Tool;

/// <summary>The sign-in, the draws and their video, the wheel, the sticks, the titles and the stories.</summary>
internal sealed class RewardShots : IShots
{
    public void Take(Gallery gallery)
    {
        using var game = BattleShots.Adventurer().AtLevel(60);
        game.Get<DailyManager>().signDays = 6;
        gallery.Save(game.Click("签到"), "QianDaoUI");
        gallery.Save(game.Click("btnSign").Run(2), "QianDaoUI-signed");

        TakeDraws(game.Press(Key.Escape), gallery);

        game.Press(Key.Escape).Give(ItemIds.WheelTicket, 86_000).Click("地图").Click("仙城").Click("转盘");
        gallery.Save(game.Click("抽取").Run(2).Click("抽取").Run(3), "ChouJiangUI");
        gallery.Save(game.Click("灵晶盘"), "ChouJiangUI-paid");

        gallery.Save(game.Press(Key.Escape).Click("家园").Click("抽签"), "ChouqianUI-empty");
        gallery.Save(game.Click("求签").Run(3), "ChouqianUI");

        var titles = game.Get<ChengJiuManager>();
        titles.UpCj(2, 1);
        titles.AddSpecialChengHao(17, 1);
        gallery.Save(game.Press(Key.Escape).Click("成就"), "ChengJiuUI-new");
        gallery.Save(game.Click(Cfg.Instance.ChengJiu.Get(2).Name[1]), "ChengJiuUI");
        gallery.Save(game.Click(Cfg.Instance.ChengJiu.Get(17).Name[0]), "ChengJiuUI-granted");
        gallery.Save(game.Press(Key.Escape).Click("小说"), "XiaoShuoUI");
    }

    private static void TakeDraws(TestGame game, Gallery gallery)
    {
        foreach (var pool in CardPool.All)
        {
            // The amounts differ by pool: an Id of 1 gives 7 tickets and 17 on the counter.
            game.Give(pool.Ticket, 12 - (5 * pool.Id)).Give(pool.Counter, 8 + (9 * pool.Id));
        }

        gallery.Save(game.Click("寻宝").Click("视频领券").Run(2), "VideoCard");
        gallery.Save(game.WatchVideo().Run(2), "ChouKaUI");
        gallery.Save(game.Press(Key.Escape).Click("探宝"), "NewChouLingBaoUI-empty");
        // The scripted value lies above the range of a whole-number draw, so the next one is
        // clamped to its highest result, max - 1; later draws are seeded again.
        game.Random.Script(int.MaxValue);
        gallery.Save(game.Click("唤灵").Run(2), "NewChouLingBaoUI");
    }
}
