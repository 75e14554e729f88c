/*
 * Lays out the pavilion and keeps the widgets that Redraw fills. One well holds both the owned and
 * the not-owned panel, and Redraw activates one of them by whether the chosen treasure is in the
 * player's collection. The buttons call the handlers in the other half of the class, which act on
 * the chosen treasure or the building and then redraw.
 */
using cfg.item;

namespace Qingya.Game;

public sealed partial class FaBaoUI
{
    private Picture m_icon = null!;
    private Label m_name = null!;
    private Label m_quality = null!;
    /// <summary>
    /// Sits in the banner, outside the owned panel, so Redraw has to switch it on and off
    /// separately.
    /// </summary>
    private Label m_level = null!;
    private Grid m_root = null!;
    private Label m_desc = null!;
    private Widget m_has = null!;
    private Widget m_notHas = null!;
    private Bar m_charge = null!;
    /// <summary>
    /// Starts empty, since a treasure has one to three extra bonuses; Redraw fills it with a bar
    /// for each.
    /// </summary>
    private Column m_extras = null!;
    private PricedButton m_activation = null!;
    private PricedButton m_reroll = null!;
    private PricedButton m_levelUp = null!;
    private TextButton m_equip = null!;
    private ResourceStrip m_ziyuanRoot = null!;

    protected override Widget Build() =>
        Dialog(
            "法宝",
            Banner(
                "修行/法宝阁",
                250,
                m_icon = Icon(null, 140).At(Anchor.Top, y: 14),
                Row(m_quality = Badge().Named("quality"), m_name = Title(), m_level = Text().Named("LvRoot"))
                    .Pad(10, 4, 18, 4).Skinned(Theme.PillSkin with { Radius = 10 }).At(Anchor.BottomLeft),
                new MinuteClock().At(Anchor.BottomRight)),
            Scroll(m_root = Grid(6).Gap(6)),
            Well(m_desc = Text(size: 22).Named("des"), m_has = Owned(), m_notHas = NotOwned()).Height(346),
            m_ziyuanRoot = new ResourceStrip(BuildType.FaBao, UpBuild));

    /// <summary>
    /// The three buttons need an owned treasure: their manager methods look the id up in the
    /// collection or, for equipping, mark the entry that matches it.
    /// </summary>
    private Column Owned() =>
        Column(
                Row(Quiet("蕴灵:").Width(130), m_charge = Bar(28, Theme.RedSkin).Named("charge").Grow()).Gap(8),
                m_extras = Column().Gap(6).Grow(),
                Row(
                        m_reroll = new PricedButton(Button("刷新", RefreshFaBao).Small()).Grow(),
                        m_levelUp = new PricedButton(MainButton("升级", UpFaBao).Small()).Grow(),
                        m_equip = Button("装备", EquipFaBao).Small().Named("equipBtn"))
                    .Gap(4)
                    .Across(Align.End))
            .Named("has")
            .Gap(6)
            .Grow();

    private Column NotOwned() =>
        Column(
                Quiet("激活后可得随机词条。装备在身，击杀妖兽即可蕴灵；\n蕴灵圆满，方能升阶。").Centered(),
                m_activation = new PricedButton(MainButton("激活", JiHuoFaBao)))
            .Named("nothas")
            .Justify(Justify.SpaceEvenly)
            .Grow();

    /// <summary>
    /// The idx is the row's position in GetAllFaBao, supplied by Select in Redraw, so the third
    /// cell passes 2. The chosen mark is set only here; a click shows because Select redraws and so
    /// rebuilds the cells.
    /// </summary>
    private ItemCell Entry(FaBaoCfg row, int idx) =>
        Ranks.Entry(
                row.Icon,
                row.Quality,
                row.Name,
                isOwned: Treasures.GetMyFaBao().ContainsKey(row.Id),
                isEquipped: Treasures.IsEquip(row.Id))
            .OnClick(() => Select(idx))
            .With(cell => cell.IsChosen = idx == m_idx);
}
