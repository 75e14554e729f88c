namespace Qingya.Game;

// Choosing a parent for one side of a pen.
public sealed partial class PetCreateUI
{
    private const long NoCandidate = -1;

    private int m_seleLan;
    private bool isSeleLeft;
    private long m_curSeleKey = NoCandidate;
    private int m_curDai = 1;

    /// <summary>The generation can be chosen only while there is no partner to match.</summary>
    private bool isChange = true;

    public void SelePet(int showLaId, bool isLeft)
    {
        m_sele.ShowOwnedGenerations();
        Log.Error("点击了！！！！！！！");
        (m_curSeleKey, isSeleLeft, m_seleLan) = (NoCandidate, isLeft, showLaId);

        var partner = Pets.GerShouLan(showLaId).Parent(!isLeft);
        isChange = partner is null;
        m_curDai = partner?.m_curJie ?? m_curDai;
        m_sele.Selected = m_curDai - 1;
        m_partnerNote.Active = partner is not null;
        m_partnerNote.Text = partner is null ? "" : PartnerNote(partner);

        // Beside a partner only its own generation can be chosen, and the other tabs say so by fading.
        foreach (var (index, tab) in m_sele.Children.OfType<Button>().Index())
        {
            tab.IsEnabled = isChange || index == m_curDai - 1;
        }

        m_candidates.SetItems(Pets.ParentCandidates(m_curDai, partner));
        m_candidateGm.Active = false;
        m_seleGm.Active = true;
    }

    public void SeleType(int type)
    {
        if (isChange)
        {
            m_curDai = type;
            SelePet(m_seleLan, isSeleLeft);
        }

        m_sele.Selected = m_curDai - 1;
    }

    public void SelePet(PetUnit candidate)
    {
        m_curSeleKey = candidate.m_key;
        m_candidate.Show(candidate);
        m_candidateGm.Active = true;
        m_candidates.Refresh();
    }

    public void OnSureSele()
    {
        if (Pets.GetPetUnitByKey(m_curSeleKey) is { } pet
            && PetManager.TryPlaceParent(Pets.GerShouLan(m_seleLan), isSeleLeft, pet))
        {
            m_seleGm.Active = false;
            RefrehUI();
        }
    }
}
