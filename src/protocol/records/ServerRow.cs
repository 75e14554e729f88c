using System.Data;
using System.Text;

namespace Qingya.Protocol;

/// <summary>What every record of the server's databases can do.</summary>
public interface ServerRow
{
    /// <summary>Zero for a record fresh from its constructor.</summary>
    DataRowState RowState { get; set; }

    /// <summary>A value by the table's spelling of its column, or "id".</summary>
    object? this[string name] { get; set; }

    /// <summary>Fills the record from a database row: the id, then the columns in order.</summary>
    void Init(IReadOnlyList<object?> row);

    void AddedSql(StringBuilder statements);

    void ModifiedSql(StringBuilder statements);

    void DeletedSql(StringBuilder statements);
}
