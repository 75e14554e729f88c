using cfg.item;

namespace Qingya.Game;

// Spinning the lucky wheel.
public sealed partial class ChouKaManager
{
    public const int FreeFace = 0;
    public const int PaidFace = 1;
    public const int NoSlot = -1;

    /// <summary>What the running turn has won. Not a slot, since the face may be dealt anew meanwhile.</summary>
    private ZhuanPancfg? owedPrize;

    /// <summary>A face's prizes slot by slot, as positions in the prize table.</summary>
    public IReadOnlyList<int> PrizesOn(int type) => type == FreeFace ? m_freeReward : m_moneyReward;

    public bool HasItem(int position, int type) => WonOn(type).Contains(position);

    public int WinsOn(int type) => WonOn(type).Count;

    /// <summary>Picks a turn's prize, marks it won and answers its slot. <see cref="GetItem"/> grants it.</summary>
    public int GetResult(int type)
    {
        if (type is not (FreeFace or PaidFace))
        {
            return NoSlot;
        }

        var (face, table) = (PrizesOn(type), Cfg.Instance.ZhuanPan.DataList);
        var unwon = Enumerable.Range(0, face.Count).Where(slot => !HasItem(face[slot], type)).ToList();
        if (unwon.Count == 0)
        {
            return NoSlot;
        }

        // A turn that is still running ends here, with its prize.
        GetItem();
        var won = unwon[Util.GetRateItemByRate(unwon, unwon.ConvertAll(slot => table[face[slot]].RateValue))];
        WonOn(type).Add(face[won]);
        owedPrize = table[face[won]];
        return won;
    }

    /// <summary>Grants the prize of the latest turn and saves, unless that has been done.</summary>
    public void GetItem()
    {
        if (owedPrize is not { } prize)
        {
            return;
        }

        owedPrize = null;
        BagManager.Instance.AddItemNum(prize.RewardNumId, prize.RewardNum);
        TipManager.Instance.ShowMsgByItem(prize.RewardNumId, prize.RewardNum);
        GameMgr.Instance.SaveData();
    }

    private List<int> WonOn(int type) => type == FreeFace ? m_freeGet : m_moneyNum;
}
