using System.Security.Cryptography;
using System.Text;

namespace Qingya.Server;

/// <summary>Reads and writes a shard's accounts.</summary>
internal readonly struct AccountStore(Database db)
{
    /// <summary>How many places every board has.</summary>
    public const int BoardSize = 50;

    public Account? Find(int id) => db.First<Account>("SELECT * FROM Account WHERE Id = @id", new { id });

    public Account? FindByLogin(string login) =>
        db.First<Account>("SELECT * FROM Account WHERE LoginHash = @hash", new { hash = HashOf(login) });

    public Account Create(string login, string password) => db.First<Account>(
        "INSERT INTO Account (LoginHash, PasswordHash) VALUES (@login, @password) RETURNING *",
        new { login = HashOf(login), password = Passphrase.Hash(password) })!;

    /// <summary>The accounts that meet a condition, which is always a text of our own.</summary>
    public List<Account> Where(string condition, object? parameters = null) =>
        db.Query<Account>($"SELECT * FROM Account WHERE {condition}", parameters);

    /// <summary>The best accounts by a column, the older first among equals. Locked ones are left out.</summary>
    public List<Account> Board(string column, string condition = "1", object? parameters = null) =>
        Where($"NOT Locked AND {condition} ORDER BY {column} DESC, Id LIMIT {BoardSize}", parameters);

    public void Save(Account account) => db.Execute(
        """
        UPDATE Account SET
            Locked = @Locked, Moderator = @Moderator, Privileged = @Privileged,
            Name = @Name, Level = @Level, Zhiye = @Zhiye, Minutes = @Minutes, Power = @Power, PetPower = @PetPower,
            Tower = @Tower, Title = @Title, TitleTier = @TitleTier,
            BossDamage = @BossDamage, BossDay = @BossDay, BestDamage = @BestDamage,
            WorldId = @WorldId, TeamId = @TeamId,
            Money = @Money, CardEndDay = @CardEndDay, PermanentCard = @PermanentCard, Fund = @Fund,
            Markers = @Markers, Spent = @Spent,
            RealmMoney = @RealmMoney, Seat = @Seat, SeatDamage = @SeatDamage, SeatPaidUntil = @SeatPaidUntil
        WHERE Id = @Id
        """,
        account);

    private static byte[] HashOf(string login) => SHA256.HashData(Encoding.UTF8.GetBytes(login));
}
