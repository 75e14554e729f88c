/*
 * Lays out the screen of a single spirit body: portrait, name, story, experience, bonus text, a
 * row of foods and the action buttons. Build fills the widget fields that the refresh methods
 * write to afterwards. The food cells exist before Build, one for each entry of itemS, and their
 * position links a cell to its item and its experience.
 */
namespace Qingya.Game;

public sealed partial class LingInfoUI
{
    private readonly ItemCell[] m_foods = [.. itemS.Select(_ => Cell())];

    private Picture m_role = null!;
    private Label m_name = null!;
    private Label m_topLevel = null!;
    private Label m_story = null!;
    private Bar m_valImg = null!;
    private Label m_des = null!;
    private PricedButton m_randomBtn = null!;
    /// <summary>
    /// Takes turns with m_noSele: RefreshState shows this button for a body that is not current,
    /// and the plain label for the one that is.
    /// </summary>
    private Widget m_sele = null!;
    private Widget m_noSele = null!;

    protected override Widget Build() =>
        Dialog(
            "灵体修炼",
            Banner(
                "修行/莲池",
                420,
                m_role = Icon(null, 330).At(Anchor.Top),
                m_name = Pill().Colored(Theme.Gold).At(Anchor.Bottom),
                m_topLevel = Badge("已达到最高级").At(Anchor.TopRight)),
            m_story = Quiet().Centered(),
            Row(Quiet("经验"), m_valImg = Bar().Named("m_valImg").Grow()),
            Well(m_des = Text().Named("m_des").Centered()),
            Section("点击喂养", Grid(m_foods.Length, m_foods.Select(Food))),
            Actions(
                    m_randomBtn = new PricedButton(Button("重新随机", ChangeZhiYe)),
                    m_sele = MainButton("设为当前", ChangeZhiYeBtn),
                    m_noSele = Pill("当前灵体").Colored(Theme.Good).Height(58).At(Anchor.Bottom))
                .Across(Align.End));

    /// <summary>
    /// The index i picks both the experience shown and the food that AddExp spends, so itemS and
    /// addNum must stay equal in length and order. A click and the repeating action run the same
    /// AddExp, which pays for one food per call.
    /// </summary>
    private Column Food(ItemCell cell, int i) =>
        Column(
                cell.OnClick(() => AddExp(i)).Repeating(() => AddExp(i)),
                Text($"经验+{addNum[i]}", 21).Named("val").Colored(Theme.Good).Centered())
            .Gap(0);
}
