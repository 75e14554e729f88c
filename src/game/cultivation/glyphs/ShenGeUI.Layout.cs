/*
 * Builds the widget tree of the glyph screen: the main dialog with its pages, and the popups for
 * the bag, a glyph's details, the exchange and the two conversions. Build stores the widgets that
 * change later in fields, and the class's refresh methods write to them, so Build has to run
 * first. The list entries are made by the Entry methods, which read the glyph manager at that
 * moment; an entry therefore shows new data only once its list is given its items again. Clicks
 * lead to handlers that change the manager and then refresh.
 */
using cfg.item;

namespace Qingya.Game;

public sealed partial class ShenGeUI
{
    private Grid totals = null!;
    private Label noTotals = null!;
    /// <summary>
    /// Page is the zero-based position in the lock table, and the same number keys the placed
    /// glyphs in the manager.
    /// </summary>
    private ListView<(int Page, ShenGeLockCfg Row)> pages = null!;
    private Modal bagPanel = null!;
    private StatSlot target = null!;
    /// <summary>
    /// Holds only glyph ids; BagEntry looks up the row and the count.
    /// </summary>
    private ListView<int> bag = null!;
    private Modal glyphPanel = null!;
    private ItemCell glyphCell = null!;
    private Label glyphName = null!;
    private Label glyphBonus = null!;
    private StatSlot glyphCount = null!;
    private Modal exchangePanel = null!;
    private StatSlot fragments = null!;
    private ListView<ShenGeCfg> offers = null!;
    private Modal heldKindsPanel = null!;
    private Modal placedKindsPanel = null!;

    // What only the servers with fragments show, and what only the others do.
    private Widget m_showGm = null!;
    private Widget m_hideGm = null!;

    protected override Widget Build() =>
        Stack(
            Dialog(
                "神格",
                Banner("悟道/神宫", 230),
                Well(totals = Grid(2).Gap(2), noTotals = Quiet("点击空位镶嵌神格。每次转生，都会得到神格。").Centered()),
                pages = ListOf<(int Page, ShenGeLockCfg Row)>(entry => PageEntry(entry.Page, entry.Row), "神宫未现"),
                Actions(
                    m_showGm = Button("碎片兑换", OnClickShowDuiHuan).Small(),
                    Button("背包转换", ClickAutoZhuan).Small(),
                    Button("镶嵌转换", ClickAutoZhuan2).Small(),
                    RedButton("全部卸下", AutoChai).Small())),
            bagPanel = Popup(
                "神格背包",
                target = Stat(""),
                bag = ListOf<int>(BagEntry, "还没有神格。击败转生心魔即可获得。", columns: 4)).Tall(760),
            glyphPanel = Popup(
                "神格详情",
                Card(glyphCell = Cell(120).Passive(), Lines(glyphName = Title(), glyphBonus = Text().Named("des"))),
                glyphCount = Stat("拥有"),
                Quiet("两枚相同的神格可合成一枚高一阶的；境界越高，可合成的阶数越高。"),
                m_hideGm = Quiet("分解一枚，随机得到两枚低一阶的神格。"),
                Actions(
                    RedButton("分解", OnClickFenJie).Small(),
                    Button("合成", OnClickMergeShenGe).Small(),
                    MainButton("镶嵌", OnClickEquipShenGe).Small())),
            exchangePanel = Popup(
                "神格兑换",
                fragments = Stat("神格碎片"),
                offers = ListOf<ShenGeCfg>(OfferEntry, "暂无可兑换的神格")).Tall(1020),
            heldKindsPanel = KindsPanel("转换背包神格", "背包中的", ClickZhuan),
            placedKindsPanel = KindsPanel("转换镶嵌神格", "已镶嵌的", ClickZhuan2));

    private static ItemCell GlyphCell(ShenGeCfg glyph, string level) =>
        Cell().Show(glyph.Icon, glyph.Quality, glyph.Name).With(cell => cell.Corner.Text = level);

