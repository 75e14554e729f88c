using System.Numerics;

namespace Qingya.Game;

/// <summary>Shows toasts: short texts that float up and vanish after a second.</summary>
public sealed class TipManager : SingletonBehavior<TipManager>
{
    private const float Rise = 110;
    private const float Seconds = 1;

    /// <summary>The distance between toasts that show at once, so that each can be read.</summary>
    private const float LineHeight = 56;

    private const int MostLines = 8;

    private static readonly string[] gainTags =
        ["<color=#FFFFFF>", "<color=#69EF16>", "<color=#0067FF>", "<color=#D71C7C>", "<color=#FF6800>"];

    private readonly Widget tipNode = new Widget { Name = "tipNode" }.Pad(40, 0);
    private readonly Stack<Label> tipPool = new();
    private float latestTop;
    private Label? latest;

    /// <summary>Raised with the text of every toast.</summary>
    public event Action<string>? Shown;

    /// <summary>Tells the player why an action is refused, and answers the false that the action returns.</summary>
    public static bool Refuse(string reason)
    {
        Instance.ShowMsg(reason);
        return false;
    }

    public void ShowMsg(string str) => Pop(str);

    /// <summary>An id without a row, which the server may send, shows nothing.</summary>
    public void ShowMsgByItem(int ItemId, long num)
    {
        if (Util.GetItemById(ItemId) is { } row)
        {
            ShowGain(row.Quality, $"{row.Name}*{num}");
        }
    }

    /// <summary>Pets come one at a time, so the count is not shown.</summary>
    public void ShowMsgByPetId(int petId, int num)
    {
        var row = Cfg.Instance.Pet.Get(petId);
        ShowGain(row.Type, row.Name);
    }

    public void Pop(string str)
    {
        tipNode.MoveToFront();
        var toast = tipPool.TryPop(out var idle) ? idle : tipNode.Add(NewToast());
        var top = NextTop();
        (latest, latestTop) = (toast, top);
        toast.Text = str;
        toast.Offset = new Vector2(0, top);
        toast.Active = true;
        toast.Tween(Seconds, risen => toast.Offset = new Vector2(0, top - (Rise * risen))).Then(() => Push(toast));
        Shown?.Invoke(str);
    }

    public void Push(Label toast)
    {
        toast.Active = false;
        toast.Offset = Vector2.Zero;
        tipPool.Push(toast);
    }

    protected override void Awake() => Stage.Current.OverlayLayer.Add(tipNode);

    private static Label NewToast() =>
        Text(size: 26).Centered().Pad(30, 8).At(Anchor.Center).Skinned(Theme.PillSkin with { Radius = 26 });

    /// <summary>
    /// Just under the latest toast while that is still near the start, and back at the top after a few.
    /// </summary>
    private float NextTop()
    {
        var below = latest is { Active: true } ? latest.Offset.Y + LineHeight : 0;
        return below < 0 || latestTop >= LineHeight * MostLines ? 0 : below;
    }

    private void ShowGain(int quality, string gain) =>
        ShowMsg(quality is >= 1 and <= 5 ? $"获得:{gainTags[quality - 1]}{gain}</color>" : "获得:");
}
