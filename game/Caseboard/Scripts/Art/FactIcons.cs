/*
 * Sorts a piece of evidence into one of five kinds by the words of its title, with its place tag
 * as the fallback, and paints a 48 by 48 icon for each kind. KindOf splits the title with Words
 * and tries the results against an ordered rule table. Sprite turns a kind into a picture name,
 * and Register uses the same names to hand the painters to PictureBank, so a sprite name has a
 * picture behind it only after Register has run. The painters hold no state: each works out one
 * texel's coverage and returns it as the alpha of a white mask.
 */
using Caseboard.Engine;
using static Caseboard.Engine.Paint;

namespace Caseboard.Art;

public enum FactKind { Document, Photo, Phone, Log, Object }

/// The small icon on a fact card: what kind of evidence it is, read from its title, else from its scene's place.
public static class FactIcons
{
    /// <summary>
    /// Row order is precedence, and Object has no row because it is the fallback. Entries must be
    /// lower case and made of letters and hyphens alone, since Words yields nothing else; an entry
    /// with a space or digit would never match.
    /// </summary>
    private static readonly (FactKind Kind, string[] Words)[] rules =
    [
        (FactKind.Phone, ["phone", "call", "voicemail", "text", "contact", "pager", "burner", "sms", "message", "intercom", "trace", "top-up", "top-ups", "missed", "channel", "radio"]),
        (FactKind.Photo, ["photo", "photograph", "camera", "still", "footage", "screenshot", "frame", "picture", "image", "sketch", "snapshot", "album"]),
        (FactKind.Log, ["log", "logbook", "roster", "rota", "register", "timeline", "record", "records", "sheet", "sign-out", "sign-outs", "calendar", "schedule", "entry", "entries", "diary", "book", "books", "stamped", "column"]),
        (FactKind.Document, ["letter", "report", "note", "notes", "form", "file", "files", "folder", "papers", "page", "order", "statement", "receipt", "invoice", "manifest", "ledger", "slip", "slips", "card", "envelope", "bill", "bills", "article", "transcript", "minutes", "list", "lease", "check", "passport", "label", "testimony", "draft", "clipping", "map", "plan", "bulletin", "stub", "query", "request", "requests", "summary", "inventory", "checklist", "leaflet", "paperback", "ticket", "finding", "cover"]),
    ];

    /// <summary>
    /// The name follows the enum member, so Photo gives "fact-photo" and renaming a member renames
    /// its picture.
    /// </summary>
    public static string Sprite(FactKind kind) => "fact-" + kind.ToString().ToLowerInvariant();

    public static FactKind KindOf(string title, string? placeTag)
    {
        var words = Words(title);
        // Rules are the outer loop, so an earlier rule beats an earlier word: "Letter about a
        // missed call" is Phone, although "letter" comes first in the title.
        foreach (var (kind, list) in rules)
            foreach (var w in words)
                if (Array.IndexOf(list, w) >= 0) return kind;
        // Reached only when no title word matched. A null or unlisted tag ends as Object.
        return placeTag switch
        {
            "phone" => FactKind.Phone,
            "cameras" => FactKind.Photo,
            "servers" or "control-room" => FactKind.Log,
            "papers" or "files" or "board" => FactKind.Document,
            _ => FactKind.Object,
        };
    }

    private static List<string> Words(string title)
    {
        var list = new List<string>();
        var sb = new System.Text.StringBuilder();
        // The added space closes the last word; without it "phone log" would yield only "phone".
        foreach (char ch in title.ToLowerInvariant() + " ")
        {
            // Hyphens stay inside a word so that "sign-out" can match its entry. An apostrophe
            // ends one, so "Frank's" also leaves a stray "s", which no rule lists.
            if (char.IsLetter(ch) || ch == '-') sb.Append(ch);
            else if (sb.Length > 0)
            {
                // "Frank's" reads as "frank".
                list.Add(sb.ToString());
                sb.Clear();
            }
        }
        return list;
    }

    public static void Register()
    {
        PictureBank.Register(Sprite(FactKind.Document), 48, 48, Document);
        PictureBank.Register(Sprite(FactKind.Photo), 48, 48, Photo);
        PictureBank.Register(Sprite(FactKind.Phone), 48, 48, Phone);
        PictureBank.Register(Sprite(FactKind.Log), 48, 48, Log);
        PictureBank.Register(Sprite(FactKind.Object), 48, 48, Tag);
    }

    // White masks; the image's colour tints them.
    private static float Rect(float x, float y, float x0, float y0, float x1, float y1) =>
        Math.Clamp(MathF.Min(MathF.Min(x - x0, x1 - x), MathF.Min(y - y0, y1 - y)) + 0.5f, 0, 1);

