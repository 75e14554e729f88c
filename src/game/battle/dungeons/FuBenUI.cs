/*
 * Shows one dungeon row and starts it. OnShow takes the row's id from the FuBenArgs, and Refresh
 * fills the widgets that Build made. Challenge reads the row again by the same id, lets Admit
 * check the level or take the payment, and then hands over to MapMgr or TaManager, depending on
 * the row's kind. The id in mapId is the state that ties these steps together, so it must be set
 * before either Refresh or Challenge runs.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>Tells <see cref="FuBenUI"/> which dungeon row to show.</summary>
public sealed record FuBenArgs(int id) : UIArgs;

/// <summary>One dungeon: what it yields and what it costs, and the way in.</summary>
public sealed class FuBenUI : BaseUI
{
    /// <summary>The id of the dungeon row shown.</summary>
    public int mapId = -1;

    private readonly Scenery scenery = new(height: 320);
    private readonly RewardPreview m_rewardGm = new();
    private Modal dialog = null!;
    private Label m_mapDes = null!;
    private Row m_needGm = null!;
    private Widget costSection = null!;
    private TextButton start = null!;

    /// <summary>
    /// Looked up by mapId at each use, so it follows a change of the id at once. Until OnShow has
    /// run the id is -1.
    /// </summary>
    private FuBenCfg Dungeon => FuBenManager.Instance.GetFuBenData(mapId);

    public void Refresh()
    {
        var dungeon = Dungeon;
        if ((DungeonKind)dungeon.Type == DungeonKind.Fight)
        {
            Log.Error($"当前地图ID是{mapId}");
        }

        dialog.Title = dungeon.Name;
        scenery.Show(FuBenManager.MapOf(dungeon));
        m_mapDes.Text = dungeon.Desc;
        m_rewardGm.Show(dungeon.RewardId[0]);
        // NoItem entries only fill a place in the cost list and get no slot. A row whose costs are
        // all NoItem leaves this empty, which hides the whole cost section on the next line.
        m_needGm.ReplaceChildren(dungeon.NeedItem.Where(itemId => itemId != BagManager.NoItem).Select(CostSlot));
        costSection.Active = m_needGm.Children.Count > 0;
        start.Caption = (DungeonKind)dungeon.Type == DungeonKind.Cultivation ? "进入" : "挑战";
    }

    public void Challenge()
    {
        var dungeon = Dungeon;
        // Admit comes before anything is closed, so a refused player still has this screen open
        // under the message.
        if (!Admit(dungeon))
        {
            return;
        }

        Close();
        Screens.Close(MapUI.FullName);
        MapMgr.Instance.ResetPlayerAndPets();
        var kind = (DungeonKind)dungeon.Type;
        // These two kinds are entered by a plain map change, with cultivation as the idle one. The
        // remaining kinds go on to TaManager.
        if (kind is DungeonKind.Fight or DungeonKind.Cultivation)
        {
            MapMgr.Instance.Change(FuBenManager.MapOf(dungeon), isIdle: kind == DungeonKind.Cultivation, difficulty: 0);
            return;
        }

        if (kind == DungeonKind.PetTrial)
        {
            Log.Error("c宠物副本");
        }

        TaManager.Instance.StartTrial(kind);
    }

    protected override Widget Build() =>
        dialog = Dialog(
            "副本",
            scenery,
            m_mapDes = Quiet().Centered(),
            Section("可能获得", m_rewardGm),
            costSection = Section("消耗", m_needGm = Actions()),
            start = RedButton("挑战", Challenge));

    protected override void OnShow()
    {
        // The id must be stored before Refresh, which finds its row through it. Opening this
        // screen without FuBenArgs fails here.
        mapId = ((FuBenArgs)uiArgs!).id;
        Refresh();
    }

    /// <summary>A free dungeon asks for a realm level; a paid one only for its first cost.</summary>
    private static bool Admit(FuBenCfg dungeon)
    {
        // The first cost entry alone decides: NoItem there makes the dungeon free, and then NeedLv
        // is the test. For a paid one NeedLv is not looked at.
        var isFree = dungeon.NeedItem[0] == BagManager.NoItem;
        // TryPay is the payment as well as the test, so call Admit only when the player is really
        // about to enter.
        var admitted = isFree
            ? PlayerManager.Instance.m_curIv >= dungeon.NeedLv
            : BagManager.Instance.TryPay(dungeon.NeedItem[0], dungeon.NeedNum[0]);
        if (!admitted)
        {
            TipManager.Instance.ShowMsg(isFree ? Util.GetLvNameByLv(dungeon.NeedLv) + "开放" : "道具不足");
        }

        return admitted;
    }

    private static Row CostSlot(int itemId)
    {
        var held = BagManager.Instance.GetItemNum(itemId);
        return Row(Item(itemId, size: 76), Text($"1/{(held > 0 ? Good(held) : Bad(held))}", 28).Named("num"));
    }
}
