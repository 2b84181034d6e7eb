/*
 * Defines a clipboard contract with an in-memory version, and an editable field whose selection is
 * the span between Caret and Anchor. Keys arrive through Key, typed or pasted text through Type,
 * and both change the text by replacing the selection in ReplaceSelection, where Edited and OnEdit
 * are raised. Caret moves go through SetCaret, which clamps the position and keeps it out of a
 * surrogate pair. Changes of text or caret pass through Touch, so a renderer can compare Revision
 * to see whether its layout is stale.
 */
using System.Text;

namespace Caseboard.Engine;

/// Reads and writes the desktop's clipboard.
public interface IClipboard
{
    string Get();
    void Set(string text);
}

public sealed class MemoryClipboard : IClipboard
{
    private string text = "";
    public string Get() => text;
    public void Set(string t) => text = t;
}

public enum EditKey { Left, Right, Up, Down, Home, End, Backspace, Delete, Enter, SelectAll, Copy, Cut, Paste, PageUp, PageDown }

/// An editable text box. Every change of its text is reported to <see cref="OnEdit"/>.
/// Caret and selection are positions in UTF-16 units; a surrogate pair is stepped over as one.
public sealed class TextField : Component
{
    private readonly StringBuilder buffer = new();
    /// <summary>
    /// Null means the buffer has changed since the string was built; the next read of Text rebuilds
    /// it. Code that alters the buffer must clear this.
    /// </summary>
    private string? cached = "";

    public Action? OnEdit;

    /// Raised after each change of the text with where it happened: start, units removed, units inserted.
    public event Action<int, int, int>? Edited;
    public bool Multiline = true;
    public int MaxLength = 200_000;
    public FontFace Face = FontFace.Document;
    public float Size = 20;
    /// The ink; the layout sets the game's own.
    public Rgba Color = new(0, 0, 0, 1);
    public string Placeholder = "";

    /// The selection's fill and the text drawn on it; they must stand out from the field's ground.
    public Rgba SelectionColor = new(0.2f, 0.35f, 0.8f, 1);
    public Rgba SelectedTextColor = Rgba.White;

    public int Caret { get; private set; }
    public int Anchor { get; private set; }
    public bool Focused { get; private set; }

    /// Bumped on every change of text, caret or selection, so a renderer can cache its line layout.
    public int Revision { get; private set; }

    /// Bumped on every change of the text alone.
    public int TextRevision { get; private set; }

    /// <summary>
    /// Assigning replaces the whole text, with null taken as empty, and puts the caret at the end
    /// with nothing selected. It raises neither Edited nor OnEdit and does not apply MaxLength, so
    /// code that follows edits one by one must notice an assignment by TextRevision.
    /// </summary>
    public string Text
    {
        get => cached ??= buffer.ToString();
        set
        {
            buffer.Clear();
            buffer.Append(value ?? "");
            cached = null;
            Caret = Anchor = buffer.Length;
            TextRevision++;
            Touch();
        }
    }

