using System.Collections;

namespace Qingya.Config;

/// <summary>
/// The sensitive-word list, which the game and the server apply to players' texts in the same way. Tables by code
/// unit rule out most places of a text before the set of words is asked.
/// </summary>
public sealed class SensitiveWords
{
    private const int CodeUnits = char.MaxValue + 1;

    /// <summary>The last bit of a table's byte, which stands for this position and all later ones.</summary>
    private const int LastBit = 7;

    // Blanks and symbols are ignored, so putting one between a word's letters does not hide the word.
    private const string toSkipList =
        " \t\r\n`~!@#$%^&*()_+-=[]\\;',./{}|:\"<>?·！￥…（）—【】、；’，。"
        + "：”《》？αβγδεζηθικλμνξοπρστυφχψωΑΒΓΔΕΖΗΘΙΚΛΜΝΞΟΠΡΣΤΥΦ"
        + "ΧΨΩˉ¨‘“々～‖∶＂＇｀｜〃〔〕〈〉「」『』．〖〗［］｛｝ⅠⅡⅢⅣⅤⅥⅦⅧⅨⅩⅪⅫ≈≡≠＝≤≥＜"
        + "＞≮≯∷±＋－×÷／∫∮∝∞∧∨∑∏∪∩∈∵∴⊥∥∠⌒⊙≌∽√§№☆★○●◎◇◆□℃‰€■△▲※→←"
        + "↑↓〓¤°＃＆＠＼︿＿￣―♂♀┌┍┎┐┑┒┓─┄┈├┝┞┟┠┡┢┣│┆┊┬┭┮┯┰┱┲┳┼┽┾┿╀╁"
        + "╂╃└┕┖┗┘┙┚┛━┅┉┤┥┦┧┨┩┪┫┃┇┋┴┵┶┷┸┹┺┻╋╊╉╈╇╆╅╄";

    private static readonly BitArray toSkipBitArray = MarkSkipped();

    private static readonly Lazy<SensitiveWords> shipped = new(
        () => new SensitiveWords(File.ReadLines(Path.Combine(ContentFolder.Root, "badword.txt"))),
        LazyThreadSafetyMode.PublicationOnly);

    /// <summary>A bit for each position at which the character stands in some word.</summary>
    private readonly byte[] charPos_InAllIllegalWords = new byte[CodeUnits];

    /// <summary>A bit for each length, from 1 up, of the words that start with the character.</summary>
    private readonly byte[] lengths_StartWithKey = new byte[CodeUnits];

    /// <summary>
    /// The length of the longest word that starts with the character; 255 stands for any greater too.
    /// </summary>
    private readonly byte[] maxLength_StartWithKey = new byte[CodeUnits];

    private readonly BitArray isHasIllegalWord_EndWithKey = new(CodeUnits);
    private readonly HashSet<string> illegalWordSet = [];

    public SensitiveWords(IEnumerable<string> lines)
    {
        foreach (var word in lines.Select(line => Normalize(line.Trim())).Where(word => word.Length > 0))
        {
            Add(word);
        }
    }

    /// <summary>The list in the content folder.</summary>
    public static SensitiveWords Shipped => shipped.Value;

    public static string RemoveSymbols(string text) => string.Concat(text.Where(unit => !toSkipBitArray[unit]));

    public bool OccurIn(string text)
    {
        var cleaned = Normalize(text);
        return Enumerable.Range(0, cleaned.Length).Any(cur => StartsWithWord(cleaned.AsSpan(cur)));
    }

    private static string Normalize(string text) => RemoveSymbols(text).ToLowerInvariant();

    private static byte BitOf(int position) => (byte)(1 << Math.Min(position, LastBit));

    private static BitArray MarkSkipped()
    {
        var skipped = new BitArray(CodeUnits);
        foreach (var unit in toSkipList)
        {
            skipped[unit] = true;
        }

        return skipped;
    }

    private void Add(string word)
    {
        for (var i = 0; i < word.Length; i++)
        {
            charPos_InAllIllegalWords[word[i]] |= BitOf(i);
        }

        var first = word[0];
        lengths_StartWithKey[first] |= BitOf(word.Length - 1);
        maxLength_StartWithKey[first] = Math.Max(maxLength_StartWithKey[first], byte.CreateSaturating(word.Length));
        isHasIllegalWord_EndWithKey[word[^1]] = true;
        illegalWordSet.Add(word);
    }

    private bool StartsWithWord(ReadOnlySpan<char> text)
    {
        if ((lengths_StartWithKey[text[0]] & BitOf(0)) != 0)
        {
            return true;
        }

        var longest = maxLength_StartWithKey[text[0]];
        var reach = longest == byte.MaxValue ? text.Length : Math.Min(longest, text.Length);
        for (var nth = 1; nth < reach && (charPos_InAllIllegalWords[text[nth]] & BitOf(nth)) != 0; nth++)
        {
            if (isHasIllegalWord_EndWithKey[text[nth]] && illegalWordSet.Contains(text[..(nth + 1)].ToString()))
            {
                return true;
            }
        }

        return false;
    }
}
