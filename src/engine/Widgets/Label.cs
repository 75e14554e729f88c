using SkiaSharp;

namespace Qingya.Engine;

/// <summary>A text with colour tags. It wraps, or else shrinks, and so never spills sideways.</summary>
public class Label : Widget
{
    /// <summary>Nothing smaller can be read in a half-size window.</summary>
    public const float SmallestSize = 21;

    private TextLayout? layout;
    private float layoutRoom;

    public string Text { get; set => Restyle(ref field, value ?? ""); } = "";

    public float FontSize { get; set => Restyle(ref field, value); } = 24;

    public bool IsBold { get; set => Restyle(ref field, value); }

    /// <summary>False keeps the text on its own lines, shrinking and at last cutting it.</summary>
    public bool Wraps { get; set => Restyle(ref field, value); } = true;

    /// <summary>False shows tags as they were typed, for text that comes from players.</summary>
    public bool ReadsTags { get; set => Restyle(ref field, value); } = true;

    public SKColor Color { get; set; } = SKColors.White;

    /// <summary>True keeps a dark colour dark. Otherwise it is lifted until it can be read on a dark panel.</summary>
    public bool IsOnLightGround { get; set; }

    /// <summary>An edge round the letters, for text over a picture.</summary>
    public SKColor? Outline { get; set; }

    public Align TextAlign { get; set; } = Align.Start;

    /// <summary>The text as the player reads it.</summary>
    public string PlainText => ReadsTags ? RichText.Strip(Text) : Text;

    /// <summary>True when the last layout could not show the whole text.</summary>
    public bool Overflows => LayOut(Inner.Width) is var text && (text.IsCut || text.Size.Height > Inner.Height + 8);

    protected override SKSize MeasureContent(float room) => LayOut(room).Size;

    protected override void Draw(SKCanvas canvas) =>
        LayOut(Inner.Width).Draw(canvas, Inner, TextAlign, IsOnLightGround ? Color : TextLayout.Legible(Color), Outline);

    protected override bool AddLook(ref HashCode look)
    {
        look.Add(Text);
        look.Add(FontSize);
        look.Add(IsBold);
        look.Add(Wraps);
        look.Add(ReadsTags);
        look.Add(Color);
        look.Add(IsOnLightGround);
        look.Add(Outline);
        look.Add(TextAlign);
        look.Add(Padding);
        return base.AddLook(ref look);
    }

    private TextLayout LayOut(float room)
    {
        // Any width from what the text took up to what it was offered gives the same lines.
        if (layout is null || room < layout.Size.Width - 0.01f || room > layoutRoom)
        {
            layoutRoom = room;
            layout = Wraps
                ? new TextLayout(Text, FontSize, IsBold, room, ReadsTags)
                : TextLayout.Fitted(Text, FontSize, SmallestSize, IsBold, room, ReadsTags);
        }

        return layout;
    }

    private void Restyle<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            layout = null;
            Change(ref field, value);
        }
    }
}
