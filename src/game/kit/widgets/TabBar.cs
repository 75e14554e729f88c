namespace Qingya.Game;

/// <summary>A row of tabs. Each has a lit face "sele" and a dark face "nosele", of which one shows.</summary>
public sealed class TabBar : Row
{
    private static readonly BoxSkin litSkin = Theme.GoldSkin with { Radius = 10, HasShadow = false };
    private static readonly BoxSkin darkSkin = Theme.WellSkin with { Radius = 10 };

    private readonly Action<int> onSelect;

    public TabBar(IEnumerable<string> captions, Action<int> onSelect)
    {
        this.onSelect = onSelect;
        Gap = 8;
        AddRange(captions.Select(Tab));
        Selected = 0;
    }

    /// <summary>The lit tab. Setting it reports nothing, so a screen can put it back when it refuses a tab.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            Util.SeleTransform(value, this);
        }
    }

    private static Label Face(string caption) => Text(caption, 25).OneLine().Centered().Pad(4, 0);

    private Button Tab(string caption, int index)
    {
        var lit = Face(caption).Named("sele").Bold().Colored(Theme.Brown).Skinned(litSkin);
        lit.IsOnLightGround = true;
        return Clickable(lit, () => onSelect(Selected = index))
            .Holding(Face(caption).Named("nosele").Colored(Theme.Quiet).Skinned(darkSkin))
            .Named(caption)
            .Height(52)
            .Grow();
    }
}
