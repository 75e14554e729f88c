/*
 * Wraps a TextEditor, which keeps the text, caret and selection, in a widget that draws them and
 * turns pointer and key input into calls on it. Typed text and keys go through Edit, which raises
 * Changed; presses and drags only move the caret, through IndexAt. Draw works out scroll anew each
 * time, and IndexAt reads it, so a press is matched to the text as last drawn. Composition is
 * drawn at the caret but stays out of Text until Type inserts the finished string.
 */
using System.Numerics;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>One line of typed text, with caret, selection, clipboard and input-method composition.</summary>
public class TextField : Widget
{
    private readonly TextEditor editor = new();
    private float scroll;

    public TextField() => TakesPointer = true;

    /// <summary>Raised when the player changes the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by the Enter key.</summary>
    public event Action? Submitted;

    /// <summary>Raised with the text when the focus goes elsewhere.</summary>
    public event Action<string>? EditEnded;

    /// <summary>
    /// Setting this bypasses Edit, so a change made from code does not raise Changed.
    /// </summary>
    public string Text { get => editor.Text; set => editor.SetText(value); }

    /// <summary>What the field asks for, shown while it is empty.</summary>
    public string Hint { get; set; } = "";

    public int MaxLength { get => editor.MaxLength; set => editor.MaxLength = value; }

    public float FontSize { get; set; } = 26;

    public SKColor Color { get; set; } = SKColors.White;

    /// <summary>The colour of the caret, the selection and the focus ring.</summary>
    public SKColor Accent { get; set; } = SKColors.White;

    public bool HasFocus => Stage.Current.Focus == this;

    /// <summary>What an input method is composing at the caret; not yet part of the text.</summary>
    internal string Composition { get; set; } = "";

    internal void Type(string text)
    {
        Composition = "";
        Edit(() => editor.Insert(text));
    }

    internal void Leave()
    {
        Composition = "";
        EditEnded?.Invoke(Text);
    }

    internal void Press(Key key, bool shift)
    {
        if (key == Key.Enter)
        {
            Submitted?.Invoke();
        }
        else
        {
            Edit(() => editor.Press(key, shift, Runtime.Host.Clipboard));
        }
    }

    protected internal override void OnPointerDown(Vector2 point) => editor.MoveTo(IndexAt(point), select: false);

    /// <summary>
    /// The stage asks the pressed widget before its ancestors, so a drag begun here selects text
    /// and never reaches a Scroller around the field.
    /// </summary>
    protected internal override bool WantsDrag(Vector2 movement) => true;

    protected internal override void OnDrag(Vector2 point, Vector2 movement) =>
        editor.MoveTo(IndexAt(point), select: true);

    protected override void OnDisable() => Composition = "";

    /// <summary>
    /// With Draw overridden but not AddLook, Look returns null and the field counts as changed in
    /// every frame, which the blinking caret relies on.
    /// </summary>
    protected override void Draw(SKCanvas canvas)
    {
        var shown = Text.Insert(editor.Caret, Composition);
        var caret = WidthOf(shown[..(editor.Caret + Composition.Length)]);
        // Keeps the caret in view and leaves no gap after the text's end. With 200 of room, text
        // 500 wide and the caret at its end, scroll goes from 0 to 300; moving the caret back to
        // 250 lowers it to 250.
        scroll = Math.Clamp(Math.Min(scroll, WidthOf(shown) - Inner.Width), caret - Inner.Width, caret);
        scroll = Math.Max(0, scroll);

        if (HasFocus)
        {
            canvas.DrawRoundRect(Box, 10, 10, Brush.Stroke(Accent, 2));
        }

        canvas.Save();
        // Clipped before the translation, so the window stays put while the text slides under it.
        canvas.ClipOnPixels(SKRect.Inflate(Inner, 2, 2));
        canvas.Translate(-scroll, 0);
        if (HasFocus)
        {
            DrawMarks(canvas, caret);
        }

        var isEmpty = shown.Length == 0;
        LayOut(isEmpty ? Hint : shown).Draw(canvas, Inner, Align.Start, isEmpty ? Color.WithAlpha(110) : Color);
        canvas.Restore();
    }

    private void DrawMarks(SKCanvas canvas, float caret)
    {
        var (top, bottom) = (Box.MidY - (FontSize * 0.6f), Box.MidY + (FontSize * 0.6f));
        var (start, end) = editor.Selection;
        canvas.DrawRect(new SKRect(XOf(start), top, XOf(end), bottom), Brush.Fill(Accent.WithAlpha(90)));
        if (Composition.Length > 0)
        {
            canvas.DrawLine(XOf(editor.Caret), bottom, Inner.Left + caret, bottom, Brush.Stroke(Accent, 2));
        }

        if (Time.Real % 1 < 0.6)
        {
            canvas.DrawLine(Inner.Left + caret, top, Inner.Left + caret, bottom, Brush.Stroke(Accent, 2));
        }
    }

    /// <summary>
    /// Compares the text before and after, so a key that only moves the caret raises nothing.
    /// </summary>
    private void Edit(Action change)
    {
        var before = Text;
        change();
        if (Text != before)
        {
            Changed?.Invoke(Text);
        }
    }

    private TextLayout LayOut(string text) => new(text, FontSize, tags: false);

    private float WidthOf(string text) => LayOut(text).Size.Width;

    private float XOf(int index) => Inner.Left + WidthOf(Text[..index]);

    /// <summary>
    /// XOf ignores scrolling, so scroll is taken off before comparing with the point; on a tie the
    /// earlier boundary wins.
    /// </summary>
    private int IndexAt(Vector2 point) =>
        TextEditor.Boundaries(Text).MinBy(index => Math.Abs(XOf(index) - scroll - point.X));
}
