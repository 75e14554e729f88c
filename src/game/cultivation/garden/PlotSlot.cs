/*
 * Draws one garden plot and switches between its states. The constructor builds the locked and
 * unlocked views once, and Refresh only toggles them and fills in texts from BuildManager. It has
 * to be called again whenever the plot may have changed, as the slot does not watch it. Unlocking
 * is left to the action passed in.
 */
namespace Qingya.Game;

/// <summary>One square of the garden: locked with its price, bare, growing or ripe.</summary>
public sealed class PlotSlot : Widget
{
    private readonly int index;
    private readonly Widget locked;
    private readonly Widget unlocked;
    private readonly Widget noTree = Caption("空闲").Named("noTree").At(Anchor.Center);
    private readonly Widget hasTree;
    private readonly Picture tree = Icon(null, 60).Named("tree").At(Anchor.Top, y: 2);
    private readonly Label name = Caption().Named("name");
    /// <summary>
    /// Despite its name, this is the countdown of a growing plant; a bare plot shows noTree
    /// instead.
    /// </summary>
    private readonly Bar idle = Bar(24).Named("idle");
    private readonly Widget hasFinsh = Badge("可收获").Named("hasFinsh").Pad(12, 0);

    public PlotSlot(int index, Action onUnlock)
    {
        this.index = index;
        Name = $"plot{index}";
        Height = 116;
        var state = Column(name, idle, hasFinsh).Gap(0).Pad(4).At(Anchor.Bottom).Stretched();
        hasTree = Stack(tree, state).Named("hasTree");
        unlocked = Add(Stack(Soil("家园/田畦"), noTree, hasTree).Named("Unlock"));
        locked = Add(Clickable(Stack(Soil("家园/荒畦"), Price().At(Anchor.Center)), onUnlock).Named("Lock"));
    }

    public void Refresh()
    {
        var plot = BuildManager.Instance.GetGroundByIdx(index);
        // A locked plot has no entry in the manager, so null means locked.
        locked.Active = plot is null;
        unlocked.Active = plot is not null;
        // False for a locked plot as well, since null does not equal Idle. That turns hasTree on,
        // but its parent is inactive then.
        noTree.Active = plot?.m_state == GroundUint.Idle;
        hasTree.Active = !noTree.Active;
        // A bare plot still keeps the id of its last seed, so stopping here avoids showing that
        // plant.
        if (plot is null || noTree.Active)
        {
            return;
        }

        var isRipe = plot.m_state == GroundUint.Ripe;
        // A ripe plot shows the rolled harvest, a growing one the seed that was planted.
        var item = Cfg.Instance.Bag.Get(isRipe ? plot.m_finshId : plot.m_itemId);
        tree.Show(item.Icon);
        name.Colored(Theme.Quality(item.Quality)).Text = item.Name;
        hasFinsh.Active = isRipe;
        idle.Active = !isRipe;
        // Time left against the seed's full time. Planting sets both equal, and growth lowers only
        // the first.
        idle.ShowTime(plot.m_maxNum, BuildManager.GrowthSeconds(plot.m_itemId));
    }

    private static Picture Soil(string path) => Picture(path).With(picture => picture.Fit = PictureFit.Stretch);

    /// <summary>
    /// Built once with the slot, as the price comes from config. A plot without a row there shows
    /// just the padlock.
    /// </summary>
    private Column Price()
    {
        var price = Column(Icon("菜单/锁", 44)).Gap(0);
        if (Cfg.Instance.Ground.GetOrDefault(index) is { } row)
        {
            var currency = row.IsRmb != 0 ? "RMB" : Cfg.Instance.Bag.Get((int)BagItemType.灵石).Icon;
            price.Add(Row(Icon(currency, 26), Caption(Util.NumUnit(row.Money))).Gap(0));
        }

        return price;
    }
}
