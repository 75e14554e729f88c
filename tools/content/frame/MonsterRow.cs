namespace Qingya.Tool;

/// <summary>A row of the monster table, with stats measured against the <see cref="Par"/> character.</summary>
public sealed record MonsterRow(int Id, string Name, string Figure, int Level, int Reward)
{
    /// <summary>The ordinary monster of maps where only the boss appears: every map must name one.</summary>
    public const int Bystander = 1;

    private const double SecondsToKill = 1.2;
    private const double SecondsToKillBoss = 12;
    private const double BiteShareOfHealth = 0.025;
    private const double BossBiteShareOfHealth = 0.07;
    private const double ArmourShareOfAttack = 0.2;

    // The part of the character's defence that a hit must overcome: half of it, counted 1.2 times.
    private const double DefenceThatCounts = 0.6;

    // Hit points level off towards these, to leave room in 32 bits for the random spread and for difficulty.
    private const double MostHp = 2e8;
    private const double MostBossHp = 1e9;

    public bool IsBoss { get; init; }

    public long Atk { get; init; }

    public long Def { get; init; }

    public long Hp { get; init; }

    public int Exp { get; init; }

    /// <summary>Milliseconds between attacks.</summary>
    public int Interval { get; init; } = 2000;

    /// <summary>A monster that a party of its level kills in about a second; toughness scales its hit points.</summary>
    public static MonsterRow Ordinary(
        int id, string name, string figure, int level, int reward, double toughness = 1) =>
        Sized(new(id, name, figure, level, reward), BiteShareOfHealth, SecondsToKill * toughness, MostHp);

    /// <summary>A boss that a party of its level kills in about twelve of the challenge's thirty seconds.</summary>
    public static MonsterRow Boss(int id, string name, string figure, int level, int reward, double toughness = 1) =>
        Sized(
            new(id, name, figure, level, reward) { IsBoss = true, Interval = 1500 },
            BossBiteShareOfHealth,
            SecondsToKillBoss * toughness,
            MostBossHp);

    private static MonsterRow Sized(MonsterRow row, double bite, double seconds, double mostHp)
    {
        var hp = Par.DamagePerSecond(row.Level) * seconds;
        return row with
        {
            Atk = Curve.Tidy((Par.Defence(row.Level) * DefenceThatCounts) + (Par.Health(row.Level) * bite)),
            Def = Curve.Tidy(Par.Attack(row.Level) * ArmourShareOfAttack),
            Hp = Curve.Tidy(hp / (1 + (hp / mostHp))),
            Exp = Pace.KillExperience(row.Level),
        };
    }

    internal object Columns() => new
    {
        id = Id,
        name = Name,
        isBoss = IsBoss,
        type = Level,
        exp = Exp,
        petExp = 0,
        atk = Atk,
        def = Def,
        hp = Hp,
        speed = Interval,
        item = Reward,
        prefabPath = Figure,
        other = "",
    };
}
