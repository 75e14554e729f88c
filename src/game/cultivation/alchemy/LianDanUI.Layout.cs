/*
 * Lays out the alchemy room and makes the cells that go into its recipe grid and product row.
 * Build assigns the widget fields, so the refresh methods may touch them only after it has run.
 * Those methods fill the empty containers later, and clicks on known recipes and buttons lead back
 * into them.
 */
using cfg.item;

namespace Qingya.Game;

public sealed partial class LianDanUI
{
    private const int Slots = 4;
    private const int RecipeQuality = 3;

    /// <summary>
    /// Made before Build, which hands these same objects to the grid; later refreshes switch them
    /// on or off instead of creating new ones. A recipe with two ingredients leaves the last two
    /// inactive.
    /// </summary>
    private readonly NeedSlot[] m_needs =
        [.. Enumerable.Range(0, Slots).Select(_ => new NeedSlot { IsNeedInFull = true, IsHeldInFull = true })];

    private Grid m__root = null!;
    private Label m_lvName = null!;
    private Bar m_expBar = null!;
    private Label m_name = null!;
    private Label m_des = null!;
    private Label m_usenum = null!;
    private Label m_ins = null!;
    private Row m_products = null!;
    private ResourceStrip m_ziyuanRoot = null!;

    protected override Widget Build() =>
        Dialog(
            "丹房",
            Banner(
                "家园/丹房",
                240,
                new MinuteClock().At(Anchor.TopRight),
                Row(m_lvName = Title(size: 25), m_expBar = Bar(26, Theme.RedSkin).Grow())
                    .Pad(18, 4, 8, 4)
                    .Skinned(Theme.PillSkin)
                    .At(Anchor.Bottom)
                    .Stretched()),
            m_ziyuanRoot = new ResourceStrip(BuildType.YaoCao, UpBuild),
            Scroll(
                m__root = Grid(Slots),
                Well(
                    Row(
                        m_name = Title(),
                        m_usenum = Badge("限量").Named("usenum"),
                        m_ins = Text(size: 22).Named("ins").Colored(Theme.Good),
                        Spacer(),
                        Quiet("百分比为入选的把握").OneLine()),
                    m_des = Quiet(),
                    m_products = Actions(),
                    Divider(),
                    Grid(2, m_needs))),
            MainButton("炼制", CreateDanYao));

    private static Column Product(int itemId, string chance) =>
        Column(Item(itemId, size: 76), Text(chance, 21).Named("num").Colored(Theme.Gold).Centered()).Gap(0);

    /// <summary>
    /// The level is the recipe's place in the whole table plus one, so the entry at index 0 names
    /// level 1 as its unlock.
    /// </summary>
    private static ItemCell LockedRecipe(DanFangCfg recipe, int level) =>
        Cell(76)
            .Show(recipe.Icon, quality: 1, $"{Cfg.Instance.LianDanLv.Get(level).Name}解锁")
            .Passive()
            .With(cell => cell.IsGrey = true);

    /// <summary>
    /// Here idx is a position among the known recipes, not a recipe id. The chosen mark is computed
    /// once, so a new selection shows only after the grid is rebuilt.
    /// </summary>
    private ItemCell KnownRecipe(DanFangCfg recipe, int idx) =>
        Cell(76)
            .Show(recipe.Icon, RecipeQuality, recipe.Name)
            .OnClick(() => SeleDanFang(idx))
            .With(cell => cell.IsChosen = idx == m_curIdx);
}
