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

    // The step under which a sprite's raster keeps its greyed copy; a figure's flashes count up from one.
    private const int GreyStep = -1;

    // What greying keeps of each colour, and what it adds to green and blue, as the grey filter below has them.
    private const float RedShare = 0.2f;
    private const float GreenShare = 0.4f;
    private const float BlueShare = 0.07f;
    private const float Lift = 0.02f;

    // Greyed once on the raster, texel by texel: the same colour matrix as a filter on the paint costs the drawing
    // library some 35 ns a pixel, seven times the plain drawing, for every locked item of a list in every frame. It
    // leaves opacity as it is and is affine in the colours, so greying before the raster is sampled gives the pixels
    // of greying after, but for rounding.
    private static readonly Sprite.Recolouring greyed = new(GreyStep, (raster, _) => Greyed(raster));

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
        // A plain paint leaves a clear texel clear, so the engine samples a picture drawn at another size itself: Skia's
        // own sampling costs several times a copy, for every picture of a list in its first frame. So greying and
        // tinting are done on the raster, once, rather than by a filter on the paint, which Skia applies in floating
        // point to every pixel.
        var paint = Brush.Fill(SKColors.Black);
        var destination = Destination(Inner, sprite.SizeOn(canvas));
        if (IsGrey)
        {
            sprite.Draw(canvas, destination, paint, keepsClear: true, greyed);
        }
        else if (Tint == SKColors.White)
        {
            sprite.Draw(canvas, destination, paint, keepsClear: true, recolour: null);
        }
        else if (Tint.Alpha > 0)
        {
            // Kept under the tint itself: a step of a figure's flash counts up from one, and greying is white's.
            var tinted = new Sprite.Recolouring((int)(uint)Tint, static (raster, step) => Tinted(raster, (SKColor)(uint)step));
            sprite.Draw(canvas, destination, paint, keepsClear: true, tinted);
        }

        canvas.Restore();
    }

    /// <summary>A copy of a raster, multiplied by a colour as the tint's filter multiplies what it is drawn over.</summary>
    internal static SKImage Tinted(SKImage raster, SKColor tint)
    {
        var (bitmap, red, blue) = Copy(raster);
        using (bitmap)
        {
            // Premultiplied, as the filter multiplies: each channel by the tint's share of it, opacity by the tint's.
            var opacity = tint.Alpha / 255f;
            Span<float> by = stackalloc float[4];
            by[red] = tint.Red / 255f * opacity;
            by[1] = tint.Green / 255f * opacity;
            by[blue] = tint.Blue / 255f * opacity;
            by[3] = opacity;
            var texels = bitmap.GetPixelSpan();
            for (var i = 0; i < texels.Length; i += 4)
            {
                if (texels[i + 3] == 0)
                {
                    continue;
                }

                for (var channel = 0; channel < 4; channel++)
                {
                    texels[i + channel] = (byte)((texels[i + channel] * by[channel]) + 0.5f);
                }
            }

            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        }
    }

    /// <summary>A copy of a raster, greyed as the grey filter greys what it is drawn over.</summary>
    internal static SKImage Greyed(SKImage raster)
    {
        var (bitmap, red, blue) = Copy(raster);
        using (bitmap)
        {
            var texels = bitmap.GetPixelSpan();
            for (var i = 0; i < texels.Length; i += 4)
            {
                var alpha = texels[i + 3];
                if (alpha == 0)
                {
                    continue;
                }

                // Unpremultiplied, greyed, and multiplied again, as the filter works.
                var opacity = alpha / 255f;
                var grey = ((RedShare * texels[i + red]) + (GreenShare * texels[i + 1]) + (BlueShare * texels[i + blue]))
                    / 255f / opacity;
                texels[i + red] = Premultiplied(grey, opacity);
                texels[i + 1] = texels[i + blue] = Premultiplied(grey + Lift, opacity);
            }

            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        }

        static byte Premultiplied(float colour, float opacity) =>
            (byte)((Math.Clamp(colour, 0, 1) * opacity * 255) + 0.5f);
    }

    // A premultiplied copy of the raster's texels, with where red and blue lie in each.
    private static (SKBitmap Bitmap, int Red, int Blue) Copy(SKImage raster)
    {
        var info = raster.Info.WithAlphaType(SKAlphaType.Premul);
        var (red, blue) = info.ColorType switch
        {
            SKColorType.Bgra8888 => (2, 0),
            SKColorType.Rgba8888 => (0, 2),
            _ => throw new NotSupportedException(info.ColorType.ToString()),
        };
        var bitmap = new SKBitmap(info);
        if (!raster.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes))
        {
            bitmap.Dispose();
            throw new InvalidOperationException("The raster cannot be read.");
        }

        return (bitmap, red, blue);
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
