using SkiaSharp;

namespace Qingya.Game;

/// <summary>A progress bar, with an optional text over it.</summary>
public sealed class Bar : Widget
{
    private readonly BoxSkin fillSkin;
    private readonly Label label;

    public Bar(float height, BoxSkin fill)
    {
        fillSkin = fill with { HasShadow = false, BorderWidth = 1 };
        label = Add(Caption().Hidden());
        Skin = Theme.TrackSkin;
        Height = height;
        MinWidth = 80;
    }

    /// <summary>The filled share; anything outside 0 to 1 is taken as the nearer end.</summary>
    public float Fill { get; set => field = value > 0 ? Math.Min(value, 1) : 0; }

    public string Text
    {
        get => label.Text;
        set
        {
            label.Text = value;
            label.Active = value.Length > 0;
        }
    }

    /// <summary>Shows "have/need".</summary>
    public Bar Show(long have, long need)
    {
        Fill = need > 0 ? (float)have / need : 1;
        Text = $"{Util.NumUnit(have)}/{Util.NumUnit(need)}";
        return this;
    }

    /// <summary>The same digit by digit, for a count that the player watches rise.</summary>
    public Bar ShowInFull(long have, long need)
    {
        Fill = need > 0 ? (float)have / need : 0;
        Text = $"{have}/{need}";
        return this;
    }

    /// <summary>Shows a countdown: the bar fills as the seconds left run out.</summary>
    public Bar ShowTime(float secondsLeft, float secondsInAll)
    {
        Fill = 1 - (secondsLeft / secondsInAll);
        Text = Util.FloatToTime(Math.Max(0, secondsLeft));
        return this;
    }

    protected override bool AddLook(ref HashCode look)
    {
        look.Add(Fill);
        return base.AddLook(ref look);
    }

    protected override void Draw(SKCanvas canvas)
    {
        if (Fill > 0)
        {
            // A sliver of a pill would poke out of the track's round end, so the fill is cut, not shrunk.
            var width = Box.Width * Fill;
            canvas.Save();
            canvas.ClipOnPixels(new SKRect(-1, -1, width + 1, Box.Bottom + 1));
            fillSkin.Draw(canvas, Box with { Right = Math.Max(width, Box.Height) });
            canvas.Restore();
        }
    }
}
