using SkiaSharp;

namespace Qingya.Game;

// Changes to parts of a screen.
public static partial class Util
{
    /// <summary>Colours a text by quality; the lowest quality is a dark grey.</summary>
    public static void SetColorByQlty(Label text, int qlty) =>
        text.Color = qlty == 1 ? new SKColor(50, 50, 50) : GetColorByQuality(qlty);

    /// <summary>Shows the frame of a quality.</summary>
    public static void SetQuality(Picture img, int qlty) => img.Sprite = GetIconByQlty(qlty);

    /// <summary>Lights one tab of a container whose children each have a "sele" and a "nosele" look.</summary>
    public static void SeleTransform(int idx, Node transfomr)
    {
        foreach (var (i, tab) in transfomr.Children.Index())
        {
            tab.Find("sele")!.Active = i == idx;
            tab.Find("nosele")!.Active = i != idx;
        }
    }
}
