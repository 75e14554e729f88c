using System.Reflection;
using Microsoft.Extensions.Logging;

namespace Qingya.Protocol;

/// <summary>The methods that the server may call, by the hash of their names.</summary>
internal sealed class HandlerTable
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Lock gate = new();
    private readonly HashSet<object> registered = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<uint, Handler[]> byHash = [];

    public void Register(object target)
    {
        lock (gate)
        {
            if (!registered.Add(target))
            {
                return;
            }

            foreach (var (hash, handler) in HandlersOf(target))
            {
                byHash[hash] = [.. byHash.GetValueOrDefault(hash, []), handler];
            }
        }
    }

    /// <summary>Every handler of that name, in registration order, whatever its parameters.</summary>
    public Handler[] Find(uint hash)
    {
        lock (gate)
        {
            return byHash.GetValueOrDefault(hash, []);
        }
    }

    private static IEnumerable<(uint, Handler)> HandlersOf(object target)
    {
        foreach (var cell in (target as DatabaseRow)?.Cells ?? [])
        {
            yield return (cell.Column.Code, new Handler(cell, new Action<object?>(cell.Rpc).Method));
        }

        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var method in type.GetMethods(Declared).Where(each => each.IsDefined(typeof(RpcAttribute))))
            {
                yield return (RemoteCall.HashOf(method.Name), new Handler(target, method));
            }
        }
    }
}

/// <summary>One server-callable method of one object.</summary>
internal sealed record Handler(object Target, MethodInfo Method)
{
    /// <summary>Runs the method. A failure is logged, so that it never stops the calls behind it.</summary>
    public void Invoke(object?[] arguments, ILogger log)
    {
        log.LogInformation("{Method}", Method.Name);
        if (arguments.Length != Method.GetParameters().Length)
        {
            log.LogError(
                "参数不匹配! 请检查服务器Send或Call时的参数是否与{Method}方法的参数类型一致? 参数类型必须一致性! 详细信息:{Details}",
                Method.Name,
                $"{arguments.Length} arguments for {Method}");
            return;
        }

        try
        {
            Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
        }
        catch (Exception error)
        {
            log.LogError(error, "{Method}方法内部发生错误! 详细信息:{Details}", Method.Name, error.Message);
        }
    }
}
