using Qingya.Protocol;

namespace Hostdb;

/// <summary>A cloud save.</summary>
public sealed class SavedataData() : DatabaseRow(Table)
{
    private static readonly RowSchema Table = RowSchema.Of<SavedataData>(
        HostdbDBEvent.Hooks,
        (ushort)HostdbHashProto.SAVEDATA_SAVEDATA, firstColumn: "savedata");

    public byte[]? SavedataBytes { get => Get<byte[]?>(); set => Set(value); }
    public int LoadNum { get => Get<int>(); set => Set(value); }
    public string? SaveTime { get => Get<string?>(); set => Set(value); }
}
