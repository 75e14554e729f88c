/*
 * Checks what players see of one another: rankings, statistics, chat, teams, camps and founded
 * worlds. Players report figures or send requests, and the tests compare the boards and pushes
 * that reach them or others. Accounts on a server get ids from 1 in the order of their first
 * login, which is why the tests can expect plain numbers as ids. Requests that break a rule are
 * mostly expected to get no answer, written as an empty Are.
 */
using Hostdb;
using Qingya.Protocol;

namespace Qingya.Tests.Server;

public sealed class CommunityTests : ServerTest
{
    /// <summary>
    /// Camps are joined through JoinWorld like founded worlds, but with this passphrase.
    /// </summary>
    private static readonly string CampKey = SharedSecrets.Default.CampPassphrase;

    /// <summary>
    /// One connection logs in as 52 accounts in turn. Levels are held within 1 to 30, so 9999
    /// becomes 30 and -4 becomes 1, and equal levels rank the lower id first. By power the board
    /// runs from 52 down to 3, so 1 and 2 drop out; the 999 from the other server would top it if
    /// servers were mixed.
    /// </summary>
    [Fact]
    public void Rankings_hold_the_best_fifty_of_their_own_server_with_levels_that_the_tables_have()
    {
        Player("elsewhere", row: 2).Report(level: 30, power: 999);
        var peer = Stranger();
        for (var n = 1; n <= 52; n++)
        {
            peer.LogIn($"p{n}").Report(name: null, level: n == 7 ? 9999 : -4, power: n);
        }

        var boards = peer.Ask("GetRankData").Calls;

        Assert.Equal([1, 2, 3, 4], boards.Select(board => board.Arguments[1]));
        var byLevel = (AccountData[])boards[0].Arguments[0]!;
        Assert.Equal([(7, 30), (1, 1)], byLevel[..2].Select(row => (row.Id, row.Level)));
        Assert.Equal(Enumerable.Range(3, 50).Reverse(), Replies.Ids(boards[1].Arguments[0]));
    }

    /// <summary>
    /// The client's claim of 99,999 is replaced by the balance that the server holds, here 0. An
    /// unknown id gets an empty dictionary, not silence.
    /// </summary>
    [Fact]
    public void Statistics_are_shown_to_others_with_the_servers_own_balance()
    {
        var (ann, bob) = (Player("ann"), Player("bob"));
        ann.Ask("ReceiveOnlineData", new Dictionary<string, int> { ["攻击"] = 12, ["仙晶数量"] = 99_999 }).Are();

        Assert.Equal(
            new Dictionary<string, int> { ["攻击"] = 12, ["仙晶数量"] = 0 },
            bob.Ask("GetAccInsDataById", ann.Id)["ReceiveOtherData"][0]);
        Assert.Equal(new Dictionary<string, int>(), bob.Ask("GetAccInsDataById", 77)["ReceiveOtherData"][0]);
    }

    [Fact]
    public void A_chat_line_reaches_every_player_and_the_history_keeps_the_latest_in_order()
    {
        var (ann, bob, stranger) = (Player("ann"), Player("bob"), Stranger());
        Assert.Empty((AccountData[])bob.Ask("GetChatUI")["ReceiveChatData"][0]!);
        ann.Report("阿青", level: 5);
        // Refused are a blank line, one of eleven characters, and a blocked word split by a
        // symbol. The line of ten characters that follows is just within the limit.
        Assert.All([" ", "一二三四五六七八九十十", "坏★蛋"], text => ann.Ask("ReceiveChat", text, 1).Are());

        ann.Ask("ReceiveChat", "一二三四五六七八九十", 1).Are("ReceiveOneChat");

        var line = (AccountData)bob.Pending()["ReceiveOneChat"][0]!;
        Assert.Equal((ann.Id, "阿青", 5, "一二三四五六七八九十", null), (line.Id, line.Name, line.Level, line.OtherStr, line.Acc));
        stranger.Pending().Are();

        var texts = Enumerable.Range(0, 55).Select(n => $"{n}").ToList();
        texts.ForEach(text => ann.Ask("ReceiveChat", text, 1));
        var history = (AccountData[])Player("cat").Ask("GetChatUI")["ReceiveChatData"][0]!;
        Assert.Equal(
            texts[5..].Select(text => (ann.Id, "阿青", text)),
            history.Select(each => (each.Id, each.Name!, each.OtherStr!)));
    }

