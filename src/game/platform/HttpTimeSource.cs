namespace Qingya.Game;

/// <summary>Reads network time from the <c>Date</c> header of a web server's response.</summary>
/// <param name="address">Where to ask; it may still be on its way, while the embedded server starts.</param>
public sealed class HttpTimeSource(Func<Task<Uri>> address) : ITimeSource
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(8);
    private static readonly HttpClient outward = new() { Timeout = patience };

    // A proxy cannot reach the embedded server, and without its answer the game cannot be entered.
    private static readonly HttpClient direct = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = patience };

    public async Task<string?> FetchDateHeader()
    {
        try
        {
            var uri = await address().ConfigureAwait(false);
            using var response = await (uri.IsLoopback ? direct : outward)
                .GetAsync(uri, HttpCompletionOption.ResponseHeadersRead)
                .ConfigureAwait(false);
            return response.IsSuccessStatusCode && response.Headers.NonValidated.TryGetValues("DATE", out var date)
                ? date.ToString()
                : null;
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or IOException)
        {
            return null;
        }
    }
}
