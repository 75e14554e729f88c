namespace Qingya.Game;

/// <summary>A pill-shaped button with a caption.</summary>
public sealed class TextButton : Button
{
    private readonly Label label;

    public TextButton(string caption, Action onClick, BoxSkin look)
    {
        label = Add(Text(caption, 26).Named("Text").Bold().OneLine().Centered());
        Add(new ButtonZoom());
        Name = caption;
        Look = look;
        Radius = BoxSkin.Pill;
        Height = 58;
        MinWidth = 180;
        Padding = new Insets(24, 0);
        AlignX = Align.Center;
        Clicked += onClick;
    }

    public string Caption
    {
        get => label.Text;
        set => label.Text = value;
    }

    /// <summary>One of the theme's jade, gold and red skins.</summary>
    public BoxSkin Look
    {
        set
        {
            Skin = value;
            label.IsOnLightGround = value == Theme.GoldSkin;
            label.Color = label.IsOnLightGround ? Theme.Brown : Theme.Text;
        }
    }

    /// <summary>The smaller form, for list entries and crowded rows.</summary>
    public TextButton Small()
    {
        label.FontSize = 23;
        MinWidth = 104;
        return this.Height(46).Pad(16, 0);
    }
}
