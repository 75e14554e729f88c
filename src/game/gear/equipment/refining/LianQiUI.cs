namespace Qingya.Game;

/// <summary>Refining a table-driven item: strengthening it, or redrawing its random attributes.</summary>
public sealed partial class LianQiUI : BaseUI
{
    private const int StrengthenTab = 1;
    private const int ReforgeTab = 2;

    /// <summary>The locked rows, counted in the order the attributes are shown.</summary>
    private readonly HashSet<int> lockList = [];

    private EquipInfo equipInfo = null!;
    private int curTab = StrengthenTab;

    /// <summary>The result of a reforge, paid for but not yet accepted.</summary>
    private List<Attr>? newRandomAttrs;

    private int[] forgeNeedItem = [];
    private int[] forgeNeedNum = [];

    public void OnClickStrengthenBtn() => ShowTab(StrengthenTab);

    public void OnClickReforgeBtn() => ShowTab(ReforgeTab);

    public void OnClickDoStrengthenBtn() => LianQiManager.Instance.DoStrengthen(equipInfo);

    public void SetLock(int i)
    {
        lockList.Add(i);
        RefreshReforge();
    }

    public void SetUnlock(int i)
    {
        lockList.Remove(i);
        RefreshReforge();
    }

    public void OnClickDoReforgeBtn()
    {
        var attrs = equipInfo.GetRandomAttrs();
        if (RefusalToReforge(attrs.Count) is { } refusal)
        {
            TipManager.Instance.ShowMsg(refusal);
            return;
        }

        BagManager.Instance.TryPay(forgeNeedItem, forgeNeedNum);
        var row = Cfg.Instance.Equip.Get(equipInfo.id);
        var drawn = new Queue<Attr>(EquipGenerator.RollAttrs(row, attrs.Count - lockList.Count));

        // A row that a short draw leaves unfilled keeps what it had.
        newRandomAttrs =
            [.. attrs.Select((old, i) => lockList.Contains(i) || drawn.Count == 0 ? old : drawn.Dequeue())];
        RefreshReforge();
        GameMgr.Instance.SaveData();
    }

    public void OnClickConfirmBtn()
    {
        if (newRandomAttrs is not null)
        {
            equipInfo.SetRandomAttrs(newRandomAttrs);
            newRandomAttrs = null;
            RefreshReforge();
        }
    }

    protected override void AddListeners()
    {
        AddEventListener(EventID.RefreshLianQiUI, Refresh);
        AddEventListener(EventID.UpdateEquip, Refresh);
    }

    protected override void OnShow()
    {
        var item = ((LianQiUIArgs)uiArgs!).info;
        if (item != equipInfo)
        {
            // Opened again without a closing between, it must not offer one item's result to another.
            OnClose();
        }

        equipInfo = item;
        ShowTab(StrengthenTab);
    }

    protected override void OnClose()
    {
        lockList.Clear();
        newRandomAttrs = null;
    }

    private void ShowTab(int tab)
    {
        curTab = tab;
        Refresh();
    }

    private string? RefusalToReforge(int attrCount)
    {
        if (Cfg.Instance.EquipQlty.Get(equipInfo.qlty).RandAttrCount[^1] <= 0)
        {
            return "该装备不可重铸";
        }

        if (!forgeNeedItem.Zip(forgeNeedNum).All(cost => BagManager.Instance.HasEnoughItem(cost.First, cost.Second)))
        {
            return "材料不足";
        }

        return attrCount > 0 && lockList.Count == attrCount ? "所有词条均为锁定状态" : null;
    }
}
