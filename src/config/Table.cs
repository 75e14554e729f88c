namespace Qingya.Config;

/// <summary>A table seen through a kind of row that several tables share, such as the six buildings.</summary>
public interface ITable<out TRow>
    where TRow : TableRow
{
    /// <summary>The rows in file order.</summary>
    IReadOnlyList<TRow> DataList { get; }

    /// <summary>The row with that id, which must exist.</summary>
    TRow Get(int id);

    /// <summary>The row with that id, or null.</summary>
    TRow? GetOrDefault(int id);
}

/// <summary>The read-only rows of one file, in file order and by id.</summary>
public abstract class Table<TRow> : ITable<TRow>
    where TRow : TableRow
{
    private readonly Dictionary<int, TRow> _dataMap = [];
    private readonly List<TRow> _dataList = [];

    protected Table(JsonElement root, Func<JsonRow, TRow> read)
    {
        foreach (var element in JsonRow.RowsOf(root))
        {
            var row = read(element);
            _dataList.Add(row);
            _dataMap.Add(row.Id, row);
        }
    }

    public IReadOnlyDictionary<int, TRow> DataMap => _dataMap;

    public IReadOnlyList<TRow> DataList => _dataList;

    public TRow this[int id] => Get(id);

    public TRow Get(int id) => _dataMap[id];

    public TRow? GetOrDefault(int id) => _dataMap.GetValueOrDefault(id);
}
