namespace Qingya.Game;

/// <summary>The screen that frames the fight for as long as the game runs. Every other screen opens from it.</summary>
public sealed partial class MainUI : BaseUI
{
    private const int MapTab = 4;

    private static readonly TimeSpan PowerInterval = TimeSpan.FromSeconds(10);

    private static readonly string[] uis =
        ["RoleInfoUI#RoleInfoUI", "EquipUI#EquipUI", "SkillInfoUI#SkillInfoUI", "PetListUI#PetListUI", MapUI.FullName];

    public string curUI = "";
    public int m_curIdx;

    /// <summary>The tab that comes back when the map closes.</summary>
    private int tabUnderMap;

    private DateTime lastRefreshbattleForceTime;

    public void ShowIdx(int idx)
    {
        if (idx == MapTab && RefusesLockedAccount())
        {
            return;
        }

        m_curIdx = idx;
        tabUnderMap = idx == MapTab ? tabUnderMap : idx;
        if (UIMgr.Instance.IsShow(uis[idx]))
        {
            return;
        }

        if (UIMgr.Instance.IsShow(curUI))
        {
            Screens.Close(curUI);
        }

        Util.SeleTransform(idx, m_btnsRoot);
        curUI = uis[idx];
        Screens.Open(curUI);
    }

    public void CalcBattlePower()
    {
        PlayerManager.Instance.m_battlePower = BattlePower.OfParty();
        m_battlePower.Text = $"{PlayerManager.Instance.m_battlePower}";
    }

    protected override void AddListeners()
    {
        AddEventListener<BattleResult>(EventID.UpdateBossHp, m_bossRoot.UpdateBossHP);
        AddEventListener<int>(EventID.MainUIUpdateBoss, m_bossRoot.UpdateBossInfo);
        AddEventListener<int>(EventID.ChangeMap, UpdateMapInfo);
        AddEventListener<int>(EventID.UpdateBattle, UpdateMapInfo);
        AddEventListener(EventID.RefreshRewardItem, m_rewardRoot.RefreshReward);
    }

    protected override void OnShow()
    {
        m_gmButton.Active = GameMgr.Instance.IsGm;
        ShowIdx(0);
        RefreshHeader();
        UpdateCurMapTip();
        OfflineRewardMgr.Instance.Calculate(0);
        UpdateMapInfo(MapMgr.Instance.mapID);
    }

    protected override void Update()
    {
        // Formatting the header's figures every frame is for the eye alone; the frame before the window is shown again
        // brings them up to date.
        if (!Stage.Current.IsUnseen)
        {
            UpdateCurMapTip();
            m_skillRoot.RefreshSkillTimer();
            RefreshHeader();
        }

        var now = Platform.Current.DeviceNow;
        if ((now - lastRefreshbattleForceTime).Duration() >= PowerInterval)
        {
            lastRefreshbattleForceTime = now;
            CalcBattlePower();
        }

        // Starting a fight closes the map, and the lower half must not be left empty.
        if (m_curIdx == MapTab && UIMgr.Instance.OpenScreens.LastOrDefault() == this)
        {
            ShowIdx(tabUnderMap);
        }
    }

    private void RefreshHeader()
    {
        var stones = BagManager.Instance.GetItemNum(BagItemType.灵石);
        m_name.Text = PlayerManager.Instance.m_name;
        m_zhiyeImgA.Sprite = Util.GetZhiYeIcon();

        // The character's tab shows the character: the figure of its profession, which a spirit body may change.
        m_roleTab.Sprite = Util.GetZhiYeFigure();
        m_lvTxt.Text = Util.GetLvNameByLv(PlayerManager.Instance.m_curIv);
        m_moneyNum.Text = Util.NumUnit(stones);
        m_timeTxt.Text = Util.FormatSToJiYuan((int)AccountManager.Instance.m_registDay);
        m_Lock.Active = AccountManager.Instance.isFengHao;

        // The exact count takes the rounded one's place under the pointer.
        m_lingShi.Text = $"{stones}";
        m_lingShi.Active = m_purse.IsHovered;
        m_moneyNum.Active = !m_purse.IsHovered;
    }
}
