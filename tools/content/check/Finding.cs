namespace Qingya.Tool;

/// <summary>One fault in the tables: its file, its row's id (none for the table as a whole) and its key.</summary>
public sealed record Finding(string File, int? Row, string Key, string Problem)
{
    public override string ToString() => $"{File}.json, {(Row is null ? "table" : $"row {Row}")}, \"{Key}\": {Problem}";
}
