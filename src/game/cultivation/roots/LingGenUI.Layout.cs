/*
 * Builds the widget tree of the spirit root screen: a dialog with the root markers, the slot list
 * and the draw button, plus two popups for combinations and for decomposing items. Build stores
 * the widgets it will need later in fields while the tree is being composed, and the click
 * handlers it attaches lead to the selection and action methods of the same class. The row and
 * cell factories read the current selection at the moment they run, so a change of selection shows
 * only after the rows or cells are made again.
 */
namespace Qingya.Game;

public sealed partial class LingGenUI
{
    /// <summary>
    /// Indexed by element in the same order as ElementNames, so both need one entry per element up
    /// to MingGeManager.Elements. Element 1 gives the icon "技能/真言@绿:木".
    /// </summary>
    private static readonly string[] elementPalettes = ["金", "绿", "蓝", "朱", "褐"];
    private static readonly BoxSkin chosenElement = Theme.GoldSkin with { BorderWidth = 3 };

    /// <summary>
    /// The index is the element number, which SeleFun relies on to find the marker to highlight.
    /// Empty until Build runs.
    /// </summary>
    private Button[] markers = [];
    private Label rootName = null!;
    private Label perfection = null!;
    private ListView<int> slots = null!;
    private Label slotName = null!;
    private Label rhyme = null!;
    private Label cost = null!;
    private TextButton drawButton = null!;
    private Modal combinationPanel = null!;
    /// <summary>
    /// One label per entry of m_jibanNum, in that order; ShowJiBan pairs the two by position.
    /// </summary>
    private Label[] combinations = [];
    private Modal decomposePanel = null!;
    private Grid sources = null!;
    private Label worth = null!;

    protected override Widget Build() =>
        Stack(
            Dialog(
                "灵根",
                Banner(
                    "悟道/灵根",
                    340,
                    rootName = Pill().At(Anchor.TopLeft),
                    perfection = Pill().At(Anchor.TopRight),
                    Actions(markers = [.. Enumerable.Range(0, MingGeManager.Elements).Select(Marker)])
                        .At(Anchor.Bottom)
                        .Stretched()),
                slots = ListOf<int>(SlotEntry, "灵根未显", columns: 2),
                Card(
                    Icon("菜单/灵韵", 64),
                    Lines(slotName = Title(size: 26), rhyme = Text().OneLine()),
                    cost = Text().OneLine()),
                Actions(
                    Button("羁绊", ShowJiBan),
                    Button("获取灵韵", OpenFenJieTip),
                    drawButton = MainButton("开启", ResetLingYun))),
            combinationPanel = Popup(
                "五行羁绊",
                Quiet("五条灵根的前几节全部圆满，羁绊即成。").Centered(),
                Column(combinations = [.. m_jibanNum.Select(Combination)]).Gap(8)),
            decomposePanel = Popup(
                "分解灵韵",
                sources = Grid(4),
                worth = Pill(),
                Actions(Button("全部分解", FenJieAll), MainButton("分解一个", FenJieOne))));

    /// <summary>
    /// Describes what a combination of that many slots adds, by collecting the bonuses whose Slots
    /// equals the level.
    /// </summary>
    private static Label Combination(int level)
    {
        // One level can have several bonuses or none. Level 7 joins HP_PER and Speed, each +10,
        // with "，"; level 10 has no entry in the table and falls back to "根基已固".
        var bonuses = MingGeManager.CombinationBonuses
            .Where(bonus => bonus.Slots == level)
            .Select(bonus => $"{Util.GetDesc(bonus.Type)}+{bonus.Value}{(Util.IsPercent(bonus.Type) ? "%" : "")}")
            .DefaultIfEmpty("根基已固");
        return Text($"前{level}节圆满：{string.Join("，", bonuses)}")
            .Named($"jiban{level}")
            .Pad(16, 12)
            .Skinned(Theme.WellSkin);
    }

    private Button Marker(int e) =>
        Clickable(Icon($"技能/真言@{elementPalettes[e]}:{ElementNames[e]}", 80).Pad(5), () => SeleFun(e))
            .Named($"{ElementNames[e]}")
            .With(button => button.Radius = BoxSkin.Pill);

    private Button SlotEntry(int slot)
    {
        // A slot with no stored value reads as Unopened, so the lookup needs no check of its own.
        var value = Roots.LingGenLv(m_seleIdx, slot);
        // The order of the arms matters: the first takes an unopened slot that can be opened now,
        // the second the remaining unopened ones. Testing for slot 0 first keeps slot - 1 from
        // being looked up for the first slot.
        var state = value switch
        {
            // A closed slot says what opens it: slots open in order, each with 灵韵.
            MingGeManager.Unopened when slot == 0 || Roots.LingGenLv(m_seleIdx, slot - 1) != MingGeManager.Unopened =>
                Text("可开启", 22).Colored(Theme.Good).Named("noLock"),
            MingGeManager.Unopened => Quiet("待前节开启").Named("noLock"),
            MingGeManager.PerfectValue => Title("5%", 22).Named("max"),
            _ => Text($"{value}%/(5%)", 22).Named("noMax"),
        };
        var bar = Bar(14, value == MingGeManager.PerfectValue ? Theme.GoldSkin : null);
        // The cast comes before the division, which would otherwise be done in whole numbers: a
        // value of 3 fills 0.6 of the bar, where 3 / 5 would give 0.
        bar.Fill = (float)value / MingGeManager.PerfectValue;
        // The same rows name the slots of all five roots; only the values differ from root to
        // root.
        var name = Text(Cfg.Instance.LingGen.DataList[slot].Name).Named("name");
        return Clickable(Column(Row(name.Grow(), state.OneLine()), bar).Gap(4).Pad(16, 10), () => SeleLingGen(slot))
            .Named($"slot{slot}")
            .Skinned(slot == m_seleLingGenItem ? Theme.ChosenCardSkin : Theme.WellSkin);
    }

    /// <summary>
    /// Here i is the position in the LingYun table, not the item's id. SelectFenJie stores it and
    /// builds the cells anew, which moves the chosen mark.
    /// </summary>
    private ItemCell SourceEntry(int i, int itemId) =>
        Item(itemId, BagManager.Instance.GetItemNum(itemId))
            .OnClick(() => SelectFenJie(i))
            .With(cell => cell.IsChosen = i == m_seleFenJieIdx);
}
