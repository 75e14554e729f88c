/*
 * Checks HttpTimeSource against a live TestServer, first running and then stopped, and
 * RemoteServer.Parse against good and bad addresses.
 */
using Qingya.Desktop;

namespace Qingya.Tests.Desktop;

/// <summary>Finding the game server, and reading the time from it over real HTTP.</summary>
public sealed class ServerAddressTests
{
    [Fact]
    public async Task The_time_is_the_servers_date_header_and_a_stopped_server_gives_none()
    {
        using var server = new TestServer();
        var source = new HttpTimeSource(server.HttpAddress);

        var header = await source.FetchDateHeader();
        // "R" is the form of an HTTP date; the header is the failure message, so that a malformed
        // one can be read.
        Assert.True(DateTime.TryParseExact(header, "R", null, default, out _), header);

        await Task.Run(server.Stop);
        // The failed request must come back as null, not as an exception.
        Assert.Null(await source.FetchDateHeader());
    }

    [Theory]
    [InlineData("example.test", "http://example.test:17700/", "example.test", 17714)]
    [InlineData("10.0.0.2:80", "http://10.0.0.2/", "10.0.0.2", 94)]
    [InlineData("[::1]:5000", "http://[::1]:5000/", "::1", 5014)]
    public async Task A_remote_server_has_each_row_that_many_ports_up(string given, string http, string host, int port)
    {
        var server = RemoteServer.Parse(given);

        Assert.Equal(new Uri(http), await server.HttpAddress());
        // Row 14 is the base port plus 14: 5000 gives 5014, and the default 17700 gives 17714. The
        // row's own address and port 1 are passed in to show that they are ignored.
        Assert.Equal((host, port), server.GameAddress(14, "the row's own address", 1));
    }

    [Theory]
    [InlineData("")]
    [InlineData("host:0")]
    [InlineData("host:70000")]
    [InlineData("host:port")]
    [InlineData("http://host")]
    [InlineData("me@host")]
    public void Anything_but_a_host_and_a_port_is_refused(string given) =>
        Assert.Throws<StartupException>(() => RemoteServer.Parse(given));
}
