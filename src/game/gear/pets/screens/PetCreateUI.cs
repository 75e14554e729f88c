namespace Qingya.Game;

/// <summary>The breeding pens: pairing pets, speeding a breeding up and collecting the young.</summary>
public sealed partial class PetCreateUI : BaseUI
{
    /// <summary>The pen whose incense panel is open.</summary>
    private int m_curIdx;

    /// <summary>One young can be collected between two redraws.</summary>
    private bool m_isCanGet;

    private static PetManager Pets => PetManager.Instance;

    public void CancelPet(int shouLanId, bool isLeft)
    {
        if (Pets.GerShouLan(shouLanId) is { startState: PetCreateUnit.Idle } pen)
        {
            pen.SetParent(isLeft, -1);
        }

        RefrehUI();
    }

    public void StartCreate(int shouLanId)
    {
        PetManager.StartBreeding(Pets.GerShouLan(shouLanId));
        RefrehUI();
    }

    public void Cancel(int shouLanId) => WarningWindow.I.Show("提示", "是否取消繁殖!", () =>
    {
        Pets.GerShouLan(shouLanId).Stop();
        RefrehUI();
    }, "确认");

    public void ShowLingYeGm(int shouLanId)
    {
        m_curIdx = shouLanId;
        m_incense.Refresh();
        m_lingYeGm.Active = true;
    }

    public void UseBtn(int idx)
    {
        if (PetManager.TryBurn(Pets.GerShouLan(m_curIdx), PetSupply.Incense[idx]))
        {
            m_lingYeGm.Active = false;
            RefrehUI();
        }
    }

    public void WatchVideo(int shouLanId) => Ads.PlayAd(() =>
    {
        Log.Error("看广告了啊!");
        PetManager.RewardVideo(Pets.GerShouLan(shouLanId));
        if (IsActiveInTree)
        {
            RefrehUI();
        }
    });

    public void GetPet(int shouLanId)
    {
        if (!m_isCanGet)
        {
            return;
        }

        m_isCanGet = false;
        if (Pets.Collect(Pets.GerShouLan(shouLanId)) is { } young)
        {
            m_young.Show(young);
            m_youngLikeness.Sprite = PetKit.Likeness(young);
            m_resultGm.Active = true;
        }
    }

    protected override void OnShow() => RefrehUI();

    protected override void OnEnable() => Every(1, SecUpdate, clock: Clock.Real);

    private void SecUpdate()
    {
        RefrehUI();
        m_isCanGet = true;
    }

    private void RefrehUI() => m_scroll.SetItems(
        from id in Enumerable.Range(0, PetManager.PenCount)
        let pen = Pets.GerShouLan(id)
        select new ListedPen(id, pen, pen.Time));

    /// <summary>A pen with its time as of the redraw; its entry is built only when it comes into view.</summary>
    private sealed record ListedPen(int Id, PetCreateUnit Pen, float SecondsLeft);
}
