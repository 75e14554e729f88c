/*
 * Shows the garden's plots above the player's seeds and passes each action to BuildManager, which
 * holds the garden's state. Build creates the plot slots and the seed list; OnShow then fills
 * both. After that the two refresh differently: Update redraws the plots, while the seed list is
 * rebuilt only on the AddItem event and after planting. Unlocking a plot and speeding up growth go
 * through a confirmation window that receives the spending call as a callback.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>The herb garden: its plots, and the seeds that can be planted in them.</summary>
public sealed class YaoYuanUI : BaseUI
{
    private PlotSlot[] m_root = [];
    private ListView<BagCfg> m_unitRoot = null!;

    public static void UnlcokGround(int idx)
    {
        // The plot's index is also the key of its price row. A nonzero IsRmb words the question in
        // 仙晶, zero in 灵石.
        var row = Cfg.Instance.Ground.Get(idx);
        var question = row.IsRmb != 0 ? $"是否花费仙晶*{row.Money}解锁!" : $"是否花费灵石*{row.Money}解锁!";
        WarningWindow.I.Show("提示", question, () => BuildManager.Instance.BuyGround(idx), "确认");
    }

    public static void GetReward() => TipManager.Instance.ShowMsg(BuildManager.Instance.Harvest() ? "收获成功" : "无可收获内容");

    public static void SpeedBtn() =>
        WarningWindow.I.Show("提示", "是否花费天灵露*1加速1小时？", BuildManager.Instance.SpeedUpGarden, "确认");

    public static void OpenShopp() => Screens.Open("DuiHuanUI#DuiHuanUI");

    public void PlantGround(int seedId)
    {
        // The list is rebuilt whatever the planting's outcome; the plots catch up at the next
        // Update.
        BuildManager.Instance.PlantGorund(seedId);
        RefreshZhongZi();
    }

    protected override Widget Build()
    {
        // Must be assigned before the Grid below reads it. Each slot captures its own index, so
        // slot 3 asks about ground row 3.
        m_root = [.. Enumerable.Range(0, BuildManager.PlotCount).Select(i => new PlotSlot(i, () => UnlcokGround(i)))];
        return Dialog(
                "药园",
                Banner(
                    "家园/药园",
                    170,
                    Row(Wallet(BagItemType.灵石), Spacer(), Wallet(ItemIds.GardenSpeedUp)).At(Anchor.Top).Stretched()),
                Grid(5, m_root).Gap(6),
                m_unitRoot = ListOf<BagCfg>(Seed, "没有种子。打怪会掉落，坊市也有售。", columns: 5),
                Actions(Button("兑换", OpenShopp), Button("加速", SpeedBtn), MainButton("收获", GetReward)))
            .Tall(1180);
    }

    protected override void AddListeners() => AddEventListener(EventID.AddItem, RefreshZhongZi);

    protected override void OnShow()
    {
        RefreshZhongZi();
        RefreshGround();
    }

    protected override void Update() => RefreshGround();

    private ItemCell Seed(BagCfg seed) =>
        Item(seed.Id, size: 76)
            .OnClick(() => PlantGround(seed.Id))
            .With(cell => cell.Count.Text = $"{BagManager.Instance.GetItemNum(seed.Id)}");

    /// <summary>
    /// A seed whose count falls to zero drops out at the next rebuild.
    /// </summary>
    private void RefreshZhongZi() =>
        m_unitRoot.SetItems(Cfg.Instance.Bag.DataList
            .Where(item => (ItemType)item.Type == ItemType.GuoZi && BagManager.Instance.GetItemNum(item.Id) > 0));

    private void RefreshGround() => Array.ForEach(m_root, slot => slot.Refresh());
}
