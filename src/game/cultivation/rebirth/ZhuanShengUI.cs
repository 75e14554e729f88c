/*
 * Shows the boss of the next rebirth, the level it needs and what winning brings, and starts that
 * fight. OnShow fills every text from the rebirth and monster tables; there is no Update, so the
 * figures stand until the next showing. The rules for a challenge are in ZhuanShengMgr.
 */
namespace Qingya.Game;

/// <summary>The rebirth screen: the inner demon that guards the next level, and the way to the glyphs.</summary>
public sealed class ZhuanShengUI : BaseUI
{
    private Label m_curLv = null!;
    private StatSlot m_needLv = null!;
    private Label m_reward = null!;
    private Label m_atk = null!;
    private Label m_def = null!;
    private Label m_hp = null!;
    private Picture demon = null!;
    private Label demonName = null!;
    private TextButton m_challenge = null!;

    /// <summary>
    /// The screens close only once the fight has started; after a refusal this one stays open
    /// beneath the message.
    /// </summary>
    public void Challenge()
    {
        if (ZhuanShengMgr.Instance.ChallengeRebirth())
        {
            Screens.Close(MapUI.FullName);
            Close();
        }
    }

    protected override Widget Build() =>
        Dialog(
            "转生",
            Banner(
                "悟道/轮回台",
                460,
                demon = Icon(null, 250).At(Anchor.Bottom, y: -62),
                Row(Quiet("当前转生").OneLine(), m_curLv = Title()).Pad(20, 4).Skinned(Theme.PillSkin).At(Anchor.TopLeft),
                demonName = Pill().At(Anchor.Bottom)),
            Well(Grid(2, m_atk = Text().OneLine(), m_def = Text().OneLine(), m_hp = Text().OneLine())),
            m_needLv = Stat("所需境界"),
            Section("转生所得", Card(Cell(76).Show("菜单/神格", 5).Passive(), m_reward = Text().Grow())),
            Actions(Button("神格", () => Screens.Open("ShenGeUI#ShenGeUI")), m_challenge = RedButton("挑战", Challenge)));

    protected override void OnShow()
    {
        var rebirth = ZhuanShengMgr.Instance;
        // After the last rebirth there is no next row, so the table's last one stands in and the
        // screen still has a boss to show.
        var row = rebirth.NextRebirth ?? Cfg.Instance.ZhuanShengBoss.DataList[^1];
        var boss = Cfg.Instance.Monster.Get(row.MonsterId);
        m_curLv.Text = $"{rebirth.m_curLv}阶";
        m_needLv.Text = Util.GetLvNameByLv(row.Needlv);
        // The same comparison as in ChallengeRebirth: a level equal to the needed one is enough.
        m_needLv.ValueLabel.Color = PlayerManager.Instance.m_curIv < row.Needlv ? Theme.Bad : Theme.Good;
        m_reward.Text = row.Otherdes;
        m_atk.Text = $"攻击:{Util.FloatText(boss.Atk)}";
        m_def.Text = $"防御:{Util.FloatText(boss.Def)}";
        m_hp.Text = $"生命:{Util.FloatText(boss.Hp)}";
        demon.Sprite = Scenery.PictureOf(boss.Id);
        // Grey means that no rebirth is left. It must be set before the next two lines, which read
        // it back for the name and the button.
        demon.IsGrey = rebirth.NextRebirth is null;
        demonName.Text = demon.IsGrey ? "心魔已尽，轮回圆满" : boss.Name;
        m_challenge.Finished(demon.IsGrey, "已达到最高级");
    }
}
