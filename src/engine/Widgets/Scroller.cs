using System.Numerics;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>A window on something taller, moved by the wheel or by dragging. It keeps its place when refilled.</summary>
public abstract class Scroller : Widget
{
    private const float PixelsPerNotch = 90;
    private const float GlideKeptPerFrame = 0.88f;

    // The bar's own lane at the right: content that scrolls gives it up, so that the bar never lies over a button.
    private const float BarWidth = 4;
    private const float BarLane = 10;

    // Content that goes on past an edge fades out there, so that a line cut in half reads as more to come. A short
    // window, such as a log of two lines, would lose a whole line to the fade, and goes without.
    private const float FadeLength = 22;
    private const float ShortestFaded = 160;

    private static readonly SKShader fadeIn = EdgeFade(SKColors.Transparent, SKColors.Black);
    private static readonly SKShader fadeOut = EdgeFade(SKColors.Black, SKColors.Transparent);

    private float glide;
    private bool dragging;
    private bool fading;

    protected Scroller()
    {
        Clips = true;
        TakesPointer = true;

        // Keeps the borders of the content clear of the clipped edge.
        Padding = new Insets(3, 3);
    }

    /// <summary>How far the content has moved up. The next layout brings it within range.</summary>
    public float Position { get; set => Change(ref field, value); }

    /// <summary>The greatest position, as of the last layout.</summary>
    public float Range { get; private set; }

    public void ScrollToStart() => Position = 0;

    public void ScrollToEnd() => Position = float.MaxValue;

    /// <summary>Ends a fling, so that what the pointer has gone down on stays under it.</summary>
    internal void StopGliding() => glide = 0;

    protected internal override bool WantsDrag(Vector2 movement) => Range > 0;

    protected internal override void OnDrag(Vector2 point, Vector2 movement)
    {
        dragging = true;
        glide = -movement.Y;
        Position += glide;
    }

    protected internal override void OnDragEnd() => dragging = false;

    protected internal override bool OnWheel(float notches)
    {
        StopGliding();
        Position -= notches * PixelsPerNotch;
        return Range > 0;
    }

    protected override void OnDisable() => StopGliding();

    protected override void Update()
    {
        if (Math.Abs(glide) > 1)
        {
            // A pointer held still sends no drags, and must not fling the list when it lets go.
            glide *= dragging ? 0.5f : GlideKeptPerFrame;
            Position += dragging ? 0 : glide;
        }
    }

    /// <summary>The width left to the content: all of it, or less the bar's lane when the content is too tall.</summary>
    protected static float ContentWidth(SKRect inner, bool scrolls) => scrolls ? inner.Width - BarLane : inner.Width;

    /// <summary>Takes note of the content's height, and brings the position within it.</summary>
    protected void SetContentHeight(float height)
    {
        Range = Math.Max(0, height - Inner.Height);
        Position = Math.Clamp(Position, 0, Range);
    }

    protected override void Draw(SKCanvas canvas)
    {
        fading = Range > 1 && Box.Height >= ShortestFaded;
        if (fading)
        {
            canvas.SaveLayer(Box, null);
        }
    }

    protected override bool AddLook(ref HashCode look)
    {
        look.Add(Range);
        look.Add(Position);
        return base.AddLook(ref look);
    }

    protected override void DrawOver(SKCanvas canvas)
    {
        if (fading)
        {
            FadeEdges(canvas);
            canvas.Restore();
        }

        if (Range > 1)
        {
            var length = Math.Max(40, Box.Height * Box.Height / (Box.Height + Range));
            var thumb = SKRect.Create(Box.Right - BarWidth - 1, (Box.Height - length) * Position / Range, BarWidth, length);
            canvas.DrawRoundRect(thumb, 2, 2, Brush.Fill(SKColors.White.WithAlpha(70)));
        }
    }

    private static SKShader EdgeFade(SKColor from, SKColor to) =>
        SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, FadeLength), [from, to], SKShaderTileMode.Clamp);

    /// <summary>Keeps only as much of what was drawn as the fades let through, at the edges with more beyond.</summary>
    private void FadeEdges(SKCanvas canvas)
    {
        var band = SKRect.Create(Box.Width, FadeLength);
        if (Position > 0.5f)
        {
            DrawFade(canvas, fadeIn, 0, band);
        }

        if (Position < Range - 0.5f)
        {
            DrawFade(canvas, fadeOut, Box.Height - band.Height, band);
        }
    }

    private static void DrawFade(SKCanvas canvas, SKShader fade, float top, SKRect band)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(0, top);
        var paint = Brush.Fill(SKColors.Black, fade);
        paint.BlendMode = SKBlendMode.DstIn;
        canvas.DrawRect(band, paint);
    }
}
