/*
 * Builds the title screen and draws its parts from the chosen title. Build creates the widgets
 * once and keeps references to those that change; SeleCj later fills the two tier views, switches
 * the buttons and rebuilds the grid from Entry. Clicking an entry goes back to SeleCj with its
 * table position, so the highlight and the details move together.
 */
using cfg.item;

namespace Qingya.Game;

public sealed partial class ChengJiuUI
{
    private readonly TierView current = new();
    private readonly TierView next = new();

    /// <summary>
    /// Emptied and refilled by RefreshList at each selection, so no entry widget outlives a click.
    /// </summary>
    private Grid m_root = null!;
    private Button m_equipBtn = null!;
    private Button m_jihuoBtn = null!;
    private Button m_upBtn = null!;
    /// <summary>
    /// Wraps the arrow together with the next view, so switching this one widget hides both when no
    /// tier is left.
    /// </summary>
    private Widget nextTier = null!;
    private Label desc = null!;

    protected override Widget Build() =>
        Dialog("成就",
            Banner("福缘/牌坊", 250),
            Scroll(m_root = Grid(3).Gap(8)),
            Well(
                Row(current, nextTier = Row(Title("▶"), next)).Justify(Justify.Center),
                Divider(),
                desc = Text().Named("desc").Centered(),
                Quiet("连接服务器后可佩戴示人；所列加成不计入战斗。").Centered()),
            Actions(
                m_equipBtn = Button("佩戴", EquipCH),
                m_jihuoBtn = MainButton("激活", UpArchive),
                m_upBtn = MainButton("升级", UpArchive))
            .Height(58));

    /// <summary>
    /// The position is the row's index in the whole table, not its place in the grid and not its
    /// id; m_curCjIdx holds the same kind of number.
    /// </summary>
    private Button Entry(ChengJiuCfg row, int position)
    {
        var tier = Titles.GetChLv(row.Id);
        var isOwned = tier != ChengJiuManager.NotOwned;
        // An unowned title has tier -1, which is no array index, so it borrows the name and icon
        // of tier 0 in grey.
        var shownTier = Math.Max(0, tier);
        return Clickable(
            Row(
                Icon(row.Icon[shownTier], 60).With(icon => icon.IsGrey = !isOwned),
                Text(row.Name[shownTier]).Named("name").OneLine().Colored(isOwned ? Theme.Gold : Theme.Quiet).Grow())
            .Gap(8)
            .Pad(10, 8)
            .Skinned(position == m_curCjIdx ? Theme.ChosenCardSkin : Theme.CardSkin),
            () => SeleCj(position))
        .Named("bg");
    }

    /// <summary>One tier of a title: its badge, its name and its bonus.</summary>
    private sealed class TierView : Column
    {
        private readonly Label state = Quiet().Centered();
        private readonly Picture icon = Icon(null, 120).Named("icon").At(Anchor.Center);
        private readonly Label name = Title().Named("name").Centered();
        private readonly Label ins = Text(size: 22).Named("ins").Centered();

        public TierView() => this.Holding(state, icon, name, ins).Gap(2).Width(250);

        /// <summary>
        /// The tier indexes Icon, Name and InsValue alike, so the caller must pass one that exists
        /// in all three.
        /// </summary>
        public void Show(ChengJiuCfg row, int tier, string caption)
        {
            state.Text = caption;
            icon.Show(row.Icon[tier]);
            name.Text = row.Name[tier];
            ins.Text = row.InsDesc.Replace("#", $"{row.InsValue[tier]}");
        }
    }
}
