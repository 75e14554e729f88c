namespace Qingya.Game;

/// <summary>A dark slot with a name on the left and its value on the right.</summary>
public sealed class StatSlot : Row
{
    public StatSlot(string name)
    {
        Name = name;
        Gap = 8;
        Height = 42;
        Padding = new Insets(14, 0);
        Skin = Theme.SlotSkin;
        NameLabel = Add(Kit.Text(name, 23).Colored(Theme.Quiet).OneLine());
        ValueLabel = Add(Kit.Text().OneLine().RightAligned().Grow());
    }

    public Label NameLabel { get; }

    public Label ValueLabel { get; }

    /// <summary>The value; it may carry colour tags.</summary>
    public string Text
    {
        get => ValueLabel.Text;
        set => ValueLabel.Text = value;
    }

    /// <summary>Shows a value and, in green, what the next level makes of it; none at the top level.</summary>
    public StatSlot ShowRise(object now, object? next) =>
        this.With(slot => slot.Text = next is null ? $"{now}" : $"{now} → {Good(next)}");
}
