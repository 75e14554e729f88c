using Qingya.Protocol;

namespace Hostdb;

/// <summary>An account's balance, cards and purchases.</summary>
public sealed class ShopinfoData() : DatabaseRow(Table)
{
    private static readonly RowSchema Table = RowSchema.Of<ShopinfoData>(
        HostdbDBEvent.Hooks,
        (ushort)HostdbHashProto.SHOPINFO_MONEYNUM);

    public int MoneyNum { get => Get<int>(); set => Set(value); }
    public string? YuekaDay { get => Get<string?>(); set => Set(value); }
    public int YuekaNum { get => Get<int>(); set => Set(value); }
    public int Nianka { get => Get<int>(); set => Set(value); }
    public int Jijin { get => Get<int>(); set => Set(value); }
    public string? Account { get => Get<string?>(); set => Set(value); }
    public int MainNum { get => Get<int>(); set => Set(value); }
    public string? Buytip { get => Get<string?>(); set => Set(value); }
    public int CostNum { get => Get<int>(); set => Set(value); }
}
