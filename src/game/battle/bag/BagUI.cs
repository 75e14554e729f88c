/*
 * Handles the bag's choices and keeps its list and details in step with the inventory. The tab,
 * the chosen id and the panel's visibility are the state; handlers change them first and then call
 * RefreshBag, which redraws from them. Using and salvaging go through a fresh ItemUse, whose
 * result decides whether the panel stays.
 */
namespace Qingya.Game;

/// <summary>The bag: lists what the player holds, and uses, locks and salvages it.</summary>
public sealed partial class BagUI : BaseUI
{
    private const int AllTab = 0;

    private int m_curItemId;
    private int m_curIdx;

    private static BagManager Bag => BagManager.Instance;

    /// <summary>The chosen count.</summary>
    private long m_curNum
    {
        get => m_count.Value;
        set => m_count.Value = value;
    }

    private ItemUse Chosen => new(Cfg.Instance.Bag.Get(m_curItemId), m_curNum);

    public void SeleView(int idx)
    {
        m_btns.Selected = m_curIdx = idx;
        RefreshBag();
    }

    /// <summary>
    /// Shifts the chosen count only; the inventory is untouched.
    /// </summary>
    public void AddItemNum(int num) => m_curNum += num;

    public void ChangeMax() => m_curNum = Bag.GetItemNum(m_curItemId);

    public void ChangeMin() => m_curNum = 1;

    public void ChangeLockState()
    {
        Bag.ChangeState(m_curItemId);
        RefreshBag();
    }

    public void UseBtn()
    {
        var result = Chosen.Use();
        if (result != ItemUseResult.Refused)
        {
            // Done closes the details, while other accepted results keep them; StayOpen also keeps
            // the chosen count.
            m_normalTip.Active = result != ItemUseResult.Done;
            if (result != ItemUseResult.StayOpen)
            {
                ChangeMin();
            }

            RefreshBag();
            ClienEventManager.Instance.TriggerEvent(EventID.RefreshRoleInfo);
        }
    }

    public void OnClickFenJieBtn()
    {
        if (Chosen.Salvage() != ItemUseResult.Refused)
        {
            m_normalTip.Active = false;
            RefreshBag();
        }
    }

    public void CloseSelf() => Close();

    protected override void AddListeners() => AddEventListener(EventID.AddItem, RefreshBag);

    protected override void OnShow()
    {
        // The stack shown last time may have been spent elsewhere since.
        m_normalTip.Active = false;
        SeleView(AllTab);
    }

    private void OnClickItem(int id)
    {
        m_curItemId = id;
        m_normalTip.Active = true;
        // Refreshing first gives the picker the new item's range before the count is set to 1.
        RefreshBag();
        ChangeMin();
    }

    private void RefreshBag()
    {
        // Spent stacks remain in the inventory with a count of 0, so they are filtered out here,
        // as are ids without a row.
        m_root.SetItems(
            from stack in Bag.m_bag
            where stack.Value.m_curNum > 0
            let row = Util.GetItemById(stack.Key)
            where row is { IsBag: true } && (m_curIdx == AllTab || m_curIdx == row.ViewType)
            select row);

        m_noChoice.Active = !m_normalTip.Active;
        if (m_normalTip.Active)
        {
            ShowDetails(Cfg.Instance.Bag.Get(m_curItemId));
        }
    }
}
