/*
 * Checks registering, logging in, throttling, gift codes, cloud saves, locks and titles by sending
 * requests and comparing the calls that come back. Stranger gives a connection without a login,
 * Player one that is logged in, and Operator acts for whoever runs the server. Where a test needs
 * other Options, it sets them before its first peer connects. After Stop, the next peer meets a
 * new server on the same data directory.
 */
using System.Text;
using Hostdb;
using Qingya.Protocol;
using Qingya.Server;

namespace Qingya.Tests.Server;

public sealed class AccountTests : ServerTest
{
    /// <summary>
    /// Registering again with the same password succeeds, so a client may repeat the request.
    /// Registering does not log in, hence the unanswered OpenJiFen, and a failed login also ends
    /// the login that the connection had.
    /// </summary>
    [Fact]
    public void An_account_registers_again_and_logs_in_only_with_its_own_password()
    {
        var peer = Stranger();

        Assert.Equal(true, peer.Ask("Register", "ann", "111")["RegisterCallback"][0]);
        Assert.Equal(true, peer.Ask("Register", "ann", "111")["RegisterCallback"][0]);
        Assert.Equal(false, peer.Ask("Register", "ann", "222")["RegisterCallback"][0]);
        peer.Ask("OpenJiFen").Are();

        var login = peer.Ask("Login", "ann", "111").Are("LoginCallback", "ReceiveMyData", "SaveDataInfo");
        // Later tests read this reply by position: index 2 turns true with the privilege, and
        // index 8 is 1 for a locked account.
        Assert.Equal([true, "登录成功", false, 1, 0, false, 0, "", 0], login["LoginCallback"]);
        var own = Assert.Single((AccountData[])login["ReceiveMyData"][0]!);
        Assert.Equal((1, 1, null, null), (own.Id, own.Level, own.Acc, own.Pwd));
        peer.Ask("OpenJiFen").Are("ReceiveJiFen");

        Assert.Equal(false, peer.Ask("Login", "ann", "222").Are("LoginCallback")["LoginCallback"][0]);
        peer.Ask("OpenJiFen").Are();
    }

    [Fact]
    public void A_password_of_the_operators_choosing_is_asked_of_new_accounts()
    {
        // The default password is tried first on purpose: if that refused try created the account,
        // the name would belong to it and 555 would fail.
        Options = Options with { Secrets = new SharedSecrets { LoginPassword = "555" } };

        Assert.Equal(false, Stranger().Ask("Login", "ann", SharedSecrets.Default.LoginPassword)["LoginCallback"][0]);
        Assert.Equal(true, Stranger().Ask("Login", "ann", "555")["LoginCallback"][0]);
    }

    [Fact]
    public void Missed_passwords_make_the_next_tries_from_that_address_wait_ever_longer()
    {
        Options = Options with { Secrets = new SharedSecrets { LoginPassword = "555" } };
        bool LogsIn(string account, string password) =>
            (bool)Stranger().Ask("Login", account, password)["LoginCallback"][0]!;
        void Wait(double seconds) => Pass(seconds / 3600);

        // Each miss names another account, so only a count kept by address can add them up.
        foreach (var guess in Enumerable.Range(100, LoginThrottle.FreeMisses))
        {
            Assert.False(LogsIn($"new{guess}", $"{guess}"));
        }

        Assert.False(LogsIn("bob", "555"));
        Wait(1);
        Assert.True(LogsIn("bob", "555"));

        // Passing with an account does not forgive the address, and each further miss doubles the wait.
        Assert.False(LogsIn("new1", "000"));
        Wait(1.5);
        // The wait is now two seconds: refused at 1.5, accepted at 2.0. The refused try does not
        // start the wait anew, or the last one would fail too.
        Assert.False(LogsIn("bob", "555"));
        Wait(0.5);
        Assert.True(LogsIn("bob", "555"));

        Wait(LoginThrottle.LongestWait.TotalSeconds * 3);
        Assert.True(LogsIn("cat", "555"));
    }

