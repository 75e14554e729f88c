/*
 * Lets the player spread free points over four attributes and then confirm or drop them. Move
 * alters one pending count at a time, OnSureFenPei hands all four to the pet, and UpdateFenPei
 * redraws after each step. The totals come from the pet, so they do not move until the points are
 * confirmed.
 */
namespace Qingya.Game;

// Attribute points. They are only pending, and count for nothing, until the player confirms them.
public sealed partial class PetInfoUI
{
    /// <summary>
    /// Move keeps each count at zero or above and their sum within the pet's m_otherSum.
    /// </summary>
    private int m_curGenGu;
    private int m_curTizhi;
    private int m_curNaiLi;
    private int m_curMinJie;

    /// <summary>The free points left. Always taken from the pet, since its last level-up raises no event.</summary>
    private int curMainSum => m_pet.m_otherSum - (m_curGenGu + m_curTizhi + m_curNaiLi + m_curMinJie);

    public void FenPeiGenGu(int num) => Move(ref m_curGenGu, num);

    public void FenPeiTiZhi(int num) => Move(ref m_curTizhi, num);

    public void FenPeiNaiLi(int num) => Move(ref m_curNaiLi, num);

    public void FenPeiMinJie(int num) => Move(ref m_curMinJie, num);

    public void OnSureFenPei()
    {
        m_pet.Allocate(m_curGenGu, m_curTizhi, m_curNaiLi, m_curMinJie);
        // Must precede the redraw, or points already handed over would still be shown as pending.
        DropPending();
        UpdateFenPei();
    }

    public void ResetIns() => m_resetGm.Active = true;

    public void ResetSureBtn()
    {
        // Payment comes first, so a failed one leaves the pet and the pending points as they were.
        if (!BagManager.Instance.TryPay(ItemIds.PetReset, 1))
        {
            TipManager.Instance.ShowMsg("资源不足");
            return;
        }

        m_pet.ResetFenPei();
        DropPending();
        Refresh();
        m_resetGm.Active = false;
    }

    private void ResetInsFenPei()
    {
        m_tipGm.Active = false;
        DropPending();
        UpdateFenPei();
    }

    private void DropPending() => m_curGenGu = m_curTizhi = m_curNaiLi = m_curMinJie = 0;

    private void Move(ref int pending, int num)
    {
        // With 5 free points and 3 + 2 pending, curMainSum is 0: plus is refused, while minus
        // still works on any count above zero.
        if (num > 0 ? curMainSum > 0 : pending > 0)
        {
            pending += Math.Sign(num);
        }

        UpdateFenPei();
    }

    private void UpdateFenPei()
    {
        m_mainSum.Text = m_resetSum.Text = $"{curMainSum}";
        // Tests the pet's own total, not what is left, so the button remains when every point is
        // pending.
        m_fenPeiBtn.Active = m_pet.m_otherSum > 0;
        m_genGu.Text = Planned(m_pet.m_otherGen, m_curGenGu);
        m_tiZhi.Text = Planned(m_pet.m_otherTiZhi, m_curTizhi);
        m_naiLi.Text = Planned(m_pet.m_otherNaiLi, m_curNaiLi);
        m_minJie.Text = Planned(m_pet.m_otherMinJie, m_curMinJie);
        foreach (var (stat, slot) in m_stats)
        {
            var value = m_pet.GetAttr(stat);
            slot.Text = stat switch
            {
                PetIns.Speed_Per => Util.FloatText(value / 100f) + "/秒",
                PetIns.BJRATE or PetIns.BJVALIE => $"{value}%",
                _ => $"{value}",
            };
        }

        // Bloodlines count from 1 and rows from 0, so m_xueMai 1 reads row 0.
        var bloodline = m_pet.m_xueMai < 1 ? null : Cfg.Instance.PetXueMai.DataList[m_pet.m_xueMai - 1];
        m_xueMai.Show(bloodline?.Bg ?? "菜单/血脉", bloodline?.Quality ?? 1, bloodline?.Name ?? "血脉:无");
        m_xueMai.IsGrey = bloodline is null;

        // With 10 allocated and 3 pending it shows 13, highlighted.
        static string Planned(int allocated, int pending) => pending > 0 ? Good(allocated + pending) : $"{allocated}";
    }
}
