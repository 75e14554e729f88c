/*
 * Plays two clients, a and b, against one test server, and checks what one player does on the
 * other's screen or after a reload. The steps of the fact share the server and both games and must
 * run in their order: the chat line from Meet, the team from FightTheCampBoss, the seat from
 * TakeASeat and the balance from PayAndSpend are all looked for again once the server has
 * restarted. Lock comes last because it shuts b out. The static helpers return the game they
 * steer, so that clicks can be chained from a known place.
 */
using cfg.item;
using Qingya.Server;

namespace Qingya.Tests.Journeys;

/// <summary>Two real games and the real server over loopback, through a day of playing together.</summary>
public sealed class OnlineJourney : IDisposable
{
    private const string NameA = "青云";
    private const string NameB = "白露";

    private readonly TestServer server = new();
    private readonly TestGame a;
    private readonly TestGame b;

    public OnlineJourney()
    {
        a = TestGame.NewCharacter(server.NewDevice(isDeveloper: true), NameA);
        b = server.NewPlayer(NameB);
    }

    private static YuWaiCfg Realm => Cfg.Instance.YuWai.Get(1);

    private static YuWaiBossCfg Seat => JieYuManager.SeatAt(Realm.Id, 1);

    [Fact]
    public void Two_players_meet_team_up_compete_and_outlast_a_restart_of_the_server()
    {
        LogIn();
        Meet();
        RedeemACode();
        var balance = PayAndSpend();
        FightTheCampBoss();
        TakeASeat();
        RestartTheServer(balance);
        RestoreFromTheCloud();
        Lock();
    }

    public void Dispose()
    {
        // The games go before the server they are connected to.
        b.Dispose();
        a.Dispose();
        server.Dispose();
    }

    /// <summary>Takes the map's way to the camp boss, which asks for two days of play and the third realm.</summary>
    private static TestGame EnterCamp(TestGame game)
    {
        // Two days are 172,800 seconds. The level is raised to 21 at least, and Math.Max keeps a
        // player who is already higher, as a is after the boss fight, from dropping back.
        game.Get<AccountManager>().m_registDay = (float)TimeSpan.FromDays(2).TotalSeconds;
        return Home(game.AtLevel(Math.Max(game.Player.m_curIv, 21))).Click("地图").Click("历练").Click("首领");
    }

    private static TestGame Home(TestGame game)
    {
        // Screens may lie on top of one another, so it goes on closing until no close button can
        // be clicked.
        while (game.CanClick("关闭"))
        {
            game.Click("关闭");
        }

        return game;
    }

    private static TestGame EnterRealm(TestGame game) => Home(game).Click("域外").Click("前往", beside: Realm.Name);

    private static void Shows(TestGame game, params string[] texts) =>
        Assert.All(texts, text => Assert.Contains(text, game.Texts));

    private void LogIn()
    {
        Assert.NotEqual(a.AccountId, b.AccountId);
        foreach (var game in new[] { a, b })
        {
            Shows(game.Click("设置"), "已连接服务器");
            Assert.Equal($"{game.AccountId}", game.Find<StatSlot>("道友编号").Text);
            Home(game).Run(61).Sync();
        }
    }

    private void Meet()
    {
        // The # in the operator's text comes out as a line break on the player's screen.
        server.Operator.Settings.Announcement = "山门重开#诸君请进";
        Shows(a.Click("公告"), "山门重开\n诸君请进");
        var board = Home(a).Click("天榜").Screen<TianBangUI>();
        a.Stage.LayOut();
        var listed = board.Descendants<Label>().Where(label => label.Name == "name").Select(label => label.Text);
        Assert.Equivalent(new[] { NameA, NameB }, listed, strict: true);
        Shows(a.Click(NameB), $"{NameB}({b.AccountId})");

        b.Click("聊天");
        // Player b has the chat open before the message is sent, and needs a Sync to see it.
        Home(a).Click("聊天").Type("说点什么（十字以内）", "道友请留步").Click("发送");
        Shows(b.Sync(), NameA, "道友请留步");
    }

    private void RedeemACode()
    {
        server.Operator.AddGiftCode(new GiftCode { Code = "青崖", ItemId = ItemIds.WorldSeed, Count = 3 });
        Home(a).Click("设置").Type("输入兑换码", "青崖").Click("兑换");
        Assert.Equal(3, a.Count(ItemIds.WorldSeed));
        // The wrong code is tried after the good one, so the refusal concerns the code itself.
        Assert.Equal("无效兑换码", a.Type("输入兑换码", "白崖").Click("兑换").LastToast);
    }

    private int PayAndSpend()
    {
        var price = TalentRoll.Kinds.First(roll => roll.ChargedByServer).Price;
        // The pack pays for two rolls at least. A second roll could thus be afforded, and would
        // show up in the balance instead of being refused for want of money.
        var pack = PaidGoods.CurrencyPacks.First(row => row.Num >= 2 * price);
        // The same order number is delivered twice and must be credited once, so the balance is
        // pack.Num and not double that.
        var shop = a.PayFor(pack.Id, "order-1").PayFor(pack.Id, "order-1").Get<OnlineShopManager>();
        Assert.Equal(pack.Num, shop.m_moneyNum);

        // The confirmation, sent once more, must not roll another talent.
        Home(a).Click("天赋").Click("逆天").Click("替换");
        shop.CostSuccess();
        Assert.Equal((false, pack.Num - price), (a.CanClick("替换"), shop.m_moneyNum));
        return shop.m_moneyNum;
    }

