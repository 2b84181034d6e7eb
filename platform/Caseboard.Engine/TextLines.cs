namespace Caseboard.Engine;

/// The wrapped lines of an editable text, by start and length, kept up to date edit by edit:
/// an edit re-wraps only the paragraph it touched and shifts the lines after it, so a page of
/// a hundred thousand characters stays quick to type in.
public sealed class TextLines
{
    private readonly Func<int, float> measure;
    private readonly Dictionary<int, float> advance = new();
    // Advances of the first plane by unit, measured on first use; NaN means not measured yet.
    private readonly float[] bmp = new float[65536];

    public float Width { get; }
    public List<int> Starts { get; } = new();
    public List<int> Lengths { get; } = new();

    /// The width of the box, and the advance of a code point in the same units.
    public TextLines(float width, Func<int, float> measure)
    {
        Width = width;
        this.measure = measure;
        Array.Fill(bmp, float.NaN);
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

    private float Advance(int unit)
    {
        if (unit < 65536)
        {
            float a = bmp[unit];
            if (float.IsNaN(a)) bmp[unit] = a = measure(unit);
            return a;
        }
        if (!advance.TryGetValue(unit, out float w))
        {
            w = measure(unit);
            advance[unit] = w;
        }
        return w;
    }

    // Wraps whole paragraphs, from one to an end that is a line break or the end of the text:
    // at the last space that fits, inside a word only when the word alone is wider than the box.
    private void WrapRange(string text, int from, int to, List<int> starts, List<int> lengths)
    {
        int lineStart = from;
        float w = 0;
        int lastSpace = -1;
        float widthAtSpace = 0;
        for (int i = from; i < to; i++)
        {
            char ch = text[i];
            if (ch == '\n')
            {
                starts.Add(lineStart);
                lengths.Add(i - lineStart);
                lineStart = i + 1;
                w = 0;
                lastSpace = -1;
                continue;
            }
            int unit = ch, units = 1;
            if (char.IsHighSurrogate(ch) && i + 1 < to && char.IsLowSurrogate(text[i + 1]))
            {
                unit = char.ConvertToUtf32(ch, text[i + 1]);
                units = 2;
            }
            else if (char.IsSurrogate(ch)) unit = 0xFFFD;
            float adv = Advance(unit);
            if (w + adv > Width && i > lineStart)
            {
                if (lastSpace >= lineStart && ch != ' ')
                {
                    starts.Add(lineStart);
                    lengths.Add(lastSpace + 1 - lineStart);
                    lineStart = lastSpace + 1;
                    w -= widthAtSpace;
                }
                else
                {
                    starts.Add(lineStart);
                    lengths.Add(i - lineStart);
                    lineStart = i;
                    w = 0;
                }
                lastSpace = -1;
            }
            w += adv;
            if (ch == ' ')
            {
                lastSpace = i;
                widthAtSpace = w;
            }
            i += units - 1;
        }
        starts.Add(lineStart);
        lengths.Add(to - lineStart);
    }
}
