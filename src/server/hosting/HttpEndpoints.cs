using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Qingya.Server;

/// <summary>The HTTP side: the time, in the Date header of every answer, and payment notices.</summary>
internal sealed class HttpEndpoints(DataFolder data)
{
    public async Task AnswerAsync(HttpContext http)
    {
        var now = data.Options.Clock.GetUtcNow().ToString("R");
        http.Response.Headers.Date = now;
        http.Response.Headers.CacheControl = "no-store";
        if (HttpMethods.IsPost(http.Request.Method) && http.Request.Path == PaymentNotice.Path)
        {
            var (status, receipt) = await TakePaymentAsync(http.Request);
            http.Response.StatusCode = status;
            await http.Response.WriteAsJsonAsync(receipt);
        }
        else if (HttpMethods.IsGet(http.Request.Method) || HttpMethods.IsHead(http.Request.Method))
        {
            await http.Response.WriteAsync(now);
        }
        else
        {
            http.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
        }
    }

    private static async Task<Order?> ReadOrderAsync(HttpRequest request)
    {
        try
        {
            // A web page can make a browser post to a loopback port, but not with this content type.
            return request.HasJsonContentType() ? Order.From(await request.ReadFromJsonAsync<PaymentNotice>()) : null;
        }
        catch (Exception error) when (error is JsonException or BadHttpRequestException or InvalidOperationException)
        {
            return null;
        }
    }

    private async Task<(int Status, PaymentReceipt Receipt)> TakePaymentAsync(HttpRequest request)
    {
        // A notice mints goods, and no key inside a game could prove it genuine.
        if (!data.Options.TestPayments && !data.Settings.TestPayments)
        {
            return (StatusCodes.Status403Forbidden, new(false, "服务器未开启测试支付"));
        }

        var receipt = new PaymentReceipt(false, "订单无效");
        if (await ReadOrderAsync(request) is { } order && data.FindShard(order.ServerId) is { } shard
            && !await shard.TryRunAsync(turn => receipt = Payments.Take(turn, order), durable: true))
        {
            // The payment sheet may send the notice again later; nothing of this one was kept.
            return (StatusCodes.Status503ServiceUnavailable, new(false, Turn.CannotStore));
        }

        return (receipt.Stored ? StatusCodes.Status200OK : StatusCodes.Status400BadRequest, receipt);
    }
}
