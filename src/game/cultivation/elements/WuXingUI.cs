/*
 * Shows the five elements on a ring, their total level in the middle, and below it what each adds
 * to the player. Build places labels that already exist, and RefershWuXing then writes their texts
 * from Elements. OnShow and Update both run that refresh, so a level changed elsewhere appears
 * without an event. Clicking an element opens its own dialog through OpenUI.
 */
namespace Qingya.Game;

/// <summary>The wheel of the five elements, with what each of them adds.</summary>
public sealed class WuXingUI : BaseUI
{
    /// <summary>Clockwise, each element gives rise to the next: metal, water, wood, fire, earth.</summary>
    private static readonly int[] cycle = [0, 2, 1, 3, 4];

    /// <summary>
    /// One label per element, indexed by element number and not by place on the ring. Field
    /// initialisers make them before Build, which only places them.
    /// </summary>
    private readonly Label[] m_lvTxt = [.. Elements.Names.Select(_ => Text(size: 22).OneLine())];
    private readonly Label[] m_insTxt = [.. Elements.Names.Select(_ => Text().OneLine())];

    private Label m_mainLvTxt = null!;
    private StatSlot m_rateTxt = null!;

    public static void OpenUI(int idx) => Screens.Open("WuXingUpUI#WuXingUpUI", new WuXingInfoArgs(idx));

    protected override Widget Build() =>
        Dialog(
            "五行",
            Banner(
                "修行/五行轮",
                616,
                Ring(560, cycle.Select(Element)).At(Anchor.Center),
                Column(Caption("总等级"), m_mainLvTxt = Caption(size: 38).Colored(Theme.Gold)).Gap(0).At(Anchor.Center)),
            Well(Grid(2, m_insTxt.Select((bonus, idx) => Row(Icon(Elements.Icons[idx], 36), bonus).Gap(8)))),
            Row(Wallet(ItemIds.TowerIncome), m_rateTxt = Stat("镇妖塔产出").Grow()));

    protected override void OnShow() => RefershWuXing();

    protected override void Update() => RefershWuXing();

    /// <summary>
    /// The index is the element number, taken from cycle, so water stands second on the ring but
    /// still uses entry 2 of the names, icons and labels.
    /// </summary>
    private Button Element(int idx) =>
        Clickable(
                Column(
                        Portrait(Elements.Icons[idx], 108),
                        Row(Title(Elements.Names[idx], 25), m_lvTxt[idx]).Gap(6).Pad(12, 1).Skinned(Theme.PillSkin)
                            .At(Anchor.Center))
                    .Gap(-8),
                () => OpenUI(idx))
            .Named(Elements.Names[idx])
            .Size(150);

    private void RefershWuXing()
    {
        for (var idx = 0; idx < m_lvTxt.Length; idx++)
        {
            var level = Elements.LevelOf(idx);
            var sign = Elements.IsPercent(idx) ? ":" : "+";
            m_lvTxt[idx].Text = Elements.LevelText(level);
            m_insTxt[idx].Text = Elements.AttrName(idx) + Good(sign + Elements.BonusText(idx, level));
        }

        // Summing over cycle counts each element once, as it holds 0 to 4 without repeats; the
        // order does not matter.
        m_mainLvTxt.Text = $"{cycle.Sum(Elements.LevelOf)}级";
        m_rateTxt.Text = $"{TaManager.Instance.GetDailyRewardList()}/h";
    }
}
