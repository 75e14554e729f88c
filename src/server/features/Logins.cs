using System.Globalization;
using Hostdb;

namespace Qingya.Server;

/// <summary>Registration, the version check and login.</summary>
internal static class Logins
{
    private const int MaxCredentialLength = 256;
    private const string Refused = "账号或密码错误";

    /// <summary>A known account passes too, or a reinstalled game could never reach its cloud save.</summary>
    [Request(BeforeLogin = true, Refusal = nameof(RegisterUnstored))]
    public static void Register(Turn turn, string login, string password)
    {
        var accepted = Admit(turn, login, password) is not null;
        turn.Reply("RegisterCallback", accepted, accepted ? "注册成功" : Refused);
    }

    [Request(BeforeLogin = true)]
    public static void CheckVersion(Turn turn, string version)
    {
        var recent = float.TryParse(version, CultureInfo.InvariantCulture, out var number)
            && number >= turn.Settings.MinVersion;
        turn.Reply("CheckVersionResult", recent, turn.Settings.UpdateUrl);
    }

    [Request]
    public static void CheckMinVersion(Turn turn, string version) =>
        turn.Reply("UpdateVersion", turn.Settings.MinVersion);

    /// <summary>An unknown account is registered here: a game that began offline sends nothing else.</summary>
    [Request(BeforeLogin = true, Refusal = nameof(LoginUnstored))]
    public static void Login(Turn turn, string login, string password)
    {
        var account = Admit(turn, login, password);
        turn.Shard.Bind(turn.Caller, account?.Id ?? 0);
        if (account is null)
        {
            Refuse(turn, Refused);
            return;
        }

        var (savedAt, downloads) = CloudSaves.InfoOf(turn, account.Id);
        var own = account.ToRecord(turn.Today);
        own.SaveTime = savedAt;
        turn.Reply(
            "LoginCallback",
            true,
            "登录成功",
            account.Privileged,
            account.Id,
            account.WorldId,
            turn.Settings.ShowDonation,
            account.Moderator ? 1 : 0,
            savedAt,
            account.Locked ? 1 : 0);
        turn.Reply("ReceiveMyData", [new AccountData[] { own }]);
        turn.Reply("SaveDataInfo", savedAt, downloads);
        Notices.DeliverAtLogin(turn, account.Id);
    }

    // A new account cannot be stored; a known one logs in all the same.
    private static void RegisterUnstored(Turn turn) => turn.Reply("RegisterCallback", false, Turn.CannotStore);

    private static void LoginUnstored(Turn turn) => Refuse(turn, Turn.CannotStore);

    private static void Refuse(Turn turn, string reason) =>
        turn.Reply("LoginCallback", false, reason, false, 0, 0, false, 0, "", 0);

    private static Account? Admit(Turn turn, string login, string password)
    {
        // A login too long to be one is not remembered for itself: it would only fill the memory.
        var (throttle, address) = (turn.Shard.Data.Throttle, turn.Caller.Address);
        var named = login.Length <= MaxCredentialLength ? login : null;
        if (throttle.MustWait(address, named, turn.Now))
        {
            return null;
        }

        var account = Check(turn, login, password);
        if (account is null)
        {
            throttle.Missed(address, named, turn.Now);
        }
        else
        {
            throttle.Passed(named);
        }

        return account;
    }

    private static Account? Check(Turn turn, string login, string password)
    {
        if (login.Length is 0 or > MaxCredentialLength || password.Length is 0 or > MaxCredentialLength)
        {
            return null;
        }

        if (turn.Accounts.FindByLogin(login) is { } known)
        {
            return Passphrase.Matches(password, known.PasswordHash) ? known : null;
        }

        // The default password is in every copy of the game, so only one that the operator chose keeps anyone out.
        var expected = turn.Options.Secrets.LoginPassword;
        var open = expected == SharedSecrets.Default.LoginPassword;
        return open || password == expected ? turn.Accounts.Create(login, password) : null;
    }
}
