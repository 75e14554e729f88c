using Qingya.Protocol;

namespace Hostdb;

/// <summary>A player's damage on one boss.</summary>
public sealed class BossrankData() : DatabaseRow(Table)
{
    private static readonly RowSchema Table = RowSchema.Of<BossrankData>(
        HostdbDBEvent.Hooks,
        (ushort)HostdbHashProto.BOSSRANK_MONSTERNAME);

    public string? MonsterName { get => Get<string?>(); set => Set(value); }
    public string? AccountId { get => Get<string?>(); set => Set(value); }
    public float Damage { get => Get<float>(); set => Set(value); }
}
