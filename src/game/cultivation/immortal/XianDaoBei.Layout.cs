/*
 * Lays out the stele screen and makes the cards of its grade picker. Build puts the widgets into
 * fields, which the class's other methods then write to: Update fills the four stats,
 * RefreshTypeView refills m_typeRoot through GradeEntry, and GetReward opens m_itemGm to show a
 * drawn art with one of its two tips. The chosen grade and position are kept in BigMapMgr, not in
 * the widgets.
 */
using SkiaSharp;

namespace Qingya.Game;

public sealed partial class XianDaoBei
{
    /// <summary>
    /// These widgets are null until Build has run, so nothing may touch them earlier.
    /// </summary>
    private StatSlot m_mainTxt = null!;
    private StatSlot curNeed = null!;
    private StatSlot curGrade = null!;
    private StatSlot curPos = null!;
    private Modal m_settingGm = null!;
    private Column m_typeRoot = null!;
    private TabBar m_posRoot = null!;
    private Modal m_itemGm = null!;
    private ItemCell drawn = null!;
    private Label knownTip = null!;
    private Label newTip = null!;

    protected override Widget Build() =>
        Stack(
            Dialog(
                "仙道碑",
                Banner(
                    "悟道/仙道碑",
                    560,
                    Column(MenuButton("仙术", OpenXianJieUI), MenuButton("仙市", OpenXianJieShopUI, "菜单/兑换"))
                        .At(Anchor.TopRight)),
                Grid(
                    2,
                    m_mainTxt = Stat("仙力"),
                    curNeed = Stat("消耗"),
                    curGrade = Stat("碑文"),
                    curPos = Stat("偏好")),
                Quiet("打下的仙界之地会不断产出仙力。\n每次领悟得一门仙术，半数出自所偏好的一类。").Centered(),
                Actions(Button("选择碑文", OnClickSettingGm), MainButton("领悟", GetReward))),
            m_settingGm = Popup(
                "碑文",
                m_typeRoot = Column(),
                Section("偏好", m_posRoot = Tabs(posStr, SelePos)),
                MainButton("确定", () => m_settingGm.Active = false)),
            m_itemGm = Popup(
                "领悟仙术",
                drawn = Cell(150),
                knownTip = Text(Bad("此术早已习得，碑文随风散去。")).Named("tip").Centered(),
                newTip = Text("已收入背包，使用即可习得。").Centered(),
                MainButton("确定", () => m_itemGm.Active = false)));

    /// <summary>
    /// The mark and border are fixed when the card is made, so a new choice shows only once
    /// RefreshTypeView rebuilds the cards. A locked grade is still clickable; SeleType ignores the
    /// click.
    /// </summary>
    private Button GradeEntry(int grade, SKColor color)
    {
        // Grade 1, for example, gives 二重, the name of level 71 and 仙力40000.
        string[] texts = [GradeNames[grade], Util.GetLvNameByLv(lvLimit[grade]), $"仙力{needLimit[grade]}"];
        var lines = texts.Select(text =>
            Text(text).Named("des").Bold().OneLine().Colored(color));
        var isChosen = grade == Choice.m_curLingWuType;
        // Only the tick is switched off; the stack around it keeps its size, so the texts line up
        // on all cards.
        var mark = Stack(Icon("标记/对勾", 40).Named("sele").With(tick => tick.Active = isChosen)).Size(40);
        return Clickable(Row([.. lines.Select(line => line.Grow()), mark]).Pad(20, 12), () => SeleType(grade))
            .Named($"grade{grade}")
            // Dark cards, as everywhere: the grade colours are kept legible on them by the text's own outline.
            .Skinned(isChosen ? Theme.CardSkin with { Border = Theme.Cinnabar, BorderWidth = 4 } : Theme.CardSkin);
    }
}
