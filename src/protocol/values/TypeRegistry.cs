namespace Qingya.Protocol;

/// <summary>Numbers the types that a connection expects, and prepares their codecs before the first call.</summary>
public sealed class TypeRegistry
{
    private readonly Dictionary<Type, int> numbers = [];

    /// <summary>Returns the type's number, which follows those of the built-in types and is never sent.</summary>
    public int Register<T>()
    {
        if (!numbers.TryAdd(typeof(T), PrimitiveCodec.BuiltInCount + numbers.Count))
        {
            throw new InvalidOperationException($"已经添加{typeof(T)}键，不需要添加了!");
        }

        _ = ObjectCodec.For(typeof(T));
        return numbers[typeof(T)];
    }
}
