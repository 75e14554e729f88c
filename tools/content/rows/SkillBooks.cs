namespace Qingya.Tool;

/// <summary>What the three skill families share: their books, their learning times and where they are found.</summary>
public static class SkillBooks
{
    public const int Levels = 10;

    private static readonly int[] firstStepMinutes = [2, 5, 12, 25, 50];

    /// <summary>The books that the boss of an idle stage leaves behind, which it does once.</summary>
    public static IEnumerable<int> FoundAt(int stage) =>
        MartialSkills.Books.Concat(Abilities.Books).Concat(MindMethods.Books)
            .Where(book => book.Stage == stage)
            .Select(book => book.Id);

    /// <summary>The minutes that the step from each level takes in the learning queue.</summary>
    public static long[] LearningMinutes(int quality) =>
        ByLevel(level => Curve.Tidy(firstStepMinutes[quality - 1] * Math.Pow(level, 1.8), digits: 2));

    public static T[] ByLevel<T>(Func<int, T> value) => Series.Of(Levels, value);

    /// <summary>The book of a skill, which has the skill's id. A spare one salvages into pages.</summary>
    public static ItemRow Book(ItemKind kind, int id, string name, string drawing, int quality, string desc) =>
        new(id, name, $"物品/{drawing}@{Grades.Palette(quality)}:{name[0]}", quality, desc)
        {
            Kind = kind,
            Value1 = id,
            Salvage = (Items.Page, 10 * quality * quality),
        };
}
