using Hostdb;
using Qingya.Protocol;

namespace Qingya.Tests.Server;

/// <summary>What a server sent, in order.</summary>
internal sealed class Replies
{
    public List<RemoteCall> Calls { get; } = [];

    /// <summary>The cloud image, if one came.</summary>
    public byte[]? Image { get; private set; }

    /// <summary>The arguments of the one call of this handler.</summary>
    public object?[] this[string handler] =>
        Assert.Single(Calls, call => call.Hash == RemoteCall.HashOf(handler)).Arguments;

    /// <summary>The balance that the shop view was told.</summary>
    public int Money => (int)this["UpdateShopView"][0]!;

    public static IEnumerable<int> Ids(object? records) => ((IEnumerable<AccountData>)records!).Select(each => each.Id);

    public void Add(WireRecord record)
    {
        if (record.Command == WireCommand.CloudDownload)
        {
            Image = record.Body.ToArray();
            return;
        }

        // A game dispatches no call that comes with the command of its own requests.
        Assert.Equal((RecordKind.Call, WireCommand.Call), (record.Kind, record.Command));
        Calls.Add(RemoteCall.Decode(record.Body, WireTypes.All)!);
    }

    /// <summary>Asserts that exactly these handlers were called, in this order.</summary>
    public Replies Are(params string[] handlers)
    {
        var named = handlers.Distinct().ToDictionary(RemoteCall.HashOf);
        Assert.Equal(handlers, Calls.Select(call => named.GetValueOrDefault(call.Hash, $"#{call.Hash}")));
        return this;
    }
}
