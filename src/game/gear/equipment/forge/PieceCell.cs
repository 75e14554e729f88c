/*
 * Draws one equipment slot, either filled or vacant. The constructor builds the layers once, and
 * Show then switches between the two states by toggling layers and refilling them, so one cell can
 * be reused for piece after piece. The halo's painter reads the glow field that Show sets.
 */
using SkiaSharp;

namespace Qingya.Game;

/// <summary>A forged piece's icon, glowing in the colour of its quality, or the empty slot of a position.</summary>
internal sealed class PieceCell : Widget
{
    private readonly Widget face;
    private readonly Picture background;
    private readonly Painter halo;
    private readonly Picture icon;
    private readonly Label level;
    private readonly Label vacancy;
    private readonly Label qualityName;
    private SKColor glow;

    public PieceCell(float size, string whenEmpty = "")
    {
        // The quality name sits in a stack of fixed height, which keeps its room when the label is
        // hidden for an empty slot.
        Add(Column(
            face = Stack(
                background = Picture(),
                halo = new Painter((canvas, box) => Glow.Draw(canvas, new(box.MidX, box.MidY), size / 2, glow, 0.5f), () => glow),
                icon = Picture().Pad(size * 0.1f),
                vacancy = Quiet(whenEmpty).OneLine().At(Anchor.Center),
                level = Caption().At(Anchor.BottomRight, x: -3))
            .Size(size)
            .At(Anchor.Center),
            Stack(qualityName = Text(size: 21).OneLine().Centered()).Height(26))
        .Gap(0));
    }

    /// <param name="levelPrefix">What stands before the level's number.</param>
    public void Show(NewEquipUnit? piece, string levelPrefix)
    {
        icon.Active = level.Active = qualityName.Active = halo.Active = piece is not null;
        background.Active = vacancy.Active = piece is null;
        if (piece is null)
        {
            // Takes off the coloured border that an earlier piece may have left on the face.
            face.Skin = null;
            background.Sprite = Util.GetEquipQltyBg(0);
            background.Opacity = 0.45f;
            return;
        }

        glow = qualityName.Color = ForgeLook.QualityColor(piece.m_quality);
        // The with expression copies the skin, so the shared theme skin keeps its own border.
        face.Skin = Theme.WellSkin with { Border = glow, BorderWidth = 2.5f };
        icon.Sprite = Util.GetEquipIcon(Util.GetEquipIconDataByDesId(piece.m_desId)!.Icon);
        level.Text = $"{levelPrefix}{piece.m_lv}";
        qualityName.Text = Util.GetQualityNameByQuliaty(piece.m_quality);
    }
}
