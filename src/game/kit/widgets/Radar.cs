using System.Numerics;
using SkiaSharp;

namespace Qingya.Game;

/// <summary>A radar shape as a fan of triangles round vertex 0, seen from the front.</summary>
/// <param name="m_radio">One ratio for each vertex, the centre included.</param>
public sealed class Radar(float[] m_radio) : Widget
{
    private const float pi = 3.1415f;
    private const float Reach = 45;

    public float scale = 1;

    public int VERTICES_COUNT => m_radio.Length;

    public Vector3[] vertices { get; private set; } = [];

    public int[] triangles { get; private set; } = [];

    /// <summary>The vertices as drawn. The ratios act here a second time, which sharpens the differences.</summary>
    public Vector3[] mesh => [.. vertices.Select((vertex, i) => vertex * m_radio[i] * scale)];

    protected override void Awake()
    {
        var step = 360 / (VERTICES_COUNT - 1);
        vertices = [.. m_radio.Select((ratio, i) => (i == 0 ? Vector3.UnitZ : Rim(step * (i - 1))) * ratio)];
        triangles = Enumerable.Range(0, VERTICES_COUNT - 1)
            .SelectMany(t => new[] { 0, RimIndex(t + 1), RimIndex(t + 2) })
            .ToArray();
    }

    protected override void Draw(SKCanvas canvas)
    {
        var drawn = mesh;
        SKPoint[] corners = [.. triangles.Select(i => new SKPoint(Box.MidX + drawn[i].X, Box.MidY - drawn[i].Y))];
        canvas.DrawVertices(SKVertexMode.Triangles, corners, null, Brush.Fill(Theme.Gold));
    }

    private static Vector3 Rim(int degrees) =>
        new(MathF.Cos(degrees * pi / 180) * Reach, MathF.Sin(degrees * pi / 180) * Reach, 1);

    private int RimIndex(int index)
    {
        var wrapped = index == VERTICES_COUNT ? 1 : index;
        Log.Info("value " + wrapped);
        return wrapped;
    }
}
