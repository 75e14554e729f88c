/*
 * Fills one card in two steps. OnShow writes what the account record already holds, draws the
 * statistics from an empty set, and asks OnlineManager for the real ones. The reply comes back
 * into ShowFigures, which draws the chart, labels and grids again. Both steps write to widgets
 * that Build assigns, so Build has to run first.
 */
using Hostdb;

namespace Qingya.Game;

/// <summary>The player to show on <see cref="OtherRoleInfo"/>.</summary>
public sealed record OtherInfoArgs(AccountData data) : UIArgs;

/// <summary>A player's card. Its head comes from the record, and the rest from that player's statistics.</summary>
public sealed class OtherRoleInfo : BaseUI
{
    /// <summary>
    /// The TianFu row shown for an id that the table lacks. Talent reads its id and name without a
    /// null check, so this row has to exist.
    /// </summary>
    private const int NoTalent = 0;

    /// <summary>Where each aptitude's figure stands around the chart, in the order of its spokes.</summary>
    private static readonly (float X, float Y)[] SpokeEnds =
        [(0, -104), (-170, -18), (-130, 96), (130, 96), (170, -18)];

    /// <summary>
    /// One label per spoke, matched to PlayerIns.Aptitudes by position alone. A change in the order
    /// or number of either has to be made in both.
    /// </summary>
    private readonly Label[] m_aptitudes =
        [.. SpokeEnds.Select(end => Text().OneLine().At(Anchor.Center, end.X, end.Y))];

    private Picture m_figure = null!;
    private Label m_name = null!;
    private Label m_lv = null!;
    private Label m_title = null!;
    private Label m_time = null!;
    private RadarChart m_radar = null!;
    private Grid m_elements = null!;
    private Grid m_talents = null!;
    private Grid m_counts = null!;

    /// <summary>The server takes no reports.</summary>
    public static void JuBao() => TipManager.Instance.ShowMsg("举报成功");

    /// <summary>The title on the card is all there is to see of it.</summary>
    public static void ShowChengHao()
    {
    }

    /// <summary>The picture of a talent's grade.</summary>
    public static string GetIcon(int id) => TianFuMgr.Instance.GetIconById(id);

    protected override Widget Build() =>
        Dialog("道友名帖",
            Banner("道友/小世界", 250,
                m_figure = Picture().Size(172, 230).At(Anchor.BottomLeft),
                Row(m_name = Pill().Bold().Verbatim(), m_lv = Badge()).At(Anchor.BottomRight),
                Clickable(m_title = Pill().Colored(Theme.Gold), ShowChengHao).At(Anchor.TopRight)),
            m_time = Quiet().Centered(),
            Section("资质",
                Stack([m_radar = new RadarChart { radios = 96 }.At(Anchor.Center, y: 12), .. m_aptitudes]).Height(236)),
            Section("五行", m_elements = Grid(Elements.Names.Count).Gap(8)),
            Section("天赋", m_talents = Grid(TianFuMgr.SlotCount).Gap(8)),
            m_counts = Grid(2).Gap(8),
            Actions(Button("举报", JuBao)));

    protected override void OnShow()
    {
        // The screen must be opened with OtherInfoArgs; anything else fails at this cast.
        var player = ((OtherInfoArgs)uiArgs!).data;
        m_figure.Sprite = PlayerLooks.FigureOf(player);
        m_name.Text = PlayerLooks.NameOf(player.Name);
        m_lv.Text = PlayerLooks.RealmOf(player.Level);
        // OtherInt picks the ChengJiu row and OtherIntA a name within it. A missing row and an
        // index outside its names, negative ones included, both end in the fallback text.
        m_title.Text =
            Cfg.Instance.ChengJiu.GetOrDefault(player.OtherInt)?.Name.ElementAtOrDefault(player.OtherIntA) ?? "暂无称号";
        // Registday is scaled up by the same constant by which UpdateInfoToServer divides
        // m_registDay before sending it.
        m_time.Text = $"{CSString.xiuLianTime} {Util.FormatSToJiYuan((int)(player.Registday * Util.OneMininue))}";
        // With an empty set each figure reads as 0, so the card is complete while the answer is on
        // its way, or if none comes.
        ShowFigures([]);
        // OnlineManager holds a single reader, so a later request by anyone takes this one's
        // place.
        OnlineManager.Instance.RequestCardData(player.Id, ShowFigures);
    }

    private static Column Element(int element, int level) =>
        Column(
                Portrait(Elements.Icons[element], 64).At(Anchor.Center),
                Text(Elements.LevelText(level), 21).OneLine().Centered())
            .Named(Elements.Names[element])
            .Gap(4);

    private static Row Talent(int id)
    {
        var talent = Cfg.Instance.TianFu.GetOrDefault(id) ?? Cfg.Instance.TianFu.Get(NoTalent);
        return Card(Icon(GetIcon(talent.Id), 52), Text(talent.Name, 23).OneLine().Grow()).Gap(8).Pad(10, 8);
    }

    private void ShowFigures(Dictionary<string, int> statistics)
    {
        // The server may answer long after the card was closed.
        if (IsDestroyed)
        {
            return;
        }

        // A key that the player never uploaded reads as 0, and a negative value is raised to 0,
        // which keeps the chart's ratios from going below the centre.
        int Figure(string key) => Math.Max(0, statistics.GetValueOrDefault(key));

        var aptitudes = PlayerIns.Aptitudes.Select(CardFigures.AptitudeKey).ToList();
        // The chart is relative to the player's own best aptitude: 20, 50 and 10 become 0.4, 1 and
        // 0.2. The floor of 1 prevents a division by zero when all of them are 0.
        var best = Math.Max(1, aptitudes.Max(Figure));
        m_radar._handlerRadio = [.. aptitudes.Select(key => (float)Figure(key) / best)];
        foreach (var (label, key) in m_aptitudes.Zip(aptitudes))
        {
            // The statistic's key doubles as the visible name of the aptitude.
            label.Text = $"{key} {RichText.Colored(Figure(key), Theme.Gold)}";
        }

        m_elements.ReplaceChildren(Elements.Names.Select((_, i) => Element(i, Figure(CardFigures.ElementKey(i)))));
        m_talents.ReplaceChildren(
            Enumerable.Range(0, TianFuMgr.SlotCount).Select(slot => Talent(Figure(CardFigures.TalentKey(slot)))));
        m_counts.ReplaceChildren(
            new[] { CSString.fangyuNum, CSString.huanlingNum }.Select(key => Stat(key, $"{Figure(key)}")));
    }
}
