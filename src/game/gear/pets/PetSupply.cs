namespace Qingya.Game;

/// <summary>An item that is used on a pet or a pen, with how much one of it does.</summary>
public sealed record PetSupply(int ItemId, int Amount)
{
    /// <summary>Each gives that many percent of the experience total of the pet's next level.</summary>
    public static IReadOnlyList<PetSupply> Foods { get; } =
        [new(71009, 3), new(71010, 5), new(71011, 10), new(71012, 20)];

    /// <summary>Each takes that many minutes off a breeding.</summary>
    public static IReadOnlyList<PetSupply> Incense { get; } = [new(16, 15), new(17, 30), new(18, 60), new(19, 120)];
}
