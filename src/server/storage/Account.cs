using Hostdb;

namespace Qingya.Server;

/// <summary>A row of the account table. Rules change it and hand it back to the store.</summary>
internal sealed class Account
{
    public int Id { get; init; }
    public byte[] PasswordHash { get; init; } = [];
    public bool Locked { get; set; }
    public bool Moderator { get; set; }
    public bool Privileged { get; set; }

    public string Name { get; set; } = "";
    public int Level { get; set; }
    public int Zhiye { get; set; }
    public int Minutes { get; set; }
    public int Power { get; set; }
    public int PetPower { get; set; }
    public int Tower { get; set; }
    public int Title { get; set; }
    public int TitleTier { get; set; }

    /// <summary>The camp-boss damage of <see cref="BossDay"/>, in units of 10,000.</summary>
    public int BossDamage { get; set; }
    public int BossDay { get; set; }
    public int BestDamage { get; set; }

    public int WorldId { get; set; }
    public int TeamId { get; set; }

    public int Money { get; set; }

    /// <summary>The first day on which the month card no longer holds.</summary>
    public int CardEndDay { get; set; }
    public bool PermanentCard { get; set; }
    public bool Fund { get; set; }
    public string Markers { get; set; } = "";
    public int Spent { get; set; }

    public int RealmMoney { get; set; }
    public int Seat { get; set; }
    public double SeatDamage { get; set; }
    public long SeatPaidUntil { get; set; }

    /// <summary>A sum that stops at the largest number the wire can carry.</summary>
    public static int Add(int held, long amount) => int.CreateSaturating(held + amount);

    public int CardDaysLeft(int today) => Math.Max(0, CardEndDay - today);

    /// <summary>What other players may see. The account name and the password never leave the server.</summary>
    public AccountData ToRecord(int today) => new()
    {
        Id = Id,
        Name = Name,
        Level = Level,
        Zhiye = Zhiye,
        Registday = Minutes,
        BattlePower = Power,
        PetBattlePower = PetPower,
        Ta = Tower,
        OtherInt = Title,
        OtherIntA = TitleTier,
        BossDamage = BossDay == today ? BossDamage : 0,
        TeamId = TeamId,
        YuwaiId = Seat,
        YuwaiDamage = SeatDamage,
    };
}
