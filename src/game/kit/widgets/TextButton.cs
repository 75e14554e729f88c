namespace Qingya.Game;

/// <summary>A pill-shaped button with a caption.</summary>
public sealed class TextButton : Button
{
    private readonly Label label;
    private (string Caption, BoxSkin Look)? live;
    private BoxSkin currentLook = null!;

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
            currentLook = value;
            Skin = value;
            label.IsOnLightGround = value == Theme.GoldSkin;
            label.Color = label.IsOnLightGround ? Theme.Brown : Theme.Text;
        }
    }

    /// <summary>
    /// Shows that the raise behind the button has reached its table's last row: sunk and quiet, captioned with
    /// what the finished raise reads (such as "已满级"). It still takes a press, so that the raise can answer with
    /// its own refusal and the player learns why nothing happened. False makes it live again, as it was.
    /// </summary>
    public TextButton Finished(bool isFinished, string caption)
    {
        if (isFinished && live is null)
        {
            live = (Caption, currentLook);
            (Look, Caption, label.Color) = (Theme.FinishedSkin, caption, Theme.Quiet);
        }
        else if (!isFinished && live is var (liveCaption, liveLook))
        {
            (live, Caption, Look) = (null, liveCaption, liveLook);
        }

        return this;
    }

    /// <summary>Whether the button shows its raise finished.</summary>
    public bool IsFinished => live is not null;

    /// <summary>The smaller form, for list entries and crowded rows.</summary>
    public TextButton Small()
    {
        label.FontSize = 23;
        MinWidth = 104;
        return this.Height(46).Pad(16, 0);
    }
}
