/*
 * Lays out the secret arts screen: a dialog with the points, the heart level, the eight books and
 * the bonus lines, and popups for comparing a new art with the held one and for the odds of each
 * quality. Build keeps the changing widgets in fields and wires the buttons to the methods that
 * create, replace or discard an art. The arrays of books, bonus lines and chances are later filled
 * by position, so their order has to match the data behind them.
 */
namespace Qingya.Game;

public sealed partial class MiFaUI
{
    private Label points = null!;
    private Label income = null!;
    /// <summary>
    /// Shown while the rate is 0. Points start one realm above LastRealmWithoutPoints, so the badge
    /// names realm 41, where the rate is 41 / 5 = 8.
    /// </summary>
    private Label noIncome = null!;
    private Label heart = null!;
    private Bar progress = null!;
    /// <summary>
    /// The book at index i shows position i + 1, since the manager counts the positions of arts
    /// from 1.
    /// </summary>
    private ArtBook[] books = [];
    /// <summary>
    /// Built from shownBonuses and filled in the same order by RefreshArts.
    /// </summary>
    private StatSlot[] bonuses = [];
    private TextButton createButton = null!;
    private Modal comparison = null!;
    private ArtBook heldBook = null!;
    private Label heldBonus = null!;
    private ArtBook newBook = null!;
    private Label newBonus = null!;
    private Modal chancePanel = null!;
    private StatSlot comprehension = null!;
    private StatSlot[] chances = [];
    private Label teaCount = null!;

    protected override Widget Build() =>
        Stack(
            Dialog(
                "秘法",
                Banner(
                    "悟道/书案",
                    300,
                    noIncome = Badge($"{Util.GetLvNameByLv(MiFaManager.LastRealmWithoutPoints + 1)}起积累悟道点")
                        .At(Anchor.Top),
                    points = Pill().At(Anchor.BottomLeft),
                    income = Pill().At(Anchor.BottomRight)),
                Row(heart = Title(), progress = Bar().Grow()),
                Grid(4, books = [.. Enumerable.Range(0, MiFaManager.Positions).Select(_ => new ArtBook(80))]),
                Grid(2, bonuses = [.. shownBonuses.Select(type => Stat(Util.GetDesc(type)))]).Gap(8),
                Actions(Button("悟性", OpoenRate), createButton = MainButton("参悟", CreateMiFa))),
            comparison = Popup(
                "参悟所得",
                Grid(
                    2,
                    Section("当前", heldBook = new ArtBook(130), heldBonus = Text().Named("ins").Centered()).Named("cur"),
                    Section("新悟", newBook = new ArtBook(130), newBonus = Text().Named("ins").Centered()).Named("new")),
                Actions(Button("放弃", CloseMiFa), MainButton("替换", ReplaceMiFa))),
            chancePanel = Popup(
                "品质概率",
                comprehension = Stat("当前悟性"),
                Grid(2, chances = [.. Enumerable.Range(0, MiFaManager.Qualities).Select(ChanceLine)]).Gap(8),
                Card(
                    Item(ItemIds.SecretArt, size: 76),
                    Lines(teaCount = Text(), Quiet("每个增加1点悟性，更易悟得高品。"))),
                MainButton("全部服用", UseWuDaoNum)));

    /// <summary>
    /// Counts quality from 0, as ArtBook's table does. MiFaManager.Qualities must not exceed that
    /// table's eight entries, or the name and colour lookups would fail.
    /// </summary>
    private static StatSlot ChanceLine(int quality) =>
        Stat(ArtBook.NameOf(quality)).With(line => line.NameLabel.Color = ArtBook.ColorOf(quality));
}
