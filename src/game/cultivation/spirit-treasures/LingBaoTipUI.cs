/*
 * Shows the treasure whose id is in the manager's m_operateId, which the list sets just before
 * opening this screen. OnShow fills in what depends on the table row alone, then calls Update for
 * what level, tier, experience and fragments change. The buttons pass the same id to the manager
 * and repaint nothing themselves; a later Update reads the result back. The id must belong to an
 * owned treasure, because GetUnitById indexes the dictionary directly and throws otherwise.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>One owned spirit treasure: its growth, its bonuses, and what its fragments buy.</summary>
public sealed class LingBaoTipUI : BaseUI
{
    private Picture m_icon = null!;
    private Widget m_item = null!;
    private Label m_name = null!;
    private Label m_jie = null!;
    private Label m_desc2 = null!;
    private Label m_level = null!;
    private Bar m_expImg = null!;
    private StatSlot m_insValue1 = null!;
    private StatSlot m_insValue2 = null!;
    private Label m_desc = null!;
    private ItemCell m_fragment = null!;
    private Label m_upNeed = null!;
    private Widget m_zhuanHuanBtn = null!;
    private TextButton m_equipBtn = null!;
    private TextButton m_upBtn = null!;

    private static LingBaoManager Treasures => LingBaoManager.Instance;

    private static LingBaoCfg Viewed => Cfg.Instance.LingBao.Get(Treasures.m_operateId);

    public static void EquipBtn() => Treasures.Equip(Treasures.m_operateId);

    public static void UpBtn() => Treasures.RaiseTier(Treasures.m_operateId);

    public static void ZhuanHuan() => Treasures.Convert(Treasures.m_operateId);

    protected override Widget Build() =>
        Dialog(
            "灵宝详情",
            Banner(
                "修行/灵宝窟",
                340,
                m_icon = Icon(null, 170).At(Anchor.Top, y: 40),
                m_item = Stack().At(Anchor.Bottom),
                m_jie = Badge().At(Anchor.TopRight)),
            Heading(m_name = Title()),
            m_desc2 = Quiet().Centered(),
            Row(Quiet("等级"), m_level = Text().Named("m_level"), m_expImg = Bar().Named("m_expImg").Grow()),
            Grid(2, m_insValue1 = Stat(""), m_insValue2 = Stat("")),
            Well(m_desc = Text().Centered()),
            Card(
                m_fragment = Cell(72),
                Lines(Row(Text("碎片"), m_upNeed = Text().Named("m_upNeed")), Quiet("每升一阶，等级上限+3")),
                m_zhuanHuanBtn = Button("转换", ZhuanHuan).Small()),
            Actions(m_equipBtn = Button("装备", EquipBtn), m_upBtn = MainButton("升阶", UpBtn)));

    protected override void OnShow()
    {
        var row = Viewed;
        m_icon.Show(row.Icon);
        // The stars are replaced, not added, so showing the screen again does not pile them up.
        m_item.ReplaceChildren([Stars(row.StarNum, 32).Named("xing").Pad(14, 2).Skinned(Theme.PillSkin)]);
        m_name.Text = row.Name;
        m_desc2.Text = row.Des2;
        m_fragment.ShowItem(row.NeedItem).Nameless();
        // Build leaves both captions empty because the attributes differ by treasure. The third
        // bonus has no slot; Update works it into the description.
        m_insValue1.NameLabel.Text = $"{Util.GetDesc((AttrType)row.BaseIns[0])}:";
        m_insValue2.NameLabel.Text = $"{Util.GetDesc((AttrType)row.BaseIns[1])}:";
        Update();
    }

    /// <summary>The fight goes on behind the screen, so the equipped treasure grows while it is looked at.</summary>
    protected override void Update()
    {
        var row = Viewed;
        var treasure = Treasures.GetUnitById(row.Id);
        var level = treasure.m_level;
        m_jie.Text = $"{treasure.m_jie}阶";
        // The cap is the bound that AddExp keeps: level 4 in tier 2 reads 4/6.
        m_level.Text = $"{level}/{LingBaoUnit.LevelsPerTier * treasure.m_jie}";
        m_expImg.ShowInFull(treasure.m_curExp, Cfg.Instance.LingBaoUp.Get(level).NeedNum);
        // Table values are per level, multiplied as in GetAttrValueByType: 1.5 at level 4 shows as
        // 6%.
        m_insValue1.Text = $"{Util.FloatText(row.BaseInsValue[0] * level)}%";
        m_insValue2.Text = $"{Util.FloatText(row.BaseInsValue[1] * level)}%";
        m_desc.Text = row.Desc.Replace("#", Good(Util.FloatText(row.InsValue * level)));

        var (held, needed) = (BagManager.Instance.GetItemNum(row.NeedItem), LingBaoManager.FragmentsNeeded(treasure));
        // Tier 4 asks for 8 fragments to rise; the top tier asks for the 1 that a conversion
        // takes.
        m_upNeed.Text = $"{(held >= needed ? Good(held) : Bad(held))}/{needed}";
        // This ties conversion to the top tier; Convert itself looks only at stars and fragments.
        m_zhuanHuanBtn.Active = treasure.m_jie >= LingBaoManager.TopTier;
        m_upBtn.Finished(treasure.m_jie >= LingBaoManager.TopTier, "灵宝达到上限~");
        m_equipBtn.Caption = Treasures.m_curEquip == row.Id ? "已装备" : "装备";
    }
}
