namespace Caseboard.Engine;

/// The wrapped lines of an editable text, by start and length, kept up to date edit by edit:
/// an edit re-wraps only the paragraph it touched and shifts the lines after it, so a page of
/// a hundred thousand characters stays quick to type in.
public sealed class TextLines
{
    private readonly GlyphAdvances advances;

    public float Width { get; }
    public List<int> Starts { get; } = new();
    public List<int> Lengths { get; } = new();

    /// The width of the box, and the advance of a code point in the same units.
    public TextLines(float width, Func<int, float> measure)
    {
        Width = width;
        advances = new GlyphAdvances(measure);
    }

    public void Wrap(string text)
    {
        Starts.Clear();
        Lengths.Clear();
        WrapRange(text, 0, text.Length, Starts, Lengths);
    }

    /// Takes one edit of the text now given: at start, removed units were replaced by inserted units.
    /// Wrapping starts a line before the edit and stops where a line starts as it did before the
    /// edit, so a keystroke costs a few lines however long the page or the paragraph is.
    public void Edit(string newText, int start, int removed, int inserted)
    {
        if (Starts.Count == 0)
        {
            Wrap(newText);
            return;
        }
        int delta = inserted - removed;
        int oldEnd = start + removed, newEnd = start + inserted;
        // The line holding the edit; the one before it too when it is of the same paragraph, since a
        // word that shrank may now fit at its end.
        int k = Starts.BinarySearch(start);
        if (k < 0) k = ~k - 1;
        k = Math.Max(0, k);
        // An edit at a line's very start may change how the line before ends.
        if (k > 0 && Starts[k] > 0 && newText[Starts[k] - 1] != '\n') k--;
        if (k > 0 && Starts[k] > 0 && newText[Starts[k] - 1] != '\n' && Starts[k] + Lengths[k] >= start) k--;
        int from = Starts[k];
        int resume = -1;
        var starts = new List<int>();
        var lengths = new List<int>();
        LineBreaker.Break(newText, from, newText.Length, Width, advances, starts, lengths, s =>
        {
            if (s <= newEnd) return false;
            int old = Starts.BinarySearch(s - delta);
            if (old <= k || s - delta <= oldEnd) return false;
            resume = old;
            return true;
        });
        int end = resume < 0 ? Starts.Count : resume;
        Starts.RemoveRange(k, end - k);
        Lengths.RemoveRange(k, end - k);
        Starts.InsertRange(k, starts);
        Lengths.InsertRange(k, lengths);
        for (int i = k + starts.Count; i < Starts.Count; i++) Starts[i] += delta;
    }

    private void WrapRange(string text, int from, int to, List<int> starts, List<int> lengths) =>
        LineBreaker.Break(text, from, to, Width, advances, starts, lengths);
}
