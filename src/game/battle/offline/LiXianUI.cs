/*
 * Presents what OfflineRewardMgr has gathered and triggers its payout. Build creates the labels
 * and the drop list and stores them in fields; OnShow then fills them through Refresh. Both
 * buttons end in Claim, which hands the manager a factor and closes the dialog. The amounts are
 * read once per showing and are not updated while it stays open.
 */
namespace Qingya.Game;

/// <summary>Shows and pays the offline earnings. It has no close control, since they are never saved.</summary>
public sealed class LiXianUI : BaseUI
{
    /// <summary>
    /// The button prints this number, but the hint under the drops spells the extra half out in
    /// words, so a change here needs that text changed too.
    /// </summary>
    private const float VideoFactor = 1.5f;

    /// <summary>
    /// Build assigns this and the fields below; Refresh would fail on null if it ran before.
    /// </summary>
    private Label timeTxt = null!;
    private Label killCountTxt = null!;
    private Label expTxt = null!;
    private Label xiuWeiTxt = null!;
    private Label magicStoneTxt = null!;
    private FewList<(int ItemId, long Count)> drops = null!;

    public void OnClickClaimBtn() => Claim(1);

    /// <summary>
    /// Claim runs only when PlayAd calls back, so until then nothing is paid and the dialog stays
    /// open.
    /// </summary>
    public void OnClickAdClaimBtn() => Ads.PlayAd(() => Claim(VideoFactor));

    protected override Widget Build() =>
        Dialog("离线收益",
            Retreat(300, timeTxt = Pill().At(Anchor.Bottom)),
            Grid(2,
                Gain("装备/剑", killCountTxt = Text()),
                Gain("物品/星石", expTxt = Text()),
                Gain("物品/灵气", xiuWeiTxt = Text()),
                Gain("物品/灵石", magicStoneTxt = Text()))
            .Gap(8),
            Heading("途中所得"),
            drops = FewOf<(int ItemId, long Count)>(
                drop => Item(drop.ItemId, drop.Count).With(cell => cell.NameLabel.Wraps = true),
                "此次离开太短，未有其他收获",
                columns: 5),
            Quiet($"至多累计{OfflineRewardMgr.MAX_MINUTES}分钟；观看视频，修为以外的收益多得五成").Centered(),
            Actions(
                Button("领取", OnClickClaimBtn).Named("claimBtn"),
                MainButton($"{VideoFactor}倍领取", OnClickAdClaimBtn).Named("adClaimBtn")))
        .With(dialog => dialog.CloseControl.Active = false);

    /// <summary>The moonlit retreat, with the character's own figure on its rock.</summary>
    public static Widget Retreat(float height, params IEnumerable<Widget> over) =>
        Banner("修行/闭关", height, [CharacterFigure.Of(height * 0.62f).At(Anchor.Bottom, y: -30), .. over]).KeepingBottom();

    protected override void OnShow()
    {
        CharacterFigure.ShowIn(this);
        Refresh();
    }

    // A total may run to many digits late in the game; it wraps rather than lose any of them.
    private static Row Gain(string icon, Label text) =>
        Row(Icon(icon, 40), text.Grow()).Gap(6).Pad(10, 6).Skinned(Theme.SlotSkin);

    private void Refresh()
    {
        var earnings = OfflineRewardMgr.Instance;
        // The casts cut fractions off: 12.9 minutes reads as 12, and kills are treated alike.
        timeTxt.Text = $"离线时长:{(int)earnings.minutes}分钟";
        killCountTxt.Text = $"杀敌数:{(int)earnings.killCount}";
        expTxt.Text = $"获得经验:{earnings.Pending(BagItemType.经验值)}";
        xiuWeiTxt.Text = $"获得修为:{earnings.Pending(BagItemType.修为)}";
        magicStoneTxt.Text = $"获得灵石:{earnings.Pending(BagItemType.灵石)}";
        // Experience, cultivation and spirit stones have their own labels above, so they are left
        // out here to avoid showing them twice.
        drops.SetItems(
            from item in earnings.items
            where (BagItemType)item.Key is not (BagItemType.经验值 or BagItemType.修为 or BagItemType.灵石)
            select (item.Key, item.Value));
    }

    private void Claim(float factor)
    {
        // Paying comes before closing, as the dialog is the way to these earnings.
        OfflineRewardMgr.Instance.Claim(factor);
        Close();
    }
}
