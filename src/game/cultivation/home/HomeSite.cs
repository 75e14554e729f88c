namespace Qingya.Game;

/// <summary>A building in the picture of the home, with its name plate and, while locked, what opens it.</summary>
public sealed class HomeSite : Button
{
    private readonly Picture icon;
    private readonly Label lacking = Badge().Hidden();
    private readonly Func<string?>? refusal;

    /// <param name="name">Its name plate.</param>
    /// <param name="onClick">Opens its screen.</param>
    /// <param name="refusal">Says what is lacking, or nothing when the way is open.</param>
    /// <param name="picture">The icon on its plate; the menu icon of that name by default.</param>
    public HomeSite(string name, Action onClick, Func<string?>? refusal = null, string? picture = null)
    {
        this.refusal = refusal;
        Name = name;
        Width = Height = 190;
        Clicked += onClick;
        icon = Icon(picture ?? "菜单/" + name, 40);
        var plate = Row(icon, Title(name, 25)).Gap(4).Pad(10, 2, 18, 2).Skinned(Theme.PillSkin).At(Anchor.Center);
        Add(Column(lacking, plate).Gap(2).At(Anchor.Bottom));
    }

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        lacking.Text = refusal?.Invoke() ?? "";
        lacking.Active = icon.IsGrey = lacking.Text.Length > 0;
    }
}
