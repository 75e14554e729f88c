/*
 * Lays out the formation screen: the picture with its required pets, the catalogue, the details
 * and the creation price. Build makes the frame and keeps the changing widgets in fields, which
 * Redraw and ShowCreated fill later. Entry, CostSlot and RequiredPet make small widgets anew at
 * each redraw, so they take their state when made and are not updated. Buttons call the action
 * methods of this class, which pass the chosen formation's id to the manager.
 */
using System.Numerics;
using cfg.item;

namespace Qingya.Game;

public sealed partial class ZhenFaUI
{
    /// <summary>Where the three pets stand in the picture, from its middle.</summary>
    private static readonly Vector2[] posts = [new(-190, 26), new(0, 92), new(190, 26)];

    private Picture m_icon = null!;
    /// <summary>
    /// Holds the required pets; hidden while the chosen formation has not been created.
    /// </summary>
    private Widget m_wuxing = null!;
    private Label m_quality = null!;
    private Label m_name = null!;
    /// <summary>
    /// This pill and the next share a corner. Redraw shows one of them for the equipped formation
    /// and neither for another.
    /// </summary>
    private Widget m_shengxaio = null!;
    private Widget m_noShengXiao = null!;
    private Grid m_scroll = null!;
    private Label m_desc = null!;
    /// <summary>
    /// The details of a created formation and the hint for an uncreated one take turns in the same
    /// well, whose fixed height keeps the layout from jumping.
    /// </summary>
    private Widget m_has = null!;
    private Widget m_noHas = null!;
    private Column m_ins = null!;
    private Label m_level = null!;
    /// <summary>
    /// Shows the price of the next level; Raise charges that same amount.
    /// </summary>
    private PricedButton m_levelUp = null!;
    private TextButton m_equipBtn = null!;
    private Row m_createRoot = null!;
    private TextButton m_createBtn = null!;

    protected override Widget Build() =>
        Dialog(
            "阵法",
            Banner(
                "修行/阵台",
                320,
                m_icon = Icon(null, 120).At(Anchor.Top, y: 40),
                m_wuxing = Stack().Named("wuxing"),
                Row(m_quality = Badge().Named("quality"), m_name = Title())
                    .Pad(10, 4, 18, 4).Skinned(Theme.PillSkin with { Radius = 10 }).At(Anchor.TopLeft),
                m_shengxaio = Pill("已生效").Colored(Theme.Good).At(Anchor.TopRight),
                m_noShengXiao = Pill("未生效:需此三宠上阵").Colored(Theme.Bad).Pad(14, 6).At(Anchor.TopRight)),
            Scroll(m_scroll = Grid(4).Gap(6)),
            Well(
                    m_desc = Text(size: 22).Named("desc"),
                    m_has = Created(),
                    m_noHas = Quiet("创建时随机定下三只压阵灵宠与两条词条。\n装备阵法，并让这三只灵宠上阵，加成即生效。")
                        .Named("nohas").Centered().Grow())
                .Height(262),
            m_createRoot = Row().Named("createRoot").Gap(4),
            m_createBtn = MainButton("创建", CreateZhenFa),
            Quiet("重新创建会重定灵宠与词条，等级保留，须重新装备。").Centered());

    private static NeedSlot CostSlot(int itemId, int count) =>
        new NeedSlot { IsNeedInFull = true }.Show(itemId, count).Grow();

    /// <summary>
    /// The species is a key of the pet table and gives both the portrait and the name.
    /// </summary>
    private static Column RequiredPet(int species, Vector2 post) =>
        Column(
                Portrait(null, 80).With(head => head.Sprite = Util.GetPetIconByIdx(species)),
                Caption(Cfg.Instance.Pet.Get(species).Name))
            .Gap(-4)
            .At(Anchor.Center, post.X, post.Y);

    /// <summary>
    /// The equip and upgrade buttons sit inside this column, so they can be reached only once the
    /// formation exists.
    /// </summary>
    private Column Created() =>
        Column(
                m_ins = Column().Named("ins").Gap(6).Grow(),
                Actions(
                    Column(
                            m_level = Title().Centered().Height(56),
                            m_equipBtn = Button("装备", EquipZhenfa).Small().Named("equipBtn"))
                        .Gap(6),
                    m_levelUp = new PricedButton(MainButton("升级", UpZhenFa).Small())))
            .Named("has")
            .Grow();

    /// <summary>
    /// The index is the place in the catalogue, which Select stores, while ownership and equipment
    /// are looked up by the row's id. The two numbers must not be mixed.
    /// </summary>
    private ItemCell Entry(ZhenFaCfg row, int idx) =>
        Ranks.Entry(
                row.Icon,
                row.Quality,
                row.Name,
                isOwned: Formations.GetZhenFa(row.Id) is not null,
                isEquipped: Formations.GetEquipZhenFa() == row.Id)
            .OnClick(() => Select(idx))
            .With(cell => cell.IsChosen = idx == m_seleIdx);
}
