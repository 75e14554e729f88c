/*
 * Builds the command line's operator subcommands, each a parser entry tied to one call on
 * Operator. All yields them, and Make gives each its inputs and an action that opens the data
 * folder, runs the callback and closes the folder again. An Argument or Option object is both the
 * declared input and the key that reads its value, so a callback must use the same objects that
 * were passed to Make. Make does not add dataDir to a command, so whoever attaches the commands
 * must declare it where their parse can see it.
 */
using System.CommandLine;

namespace Qingya.Server;

/// <summary>The operator's subcommands of the server program.</summary>
internal sealed class OperatorCommands(Option<string> dataDir)
{
    private readonly Argument<int> server = new("server") { Description = "The row of the server table." };
    private readonly Argument<int> account = new("account") { Description = "The number on the settings screen." };

    public IEnumerable<Command> All()
    {
        var text = new Argument<string>("text") { Description = "\"#\" is a line break." };
        yield return Make("announce", "Set the announcement.", [text], (op, given) =>
            op.Settings.Announcement = given.GetRequiredValue(text));

        yield return GiftCodeCommand();

        // Left out, it reads as false, and the negation below turns that into a grant.
        var remove = new Option<bool>("--remove") { Description = "Take the right away." };
        yield return Make("moderator", "Let an account lock others.", [server, account, remove], (op, given) =>
            op.SetModerator(given.GetValue(server), given.GetValue(account), !given.GetValue(remove)));
        yield return Make("lock", "Lock an account.", [server, account], (op, given) =>
            op.SetLocked(given.GetValue(server), given.GetValue(account), true));
        yield return Make("unlock", "Unlock an account.", [server, account], (op, given) =>
            op.SetLocked(given.GetValue(server), given.GetValue(account), false));
        yield return Make("privilege", "Grant the privilege.", [server, account], (op, given) =>
            op.GrantPrivilege(given.GetValue(server), given.GetValue(account)));

        var title = new Argument<int>("title") { Description = "A row of the title table." };
        yield return Make("title", "Grant a special title.", [server, account, title], (op, given) =>
            op.GrantTitle(given.GetValue(server), given.GetValue(account), given.GetValue(title)));

        // The positional account receives the right and --from names the source, while
        // AllowTransfer takes the source first: "allow-transfer 1 20 --from 10" calls
        // AllowTransfer(1, 10, 20).
        var from = new Option<int>("--from") { Description = "The account whose save it may load.", Required = true };
        yield return Make("allow-transfer", "Allow loading another's save.", [server, account, from], (op, given) =>
            op.AllowTransfer(given.GetValue(server), given.GetValue(from), given.GetValue(account)));

        var version = new Argument<float>("version");
        // SetMinVersion stores the address together with the version, so leaving this out replaces
        // an earlier address with an empty one.
        var url = new Option<string>("--url") { Description = "Where older games send their players." };
        yield return Make("min-version", "Refuse older games.", [version, url], (op, given) =>
            op.SetMinVersion(given.GetValue(version), given.GetValue(url) ?? ""));

        yield return Switch("test-payments", "Accept payments that nobody paid.", (to, on) => to.TestPayments = on);
        yield return Switch("donations", "Let the mall show its donation button.", (to, on) => to.ShowDonation = on);
    }

    private Command GiftCodeCommand()
    {
        var code = new Argument<string>("code");
        var kind = new Option<int>("--kind") { Description = "0 or 2: item, 1: privilege, 3: currency, 4: nothing." };
        var item = new Option<int>("--item") { Description = "A row of the item table." };
        // Nullable, so that a missing value differs from a typed 0: missing becomes 1, while 0
        // reaches AddGiftCode and is refused.
        var count = new Option<int?>("--count") { Description = "Of the item or the currency; 1 unless given." };
        // Missing means int.MaxValue uses; a typed 0 is kept as 0, which AddGiftCode accepts.
        var uses = new Option<int?>("--uses") { Description = "Accounts per server; 0 withdraws the code." };
        var only = new Option<int>("--server") { Description = "The one server that it is good for." };
        return Make("gift-code", "Add or change a gift code.", [code, kind, item, count, uses, only], (op, given) =>
            op.AddGiftCode(new GiftCode
            {
                Code = given.GetRequiredValue(code),
                Kind = (RewardKeyType)given.GetValue(kind),
                ItemId = given.GetValue(item),
                Count = given.GetValue(count) ?? 1,
                Uses = given.GetValue(uses) ?? int.MaxValue,
                ServerId = given.GetValue(only),
            }));
    }

    private Command Switch(string name, string description, Action<ServerSettings, bool> set)
    {
        // Other words fail at parsing, so whatever is not "on" below can only be "off".
        var state = new Argument<string>("state").AcceptOnlyFromAmong("on", "off");
        return Make(name, description, [state], (op, given) => set(op.Settings, given.GetValue(state) == "on"));
    }

    private Command Make(string name, string description, Symbol[] inputs, Action<Operator, ParseResult> run)
    {
        var command = new Command(name, description);
        // Positional arguments are read in the order they are added, so their order in inputs is
        // the order the operator types.
        inputs.OfType<Argument>().ToList().ForEach(command.Add);
        inputs.OfType<Option>().ToList().ForEach(command.Add);
        command.SetAction(given =>
        {
            // Opened only when the command runs, and disposed even if it throws; a refused change
            // also skips "Done."
            using var data = new DataFolder(new ServerOptions(given.GetRequiredValue(dataDir)));
            run(new Operator(data), given);
            Console.WriteLine("Done.");
        });
        return command;
    }
}
