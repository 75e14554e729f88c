namespace Qingya.Game;

/// <summary>An item that is used on a pet or a pen, with how much one of it does.</summary>
public sealed record PetSupply(int ItemId, int Amount)
{
    // The four grades of each supply have consecutive item ids, weakest first.
    private const int FirstFood = 71009;
    private const int FirstIncense = 16;

    /// <summary>Each gives that many percent of the experience total of the pet's next level.</summary>
    public static IReadOnlyList<PetSupply> Foods { get; } =
        [new(FirstFood, 3), new(FirstFood + 1, 5), new(FirstFood + 2, 10), new(FirstFood + 3, 20)];

    /// <summary>Each takes that many minutes off a breeding.</summary>
    public static IReadOnlyList<PetSupply> Incense { get; } =
        [new(FirstIncense, 15), new(FirstIncense + 1, 30), new(FirstIncense + 2, 60), new(FirstIncense + 3, 120)];
}
