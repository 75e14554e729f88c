/*
 * Opens on the item given in EquipTipsArgs and sets a second panel beside it when there is
 * something to compare. Build creates both panels, so it has to run before Refresh fills them.
 * UpdateEquip runs Refresh again while the window is open, which is how a lock toggle shows up at
 * once.
 */
namespace Qingya.Game;

/// <summary>One item of table-driven equipment in detail, beside the worn one if it lies in the bag.</summary>
public sealed partial class EquipTips : BaseUI
{
    private EquipInfoPanel otherEquip = null!;
    private EquipInfoPanel curEquip = null!;

    public void Refresh()
    {
        var (source, item) = (EquipTipsArgs)uiArgs!;
        // Only a bag item is compared; for a worn one the lookup would return the item itself.
        var worn = source == EquipTipsSource.InBag ? EquipSys.Instance.GetEquip(item.slot) : null;
        curEquip.Refresh(isContrast: false, item, source);
        otherEquip.Active = worn is not null;
        if (worn is not null)
        {
            otherEquip.Refresh(isContrast: true, worn, EquipTipsSource.OnEquip);
        }
    }

    protected override Widget Build() =>
        Stack(
            Clickable(new Widget(), Close).Named("maskBtn").Skinned(Theme.ShadeSkin).With(mask => mask.Radius = 0),
            Stack(
                Row(
                    otherEquip = new EquipInfoPanel(this).Named("other"),
                    curEquip = new EquipInfoPanel(this).Named("cur"))
                .Gap(8)
                .Across(Align.Stretch),
                CloseButton(Close).At(Anchor.TopRight, x: 8, y: -30))
            .At(Anchor.Center));

    protected override void AddListeners() => AddEventListener(EventID.UpdateEquip, Refresh);

    protected override void OnShow() => Refresh();
}
