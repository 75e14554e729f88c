using cfg.item;

namespace Qingya.Game;

/// <summary>The meridian chart: six channels of acupoints, each opened in order.</summary>
public sealed partial class LianTiUI : BaseUI
{
    /// <summary>The realm level that each channel needs.</summary>
    private static readonly int[] lvLimit = [51, 71, 81, 91, 101, 111];

    /// <summary>The shown channel, from 1; 0 while the realm is too low even for the first.</summary>
    private int m_curView;

    /// <summary>The table position of the point on offer; -1 for none.</summary>
    private int curIdx = -1;

    /// <summary>The extra pills chosen for the next attempt.</summary>
    private int m_seleNum;

    private LianTiCfg? OnOffer => curIdx < 0 ? null : Cfg.Instance.LianTi.DataList[curIdx];

    public void SeleTrans(int idx)
    {
        if (PlayerManager.Instance.m_curIv < lvLimit[idx])
        {
            TipManager.Instance.ShowMsg("境界不足");
        }
        else
        {
            m_curView = idx + 1;
        }

        RefreshScroll();
    }

    /// <summary>A step that would pass what is held, or certainty, is not taken at all.</summary>
    public void AddItemNum(int num)
    {
        if (OnOffer is { } point && m_seleNum + num <= Acupoints.MostExtra(point))
        {
            m_seleNum = Math.Max(0, m_seleNum + num);
            RefreshVal(point);
        }
    }

    public void GetReward()
    {
        if (OnOffer is { } point)
        {
            Acupoints.Attempt(point, m_seleNum);
            RefreshScroll();
        }
    }

    protected override void OnShow()
    {
        m_seleNum = 0;
        SeleTrans(0);
    }

    private void RefreshScroll()
    {
        var table = Cfg.Instance.LianTi.DataList.ToList();
        curIdx = table.FindIndex(row => row.Type == m_curView && !Acupoints.IsOpened(row));
        m_seleRoot.Selected = m_curView - 1;
        m_points.ReplaceChildren(table.Where(row => row.Type == m_curView).Select(Point));

        var locked = Array.FindIndex(lvLimit, level => PlayerManager.Instance.m_curIv < level);
        m_nextChannel.Active = locked >= 0;
        m_nextChannel.Text = locked < 0 ? "" : $"{Util.GetLvNameByLv(lvLimit[locked])}可冲{channels[locked]}";
        m_idle.Text = m_curView == 0 ? "境界不足，尚不能冲穴" : "此脉诸穴皆已贯通";
        m_noOffer.Active = OnOffer is null;
        m_desTrans.Active = OnOffer is not null;
        if (OnOffer is { } point)
        {
            // The choice carries over to the next point, but only as far as it can be used there.
            m_seleNum = Math.Min(m_seleNum, Acupoints.MostExtra(point));
            m_curPos.Text = point.Name;
            m_curVal.Text = Good($"{Util.GetDesc((AttrType)point.Ins)}:+{point.InsVal}");
            m_xiuweiNum.Show(BagItemType.修为, point.NeedXw);
            m_icon.ShowItem(point.NeedItem).Nameless();
            m_name.Text = Cfg.Instance.Bag.Get(point.NeedItem).Name;
            RefreshVal(point);
        }
    }

    private void RefreshVal(LianTiCfg point)
    {
        m_slider.ShowInFull(m_seleNum, BagManager.Instance.GetItemNum(point.NeedItem));
        m_rate.Text = $"{Acupoints.Chance(point, m_seleNum):0.0}%";
    }
}
