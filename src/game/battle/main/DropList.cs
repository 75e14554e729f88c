using SkiaSharp;

namespace Qingya.Game;

/// <summary>The latest drops, oldest first, kept scrolled to the newest.</summary>
public sealed class DropList : Widget
{
    private const string StoneColour = "<color=#0083FF>";
    private const string ItemColour = "<color=#FF1FB5>";

    private readonly Column lines = Column().Gap(0);
    private readonly ScrollView m_scrollRect;

    public DropList()
    {
        Height = 64;
        m_scrollRect = Add(new ScrollView(lines).Hidden());
        m_scrollRect.Margin = new Insets(10, 4);
    }

    public void RefreshReward()
    {
        var drops = BagManager.Instance.m_rewardStack;
        m_scrollRect.Active = drops.Count > 0;
        Skin ??= new BoxSkin(new SKColor(0xC80D1B1E)) { Radius = 10 };

        // Drops come several times a second, so the lines are kept and only rewritten.
        while (lines.Children.Count < drops.Count)
        {
            lines.Add(Text(size: 21).OneLine().Height(28));
        }

        foreach (var (line, drop) in lines.Children.Cast<Label>().Zip(drops))
        {
            line.Text = Describe(drop);
        }

        m_scrollRect.ScrollToEnd();
    }

    /// <param name="drop">An item id and a count, joined by "/".</param>
    private static string Describe(string drop)
    {
        var parts = drop.Split('/');
        var itemId = int.Parse(parts[0]);
        var colour = itemId == (int)BagItemType.灵石 ? StoneColour : ItemColour;
        return $"获得:{colour}{Util.GetItemById(itemId)?.Name}*{parts[1]}</color>";
    }
}
