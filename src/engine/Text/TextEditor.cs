/*
 * Edits a single line of text held as a string with two UTF-16 indices, the caret and an anchor,
 * whose span is the selection. Key presses become caret moves and insertions: deleting, cutting
 * and pasting all replace the selection through one method, which then collapses it. Moves by key
 * land on text element boundaries, so a surrogate pair stays whole.
 */
using System.Globalization;

namespace Qingya.Engine;

/// <summary>The keys that the game answers to, as the host translates them.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>One line of text with a caret and a selection.</summary>
internal sealed class TextEditor
{
    /// <summary>
    /// The end of the selection that stays put while the caret extends it; equal to the caret when
    /// nothing is selected.
    /// </summary>
    private int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int MaxLength { get; set; } = 200;

    public (int Start, int End) Selection => (Math.Min(anchor, Caret), Math.Max(anchor, Caret));

    private string Selected => Text[Selection.Start..Selection.End];

    public void SetText(string text)
    {
        Text = text;
        MoveTo(text.Length, select: false);
    }

    /// <summary>
    /// The index is stored unchecked, so callers must pass a boundary from 0 to the text's length.
    /// </summary>
    public void MoveTo(int index, bool select)
    {
        Caret = index;
        anchor = select ? anchor : index;
    }

    /// <summary>Puts a text in place of the selection, as far as there is room.</summary>
    public void Insert(string text)
    {
        var (start, end) = Selection;
        var typed = string.Concat(text.Where(character => !char.IsControl(character)));
        // The selection's length counts as free: with 198 of 200 used and 3 selected, room is 5.
        // The floor of 0 matters because SetText ignores the limit.
        var room = Math.Max(0, MaxLength - (Text.Length - (end - start)));
        if (typed.Length > room)
        {
            // With room for 3, "ab" plus a surrogate pair has boundaries 0, 1, 2 and 4, so only
            // "ab" is kept.
            typed = typed[..Boundaries(typed).Last(boundary => boundary <= room)];
        }

        Text = Text[..start] + typed + Text[end..];
        MoveTo(start + typed.Length, select: false);
    }

    public void Press(Key key, bool shift, IClipboard clipboard)
    {
        var hasSelection = anchor != Caret;
        switch (key)
        {
            case Key.Backspace or Key.Delete:
                // With no selection, this selects the neighbouring character for Insert to remove;
                // at the text's edge it selects nothing.
                MoveTo(hasSelection ? Caret : Neighbour(forwards: key == Key.Delete), select: true);
                Insert("");
                break;
            case Key.Left:
                MoveTo(hasSelection && !shift ? Selection.Start : Neighbour(forwards: false), shift);
                break;
            case Key.Right:
                MoveTo(hasSelection && !shift ? Selection.End : Neighbour(forwards: true), shift);
                break;
            case Key.Home or Key.End:
                MoveTo(key == Key.Home ? 0 : Text.Length, shift);
                break;
            case Key.SelectAll:
                (anchor, Caret) = (0, Text.Length);
                break;
            case Key.Copy when hasSelection:
                clipboard.Text = Selected;
                break;
            case Key.Cut when hasSelection:
                clipboard.Text = Selected;
                Insert("");
                break;
            case Key.Paste:
                Insert(clipboard.Text);
                break;
        }
    }

    /// <summary>The places where the caret may stand, so that it never splits a character.</summary>
    public static int[] Boundaries(string text) => [.. StringInfo.ParseCombiningCharacters(text), text.Length];

    /// <summary>
    /// Falls back to the caret itself when no boundary lies further that way.
    /// </summary>
    private int Neighbour(bool forwards) => forwards
        ? Boundaries(Text).FirstOrDefault(boundary => boundary > Caret, Caret)
        : Boundaries(Text).LastOrDefault(boundary => boundary < Caret, Caret);
}
