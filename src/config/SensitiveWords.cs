using System.Buffers;

namespace Qingya.Config;

/// <summary>The sensitive-word list, which the game and the server apply to players' texts in the same way.</summary>
public sealed class SensitiveWords
{
    // Blanks and symbols are ignored, so putting one between a word's letters does not hide the word.
    private static readonly SearchValues<char> Skipped = SearchValues.Create(
        " \t\r\n`~!@#$%^&*()_+-=[]\\;',./{}|:\"<>?·！￥…（）—【】、；’，。"
        + "：”《》？αβγδεζηθικλμνξοπρστυφχψωΑΒΓΔΕΖΗΘΙΚΛΜΝΞΟΠΡΣΤΥΦ"
        + "ΧΨΩˉ¨‘“々～‖∶＂＇｀｜〃〔〕〈〉「」『』．〖〗［］｛｝ⅠⅡⅢⅣⅤⅥⅦⅧⅨⅩⅪⅫ≈≡≠＝≤≥＜"
        + "＞≮≯∷±＋－×÷／∫∮∝∞∧∨∑∏∪∩∈∵∴⊥∥∠⌒⊙≌∽√§№☆★○●◎◇◆□℃‰€■△▲※→←"
        + "↑↓〓¤°＃＆＠＼︿＿￣―♂♀┌┍┎┐┑┒┓─┄┈├┝┞┟┠┡┢┣│┆┊┬┭┮┯┰┱┲┳┼┽┾┿╀╁"
        + "╂╃└┕┖┗┘┙┚┛━┅┉┤┥┦┧┨┩┪┫┃┇┋┴┵┶┷┸┹┺┻╋╊╉╈╇╆╅╄");

    private static readonly Lazy<SensitiveWords> shipped = new(
        () => new SensitiveWords(File.ReadLines(Path.Combine(ContentFolder.Root, "badword.txt"))),
        LazyThreadSafetyMode.PublicationOnly);

    private readonly SearchValues<string> words;

    public SensitiveWords(IEnumerable<string> lines) =>
        words = SearchValues.Create(
            [.. lines.Select(line => Normalize(line.Trim())).Where(word => word.Length > 0)],
            StringComparison.Ordinal);

    /// <summary>The list in the content folder.</summary>
    public static SensitiveWords Shipped => shipped.Value;

    public static string RemoveSymbols(string text) => string.Concat(text.Where(unit => !Skipped.Contains(unit)));

    public bool OccurIn(string text) => Normalize(text).AsSpan().ContainsAny(words);

    private static string Normalize(string text) => RemoveSymbols(text).ToLowerInvariant();
}
