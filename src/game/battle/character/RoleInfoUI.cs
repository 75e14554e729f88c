namespace Qingya.Game;

/// <summary>The character tab: attribute totals, aptitude points, and the doors to the bag and more.</summary>
public sealed partial class RoleInfoUI : BaseUI
{
    private const int EngravingLevel = 31;

    /// <summary>Points placed on the screen and not yet confirmed, by aptitude.</summary>
    private readonly Dictionary<AttrType, int> m_pending = [];

    /// <summary>Always derived from the record, which a point reset may change while this screen is open.</summary>
    private int curMainSum => PlayerManager.Instance.m_otherSum - m_pending.Values.Sum();

    public void FenPeiGenGu(int num) => FenPei(AttrType.GENGU, num);

    public void FenPeiTiZhi(int num) => FenPei(AttrType.TIZHI, num);

    public void FenPeiNaiLi(int num) => FenPei(AttrType.NAILI, num);

    public void FenPeiMinJie(int num) => FenPei(AttrType.MINJIE, num);

    public void FenPeiShiFa(int num) => FenPei(AttrType.SHIFA, num);

    public void OnSureFenPei()
    {
        var player = PlayerManager.Instance;
        player.m_otherSum = curMainSum;
        foreach (var (aptitude, points) in m_pending)
        {
            player.Allotted(aptitude) += points;
        }

        m_pending.Clear();
        Refresh();
    }

    public static void OpenBag() => Screens.Open("BagUI#BagUI");

    public static void OpenNewLingBaoUI() => Screens.Open("NewLingBaoUI#NewLingBaoUI");

    public static void OpenNewLingTiUI() => Screens.Open("LingTiListUI#LingTiListUI");

    public static void OpenGaiMingUI() => Screens.Open("GaiMingUI#GaiMingUI");

    public static void OpenZhuanKeUI() => Doors.OpenUnless(Doors.Below(EngravingLevel, "元婴期解锁"), "ZhuanKeUI#ZhuanKeUI");

    public static void OpenLockedFeature() => TipManager.Instance.ShowMsg("未解锁");

    protected override void AddListeners() => AddEventListener(EventID.RefreshRoleInfo, Refresh);

    protected override void OnShow()
    {
        m_details.Active = false;
        m_pending.Clear();
        Refresh();
    }

    protected override void Update() => m_lvTxt.Text = Util.GetLvNameByLv(PlayerManager.Instance.m_curIv);

    /// <summary>Moves one point to an aptitude, or for a negative <paramref name="num"/> one back from it.</summary>
    private void FenPei(AttrType aptitude, int num)
    {
        if (num > 0 ? curMainSum > 0 : m_pending.GetValueOrDefault(aptitude) > 0)
        {
            m_pending.Increase(aptitude, Math.Sign(num));
        }

        UpdateFenPei();
    }

    private void Refresh()
    {
        RefreshIns();
        UpdateFenPei();
    }
}
