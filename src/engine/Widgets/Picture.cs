using SkiaSharp;

namespace Qingya.Engine;

/// <summary>How a picture meets a box of another shape.</summary>
public enum PictureFit
{
    /// <summary>All of it shows, as large as fits.</summary>
    Contain,

    /// <summary>It covers the box and is cropped.</summary>
    Cover,
    Stretch,
}

/// <summary>Which way a partly filled picture grows.</summary>
public enum FillMode
{
    Rightwards,
    Upwards,
    Clockwise,
}

/// <summary>Shows a sprite: whole or partly filled, square or round, in colour or greyed.</summary>
public class Picture : Widget
{
    private const string MissingMark = "Texture/标记/缺图";

    private static readonly SKColorFilter greyFilter = SKColorFilter.CreateColorMatrix(
    [
        0.2f, 0.4f, 0.07f, 0, 0,
        0.2f, 0.4f, 0.07f, 0, 0.02f,
        0.2f, 0.4f, 0.07f, 0, 0.02f,
        0, 0, 0, 1, 0,
    ]);

    private Sprite? sprite;

    /// <summary>What is shown. None stands for a picture that failed to load; to show nothing, <see cref="Clear"/>.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set => Change(ref sprite, value ?? Resources.Store.FindSprite(MissingMark));
    }

    public PictureFit Fit { get; set; }

    /// <summary>
    /// Where a covering picture is cropped towards, as shares of its width and height: the middle by default, and
    /// (0.5, 1) keeps its bottom, for a subject that stands on the lower edge.
    /// </summary>
    public SKPoint Focus { get; set; } = new(0.5f, 0.5f);

    /// <summary>Rounds the corners; <see cref="BoxSkin.Pill"/> makes the picture a circle.</summary>
    public float Radius { get; set; }

    /// <summary>The share that is shown, 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    public FillMode FillMode { get; set; }

    /// <summary>Drawn dim and without colour, as things locked or not yet owned are.</summary>
    public bool IsGrey { get; set; }

    /// <summary>Multiplies the picture's colours.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    public void Clear() => Change(ref sprite, null);

    protected override SKSize MeasureContent(float room)
    {
        if (sprite is null)
        {
            return SKSize.Empty;
        }

        var natural = sprite.Size;
        var wanted = Width ?? (Height * natural.Width / natural.Height) ?? natural.Width;
        var width = Math.Min(room, wanted);
        return new SKSize(width, width * natural.Height / natural.Width);
    }

    protected override void Draw(SKCanvas canvas)
    {
        if (sprite is null || !(Fill > 0))
        {
            return;
        }

        canvas.Save();
        Clip(canvas, Inner);
        using var tint = Tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(Tint, SKBlendMode.Modulate);
        var paint = Brush.Fill(SKColors.Black);
        paint.ColorFilter = IsGrey ? greyFilter : tint;
        sprite.Draw(canvas, Destination(Inner, sprite.Size), paint);
        canvas.Restore();
    }

    protected override bool AddLook(ref HashCode look)
    {
        look.Add(sprite);
        look.Add(Fit);
        look.Add(Focus);
        look.Add(Radius);
        look.Add(Fill);
        look.Add(FillMode);
        look.Add(IsGrey);
        look.Add(Tint);
        look.Add(Padding);
        return base.AddLook(ref look);
    }

    private SKRect Destination(SKRect box, SKSize natural) => Fit switch
    {
        PictureFit.Contain => box.AspectFit(natural),
        PictureFit.Cover => Cropped(box, box.AspectFill(natural)),
        _ => box,
    };

    private SKRect Cropped(SKRect box, SKRect filled)
    {
        filled.Offset((box.Width - filled.Width) * (Focus.X - 0.5f), (box.Height - filled.Height) * (Focus.Y - 0.5f));
        return filled;
    }

    private void Clip(SKCanvas canvas, SKRect box)
    {
        if (Radius > 0)
        {
            using var rounded = new SKRoundRect(box, Math.Min(Radius, Math.Min(box.Width, box.Height) / 2));
            canvas.ClipRoundRect(rounded, antialias: true);
        }
        else if (Fit == PictureFit.Cover)
        {
            canvas.ClipOnPixels(box);
        }

        if (Fill >= 1)
        {
            return;
        }

        if (FillMode == FillMode.Clockwise)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(box.MidX, box.MidY);
            builder.ArcTo(SKRect.Inflate(box, box.Width, box.Height), -90, 360 * Fill, forceMoveTo: false);
            using var wedge = builder.Detach();
            canvas.ClipPath(wedge, antialias: true);
        }
        else
        {
            canvas.ClipOnPixels(FillMode == FillMode.Upwards
                ? box with { Top = box.Bottom - (box.Height * Fill) }
                : box with { Right = box.Left + (box.Width * Fill) });
        }
    }
}
