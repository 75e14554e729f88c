using System.Net.Http.Json;
using System.Text.Json;

namespace Qingya.Protocol;

/// <summary>Tells the server that an order is paid. It travels over HTTP, apart from the game connection.</summary>
/// <param name="OrderId">Unique for each purchase; sending it again grants nothing more.</param>
/// <param name="Amount">What was paid, in the unit of the price columns.</param>
/// <param name="ExtraInfo">The purchase's extra information, as the JSON text that the game made.</param>
public sealed record PaymentNotice(string OrderId, int Amount, string ExtraInfo)
{
    public const string Path = "/pay";

    /// <summary>Posts the notice. An unreachable server is a refusal too; the notice may be sent again.</summary>
    public async Task<PaymentReceipt> SendAsync(HttpClient http, Uri server, CancellationToken cancel = default)
    {
        try
        {
            using var response = await http.PostAsJsonAsync(new Uri(server, Path), this, cancel).ConfigureAwait(false);
            return await response.Content.ReadFromJsonAsync<PaymentReceipt>(cancel).ConfigureAwait(false)
                ?? PaymentReceipt.Unreachable;
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or JsonException)
        {
            return PaymentReceipt.Unreachable;
        }
    }
}

/// <summary>The server's answer to a payment notice, with a line for the player to read.</summary>
public sealed record PaymentReceipt(bool Stored, string Message)
{
    public static PaymentReceipt Unreachable { get; } = new(false, "无法连接服务器");
}
