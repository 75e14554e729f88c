using System.Collections;

namespace Qingya.Game;

/// <summary>
/// Finds listed words in a text. Case, blanks and symbols are ignored, so none of them hides a word. Tables by
/// character rule out most positions before the word set is asked.
/// </summary>
public sealed class WordFilter
{
    private const int CodeUnits = char.MaxValue + 1;

    // Positions from here on share the last bit of a byte.
    private const int LastBit = 7;

    private const string toSkipList =
        " \t\r\n`~!@#$%^&*()_+-=[]\\;',./{}|:\"<>?·~！@#￥%……&*（）——+-=【】、；’，。、{}|：”《》？"
        + "αβγδεζηθικλμνξοπρστυφχψωΑΒΓΔΕΖΗΘΙΚΛΜΝΞΟΠΡΣΤΥΦΧΨΩ"
        + "。，、；：？！…—·ˉ¨‘’“”々～‖∶＂＇｀｜〃〔〕〈〉《》「」『』．〖〗【】（）［］｛｝"
        + "ⅠⅡⅢⅣⅤⅥⅦⅧⅨⅩⅪⅫ≈≡≠＝≤≥＜＞≮≯∷±＋－×÷／∫∮∝∞∧∨∑∏∪∩∈∵∴⊥∥∠⌒⊙≌∽√"
        + "§№☆★○●◎◇◆□℃‰€■△▲※→←↑↓〓¤°＃＆＠＼︿＿￣―♂♀"
        + "┌┍┎┐┑┒┓─┄┈├┝┞┟┠┡┢┣│┆┊┬┭┮┯┰┱┲┳┼┽┾┿╀╁╂╃└┕┖┗┘┙┚┛━┅┉┤┥┦┧┨┩┪┫┃┇┋┴┵┶┷┸┹┺┻╋╊╉╈╇╆╅╄";

    private readonly byte[] charPos_InAllIllegalWords = new byte[CodeUnits];
    private readonly byte[] lengths_StartWithKey = new byte[CodeUnits];
    private readonly byte[] maxLength_StartWithKey = new byte[CodeUnits];
    private readonly BitArray isHasIllegalWord_EndWithKey = new(CodeUnits);
    private readonly BitArray toSkipBitArray = new(CodeUnits);
    private readonly HashSet<string> illegalWordSet = [];

    /// <param name="wordList">One word a line.</param>
    public WordFilter(string wordList)
    {
        foreach (var symbol in toSkipList)
        {
            toSkipBitArray[symbol] = true;
        }

        foreach (var word in wordList.Split('\n').Select(line => Clean(line.Trim())).Where(word => word.Length > 0))
        {
            Add(word);
        }
    }

    public string RemoveSymbolsToSkip(string text) => string.Concat(text.Where(unit => !toSkipBitArray[unit]));

    public bool Matches(string text)
    {
        var clean = Clean(text);
        return Enumerable.Range(0, clean.Length).Any(start => WordStartsAt(clean, start));
    }

    private static byte Bit(int position) => (byte)(1 << Math.Min(position, LastBit));

    private string Clean(string text) => RemoveSymbolsToSkip(text).ToLowerInvariant();

    private void Add(string word)
    {
        for (var i = 0; i < word.Length; i++)
        {
            charPos_InAllIllegalWords[word[i]] |= Bit(i);
        }

        var first = word[0];
        lengths_StartWithKey[first] |= Bit(word.Length - 1);
        maxLength_StartWithKey[first] = Math.Max(maxLength_StartWithKey[first], byte.CreateSaturating(word.Length));
        isHasIllegalWord_EndWithKey[word[^1]] = true;
        illegalWordSet.Add(word);
    }

    private bool WordStartsAt(string text, int start)
    {
        if ((lengths_StartWithKey[text[start]] & Bit(0)) != 0)
        {
            return true;
        }

        // A saturated length says only "very long", so it bounds nothing.
        int longest = maxLength_StartWithKey[text[start]];
        var bound = longest == byte.MaxValue ? text.Length - start : Math.Min(longest, text.Length - start);
        for (var nth = 1; nth < bound && (charPos_InAllIllegalWords[text[start + nth]] & Bit(nth)) != 0; nth++)
        {
            if (isHasIllegalWord_EndWithKey[text[start + nth]] && illegalWordSet.Contains(text.Substring(start, nth + 1)))
            {
                return true;
            }
        }

        return false;
    }
}
