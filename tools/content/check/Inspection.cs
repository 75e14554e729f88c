using System.Text.Json;

namespace Qingya.Tool;

/// <summary>One run of the check: the tables under their file keys, and what has been found so far.</summary>
internal sealed class Inspection(Func<string, JsonElement> loader, Func<string, bool> hasPicture)
{
    private readonly Dictionary<string, CheckedRows> tables = [];

    public List<Finding> Findings { get; } = [];

    public ItemLedger Ledger { get; } = new();

    /// <summary>The same tables as the game reads them.</summary>
    public cfg.Tables Typed { get; } = new(loader);

    public Func<string, bool> HasPicture => hasPicture;

    public CheckedRows this[string table] => tables.GetValueOrDefault(table) ?? (tables[table] = Open(table));

    public CheckedRows Maps(params MapType[] types) => this["Map"].Where("maptype", [.. types.Cast<int>()]);

    public CheckedRows Items(params ItemType[] kinds) => this["Bag"].Where("type", [.. kinds.Cast<int>()]);

    private CheckedRows Open(string table)
    {
        var file = cfg.Tables.FileOf(typeof(cfg.Tables).GetProperty(table)!.PropertyType);
        var rows = loader(file).EnumerateArray().Select(node => new CheckedRow(file, node, Findings));
        return new CheckedRows(this, file, "", [.. rows]);
    }
}
