/*
 * Pairs wire names with types in both directions. RemoteCall.Encode asks NameOf for the name to
 * put before an argument, and a table such as All tells RemoteCall.Decode which names to accept.
 */
using System.Collections.Frozen;
using Hostdb;

namespace Qingya.Protocol;

/// <summary>The type names of the wire. A peer's name is looked up here and never given to reflection.</summary>
public static class WireTypes
{
    /// <summary>
    /// Stands for a null argument; no body follows it.
    /// </summary>
    public const string Null = "System.DBNull";

    private const string Generic = "System.Collections.Generic.";

    /// <summary>Every type that the server may send.</summary>
    public static IReadOnlyDictionary<string, Type> All { get; } = new Dictionary<string, Type>
    {
        ["System.Int32"] = typeof(int),
        ["System.Single"] = typeof(float),
        ["System.Boolean"] = typeof(bool),
        ["System.String"] = typeof(string),
        ["System.Byte[]"] = typeof(byte[]),
        [Generic + "Dictionary`2[System.String,System.Int32]"] = typeof(Dictionary<string, int>),
        [Generic + "List`1[System.Int32]"] = typeof(List<int>),
        ["Hostdb.AccountData"] = typeof(AccountData),
        ["Hostdb.AccountData[]"] = typeof(AccountData[]),
        [Generic + "List`1[Hostdb.AccountData]"] = typeof(List<AccountData>),
        [Generic + "List`1[TeamUnit]"] = typeof(List<TeamUnit>),
        ["RewardKeyType"] = typeof(RewardKeyType),
    }.ToFrozenDictionary();

    /// <summary>
    /// Must stay below All, because static initialisers run in textual order and this one reads it.
    /// </summary>
    private static readonly FrozenDictionary<Type, string> Names =
        All.ToFrozenDictionary(entry => entry.Value, entry => entry.Key);

    /// <summary>
    /// A type outside the table can still be sent: long goes out as System.Int64, though All would
    /// not accept that name coming in.
    /// </summary>
    public static string NameOf(Type type) => Names.GetValueOrDefault(type) ?? type.ToString();
}
