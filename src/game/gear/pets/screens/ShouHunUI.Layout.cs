/*
 * Lays out the bloodline screen and draws the entries of its list. Build creates the widgets that
 * RefreshInfo and RefreshScrol fill, so it has to run before OnShow makes the first selection. The
 * action buttons are all built here, and RefreshInfo decides which of them show. A click on a list
 * entry goes to Select, which redraws both the list and the details.
 */
using cfg.item;

namespace Qingya.Game;

public sealed partial class ShouHunUI
{
    /// <summary>
    /// The position travels with its row because selection goes by position in the table, while
    /// ownership is looked up by row.Id.
    /// </summary>
    private ListView<(int Position, PetXueMaiCfg Row)> m_scroll = null!;
    private Picture m_emblem = null!;
    private Label m_name = null!;
    private Label m_state = null!;
    private Bar m_points = null!;
    private Bar m_genGu = null!;
    private Bar m_naiLi = null!;
    private Bar m_tiZhi = null!;
    private Label m_hint = null!;
    private Widget m_getBtn = null!;
    private Widget m_up = null!;
    private Widget m_reset = null!;
    private Widget m_equip = null!;
    private Widget m_unEquip = null!;

    /// <summary>
    /// Each assignment inside the expression places a widget and also keeps it in its field; a
    /// field left out here would still be null when RefreshInfo uses it.
    /// </summary>
    protected override Widget Build() =>
        Dialog("血脉",
            Banner("灵宠/血脉祭坛", 250,
                m_emblem = Icon(null, 128).At(Anchor.Top, y: 26),
                m_name = Pill().Named("Name").Colored(Theme.Gold).At(Anchor.Bottom, y: 4),
                m_state = Caption().Verbatim().At(Anchor.TopLeft, x: 4)),
            Well(
                Gauge("血脉点", m_points = Bar(30, Theme.RedSkin).Named("valImg")).Named("Ins"),
                Column(
                    Gauge("根骨", m_genGu = Bar(28)),
                    Gauge("耐力", m_naiLi = Bar(28)),
                    Gauge("体质", m_tiZhi = Bar(28)))
                .Named("InsInfo").Gap(6),
                Quiet($"洗炼耗{PetManager.RerollPoints}点，次数越多上限越高；进化耗{PetManager.EvolutionPoints}点").Centered()),
            Actions(
                m_hint = Text($"在背包中使用精血，积满{PetManager.AwakeningPoints}点即可觉醒").OneLine(),
                m_getBtn = MainButton("觉醒", CreatePet).Named("GetBtn"),
                m_up = Button("进化", JinHua).Named("Up"),
                m_reset = Button("洗炼", ResetIns).Named("Reset"),
                m_equip = MainButton("佩戴", EquipBtn).Named("Equip"),
                m_unEquip = RedButton("卸下", UnEquipBtn).Named("UnEquip"))
            .Height(58),
            Divider(),
            m_scroll = ListOf<(int Position, PetXueMaiCfg Row)>(Entry, "世间尚无血脉", columns: 5))
        .Tall(1170);

    /// <summary>
    /// The fixed caption width makes the bars of neighbouring rows start at the same place.
    /// </summary>
    private static Row Gauge(string name, Bar bar) => Row(Quiet(name).OneLine().Width(72), bar.Grow());

    private ItemCell Entry((int Position, PetXueMaiCfg Row) entry)
    {
        var (position, row) = entry;
        var owned = Pets.GetXueMai(row.Id);
        var cell = Cell(88).Named($"blood{row.Id}").Show(row.Bg, row.Quality, owned is null ? Unknown : row.Name);
        cell.IsGrey = owned is null;
        // Read while the cell is being made, so m_selectId has to be set before the list is
        // filled.
        cell.IsChosen = position == m_selectId;
        cell.Corner.Text = owned is { petKey: > 0 } ? "佩" : "";
        // For a bloodline not owned the value is null and the text comes out empty; an owned one
        // with no points shows 0.
        cell.Count.Text = $"{owned?.m_val}";
        return cell.OnClick(() => Select(position));
    }
}
