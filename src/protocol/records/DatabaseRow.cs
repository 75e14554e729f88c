using System.Data;
using System.Runtime.CompilerServices;
using System.Text;

namespace Qingya.Protocol;

/// <summary>The pattern that all server records share. A record class only declares its columns.</summary>
public abstract class DatabaseRow : ServerRow
{
    private protected DatabaseRow(RowSchema schema)
    {
        Schema = schema;
        Cells = Array.ConvertAll(schema.Columns, column => new ColumnCell(this, column));
    }

    public DataRowState RowState { get; set; }

    public int Id { get; set; }

    internal RowSchema Schema { get; }

    internal ColumnCell[] Cells { get; }

    /// <summary>A value by position: 0 is the id, the columns follow.</summary>
    public object? this[int position]
    {
        get => position == 0
            ? Id
            : (Cells.ElementAtOrDefault(position - 1) ?? throw new ArgumentException("错误")).Value;
        set
        {
            if (position == 0)
            {
                Id = Convert.ToInt32(value);
            }
            else if (Cells.ElementAtOrDefault(position - 1) is { } cell)
            {
                cell.CheckValue(Convert.ChangeType(value, cell.Column.Type), SyncMode.Load);
            }
        }
    }

    public object? this[string name]
    {
        get => this[PositionOf(name)];
        set => this[PositionOf(name)] = value;
    }

    public void Init(IReadOnlyList<object?> row)
    {
        RowState = DataRowState.Unchanged;
        if (row is [int id, ..])
        {
            Id = id;
        }

        foreach (var (cell, value) in Cells.Zip(row.Skip(1)))
        {
            if (value?.GetType() == cell.Column.Type)
            {
                // The database keeps bytes as Base64 text.
                var decoded = value is byte[] text ? Convert.FromBase64String(Encoding.ASCII.GetString(text)) : value;
                cell.CheckValue(decoded, SyncMode.Load);
            }
        }
    }

    // A record only carries data between the two sides: it writes no statement and tracks no update.
    public void AddedSql(StringBuilder statements) { }

    public void ModifiedSql(StringBuilder statements) { }

    public void DeletedSql(StringBuilder statements) { }

    public void CheckUpdate(int cellIndex) { }

    public override int GetHashCode() => Id;

    public override string ToString() =>
        $"Id:{Id} " + string.Concat(Cells.Select(cell =>
            $"{char.ToUpperInvariant(cell.Column.Name[0])}{cell.Column.Name[1..]}:{cell.Value} "));

    /// <summary>The cell behind a column's property.</summary>
    internal ColumnCell Observer(string property) => Cells[Schema.ByProperty[property]];

    private protected T Get<T>([CallerMemberName] string property = "") => (T)Observer(property).Value!;

    private protected void Set(object? value, [CallerMemberName] string property = "") =>
        Observer(property).CheckValue(value, SyncMode.Local);

    private int PositionOf(string name)
    {
        var index = Array.FindIndex(Schema.Columns, column => column.Name == name);
        return name == "id" ? 0 : index < 0 ? -1 : index + 1;
    }
}
