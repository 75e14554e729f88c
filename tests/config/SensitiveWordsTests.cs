/*
 * Tests SensitiveWords.OccurIn with fixed cases on one shared word list, with random words held
 * against a plain search, and with inputs at the edges of its tables.
 */
using CsCheck;

namespace Qingya.Tests.Config;

/// <summary>The word filter that names and chat lines pass through.</summary>
public sealed class SensitiveWordsTests
{
    private const string LongWord = "qwertyuiopasdfghjklzxcvbnm0123456789zyxw";

    /// <summary>
    /// " A-b\r" comes down to ab, which is why "a b" matches; the empty entry and the lone ★ come
    /// down to nothing and must match no text.
    /// </summary>
    private static readonly SensitiveWords Words = new([" A-b\r", "", "★", "毒", "xyz", LongWord]);

    [Theory]
    [InlineData("a b", true)]
    [InlineData("A★B", true)]
    [InlineData("解毒丹", true)]
    [InlineData("wxyzw", true)]
    [InlineData("前" + LongWord, true)]
    [InlineData("xy", false)]
    [InlineData("a中b", false)]
    [InlineData("★ ★", false)]
    [InlineData("", false)]
    public void A_listed_word_is_found_whatever_its_case_or_the_symbols_in_it(string text, bool found) =>
        Assert.Equal(found, Words.OccurIn(text));

    [Fact]
    public void The_tables_find_exactly_what_a_plain_search_finds() =>
        Gen.Select(Gen.String[Gen.Char["abc"], 1, 11].Array[1, 4], Gen.String[Gen.Char["abc"], 0, 40])
            .Sample((words, text) => new SensitiveWords(words).OccurIn(text) == words.Any(text.Contains), iter: 500);

    [Fact]
    public void A_word_longer_than_the_tables_can_count_is_found()
    {
        // Eight times 40 characters makes 320; with the last one cut off, the remaining 319 must
        // not match.
        var word = string.Concat(Enumerable.Repeat(LongWord, 8));
        var words = new SensitiveWords([word]);

        Assert.Equal((true, false), (words.OccurIn(word), words.OccurIn(word[..^1])));
    }

    /// <summary>
    /// U+FFFF between a and b keeps them apart, as 中 does above, and it does not hide the 毒 after
    /// it.
    /// </summary>
    [Fact]
    public void The_last_code_unit_is_a_character_like_any_other() =>
        Assert.Equal((false, true), (Words.OccurIn("a\uffffb"), Words.OccurIn("\uffff毒")));
}
