using System.Collections.Immutable;

namespace Qingya.Protocol;

/// <summary>Hears that a column of a stored record has changed.</summary>
public delegate void ColumnChanged(ServerRow record, ushort code, int id, object? value);

/// <summary>The hooks of one database. They follow the flow that set them, so parallel games stay apart.</summary>
internal sealed class DatabaseHooks
{
    private readonly AsyncLocal<GameClient?> client = new();
    private readonly AsyncLocal<ColumnChanged?> onValueChanged = new();
    private readonly AsyncLocal<Action<RemoteCall>?> onSyncProperty = new();
    private readonly AsyncLocal<ImmutableDictionary<string, int>?> syncColumns = new();

    public GameClient? Client { get => client.Value; set => client.Value = value; }

    public ColumnChanged? OnValueChanged { get => onValueChanged.Value; set => onValueChanged.Value = value; }

    public Action<RemoteCall>? OnSyncProperty { get => onSyncProperty.Value; set => onSyncProperty.Value = value; }

    /// <summary>The position of the value that names a record of this class in a sync; 0, the id, unless set.</summary>
    public int this[string record]
    {
        get => syncColumns.Value?.GetValueOrDefault(record) ?? 0;
        set => syncColumns.Value = (syncColumns.Value ?? ImmutableDictionary<string, int>.Empty).SetItem(record, value);
    }
}
