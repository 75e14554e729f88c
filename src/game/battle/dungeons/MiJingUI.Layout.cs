/*
 * Builds the widgets of the trial screen: a stack of three pictures with an arrow on either side,
 * a row of dots, and the texts, bar and button below. The fields are filled while Build runs, and
 * RefreshUI later writes the chosen dungeon into them. Pictures and dots are found by their
 * position, so their order here has to match fubenDatas.
 */
namespace Qingya.Game;

public sealed partial class MiJingUI
{
    private const float PictureHeight = 400;

    private readonly RewardPreview m_rewardRoot = new();
    private Widget m_imgRoot = null!;
    private Widget m_cirRoot = null!;
    private Label m_name = null!;
    private Label m_desc = null!;
    private Bar m_value = null!;
    private StatSlot m_numTxt = null!;

    /// <summary>
    /// The pages stand in the order of fubenDatas: character, forge, pet. The dots are made from
    /// that array, but the pages are written out by hand, so a new trial needs its page added here
    /// at the same index.
    /// </summary>
    protected override Widget Build() =>
        Dialog(
            "秘境",
            Stack(
                m_imgRoot = Stack(
                    Page("雪原", "历练/秘境之门@蓝:剑", "角色/立绘/剑修"),
                    Page("火山", "历练/秘境之门@橙:炼", "物品/器炉"),
                    Page("竹林", "历练/秘境之门@绿:兽", "宠物/立绘/灵狐")),
                RoundButton("←", LastBtn, 56).Named("上一页").At(Anchor.Left, x: Spacing),
                RoundButton("→", NextBtn, 56).Named("下一页").At(Anchor.Right, x: -Spacing)),
            m_cirRoot = Row(fubenDatas.Select(_ => Dot())).Justify(Justify.Center),
            Heading(m_name = Title()),
            Scroll(m_desc = Quiet().Centered(), m_rewardRoot),
            Row(Quiet("最高层数"), m_value = Bar(fill: Theme.JadeSkin).Grow()),
            m_numTxt = Stat("今日已挑战"),
            RedButton("挑战", Challenge))
        .Tall(1080);

    private static Scenery Page(string landscape, string gate, string visitor) =>
        new Scenery(PictureHeight) { Landscape = Scenery.Named(landscape) }.Holding(
            Icon(gate, 370).At(Anchor.Bottom, x: 24, y: -14),
            Icon(visitor, 160).At(Anchor.Bottom, x: -170, y: -12));

    /// <summary>
    /// The gold widget must stay the first child of the dot, because RefreshUI switches Children[0]
    /// on for the current page and leaves the dark track visible for the others.
    /// </summary>
    private static Widget Dot() =>
        Stack(new Widget().Skinned(Theme.GoldSkin with { HasShadow = false })).Size(16).Skinned(Theme.TrackSkin);
}
