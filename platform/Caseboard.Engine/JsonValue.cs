/*
 * Turns the bytes of a JSON text into a tree of values that callers then query by kind. Parse
 * decodes the bytes and hands the text to a nested recursive-descent Parser, whose methods share
 * one cursor, Pos: each starts at the first character of its piece and leaves Pos just past the
 * last. Numbers stay as written until a caller asks for an int or a double. Syntax errors surface
 * as FormatException with a line and column, while asking a finished value for the wrong kind
 * throws InvalidOperationException or returns false, depending on the accessor.
 */
using System.Globalization;
using System.Text;

namespace Caseboard.Engine;

/// What a JSON value is.
public enum JsonKind { Object, Array, String, Number, True, False, Null }

/// One value of a small JSON file. The game reads three files of a few lines each (its settings,
/// its key and the player's settings); this reader keeps the framework's JSON library, about
/// 1.5 MB of resident code, out of the process. It is strict JSON: a file it cannot read whole is
/// refused with a <see cref="FormatException"/>, never read in part.
public sealed class JsonValue
{
    public JsonKind Kind { get; }
    private readonly string? text; // a string's value, or a number as written
    /// <summary>
    /// Null unless Kind is Object; the pairs keep file order, repeated names included.
    /// </summary>
    private readonly List<KeyValuePair<string, JsonValue>>? members;
    private readonly List<JsonValue>? items;

    /// <summary>
    /// Keeps the lists it is given without copying them, which lets Parser create a container first
    /// and fill it afterwards.
    /// </summary>
    private JsonValue(JsonKind kind, string? text = null, List<KeyValuePair<string, JsonValue>>? members = null, List<JsonValue>? items = null)
    {
        Kind = kind;
        this.text = text;
        this.members = members;
        this.items = items;
    }

    /// <summary>
    /// Empty for a value that is not an array, so a caller can loop over it without checking Kind
    /// first.
    /// </summary>
    public IReadOnlyList<JsonValue> Items => items ?? [];

    /// The member of an object by its exact name; with a name given twice, the last one, as a
    /// later line of a hand-edited file is meant to win.
    public bool TryGetProperty(string name, out JsonValue value)
    {
        // Names compare ordinally, so case matters. A value that is not an object has no members
        // and falls through to false.
        if (members != null)
            for (int i = members.Count - 1; i >= 0; i--)
                if (members[i].Key == name)
                {
                    value = members[i].Value;
                    return true;
                }
        value = null!;
        return false;
    }

    /// <summary>
    /// A JSON null throws here too; it does not come back as a null string.
    /// </summary>
    public string GetString() => Kind == JsonKind.String ? text! : throw new InvalidOperationException("A JSON " + Kind + " is not a text.");

    public bool GetBoolean() => Kind switch
    {
        JsonKind.True => true,
        JsonKind.False => false,
        _ => throw new InvalidOperationException("A JSON " + Kind + " is not true or false."),
    };

