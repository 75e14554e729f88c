/*
 * Lays out the screen on which a new player picks a profession, rerolls aptitudes and enters a
 * name; GameMgr.BeginPlay opens it when no save was loaded, and OnSceneLoaded closes it once the
 * fight's scene stands. Build composes the tree from small helpers that store the changing labels,
 * bars and pictures in fields, either by assignment or through out parameters. The values
 * themselves are not set here: the controls start empty and wait for the rest of the class to fill
 * them.
 */
namespace Qingya.Game;

public sealed partial class InitUI
{
    /// <summary>
    /// FindStack receives the layers in this order, so rearranging the names rearranges the stack.
    /// </summary>
    private static readonly string[] landscapeLayers = ["sky", "far", "mid", "ground"];

    /// <summary>
    /// Filled by ProfessionButton in the order of professions, so an index here is a place in that
    /// sequence and not necessarily a row of the profession table.
    /// </summary>
    private readonly List<Picture> m_professionHeads = [];
    private TextField m_name = null!;
    private Picture m_roleImg = null!;
    private Picture m_petImg = null!;
    private Label m_petName = null!;
    private Label m_name1 = null!;
    private Label m_name2 = null!;
    private Label m_name3 = null!;
    private Label m_typeDes1 = null!;
    private Label m_tizhiTxt = null!;
    private Label m_nailiTxt = null!;
    private Label m_genguTxt = null!;
    private Label m_minjieTxt = null!;
    /// <summary>
    /// Belongs, with m_jiyuanImg, to the row of AttrType.SHIFA, whatever the name suggests; its
    /// caption comes from that attribute.
    /// </summary>
    private Label m_jiyuanTxt = null!;
    private Bar m_tizhiImg = null!;
    private Bar m_nailiImg = null!;
    private Bar m_genguImg = null!;
    private Bar m_minjieImg = null!;
    private Bar m_jiyuanImg = null!;

    /// <summary>
    /// Spreading professions.Select into the column runs ProfessionButton once per entry, which
    /// also fills m_professionHeads. Building the tree a second time on the same instance would
    /// append the heads again.
    /// </summary>
    protected override Widget Build() =>
        Stack(
            Landscape().Height(760).At(Anchor.Top).Stretched(),
            Column(
                Stack(
                    m_roleImg = Picture().Height(620).At(Anchor.Bottom, y: -16),
                    Column(m_name1 = NameSign(), m_name2 = NameSign(), m_name3 = NameSign())
                        .Gap(0)
                        .Pad(16, 20)
                        .Skinned(Theme.RedSkin with { Radius = 14, Border = Theme.Gold })
                        .At(Anchor.TopLeft, 28, 40),
                    Column([.. professions.Select(ProfessionButton), Caption("点头像\n随机重抽").Centered()])
                        .At(Anchor.TopRight, -16, 40))
                .Grow(),
                Panel(
                    Heading("天生道体"),
                    m_typeDes1 = Text().Centered().Height(68),
                    Row(BuildAptitudes().Grow(), BuildPet()).Gap(24),
                    Divider(),
                    Row(Title("道号"), m_name = Field("取一个道号，至多四字", maxLength: 12).Named("m_name").Grow()).Pad(12, 4),
                    Actions(Button("重测根骨", OnRefreshBtn).Width(220), MainButton("踏入仙途", StartGame).Width(220))
                        .Margin(bottom: 8)))
            .Pad(12))
        .Skinned(new BoxSkin(Theme.Well))
        .With(screen => screen.TakesPointer = true);

    // The layers never move here, so they are one picture, made and drawn once instead of four times.
    private static Picture Landscape() => Picture().With(picture =>
    {
        // Each name becomes a full path, such as "Texture/场景/青山/sky".
        picture.Sprite = Resources.Store.FindStack([.. landscapeLayers.Select(layer => "Texture/场景/青山/" + layer)]);
        picture.Fit = PictureFit.Cover;
    });

    /// <summary>
    /// One of three signs stacked without a gap, so that together they read as a single vertical
    /// name board.
    /// </summary>
    private static Label NameSign() => Text(size: 44).Bold().Centered();

    /// <summary>
    /// Hands back the two controls that change, the number and its bar, so that the caller can keep
    /// them in fields. The fixed width of the number lets the growing bars end at the same place in
    /// each row, whether the value has one digit or two.
    /// </summary>
    private static Row AptitudeRow(AttrType attribute, out Label value, out Bar bar) =>
        Row(
            Text(Util.GetDesc(attribute)).Colored(Theme.Quiet),
            bar = Bar(14).Grow(),
            value = Text().RightAligned().Width(36))
        .Named($"{attribute}");

    /// <summary>
    /// The position is a zero-based index into ZhiYe.DataList, not a profession's id, and
    /// OnClickZhiYe gets the same index.
    /// </summary>
    private Button ProfessionButton(int position)
    {
        // The head is added first, so [^1] on the next line is this button's own. It is read right
        // away, not at the click, and later additions do not change it.
        m_professionHeads.Add(Portrait(Cfg.Instance.ZhiYe.DataList[position].HeadIcon, 72));
        return Clickable(m_professionHeads[^1], () => OnClickZhiYe(position))
            .Named($"profession{position}")
            .At(Anchor.Center)
            .With(button => button.Radius = BoxSkin.Pill);
    }

    private Column BuildAptitudes() =>
        Column(
            AptitudeRow(AttrType.TIZHI, out m_tizhiTxt, out m_tizhiImg),
            AptitudeRow(AttrType.NAILI, out m_nailiTxt, out m_nailiImg),
            AptitudeRow(AttrType.GENGU, out m_genguTxt, out m_genguImg),
            AptitudeRow(AttrType.MINJIE, out m_minjieTxt, out m_minjieImg),
            AptitudeRow(AttrType.SHIFA, out m_jiyuanTxt, out m_jiyuanImg))
        .Gap(10)
        .Pad(12, 0);

    /// <summary>
    /// The portrait is created without a picture, at its final size, so the panel keeps its shape
    /// when a pet is put in.
    /// </summary>
    private Column BuildPet() =>
        Well(Quiet("伴生灵宠").Centered(), m_petImg = Portrait(null, 112), m_petName = Title(size: 24).Centered())
            .Gap(4)
            .Width(190);
}
