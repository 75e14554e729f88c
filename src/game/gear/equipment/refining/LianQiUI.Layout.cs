/*
 * Lays out the refining window and copies the state of equipInfo, LianQiManager and the pending
 * reforge into its widgets. Build creates the widgets that the refresh methods fill, so it has to
 * come first. Refresh redraws the shared head and then only the chosen tab; the click handlers
 * change the state and lead back here, directly or through the events the window listens to.
 * RefreshReforge also sets the cost that OnClickDoReforgeBtn later checks and pays, so it does
 * more than draw.
 */
namespace Qingya.Game;

public sealed partial class LianQiUI
{
    private const int ShownBaseAttrs = 2;
    private const float AttrRowHeight = 46;

    private readonly EquipHeader header = new();
    private Label expLvTxt = null!;
    private Bar expImg = null!;
    private TabBar tabs = null!;
    private Widget strengthenObj = null!;
    private Widget operateObj = null!;
    private Widget maxObj = null!;
    private Widget curAttrs = null!;
    private Widget nextAttrs = null!;
    private StatSlot rateTxt = null!;
    private StatSlot safeLvTxt = null!;
    private Widget strengthenMatNode = null!;
    private Widget reforgeObj = null!;
    private Widget oldAttrNode = null!;
    private Widget newAttrNode = null!;
    private Widget reforgeMatNode = null!;
    private Widget confirmBtn = null!;

    public void Refresh()
    {
        RefreshBase();
        // curTab counts from 1 and the tab bar from 0.
        tabs.Selected = curTab - 1;
        strengthenObj.Active = curTab == StrengthenTab;
        reforgeObj.Active = curTab == ReforgeTab;
        if (curTab == ReforgeTab)
        {
            RefreshReforge();
        }
        else
        {
            RefreshStrengthen();
        }
    }

    protected override Widget Build() =>
        Dialog("炼器",
            Banner("炼器/淬火池", 220),
            Row(expLvTxt = Title(size: 26), expImg = Bar().Grow()),
            Well(header),
            tabs = Tabs(["强化", "重铸"], index => (index == 0 ? OnClickStrengthenBtn : (Action)OnClickReforgeBtn)()),
            strengthenObj = Stack(
                operateObj = Column(
                    Row(curAttrs = Well().Grow(), Title("→"), nextAttrs = Well().Grow()),
                    Grid(2, rateTxt = Stat("成功率"), safeLvTxt = Stat("安全等级")),
                    Spacer(),
                    strengthenMatNode = Grid(2),
                    Actions(MainButton("开始强化", OnClickDoStrengthenBtn))),
                maxObj = Column(Icon("物品/称号@金:满", 140), Title("已强化至最高阶")).At(Anchor.Center))
            .Grow(),
            reforgeObj = Column(
                Row(
                    Well(Title("当前词条", 24).Centered(), oldAttrNode = Column().Gap(4)).Grow(1.3f),
                    Well(Title("重铸结果", 24).Centered(), newAttrNode = Column().Gap(4)).Grow())
                .Across(Align.Stretch)
                .Grow(),
                reforgeMatNode = Grid(2),
                Actions(MainButton("开始重铸", OnClickDoReforgeBtn), confirmBtn = RedButton("替换词条", OnClickConfirmBtn)))
            .Grow())
        .Tall(1020);

    // Each material reads needed over held, so a player sees how far short a try is, not only that it is.
    private static IEnumerable<NeedSlot> Materials(int[] items, int[] counts) =>
        items.Zip(counts, (item, count) => new NeedSlot().Show(item, count));

    private void RefreshBase()
    {
        var (exp, needed) = (LianQiManager.GetCurExp(), LianQiManager.Instance.GetNeedExp());
        expLvTxt.Text = LianQiManager.Instance.GetName();
        // The cast keeps this from being a whole-number division, which would give 0 until the
        // level is reached; 150 of 200 fills 0.75.
        expImg.Fill = (float)exp / needed;
        expImg.Text = $"{exp}/{needed}";
        header.Show(equipInfo);
    }

    private void RefreshStrengthen()
    {
        // The row of the next level; none means the item is at the top, and the maxed view
        // replaces the controls.
        var row = Cfg.Instance.QiangHua.GetOrDefault(equipInfo.strengthenLv + 1);
        operateObj.Active = row is not null;
        maxObj.Active = row is null;
        if (row is null)
        {
            return;
        }

        // A total experience of 300 against a NeedRate of 1200 reads 25%, except that level 1
        // reads 100% whatever the total.
        rateTxt.Text = $"{MathF.Round(LianQiManager.GetRate(row.Id) * 100)}%";
        safeLvTxt.Text = $"{LianQiManager.GetSafeLv()}";
        curAttrs.ReplaceChildren(BaseAttrsAt(equipInfo.strengthenLv));
        nextAttrs.ReplaceChildren(BaseAttrsAt(row.Id));
        strengthenMatNode.ReplaceChildren(Materials(row.NeedItem, row.NeedNum));
    }

    /// <summary>
    /// GetStrengthenAttrValue takes level 0 to mean the item's own level; 0 is passed here only
    /// when that is also 0, so the bonuses still match the title.
    /// </summary>
    private IEnumerable<Widget> BaseAttrsAt(int level) =>
    [
        Title($"{level}阶").Centered(),
        .. equipInfo.GetBaseAttrs().Take(ShownBaseAttrs).Select((attr, i) => Row(
            Text(AttrText.Of(attr), 23).OneLine().Grow(),
            Text(AttrText.Bonus(attr, equipInfo.GetStrengthenAttrValue(i, level)), 23).Colored(Theme.Good))),
    ];

    private void RefreshReforge()
    {
        confirmBtn.Active = newRandomAttrs is not null;
        // The row number handed to LockableRow is what lockList stores, so this order must match
        // the one OnClickDoReforgeBtn walks; both come from GetRandomAttrs.
        oldAttrNode.ReplaceChildren(
            equipInfo.GetRandomAttrs().Select(LockableRow).DefaultIfEmpty(Row(Quiet("此装备没有词条"))));
        newAttrNode.ReplaceChildren(
            newRandomAttrs?.Select(attr => Row(AttrText.Line(attr)).Height(AttrRowHeight))
            ?? [Row(Quiet("锁定的词条保持不变，其余重新抽取").Grow())]);

        // The price depends on the number of locks, so a lock change has to pass through here
        // before the next reforge. Two locks give 20 XiLianShiB and 10 XiLianShiC; keys and values
        // come in the same order, so the two arrays pair up by index.
        var cost = LianQiManager.GetRefreshNeedItem(lockList.Count);
        forgeNeedItem = [.. cost.Keys];
        forgeNeedNum = [.. cost.Values];
        reforgeMatNode.ReplaceChildren(Materials(forgeNeedItem, forgeNeedNum));
    }

    private Row LockableRow(Attr attr, int i) =>
        Row(
            AttrText.Line(attr).OneLine().Grow(),
            lockList.Contains(i)
                ? RedButton("已锁定", () => SetUnlock(i)).Small().Named("lockBtn")
                : Button("未锁定", () => SetLock(i)).Small().Named("unlockBtn"))
        .Named($"attr{i}")
        .Height(AttrRowHeight);
}
