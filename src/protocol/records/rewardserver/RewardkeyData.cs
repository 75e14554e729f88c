using Qingya.Protocol;

namespace Rewardserver;

/// <summary>A gift code.</summary>
public sealed class RewardkeyData() : DatabaseRow(Table)
{
    private static readonly RowSchema Table = RowSchema.Of<RewardkeyData>(
        RewardserverDBEvent.Hooks,
        (ushort)RewardserverHashProto.REWARDKEY_ISUSE);

    public int Isuse { get => Get<int>(); set => Set(value); }
    public int Num { get => Get<int>(); set => Set(value); }
    public int Isonly { get => Get<int>(); set => Set(value); }
    public int Rewardnum { get => Get<int>(); set => Set(value); }
    public int RewardId { get => Get<int>(); set => Set(value); }
    public int Type { get => Get<int>(); set => Set(value); }
    public string? Key { get => Get<string?>(); set => Set(value); }
    public int Serverid { get => Get<int>(); set => Set(value); }
}
