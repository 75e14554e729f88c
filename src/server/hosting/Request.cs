using System.Collections.Frozen;
using System.Reflection;

namespace Qingya.Server;

/// <summary>Marks a static method as the request of its name. It takes the turn, then the call's arguments.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class RequestAttribute : Attribute
{
    public bool BeforeLogin { get; init; }

    /// <summary>It moves money, so it reaches the disk before it is answered.</summary>
    public bool Durable { get; init; }

    /// <summary>
    /// A static method of the same class, taking the turn alone, that answers when the request must write and the disk
    /// cannot take it. Without one the caller hears nothing, as with most refusals.
    /// </summary>
    public string? Refusal { get; init; }
}

/// <summary>A request that the server answers, and the way from a peer's call to it.</summary>
internal sealed class Request(MethodInfo method, RequestAttribute rules)
{
    private static readonly FrozenDictionary<uint, Request> ByHash = (
        from type in typeof(Request).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
        let rules = method.GetCustomAttribute<RequestAttribute>()
        where rules is not null
        select KeyValuePair.Create(RemoteCall.HashOf(method.Name), new Request(method, rules))).ToFrozenDictionary();

    // Only what some request takes: a record costs far more memory than the few bytes that describe it.
    private static readonly FrozenDictionary<string, Type> ArgumentTypes = WireTypes.All
        .Where(wire => ByHash.Values.Any(request => request.parameters.Contains(wire.Value)))
        .ToFrozenDictionary();

    private readonly Type[] parameters = [.. method.GetParameters().Skip(1).Select(each => each.ParameterType)];

    private readonly Action<Turn>? refusal = rules.Refusal is { } name
        ? method.DeclaringType!.GetMethod(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)!
            .CreateDelegate<Action<Turn>>()
        : null;

    /// <summary>Answers a call record. One that is unknown, malformed, mistyped or too early is ignored.</summary>
    public static Task AnswerAsync(Shard shard, Session caller, ReadOnlyMemory<byte> body)
    {
        try
        {
            if (ByHash.TryGetValue((uint)new WireReader(body).Int(), out var request)
                && request.IsOpenTo(caller)
                && RemoteCall.Decode(body, ArgumentTypes) is { } call)
            {
                return request.RunAsync(shard, caller, call.Arguments);
            }
        }
        catch (InvalidDataException)
        {
            // The frame was sound, so only this call is lost.
        }

        return Task.CompletedTask;
    }

    private bool IsOpenTo(Session caller) => caller.IsLoggedIn || rules.BeforeLogin;

    private Task RunAsync(Shard shard, Session caller, object?[] given)
    {
        // A null text, such as the name of a character not named yet, reads as an empty one.
        var arguments = given.Select(argument => argument ?? "").ToArray();
        if (!arguments.Select(argument => argument.GetType()).SequenceEqual(parameters))
        {
            return Task.CompletedTask;
        }

        return shard.TryRunAsync(
            turn => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [turn, .. arguments], null),
            refusal,
            rules.Durable,
            caller);
    }
}
