using System.Collections.Frozen;

namespace Qingya.Protocol;

/// <summary>One column of a table: its spelling there, its type and its 16-bit code.</summary>
internal sealed record Column(string Name, Type Type, ushort Code)
{
    public object? Default { get; } = Type.IsValueType ? Activator.CreateInstance(Type) : null;
}

/// <summary>The columns of one record class, taken from its properties in declaration order.</summary>
internal sealed record RowSchema(
    string Record,
    DatabaseHooks Hooks,
    Column[] Columns,
    FrozenDictionary<string, int> ByProperty)
{
    /// <param name="hooks">Those of the record's database.</param>
    /// <param name="firstCode">The first column's code; the others count up from it.</param>
    /// <param name="firstColumn">The first column's name, where its property is not named after it.</param>
    public static RowSchema Of<T>(DatabaseHooks hooks, ushort firstCode, string? firstColumn = null)
    {
        var properties = ObjectCodec.PropertiesOf(typeof(T)).Where(found => found.DeclaringType == typeof(T)).ToArray();
        var columns = properties.Select((property, i) => new Column(
            (i == 0 ? firstColumn : null) ?? char.ToLowerInvariant(property.Name[0]) + property.Name[1..],
            property.PropertyType,
            (ushort)(firstCode + i)));
        var positions = properties.Index().ToFrozenDictionary(entry => entry.Item.Name, entry => entry.Index);
        return new RowSchema(typeof(T).Name, hooks, [.. columns], positions);
    }
}
