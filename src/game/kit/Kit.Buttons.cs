namespace Qingya.Game;

public static partial class Kit
{
    /// <summary>A jade button.</summary>
    public static TextButton Button(string caption, Action onClick) => new(caption, onClick, Theme.JadeSkin);

    /// <summary>The gold button of a screen's main action.</summary>
    public static TextButton MainButton(string caption, Action onClick) => new(caption, onClick, Theme.GoldSkin);

    /// <summary>The cinnabar button of a challenge, or of something that cannot be undone.</summary>
    public static TextButton RedButton(string caption, Action onClick) => new(caption, onClick, Theme.RedSkin);

    /// <summary>A round button with one sign on it, such as "+".</summary>
    public static TextButton RoundButton(string sign, Action onClick, float size = 44) =>
        Button(sign, onClick).Size(size).Pad(0);

    /// <summary>A round icon with its caption, as on the main screen. The icon defaults to "菜单/" + caption.</summary>
    public static Button MenuButton(string caption, Action onClick, string? icon = null, float size = 64) =>
        Clickable(
            Column(
                Icon(icon ?? "菜单/" + caption, size).Named("icon").Pad(size * 0.12f).Skinned(Theme.DiscSkin),
                Caption(caption).Named("name"))
            .Gap(-10),
            onClick)
        .Named(caption)
        .At(Anchor.Center);

    /// <summary>Makes any widget clickable.</summary>
    public static Button Clickable(Widget content, Action onClick)
    {
        var button = new Button().Holding(content);
        button.Clicked += onClick;
        return button;
    }

    /// <summary>The round close control, which Esc presses too.</summary>
    public static Button CloseButton(Action onClick) =>
        Clickable(
            new Painter((canvas, box) =>
            {
                canvas.DrawLine(box.Left, box.Top, box.Right, box.Bottom, Brush.Stroke(Theme.Gold, 3));
                canvas.DrawLine(box.Right, box.Top, box.Left, box.Bottom, Brush.Stroke(Theme.Gold, 3));
            }, Painter.OnlyItsBox).Pad(18),
            onClick)
        .Named("关闭")
        .Size(56)
        .Skinned(Theme.DiscSkin with { Top = new(0xFF16302F), Bottom = new(0xFF16302F) })
        .With(button => (button.IsCancel, button.Radius) = (true, BoxSkin.Pill));

    /// <summary>Tabs across the width, the first one chosen. A click lights the tab and then reports its index.</summary>
    public static TabBar Tabs(IEnumerable<string> captions, Action<int> onSelect) => new(captions, onSelect);

    /// <summary>A box to tick, with its caption.</summary>
    public static Toggle Toggle(string caption, Action<bool>? onChanged = null) => new(caption, onChanged);

    /// <summary>A slider between "-" and "+" for choosing a count.</summary>
    public static QuantityPicker Quantity(Action<long>? onChanged = null) => new(onChanged);

    /// <summary>Keeps clicking for as long as the button is held down.</summary>
    public static T Repeating<T>(this T button, Action onRepeat)
        where T : Button
    {
        button.Add(new RepeatButton { interval = 0.45f }).onPress += () =>
        {
            if (button.IsEnabled)
            {
                onRepeat();
            }
        };
        return button;
    }

    /// <summary>A titled panel over a shade, hidden until it is made active; its close control hides it again.</summary>
    public static Modal Popup(string title, params IEnumerable<Widget> children)
    {
        var popup = new Modal(title, children).Hidden();
        popup.Frame.Width = 620;
        popup.Closing += () => popup.Active = false;
        return popup;
    }
}
