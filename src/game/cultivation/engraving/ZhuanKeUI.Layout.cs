/*
 * Lays out the engraving wall and makes the widgets that Redraw swaps in. Build runs the fixed
 * part once and keeps the containers in fields, while KindPanel and Tile produce throwaway widgets
 * that copy the wall's state at the moment they are made. A change to a cell therefore shows only
 * after Redraw replaces them. Clicks on headers and tiles lead back to ChangeX, ChangeY and
 * ToggleCell, which change the marks and then redraw.
 */
namespace Qingya.Game;

public sealed partial class ZhuanKeUI
{
    /// <summary>
    /// Headers and tiles share these sizes, so that each header lines up with its column or row.
    /// </summary>
    private const float TileWidth = 70;
    private const float TileHeight = 62;
    private const float HeaderSize = 48;
    private const float Seam = 5;

    /// <summary>The stone of each kind of cell.</summary>
    private static readonly string[] m_sprite = ["物品/符石@绿:血", "物品/符石@蓝:防", "物品/符石@朱:攻", "物品/符石@紫:修"];

    private static readonly BoxSkin markedSkin = Theme.ChosenCardSkin with { Radius = 8, Top = Theme.Trim };

    private Label m_nextCell = null!;
    private Grid m_btnRoot = null!;
    private Row m_rootX = null!;
    private Column m_rootY = null!;
    private Grid m_root = null!;
    private Row m_itemRoot = null!;
    private Label m_lockTxt = null!;

    protected override Widget Build() =>
        Dialog(
            "篆刻",
            Banner("修行/篆刻壁", 170),
            m_btnRoot = Grid(m_sprite.Length).Gap(8),
            Board().At(Anchor.Center),
            Quiet("点行首或列首选定一线，再点格子可将其保留。").Centered(),
            m_itemRoot = Row().Justify(Justify.Center),
            Actions(
                m_nextCell = Quiet().OneLine(),
                Row(Quiet("已保留"), m_lockTxt = Text().Named("m_lockTxt")),
                MainButton("洗练", RefreshBtn)));

    /// <summary>
    /// Holds the same character twice, in a gold label named sele and a jade one named nosele, for
    /// the chosen and the plain look.
    /// </summary>
    private static Button Header(char name, Action onClick) =>
        Clickable(
                Text($"{name}").Named("sele").Bold().Centered().Colored(Theme.Brown)
                    .Skinned(Theme.GoldSkin with { Radius = 8 })
                    .With(label => label.IsOnLightGround = true),
                onClick)
            .Holding(Text($"{name}").Named("nosele").Centered().Skinned(Theme.JadeSkin with { Radius = 8 }))
            .Named($"{name}");

    /// <summary>
    /// The kind is the position in ZhuanKeManager.Kinds, so m_sprite must keep the same order.
    /// Stars follow GetTaoVal: 21 cells pass the thresholds 10 and 20, which makes two, less one,
    /// so one star is lit.
    /// </summary>
    private static Column KindPanel(AttrType attribute, int kind) =>
        Column(
                Quiet(Util.GetDesc(attribute)).OneLine().Centered(),
                Text($"+{Wall.GetTyeVal(kind)}").Named("val").Colored(Theme.Good).OneLine().Centered(),
                Row(Icon(m_sprite[kind], 32), Text($"+{Wall.GetTyeNum(kind)}", 21).Named("tip"))
                    .Gap(2)
                    .Justify(Justify.Center),
                Row(Enumerable.Range(0, 4).Select(tier => Icon(tier < Wall.GetTaoVal(kind) ? "标记/星" : "标记/空星", 20)))
                    .Gap(2)
                    .Justify(Justify.Center))
            .Gap(0)
            .Pad(6)
            .Skinned(Theme.WellSkin);

    private Column Board()
    {
        m_rootX = Row("甲乙丙丁戊己庚".Select((name, i) => Header(name, () => ChangeX(i)).Size(TileWidth, HeaderSize)));
        // The index passed on counts from 0, while rows are stored from 1; ChangeY adds the one.
        m_rootY = Column("一二三四五六七".Select((name, i) => Header(name, () => ChangeY(i)).Size(HeaderSize, TileHeight)));
        // Seven tiles with six seams between them: 7 * (70 + 5) - 5 = 520.
        m_root = Grid(ZhuanKeManager.Side).Width((ZhuanKeManager.Side * (TileWidth + Seam)) - Seam);
        // The left margin of 48 + 5 = 53 skips the column of row headers, so the top headers start
        // above the first tile.
        return Column(
                m_rootX.Gap(Seam).Margin(left: HeaderSize + Seam),
                Row(m_rootY.Gap(Seam), m_root.Gap(Seam)).Gap(Seam))
            .Gap(Seam);
    }

    private Widget Tile(ZhuanKeUnit cell)
    {
        // A locked cell gets no click handler, so it cannot be spared, and its kind stays hidden.
        if (cell.isLock)
        {
            var padlock = Icon("菜单/锁@灰", 34).With(icon => icon.Opacity = 0.5f).At(Anchor.Center);
            return Stack(padlock).Named("lock").Height(TileHeight).Skinned(Theme.SlotSkin);
        }

        var face = Stack(Icon(m_sprite[cell.m_type], TileHeight - 4).Named("unlock").At(Anchor.Center));
        // In the chosen line but unmarked means spared, and the gold lock shows that. While no
        // line is chosen, no cell passes IsInLine and no lock appears.
        if (IsInLine(cell) && !cell.m_sele)
        {
            face.Add(Icon("菜单/锁@金", 28).At(Anchor.BottomRight));
        }

        return Clickable(face, () => ToggleCell(cell))
            .Named($"cell{cell.m_X}-{cell.m_Y}")
            .Height(TileHeight)
            .Skinned(cell.m_sele ? markedSkin : Theme.CardSkin with { Radius = 8 });
    }
}
