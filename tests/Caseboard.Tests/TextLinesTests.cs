/*
 * Checks the line breaker from both of its entry points. Random texts and edits go through
 * TextLines.Wrap and TextLines.Edit, and the incremental result must equal a fresh full wrap in
 * both Starts and Lengths. Fixed and random cases then go through LineBreaker.Lines, which gives
 * labels their strings directly. Widths come from made-up measures, so the expected breaks can be
 * worked out by hand.
 */
using Caseboard.Engine;
using CsCheck;
using Xunit;

namespace Caseboard.Tests;

public class TextLinesTests
{
    // Letters are narrow, capitals and symbols wide, so breaks land in many places.
    private static float Measure(int unit) => unit < 128 ? (char.IsUpper((char)unit) ? 1.6f : 1f) : 2.2f;

    /// <summary>
    /// Takes the width from the lines under test, so the fresh wrap differs from them only in never
    /// having been edited.
    /// </summary>
    private static void AssertSameAsFullWrap(TextLines lines, string text)
    {
        var full = new TextLines(lines.Width, Measure);
        full.Wrap(text);
        Assert.Equal(full.Starts, lines.Starts);
        Assert.Equal(full.Lengths, lines.Lengths);
    }

    [Fact]
    public void An_edit_re_wraps_to_exactly_the_lines_a_full_wrap_gives()
    {
        // A character listed twice is drawn more often. The surrogates are drawn one unit at a
        // time, so texts hold whole pairs as well as lone halves.
        var alphabet = Gen.Char["ab cdefgh  XYZ\n\n,.é\uD83D\uDD0D\uD800"];
        var gen = Gen.Select(Gen.String[alphabet, 0, 400], Gen.Int[0, 1000], Gen.Int[0, 30], Gen.String[alphabet, 0, 60]);
        gen.Sample((text, at, cut, insert) =>
        {
            // The remainder is taken by length plus one so that an edit can also land at the very
            // end: for 10 units, 21 gives 10.
            int start = text.Length == 0 ? 0 : at % (text.Length + 1);
            // Clamped to what is left after start: with 10 units, start 8 and cut 30, only 2 are
            // removed.
            int removed = Math.Min(cut, text.Length - start);
            var edited = text[..start] + insert + text[(start + removed)..];
            var lines = new TextLines(23, Measure);
            lines.Wrap(text);
            lines.Edit(edited, start, removed, insert.Length);
            AssertSameAsFullWrap(lines, edited);
        }, iter: 3000);
    }

    [Fact]
    public void A_run_of_edits_applied_one_by_one_matches_a_full_wrap()
    {
        var alphabet = Gen.Char["ab cd XY\n\uD83D\uDD0D"];
        var edit = Gen.Select(Gen.Int[0, 1000], Gen.Int[0, 8], Gen.String[alphabet, 0, 12]);
        Gen.Select(Gen.String[alphabet, 0, 200], edit.Array[1, 20]).Sample((text, edits) =>
        {
            var lines = new TextLines(17, Measure);
            lines.Wrap(text);
            foreach (var (at, cut, insert) in edits)
            {
                // Positions refer to the text as the earlier edits left it, and the same lines
                // object is carried on, so a slip in one edit can surface after a later one.
                int start = at % (text.Length + 1);
                int removed = Math.Min(cut, text.Length - start);
                text = text[..start] + insert + text[(start + removed)..];
                lines.Edit(text, start, removed, insert.Length);
            }
            AssertSameAsFullWrap(lines, text);
        }, iter: 1000);
    }

    [Fact]
    public void Lines_break_at_spaces_keep_empty_lines_and_cut_a_word_wider_than_the_box()
    {
        // Small letters are 1 wide, so "beta gamma" needs 10 and misses the 9.5 box. The
        // sixteen-letter word is cut into 9 and 7.
        const string text = "alpha beta gamma\n\nabcdefghijklmnop";
        var lines = new TextLines(9.5f, Measure);
        lines.Wrap(text);
        var shown = lines.Starts.Select((s, i) => text.Substring(s, lines.Lengths[i])).ToArray();
        Assert.Equal(["alpha ", "beta ", "gamma", "", "abcdefghi", "jklmnop"], shown);
    }
}

/// Labels draw the lines of the same breaker as text fields, without the blanks that end them.
public class LabelLinesTests
{
    private static readonly GlyphAdvances Advances = new(unit => unit < 128 ? (char.IsUpper((char)unit) ? 1.6f : 1f) : 2.2f);

    /// <summary>
    /// In the last case each surrogate half measures 2.2, yet the pair stays on one line of a 2.5
    /// box.
    /// </summary>
    [Theory]
    [InlineData("alpha beta gamma", 10.5f, new[] { "alpha beta", "gamma" })]
    [InlineData("alpha    beta", 6f, new[] { "alpha", "beta" })]
    [InlineData(" Leading blank kept", 30f, new[] { " Leading blank kept" })]
    [InlineData("abcdefghij", 4f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("one\n\ntwo\n", 30f, new[] { "one", "", "two", "" })]
    [InlineData("", 30f, new string[0])]
    [InlineData("a\uD83D\uDD0Db", 2.5f, new[] { "a", "\uD83D\uDD0D", "b" })]
    public void A_label_breaks_at_spaces_and_no_line_but_the_first_of_a_paragraph_starts_with_a_blank(string text, float width, string[] expected) =>
        Assert.Equal(expected, LineBreaker.Lines(text, width, Advances));

    [Fact]
    public void Label_lines_fit_their_box_start_without_a_break_blank_and_lose_only_break_blanks()
    {
        // Length starts at 1 because an empty text gives no lines, while an empty paragraph inside
        // a text gives one, which would upset the doubling check below.
        var alphabet = Gen.Char["ab cdefgh  XYZ,.é"];
        Gen.Select(Gen.String[alphabet, 1, 300], Gen.Float[3f, 40f]).Sample((paragraph, width) =>
        {
            var lines = LineBreaker.Lines(paragraph, width, Advances);
            for (int k = 0; k < lines.Count; k++)
            {
                float w = lines[k].Sum(c => Advances.Of(c));
                Assert.True(w <= width || lines[k].Length == 1, $"'{lines[k]}' is {w} wide in {width}");
                if (k > 0) Assert.False(lines[k].StartsWith(' '), $"'{lines[k]}' starts with the blank that broke it");
            }
            // Nothing but blanks is lost: the letters come back in order.
            Assert.Equal(paragraph.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            // Paragraphs break on their own: a text of two gives the lines of each, one after the other.
            Assert.Equal([.. lines, .. lines], LineBreaker.Lines(paragraph + "\n" + paragraph, width, Advances));
        }, iter: 2000);
    }
}