    /// <summary>
    /// Coverage of the full rectangle less that of one inset by t, which leaves a band t texels
    /// wide inside the given edges.
    /// </summary>
    private static float Outline(float x, float y, float x0, float y0, float x1, float y1, float t) =>
        Math.Clamp(Rect(x, y, x0, y0, x1, y1) - Rect(x, y, x0 + t, y0 + t, x1 - t, y1 - t), 0, 1);

    private static Rgba Mask(float a) => new(1f, 1f, 1f, Math.Clamp(a, 0, 1));

    private static Rgba Document(int px, int py)
    {
        float x = px + 0.5f, y = py + 0.5f;
        // A page with its corner folded and lines of type.
        float page = Outline(x, y, 10, 5, 38, 43, 3);
        float fold = Segment(x, y, 29, 5, 38, 14, 1.6f);
        // Erases the page's square corner beyond the fold: at (35, 8), 6 is more than 3, so the
        // texel is cut. The fold line is combined afterwards and survives.
        float cut = x > 29 && y < 14 && (x - 29) > y - 5 ? 1 : 0;
        float lines = 0;
        for (int i = 0; i < 4; i++) lines = MathF.Max(lines, Rect(x, y, 15, 18 + i * 6, i == 3 ? 26 : 33, 20 + i * 6));
        return Mask(MathF.Max(page * (1 - cut), MathF.Max(fold, lines)));
    }

    private static Rgba Photo(int px, int py)
    {
        float x = px + 0.5f, y = py + 0.5f;
        // A print with a white border, tilted a little, a horizon and a figure in it.
        float rx = (x - 24) * 0.97f + (y - 24) * 0.24f + 24, ry = -(x - 24) * 0.24f + (y - 24) * 0.97f + 24;
        float frame = Outline(rx, ry, 7, 10, 41, 38, 3);
        float inner = Rect(rx, ry, 12, 15, 36, 33);
        // The skyline is one sine arch, at 27 by the sides of the print and 22 in its middle.
        float hill = ry > 27 - MathF.Sin((rx - 12) / 24 * MathF.PI) * 5 ? 1 : 0;
        float sun = Math.Clamp(3.5f - MathF.Sqrt((rx - 30) * (rx - 30) + (ry - 20) * (ry - 20)), 0, 1);
        return Mask(MathF.Max(frame, inner * MathF.Max(hill, sun)));
    }

    private static Rgba Phone(int px, int py)
    {
        float x = px + 0.5f, y = py + 0.5f;
        float body = Outline(x, y, 14, 4, 34, 44, 3);
        float screen = Rect(x, y, 19, 11, 29, 33) * 0.55f;
        float button = Math.Clamp(2.2f - MathF.Sqrt((x - 24) * (x - 24) + (y - 38.5f) * (y - 38.5f)), 0, 1);
        return Mask(MathF.Max(body, MathF.Max(screen, button)));
    }

    private static Rgba Log(int px, int py)
    {
        float x = px + 0.5f, y = py + 0.5f;
        // A clipboard: board, clip, rows with tick marks.
        float board = Outline(x, y, 9, 7, 39, 44, 3);
        float clip = Rect(x, y, 18, 3, 30, 11);
        float rows = 0;
        for (int i = 0; i < 4; i++)
        {
            float ry = 17 + i * 6.5f;
            rows = MathF.Max(rows, Rect(x, y, 22, ry, 34, ry + 2));
            rows = MathF.Max(rows, Segment(x, y, 14, ry + 1, 16, ry + 3, 1.2f));
            rows = MathF.Max(rows, Segment(x, y, 16, ry + 3, 19.5f, ry - 1, 1.2f));
        }
        return Mask(MathF.Max(board, MathF.Max(clip, rows)));
    }

    private static Rgba Tag(int px, int py)
    {
        float x = px + 0.5f, y = py + 0.5f;
        // An evidence tag on its string.
        float rx = (x - 26) * 0.8f + (y - 26) * 0.6f, ry = -(x - 26) * 0.6f + (y - 26) * 0.8f;
        float body = Math.Clamp(MathF.Min(MathF.Min(rx + 16, 12 - rx), MathF.Min(ry + 9, 9 - ry)) + 0.5f, 0, 1);
        // Left of -10 the half height shrinks by one per unit, from 9 to 3 at the tag's end.
        float point = rx < -10 ? Math.Clamp((9 - MathF.Abs(ry)) - (-10 - rx) * 1.0f + 0.5f, 0, 1) : 1;
        float hole = Math.Clamp(2.8f - MathF.Sqrt((rx + 10) * (rx + 10) + ry * ry), 0, 1);
        float str = Segment(x, y, 5, 5, 14, 17, 1.1f);
        float lines = MathF.Abs(ry) < 6 && rx > -4 && rx < 8 && ((int)(ry + 9) % 4 == 0) ? 1 : 0;
        return Mask(MathF.Max(body * point * (1 - hole) * (1 - lines * 0.8f), str));
    }
}
