/*
 * Lists the soul stones in the bag and sets which one the forge will use. OnShow picks the held
 * stones from the item table, and Entry draws each with its count and a control that calls
 * UseLuzi.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>The soul stones held. Each forging spends one of the selected kind and gives the piece a set.</summary>
public sealed class XingShiUI : BaseUI
{
    private FewList<(int Index, BagCfg Item)> m_list = null!;

    /// <summary>Selects a soul stone, by its item id.</summary>
    public void UseLuzi(int id)
    {
        NewEquipManager.Instance.m_curUseHunShi = id;
        ClienEventManager.Instance.TriggerEvent(EventID.RefreshDanLu, 1);
        // The window stays open after a choice, so the cards are rebuilt to show which stone is
        // now in use.
        OnShow();
    }

    protected override Widget Build() =>
        Dialog("魂石",
            Banner("炼器/魂石台", 220, Pill("选定之后每炉一枚，用尽为止").At(Anchor.Bottom)),
            m_list = FewOf<(int Index, BagCfg Item)>(Entry, "囊中没有魂石\n有了魂石，才能打造出套装"));

    /// <summary>
    /// Numbering comes before the check for held stones, so a card keeps its stripe when others run
    /// out: of stones 0, 1 and 2 without 1, the indexes stay 0 and 2.
    /// </summary>
    protected override void OnShow() => m_list.SetItems(Cfg.Instance.Bag.DataList
        .Where(row => (ItemType)row.Type == ItemType.TaoZhuang)
        .Index()
        .Where(stone => BagManager.Instance.GetItemNum(stone.Item.Id) > 0));

    private Row Entry((int Index, BagCfg Item) entry)
    {
        var stone = entry.Item;
        return Card(
            Item(stone.Id, BagManager.Instance.GetItemNum(stone.Id)).Nameless(),
            Lines(Title(stone.Name, 26).Colored(Theme.Quality(stone.Quality)), Quiet(stone.Desc)),
            ForgeLook.UseControl(stone.Id == NewEquipManager.Instance.m_curUseHunShi, () => UseLuzi(stone.Id)))
        .Skinned(ForgeLook.Stripe(entry.Index));
    }
}
