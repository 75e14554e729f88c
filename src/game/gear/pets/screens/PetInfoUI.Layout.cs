/*
 * Lays out the pet sheet and its popups for feeding, resetting points, explaining them, a worn
 * piece and decomposing. Build makes the sheet first and then the popups, storing in fields the
 * widgets that are filled or opened later. Total also registers its slot in m_stats, the list
 * UpdateFenPei walks to write the figures. Buttons are tied to methods of the class, so the layout
 * itself changes nothing on the pet.
 */
namespace Qingya.Game;

public sealed partial class PetInfoUI
{
    /// <summary>
    /// Shared by the equipment positions and the bloodline cell, which sit in one row and should
    /// match.
    /// </summary>
    private const float GearSize = 88;

    /// <summary>
    /// Filled by Total while the sheet is built. UpdateFenPei refreshes just the slots in this
    /// list, so a stat added without Total would stay blank.
    /// </summary>
    private readonly List<(PetIns Stat, StatSlot Slot)> m_stats = [];
    private readonly TalentSlots m_talents = new();
    private readonly PetEquipCard m_piece = new("已装备");

    /// <summary>
    /// These fields hold null until Build has run; code that fills the screen must come after it.
    /// </summary>
    private PetHeader m_header = null!;
    private PetHeader m_feeding = null!;
    private TextField m_name = null!;
    private Picture m_likeness = null!;
    private Label m_desc = null!;
    private TextButton m_lock = null!;
    private Widget m_battleBtn = null!;
    private Widget m_noBattleBtn = null!;
    private StatSlot m_genGu = null!;
    private StatSlot m_tiZhi = null!;
    private StatSlot m_naiLi = null!;
    private StatSlot m_minJie = null!;
    private Label m_mainSum = null!;
    /// <summary>
    /// Repeats the number of m_mainSum inside the reset popup; UpdateFenPei writes both together.
    /// </summary>
    private StatSlot m_resetSum = null!;
    private Widget m_fenPeiBtn = null!;
    private Widget m_equips = null!;
    private ItemCell m_xueMai = null!;
    private SupplyShelf m_foods = null!;
    private Widget m_yield = null!;
    private Modal m_lingYeGm = null!;
    private Modal m_resetGm = null!;
    private Modal m_tipGm = null!;
    private Modal m_equipGm = null!;
    private Modal m_fenJieGm = null!;

    /// <summary>
    /// The popups follow the sheet in the stack. The sheet's buttons may name popups that do not
    /// exist yet, because their handlers read the fields only on a click.
    /// </summary>
    protected override Widget Build() => Stack([Sheet(), .. Popups()]);

    /// <summary>
    /// Speed is listed as Speed_Per, a hundred times the attacks per second, and UpdateFenPei
    /// divides it back for display. Each points row pairs one slot with the handler of the same
    /// attribute, so the two must be changed together. The equipment grid starts empty, with a
    /// column for each position; its cells depend on the pet and come from Position.
    /// </summary>
    private Modal Sheet() =>
        Dialog("灵宠",
            Banner("灵宠/灵台", 210,
                m_likeness = Icon(null, 176).At(Anchor.BottomLeft, x: 30, y: -5),
                Well(m_desc = Text(size: 21)).Pad(14, 8).Width(330).At(Anchor.BottomRight)
                    .Skinned(Theme.PillSkin with { Radius = 10 }),
                m_lock = Button("未锁定", ChangeLockState).Named("lock").Small().At(Anchor.TopRight, y: -4)),
            m_header = new PetHeader(m_name = NameField()),
            Grid(3,
                Total("气血", PetIns.HP),
                Total("攻击", PetIns.ATK),
                Total("防御", PetIns.DEF),
                Total("攻速", PetIns.Speed_Per),
                Total("暴击", PetIns.BJRATE),
                Total("暴伤", PetIns.BJVALIE))
            .Gap(6),
            Grid(2,
                Points(m_genGu = Stat("根骨"), FenPeiGenGu),
                Points(m_tiZhi = Stat("体质"), FenPeiTiZhi),
                Points(m_naiLi = Stat("耐力"), FenPeiNaiLi),
                Points(m_minJie = Stat("敏捷"), FenPeiMinJie))
            .Gap(8),
            Row(
                RoundButton("?", () => m_tipGm.Active = true, 39),
                Quiet("可加点").OneLine(),
                m_mainSum = Title().Named("mainSum").Grow(),
                m_fenPeiBtn = MainButton("确认加点", OnSureFenPei).Small(),
                Button("重置", ResetIns).Small()),
            Section("天赋", m_talents).Gap(4),
            Row(
                m_equips = Grid(PetUnit.EquipPositions).Gap(4).Grow(4),
                m_xueMai = Cell(GearSize).Named("血脉").OnClick(OpenXueMai).Grow()),
            Divider(),
            Actions(
                MenuButton("喂食", ShowLingYeGm, "物品/兽粮"),
                MenuButton("分解", AskToDecompose),
                MenuButton("驯养", WeiYang, "菜单/锁@灰"),
                MenuButton("附魂", ShowHun, "菜单/锁@灰"),
                m_battleBtn = MainButton("上阵", OnClickBattleBtn),
                m_noBattleBtn = Button("下阵", NoGoattleBtn)))
        .With(dialog => dialog.Body.Gap = 9);

