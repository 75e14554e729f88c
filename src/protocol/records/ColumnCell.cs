namespace Qingya.Protocol;

/// <summary>Whether storing a column tells the server.</summary>
internal enum SyncMode
{
    Load = -1,
    Local = 0,
    Sync = 1,
    SyncWithId = 2,
}

/// <summary>One column's value in one record, with the operations that every column has.</summary>
internal sealed class ColumnCell(DatabaseRow row, Column column)
{
    public Column Column => column;

    public string Name => $"{row.Schema.Record}_{column.Name}";

    public object? Value { get; private set; } = column.Default;

    /// <summary>The value; writing it also tells the server.</summary>
    public object? Sync { get => Value; set => CheckValue(value, SyncMode.Sync); }

    /// <summary>The value; writing it also tells the server, and names the record.</summary>
    public object? SyncID { get => Value; set => CheckValue(value, SyncMode.SyncWithId); }

    public void CheckValue(object? value, SyncMode mode)
    {
        // Bytes may have changed in place, so they always count as new.
        if (column.Type != typeof(byte[]) && Equals(value, Value))
        {
            return;
        }

        Value = value;
        if (mode is SyncMode.Sync or SyncMode.SyncWithId)
        {
            Call(withId: mode == SyncMode.SyncWithId);
        }

        if (row.RowState != 0)
        {
            row.Schema.Hooks.OnValueChanged?.Invoke(row, column.Code, row.Id, value);
        }
    }

    /// <summary>Sends the value as a call whose hash is the column's code.</summary>
    public void Call(bool withId)
    {
        var hooks = row.Schema.Hooks;
        object?[] arguments = withId ? [row[hooks[row.Schema.Record]], Value] : [Value];
        hooks.Client?.Call(WireCommand.ColumnSync, new RemoteCall(column.Code, arguments));
    }

    /// <summary>The setter that the server calls by the column's code, when the record is a handler object.</summary>
    public void Rpc(object? value) => CheckValue(Convert.ChangeType(value, column.Type), SyncMode.Local);
}
