using System.Text.Json;

namespace Qingya.Server;

/// <summary>A payment notice whose parts are all there.</summary>
internal sealed record Order(string OrderId, int Amount, int ServerId, string Account, int ItemId)
{
    private const int MaxIdLength = 128;

    /// <summary>Null when a part is missing.</summary>
    /// <exception cref="JsonException">The extra information is not the JSON that a game writes.</exception>
    public static Order? From(PaymentNotice? notice) =>
        notice is { OrderId.Length: > 0 and <= MaxIdLength, ExtraInfo: not null }
        && JsonSerializer.Deserialize<Extra>(notice.ExtraInfo, JsonSerializerOptions.Web) is { Account: not null } extra
            ? new Order(notice.OrderId, notice.Amount, extra.ServerId, extra.Account, extra.ItemId)
            : null;

    /// <summary>The extra text of a payment notice: the world, the account and the product.</summary>
    private sealed record Extra(int ServerId, string? Account, int ItemId);
}
