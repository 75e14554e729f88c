using Qingya.Protocol;

namespace Hostdb;

/// <summary>The hooks and sync settings of the game database's records.</summary>
public static class HostdbDBEvent
{
    internal static readonly DatabaseHooks Hooks = new();

    /// <summary>The connection that column syncs go to.</summary>
    public static GameClient? Client { get => Hooks.Client; set => Hooks.Client = value; }

    public static ColumnChanged? OnValueChanged { get => Hooks.OnValueChanged; set => Hooks.OnValueChanged = value; }

    public static Action<RemoteCall>? OnSyncProperty
    {
        get => Hooks.OnSyncProperty;
        set => Hooks.OnSyncProperty = value;
    }

    public static int AccountData_SyncID
    {
        get => Hooks[nameof(AccountData)];
        set => Hooks[nameof(AccountData)] = value;
    }

    public static int BossrankData_SyncID
    {
        get => Hooks[nameof(BossrankData)];
        set => Hooks[nameof(BossrankData)] = value;
    }

    public static int CharinfoData_SyncID
    {
        get => Hooks[nameof(CharinfoData)];
        set => Hooks[nameof(CharinfoData)] = value;
    }

    public static int ConfigData_SyncID
    {
        get => Hooks[nameof(ConfigData)];
        set => Hooks[nameof(ConfigData)] = value;
    }

    public static int PlayerinsData_SyncID
    {
        get => Hooks[nameof(PlayerinsData)];
        set => Hooks[nameof(PlayerinsData)] = value;
    }

    public static int SavedataData_SyncID
    {
        get => Hooks[nameof(SavedataData)];
        set => Hooks[nameof(SavedataData)] = value;
    }

    public static int ShopinfoData_SyncID
    {
        get => Hooks[nameof(ShopinfoData)];
        set => Hooks[nameof(ShopinfoData)] = value;
    }

    public static int WorldData_SyncID
    {
        get => Hooks[nameof(WorldData)];
        set => Hooks[nameof(WorldData)] = value;
    }
}