    [Fact]
    public void A_line_reaches_all_of_a_crowd_that_sends_nothing()
    {
        // The listeners only read. The second line shows that delivery does not wait for them to
        // send something after the first.
        var crowd = Enumerable.Range(0, 40).Select(n => Player($"p{n}")).ToList();

        foreach (var text in new[] { "一", "二" })
        {
            Player("ann").Ask("ReceiveChat", text, 1);
            Assert.All(crowd, listener => Assert.Equal(
                text,
                ((AccountData)RemoteCall.Decode(listener.Next().Body, WireTypes.All)!.Arguments[0]!).OtherStr));
        }
    }

    /// <summary>
    /// As a system line, the text must follow the announcement's pattern and carry the same name in
    /// both places, and the name must not be blocked. The third flag tells whether the line is
    /// posted at all.
    /// </summary>
    [Theory]
    [InlineData("剑仙阿青驾临此界，诸位道友速来拜见阿青", true, true)]
    [InlineData("剑仙阿青驾临此界，诸位道友速来拜见阿红", true, false)]
    [InlineData("剑仙坏蛋驾临此界，诸位道友速来拜见坏蛋", true, false)]
    [InlineData("剑仙阿青驾临此界，诸位道友速来拜见阿青", false, false)]
    [InlineData("停服通知", true, false)]
    [InlineData("大家好", false, true)]
    public void A_system_line_must_be_a_titles_announcement(string text, bool isSystem, bool posted) =>
        Player("ann").Ask("ReceiveChatMsg", text, isSystem).Are(posted ? ["ReceiveOneChat", "ReceiveMsg"] : []);

    [Fact]
    public void A_team_takes_four_by_its_unique_passphrase_and_ends_with_its_last_member()
    {
        // Refused in turn are a blocked name, a second team for the founder, a passphrase in use,
        // a wrong passphrase and a fifth member. The last line reuses the passphrase, which works
        // only if the emptied team is gone.
        var players = Enumerable.Range(0, 5).Select(n => Player($"p{n}")).ToList();
        var (founder, fifth) = (players[0], players[4]);
        Assert.Equal([-1, Array.Empty<AccountData>(), true], founder.Ask("OpenMyTeam")["ReceiveTeamData"]);
        founder.Ask("CreateTeam", "坏蛋", "key").Are();
        var team = founder.Ask("CreateTeam", "青云", "key")["CreateSuccess"][0];
        founder.Ask("CreateTeam", "二队", "other").Are();
        fifth.Ask("CreateTeam", "二队", "key").Are();
        fifth.Ask("JoinTeam", "wrong").Are();

        players[1..4].ForEach(player => player.Ask("JoinTeam", "key").Are("ReceiveTeamData"));

        fifth.Ask("JoinTeam", "key").Are();
        var update = founder.Pending().Calls[^1].Arguments;
        Assert.Equal((team, 4, false), (update[0], Replies.Ids(update[1]).Count(), update[2]));
        Assert.Equal([-1], players[3].Ask("ExitTeam")["ExitTeamSuccess"]);
        Assert.Equal([1, 2, 3], Replies.Ids(founder.Pending()["ReceiveTeamData"][1]));
        players[..3].ForEach(player => player.Ask("ExitTeam"));
        fifth.Ask("CreateTeam", "二队", "key").Are("CreateSuccess");
    }

