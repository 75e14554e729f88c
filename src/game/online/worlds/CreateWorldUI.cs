/*
 * Offers two ways into a world that end differently. Joining a camp sends the request and closes
 * the screen at once. Founding a world checks the fields first, and the screen stays open until
 * WorldManager.CreateWorldSuccess takes the item and closes it.
 */
namespace Qingya.Game;

/// <summary>For a player without a world: join one of the three camps, or found a world.</summary>
public sealed class CreateWorldUI : BaseUI
{
    private const int LongestName = 4;
    private const int LongestKey = 8;

    private TextField m_name = null!;
    private TextField m_key = null!;

    /// <summary>Asks to found the world. The item is paid only when the server agrees.</summary>
    public void CreateWorld()
    {
        // Null means that nothing stands in the way; any text is shown and stops the request.
        if (RefusalOf(m_name.Text, m_key.Text) is { } refusal)
        {
            TipManager.Instance.ShowMsg(refusal);
            return;
        }

        WorldManager.Instance.CreateWorld(m_name.Text, m_key.Text);
    }

    public void AddWorld(int idx)
    {
        // An id that matches no camp joins Camp.Wicked.
        var camp = Camp.All.FirstOrDefault(each => each.Id == idx) ?? Camp.Wicked;
        WorldManager.Instance.JoinWorld(camp.Name, Platform.Current.Settings.CampPassphrase);
        Close();
    }

    protected override Widget Build() =>
        Dialog("阵营世界",
            Banner("道友/小世界", 240),
            Section("投身阵营", Grid(3, Camp.All.Select(CampCard))),
            Section("自辟一界",
                m_name = Field("世界名称（四字以内）"),
                m_key = Field("口令（八字以内）"),
                Cost().Show(ItemIds.WorldSeed, 1),
                Actions(MainButton("开辟", CreateWorld))),
            Quiet("选定之后不能更改").Centered());

    /// <summary>
    /// The first failed test gives the message, so a missing item hides a bad name. Length is
    /// tested before blankness: five spaces count as too long, four as empty.
    /// </summary>
    private static string? RefusalOf(string name, string key) =>
        !BagManager.Instance.HasEnoughItem(ItemIds.WorldSeed, 1) ? "道具不足!"
        : name.Length > LongestName || key.Length > LongestKey ? "名字过长"
        : string.IsNullOrWhiteSpace(name) ? "请输入名称"
        : string.IsNullOrWhiteSpace(key) ? "请输入口令"
        : null;

    private Button CampCard(Camp camp) =>
        Clickable(
            Column(Icon(camp.Flag, 104).At(Anchor.Center), Title(camp.Name).Centered(), Quiet(camp.Creed).Centered())
                .Gap(2)
                .Pad(Spacing)
                .Skinned(Theme.CardSkin),
            () => AddWorld(camp.Id));
}
