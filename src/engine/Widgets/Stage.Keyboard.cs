using System.Numerics;

namespace Qingya.Engine;

public sealed partial class Stage
{
    private int focusActivation;

    /// <summary>Raised with 'A' to 'Z' when a letter key goes down while no field has the focus.</summary>
    public event Action<char>? LetterPressed;

    /// <summary>The field that typing goes to, until it is hidden. The input method shows its list beside it.</summary>
    public TextField? Focus
    {
        get => field is { IsActiveInTree: true } && field.Activation == focusActivation ? field : null;
        set
        {
            var left = Focus;
            field = value;
            focusActivation = value?.Activation ?? 0;
            if (left != value)
            {
                left?.Leave();
            }
        }
    }

    public void PressKey(Key key, bool shift = false) => Input(() =>
    {
        // While an input method is composing, the keys are its own.
        if (Focus is { Composition.Length: > 0 })
        {
            return;
        }

        if (key == Key.Escape)
        {
            Descendants<Button>().LastOrDefault(button => button.IsCancel && IsReachable(button))?.OnClick();
        }
        else
        {
            Focus?.Press(key, shift);
        }
    });

    public void PressLetter(char letter) => Input(() =>
    {
        if (Focus is null)
        {
            LetterPressed?.Invoke(char.ToUpperInvariant(letter));
        }
    });

    /// <summary>Text that was typed, or committed by an input method.</summary>
    public void TypeText(string text) => Input(() => Focus?.Type(text));

    /// <summary>What an input method is still composing.</summary>
    public void Compose(string text) => Input(() => Focus?.Composition = text);

    /// <summary>Whether a click on the widget's middle would reach it.</summary>
    public bool IsReachable(Widget widget)
    {
        LayOut();
        return widget.IsActiveInTree && WidgetAt(new Vector2(widget.StageBox.MidX, widget.StageBox.MidY)) == widget;
    }
}
