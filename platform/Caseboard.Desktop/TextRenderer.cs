using Caseboard.Engine;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Caseboard.Desktop;

/// The faces a game registers, rasterised at the exact pixel size they are drawn at, with a fallback face.
internal sealed class Fonts : ITextMeasure
{
    private readonly Dictionary<FontFace, FontSystem> systems = new();
    private readonly Dictionary<(FontFace, int), SpriteFontBase> sized = new();

    public Fonts(string folder)
    {
        byte[]? fallback = Read(folder, FontBank.Fallback);
        // One parsed copy of each font file for every size and face that uses it.
        var loader = new SharedLoader(new FontStashSharp.Rasterizers.StbTrueTypeSharp.StbTrueTypeSharpLoader(new FontStashSharp.Rasterizers.StbTrueTypeSharp.StbTrueTypeSharpSettings()));
        FontSystem Make(string? file)
        {
            // A character no face has shows as a replacement mark rather than vanishing. Small atlas
            // pages: a 2D screen needs a few hundred glyphs, and a page is kept for the whole run.
            var fs = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1, KernelWidth = 0, KernelHeight = 0, TextureWidth = 256, TextureHeight = 256, FontLoader = loader }) { DefaultCharacter = '\uFFFD' };
            if (Read(folder, file) is { } bytes) fs.AddFont(bytes);
            // Glyphs the face lacks come from the fallback, so any text a player types shows.
            if (fallback != null) fs.AddFont(fallback);
            return fs;
        }
        foreach (var face in Enum.GetValues<FontFace>()) systems[face] = Make(FontBank.File(face));
        // The rasteriser keeps its own copy of each file: ours can go, 2 MB of the large object heap.
        loader.Forget();
    }

    private static byte[]? Read(string folder, string? file)
    {
        if (file == null) return null;
        try { return File.ReadAllBytes(Path.Combine(folder, file)); }
        catch (Exception e)
        {
            Platform.Log.Error("The font " + file + " could not be loaded: " + e.Message);
            return null;
        }
    }

    /// One parsed copy of a font file for every face that falls back on it.
    private sealed class SharedLoader(FontStashSharp.Interfaces.IFontLoader inner) : FontStashSharp.Interfaces.IFontLoader
    {
        private readonly Dictionary<byte[], FontStashSharp.Interfaces.IFontSource> loaded = new(ReferenceEqualityComparer.Instance);

        public void Forget() => loaded.Clear();

        public FontStashSharp.Interfaces.IFontSource Load(byte[] data)
        {
            if (!loaded.TryGetValue(data, out var source)) loaded[data] = source = inner.Load(data);
            return source;
        }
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

    private static readonly Dictionary<SpriteFontBase, GlyphAdvances> advances = new(ReferenceEqualityComparer.Instance);

    /// The advances of one sized font, measured once per code point.
    public static GlyphAdvances Advances(SpriteFontBase font)
    {
        if (!advances.TryGetValue(font, out var a))
        {
            a = new GlyphAdvances(unit => font.MeasureString(char.ConvertFromUtf32(unit)).X);
            advances[font] = a;
        }
        return a;
    }

    /// Breaks text into the lines to draw, the same way a text field breaks its lines.
    public static List<string> Wrap(SpriteFontBase font, string text, float width, List<string>? into) =>
        LineBreaker.Lines(text, width, Advances(font), into);
}
