/*
 * Runs the map screen: switching tabs, showing a stage's tip, and entering, challenging or
 * sweeping that stage. ShowMapTip stores the clicked stage in m_curMapId, and the tip's buttons
 * and refreshers all work from that id through Stage. OnEnable refreshes the trails and restores
 * the last tab, while Update keeps the immortal figures and an open tip's sweep progress current.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>The world map: the stages of every realm, and the ways to the challenges, the town and the home.</summary>
public sealed partial class MapUI : BaseUI
{
    public const string FullName = "MapUI#MapUI";

    private const int OuterRealmTab = 1;
    private const int ImmortalTab = 4;
    private const int ImmortalLevel = 50;

    /// <summary>The chosen tab.</summary>
    public int m_type;

    /// <summary>The stage whose tip is open.</summary>
    public int m_curMapId;

    private MapCfg Stage => Cfg.Instance.Map.Get(m_curMapId);

    public void SeleGm(int idx)
    {
        if (idx == ImmortalTab && Doors.Below(ImmortalLevel, "等级不足") is { } refusal)
        {
            TipManager.Instance.ShowMsg(refusal);
            // Puts the bar back on the tab whose panel is still showing.
            m_seleRoot.Selected = m_type;
            return;
        }

        m_seleRoot.Selected = idx;
        // The outer realm has no panel here, so m_type keeps its value. Coming from tab 2, the bar
        // marks tab 1 while panel 2 stays active, and the next OnEnable selects tab 2 again.
        if (idx == OuterRealmTab)
        {
            JieYuManager.Instance.OpenJieYuUI();
        }
        else
        {
            m_type = idx;
        }

        foreach (var (i, panel) in m_seleGm.Children.Index())
        {
            panel.Active = i == m_type;
        }

        m_XianJieBtn.Active = idx == ImmortalTab;
    }

    public void ShowMapTip(int mapId)
    {
        Log.Error($"当前地图{mapId}");
        // Has to be set before Stage is read, since Stage looks its row up by this id.
        m_curMapId = mapId;
        if ((MapType)Stage.Maptype == MapType.XianJie)
        {
            m_XianJieTip.Title = Stage.Name;
            m_xianJieScenery.Show(mapId);
            m_xianJieDesc.Text = $"{Util.GetXianJieRate(mapId)}/s";
            m_XianJieTip.Active = true;
        }
        else
        {
            RefreshMapTip();
            m_MapTip.Active = true;
        }
    }

    /// <summary>Pays the stage's entry cost and goes there: a lair as a challenge, any other to idle.</summary>
    public void Challege()
    {
        // Payment comes before travel, and a failed one returns with the tip still open.
        if (!BagManager.Instance.TryPay(Stage.NeedItem, Stage.NeedNum))
        {
            TipManager.Instance.ShowMsg("道具不足");
            return;
        }

        var isLair = (MapType)Stage.Maptype == MapType.Boss;
        if (isLair)
        {
            Log.Error($"当前地图是i{m_curMapId}");
        }

        MapMgr.Instance.Change(m_curMapId, isIdle: !isLair, difficulty: 0);
        CloseUi();
    }

    public void ChallegeXianJie()
    {
        MapMgr.Instance.Challenge(m_curMapId);
        CloseUi();
    }

    /// <summary>Spends a ticket on one roll of the stage's sweep rewards, even if it wins nothing.</summary>
    public void SaoDang()
    {
        // MinEquipLv serves as the sweep key: tickets, kill progress, the reward roll and the
        // preview are all looked up by it.
        var key = Stage.MinEquipLv;
        if (BigMapMgr.Instance.GetMapSDNum(key) <= 0)
        {
            TipManager.Instance.ShowMsg("次数不足");
        }
        else
        {
            Sweep(key);
        }

        // Runs after a refusal too, and shows the ticket count and progress as the sweep left
        // them.
        RefreshMapTip();
    }

    public void CloseUi() => Close();

    protected override void OnEnable()
    {
        // The trails refresh first, so that the scroll position below is taken from an up-to-date
        // trail.
        Array.ForEach([m_maproot, m_maproot2, m_petTrail, m_maproot3], trail => trail.Refresh());
        m_mortalScroll.Position = m_maproot.CurrentTop;
        SeleGm(m_type);
    }

    /// <summary>
    /// Hides both tips so that neither is still open when the map is shown again.
    /// </summary>
    protected override void OnClose() => m_MapTip.Active = m_XianJieTip.Active = false;

    protected override void Update()
    {
        m_curRate.Text = $"{BigMapMgr.Instance.GetXianJieRate()}/分";
        m_curXian.Text = Util.NumUnit((long)BigMapMgr.Instance.m_maxXianLi);
        if (m_MapTip.Active)
        {
            RefreshSweepProgress();
        }
    }

    private static void Sweep(int key)
    {
        var won = BagManager.Instance.tempRandomReward(key);
        // Null and empty differ: a null result skips AddSDNum, while an empty one still counts as
        // a sweep. Both end in the consolation message.
        if (won is not null)
        {
            foreach (var (itemId, count) in won)
            {
                TipManager.Instance.ShowMsg($"{Util.GetItemById(itemId)?.Name}:{count}");
            }

            BigMapMgr.Instance.AddSDNum(key);
        }

        if (won is not { Count: > 0 })
        {
            TipManager.Instance.ShowMsg("信我,下次一定有！");
        }
    }

    private void RefreshMapTip()
    {
        var stage = Stage;
        m_MapTip.Title = stage.Name;
        m_scenery.Show(stage.Id);
        m_lore.Text = stage.Desc1;
        m_drops.Show(stage.ShowrewardId);
        if (stage.MinEquipLv != BagManager.NoItem)
        {
            Log.Error($"当前物品是{stage.MinEquipLv}");
        }

        m_sweepRewards.Show(stage.MinEquipLv);
        m_entryCost.Show(stage.NeedItem, stage.NeedNum);
        m_enter.Caption = (MapType)stage.Maptype == MapType.Boss ? "挑战" : "前往";
        RefreshSweepProgress();
    }

    private void RefreshSweepProgress()
    {
        var key = Stage.MinEquipLv;
        var progress = BigMapMgr.Instance;
        var sweep = Cfg.Instance.MapSaoDang.GetOrDefault(key);
        // The cast keeps the fraction: 50 kills of 200 give 0.25, shown as 25.0%. A stage without
        // a sweep row gets an empty bar and blank texts.
        var share = sweep is null ? 0 : (float)progress.GetMapSDJinDu(key) / sweep.KillNum;
        m_sweepProgress.Fill = share;
        m_sweepProgress.Text = sweep is null ? "" : $"{share * 100:f1}%";
        m_sweepTickets.Text = sweep is null ? "" : $"{progress.GetMapSDNum(key)}/{progress.GetMaxNum()}";
    }
}
