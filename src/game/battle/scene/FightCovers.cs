namespace Qingya.Game;

/// <summary>
/// The controls that stand over the fight. The numbers that rise from the actors step aside from them, since a number
/// showing through a menu hides its caption and reads as part of it.
/// </summary>
public static class FightCovers
{
    private const float Margin = 4;

    private static List<Widget> Covers => Runtime.Current.State<Store>().Widgets;

    public static void Add(Widget cover) => Covers.Add(cover);

    /// <summary>
    /// How far to move sideways a column of numbers centred at <paramref name="x"/>, given in the world view's
    /// coordinates, so that it keeps clear of every cover it would cross.
    /// </summary>
    public static float Sideways(float x, float halfWidth, float top, float bottom)
    {
        var shift = 0f;
        foreach (var cover in Covers)
        {
            if (!cover.IsActiveInTree)
            {
                continue;
            }

            var box = BattleScene.ToView(cover.StageBox);
            box.Inflate(Margin, Margin);
            var (left, right) = (x + shift - halfWidth, x + shift + halfWidth);
            if (box.Top >= bottom || box.Bottom <= top || box.Left >= right || box.Right <= left)
            {
                continue;
            }

            // A cover on the left pushes the numbers right, one on the right pushes them left.
            shift += box.MidX < 0 ? box.Right - left : box.Left - right;
        }

        return shift;
    }

    private sealed class Store
    {
        public List<Widget> Widgets { get; } = [];
    }
}
