using cfg.item;

namespace Qingya.Game;

// Strengthening belongs to a position: it betters the pieces forged for it later, and leaves the worn one as it is.
public sealed partial class NewEquipManager
{
    private const int FirstQhLv = 1;

    public int GetQhLv(int pos) => m_qhLv.GetValueOrDefault(pos, FirstQhLv);

    /// <summary>Sets the level, whatever the name says.</summary>
    public void AddQhLv(int pos, int lv) => m_qhLv[pos] = lv;

    public QiangHuaCfg QhRow(int pos) => Cfg.Instance.QiangHua.Get(GetQhLv(pos));

    /// <summary>The row of the position's next level; none at the top.</summary>
    public QiangHuaCfg? NextQhRow(int pos) => Cfg.Instance.QiangHua.GetOrDefault(GetQhLv(pos) + 1);

    /// <summary>The percentage points that failures have added since the last success.</summary>
    public float GetOtherQhSuccessRate(int pos) => m_qhRate.GetValueOrDefault(pos);

    public float GetQhRate(int pos) => QhRow(pos).SuccessRate + GetOtherQhSuccessRate(pos);

    public void AddQhFailLv(int pos, float rate) => m_qhRate[pos] = GetOtherQhSuccessRate(pos) + rate;

    public void ResetQhFaillAdd(int pos)
    {
        if (m_qhRate.ContainsKey(pos))
        {
            m_qhRate[pos] = 0;
        }
    }

    /// <summary>Makes one attempt at a position's next level, and saves its outcome at once.</summary>
    public void Strengthen(int pos)
    {
        if (NextQhRow(pos) is null)
        {
            TipManager.Instance.ShowMsg("已满级");
            return;
        }

        var row = QhRow(pos);
        var succeeds = GetQhRate(pos) > Rng.Range(0f, 100f);
        if (!Pay(row.NeedItem, row.NeedNum))
        {
            return;
        }

        if (succeeds)
        {
            AddQhLv(pos, row.Id + 1);
            ResetQhFaillAdd(pos);
            TipManager.Instance.ShowMsg("强化成功");
        }
        else
        {
            FailAt(pos, row);
        }

        OnlineManager.Instance.AddOnlineDate(CSString.qhNum, 1);
        GameMgr.Instance.SaveData();
    }

    /// <summary>Settles a failed attempt by the terms of a row. The first level cannot be lost.</summary>
    public void FailAt(int pos, QiangHuaCfg row)
    {
        var drops = row.DeleLv > Rng.Range(0f, 100f) && GetQhLv(pos) > FirstQhLv;
        if (drops)
        {
            AddQhLv(pos, GetQhLv(pos) - 1);
        }

        TipManager.Instance.ShowMsg(drops ? "装备降级" : "强化失败");
        AddQhFailLv(pos, row.FailAdd);
    }
}
