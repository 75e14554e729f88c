namespace Qingya.Game;

/// <summary>Changing one's fate: rolls a new talent for one of the three slots, and renames the character.</summary>
public sealed partial class GaiMingUI : BaseUI
{
    private const int RenamePrice = 166;
    private const int LongestName = 4;
    private const int NoCandidate = -1;

    private int m_curSelect;
    private int m_replaceTF = NoCandidate;

    public void SelectTf(int idx)
    {
        m_curSelect = idx;
        RefreshTianFu();
    }

    /// <summary>Pays for one of the kinds of roll and offers the talent drawn.</summary>
    public void RefreshTF(int idx)
    {
        if (TalentRoll.Kinds.ElementAtOrDefault(idx) is not { } roll)
        {
            return;
        }

        if (roll.ChargedByServer)
        {
            Charge(roll.Price, () => Offer(roll));
        }
        else if (BagManager.Instance.TryPay(ItemIds.FateToken, roll.Price))
        {
            Offer(roll);
        }
        else
        {
            TipManager.Instance.ShowMsg("资源不足");
        }
    }

    public void ReplaceTF()
    {
        if (m_replaceTF != NoCandidate)
        {
            TianFuMgr.Instance.ChangeTF(m_curSelect, m_replaceTF);
            m_replaceTF = NoCandidate;
            RefreshTianFu();
        }
    }

    public void ChangeName()
    {
        // The name that was checked is the one stored, whatever is typed while the server answers.
        var name = m_name.Text = m_name.Text.Trim();
        if (FaultOf(name) is { } fault)
        {
            TipManager.Instance.ShowMsg(fault);
            return;
        }

        Charge(RenamePrice, () =>
        {
            PlayerManager.Instance.m_name = name;
            TipManager.Instance.ShowMsg("修改成功");
            GameMgr.Instance.SaveData();
        });
    }

    protected override void OnShow()
    {
        m_replaceTF = NoCandidate;
        SelectTf(0);

        // Only the server knows the balance that its prices are shown against.
        OnlineShopManager.Instance.RequestUpdateShopData();
    }

    private static void Charge(int price, Action paidFor) =>
        Doors.WhenOnline(() => OnlineShopManager.Instance.CostItem(price, paidFor));

    private static string? FaultOf(string name) => name switch
    {
        "" => "请输入道号",
        { Length: > LongestName } => "名字过长",
        _ when BadWordChecker.IsExistIllegalWords(name) => "包含非法字符",
        _ => null,
    };

    private void Offer(TalentRoll roll)
    {
        m_replaceTF = roll.Draw()?.Id ?? NoCandidate;

        // The server may confirm a charge long after the screen was closed.
        if (!IsDestroyed)
        {
            RefreshTianFu();
        }

        GameMgr.Instance.SaveData();
    }
}
