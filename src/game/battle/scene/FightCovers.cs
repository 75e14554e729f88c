using SkiaSharp;

namespace Qingya.Game;

/// <summary>
/// The controls that stand over the fight. The numbers that rise from the actors step aside from them, since a number
/// showing through a menu hides its caption and reads as part of it.
/// </summary>
public static class FightCovers
{
    private const float Margin = 4;

    private static List<Widget> Covers => Store.Of.Widgets;

    public static void Add(Widget cover) => Covers.Add(cover);

    /// <summary>A band over the fight, such as the header, that the numbers stay under.</summary>
    public static void AddCeiling(Widget band) => Store.Of.Ceilings.Add(band);

    /// <summary>A band over the fight, such as its controls at the foot, that the numbers stay over.</summary>
    public static void AddFloor(Widget band) => Store.Of.Floors.Add(band);

    /// <summary>
    /// The heights, in the world view's coordinates, open to numbers between <paramref name="left"/> and
    /// <paramref name="right"/>: under every ceiling and over every floor that they lie across.
    /// </summary>
    public static (float Top, float Bottom) Room(float left, float right)
    {
        var (top, bottom) = (float.NegativeInfinity, float.PositiveInfinity);
        foreach (var box in Across(Store.Of.Ceilings, left, right))
        {
            top = Math.Max(top, box.Bottom + Margin);
        }

        foreach (var box in Across(Store.Of.Floors, left, right))
        {
            bottom = Math.Min(bottom, box.Top - Margin);
        }

        return (top, bottom);
    }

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

    private static IEnumerable<SKRect> Across(List<Widget> bands, float left, float right) =>
        from band in bands
        where band.IsActiveInTree
        let box = BattleScene.ToView(band.StageBox)
        where box.Left < right && box.Right > left
        select box;

    private sealed class Store
    {
        public static Store Of => Runtime.Current.State<Store>();

        public List<Widget> Widgets { get; } = [];

        public List<Widget> Ceilings { get; } = [];

        public List<Widget> Floors { get; } = [];
    }
}
