using SkiaSharp;

namespace Qingya.Game;

/// <summary>A still of a map for a screen: its landscape, with a figure standing in it.</summary>
public sealed class Scenery : Widget
{
    private const float Corner = 12;

    private static readonly BoxSkin Frame = new(SKColors.Empty) { Radius = Corner, Border = Theme.Trim };

    private readonly Picture figure;

    public Scenery(float height)
    {
        Height = height;
        figure = Add(Picture().Named("figure").Size(height * 0.78f).At(Anchor.Bottom, y: -height * 0.06f).Hidden());
    }

    public Landscape? Landscape { get; set; }

    /// <summary>The landscape behind a map's fight, which the map's prefab column names.</summary>
    public static Landscape LandscapeOf(int mapId) => Named(Cfg.Instance.Map.Get(mapId).Prefab);

    public static Landscape Named(string name) => new("Texture/场景/" + name);

    public static Sprite? PictureOf(int monsterId) =>
        Resources.LoadSprite(ContentStore.ModelFolder + Cfg.Instance.Monster.Get(monsterId).PrefabPath);

    /// <summary>Shows a map with its boss.</summary>
    public void Show(int mapId)
    {
        Landscape = LandscapeOf(mapId);
        figure.Active = true;
        figure.Sprite = PictureOf(Cfg.Instance.Map.Get(mapId).BoosId);
    }

    protected override void Draw(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var rounded = new SKRoundRect(Box, Corner);
        canvas.ClipRoundRect(rounded, antialias: true);

        // A low strip would shrink the landscape to a frieze, so it shows the band round the horizon instead.
        var spare = Math.Max((Box.Width * 0.62f) - Box.Height, 0);
        Landscape?.DrawBehind(canvas, new SKRect(0, -spare * 0.35f, Box.Right, Box.Bottom + (spare * 0.65f)));
    }

    protected override void DrawOver(SKCanvas canvas) => Frame.Draw(canvas, Box);
}
