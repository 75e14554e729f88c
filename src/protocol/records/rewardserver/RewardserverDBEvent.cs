using Qingya.Protocol;

namespace Rewardserver;

/// <summary>The hooks and sync settings of the gift-code database's records.</summary>
public static class RewardserverDBEvent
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

    public static int RewardkeyData_SyncID
    {
        get => Hooks[nameof(RewardkeyData)];
        set => Hooks[nameof(RewardkeyData)] = value;
    }
}
