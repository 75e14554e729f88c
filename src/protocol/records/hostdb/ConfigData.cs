using Qingya.Protocol;

namespace Hostdb;

/// <summary>A named counter.</summary>
public sealed class ConfigData() : DatabaseRow(Table)
{
    private static readonly RowSchema Table = RowSchema.Of<ConfigData>(
        HostdbDBEvent.Hooks,
        (ushort)HostdbHashProto.CONFIG_NAME);

    public string? Name { get => Get<string?>(); set => Set(value); }
    public int Count { get => Get<int>(); set => Set(value); }
}
