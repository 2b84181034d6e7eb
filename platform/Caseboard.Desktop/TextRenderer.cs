using Caseboard.Engine;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Caseboard.Desktop;

/// Fonts of the game, rasterised at the exact pixel size they are drawn at, with a fallback face.
internal sealed class Fonts : ITextMeasure
{
    private readonly Dictionary<FontFace, FontSystem> systems = new();
    private readonly Dictionary<(FontFace, int), SpriteFontBase> sized = new();

    public Fonts(string folder)
    {
        byte[] fallback = File.ReadAllBytes(Path.Combine(folder, "DejaVuSans.ttf"));
        FontSystem Make(string file)
        {
            // A character no face has shows as a replacement mark rather than vanishing.
            var fs = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1, KernelWidth = 0, KernelHeight = 0 }) { DefaultCharacter = '\uFFFD' };
            try { fs.AddFont(File.ReadAllBytes(Path.Combine(folder, file))); }
            catch (Exception e) { Platform.Log.Error("The font " + file + " could not be loaded: " + e.Message); }
            // Glyphs the face lacks come from the fallback, so any text a player types shows.
            fs.AddFont(fallback);
            return fs;
        }
        systems[FontFace.Interface] = Make("Inter-Regular.otf");
        systems[FontFace.InterfaceBold] = Make("Inter-SemiBold.otf");
        systems[FontFace.Document] = Make("CourierPrime-Regular.otf");
        systems[FontFace.Story] = Make("EBGaramond-Regular.otf");
        systems[FontFace.StoryItalic] = Make("EBGaramond-Italic.otf");
    }

    public SpriteFontBase Get(FontFace face, float pixelSize)
    {
        int px = Math.Max(6, (int)MathF.Round(pixelSize));
        if (!sized.TryGetValue((face, px), out var f))
        {
            f = systems[face].GetFont(px);
            sized[(face, px)] = f;
        }
        return f;
    }

    public static float LineHeight(float size) => MathF.Round(size * 1.32f);

    /// Logical height of a text wrapped to a logical width; measured at size 1:1.
    public float WrappedHeight(string text, FontFace face, float size, float width)
    {
        var font = Get(face, size);
        var lines = Wrap(font, text, width, null);
        return Math.Max(1, lines.Count) * LineHeight(size);
    }

    /// Breaks text into lines that fit the width: at spaces where it can, inside a word where it must.
    public static List<string> Wrap(SpriteFontBase font, string text, float width, List<string>? into)
    {
        var lines = into ?? new List<string>();
        lines.Clear();
        if (text.Length == 0) return lines;
        int start = 0;
        while (start <= text.Length)
        {
            int nl = text.IndexOf('\n', start);
            int end = nl < 0 ? text.Length : nl;
            WrapParagraph(font, text, start, end, width, lines);
            if (nl < 0) break;
            start = nl + 1;
        }
        return lines;
    }

    private static void WrapParagraph(SpriteFontBase font, string text, int start, int end, float width, List<string> lines)
    {
        if (start == end)
        {
            lines.Add("");
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            int lastFit = lineStart, i = lineStart, lastSpace = -1;
            // Grow the line word by word until it no longer fits.
            while (i < end)
            {
                int next = i;
                while (next < end && text[next] != ' ') next++;
                float w = font.MeasureString(text.AsSpan(lineStart, next - lineStart).ToString()).X;
                if (w > width && lastSpace >= 0) break;
                if (w > width)
                {
                    // One word longer than the line: cut it where it overflows.
                    int cut = lineStart + 1;
                    while (cut < next && font.MeasureString(text.Substring(lineStart, cut - lineStart + 1)).X <= width) cut++;
                    if (cut < next && char.IsLowSurrogate(text[cut])) cut++;
                    lastFit = cut;
                    lastSpace = -2;
                    break;
                }
                lastFit = next;
                if (next < end) lastSpace = next;
                i = next + 1;
            }
            if (lastFit <= lineStart) lastFit = Math.Min(end, lineStart + 1);
            lines.Add(text.Substring(lineStart, lastFit - lineStart));
            lineStart = lastFit;
            if (lastSpace != -2) while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }
}
