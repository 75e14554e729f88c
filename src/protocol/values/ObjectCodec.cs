/*
 * Turns a type's public fields and properties into a fixed list of members, and writes a value as
 * a bitmap over that list followed by the members that are set. Primitives and collections are
 * treated as a single member that is the value itself, so an argument of any kind has the same
 * form. Codecs are built by reflection once, kept in a shared cache and obtained through For. Read
 * creates an instance and fills in the members that the bitmap marks.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Qingya.Protocol;

/// <summary>The form of every argument: a presence bitmap over the type's members, then those present.</summary>
internal sealed class ObjectCodec : Codec
{
    private const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance;

    private static readonly ConcurrentDictionary<Type, ObjectCodec> Prepared = new();

    private readonly Type type;
    private readonly Member[] members;

    private ObjectCodec(Type type)
    {
        this.type = type;
        if (PrimitiveCodec.Of(type) is not null || IsCollection(type))
        {
            // The value is its own one member. Only an enumeration's counts as a field, and is left out at zero.
            members = [new Member(OfMember(type), type.IsEnum ? DefaultOf(type) : null, value => value, Set: null)];
        }
        else
        {
            // An unsupported type fails here, when its codec is built, whereas an unsupported
            // member is silently left out by MembersOf.
            members = CanCarry(type) ? [.. MembersOf(type)] : throw Unsupported(type);
        }
    }

    public static ObjectCodec For(Type type) => Prepared.GetOrAdd(type, key => new ObjectCodec(key));

    /// <summary>The public read-write properties in declaration order, those of a base class first.</summary>
    public static IEnumerable<PropertyInfo> PropertiesOf(Type type) =>
        InDeclarationOrder(type.GetProperties(Visible)).Where(property =>
            property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true }
            && property.GetIndexParameters().Length == 0);

    public override void Write(WireWriter writer, object? value)
    {
        // A deeply nested value ends in a catchable exception instead of a stack overflow that
        // would kill the process. RemoteCall.Encode reports it as a SerializationException.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        // A slot left null here becomes an absent member. An int field holding 0 is left out, but
        // an int that is the whole argument has no default, so its 0 is written. An empty string
        // is written too, since the default of a string is null.
        var slots = Array.ConvertAll(members, member =>
            value is not null && member.Get(value) is { } held && !held.Equals(member.Default) ? held : null);
        WritePresence(writer, slots);
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not null)
            {
                members[i].Codec.Write(writer, slots[i]);
            }
        }
    }

    public override object? Read(WireReader reader)
    {
        // This is also the result when nothing is present: an empty string, a null array, or a new
        // instance whose absent members keep what its constructor gave them.
        var value = type == typeof(string) ? "" : type.IsArray ? null : Activator.CreateInstance(type);
        var presence = ReadPresence(reader, members.Length);
        for (var i = 0; i < members.Length; i++)
        {
            if (!IsPresent(presence, i))
            {
                continue;
            }

            var held = members[i].Codec.Read(reader);
            if (members[i].Set is { } set)
            {
                set(value, held);
            }
            else
            {
                // Without a setter the single member is the value, so it replaces the instance
                // made above.
                value = held;
            }
        }

        return value;
    }

    private static IEnumerable<Member> MembersOf(Type type)
    {
        var fields = InDeclarationOrder(type.GetFields(Visible))
            .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)) && CanCarry(field.FieldType))
            .Select(field => MemberOf(field.FieldType, field.GetValue, field.SetValue));
        var properties = PropertiesOf(type)
            .Where(property => !property.IsDefined(typeof(IgnoreDataMemberAttribute)))
            .Where(property => CanCarry(property.PropertyType))
            .Select(property => MemberOf(property.PropertyType, property.GetValue, property.SetValue));
        // A member's place in this sequence is its bit in the bitmap, so both sides must agree on
        // it. Inserting a member shifts all that follow.
        return fields.Concat(properties);
    }

    private static Member MemberOf(Type type, Func<object, object?> get, Action<object?, object?> set) =>
        new(OfMember(type), PrimitiveCodec.Of(type) is null ? null : DefaultOf(type), get, set);

    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    /// <summary>
    /// A class needs a public parameterless constructor because Read creates it before filling it.
    /// A collection is judged by its element types instead.
    /// </summary>
    private static bool CanCarry(Type type) =>
        IsCollection(type)
            ? PartsOf(type).All(CanCarry)
            : type == typeof(string) || type.IsValueType
                || (type != typeof(object) && !type.IsAbstract && type.GetConstructor([]) is not null);

    /// <summary>
    /// Reflection promises no order, so members are sorted by the depth of their declaring type,
    /// then by metadata token.
    /// </summary>
    private static IEnumerable<T> InDeclarationOrder<T>(T[] found)
        where T : MemberInfo =>
        found.OrderBy(member => Depth(member.DeclaringType)).ThenBy(member => member.MetadataToken);

    /// <summary>
    /// Counts the type and its ancestors: object gives 1, a class directly below it 2, and a class
    /// derived from that 3.
    /// </summary>
    private static int Depth(Type? type) => type is null ? 0 : 1 + Depth(type.BaseType);

    /// <summary>One field or property of a record, with its codec and its value when absent.</summary>
    private sealed record Member(
        Codec Codec,
        object? Default,
        Func<object, object?> Get,
        Action<object?, object?>? Set);
}