    private void FightTheCampBoss()
    {
        EnterCamp(a).Click("阵营世界").Click("正道");
        a.Click("我的队伍").Type("队伍名称", "青崖双璧").Type("设定密令", "松风").Click("创建");
        Shows(EnterCamp(b).Click("我的队伍").Type("队伍密令", "松风").Click("加入"), "(2/4)");
        Shows(a.Sync(), "(2/4)", NameB);

        // Strong enough for the boards and for a seat.
        a.Player.m_otherGen = a.Player.m_otherNaiLi = a.Player.m_otherTiZhi = 20_000;
        // The clock moves by the gap between the server's time and its noon: at 09:00 that is
        // three hours forward.
        a.AtLevel(Realm.LimitMinLv).SkipClock(server.Clock.Now.Date.AddHours(12) - server.Clock.Now);
        // The fight is meant to be lost; the damage dealt up to then is what the board ranks.
        EnterCamp(a).Click("挑战").RunUntil(() => a.Toasts.Contains("挑战失败")).Run(61).Sync();
        var damage = a.Get<AccountManager>().m_saveDamage / ServerConnection.DamageUnit;
        Shows(EnterCamp(a).Click("伤害排行"), $"{damage}万", "我的排名:1    队伍排名:1");

        var firstPlaces = Cfg.Instance.BossReward.DataList.Where(band => band.LimitLv == 1).ToList();
        // The expected counts are worked out before the claim, as what is held plus one reward.
        // The second claim is refused, and the last comparison shows that it paid nothing.
        var expected = firstPlaces.Select(band => a.Count(band.RewardItem[0]) + band.RewardNum[0]).ToList();
        Assert.Equal("领取成功", a.Click("领取奖励").LastToast);
        Assert.Equal("已领取", a.Click("领取奖励").LastToast);
        Assert.Equal(expected, firstPlaces.Select(band => a.Count(band.RewardItem[0])));
    }

    private void TakeASeat()
    {
        EnterRealm(a).Click("BattleBtn", beside: Seat.BossName);
        a.RunUntil(() => a.Get<JieYuManager>().m_IsSuccess).Run(2.1).Sync();
        Shows(EnterRealm(a), "自己", $"{Seat.Rate}/h");
        Shows(EnterRealm(b.AtLevel(Realm.LimitMinLv)), NameA, "0/h");

        // One hour at the seat's rate yields exactly Rate, which the slot must show.
        EnterRealm(a.SkipClock(TimeSpan.FromHours(1)));
        Assert.Equal($"{Seat.Rate}", a.Find<StatSlot>(CSString.WuDaoDian).Text);
    }

    private void RestartTheServer(int balance)
    {
        server.Stop();
        // Both games must have noticed the loss before the server starts again; otherwise the
        // second wait could be met by the old connection state.
        Array.ForEach([a, b], game => game.Await(() => !game.Get<AccountManager>().isOnline));
        server.Start();
        Array.ForEach([a, b], game => game.Await(() => game.Get<AccountManager>().isOnline));

        Shows(Home(b).Click("聊天"), "道友请留步");
        Shows(EnterCamp(b).Click("我的队伍"), "(2/4)");
        Shows(EnterRealm(a), "自己");
        // With the local balance wiped, the mall can show the right sum only if the server
        // supplies it.
        a.Get<OnlineShopManager>().m_moneyNum = 0;
        Shows(Home(a).Click("地图").Click("仙城").Click("商城"), $"灵晶:{balance}");
    }

    private void RestoreFromTheCloud()
    {
        var stones = Home(a).Click("设置").Count(BagItemType.灵石);
        // All the stones are spent after the upload, so getting them back proves that the stored
        // save was loaded. The restored game quits, and the count is read after a restart.
        a.Click("上传存档").Bag.CostItem(BagItemType.灵石, stones);
        Assert.Equal(("加载存档成功", true), (a.Click("取回存档").LastToast, a.Runtime.HasQuit));
        Assert.Equal(stones, a.Restart().Count(BagItemType.灵石));

        var number = $"{a.AccountId}";
        // Entering a's number on b must not lead to a quit, which is how the successful restore
        // above ended.
        Home(b).Click("设置").Type("transferId", number).Click("转移");
        Assert.False(b.Runtime.HasQuit);
    }

    private void Lock()
    {
        server.Operator.SetModerator(TestServer.Row, a.AccountId);
        Home(a.Restart()).Click("天榜").Click(NameB).Click("封禁");

        // The lock reaches b with the Sync, and then blocks a click on the outer realms.
        Assert.Equal("账号被封禁！", Home(b.Sync()).Click("域外").LastToast);
        Assert.True(b.Find<Picture>("lock").Active);
    }
}
