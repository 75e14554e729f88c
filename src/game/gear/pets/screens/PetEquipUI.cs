/*
 * Lists the unworn equipment for one position of one pet and compares a chosen piece with the worn
 * one. OnShow takes the position and the pet's key from uiArgs, and the other methods rely on
 * both. Clicking an entry sets m_chosen, which EquipIdx and DiuEquipIdx then act on, both ending
 * in FinishComparing to redraw the list and announce the change. The automatic discard settings
 * live in PetManager and are read back after each click.
 */
namespace Qingya.Game;

/// <summary>The loose equipment of one position: comparing, wearing and discarding it.</summary>
public sealed class PetEquipUI : BaseUI
{
    /// <summary>The qualities that can be discarded as they drop; the sixth is always kept.</summary>
    private static readonly string[] Discardable = ["灰品", "绿品", "蓝品", "紫品", "橙品"];

    private readonly PetEquipCard m_worn = new("已装备");
    private readonly PetEquipCard m_offered = new("待装备");

    private int m_selePos;
    private long m_seleKey;
    /// <summary>
    /// Null until ShowEquipInfo sets it; the buttons that use it sit in the popup which that method
    /// opens.
    /// </summary>
    private PetEquipUnit m_chosen = null!;

    private Modal m_dialog = null!;
    private Picture m_likeness = null!;
    private Label m_count = null!;
    private ListView<PetEquipUnit> m_scroll = null!;
    private Toggle[] m_toggles = null!;
    private Modal m_comparison = null!;

    private static PetManager Pets => PetManager.Instance;

    /// <summary>
    /// Looked up by key on each use, so a pet that can no longer be found reads as null instead of
    /// a stale object.
    /// </summary>
    private PetUnit? Pet => Pets.GetPetUnitByKey(m_seleKey);

    public void ShowEquipInfo(PetEquipUnit piece)
    {
        m_chosen = piece;
        var worn = Pet?.GetEquipByPos(m_selePos);
        // With nothing worn, its card is hidden and the offered piece is compared with null.
        m_worn.Active = worn is not null;
        if (worn is not null)
        {
            m_worn.RefreshEquipInfo(worn, piece);
        }

        m_offered.RefreshEquipInfo(piece, worn);
        m_comparison.Active = true;
    }

    public void EquipIdx()
    {
        // Without a pet nothing is worn and the popup stays open.
        if (Pet is { } pet)
        {
            Pets.WearPiece(pet, m_chosen);
            FinishComparing();
        }
    }

    public void DiuEquipIdx()
    {
        // Discarding touches just the loose list, so it needs no pet, and it asks for no
        // confirmation.
        Pets.m_petEquip.Remove(m_chosen);
        FinishComparing();
    }

    public void ChangeIndx(int idx)
    {
        // Toggles count from 0 and qualities from 1; RefreshSetting applies the same shift when
        // reading back.
        Pets.ChangeDiuEquip(idx + 1);
        RefreshSetting();
    }

    /// <summary>
    /// The toggles are created in the order of Discardable, and RefreshSetting finds each one's
    /// quality from that order.
    /// </summary>
    protected override Widget Build() =>
        Stack(
            m_dialog = Dialog("",
                Banner("灵宠/妖装架", 200,
                    m_likeness = Icon(null, 160).At(Anchor.BottomLeft, x: 30),
                    m_count = Pill().Named("count").At(Anchor.BottomRight)),
                m_scroll = ListOf<PetEquipUnit>(Entry, "没有闲置的妖装。带灵宠出战，才能拾取掉落的妖装", columns: 5),
                Section("掉落时自动丢弃",
                    Actions(m_toggles = [.. Discardable.Select(DiscardToggle)]).Gap(0)))
            .Tall(1000, () => m_scroll.Items.Count > 0),
            m_comparison = Popup("妖装",
                m_worn,
                m_offered,
                Actions(RedButton("丢弃", DiuEquipIdx), MainButton("装备", EquipIdx))));

    /// <summary>
    /// The screen has to be opened with PetEquipUIArgs, since the cast and deconstruction come
    /// before anything else.
    /// </summary>
    protected override void OnShow()
    {
        (m_selePos, m_seleKey) = (PetEquipUIArgs)uiArgs!;
        m_dialog.Title = PetKit.PositionName(m_selePos);
        if (Pet is { } pet)
        {
            m_likeness.Sprite = PetKit.Likeness(pet);
        }

        RefreshScroll();
        RefreshSetting();
    }

    /// <summary>
    /// The handler ignores the toggle's new value; what is shown afterwards comes from PetManager.
    /// </summary>
    private Toggle DiscardToggle(string name, int idx) =>
        Toggle(RichText.Colored(name, Theme.Quality(idx + 1)), _ => ChangeIndx(idx)).Named(name);

    /// <summary>
    /// The widget's name uses the index in the whole loose list, not in the filtered one shown
    /// here.
    /// </summary>
    private ItemCell Entry(PetEquipUnit piece) =>
        Cell(104).Named($"piece{Pets.m_petEquip.IndexOf(piece)}").ShowPiece(piece).OnClick(() => ShowEquipInfo(piece));

    private void FinishComparing()
    {
        RefreshScroll();
        m_comparison.Active = false;
        ClienEventManager.Instance.TriggerEvent(EventID.RefreshPetInfo);
    }

    private void RefreshScroll()
    {
        m_count.Text = $"{Pets.GetEquipNumByPos(m_selePos)}/{PetManager.LoosePieceLimit}";
        // A null entry compares unequal to the position and is left out.
        m_scroll.SetItems(Pets.m_petEquip.Where(piece => piece?.m_pos == m_selePos));
    }

    private void RefreshSetting()
    {
        foreach (var (index, toggle) in m_toggles.Index())
        {
            toggle.IsOn = Pets.IsDiuEquip(index + 1);
        }
    }
}
