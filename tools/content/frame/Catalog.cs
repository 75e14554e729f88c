using System.Text.Encodings.Web;
using System.Text.Json;

namespace Qingya.Tool;

/// <summary>Collects the rows of every <see cref="IRowSource"/> and lays them out as JSON, one row a line.</summary>
public sealed class Catalog
{
    private static readonly JsonSerializerOptions readable = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Dictionary<string, List<object>> tables = [];

    // Many features add to these four, so they are written in the order of their ids.
    private readonly SortedDictionary<int, ItemRow> items = [];
    private readonly SortedDictionary<int, MapRow> maps = [];
    private readonly SortedDictionary<int, MonsterRow> monsters = [];
    private readonly SortedDictionary<int, RewardRow> rewards = [];

    private Catalog()
    {
    }

    public static Catalog Build()
    {
        var catalog = new Catalog();
        var sources = typeof(Catalog).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IRowSource)))
            .OrderBy(type => type.Name, StringComparer.Ordinal);
        foreach (var source in sources)
        {
            ((IRowSource)Activator.CreateInstance(source)!).AddTo(catalog);
        }

        catalog.Table("Bag", catalog.items.Values.Select(item => item.Columns()));
        catalog.Table("Map", catalog.maps.Values.Select(map => map.Columns()));
        catalog.Table("Monster", catalog.monsters.Values.Select(monster => monster.Columns()));
        catalog.Table("Reward", catalog.rewards.Values.Select(reward => reward.Columns()));
        return catalog;
    }

    /// <summary>Appends rows to a table. A row is an anonymous object whose members are spelled as the keys.</summary>
    public void Table(string name, IEnumerable<object> rows)
    {
        tables.TryAdd(name, []);
        tables[name].AddRange(rows);
    }

    /// <summary>Appends one row for each number from <paramref name="first"/> to <paramref name="last"/>.</summary>
    public void Table(string name, int first, int last, Func<int, object> row) =>
        Table(name, Enumerable.Range(first, last - first + 1).Select(row));

    public void Add(params IEnumerable<ItemRow> rows) => Insert(items, rows, row => row.Id);

    public void Add(params IEnumerable<MapRow> rows) => Insert(maps, rows, row => row.Id);

    public void Add(params IEnumerable<MonsterRow> rows) => Insert(monsters, rows, row => row.Id);

    public void Add(params IEnumerable<RewardRow> rows) => Insert(rewards, rows, row => row.Id);

    /// <summary>The tables whose committed file differs from what the sources give.</summary>
    public IReadOnlyList<TableFile> StaleFiles() =>
        [.. tables.Select(table => Lay(table.Key, table.Value)).Where(file => file.IsStale)];

    private static void Insert<T>(SortedDictionary<int, T> table, IEnumerable<T> rows, Func<T, int> id)
    {
        foreach (var row in rows)
        {
            if (!table.TryAdd(id(row), row))
            {
                throw new InvalidOperationException($"Two sources give a {typeof(T).Name} the id {id(row)}.");
            }
        }
    }

    private static TableFile Lay(string table, List<object> rows)
    {
        var lines = string.Join(",\n", rows.Select(row => JsonSerializer.Serialize(row, readable)));
        return new TableFile($"item_{table.ToLowerInvariant()}.json", rows.Count == 0 ? "[]\n" : $"[\n{lines}\n]\n");
    }
}
