using Qingya.Protocol;

namespace Hostdb;

/// <summary>A shared world.</summary>
public sealed class WorldData() : DatabaseRow(Table)
{
    private static readonly RowSchema Table = RowSchema.Of<WorldData>(
        HostdbDBEvent.Hooks,
        (ushort)HostdbHashProto.WORLD_NAME);

    public string? Name { get => Get<string?>(); set => Set(value); }
    public int Lv { get => Get<int>(); set => Set(value); }
    public int Num { get => Get<int>(); set => Set(value); }
    public int Ins2 { get => Get<int>(); set => Set(value); }
    public int Ins { get => Get<int>(); set => Set(value); }
    public string? Pass { get => Get<string?>(); set => Set(value); }
    public int Insvalue { get => Get<int>(); set => Set(value); }
    public int Intvalue2 { get => Get<int>(); set => Set(value); }
}
