using SkiaSharp;

namespace Qingya.Game;

/// <summary>The game's colours and skins: dark jade panels, gold trim, one cinnabar accent.</summary>
public static class Theme
{
    public static readonly SKColor Text = new(0xFFF1E7CF);
    public static readonly SKColor Quiet = new(0xFF9FB3AD);
    public static readonly SKColor Gold = new(0xFFD9B86C);
    public static readonly SKColor Trim = new(0xFF8A7442);
    public static readonly SKColor Jade = new(0xFF3F8577);
    public static readonly SKColor Cinnabar = new(0xFFC8452F);
    public static readonly SKColor Well = new(0xFF0D1B1E);
    public static readonly SKColor Rule = new(0xFF2C4A4A);
    public static readonly SKColor Ink = new(0xFF1B2426);

    /// <summary>Text on gold.</summary>
    public static readonly SKColor Brown = new(0xFF3A2610);

    /// <summary>A gain, or a cost that is met.</summary>
    public static readonly SKColor Good = new(0xFF7FDC5A);

    /// <summary>A loss, or a cost that is not met.</summary>
    public static readonly SKColor Bad = new(0xFFFF6B57);

    public static readonly BoxSkin PanelSkin = new OrnateSkin(new(0xFF1F3A3D), new(0xFF132528))
    {
        Radius = 14,
        Border = Trim,
        BorderWidth = 2,
    };

    public static readonly BoxSkin WellSkin = new(Well) { Radius = 12, Border = Rule };
    public static readonly BoxSkin SlotSkin = new(Well) { Radius = 8 };
    public static readonly BoxSkin CardSkin = new(new(0xFF24464A), new(0xFF193236)) { Radius = 12, Border = Rule };
    public static readonly BoxSkin ChosenCardSkin = CardSkin with { Border = Gold, BorderWidth = 2.5f };
    public static readonly BoxSkin ShadeSkin = new(new SKColor(0xC404090A));
    public static readonly BoxSkin TrackSkin = new(new SKColor(0xFF08120F)) { Radius = BoxSkin.Pill, Border = Rule };

    /// <summary>A dark, slightly clear pill for text over a picture.</summary>
    public static readonly BoxSkin PillSkin = new(new SKColor(0xE0132528)) { Radius = BoxSkin.Pill, Border = Trim };

    /// <summary>The gold-rimmed disc behind a round icon.</summary>
    public static readonly BoxSkin DiscSkin = new(new SKColor(0xEB16302F))
    {
        Radius = BoxSkin.Pill,
        Border = Gold,
        BorderWidth = 2,
    };

    public static readonly BoxSkin GoldSkin = Raised(0xFFF6E0A0, 0xFFC99A42, 0xFFFFF0C2);
    public static readonly BoxSkin JadeSkin = Raised(0xFF3F8577, 0xFF24564F, 0xFF7FBFAE);
    public static readonly BoxSkin RedSkin = Raised(0xFFDE6244, 0xFFA83020, 0xFFF0A080);

    /// <summary>A button whose raise is finished: sunk into the well and flat, since there is nothing left to raise.</summary>
    public static readonly BoxSkin FinishedSkin = new(Well) { Radius = BoxSkin.Pill, Border = Rule };

    /// <summary>The colour of an item's name and frame, by its quality from 1.</summary>
    public static SKColor Quality(int quality) => new(quality switch
    {
        <= 1 => 0xFFC9D1CD,
        2 => 0xFF69C24A,
        3 => 0xFF4A9BFF,
        4 => 0xFFD75CA6,
        5 => 0xFFFF8A2B,
        _ => 0xFFFF4A3D,
    });

    private static BoxSkin Raised(uint top, uint bottom, uint border) =>
        new(new(top), new(bottom)) { Radius = BoxSkin.Pill, Border = new(border), HasShadow = true };
}