    [Fact]
    public void No_file_holds_a_login_a_password_or_a_passphrase()
    {
        // The login, the password and both passphrases share one prefix, so a single search covers
        // them. Finding the team's name proves that the search sees stored text.
        var peer = Stranger();
        peer.Ask("Login", "secret-login", "secret-password");
        peer.Ask("CreateTeam", "visible", "secret-t").Are("CreateSuccess");
        peer.Ask("CreateWorld", "w", "secret-w", 0).Are("CreateWorldSuccess", "ReceiveWorldId");
        Stop();

        // Latin-1 maps every byte to one character, so binary database files can be searched for
        // ASCII text.
        var stored =
            string.Concat(Directory.GetFiles(Options.DataDir).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        Assert.Contains("visible", stored);
        Assert.DoesNotContain("secret", stored);
    }

    [Fact]
    public void A_raised_minimum_version_is_pushed_and_refuses_older_games()
    {
        // The limit itself passes: with 1.5 set, 1.4 is refused and 1.5 accepted, both asked
        // without a login.
        var ann = Player("ann");
        Operator.SetMinVersion(1.5f, "https://example.org/new");

        ann.Pending().Are("ResetVersion");
        Assert.Equal([1.5f], ann.Ask("CheckMinVersion", "1")["UpdateVersion"]);
        Assert.Equal([false, "https://example.org/new"], Stranger().Ask("CheckVersion", "1.4")["CheckVersionResult"]);
        Assert.Equal(true, Stranger().Ask("CheckVersion", "1.5")["CheckVersionResult"][0]);
    }

    [Fact]
    public void A_gift_code_works_once_an_account_on_its_server_while_uses_are_left()
    {
        // Of the two uses Ann takes the first and Bob the second, so Cat gets none. The refusals
        // in between must not use one up.
        Operator.AddGiftCode(new GiftCode { Code = "a", ItemId = 7, Count = 3, Uses = 2, ServerId = 1 });
        bool Redeems(Peer peer, string code = "a") => (bool)peer.Ask("UserRewardKey", code, 1)["ReceiveUseKey"][0]!;
        var ann = Player("ann");

        var result = ann.Ask("UserRewardKey", "a", 1)["ReceiveUseKey"];

        Assert.Equal([true, "兑换成功", RewardKeyType.普通激活码, "a", 7, 3], result);
        Assert.False(Redeems(ann));
        Assert.False(Redeems(ann, "' OR 1=1 --"));
        Assert.False(Redeems(Player("bob", row: 2)));
        Assert.True(Redeems(Player("bob")));
        Assert.False(Redeems(Player("cat")));
    }

    [Fact]
    public void Gift_codes_credit_currency_and_mark_the_privilege()
    {
        Operator.AddGiftCode(new GiftCode { Code = "money", Kind = RewardKeyType.钻石卡, Count = 80 });
        Operator.AddGiftCode(new GiftCode { Code = "vip", Kind = RewardKeyType.月卡 });
        var ann = Player("ann");

        Assert.Equal(80, ann.Ask("UserRewardKey", "money", 1).Money);
        ann.Ask("UserRewardKey", "vip", 1);

        Assert.Equal(true, ann.Ask("Login", "ann", Peer.Password)["LoginCallback"][2]);
        Assert.Equal(80, ann.Ask("UpdatePlayerShop").Money);
    }

    /// <summary>
    /// The sizes are one byte, four bytes past 64 KiB, and 1.5 million bytes. Seeding with the size
    /// gives a failing case the same bytes again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(65_540)]
    [InlineData(1_500_000)]
    public void A_cloud_save_comes_back_whole_after_a_restart(int size)
    {
        var image = new byte[size];
        new Random(size).NextBytes(image);
        var ann = Player("ann");
        Assert.Null(ann.Ask("LoadDataData", -1).Are().Image);
        ann.Upload([9, 9]);
        ann.Upload(image).Are("SaveDataInfo", "ReceiveLoadSuccess");
        Stop();

        var download = Player("ann").Ask("LoadDataData", -1);

        Assert.Equal(image, download.Image);
        Assert.Equal(["2030-03-01 12:00:00", 1], download["SaveDataInfo"]);
    }

    [Fact]
    public void Another_accounts_save_needs_an_operators_leave()
    {
        var (ann, bob, cat) = (Player("ann"), Player("bob"), Player("cat"));
        ann.Upload([1, 2, 3]);
        // An id asks for that account's save, while -1 means one's own. The leave given to Bob
        // below must not extend to Cat.
        Assert.Null(bob.Ask("LoadDataData", ann.Id).Image);

        Operator.AllowTransfer(1, fromId: ann.Id, toId: bob.Id);

        bob.Pending().Are("ResetMyDevice");
        Assert.Equal([1, 2, 3], bob.Ask("LoadDataData", ann.Id).Image);
        Assert.Null(cat.Ask("LoadDataData", ann.Id).Image);
    }

    /// <summary>
    /// The first FengHao comes before Ann is a moderator and must not reach Bob. Once locked, he
    /// can still log in, but his chat and uploads go unanswered and the ranking leaves him out.
    /// </summary>
    [Fact]
    public void Only_a_moderator_locks_and_a_locked_account_is_kept_out_until_unlocked()
    {
        var (ann, bob) = (Player("ann"), Player("bob"));
        ann.Ask("FengHao", bob.Id);
        bob.Pending().Are();

        Operator.SetModerator(1, ann.Id);
        ann.Ask("FengHao", bob.Id);

        Assert.Equal([true], bob.Pending()["SetServerFengHao"]);
        bob.Ask("ReceiveChat", "喂", 1).Are();
        bob.Upload([1]).Are();
        bob.Ask("ChangeSuccess", 1, 5f, 1).Are("ReceiveRequest");
        Assert.Equal(0, bob.Ask("RequestYuWaiWorld", 1)["ReceiveMyWorldData"][0]);
        Assert.Equal([ann.Id], Replies.Ids(ann.Ask("GetRankData").Calls[0].Arguments[0]));
        Assert.Equal(1, bob.Ask("Login", "bob", Peer.Password)["LoginCallback"][8]);

        Operator.SetLocked(1, bob.Id, false);
        Assert.Equal([false], bob.Pending()["SetServerFengHao"]);
        bob.Ask("ReceiveChat", "喂", 1).Are("ReceiveOneChat");
    }

    [Fact]
    public void A_title_granted_while_offline_arrives_once_at_the_next_login()
    {
        var id = Player("ann").Id;
        // With the server stopped, the grants can only reach stored data, from which the next
        // login must deliver them. The login after that shows that the title is announced once.
        Stop();
        Operator.GrantTitle(1, id, 4);
        Operator.GrantPrivilege(1, id);
        Assert.Throws<ArgumentException>(() => Operator.GrantTitle(1, id, 5));

        var ann = Stranger();
        var login = ann.Ask("Login", "ann", Peer.Password);

        login.Are("LoginCallback", "ReceiveMyData", "SaveDataInfo", "ReceiveSpecealCj");
        Assert.Equal(true, login["LoginCallback"][2]);
        ann.Ask("Login", "ann", Peer.Password).Are("LoginCallback", "ReceiveMyData", "SaveDataInfo");
        Assert.Equal([4], ann.Ask("EquipChengHao", "剑仙", 4, 1)["ReceiveEquipSucces"]);
        ann.Ask("EquipChengHao", "剑仙", 5, 1).Are();
    }
}
