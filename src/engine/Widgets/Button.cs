using System.Numerics;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Makes whatever it holds clickable. It brightens under the pointer and darkens while pressed.</summary>
public class Button : Widget
{
    public Button() => TakesPointer = true;

    public event Action? Clicked;

    public event Action<Vector2>? PointerDown;

    public event Action<Vector2>? PointerUp;

    public event Action<Vector2>? PointerExit;

    /// <summary>A disabled button is faded and ignores clicks.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            Opacity = value ? 1 : 0.45f;
        }
    } = true;

    /// <summary>The Esc key presses the topmost such button that can be reached.</summary>
    public bool IsCancel { get; set; }

    /// <summary>The corner radius of the hover and press shading.</summary>
    public float Radius { get; set; } = 12;

    protected internal override void OnPointerDown(Vector2 point) => PointerDown?.Invoke(point);

    protected internal override void OnPointerUp(Vector2 point) => PointerUp?.Invoke(point);

    protected internal override void OnPointerExit(Vector2 point) => PointerExit?.Invoke(point);

    protected internal override void OnClick()
    {
        if (IsEnabled)
        {
            Clicked?.Invoke();
        }
    }

    protected override bool AddLook(ref HashCode look)
    {
        look.Add(IsEnabled && (IsHovered || IsPressed));
        look.Add(IsPressed);
        look.Add(Radius);
        return base.AddLook(ref look);
    }

    protected override void DrawOver(SKCanvas canvas)
    {
        if (IsEnabled && (IsHovered || IsPressed))
        {
            var radius = Math.Min(Radius, Math.Min(Box.Width, Box.Height) / 2);
            var shade = IsPressed ? SKColors.Black.WithAlpha(60) : SKColors.White.WithAlpha(30);
            canvas.DrawRoundRect(Box, radius, radius, Brush.Fill(shade));
        }
    }
}
