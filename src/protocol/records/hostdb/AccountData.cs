using Qingya.Protocol;

namespace Hostdb;

/// <summary>A player's summary: the record behind rankings, chat lines, teams and seat holders.</summary>
public sealed class AccountData() : DatabaseRow(Table)
{
    private static readonly RowSchema Table = RowSchema.Of<AccountData>(
        HostdbDBEvent.Hooks,
        (ushort)HostdbHashProto.ACCOUNT_ACC);

    public string? Acc { get => Get<string?>(); set => Set(value); }
    public string? Pwd { get => Get<string?>(); set => Set(value); }
    public int ServerId { get => Get<int>(); set => Set(value); }
    public string? Name { get => Get<string?>(); set => Set(value); }
    public float Registday { get => Get<float>(); set => Set(value); }
    public int Level { get => Get<int>(); set => Set(value); }
    public int Zhiye { get => Get<int>(); set => Set(value); }
    public string? SaveTime { get => Get<string?>(); set => Set(value); }
    public string? LoginTime { get => Get<string?>(); set => Set(value); }
    public string? OtherStr { get => Get<string?>(); set => Set(value); }
    public int OtherInt { get => Get<int>(); set => Set(value); }
    public int IsLock { get => Get<int>(); set => Set(value); }
    public int YuwaiId { get => Get<int>(); set => Set(value); }
    public int VipNum { get => Get<int>(); set => Set(value); }
    public double YuwaiDamage { get => Get<double>(); set => Set(value); }
    public float BossDamage { get => Get<float>(); set => Set(value); }
    public int TeamId { get => Get<int>(); set => Set(value); }
    public int Ta { get => Get<int>(); set => Set(value); }
    public int OtherIntA { get => Get<int>(); set => Set(value); }
    public int OtherIntB { get => Get<int>(); set => Set(value); }
    public int OtherIntC { get => Get<int>(); set => Set(value); }
    public int OtherStringA { get => Get<int>(); set => Set(value); }
    public int OtherStringB { get => Get<int>(); set => Set(value); }
    public int OtherStringC { get => Get<int>(); set => Set(value); }
    public int BattlePower { get => Get<int>(); set => Set(value); }
    public int PetBattlePower { get => Get<int>(); set => Set(value); }
    public int IsGm { get => Get<int>(); set => Set(value); }
    public int LoadNum { get => Get<int>(); set => Set(value); }
}
