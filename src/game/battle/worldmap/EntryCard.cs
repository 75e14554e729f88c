namespace Qingya.Game;

/// <summary>The way to another screen: what it is for or, while it is locked, what opens it.</summary>
public sealed class EntryCard : Row
{
    private readonly Picture icon;
    private readonly Label note = Quiet().OneLine();
    private readonly string purpose;
    private readonly Func<string?>? refusal;

    /// <param name="name">Its title.</param>
    /// <param name="purpose">A few words on what is found there.</param>
    /// <param name="refusal">Says what is lacking, or nothing when the way is open.</param>
    /// <param name="picture">Its icon; the menu icon of that name by default.</param>
    public EntryCard(string name, string purpose, Func<string?>? refusal = null, Sprite? picture = null)
    {
        this.purpose = purpose;
        this.refusal = refusal;
        Name = name;
        Gap = 10;
        Padding = new Insets(Spacing, 10);
        Skin = Theme.CardSkin;
        icon = Add(Icon(null, 76).Pad(8).Skinned(Theme.DiscSkin));
        icon.Sprite = picture ?? Util.GetIcon("菜单/" + name);
        Add(Lines(Title(name, 26), note));
    }

    protected override void OnEnable()
    {
        var lacking = refusal?.Invoke();
        note.Text = lacking is null ? purpose : Bad(lacking);
        icon.IsGrey = lacking is not null;
    }
}
