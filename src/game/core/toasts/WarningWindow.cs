namespace Qingya.Game;

/// <summary>The one confirm dialog, above every screen.</summary>
public sealed class WarningWindow : Widget
{
    private readonly Modal windowGo;
    private readonly Label _content;
    private readonly TextButton enterBtn;
    private Action? _callback;

    private WarningWindow()
    {
        windowGo = Add(Popup("",
            _content = Text(size: 26).Centered().Pad(8, 20).With(label => label.MinHeight = 150),
            Actions(
                Button("取消", Cancel).Named("cancelBtn"),
                enterBtn = MainButton("确认", Confirm).Named("enterBtn"))));
        windowGo.Closing += Cancel;
    }

    public static WarningWindow I =>
        Runtime.Current.Get<WarningWindow>()
        ?? Runtime.Current.Set(Stage.Current.OverlayLayer.Add(new WarningWindow()));

    public bool IsOpen => windowGo.Active;

    /// <summary>Asks the player. A second question replaces the first, whose action then never runs.</summary>
    public void Show(string title, string content, Action? enter, string? enterText = null)
    {
        windowGo.Title = title;
        _content.Text = content;
        _callback = enter;
        enterBtn.Caption = string.IsNullOrEmpty(enterText) ? "确认" : enterText;
        Open();
        MoveToFront();
    }

    public void Open() => windowGo.Active = true;

    public void Close() => windowGo.Active = false;

    // Closed before the action runs, so that an action may ask a further question.
    private void Confirm()
    {
        var action = _callback;
        Cancel();
        action?.Invoke();
    }

    private void Cancel()
    {
        _callback = null;
        Close();
    }
}
