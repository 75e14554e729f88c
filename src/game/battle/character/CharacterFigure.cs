namespace Qingya.Game;

/// <summary>
/// The character in a picture, as the fight shows it: the figure of its profession. A spirit body may change the
/// profession while a screen is kept, so a screen shows the figure anew each time it is shown.
/// </summary>
public sealed class CharacterFigure : Picture
{
    private CharacterFigure() => Name = nameof(CharacterFigure);

    /// <summary>A place for the figure; <see cref="ShowIn"/> fills it.</summary>
    public static CharacterFigure Of(float size) => new CharacterFigure().Size(size);

    public static void ShowIn(Widget screen)
    {
        foreach (var figure in screen.Descendants<CharacterFigure>())
        {
            figure.Sprite = Util.GetZhiYeFigure();
        }
    }
}
