namespace Qingya.Game;

// The start screen.
public sealed partial class GameMgr
{
    private Widget m_initUI = null!;
    private Widget m_serverGm = null!;
    private Label m_tip = null!;
    private Button prevBtn = null!;
    private Button nextBtn = null!;
    private Label serverNameTxt = null!;
    private Label serverDescTxt = null!;
    private Label newFlag = null!;

    private static readonly string[] StartScreenPictures = ["背景/标题", "背景/题字"];

    /// <summary>
    /// Reads the start screen's pictures, side by side, for which the first frame would otherwise wait: their sizes,
    /// and their drawings where the picture cache has no raster of them, as after an update of the drawing code.
    /// </summary>
    public static void PrepareStartScreen(ContentStore content) =>
        Parallel.ForEach(StartScreenPictures, path =>
        {
            if (content.FindSprite("Texture/" + path) is { } picture)
            {
                _ = picture.Size;
                picture.PrepareDrawing();
            }
        });

    /// <summary>
    /// Makes the rasters of the start screen's pictures for a window of that scale, as soon as it is open: the first
    /// frame, which comes after the game's set-up, then finds them made, or waits for the rest of their making.
    /// </summary>
    public static void PrepareStartRasters(ContentStore content, float scale)
    {
        foreach (var path in StartScreenPictures)
        {
            content.FindSprite("Texture/" + path)?.PrepareRaster(scale);
        }
    }

    private Widget BuildStartScreen() =>
        Stack(
            Picture(StartScreenPictures[0]),
            Picture(StartScreenPictures[1]).At(Anchor.Top, y: 70),
            Column(
                m_serverGm = BuildPicker().Named("m_serverGm").Hidden(),
                m_tip = Caption("正在获取网络时间，请稍候…", 28).Named("m_tip").Height(44))
            .Pad(48, 0, 48, 48)
            .Justify(Justify.End),
            Clickable(Caption($"版本 {Platform.Version}").Pad(16, 8), OnDeBugBtnClick)
                .Named("debugBtn")
                .At(Anchor.BottomRight))
        .Named("StartScreen");

    private Column BuildPicker() =>
        Panel(
            Heading("选择界域"),
            Row(
                Stack(prevBtn = RoundButton("◀", ClickPrevServerID, 56).Named("prevBtn")).Size(56),
                Well(
                    Row(serverNameTxt = Title(size: 32), newFlag = Badge("新")).Justify(Justify.Center),
                    serverDescTxt = Quiet().Centered())
                .Height(140)
                .Justify(Justify.Center)
                .Grow(),
                Stack(nextBtn = RoundButton("▶", ClickNextServerID, 56).Named("nextBtn")).Size(56)),
            MainButton("进入游戏", EnterGame).Size(300, 68).Margin(top: 8, bottom: 8));
}
