using SkiaSharp;

namespace Qingya.Game;

/// <summary>A polygon that reaches out along its spokes by a ratio for each, the first straight up.</summary>
public sealed class RadarChart : Widget
{
    public int _pointCount = 5;

    /// <summary>How far the polygon reaches along each spoke, counter-clockwise.</summary>
    public float[] _handlerRadio = [1, 1, 1, 1, 1];

    /// <summary>The length of a spoke.</summary>
    public float radios = 80;

    public SKColor Color { get; set; } = Theme.Gold.WithAlpha(150);

    /// <summary>The ends of the spokes, from the centre, with y upwards.</summary>
    public List<SKPoint> pointsPos =>
        [.. Enumerable.Range(0, _pointCount)
            .Select(i => MathF.SinCos((MathF.PI / 2) + (i * MathF.Tau / _pointCount)))
            .Select(angle => new SKPoint(angle.Cos * radios, angle.Sin * radios))];

    /// <summary>The corners of the polygon.</summary>
    public List<SKPoint> handlersPos =>
        [.. pointsPos.Select((point, i) => new SKPoint(point.X * _handlerRadio[i], point.Y * _handlerRadio[i]))];

    protected override SKSize MeasureContent(float room) => new(2 * radios, 2 * radios);

    protected override void Draw(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Translate(Box.MidX, Box.MidY);
        canvas.Scale(1, -1);
        using var web = Polygon(pointsPos);
        using var reach = Polygon(handlersPos);
        canvas.DrawPath(web, Brush.Fill(Theme.Well));
        pointsPos.ForEach(end => canvas.DrawLine(SKPoint.Empty, end, Brush.Stroke(Theme.Rule, 1.5f)));
        canvas.DrawPath(web, Brush.Stroke(Theme.Trim, 1.5f));
        canvas.DrawPath(reach, Brush.Fill(Color));
        canvas.DrawPath(reach, Brush.Stroke(Color.WithAlpha(255), 2));
        canvas.Restore();
    }

    private static SKPath Polygon(List<SKPoint> corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. corners]);
        return builder.Detach();
    }
}