    [Fact]
    public void The_camp_boards_total_todays_damage_by_camp_and_team()
    {
        // Order matters, as "a" must found the team before "d" joins it. The board then gives 5,
        // 30 and 7 damage for camps of 1, 2 and 1 members. "c" counts as a member but is not
        // ranked, having done no damage, and the team adds up across camps: 5 + 7 = 12.
        foreach (var (name, camp, damage) in new[] { ("a", "正道", 5), ("b", "邪道", 30), ("c", "邪道", 0), ("d", "中立", 7) })
        {
            var player = Player(name);
            player.Ask("JoinWorld", camp, CampKey).Are("ReceiveWorldId");
            player.Report(name, damage: damage);
            _ = name == "a" ? player.Ask("CreateTeam", "青云", "k") : name == "d" ? player.Ask("JoinTeam", "k") : null;
        }

        var viewer = Player("viewer");
        var boards = viewer.Ask("GetZhenYingData")["ReceiveZhenYing"];

        Assert.Equal([100f, 5f, 30f, 7f, 1f, 2f, 1f], boards[..7]);
        Assert.Equal([2, 4, 1], Replies.Ids(boards[7]));
        var team = Assert.Single((List<TeamUnit>)boards[8]!);
        Assert.Equal(("青云", 2, 12f), (team.tamName, team.teamMember, team.damage));
        Assert.Equal([1, 4], Replies.Ids(team.member));

        // The test clock starts at noon, so twelve hours reach midnight: damage and rankings
        // empty, while the camps keep their members.
        Pass(hours: 12);
        boards = viewer.Ask("GetZhenYingData")["ReceiveZhenYing"];
        Assert.Equal([100f, 0f, 0f, 0f, 1f, 2f, 1f, Array.Empty<AccountData>(), new List<TeamUnit>()], boards);
    }

    [Fact]
    public void A_world_is_founded_once_joined_by_its_passphrase_and_ranks_its_members()
    {
        var (ann, bob) = (Player("ann"), Player("bob"));
        // The bad pairs are a camp's name, a name of five characters, a passphrase of nine and a
        // blank one.
        Assert.All(
            [("正道", "k"), ("一二三四五", "k"), ("桃源", "123456789"), ("桃源", " ")],
            ((string Name, string Key) bad) => ann.Ask("CreateWorld", bad.Name, bad.Key, 0).Are());
        var world = ann.Ask("CreateWorld", "桃源", "k", bob.Id)
            .Are("CreateWorldSuccess", "ReceiveWorldId")["ReceiveWorldId"];
        ann.Ask("CreateWorld", "别处", "k", 0).Are();
        bob.Ask("JoinWorld", "桃源", CampKey).Are();
        bob.Ask("JoinWorld", "正道", "k").Are();
        // This name comes from Ann's refused second world, so silence shows that nothing was
        // founded.
        bob.Ask("JoinWorld", "别处", CampKey).Are();

        Assert.Equal(world, bob.Ask("JoinWorld", "桃源", "k")["ReceiveWorldId"]);

        bob.Report(damage: 3);
        bob.Report(damage: 1);
        var boards = ann.Ask("RequsetWolrdData", world[0]).Are(
            "ReceivePlayerDamageRank", "ReceiveWolrdDamageRankA", "ReceiveWolrdDamageRankB", "ReceiveWolrdDamageRankC");
        Assert.Equal([bob.Id, ann.Id], Replies.Ids(boards["ReceiveWolrdDamageRankA"][0]));

        // The day's figure, then the best ever, which the screen reads from the same column.
        float DamageOfBob(string board) =>
            ((AccountData[])boards[board][0]!).Single(member => member.Id == bob.Id).BossDamage;
        Assert.Equal((1f, 3f), (DamageOfBob("ReceiveWolrdDamageRankA"), DamageOfBob("ReceiveWolrdDamageRankB")));
        Assert.Empty(Replies.Ids(ann.Ask("RequsetWolrdData", 0)["ReceiveWolrdDamageRankC"][0]));
    }
}
