/*
 * Checks what players learn about one another through the server: reported statistics, ranking
 * lists, player cards and chat. A figure travels by Report from one game to the server, and from
 * there into a ranking or card when the screen is opened. The card test therefore runs two games
 * on one TestServer, while the others get by with a single game. Chat is tested both with lines
 * handed to ChatManager and with lines typed and sent.
 */
using Hostdb;

namespace Qingya.Tests.Online;

/// <summary>Statistics, rankings and chat.</summary>
public sealed class PlayersTests
{
    private const string ChatField = "说点什么（十字以内）";

    [Fact]
    public void The_statistics_name_the_first_of_the_strongest_pets_and_the_summary_the_second_slots()
    {
        using var game = TestGame.Online().GiveMoney(10_001);
        var pets = game.Get<PetManager>();
        pets.m_petData.Clear();
        // With no pets at all the report still has to carry the entry, as -1.
        Assert.Equal(-1, game.Report().Get<OnlineManager>().m_OnlineData[CSString.petConfig]);

        var (strong, weak) = (pets.CreateByPetJP(2, 50), pets.CreateByPetJP(3, 50));
        (strong.m_curLv, strong.m_posId, weak.m_posId) = (60, 1, 2);
        // The twin is a copy through JSON, so it is as strong as the original and comes later in
        // the list. Its flipped m_xingBie (1 - 0 = 1, 1 - 1 = 0) is what tells below which of the
        // two was reported.
        var twin = SaveJson.Read<PetUnit>(SaveJson.Write(strong))!;
        (twin.m_posId, twin.m_xingBie) = (PetUnit.NotDeployed, 1 - strong.m_xingBie);
        pets.m_petData.Add(twin);
        game.Report().Click("天榜").Click("灵宠");
        Assert.Contains($"{weak.GetBattlePower()}", game.Texts);

        game.Click("rank1");
        Assert.Equal(strong.m_xingBie, game.Get<OnlineManager>().m_otherData[CSString.petXing]);
        // The player holds 10_001, and others see that as "10000+" rather than the exact sum.
        Assert.All([Cfg.Instance.Pet.Get(2).Name, "10000+"], text => Assert.Contains(text, game.Texts));
        Assert.False(game.CanClick("封禁"));
    }

    [Fact]
    public void Rankings_come_from_the_cache_until_it_expires_except_for_a_moderator()
    {
        using var game = TestGame.Online();
        // Opens the ranking, closes it again so that the next call starts from the same screen,
        // and returns the level in first place.
        int RankedLevel() => game.Click("天榜").Press(Key.Escape).Get<OnlineManager>().m_lvData[0].Level;

        game.AtLevel(5).Report();
        Assert.Equal(5, RankedLevel());
        game.AtLevel(6).Report();
        Assert.Equal(5, RankedLevel());
        game.Get<AccountManager>().m_isGm = true;
        // The moderator's look also renews the cache: after the flag is cleared, the ranking shows
        // this 6 and not the older 5, although 7 has been reported by then.
        Assert.Equal(6, RankedLevel());

        game.AtLevel(7).Report().Get<AccountManager>().m_isGm = false;
        Assert.Equal(6, RankedLevel());
        game.Run(OnlineManager.RankLifetime).Sync();
        Assert.Equal(7, RankedLevel());
    }

    [Fact]
    public void A_card_shows_the_other_players_figures_and_a_ranking_line_still_opens_the_statistics()
    {
        using var server = new TestServer();
        using var other = server.NewPlayer("白露");
        var (talent, title) = (Cfg.Instance.TianFu.DataList[^1], Cfg.Instance.ChengJiu.DataList[0]);
        // The talent list also holds 0 and int.MaxValue, and the card must open and show the
        // talent's name all the same.
        other.Get<TianFuMgr>().m_tianfu = [talent.Id, 0, int.MaxValue];
        other.Get<SkillMgr>().m_wuxingLv[2] = 7;
        other.Player.m_otherGen = 400;
        // AttrCalculator takes no player as an argument, so the figure is read here, after
        // m_otherGen is set and before the second game is created.
        var bones = (int)AttrCalculator.GetAttrValue(AttrType.GENGU);
        other.Get<OnlineManager>().AddOnlineDate(CSString.huanlingNum, 93);
        other.Get<OnlineUserDataManager>().RequestEquipCH(title.Name[0], title.Id, 0);
        other.Get<WorldManager>().JoinWorld(Camp.Wicked.Name, other.Device.Settings.CampPassphrase);
        other.Report();
        using var game = server.NewPlayer();

        game.Click("天榜").Click(Camp.Wicked.Name).Click("白露");

        string[] expected = [title.Name[0], $"根骨 {bones}", Elements.LevelText(7), talent.Name, "93"];
        Assert.All(expected, text => Assert.Contains(text, game.Texts));
        Assert.False(game.IsOpen<DongChaUI>());
        // Two presses of Escape lead back from the card to the ranking, where the same name now
        // opens the statistics instead of the card.
        Assert.True(game.Press(Key.Escape).Press(Key.Escape).Click("白露").IsOpen<DongChaUI>());
    }

    [Fact]
    public void Chat_reads_oldest_first_and_follows_the_newest_line()
    {
        using var game = TestGame.NewCharacter();
        var chat = game.Get<ChatManager>();
        static AccountData Line(int number) => new() { Name = "青云", OtherStr = $"第{number}句" };

        chat.ReceiveChatData([.. Enumerable.Range(1, 30).Select(Line)]);
        Assert.True(game.Sees("第30句"));
        chat.ReceiveOneChat(Line(31));

        game.Stage.LayOut();
        var shown = game.Screen<ChatUI>().Descendants<ListView<AccountData>>().Single().Descendants<Label>();
        var lines = shown.Where(label => label.Name == "Text").OrderBy(label => label.StageBox.Top);
        Assert.Equal(["第29句", "第30句", "第31句"], lines.Select(label => label.Text).TakeLast(3));
    }

    [Fact]
    public void A_chat_line_has_ten_characters_at_most_and_a_refused_one_stays_in_the_field()
    {
        using var game = TestGame.Online().Report().Click("聊天");

        Assert.Equal("十个字以内", game.Type(ChatField, "一二三四五六七八九十甲").Click("发送").LastToast);
        // The field accepts the eleventh character; the limit is applied on sending, and the
        // refused text stays there to be shortened.
        Assert.Equal(11, game.Find<TextField>(ChatField).Text.Length);
        Assert.Equal("包含非法字符", game.Type(ChatField, "你这白痴").Click("发送").LastToast);
        // The lone space must add no line, since a single message is expected below. The text
        // after it has exactly ten characters, the longest allowed, and is sent with Enter instead
        // of the button.
        game.Type(ChatField, " ").Click("发送").Type(ChatField, "一二三四五六七八九十").Press(Key.Enter).Sync();

        Assert.Equal("一二三四五六七八九十", Assert.Single(game.Get<ChatManager>().m_datas).OtherStr);
        Assert.Contains(game.Find<Row>("my").Descendants<Label>(), label => label.Text == "一二三四五六七八九十");
        Assert.Empty(game.Find<TextField>(ChatField).Text);
    }
}
