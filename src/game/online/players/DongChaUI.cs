/*
 * Shows the figures in OnlineManager.m_otherData, a dictionary from statistic name to number, for
 * the player named by m_tempName and m_otherRoldId. Build creates the widgets once; OnShow then
 * refills the grid and the pet section, reading numbers through Figure. The lock button sends the
 * same m_otherRoldId that the title shows.
 */
namespace Qingya.Game;

/// <summary>Another player's statistics and strongest pet; for a moderator, also the lock.</summary>
public sealed class DongChaUI : BaseUI
{
    /// <summary>Nobody needs to know how much more than this a player holds.</summary>
    private const int MostMoneyShown = 10_000;

    /// <summary>
    /// These serve both as dictionary keys and as the captions on screen, so a changed text also
    /// changes which figure is found.
    /// </summary>
    private static readonly string[] PlainFigures =
    [
        CSString.gongji, CSString.fangyu, CSString.qixue, CSString.qhLv, CSString.fabaoLv,
        CSString.dazaoNum, CSString.qhNum, CSString.fangyuNum, CSString.huanlingNum,
    ];

    /// <summary>
    /// Ordered by quality number, which starts at 1.
    /// </summary>
    private static readonly string[] PetQualities = ["妖", "魂", "灵", "仙", "神"];

    private Label m_name = null!;
    private Label m_time = null!;
    private Grid m_figures = null!;
    private Column m_pet = null!;
    private Widget m_fenJinBtn = null!;

    private static OnlineManager Online => OnlineManager.Instance;

    public static void SetFeng() => Online.RequestFengData(Online.m_otherRoldId);

    protected override Widget Build() =>
        Dialog("洞察",
            Banner("道友/照心镜", 200,
                Column(m_name = Pill().Bold().Verbatim(), m_time = Pill().Colored(Theme.Gold))
                    .Width(360)
                    .At(Anchor.Right)),
            m_figures = Grid(2).Gap(8),
            m_pet = Column().Named("pet"),
            m_fenJinBtn = Actions(RedButton("封禁", SetFeng)));

    protected override void OnShow()
    {
        // Both moderator flags must hold for the lock button to appear.
        m_fenJinBtn.Active = AccountManager.Instance.m_isGm && GameMgr.Instance.IsGm;
        m_name.Text = $"{Online.m_tempName}({Online.m_otherRoldId})";
        m_time.Text = $"{CSString.xiuLianTime} {Util.FormatSToJiYuan(Math.Max(0, Figure(CSString.xiuLianTime)))}";
        var money = Figure(CSString.XianJing);
        // Exactly 10000 is shown as it is; 10001 becomes 10000+.
        m_figures.ReplaceChildren(
        [
            .. PlainFigures.Select(key => Stat(key, $"{Figure(key)}")),
            Stat(CSString.XianJing, money > MostMoneyShown ? $"{MostMoneyShown}+" : $"{money}"),
        ]);
        ShowPet();
    }

    /// <summary>
    /// A statistic that the record lacks reads as 0, which the callers treat as none.
    /// </summary>
    private static int Figure(string key) => Online.m_otherData.GetValueOrDefault(key);

    private static Widget SkillCell(string key)
    {
        // An empty slot or an unknown talent id gives null, which shows as 无 with the icon for
        // grade -1.
        var skill = Figure(key) > 0 ? Cfg.Instance.PetTianFuQuality.GetOrDefault(Figure(key)) : null;
        var name = Caption(skill?.Name ?? "无").Colored(skill is null ? Theme.Quiet : Theme.Text);
        return Stack(Icon(Util.GetPetTianFuGrade(skill?.Quality ?? -1), 112), name.At(Anchor.Center))
            .Size(112)
            .At(Anchor.Center);
    }

    private void ShowPet()
    {
        // Without a pet id above 0 that the table knows, the whole section is hidden and its old
        // content stays unseen.
        var pet = Figure(CSString.petConfig) is > 0 and var id ? Cfg.Instance.Pet.GetOrDefault(id) : null;
        m_pet.Active = pet is not null;
        if (pet is null)
        {
            return;
        }

        // Quality 1 gives index 0, 妖, and 5 gives 神; 0 or 6 falls outside the list and also shows
        // 妖.
        var quality = PetQualities.ElementAtOrDefault(Figure(CSString.petQuality) - 1) ?? PetQualities[0];
        m_pet.ReplaceChildren(
        [
            Heading("最强灵宠"),
            Card(
                Portrait("类型UI/宠物头像/" + pet.Icon, 80),
                Lines(
                    Row(Title(pet.Name), Icon(Figure(CSString.petXing) == 0 ? "标记/雄" : "标记/雌", 30)),
                    Quiet(PlayerLooks.RealmOf(Figure(CSString.petLv)))),
                Text($"{Figure(CSString.petDai)}阶"),
                Badge(quality)),
            Grid(4, CSString.PetSkills.Select(SkillCell)).Gap(8),
        ]);
    }
}
