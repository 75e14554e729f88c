using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Children evenly round the edge of the box, clockwise from the top.</summary>
public class Ring : Widget
{
    protected override void ArrangeContent(SKRect inner)
    {
        for (var i = 0; i < Shown.Count; i++)
        {
            var size = Shown[i].Measure(inner.Width);
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Shown.Count);
            var left = inner.Left + ((inner.Width - size.Width) * (1 + sin) / 2);
            var top = inner.Top + ((inner.Height - size.Height) * (1 - cos) / 2);
            Shown[i].Place(SKRect.Create(new SKPoint(left, top), size));
        }
    }
}