    /// <summary>
    /// Offers one cell per kind, grouped by the id with its remainder modulo KindStep removed: ids
    /// 3001 and 3012 both fall under 3000. The kind's last row in table order supplies the icon and
    /// bonus name. The base, not that row's id, goes to convert, which adds each glyph's own
    /// remainder to it. The grid is filled once, here, since it depends on the table alone.
    /// </summary>
    private static Modal KindsPanel(string title, string which, Action<int> convert) =>
        Popup(
            title,
            Quiet($"{which}全部神格都将转为所选的一种，阶数不变。").Centered(),
            Grid(4, Cfg.Instance.ShenGe.DataList
                .GroupBy(glyph => glyph.Id - (glyph.Id % ZhuanShengMgr.KindStep))
                .Select(kind => Column(
                        GlyphCell(kind.Last(), "").Named($"kind{kind.Key}").OnClick(() => convert(kind.Key)),
                        Quiet(Util.GetDesc((AttrType)kind.Last().Ins)).OneLine().Centered())
                    .Gap(0))));

    private Widget PageEntry(int page, ShenGeLockCfg row)
    {
        var slots = Enumerable.Range(0, row.CaoNum).Select(slot => SlotEntry(page, slot));
        // The lock sits on the plaque with its text, so that no slot shows through between them.
        var notice = Row(Icon("菜单/锁", 40), Text($"转生{row.NeedLv}阶开启").OneLine()).Gap(8).Pad(18, 6);
        // The cover lies over the slots and takes the pointer, so a locked page's slots can't be
        // clicked. With NeedLv 3 it is active at m_curLv 2 and gone at 3. This is decided when the
        // entry is built, so a newly reached level shows after the pages are set again.
        var cover = Stack(notice.Skinned(Theme.PillSkin).At(Anchor.Center, y: 10))
            .Named("none")
            .Skinned(Theme.ShadeSkin with { Radius = 12 })
            .With(shade => (shade.TakesPointer, shade.Active) = (true, Glyphs.m_curLv < row.NeedLv));
        return Stack(Section(row.Name, Actions(slots)).Pad(10, 8).Skinned(Theme.CardSkin), cover).Named($"page{page}");
    }

    private ItemCell SlotEntry(int page, int slot)
    {
        // An empty slot, or a page never used, yields NoGlyph, which has no row; the null then
        // selects the empty cell with its plus sign.
        var glyph = Cfg.Instance.ShenGe.GetOrDefault(Glyphs.GetShenGeByPos(page, slot));
        var cell = glyph is null ? Cell().ShowEmpty("空位") : GlyphCell(glyph, $"{glyph.Lv}阶");
        if (glyph is null)
        {
            cell.Face.Add(Text("+", 44).Colored(Theme.Trim).At(Anchor.Center));
        }

        // Empty and filled slots are both clickable, since placing onto a filled slot swaps the
        // glyphs.
        return cell.Named($"slot{page}-{slot}").OnClick(() => ClickShenGe(page, slot));
    }

    private ItemCell BagEntry(int id)
    {
        var glyph = Cfg.Instance.ShenGe.Get(id);
        return GlyphCell(glyph, $"{glyph.Lv}阶段")
            .Named($"glyph{id}")
            .OnClick(() => OnClickShenGe(id))
            .With(cell => cell.Count.Text = $"{Glyphs.GetShenGeNum(id)}");
    }

    /// <summary>
    /// The price is marked only when the fragments fall short: with a price of 160, 159 is marked
    /// and 160 is not. The button stays clickable either way, and ExchangeGlyph does the refusing.
    /// </summary>
    private Row OfferEntry(ShenGeCfg glyph) =>
        Card(
            Cell(72).Show(glyph.Icon, glyph.Quality).Passive(),
            Lines(Title($"五阶:{glyph.Name}", 25), Quiet($"神格碎片*{(Glyphs.m_fenmo < glyph.Hechengnum ? Bad(glyph.Hechengnum) : glyph.Hechengnum)}").Named("need")),
            MainButton("兑换", () => DuiHuan(glyph.Id)).Small())
        .Named($"offer{glyph.Id}");
}
