/*
 * Copies current figures into the widgets that Build made. RefreshIns writes the attribute totals
 * and UpdateFenPei the aptitude plan; Refresh runs both, while a plus or minus press needs only
 * UpdateFenPei, because pending points reach the character only on confirmation.
 */
namespace Qingya.Game;

// The figures on show: the attribute totals, and the aptitudes with the points placed on them.
public sealed partial class RoleInfoUI
{
    private static float Total(AttrType type) => AttrCalculator.GetAttrValue(type);

    private static string Percent(AttrType type) => $"{Total(type):0.##}%";

    private void ShowDetails()
    {
        m_zhiyeImgA.Sprite = Util.GetZhiYeLiHui(PlayerManager.Instance.m_zhiye);
        m_details.Active = true;
        RefreshIns();
    }

    private void RefreshIns()
    {
        // The cast drops the fraction, so 1234.9 shows as 1234.
        m_hpTxt.Text = $"{(long)Total(AttrType.HP)}";
        m_atk.Text = $"{(long)Total(AttrType.ATK)}";
        m_def.Text = $"{(long)Total(AttrType.DEF)}";
        // The total is in hundredths of an attack per second: 150 shows as 1.5.
        m_speed.Text = $"{Total(AttrType.SpeedStr) / 100:0.##}/秒";
        m_bjRate.Text = $"{Total(AttrType.BJ):0.0}%";
        m_bjValue.Text = $"{Total(AttrType.BJVALUE):0.0}%";
        m_chuanTou.Text = Percent(AttrType.HJCT);
        m_xiXue.Text = Percent(AttrType.XIXUE);
        finNal.Text = Percent(AttrType.FINAL_DMG);
        expPer.Text = Percent(AttrType.ExpImpro);
        rewardPer.Text = Percent(AttrType.ItemGetRate);
        cdTxt.Text = Percent(AttrType.SkillCd);
    }

    private void UpdateFenPei()
    {
        // The bars compare the aptitudes with one another, with room left for the highest to grow.
        var scale = m_aptitudes.Max(aptitude => Planned(aptitude.Type)) * 1.2f;
        foreach (var (type, share, value) in m_aptitudes)
        {
            // With a highest plan of 50 the scale is 60, so that bar fills to about 0.83 and a
            // plan of 25 to about 0.42.
            share.Fill = Planned(type) / scale;
            value.Text = $"{Planned(type)}";
            value.Color = m_pending.GetValueOrDefault(type) > 0 ? Theme.Good : Theme.Text;
        }

        m_mainSum.Text = $"{curMainSum}";
        m_suerFenBtn.Active = m_pending.Values.Sum() > 0;

        // Adds the pending points to the total, which does not contain them yet.
        int Planned(AttrType type) => m_pending.GetValueOrDefault(type) + (int)Total(type);
    }
}
