namespace Qingya.Game;

/// <summary>Reads network time from the <c>Date</c> header of a web server's response.</summary>
/// <param name="address">Where to ask; it may still be on its way, while the embedded server starts.</param>
public sealed class HttpTimeSource(Func<Task<Uri>> address) : ITimeSource
{
    private static readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(8) };

    public async Task<string?> FetchDateHeader()
    {
        try
        {
            var uri = await address().ConfigureAwait(false);
            using var response = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            return response.IsSuccessStatusCode && response.Headers.NonValidated.TryGetValues("DATE", out var date)
                ? date.ToString()
                : null;
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or IOException)
        {
            return null;
        }
    }
}