    /// A whole number that fits 32 bits, written without a fraction or an exponent.
    public bool TryGetInt32(out int n)
    {
        // The && below skips the parse for other kinds, so the out value needs its zero
        // beforehand. "1.0" and "1e2" give false, as does 3000000000, which overflows.
        n = 0;
        return Kind == JsonKind.Number && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);
    }

    /// The number; one too large for a double reads as infinity, which callers refuse.
    public bool TryGetDouble(out double d)
    {
        d = 0;
        return Kind == JsonKind.Number && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out d);
    }

    public static JsonValue Parse(byte[] utf8, bool allowCommentsAndTrailingCommas = false)
    {
        string s;
        // The decoder's own exception is turned into FormatException so that callers have one type
        // to catch for unreadable content.
        try { s = Strict.GetString(utf8); }
        catch (DecoderFallbackException) { throw new FormatException("The file is not UTF-8 text."); }
        var p = new Parser(s, allowCommentsAndTrailingCommas);
        // GetString keeps a leading byte order mark as a character, and Space does not count it as
        // white space, so the cursor starts after it.
        if (s.Length > 0 && s[0] == '\uFEFF') p.Pos = 1;
        var v = p.Value(0);
        p.Space();
        // This check also catches tails that the readers leave behind: "01" is read as the number
        // 0, and the "1" is refused here.
        if (p.Pos < s.Length) throw p.Fault("more after the end of the value");
        return v;
    }

    /// <summary>
    /// Throws on invalid bytes; the default UTF-8 decoder would put replacement characters in their
    /// place and read on.
    /// </summary>
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Deeper than this is no settings file; the limit keeps a hostile one from exhausting the stack.
    private const int MaxDepth = 64;

    /// <summary>
    /// With lenient set, comments may stand wherever Space is called, and one comma may follow the
    /// last member or item. The rest of the grammar stays the same.
    /// </summary>
    private sealed class Parser(string s, bool lenient)
    {
        public int Pos;

        public FormatException Fault(string what)
        {
            int line = 1, col = 1;
            for (int i = 0; i < Math.Min(Pos, s.Length); i++)
            {
                if (s[i] == '\n') { line++; col = 1; }
                else col++;
            }
            return new FormatException((Pos >= s.Length ? "the text ends early" : what) + " at line " + line + ", column " + col + ".");
        }

        public void Space()
        {
            while (Pos < s.Length)
            {
                char c = s[Pos];
                if (c is ' ' or '\t' or '\n' or '\r') Pos++;
                else if (lenient && c == '/' && Pos + 1 < s.Length && s[Pos + 1] == '/')
                {
                    while (Pos < s.Length && s[Pos] != '\n') Pos++;
                }
                else if (lenient && c == '/' && Pos + 1 < s.Length && s[Pos + 1] == '*')
                {
                    int end = s.IndexOf("*/", Pos + 2, StringComparison.Ordinal);
                    if (end < 0) { Pos = s.Length; throw Fault("an unclosed comment"); }
                    Pos = end + 2;
                }
                else return;
            }
        }

        public JsonValue Value(int depth)
        {
            Space();
            if (Pos >= s.Length) throw Fault("");
            switch (s[Pos])
            {
                case '{': return Object(depth + 1);
                case '[': return Array(depth + 1);
                case '"': return new JsonValue(JsonKind.String, String());
                case 't': Word("true"); return new JsonValue(JsonKind.True);
                case 'f': Word("false"); return new JsonValue(JsonKind.False);
                case 'n': Word("null"); return new JsonValue(JsonKind.Null);
                // Every other character goes to Number, which refuses it if no number starts
                // there. A strict "[1,]" fails this way, on the bracket after the comma.
                default: return new JsonValue(JsonKind.Number, Number());
            }
        }

        private void Word(string w)
        {
            // Compares only the length of the word, so "trueish" passes here and its tail is
            // refused by whoever reads next. A text cut short compares as different.
            if (string.CompareOrdinal(s, Pos, w, 0, w.Length) != 0) throw Fault("an unknown word");
            Pos += w.Length;
        }

        // Steps over the character when it is the next one.
        private bool Take(char c)
        {
            if (Pos >= s.Length || s[Pos] != c) return false;
            Pos++;
            return true;
        }

        private JsonValue Object(int depth)
        {
            // Parse starts at depth 0 and only objects and arrays add to it, so 64 nested
            // containers are read and the 65th is refused before it recurses.
            if (depth > MaxDepth) throw Fault("values nested too deep");
            Pos++;
            var members = new List<KeyValuePair<string, JsonValue>>();
            var value = new JsonValue(JsonKind.Object, members: members);
            Space();
            if (Take('}')) return value;
            while (true)
            {
                Space();
                if (Pos >= s.Length || s[Pos] != '"') throw Fault("a name in quotes was expected");
                var name = String();
                Space();
                if (!Take(':')) throw Fault("':' was expected");
                members.Add(new(name, Value(depth)));
                Space();
                if (Take('}')) return value;
                if (!Take(',')) throw Fault("',' or '}' was expected");
                Space();
                // Reached only after a member and a comma, so "{,}" is refused even when lenient.
                if (lenient && Take('}')) return value;
            }
        }

        private JsonValue Array(int depth)
        {
            if (depth > MaxDepth) throw Fault("values nested too deep");
            Pos++;
            var items = new List<JsonValue>();
            var value = new JsonValue(JsonKind.Array, items: items);
            Space();
            if (Take(']')) return value;
            while (true)
            {
                items.Add(Value(depth));
                Space();
                if (Take(']')) return value;
                if (!Take(',')) throw Fault("',' or ']' was expected");
                Space();
                if (lenient && Take(']')) return value;
            }
        }

        /// <summary>
        /// Expects Pos on the opening quote and steps over it unchecked; both callers have already
        /// looked at it.
        /// </summary>
        private string String()
        {
            Pos++;
            var sb = new StringBuilder();
            while (true)
            {
                if (Pos >= s.Length) throw Fault("");
                char c = s[Pos++];
                if (c == '"') return sb.ToString();
                // Stepping back makes the fault point at the character itself, and keeps one that
                // ends the text from being reported as an early end.
                if (c < ' ') { Pos--; throw Fault("a control character in a text"); }
                if (c != '\\') { sb.Append(c); continue; }
                if (Pos >= s.Length) throw Fault("");
                char e = s[Pos++];
                switch (e)
                {
                    case '"': sb.Append('"'); break;
                    case '\\': sb.Append('\\'); break;
                    case '/': sb.Append('/'); break;
                    case 'b': sb.Append('\b'); break;
                    case 'f': sb.Append('\f'); break;
                    case 'n': sb.Append('\n'); break;
                    case 'r': sb.Append('\r'); break;
                    case 't': sb.Append('\t'); break;
                    case 'u':
                        // The length check comes first because AsSpan would throw on a range past
                        // the end. The hex style takes no sign or spaces, so all four characters
                        // must be hex digits.
                        if (Pos + 4 > s.Length || !ushort.TryParse(s.AsSpan(Pos, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var u))
                            throw Fault("a bad \\u escape");
                        // Each escape adds one UTF-16 unit; a character above U+FFFF takes two
                        // escapes in a row.
                        sb.Append((char)u);
                        Pos += 4;
                        break;
                    default: Pos--; throw Fault("an unknown escape");
                }
            }
        }

        // -?(0|[1-9][0-9]*)(.[0-9]+)?([eE][+-]?[0-9]+)?
        private string Number()
        {
            int start = Pos;
            if (Pos < s.Length && s[Pos] == '-') Pos++;
            // A leading zero stands alone, so no digits are read after it; a fraction or an
            // exponent may still follow.
            if (Pos < s.Length && s[Pos] == '0') Pos++;
            else if (!Digits()) throw Fault("a value was expected");
            if (Pos < s.Length && s[Pos] == '.')
            {
                Pos++;
                if (!Digits()) throw Fault("a digit was expected");
            }
            if (Pos < s.Length && s[Pos] is 'e' or 'E')
            {
                Pos++;
                if (Pos < s.Length && s[Pos] is '+' or '-') Pos++;
                if (!Digits()) throw Fault("a digit was expected");
            }
            return s[start..Pos];
        }

        /// <summary>
        /// Steps over a run of ASCII digits and tells whether there was at least one.
        /// </summary>
        private bool Digits()
        {
            int start = Pos;
            while (Pos < s.Length && char.IsAsciiDigit(s[Pos])) Pos++;
            return Pos > start;
        }
    }
}
