/*
 * Keeps one SensitiveWords in the runtime, built by Init or by the first test that finds none.
 */
namespace Qingya.Game;

/// <summary>Tests what players type against the game's list of forbidden words.</summary>
public static class BadWordChecker
{
    private const string WordList = "badword";

    public static void Init() => Build();

    public static bool IsExistIllegalWords(string text) =>
        (Runtime.Current.Get<SensitiveWords>() ?? Build()).OccurIn(text);

    public static string RemoveSymbolsToSkip(string text) => SensitiveWords.RemoveSymbols(text);

    /// <summary>
    /// A missing resource is read as empty text, so Split never meets null.
    /// </summary>
    private static SensitiveWords Build() =>
        Runtime.Current.Set(new SensitiveWords((Resources.LoadText(WordList) ?? "").Split('\n')));
}
