using Qingya.Protocol;

namespace Hostdb;

/// <summary>One statistic of an account.</summary>
public sealed class PlayerinsData() : DatabaseRow(Table)
{
    private static readonly RowSchema Table = RowSchema.Of<PlayerinsData>(
        HostdbDBEvent.Hooks,
        (ushort)HostdbHashProto.PLAYERINS_ACCOUNTID);

    public int AccountId { get => Get<int>(); set => Set(value); }
    public string? Insname { get => Get<string?>(); set => Set(value); }
    public int Insvalue { get => Get<int>(); set => Set(value); }
    public int IsLock { get => Get<int>(); set => Set(value); }
}
