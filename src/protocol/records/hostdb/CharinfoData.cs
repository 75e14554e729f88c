using Qingya.Protocol;

namespace Hostdb;

/// <summary>The character that belongs to an account.</summary>
public sealed class CharinfoData() : DatabaseRow(Table)
{
    private static readonly RowSchema Table = RowSchema.Of<CharinfoData>(
        HostdbDBEvent.Hooks,
        (ushort)HostdbHashProto.CHARINFO_CHARNAME);

    public string? Charname { get => Get<string?>(); set => Set(value); }
    public string? Account { get => Get<string?>(); set => Set(value); }
    public string? Charid { get => Get<string?>(); set => Set(value); }
    public string? Name { get => Get<string?>(); set => Set(value); }
}
