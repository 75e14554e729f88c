/*
 * Sends the server malformed, random, slow and excessive input, and checks that other players are
 * still served. Header and Piece build the raw bytes, which go out through SendBytes past the
 * normal request path. Depending on the case, the sender is dropped, ignored or cut short, and
 * where a drop is expected, it shows as IsDropped or as a SocketException on a later send.
 */
using System.Net.Sockets;
using CsCheck;
using Qingya.Protocol;
using Qingya.Server;

namespace Qingya.Tests.Server;

public sealed class HostilePeerTests : ServerTest
{
    /// <summary>
    /// The first text of a case also becomes the sender's account name. The overrun sends 10 + 10
    /// bytes for a total of 15, and the last case opens twenty transfers without finishing one.
    /// </summary>
    public static TheoryData<string, byte[]> Attacks => new()
    {
        { "a bad check byte", [7, 0, 0, 0, 0] },
        { "an oversized frame", Header(Frame.MaxBodySize + 1) },
        { "a negative length", Header(-1) },
        { "a transfer of two gigabytes", Piece(id: 1, total: int.MaxValue, size: 10) },
        { "a negative total", Piece(id: 1, total: -5, size: 10) },
        { "an overrun total", [.. Piece(id: 1, total: 15, size: 10), .. Piece(id: 1, total: 15, size: 10)] },
        { "a transfer that never advances", Piece(id: 1, total: 15, size: 0) },
        { "ever more transfers", [.. Enumerable.Range(0, 20).SelectMany(id => Piece(id, total: 99, size: 1))] },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void An_attack_costs_only_the_attackers_connection(string attack, byte[] bytes)
    {
        var (ann, attacker) = (Player("ann"), Player(attack));

        attacker.IsDropped(after: () => attacker.SendBytes(bytes));

        ann.Ask("OpenJiFen").Are("ReceiveJiFen");
    }

    /// <summary>
    /// The final request finds no save, so neither the upload nor the unfinished piece sent before
    /// the login was kept for the account.
    /// </summary>
    [Fact]
    public void Whatever_comes_before_a_login_is_ignored_and_the_connection_stays()
    {
        var stranger = Stranger();

        stranger.Ask("GetRankData").Are();
        stranger.Upload(new byte[65_540]).Are();
        stranger.SendBytes(Piece(id: 1, total: 99, size: 1));

        stranger.LogIn("ann").Ask("LoadDataData", -1).Are();
    }

    [Fact]
    public void Generated_and_damaged_requests_are_survived()
    {
        string[] methods =
        [
            "UserRewardKey", "LoadDataData", "GetAccInsDataById", "FengHao", "GetRewardMoney", "RequestBuyItem",
            "CostMoney", "EquipChengHao", "ReceiveChatMsg", "CreateTeam", "JoinTeam", "CreateWorld", "JoinWorld",
            "RequsetWolrdData", "RequestYuWaiWorld", "ChangeSuccess", "BuyYuWaiItem", "ReceiveChat", "Register",
            "CheckVersion", "UpdateUserInfo", "ReceiveOnlineData", "AddChouChongNum", "AddChouWuNum",
        ];
        // Holds one generator for each parameter type; a listed method with another type fails at
        // the lookup. Integers mix the full range with -1 to 4, so that small ids and positions
        // turn up often.
        var values = new Dictionary<Type, Gen<object?>>
        {
            [typeof(int)] = Gen.OneOf(Gen.Int, Gen.Int[-1, 4]).Select(value => (object?)value),
            [typeof(float)] = Gen.Float.Select(value => (object?)value),
            [typeof(bool)] = Gen.Bool.Select(value => (object?)value),
            [typeof(string)] = Gen.String[0, 24].Null().Select(value => (object?)value),
            [typeof(Dictionary<string, int>)] =
                Gen.Dictionary(Gen.String, Gen.Int)[0, 4].Select(value => (object?)value),
        };
        // Parameters are read from the server's own methods by name, so a listed name must belong
        // to exactly one public method there. Skip leaves out the first parameter, which is not
        // part of the request.
        var rules = typeof(GameServer).Assembly.GetTypes().SelectMany(type => type.GetMethods()).ToLookup(m => m.Name);
        var bodies = Gen.OneOfConst(methods).SelectMany(method => rules[method].Single().GetParameters().Skip(1)
            .Aggregate(
                Gen.Const(Array.Empty<object?>()),
                (earlier, next) =>
                    Gen.Select(earlier, values[next.ParameterType], (all, one) => all.Append(one).ToArray()))
            .Select(arguments => RemoteCall.To(method, arguments).Encode()));
        var ann = Player("ann");

        // Each sample goes out intact, with one byte replaced, and cut short. The remainder keeps
        // the position inside the body: for 60 bytes and 130 it is 10, so byte 10 changes and the
        // short form has 10 bytes. The samples share one connection, hence the single thread.
        Gen.Select(bodies, Gen.Int[0, 200], Gen.Byte).Sample(
            (body, at, noise) =>
            {
                byte[] damaged = [.. body];
                damaged[at % body.Length] = noise;
                byte[][] forms = [body, damaged, body[..(at % body.Length)]];
                ann.Send([.. forms.Select(form => new WireRecord(RecordKind.Call, WireCommand.Request, form))]);
                ann.Pending();
            },
            iter: 600,
            threads: 1);

        // Rewards and costs are among the generated calls, so the balance may move, but only
        // within these bounds.
        Assert.InRange(ann.Ask("UpdatePlayerShop").Money, 0, 15);
    }

    [Fact]
    public void Silent_and_dripping_peers_are_dropped()
    {
        Options = Options with { IdleTimeout = TimeSpan.FromMilliseconds(300) };
        Keep(Peer.Silent(Server.GamePort(1))).IsDropped();

        // A byte every 20 ms never leaves a gap of 300 ms, so a limit on silence alone would not
        // end this. A thousand bytes also cannot complete the announced 100,000, so the loop must
        // be broken by a failing send.
        var dripping = Keep(Peer.Silent(Server.GamePort(1)));
        dripping.SendBytes([0, .. Header(100_000)]);
        Assert.ThrowsAny<SocketException>(() =>
        {
            for (var drop = 0; drop < 1000; drop++)
            {
                dripping.SendBytes([0]);
                Thread.Sleep(20);
            }
        });
    }

    [Fact]
    public void A_peer_that_never_reads_is_dropped_and_delays_nobody()
    {
        Operator.Settings.Announcement = new string('x', 60_000);
        var (ann, deaf) = (Player("ann"), Player("deaf"));
        var request = WireRecord.Call(WireCommand.Request, RemoteCall.To("RequestGongGao"));

        Assert.ThrowsAny<SocketException>(() =>
        {
            // Each round asks for another 60,000 characters that nobody reads, while Ann needs her
            // answer before the next round starts.
            for (var round = 0; round < 5000; round++)
            {
                deaf.Send(request);
                ann.Ask("OpenJiFen").Are("ReceiveJiFen");
            }
        });
        ann.Ask("RequestGongGao").Are("ReceiveGongGao");
    }

    [Fact]
    public void A_flood_of_chat_is_cut_short()
    {
        var flooder = Player("flooder");
        var line = WireRecord.Call(WireCommand.Request, RemoteCall.To("ReceiveChat", "喂", 1));

        // The lines go out in one batch. Some must get through, most must not, and the connection
        // has to stay usable for Pending.
        flooder.Send([.. Enumerable.Repeat(line, 1000)]);

        Assert.InRange(flooder.Pending().Calls.Count, 1, 200);
    }

    /// <summary>
    /// The check byte is computed to match even a wrong length, so such a frame has to be refused
    /// for its length.
    /// </summary>
    private static byte[] Header(int length) => new WireWriter().Fixed32(length).Byte(Frame.Check(length)).ToArray();

    /// <summary>
    /// The frame itself is well formed; total and size are set apart from each other so that they
    /// can disagree.
    /// </summary>
    private static byte[] Piece(int id, int total, int size) => Frame.Of(WireRecord.Raw(
        WireCommand.Piece,
        new WireWriter().Byte(156).Byte(1).Int(id).Int(total).String("").Block(new byte[size]).ToArray()));
}
