using cfg.item;

namespace Qingya.Game;

// Drawing from the card pools.
public sealed partial class ChouKaManager
{
    /// <summary>The ordinary draws after which the next one is of the best quality.</summary>
    public const int DrawsToGuarantee = 30;

    /// <summary>A pool's ordinary draws since its last guaranteed one.</summary>
    public int GetKaChiNum(int idx) =>
        CardPool.Of(idx) is { } pool ? int.CreateSaturating(BagManager.Instance.GetItemNum(pool.Counter)) : 0;

    /// <summary>Adds to that count, whatever the name says.</summary>
    public void DeleKaChi(int idx, int num)
    {
        if (CardPool.Of(idx) is { } pool)
        {
            BagManager.Instance.AddItemNum(pool.Counter, num);
        }
    }

    /// <summary>One draw, already paid for.</summary>
    public void ChouKa(int id) => ChouLingBao(id);

    /// <summary>One draw, already paid for. Answers the id of the item or pet won.</summary>
    public int ChouLingBao(int id)
    {
        var pool = CardPool.All[id];
        var isGuaranteed = GetKaChiNum(id) == DrawsToGuarantee;
        var prize = Pick([.. isGuaranteed ? pool.BestPrizes : pool.Prizes]);
        Grant(prize);
        DeleKaChi(id, isGuaranteed ? -DrawsToGuarantee : 1);
        GameMgr.Instance.SaveData();
        return prize.RewardNumId;
    }

    /// <summary>Counts a video of any pool towards the day's shared limit.</summary>
    public void ChouKaByWatch(int idx)
    {
        if (CardPool.Of(idx) is not null)
        {
            m_choukaFaBaoNum++;
        }
    }

    /// <summary>Today's videos as the card screen counts them for a pool.</summary>
    public int VideosOf(int idx) => idx switch
    {
        CardPool.Pets => m_choukaPetNum,
        CardPool.Treasures => m_ChouKaZhenFaNum,
        _ => m_choukaFaBaoNum,
    };

    /// <summary>The reward of a video on the card screen: one ticket, except for the formation pool.</summary>
    public void GrantVideoTicket(int idx)
    {
        ChouKaByWatch(idx);
        if (idx is not (CardPool.Pets or CardPool.Treasures))
        {
            return;
        }

        ref var videos = ref idx == CardPool.Pets ? ref m_choukaPetNum : ref m_ChouKaZhenFaNum;
        videos++;
        var ticket = (int)CardPool.All[idx].Ticket;
        TipManager.Instance.ShowMsgByItem(ticket, 1);
        BagManager.Instance.AddItemNum(ticket, 1);
    }

    /// <summary>Pays the ticket of one draw, or says that there is none.</summary>
    public bool TryPayTicket(CardPool pool)
    {
        var isPaid = BagManager.Instance.TryPay(pool.Ticket, 1);
        if (!isPaid)
        {
            TipManager.Instance.ShowMsg("道具不足");
        }

        return isPaid;
    }

    private static ChouKaCfg Pick(List<ChouKaCfg> candidates) =>
        Util.PickByWeight(candidates, row => row.RateValue) ?? candidates[0];

    private static void Grant(ChouKaCfg prize)
    {
        if (prize.Ispet)
        {
            TipManager.Instance.ShowMsgByPetId(prize.RewardNumId, prize.RewardNum);
            PetManager.Instance.CreateByPetId(prize.RewardNumId, -1);
        }
        else
        {
            BagManager.Instance.AddItemNum(prize.RewardNumId, prize.RewardNum);
            TipManager.Instance.ShowMsgByItem(prize.RewardNumId, prize.RewardNum);
        }
    }
}
