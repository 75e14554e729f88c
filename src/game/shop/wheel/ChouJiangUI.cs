using static Qingya.Game.ChouKaManager;

namespace Qingya.Game;

/// <summary>The lucky wheel: nine prizes for wheel coins on one face, nine for server currency on the other.</summary>
public sealed partial class ChouJiangUI : BaseUI
{
    public const int FreeRefreshPrice = 10_000;
    public const int PaidRefreshPrice = 50;
    public const float TurnSeconds = 1;

    private const int Slots = 9;
    private const float SlotDegrees = 360f / Slots;
    private const float ThreeTurns = 1080;

    /// <summary>The wheel takes no spin after this moment of the network clock.</summary>
    public static readonly DateTime DeadTime = new(2033, 5, 27);

    private int m_seleCurIdx;
    private int result = NoSlot;
    private Tween? turn;

    public bool isRotating => turn is { IsRunning: true };

    private static ChouKaManager Wheel => ChouKaManager.Instance;

    public void IntIdx(int idx)
    {
        if (!isRotating)
        {
            m_seleCurIdx = idx;
            RefreshPan();
        }

        faceTabs.Selected = m_seleCurIdx;
    }

    /// <summary>The price of the next spin, which rises with every prize won on the face.</summary>
    public int GetNeedNum()
    {
        var row = Cfg.Instance.ZhuanPanNeed.DataList[Wheel.WinsOn(m_seleCurIdx)];
        return m_seleCurIdx == FreeFace ? row.Freenum : row.MoneyNum;
    }

    public void OnClickConfirmBtn()
    {
        if (isRotating)
        {
            return;
        }

        if (TimerCheckManager.Instance.CurDateTime > DeadTime)
        {
            TipManager.Instance.ShowMsg("超过活动时间~");
        }
        else if (m_seleCurIdx == FreeFace)
        {
            SpinFreeFace();
        }
        else if (Wheel.WinsOn(PaidFace) >= Slots)
        {
            AskForRefresh();
        }
        else
        {
            // This ignores a click while an earlier charge is unanswered, so a double click pays once.
            OnlineShopManager.Instance.CostItem(GetNeedNum(), GetSucess);
        }
    }

    public void ResetReward()
    {
        if (isRotating)
        {
            return;
        }

        if (m_seleCurIdx == PaidFace)
        {
            OnlineShopManager.Instance.CostItem(PaidRefreshPrice, RefreshSuccess);
        }
        else if (BagManager.Instance.TryPay(ItemIds.WheelTicket, FreeRefreshPrice))
        {
            Wheel.ResetFree();
            RefreshPan();
        }
    }

    protected override void OnShow()
    {
        EndTurn();
        IntIdx(FreeFace);

        // The paid face shows the balance, which only the server knows.
        if (AccountManager.Instance.IsLoggedIn)
        {
            OnlineShopManager.Instance.RequestUpdateShopData();
        }
    }

    protected override void Update()
    {
        paidNote.Text = AccountManager.Instance.IsLoggedIn
            ? $"灵晶:{OnlineShopManager.Instance.m_moneyNum}"
            : "须连接服务器，灵晶盘才会转动。";

        // A turn redraws the face when it ends, so that its prize is not marked before the pointer gets there.
        if (!isRotating && drawnFace != Wheel.PrizesOn(m_seleCurIdx))
        {
            RefreshPan();
        }
    }

    protected override void OnClose() => EndTurn();

    private static void AskForRefresh() => TipManager.Instance.ShowMsg("请刷新后抽取");

    private void SpinFreeFace()
    {
        var price = GetNeedNum();
        if (!BagManager.Instance.HasEnoughItem(ItemIds.WheelTicket, price))
        {
            TipManager.Instance.ShowMsg("货币不足");
        }
        else if (PickPrize(FreeFace))
        {
            BagManager.Instance.CostItem(ItemIds.WheelTicket, price);
            StartTurn();
        }
    }

    /// <summary>The server has charged a spin. The player may have left the face or the screen since.</summary>
    private void GetSucess()
    {
        if (IsActiveInTree)
        {
            EndTurn();
            IntIdx(PaidFace);
        }

        if (!PickPrize(PaidFace))
        {
            return;
        }

        if (IsActiveInTree)
        {
            StartTurn();
        }
        else
        {
            Wheel.GetItem();
        }
    }

    private void RefreshSuccess()
    {
        Wheel.ResetMoney();
        if (IsActiveInTree)
        {
            RefreshPan();
        }
    }

    private bool PickPrize(int face)
    {
        result = Wheel.GetResult(face);
        if (result == NoSlot)
        {
            AskForRefresh();
        }

        return result != NoSlot;
    }

    /// <summary>The slots run clockwise from the top, and the pointer turns against them.</summary>
    private void StartTurn()
    {
        var (from, to) = (pointer.Rotation % 360, (SlotDegrees * result) - ThreeTurns);
        turn = Tween(TurnSeconds, share => pointer.Rotation = float.Lerp(from, to, share), Ease.OutQuad).Then(() =>
        {
            Wheel.GetItem();
            RefreshPan();
        });
    }

    /// <summary>A turn that is cut short still pays its prize, and the pointer shows the prize that it paid.</summary>
    private void EndTurn()
    {
        if (isRotating)
        {
            turn!.Stop();
            pointer.Rotation = (SlotDegrees * result) - ThreeTurns;
        }

        Wheel.GetItem();
    }
}
