namespace Caseboard.Engine;

/// The advance of each code point of one face at one size, measured once on first use.
public sealed class GlyphAdvances(Func<int, float> measure)
{
    // Pages of 256 code points, made when a text first needs one; NaN means not measured yet.
    private readonly float[]?[] pages = new float[]?[0x110000 >> 8];

    public float Of(int unit)
    {
        if ((uint)unit >= 0x110000) unit = 0xFFFD;
        var page = pages[unit >> 8];
        if (page == null)
        {
            // Filled before it is published, so a reader on another thread never sees a zero advance.
            page = new float[256];
            Array.Fill(page, float.NaN);
            pages[unit >> 8] = page;
        }
        float a = page[unit & 255];
        if (float.IsNaN(a)) page[unit & 255] = a = measure(unit);
        return a;
    }
}

/// The one way text is broken into lines, for labels, text fields and measuring alike:
/// at the last space that fits, inside a word only when the word alone is wider than the box.
/// The spaces at a break stay at the end of the line they close, so every unit of the text
/// belongs to exactly one line and the next line never starts with the blank that broke it.
public static class LineBreaker
{
    /// Appends the lines of text[from..to) as starts and lengths; a line feed ends a line and belongs to none.
    /// With stopAt, the breaking ends as soon as it returns true for the start of a new line; that line
    /// and the rest are not added. A line's breaks depend only on where it starts, so wrapping may also
    /// begin at any line start of a paragraph and give the same lines as from the paragraph's start.
    public static void Break(string text, int from, int to, float width, GlyphAdvances advances, List<int> starts, List<int> lengths,
        Func<int, bool>? stopAt = null)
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
                if (stopAt != null && stopAt(lineStart)) return;
                continue;
            }
            int unit = ch, units = 1;
            if (char.IsHighSurrogate(ch) && i + 1 < to && char.IsLowSurrogate(text[i + 1]))
            {
                unit = char.ConvertToUtf32(ch, text[i + 1]);
                units = 2;
            }
            else if (char.IsSurrogate(ch)) unit = 0xFFFD;
            float adv = advances.Of(unit);
            if (w + adv > width && i > lineStart && ch != ' ')
            {
                if (lastSpace >= lineStart)
                {
                    starts.Add(lineStart);
                    lengths.Add(lastSpace + 1 - lineStart);
                    lineStart = lastSpace + 1;
                    // Summed afresh rather than subtracted, so the line measures as it would from its own start.
                    w = Measure(text, lineStart, i, advances);
                    if (stopAt != null && stopAt(lineStart)) return;
                }
                // The word carried down may still be too wide with this unit: then it is cut here.
                if (w + adv > width && i > lineStart)
                {
                    starts.Add(lineStart);
                    lengths.Add(i - lineStart);
                    lineStart = i;
                    w = 0;
                    if (stopAt != null && stopAt(lineStart)) return;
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

    private static float Measure(string text, int from, int to, GlyphAdvances advances)
    {
        float w = 0;
        for (int i = from; i < to; i++)
        {
            char ch = text[i];
            int unit = ch;
            if (char.IsHighSurrogate(ch) && i + 1 < to && char.IsLowSurrogate(text[i + 1])) unit = char.ConvertToUtf32(ch, text[++i]);
            else if (char.IsSurrogate(ch)) unit = 0xFFFD;
            w += advances.Of(unit);
        }
        return w;
    }

    /// The lines to draw: each without the blanks that end it. An empty text has no lines.
    public static List<string> Lines(string text, float width, GlyphAdvances advances, List<string>? into = null)
    {
        var lines = into ?? new List<string>();
        lines.Clear();
        if (text.Length == 0) return lines;
        var starts = new List<int>();
        var lengths = new List<int>();
        Break(text, 0, text.Length, width, advances, starts, lengths);
        for (int k = 0; k < starts.Count; k++)
        {
            int len = lengths[k];
            while (len > 0 && text[starts[k] + len - 1] == ' ') len--;
            lines.Add(text.Substring(starts[k], len));
        }
        return lines;
    }
}
