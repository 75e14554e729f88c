namespace Qingya.Game;

/// <summary>How the attributes of table-driven equipment are written.</summary>
internal static class AttrText
{
    public static string Of(Attr attr) => $"{Util.GetDesc(attr.type)} +{attr.value}{Unit(attr)}";

    /// <summary>What strengthening adds to the attribute.</summary>
    public static string Bonus(Attr attr, int bonus) => $"(+{bonus}{Unit(attr)})";

    /// <summary>The green suffix that marks what comes from strengthening.</summary>
    public static string Strengthened(string text) => $" <color=#65ab65>{text}</color>";

    /// <summary>A random attribute, in the colour of its own quality.</summary>
    public static Label Line(Attr attr) => Text(Of(attr), 23).With(label => Util.SetColorByQlty(label, attr.qlty));

    private static string Unit(Attr attr) => Util.IsPercent(attr.type) ? "%" : "";
}
