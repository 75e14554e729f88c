namespace Qingya.Tool;

/// <summary>Some or all rows of a table. Each demand reports the rows that break it, and they chain.</summary>
/// <param name="tables">The run that collects the findings.</param>
/// <param name="file">The table's file.</param>
/// <param name="selection">Says in a finding which rows these are; empty for the whole table.</param>
/// <param name="rows">The rows, in file order.</param>
internal sealed partial class CheckedRows(Inspection tables, string file, string selection, CheckedRow[] rows)
{
    private readonly Dictionary<int, CheckedRow> byId = rows.ToDictionary(row => row.Id);

    public IReadOnlyList<CheckedRow> All => rows;

    public int Count => rows.Length;

    private string Name => file + selection;

    public CheckedRow? Find(int id) => byId.GetValueOrDefault(id);

    public int[] Column(string key) => [.. rows.SelectMany(row => row.Ints(key))];

    public CheckedRows Where(string key, params int[] values) =>
        Where(row => row.Ints(key).Any(values.Contains), $"with \"{key}\" {string.Join(" or ", values)}");

    public CheckedRows Where(Func<CheckedRow, bool> test, string which) =>
        new(tables, file, $"{selection} {which}", [.. rows.Where(test)]);

    public CheckedRows Each(Action<CheckedRow> check)
    {
        Array.ForEach(rows, check);
        return this;
    }

    /// <summary>A demand on every row.</summary>
    public CheckedRows Demand(string key, Func<CheckedRow, bool> holds, string problem) =>
        Each(row => row.Demand(holds(row), key, problem));

    /// <summary>A demand on the rows as a whole.</summary>
    public CheckedRows Demand(string key, bool holds, string problem)
    {
        if (!holds)
        {
            tables.Findings.Add(new(file, null, key, selection == "" ? problem : $"{problem} (rows{selection})"));
        }

        return this;
    }

    public CheckedRows AtLeastRows(int count) => Demand("id", Count >= count, $"needs at least {count} rows");

    /// <summary>Each of the values stands under the key in some row.</summary>
    public CheckedRows Covers(string key, params IEnumerable<int> values)
    {
        var missing = values.Except(Column(key)).ToArray();
        return Demand(key, missing.Length == 0, $"no row has {string.Join(", ", missing)}");
    }

    public CheckedRows HasIds(params IEnumerable<int> ids) => Covers("id", ids);

    /// <summary>The ids count up in file order, so that an id and a position name the same row.</summary>
    public CheckedRows Numbered(int atLeast = 1, int from = 1)
    {
        var stray = rows.Where((row, position) => row.Id != from + position).FirstOrDefault();
        stray?.Report("id", $"breaks the run of ids from {from}");
        return AtLeastRows(atLeast);
    }

    public CheckedRows Rising(string key)
    {
        foreach (var (before, row) in rows.Zip(rows.Skip(1)))
        {
            row.Demand(row.Number(key) > before.Number(key), key, "must be above the row before");
        }

        return this;
    }

    public CheckedRows Unique(string key)
    {
        var seen = new HashSet<int>();
        return Demand(key, row => seen.Add(row.Int(key)), "is also in an earlier row");
    }

    /// <summary>No value of the key is the id of one of the other rows.</summary>
    public CheckedRows Avoids(string key, CheckedRows other) =>
        EveryInt(key, value => other.Find(value) is null, $"is also a row of {other.Name}");

    /// <summary>Every value of the key, but for those that mean "none", is the id of one of the target rows.</summary>
    public CheckedRows Refers(string key, CheckedRows target, params int[] none) =>
        EveryInt(key, value => none.Contains(value) || target.Find(value) is not null, $"is no row of {target.Name}");

    public CheckedRows Refers(string key, string table, params int[] none) => Refers(key, tables[table], none);
}
