/*
 * Pins down which texts JsonValue.Parse reads and which it refuses with a FormatException. The
 * tests go through a small helper that turns a string into UTF-8 bytes and reads strictly unless
 * told otherwise. They cover values and number conversion, malformed text, the lenient mode,
 * broken bytes and deep nesting.
 */
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

public class JsonValueTests
{
    /// <summary>
    /// A C# string passed through here comes out as valid UTF-8, so the test for broken bytes has
    /// to call JsonValue.Parse directly.
    /// </summary>
    private static JsonValue Parse(string text, bool lenient = false) => JsonValue.Parse(System.Text.Encoding.UTF8.GetBytes(text), lenient);

    [Fact]
    public void A_settings_file_reads_with_its_texts_numbers_and_words()
    {
        // The text opens with a byte order mark, which must be skipped, and gives "a" twice at the
        // same level.
        var v = Parse("\uFEFF{ \"a\": { \"s\": \"x\\\"y\\\\z\\u00e9\\n\", \"n\": -12.5e1, \"i\": 7 },\r\n\t\"t\": true, \"f\": false, \"z\": null, \"l\": [1, [], {}], \"a\": 2 }");
        Assert.Equal(JsonKind.Object, v.Kind);
        Assert.True(v.TryGetProperty("a", out var a) && a.TryGetInt32(out var later) && later == 2); // the last of a name given twice
        Assert.True(v.TryGetProperty("t", out var t) && t.GetBoolean());
        Assert.True(v.TryGetProperty("f", out var f) && !f.GetBoolean());
        Assert.True(v.TryGetProperty("z", out var z) && z.Kind == JsonKind.Null);
        Assert.True(v.TryGetProperty("l", out var l));
        Assert.Equal([JsonKind.Number, JsonKind.Array, JsonKind.Object], l.Items.Select(i => i.Kind));
        Assert.False(v.TryGetProperty("A", out _));
        // The later "a" hides the nested object in the text above, so its content is parsed again
        // on its own.
        var first = Parse("{ \"s\": \"x\\\"y\\\\z\\u00e9\\n\", \"n\": -12.5e1, \"i\": 7 }");
        Assert.True(first.TryGetProperty("s", out var s));
        Assert.Equal("x\"y\\zé\n", s.GetString());
        Assert.True(first.TryGetProperty("n", out var n) && n.TryGetDouble(out var d) && d == -125);
        // The value is the whole number -125, yet it is written with a fraction and an exponent,
        // so it does not read as an integer.
        Assert.False(n.TryGetInt32(out _));
        Assert.True(first.TryGetProperty("i", out var i) && i.TryGetInt32(out var seven) && seven == 7);
        // One more than the largest 32-bit integer: the answer is false, not an exception or a
        // wrapped number.
        Assert.False(Parse("2147483648").TryGetInt32(out _));
    }

    // Every one of these is refused whole: a file the game cannot read exactly is never read in part.
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{ \"links\": ")]
    [InlineData("{ \"a\": 1, }")]
    [InlineData("[1, 2,]")]
    [InlineData("{ \"a\": 1 } x")]
    [InlineData("{ a: 1 }")]
    [InlineData("{ 'a': 1 }")]
    [InlineData("{ \"a\" 1 }")]
    [InlineData("{ \"a\": 01 }")]
    [InlineData("{ \"a\": 1. }")]
    [InlineData("{ \"a\": .5 }")]
    [InlineData("{ \"a\": +1 }")]
    [InlineData("{ \"a\": 1e }")]
    [InlineData("{ \"a\": NaN }")]
    [InlineData("{ \"a\": tru }")]
    [InlineData("{ \"a\": \"tab\there\" }")]
    [InlineData("{ \"a\": \"\\x\" }")]
    [InlineData("{ \"a\": \"\\u12\" }")]
    [InlineData("{ \"a\": \"open }")]
    [InlineData("// a comment\n{}")]
    public void Text_that_is_not_strict_JSON_is_refused(string text)
    {
        Assert.Throws<FormatException>(() => Parse(text));
    }

    [Fact]
    public void Comments_and_trailing_commas_are_read_only_when_asked_for()
    {
        var v = Parse("// the key\n{ \"a\": 1, /* two */ \"b\": [2, ], }", lenient: true);
        Assert.True(v.TryGetProperty("b", out var b) && b.Items.Count == 1);
        // Lenient reading still needs a comment to be closed.
        Assert.Throws<FormatException>(() => Parse("{ \"a\": 1 /* open", lenient: true));
    }

    [Fact]
    public void Bytes_that_are_not_UTF8_and_nesting_without_end_are_refused()
    {
        // 0xC3 opens a two-byte character, but 0x28 cannot continue one.
        Assert.Throws<FormatException>(() => JsonValue.Parse([(byte)'"', 0xC3, 0x28, (byte)'"']));
        // Must end in a FormatException. Unlimited recursion would overflow the stack, which .NET
        // code cannot catch, and end the test run. The next check keeps 64 levels readable.
        Assert.Throws<FormatException>(() => Parse(new string('[', 100_000) + new string(']', 100_000)));
        Assert.Equal(JsonKind.Array, Parse(new string('[', 64) + new string(']', 64)).Kind);
    }
}
