namespace Qingya.Game;

/// <summary>
/// A list of a few entries that is as tall as they are, so that its dialog leaves no empty band under them; past the
/// room that it is given it scrolls. A list that may grow long is a <see cref="ListView{T}"/>, which builds only the
/// lines in view but takes all the room there is.
/// </summary>
public sealed class FewList<T> : Column
{
    private readonly Func<T, Widget> buildCell;
    private readonly Grid entries;
    private readonly Widget scroll;
    private readonly Widget placeholder;

    public FewList(Func<T, Widget> buildCell, string whenEmpty, int columns)
    {
        this.buildCell = buildCell;
        entries = new Grid(columns) { Gap = 10 };
        scroll = new ScrollView(entries).Grow();
        placeholder = EmptyNote(whenEmpty);
        this.Holding(scroll, placeholder);
    }

    public void SetItems(IEnumerable<T> items)
    {
        entries.ReplaceChildren(items.Select(buildCell));
        scroll.Active = entries.Children.Count > 0;
        placeholder.Active = !scroll.Active;
    }
}