    public int Length => buffer.Length;
    public bool HasSelection => Caret != Anchor;
    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);

    /// Takes the keys; any other field of the scene lets go of them.
    public void Focus()
    {
        if (Focused) return;
        if (View != null)
            foreach (var other in View.Scene.FindAll<TextField>())
                if (other != this) other.Blur();
        Focused = true;
        Touch();
    }

    public void Blur()
    {
        if (!Focused) return;
        Focused = false;
        Touch();
    }

    /// <summary>
    /// Drops the focus without going through Touch, so Revision stays as it was.
    /// </summary>
    public override void OnHide() => Focused = false;

    public void SetCaret(int position, bool extend = false)
    {
        // Aligning comes after clamping because a position from a vertical move may land between
        // the halves of a surrogate pair; it then moves back to the pair's start.
        Caret = AlignToUnit(Math.Clamp(position, 0, buffer.Length));
        if (!extend) Anchor = Caret;
        Touch();
    }

    /// Types text at the caret, replacing the selection. Control characters other than a line break are dropped.
    public void Type(string input)
    {
        if (string.IsNullOrEmpty(input)) return;
        var clean = new StringBuilder(input.Length);
        foreach (char ch in input)
        {
            // Dropping the carriage return turns a pasted "\r\n" into a single "\n", the only line
            // break the line methods look for.
            if (ch == '\r') continue;
            if (ch == '\n' && !Multiline) continue;
            if (ch < ' ' && ch != '\n' && ch != '\t') continue;
            clean.Append(ch);
        }
        // When the filter leaves nothing, the selection stays; replacing it with an empty string
        // would delete it.
        if (clean.Length == 0) return;
        ReplaceSelection(clean.ToString());
    }

    public void Key(EditKey key, bool shift = false)
    {
        switch (key)
        {
            case EditKey.Left:
                // Without shift, a selection collapses to its near edge instead of moving one
                // step: with 2 to 5 selected, Left goes to 2 and Right to 5.
                if (HasSelection && !shift) SetCaret(SelectionStart);
                else SetCaret(StepBack(Caret), shift);
                break;
            case EditKey.Right:
                if (HasSelection && !shift) SetCaret(SelectionEnd);
                else SetCaret(StepForward(Caret), shift);
                break;
            case EditKey.Home: SetCaret(LineStart(Caret), shift); break;
            case EditKey.End: SetCaret(LineEnd(Caret), shift); break;
            case EditKey.Up: SetCaret(VerticalMove(Caret, -1), shift); break;
            case EditKey.Down: SetCaret(VerticalMove(Caret, +1), shift); break;
            case EditKey.PageUp: SetCaret(VerticalMove(Caret, -15), shift); break;
            case EditKey.PageDown: SetCaret(VerticalMove(Caret, +15), shift); break;
            case EditKey.Backspace:
                // With nothing selected, the anchor is moved one step back so that the character
                // becomes the selection, and the same replacement removes it. Delete does this
                // forwards.
                if (HasSelection) ReplaceSelection("");
                else if (Caret > 0) { Anchor = StepBack(Caret); ReplaceSelection(""); }
                break;
            case EditKey.Delete:
                if (HasSelection) ReplaceSelection("");
                else if (Caret < buffer.Length) { Anchor = StepForward(Caret); ReplaceSelection(""); }
                break;
            case EditKey.Enter:
                if (Multiline) ReplaceSelection("\n");
                break;
            case EditKey.SelectAll:
                Anchor = 0;
                Caret = buffer.Length;
                Touch();
                break;
            case EditKey.Copy:
                if (HasSelection) Run.Clipboard.Set(buffer.ToString(SelectionStart, SelectionEnd - SelectionStart));
                break;
            case EditKey.Cut:
                if (HasSelection)
                {
                    Run.Clipboard.Set(buffer.ToString(SelectionStart, SelectionEnd - SelectionStart));
                    ReplaceSelection("");
                }
                break;
            case EditKey.Paste:
                Type(Run.Clipboard.Get());
                break;
        }
    }

    private void ReplaceSelection(string insert)
    {
        int start = SelectionStart, end = SelectionEnd;
        // Selected units are about to go, so they count as free. With MaxLength 10, 9 units held
        // and 2 of them selected, room is 10 - (9 - 2) = 3, and a longer insert is cut to 3.
        int room = MaxLength - (buffer.Length - (end - start));
        if (insert.Length > room)
        {
            if (room <= 0) return;
            int cut = room;
            // A cut just after a high surrogate would leave half a pair in the buffer, so that
            // half is dropped too.
            if (cut > 0 && char.IsHighSurrogate(insert[cut - 1])) cut--;
            insert = insert[..cut];
        }
        buffer.Remove(start, end - start);
        buffer.Insert(start, insert);
        cached = null;
        TextRevision++;
        Caret = Anchor = start + insert.Length;
        Touch();
        // Raised last, so handlers already see the new text, caret and revisions. The numbers are
        // the start, removed and inserted units that TextLines.Edit takes, and inserted counts
        // what was left after the cut.
        Edited?.Invoke(start, end - start, insert.Length);
        OnEdit?.Invoke();
    }

    private void Touch()
    {
        // The view is null until the field is attached to one; the revision still advances then.
        Revision++;
        View?.Scene.MarkDirty(View);
    }

    private int AlignToUnit(int p)
    {
        if (p > 0 && p < buffer.Length && char.IsLowSurrogate(buffer[p]) && char.IsHighSurrogate(buffer[p - 1])) return p - 1;
        return p;
    }

    /// <summary>
    /// Moves one unit back, then one more if that landed on the low half of a pair: with a pair at
    /// 1 and 2, stepping back from 3 gives 1.
    /// </summary>
    private int StepBack(int p)
    {
        if (p <= 0) return 0;
        p--;
        if (p > 0 && char.IsLowSurrogate(buffer[p]) && char.IsHighSurrogate(buffer[p - 1])) p--;
        return p;
    }

    private int StepForward(int p)
    {
        if (p >= buffer.Length) return buffer.Length;
        p++;
        if (p < buffer.Length && char.IsLowSurrogate(buffer[p]) && char.IsHighSurrogate(buffer[p - 1])) p++;
        return p;
    }

    /// <summary>
    /// Lines here are parted by "\n" alone, not by wrapping. The result is the position just after
    /// the previous break, or 0.
    /// </summary>
    public int LineStart(int p)
    {
        while (p > 0 && buffer[p - 1] != '\n') p--;
        return p;
    }

    public int LineEnd(int p)
    {
        while (p < buffer.Length && buffer[p] != '\n') p++;
        return p;
    }

    /// <summary>
    /// Keeps the column, cut to the target line's length. In "abcd\nx\nabcd", Down from 3 has
    /// column 3, reaches the line at 5 and stops at its end, 6. The column is taken anew on each
    /// call, so the next Down uses column 1 and gives 8.
    /// </summary>
    private int VerticalMove(int p, int lines)
    {
        int column = p - LineStart(p);
        int at = p;
        if (lines < 0)
        {
            for (int i = 0; i < -lines; i++)
            {
                int s = LineStart(at);
                // Up on the first line goes to 0. A longer move that runs out of lines stops on
                // the first line at the kept column; downwards, the text's end and last line serve
                // likewise.
                if (s == 0) return i == 0 ? 0 : Math.Min(LineStart(at) + column, LineEnd(at));
                at = s - 1;
            }
        }
        else
        {
            for (int i = 0; i < lines; i++)
            {
                int e = LineEnd(at);
                if (e >= buffer.Length) return i == 0 ? buffer.Length : Math.Min(LineStart(at) + column, LineEnd(at));
                at = e + 1;
            }
        }
        int ls = LineStart(at);
        return Math.Min(ls + column, LineEnd(at));
    }
}
