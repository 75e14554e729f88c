/*
 * Lays out its widgets once in the constructor; Show then overwrites their contents, and must be
 * called again after an item changes because the item is not kept.
 */
namespace Qingya.Game;

/// <summary>The head of a table-driven item: its icon, name, quality and realm.</summary>
internal sealed class EquipHeader : Row
{
    private readonly Picture iconBg;
    private readonly Picture icon;
    private readonly Picture qltyBg;
    private readonly Label nameTxt;
    private readonly Label qltyTxt;
    private readonly Label lvTxt;

    public EquipHeader() =>
        this.Gap(Spacing).Holding(
            Stack(iconBg = Picture(), icon = Picture().Pad(10)).Size(100),
            Lines(
                nameTxt = Title(size: 26),
                Row(qltyBg = Icon(null, 22), qltyTxt = Text(size: 22)).Gap(6),
                lvTxt = Quiet().OneLine()));

    public void Show(EquipInfo item)
    {
        Util.SetQuality(iconBg, item.qlty);
        icon.Sprite = item.GetIcon();
        // Name and icon are looked up in the table by id, the rest comes from the item itself; a
        // strengthenLv of 3 appends +3, and 0 appends nothing.
        nameTxt.Text = item.GetName() + (item.strengthenLv > 0 ? AttrText.Strengthened($"+{item.strengthenLv}") : "");
        qltyBg.Sprite = Util.GetEquipQltyBg(item.qlty);
        qltyTxt.Text = Util.GetQltyName(item.qlty);
        qltyTxt.Color = Theme.Quality(item.qlty);
        lvTxt.Text = Util.GetLvNameByLv(item.lv);
    }
}
