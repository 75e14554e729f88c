namespace Qingya.Game;

/// <summary>A box that a click ticks and clears.</summary>
public sealed class Toggle : Button
{
    private readonly Picture mark;

    public Toggle(string caption, Action<bool>? onChanged)
    {
        Name = caption;
        Padding = new Insets(6, 6);
        Add(Row(
            Stack(mark = Icon("标记/对勾", 32).Hidden()).Size(36).Skinned(Theme.SlotSkin with { Border = Theme.Trim }),
            Text(caption).OneLine()));
        Clicked += () =>
        {
            IsOn = !IsOn;
            onChanged?.Invoke(IsOn);
        };
    }

    /// <summary>Setting it from code reports nothing.</summary>
    public bool IsOn
    {
        get => mark.Active;
        set => mark.Active = value;
    }
}
