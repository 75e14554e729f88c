namespace Qingya.Game;

/// <summary>One building's stock, yield and upgrade. It keeps itself up to date.</summary>
public sealed class ResourceStrip : Column
{
    private readonly BuildType type;
    private readonly Label name = Title(size: 26).Named("name");
    private readonly Label level = Quiet().OneLine().Grow();
    private readonly Label rate = Text(size: 22).Named("rate").OneLine().Colored(Theme.Good);
    private readonly Bar stock = Bar(28).Named("stock");
    private readonly NeedSlot[] cost = [new NeedSlot().Grow(), new NeedSlot().Grow()];
    private readonly TextButton upgrade;

    /// <param name="type">The building.</param>
    /// <param name="onUpgrade">The button's handler, which calls <see cref="BuildManager.Upgrade"/>.</param>
    public ResourceStrip(BuildType type, Action onUpgrade)
    {
        this.type = type;
        Name = type.ToString();
        Gap = 8;
        Padding = new Insets(14, 10);
        Skin = Theme.CardSkin;
        Add(Row(Item((int)type, size: 68).Nameless(), Lines(Row(name, level, rate), stock)));
        // Held to its width, so that the longer finished caption shrinks rather than crowds out the costs.
        upgrade = Button("扩建", onUpgrade).Small().Width(148).Pad(11, 0);
        Add(Row([.. cost, upgrade]).Named("up").Gap(8));
    }

    public void Refresh()
    {
        var home = BuildManager.Instance;
        name.Text = home.GetBuildName(type);
        level.Text = home.isMaxLv(type) ? "已满级" : $"{home.GetLv(type)}级";
        upgrade.Finished(home.isMaxLv(type), "已达到最高级");
        rate.Text = $"{home.GetRate(type)}/分钟";
        stock.Show(home.GetZiyuanNum(type), home.GetMaxValue(type));
        foreach (var (slot, item, count) in cost.Zip(home.GetUpNeedItemId(type), home.GetUpNeedItemNum(type)))
        {
            slot.Show(item, count);
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();
}
