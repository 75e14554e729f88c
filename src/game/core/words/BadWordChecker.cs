namespace Qingya.Game;

/// <summary>Tests what players type against the game's list of forbidden words.</summary>
public static class BadWordChecker
{
    private const string WordList = "badword";

    private static WordFilter Filter => Runtime.Current.Get<WordFilter>() ?? Build();

    public static void Init() => Build();

    public static bool IsExistIllegalWords(string text) => Filter.Matches(text);

    public static string RemoveSymbolsToSkip(string text) => Filter.RemoveSymbolsToSkip(text);

    private static WordFilter Build() => Runtime.Current.Set(new WordFilter(Resources.LoadText(WordList) ?? ""));
}
