/*
 * Shows the world chat held by ChatManager and sends new lines to it. SendInfo checks the text and
 * passes it on without adding it to the list. When the server pushes a line, the manager stores it
 * and raises ReferesChat, and AddChatMsg then refills the list from the manager's stack.
 */
using Hostdb;

namespace Qingya.Game;

/// <summary>World chat, oldest line first. A line shows only when the server has sent it back.</summary>
public sealed class ChatUI : BaseUI
{
    private const int LongestLine = 10;

    public ChatType m_type = ChatType.World;

    private ListView<AccountData> m_root = null!;
    private TextField m_input = null!;

    /// <summary>
    /// Called by both the send button and the field's Submitted event. Blank text is dropped
    /// without a message.
    /// </summary>
    public void SendInfo()
    {
        var text = m_input.Text;
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        // Length counts UTF-16 units, so a character outside the basic plane, such as many emoji,
        // counts as two of the ten.
        if (text.Length > LongestLine)
        {
            TipManager.Instance.ShowMsg("十个字以内");
        }
        else if (BadWordChecker.IsExistIllegalWords(text))
        {
            TipManager.Instance.ShowMsg("包含非法字符");
        }
        else
        {
            ChatManager.Instance.SendChat(text, (int)m_type);
            // Cleared only after a send, so a refused text stays in the field to be corrected.
            m_input.Text = "";
        }
    }

    protected override Widget Build() =>
        Dialog("世界传音",
            Banner("道友/茶亭", 150),
            m_root = ListOf<AccountData>(Line, "四下无声，不妨先开口"),
            Row(
                m_input = Field("说点什么（十字以内）").Grow().With(field => field.Submitted += SendInfo),
                MainButton("发送", SendInfo)))
        .Tall();

    protected override void AddListeners() => AddEventListener<AccountData>(EventID.ReferesChat, AddChatMsg);

    protected override void OnShow() => Fill(toEnd: true);

    private static Row Line(AccountData line)
    {
        // Own lines are told by the sender's name; they stand on the right with the head last,
        // others on the left with the head first.
        var isMine = line.Name == PlayerManager.Instance.m_name;
        var head = Clickable(PlayerLooks.HeadOf(line, 76), () => PlayerLooks.Inspect(line.Id, line.Name))
            .Named("Button");
        var words = Column(
                Row(
                    Text(PlayerLooks.NameOf(line.Name), 22).Named("name").Colored(Theme.Gold).OneLine().Verbatim(),
                    Quiet(PlayerLooks.RealmOf(line.Level)).Named("lv").OneLine())
                .Justify(isMine ? Justify.End : Justify.Start),
                Text(line.OtherStr ?? "", 26).Named("Text").Verbatim().Pad(18, 8)
                    .At(isMine ? Anchor.TopRight : Anchor.TopLeft)
                    .Skinned(isMine ? Theme.JadeSkin with { Radius = 12, HasShadow = false } : Theme.CardSkin))
            .Gap(4)
            .Grow();
        return (isMine ? Row(words, head) : Row(head, words)).Named(isMine ? "my" : "member").Across(Align.Start);
    }

    /// <summary>The view follows new lines, unless the player has scrolled back to read.</summary>
    private void AddChatMsg(AccountData line) => Fill(toEnd: m_root.Position >= m_root.Range - 1);

    /// <summary>
    /// The caller works out toEnd before this runs, because the new items can change the scroll
    /// range that the answer depends on.
    /// </summary>
    private void Fill(bool toEnd)
    {
        // A stack enumerates newest first, so reversing it puts the oldest line on top and the
        // newest at the last index.
        m_root.SetItems(ChatManager.Instance.m_datas.Reverse());
        if (toEnd)
        {
            m_root.ScrollTo(m_root.Items.Count - 1);
        }
    }
}