    /// <summary>
    /// The cost shown in the reset popup, one PetReset, is written separately from the payment in
    /// ResetSureBtn, so a new price has to be set in both. The yield stack is left empty here
    /// because its content depends on the pet.
    /// </summary>
    private Modal[] Popups() =>
    [
        m_lingYeGm = Popup("喂食",
            m_feeding = new PetHeader(Quiet("灵宠的境界至多高出主人一阶")),
            m_foods = new SupplyShelf(PetSupply.Foods, percent => $"经验+{percent}%", UseLingYe)),
        m_resetGm = Popup("重置加点",
            Text("收回这只灵宠已分配的全部属性点。").Centered(),
            m_resetSum = Stat("现有可加点"),
            Cost().Show(ItemIds.PetReset, 1),
            MainButton("确认重置", ResetSureBtn)),
        m_tipGm = Popup("属性点",
            Quiet("灵宠每升一级都会得到属性点，品质越高越多。佩戴血脉可放大根骨、体质与耐力的收益。"),
            Stat("根骨", "提升攻击"),
            Stat("体质", "提升气血"),
            Stat("耐力", "提升防御"),
            Stat("敏捷", "提升攻速、暴击与暴伤")),
        m_equipGm = Popup("妖装", m_piece, Button("卸下", UnEquip)),
        m_fenJieGm = Popup("分解灵宠",
            Text("分解后无法找回，它身上的妖装也会一同消失。").Centered(),
            m_yield = Stack(),
            RedButton("确认分解", OnClickSureFenJieBtn)),
    ];

    /// <summary>
    /// Builds a value with a minus and a plus button, which hand -1 and +1 to the attribute's
    /// handler.
    /// </summary>
    private static Row Points(StatSlot value, Action<int> move)
    {
        return Row(value.Grow(), Step("-", -1), Step("+", 1)).Gap(6);

        // The same step serves the click and the repeat. Move checks the limits on each call, so
        // repeating cannot push a count below zero or past the free points.
        TextButton Step(string sign, int by) => RoundButton(sign, () => move(by), 42).Repeating(() => move(by));
    }

    private TextField NameField() => Field("灵宠名字", maxLength: 12).Height(46).With(field =>
    {
        // Renaming hangs on the end of editing alone. Submitting merely drops the focus and does
        // not call ChangeName itself.
        field.EditEnded += ChangeName;
        field.Submitted += () => Stage.Current.Focus = null;
    });

    /// <summary>
    /// Makes a slot and records it with its stat in one go; entries are appended and never cleared
    /// here.
    /// </summary>
    private StatSlot Total(string name, PetIns stat) =>
        Stat(name).Height(38).Pad(10, 0).With(slot => m_stats.Add((stat, slot)));

    private ItemCell Position(int pos)
    {
        // The click is attached before the cell is filled, so worn and empty positions both answer
        // it.
        var cell = Cell(GearSize).Named($"pos{pos}").OnClick(() => ClickEquipPos(pos));
        // A piece taken off leaves a null entry, which lands in the empty look below just like a
        // position never used.
        if (m_pet.GetEquipByPos(pos) is { } piece)
        {
            return cell.ShowPiece(piece);
        }

        cell.ShowEmpty(PetKit.PositionName(pos)).Frame.Show(Util.GetPetEquuipGrade(1));
        cell.Face.Add(Title("+", 44).Centered());
        return cell;
    }
}
