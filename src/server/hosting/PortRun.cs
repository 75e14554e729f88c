using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Qingya.Server;

/// <summary>Consecutive listening ports, taken all or none, so one number tells a game where every row is.</summary>
internal sealed class PortRun(int first, List<Socket> sockets) : IDisposable
{
    // Below the range that systems lend to outgoing connections, so a restarted server finds its ports still free.
    private const int FreeFrom = 20_000;
    private const int FreeTo = 32_000;
    private const int Attempts = 100;

    public int First => first;

    public static PortRun Bind(ServerOptions options, int count)
    {
        var run = options.Port == 0 ? null : TryBind(options.Listen, options.Port, count);
        var attempts = options.Port == 0 || options.FallBackToFreePorts ? Attempts : 0;
        for (; run is null && attempts > 0; attempts--)
        {
            var slot = RandomNumberGenerator.GetInt32((FreeTo - FreeFrom) / count);
            run = TryBind(options.Listen, FreeFrom + (slot * count), count);
        }

        return run ?? throw new IOException($"Cannot listen on {count} ports from {options.Listen}:{options.Port}.");
    }

    public Socket SocketAt(EndPoint endPoint) => sockets[((IPEndPoint)endPoint).Port - first];

    public void Dispose() => sockets.ForEach(socket => socket.Dispose());

    private static PortRun? TryBind(IPAddress address, int first, int count)
    {
        List<Socket> sockets = [];
        var run = new PortRun(first, sockets);
        try
        {
            for (var port = first; port < first + count; port++)
            {
                var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                sockets.Add(socket);
                socket.Bind(new IPEndPoint(address, port));

                // Only listening keeps another process from binding the same port.
                socket.Listen();
            }

            return run;
        }
        catch (Exception error) when (error is SocketException or ArgumentOutOfRangeException)
        {
            run.Dispose();
            return null;
        }
    }
}
