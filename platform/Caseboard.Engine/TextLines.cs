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
    public void Edit(string newText, int start, int removed, int inserted)
    {
        if (Starts.Count == 0)
        {
            Wrap(newText);
            return;
        }
        int delta = inserted - removed;
        int pStart = start == 0 ? 0 : newText.LastIndexOf('\n', start - 1) + 1;
        // Everything after the edit is as it was, so the old paragraph end is found in the new text.
        int newPEnd = newText.IndexOf('\n', start + inserted);
        if (newPEnd < 0) newPEnd = newText.Length;
        int oldPEnd = newPEnd - delta;
        int a = 0;
        while (a < Starts.Count && Starts[a] < pStart) a++;
        int b = a;
        while (b < Starts.Count && Starts[b] <= oldPEnd) b++;
        var starts = new List<int>();
        var lengths = new List<int>();
        WrapRange(newText, pStart, newPEnd, starts, lengths);
        Starts.RemoveRange(a, b - a);
        Lengths.RemoveRange(a, b - a);
        Starts.InsertRange(a, starts);
        Lengths.InsertRange(a, lengths);
        for (int i = a + starts.Count; i < Starts.Count; i++) Starts[i] += delta;
    }

    private void WrapRange(string text, int from, int to, List<int> starts, List<int> lengths) =>
        LineBreaker.Break(text, from, to, Width, advances, starts, lengths);
}
