/*
 * Lists the professions' spirit bodies in three columns and opens the detail screen of one that
 * the player owns. Each table row is paired with its position, which serves as the body's id for
 * the ownership test, for the mark on the current body and for the detail screen's argument. The
 * list is filled when the screen is shown and again on RefreshRoleInfo, which LingInfoUI triggers
 * when it changes the current body and when it closes.
 */
using cfg.item;
using SkiaSharp;

namespace Qingya.Game;

/// <summary>The spirit bodies of all professions; those not yet activated are shadows.</summary>
public sealed class LingTiListUI : BaseUI
{
    /// <summary>
    /// Black at about half opacity (128 of 255), used as the tint of portraits not yet activated;
    /// white is used for owned ones.
    /// </summary>
    private static readonly SKColor shadow = SKColors.Black.WithAlpha(128);

    private ListView<(int Index, ZhiYeCfg Row)> m_root = null!;

    /// <summary>
    /// A null reason lets the screen open. LingInfoUI reads the body's level without a null check,
    /// so the ownership test here has to come first.
    /// </summary>
    public static void OnClickLintTi(int idx) =>
        Doors.OpenUnless(
            PlayerManager.Instance.HadLingTi(idx) ? null : "未解锁", "LingInfoUI#LingInfoUI", new LingTiargs(idx));

    protected override Widget Build() =>
        Dialog(
                "灵体",
                Banner("修行/莲池", 180),
                Quiet("只有当前灵体的加成生效。在背包中使用灵体即可激活。").Centered(),
                m_root = ListOf<(int Index, ZhiYeCfg Row)>(entry => Entry(entry.Index, entry.Row), "尚无灵体", columns: 3))
            .Tall();

    // The list stays open under a body's screen, which may make another body the current one.
    protected override void AddListeners() => AddEventListener(EventID.RefreshRoleInfo, RefreshList);

    protected override void OnShow() => RefreshList();

    /// <summary>
    /// Ownership and the current mark are read once, while the entry is built, so a change shows
    /// only after the list is refilled. An entry that is not owned still takes clicks, and
    /// OnClickLintTi decides what they do.
    /// </summary>
    private static Button Entry(int idx, ZhiYeCfg row)
    {
        var isOwned = PlayerManager.Instance.HadLingTi(idx);
        return Clickable(
                Column(
                        Stack(
                                Picture(row.QualityPath),
                                Picture(row.Lihui).Named("icon").Pad(10)
                                    .With(portrait => portrait.Tint = isOwned ? SKColors.White : shadow),
                                Badge("当前").Named("sele").At(Anchor.TopLeft, x: 10, y: 10)
                                    .With(mark => mark.Active = idx == PlayerManager.Instance.m_zhiye))
                            .Size(194),
                        Text(isOwned ? row.Name : $"{row.Name}(未激活)", 22).Named("name").OneLine().Centered()
                            .Colored(isOwned ? Theme.Gold : Theme.Quiet))
                    .Gap(2),
                () => OnClickLintTi(idx))
            .Named(row.Name);
    }

    /// <summary>
    /// Index() pairs each row with its position from 0. Filtering or sorting before it would change
    /// the ids that the entries pass on.
    /// </summary>
    private void RefreshList() => m_root.SetItems(Cfg.Instance.ZhiYe.DataList.Index());
}
