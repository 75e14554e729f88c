/*
 * Starts endless-trial fights and spends the trial's points on a tree of attribute nodes.
 * ZhuanShengMgr holds the floors, points and node levels; this screen calls it and redraws. The
 * two stats are rewritten by Update, while the node list is refilled only by RefereshUI, on
 * showing and after a purchase or reset. A reset is paid through the online shop and finishes
 * later in RefreshSuccess.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>The endless trial: its challenges, and the tree that its points buy.</summary>
public sealed class WuJinUI : BaseUI
{
    private static readonly int[] floorSteps = [1, 10, 50];

    private StatSlot m_curCeng = null!;
    private StatSlot m_curNum = null!;
    private ListView<WuJinCfg> m_root = null!;

    private static ZhuanShengMgr Trial => ZhuanShengMgr.Instance;

    /// <summary>
    /// The count goes to ChallengeEndless, which stores it less one: 10 floors are kept as 9.
    /// </summary>
    public void Challenge(int num)
    {
        ZhuanShengMgr.ChallengeEndless(num);

        // Either of the two screens that lead here would hide the fight.
        Screens.Close(MapUI.FullName);
        Screens.Close("BossUI#BossUI");
        Close();
    }

    public void UpLv(int id)
    {
        if (Trial.SpendPoint(id))
        {
            RefereshUI();
        }
    }

    /// <summary>
    /// The refusal is tested before going online, so a reset that is not allowed never reaches the
    /// payment.
    /// </summary>
    public void ResetDian()
    {
        if (Trial.ResetRefusal() is { } refusal)
        {
            TipManager.Instance.ShowMsg(refusal);
            return;
        }

        Doors.WhenOnline(() => OnlineShopManager.Instance.CostItem(ZhuanShengMgr.ResetPrice, RefreshSuccess));
    }

    /// <summary>The server has taken the price, perhaps long after the screen was left.</summary>
    public void RefreshSuccess()
    {
        // The reset comes before the test of the screen because the price is already paid; only
        // the redraw needs living widgets. After 35 floors the tree is emptied and 35 points are
        // free.
        Trial.ResetTa();
        if (!IsDestroyed)
        {
            RefereshUI();
        }
    }

    protected override Widget Build() =>
        Dialog(
            "无尽试炼",
            Banner("悟道/天梯", 250, Pill("每登一层，可得一点").At(Anchor.BottomRight)),
            Grid(2, m_curCeng = Stat("已登层数"), m_curNum = Stat("剩余点数")),
            m_root = ListOf<WuJinCfg>(NodeEntry, "尚无可修之道"),
            Row(
                Quiet("重置可取回全部点数").OneLine().Grow(),
                Icon("RMB", 36),
                Text($"{ZhuanShengMgr.ResetPrice}").OneLine(),
                Button("重置", ResetDian).Small()),
            Actions(floorSteps.Select(step => RedButton($"挑战{step}层", () => Challenge(step)))));

    protected override void OnShow() => RefereshUI();

    // The trial may still be climbing behind the screen.
    protected override void Update()
    {
        m_curCeng.Text = $"{Trial.m_curCeng}";
        m_curNum.Text = $"{Trial.m_curDian}";
    }

    /// <summary>
    /// Flat and percentage forms of an attribute share a picture, and an attribute without a case
    /// of its own gets the palm print.
    /// </summary>
    private static string IconOf(WuJinCfg node) => (AttrType)node.Ins switch
    {
        AttrType.ATK or AttrType.ATK_PER => "技能/剑气",
        AttrType.HP or AttrType.HP_PER => "技能/回春",
        AttrType.DEF or AttrType.DEF_PER => "技能/护盾",
        AttrType.BJVALUE => "技能/落雷",
        AttrType.FINAL_DMG => "技能/烈日",
        AttrType.XiuLianSpeed => "技能/打坐",
        _ => "技能/掌印",
    };

    private void RefereshUI()
    {
        // Brings the stats up to date at once, together with the list.
        Update();
        m_root.SetItems(Cfg.Instance.WuJin.DataList);
    }

    private Row NodeEntry(WuJinCfg node)
    {
        // A node never bought has no entry in the data and reads as level 0.
        var lv = Trial.GetWuJinInsLv(node.Id);
        // Decides the wording: with a value of 2 at level 3, a plain node shows 6 and any other
        // 6%, the latter with its level cap beside the level.
        var isPlain = node.IsBaiFen == -1;
        return Card(
                Icon(IconOf(node), 68),
                Lines(
                    Row(
                        Title(node.Name, 26).Named("name"),
                        Quiet(isPlain ? $"Lv.{lv}" : $"Lv.({lv}/{node.MaxLv})").Named("lv").OneLine()),
                    Text($"提升{Good(Util.FloatText(node.Insvalue * lv) + (isPlain ? "" : "%"))}").Named("impro")),
                Quiet("需要:1点").Named("need").OneLine(),
                MainButton("升级", () => UpLv(node.Id)).Small().Finished(Trial.IsNodeFull(node.Id), "已满"))
            .Named($"node{node.Id}");
    }
}
