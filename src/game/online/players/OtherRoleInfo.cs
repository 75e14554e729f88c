using Hostdb;

namespace Qingya.Game;

/// <summary>The player to show on <see cref="OtherRoleInfo"/>.</summary>
public sealed record OtherInfoArgs(AccountData data) : UIArgs;

/// <summary>A player's card: all that the server's record tells, measured against the viewer.</summary>
public sealed class OtherRoleInfo : BaseUI
{
    private Picture m_figure = null!;
    private Label m_name = null!;
    private Label m_lv = null!;
    private Label m_title = null!;
    private Grid m_figures = null!;
    private RadarChart m_radar = null!;

    /// <summary>The server takes no reports.</summary>
    public static void JuBao() => TipManager.Instance.ShowMsg("举报成功");

    /// <summary>The title on the card is all there is to see of it.</summary>
    public static void ShowChengHao()
    {
    }

    protected override Widget Build() =>
        Dialog("道友名帖",
            Banner("道友/小世界", 280,
                m_figure = Picture().Size(192, 256).At(Anchor.BottomLeft),
                Row(m_name = Pill().Bold().Verbatim(), m_lv = Badge()).At(Anchor.BottomRight),
                Clickable(m_title = Pill().Colored(Theme.Gold), ShowChengHao).At(Anchor.TopRight)),
            m_figures = Grid(2).Gap(8),
            Section("与我相比",
                Stack(
                    m_radar = new RadarChart { radios = 100 }.At(Anchor.Center, y: 12),
                    Quiet("境界").At(Anchor.Center, y: -108),
                    Quiet("战力").At(Anchor.Center, x: -130, y: -20),
                    Quiet("灵宠").At(Anchor.Center, x: -84, y: 112),
                    Quiet("登塔").At(Anchor.Center, x: 84, y: 112),
                    Quiet("封魔").At(Anchor.Center, x: 130, y: -20))
                .Height(260),
                Quiet("居中为旗鼓相当，越靠外越胜于我").Centered()),
            Actions(Button("举报", JuBao)));

    protected override void OnShow()
    {
        var player = ((OtherInfoArgs)uiArgs!).data;
        m_figure.Sprite = PlayerLooks.FigureOf(player);
        m_name.Text = PlayerLooks.NameOf(player.Name);
        m_lv.Text = PlayerLooks.RealmOf(player.Level);
        m_title.Text =
            Cfg.Instance.ChengJiu.GetOrDefault(player.OtherInt)?.Name.ElementAtOrDefault(player.OtherIntA) ?? "暂无称号";
        m_figures.ReplaceChildren(
        [
            Stat("战力", $"{player.BattlePower}"),
            Stat("灵宠战力", $"{player.PetBattlePower}"),
            Stat("镇妖塔", $"{player.Ta}层"),
            Stat("今日封魔", Util.FloatText(player.BossDamage) + "万"),
            Stat("修炼", Util.FormatSToJiYuan((int)(player.Registday * Util.OneMininue))),
            Stat("域外席位", Cfg.Instance.YuWaiBoss.GetOrDefault(player.YuwaiId)?.Name ?? "无"),
        ]);
        m_radar._handlerRadio =
        [
            Share(player.Level, PlayerManager.Instance.m_curIv),
            Share(player.BattlePower, PlayerManager.Instance.m_battlePower),
            Share(player.PetBattlePower, OnlineManager.PetBattlePower),
            Share(player.Ta, TaManager.Instance.m_taLv),
            Share(player.BossDamage, AccountManager.Instance.m_saveDamage / ServerConnection.DamageUnit),
        ];
    }

    private static float Share(float theirs, float mine) => theirs + mine > 0 ? theirs / (theirs + mine) : 0.5f;
}
