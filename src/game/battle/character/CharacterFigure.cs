namespace Qingya.Game;

/// <summary>
/// The character in a picture, as the fight shows it: the figure of its profession. A spirit body may change the
/// profession while a screen is kept, so a screen shows the figure anew each time it is shown.
/// </summary>
public static class CharacterFigure
{
    private const string Name = "figure";

    /// <summary>A place for the figure; <see cref="ShowIn"/> fills it.</summary>
    public static Picture Of(float size) => Kit.Picture().Size(size).Named(Name);

    public static void ShowIn(Widget screen)
    {
        foreach (var figure in screen.Descendants<Picture>().Where(picture => picture.Name == Name))
        {
            figure.Sprite = Util.GetZhiYeFigure();
        }
    }
}
