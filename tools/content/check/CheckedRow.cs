/*
 * Reads one JSON row by key and files problems, stamped with the row's file and id, into the
 * findings list it was given, which the rows of a run share. Numeric and list reads go through
 * Values, while Text and Flag read a plain member and do not split dots.
 */
using System.Text.Json;

namespace Qingya.Tool;

/// <summary>A row read by its file keys. A key gives all its values alike: one, an array, or "list.member".</summary>
internal sealed class CheckedRow(string file, JsonElement node, List<Finding> findings)
{
    public int Id { get; } = (int)node.GetProperty("id").GetDouble();

    public double[] Numbers(string key) => [.. Values(key).Select(value => value.GetDouble())];

    public int[] Ints(string key) => [.. Values(key).Select(value => (int)value.GetDouble())];

    public string[] Texts(string key) => [.. Values(key).Select(value => value.GetString()!)];

    /// <summary>The key's first value, or 0 for an empty array.</summary>
    public double Number(string key) => Numbers(key).FirstOrDefault();

    public int Int(string key) => (int)Number(key);

    public string Text(string key) => node.GetProperty(key).GetString()!;

    public bool Flag(string key) => node.GetProperty(key).GetBoolean();

    public int Length(string key) => Values(key).Count();

    public void Demand(bool holds, string key, string problem)
    {
        if (!holds)
        {
            Report(key, problem);
        }
    }

    public void Report(string key, string problem) => findings.Add(new(file, Id, key, problem));

    /// <summary>
    /// Starts from the row and, name by name, swaps each element for the spread of that member, so
    /// "randQlty.attrs.type" flattens the groups, then their attrs, then the types. Group borders
    /// are lost, and a missing name throws.
    /// </summary>
    private IEnumerable<JsonElement> Values(string key) => key.Split('.').Aggregate(
        (IEnumerable<JsonElement>)[node],
        (parents, name) => parents.SelectMany(parent => Spread(parent.GetProperty(name))));

    private static IEnumerable<JsonElement> Spread(JsonElement value) =>
        value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : [value];
}
