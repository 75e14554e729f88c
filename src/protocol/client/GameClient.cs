using System.Collections.Concurrent;
using System.Runtime.Serialization;
using Microsoft.Extensions.Logging;

namespace Qingya.Protocol;

/// <summary>The game's side of the connection. All that arrives waits until the main thread calls Pump.</summary>
public sealed partial class GameClient(ClientOptions options) : IDisposable
{
    private const int DefaultPackageSize = 5 << 20;

    private readonly ILogger log = options.Log;
    private readonly HandlerTable handlers = new();
    private readonly List<IConnectionListener> listeners = [];
    private readonly ConcurrentQueue<Action> jobs = new();
    private readonly ConcurrentQueue<Action> invocations = new();

    // Guards the state and the link, which the main thread and the network tasks both change.
    private readonly Lock gate = new();
    private ClientLink? link;
    private bool connected;

    // Set while the listeners hear that an attempt begins. What they send belongs before the connection exists.
    private bool hearingOfAttempt;

    /// <summary>Raw records that the connection does not handle itself, and completed transfers.</summary>
    public event Action<WireCommand, byte[]>? RawReceived;

    public ConnectionState State { get; private set; }

    /// <summary>The one test for "connected": after a loss and a reconnection the state is Reconnect.</summary>
    public bool IsConnected => State is ConnectionState.Connected or ConnectionState.Reconnect;

    /// <summary>The server's number for this connection; 0 without one.</summary>
    public int Uid { get; private set; }

    public string Identify { get; private set; } = "";

    /// <summary>The largest frame body accepted from the server.</summary>
    public int PackageSize { get; set; } = DefaultPackageSize;

    public TypeRegistry Types { get; } = new();

    /// <summary>Lets the server call the object's [Rpc] methods. Registering it again changes nothing.</summary>
    public void AddRpc(object target) => handlers.Register(target);

    public void AddListener(IConnectionListener listener) => listeners.Add(listener);

    /// <summary>Sends one of the login calls. Like every call, it is dropped while the connection is down.</summary>
    public void Call(string method, params object?[] arguments) =>
        Call(WireCommand.Call, RemoteCall.To(method, arguments));

    /// <summary>Sends an ordinary request.</summary>
    public void Request(string method, params object?[] arguments) =>
        Call(WireCommand.Request, RemoteCall.To(method, arguments));

    /// <summary>Sends a call. It is encoded now, so the caller may go on changing what it passed.</summary>
    public void Call(WireCommand command, RemoteCall call)
    {
        try
        {
            var record = WireRecord.Call(command, call);
            if (record.Body.Length > Frame.BufferSize)
            {
                throw new SerializationException($"序列化:{call.Hash}出错 详细信息:{record.Body.Length} bytes exceed a frame");
            }

            WhileConnected(current => current.Send(record));
        }
        catch (SerializationException error)
        {
            log.LogError("{Failure}", error.Message);
        }
    }

    /// <summary>Sends bytes under a command; a large payload travels in pieces.</summary>
    public void SendRaw(WireCommand command, byte[] payload) =>
        WhileConnected(current => current.Send(current.Uploads.Start(command, payload)));

    /// <summary>Runs, on the calling thread, what has arrived so far. The game calls it every frame.</summary>
    public void Pump()
    {
        RunQueued(jobs);
        RunQueued(invocations);
    }

    /// <summary>Ends once the answers to everything sent so far wait for Pump, or the connection is down.</summary>
    /// <remarks>The server answers in order, so a heartbeat's answer comes after those of earlier requests.</remarks>
    public async Task WaitForRepliesAsync()
    {
        bool transferring;
        do
        {
            var answered = Task.CompletedTask;
            transferring = false;
            WhileConnected(current =>
            {
                var waiter = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                SendHeartbeat(current, waiter);
                answered = waiter.Task;
                transferring = current.Uploads.Count > 0;
            });
            await answered.ConfigureAwait(false);
            WhileConnected(current => transferring |= current.Downloads.Count > 0);
        }
        while (transferring);
    }

    /// <summary>
    /// Runs the action in <see cref="Pump"/> after the handlers of the answers to everything sent so far, or once the
    /// connection is lost; at the next Pump when it is down already.
    /// </summary>
    public void AfterReplies(Action action)
    {
        var sent = false;
        WhileConnected(current =>
        {
            // Queued on the receiving thread as the answer arrives, so behind the handlers of the answers before it.
            var waiter = new TaskCompletionSource();
            waiter.Task.ContinueWith(_ => invocations.Enqueue(action), TaskContinuationOptions.ExecuteSynchronously);
            SendHeartbeat(current, waiter);
            sent = true;
        });

        if (!sent)
        {
            invocations.Enqueue(action);
        }
    }

    private static void RunQueued(ConcurrentQueue<Action> queue)
    {
        for (var left = queue.Count; left > 0 && queue.TryDequeue(out var work); left--)
        {
            work();
        }
    }

    private static void SendHeartbeat(ClientLink current, TaskCompletionSource? waiter = null)
    {
        current.Unanswered.Enqueue(waiter);
        current.Send(WireRecord.Raw(WireCommand.Heartbeat));
    }

    private void WhileConnected(Action<ClientLink> action)
    {
        lock (gate)
        {
            if (connected && link is not null && !hearingOfAttempt)
            {
                action(link);
            }
        }
    }

    private void Raise(Action<IConnectionListener> callback) =>
        jobs.Enqueue(() => Array.ForEach([.. listeners], callback));

    /// <summary>
    /// Tells the listeners that an attempt begins. They hear of it in a later frame, when a quick attempt may be
    /// through already; what they send then is dropped all the same, or a reconnection would log in twice.
    /// </summary>
    private void RaiseAttempt() => jobs.Enqueue(() =>
    {
        hearingOfAttempt = true;
        try
        {
            Array.ForEach([.. listeners], listener => listener.OnTryToConnect());
        }
        finally
        {
            hearingOfAttempt = false;
        }
    });
}
