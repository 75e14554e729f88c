using SkiaSharp;

namespace Qingya.Game;

public static partial class Kit
{
    /// <summary>Body text. It wraps and reads colour tags.</summary>
    public static Label Text(string text = "", float size = 24) =>
        new() { Text = text, FontSize = size, Color = Theme.Text };

    /// <summary>Lesser text: explanations and the names of values.</summary>
    public static Label Quiet(string text = "") => Text(text, 22).Colored(Theme.Quiet);

    /// <summary>A gold name or heading, on one line.</summary>
    public static Label Title(string text = "", float size = 28) =>
        Text(text, size).Colored(Theme.Gold).Bold().OneLine();

    /// <summary>A short outlined text that can be read over any picture.</summary>
    public static Label Caption(string text = "", float size = 21) =>
        Text(text, size).Bold().OneLine().Centered().With(label => label.Outline = Theme.Ink);

    /// <summary>A small cinnabar tag, as for a realm or a state.</summary>
    public static Label Badge(string text = "") =>
        Text(text, 21).Bold().OneLine().Centered().Pad(12, 2).At(Anchor.Center)
            .Skinned(Theme.RedSkin with { Radius = 6, Border = SKColors.Empty, HasShadow = false });

    /// <summary>A text on a dark pill, for standing over a picture.</summary>
    public static Label Pill(string text = "") =>
        Text(text).OneLine().Centered().Pad(24, 6).At(Anchor.Center).Skinned(Theme.PillSkin);

    /// <summary>A named value in a dark slot.</summary>
    public static StatSlot Stat(string name, string value = "") => new(name) { Text = value };

    /// <summary>A line of typed text.</summary>
    public static TextField Field(string hint, int maxLength = 40) => new TextField
    {
        Name = hint,
        Hint = hint,
        MaxLength = maxLength,
        Color = Theme.Text,
        Accent = Theme.Gold,
        MinWidth = 200,
    }.Height(58).Pad(16, 0).Skinned(Theme.WellSkin with { Radius = 10, Border = Theme.Trim });

    /// <summary>Rich text in the colour of a gain.</summary>
    public static string Good(object text) => RichText.Colored(text, Theme.Good);

    /// <summary>Rich text in the colour of a loss or a lack.</summary>
    public static string Bad(object text) => RichText.Colored(text, Theme.Bad);

    public static Label Colored(this Label label, SKColor color) => label.With(it => it.Color = color);

    public static Label Bold(this Label label) => label.With(it => it.IsBold = true);

    public static Label Centered(this Label label) => label.With(it => it.TextAlign = Align.Center);

    public static Label RightAligned(this Label label) => label.With(it => it.TextAlign = Align.End);

    /// <summary>Shrinks, and at last cuts, instead of wrapping.</summary>
    public static Label OneLine(this Label label) => label.With(it => it.Wraps = false);

    /// <summary>Shows tags as typed: for names and chat lines, which come from players.</summary>
    public static Label Verbatim(this Label label) => label.With(it => it.ReadsTags = false);
}
