using Caseboard.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Caseboard.Desktop;

/// Pictures drawn once, on first use, and cached as textures: the host's own shapes and the painters a game registers.
internal sealed class Sprites
{
    private readonly GraphicsDevice device;
    private readonly Dictionary<string, Texture2D> cache = new();
    public Texture2D Pixel { get; }

    /// Textures drawn as nine slices so their corners keep their size.
    public const int RoundSize = 64, RoundRadius = 16;

    public Sprites(GraphicsDevice device)
    {
        this.device = device;
        Pixel = new Texture2D(device, 1, 1);
        Pixel.SetData([Color.White]);
    }

    public Texture2D? Get(string? name)
    {
        if (name == null) return null;
        if (cache.TryGetValue(name, out var t)) return t;
        t = ahead.TryRemove(name, out var painted) ? Upload(painted, name) : Make(name);
        cache[name] = t;
        return t;
    }

    private readonly record struct Painted(int Width, int Height, Color[] Data);

    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Painted> ahead = new();

    /// Paints pictures on the calling thread (a scene's loader), so that their first use only uploads them.
    public void PaintAhead(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (ahead.ContainsKey(name)) continue;
            var p = Paint(name);
            if (p is { } painted) ahead.TryAdd(name, painted);
        }
    }

    /// The picture names of the images a scene shows when it opens. Only those: a game may hold
    /// hundreds of pictures for screens the player has not reached, and painting them all would keep
    /// the scene from taking over.
    public static IEnumerable<string> NamesIn(Scene scene)
    {
        var seen = new HashSet<string>();
        foreach (var c in scene.Components)
            if (c is ImageView img && img.Sprite is string name && img.View.IsShownInHierarchy && seen.Add(name)) yield return name;
    }

    public static bool IsNineSlice(string? name) => name is "round" or "roundline";

    private readonly Dictionary<string, bool> opaque = new();

    /// Whether every texel of the picture is fully opaque, so that it hides what lies beneath it.
    public bool IsOpaque(string name)
    {
        if (opaque.TryGetValue(name, out bool o)) return o;
        // Known once the picture exists; drawing it first settles the question.
        Get(name);
        return opaque.TryGetValue(name, out o) && o;
    }

    private Texture2D Make(string name)
    {
        if (Paint(name) is { } painted) return Upload(painted, name);
        // Drawn as a flat box so the screen still works, but said once so the missing picture is found.
        Platform.Log.Error("no picture named \"" + name + "\"; drawing a flat box");
        return Pixel;
    }

    // Pure work on pixels, safe off the loop thread; null for a name nobody paints.
    private static Painted? Paint(string name)
    {
        switch (name)
        {
            case "round": return Draw(RoundSize, RoundSize, (x, y) => RoundMask(x, y, RoundSize, RoundSize, RoundRadius, false));
            case "roundline": return Draw(RoundSize, RoundSize, (x, y) => RoundMask(x, y, RoundSize, RoundSize, RoundRadius, true));
            case "glow": return Draw(128, 128, (x, y) => Radial(x, y, 128, 2.2f));
            case "circle": return Draw(64, 64, (x, y) => Disc(x, y, 64, 0));
            case "ring": return Draw(64, 64, (x, y) => Ring(x, y, 64, 0.72f, 0.95f));
            case "hbar": return Draw(256, 8, (x, y) => new Color(1f, 1f, 1f, MathF.Sin(x / 255f * MathF.PI)));
        }
        var picture = PictureBank.Find(name);
        if (picture == null) return null;
        return Draw(picture.Width, picture.Height, (x, y) => { var c = picture.Paint(x, y); return new Color(c.R, c.G, c.B, c.A); });
    }

    private static Painted Draw(int w, int h, Func<int, int, Color> f)
    {
        var data = new Color[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = f(x, y);
                // Premultiplied alpha, which the sprite batch expects.
                data[y * w + x] = new Color((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);
            }
        return new Painted(w, h, data);
    }

    private Texture2D Upload(Painted p, string name)
    {
        bool all = true;
        foreach (var c in p.Data)
            if (c.A != 255) { all = false; break; }
        opaque[name] = all;
        var t = new Texture2D(device, p.Width, p.Height);
        t.SetData(p.Data);
        return t;
    }

    private static Color Radial(int x, int y, int size, float power)
    {
        float cx = (x + 0.5f) / size - 0.5f, cy = (y + 0.5f) / size - 0.5f;
        float d = MathF.Sqrt(cx * cx + cy * cy) * 2;
        float a = MathF.Pow(Math.Clamp(1 - d, 0, 1), power);
        return new Color(1f, 1f, 1f, a);
    }

    private static Color Disc(int x, int y, int size, float soft)
    {
        float cx = x + 0.5f - size / 2f, cy = y + 0.5f - size / 2f;
        float d = MathF.Sqrt(cx * cx + cy * cy);
        float a = Math.Clamp(size / 2f - d, 0, 1);
        return new Color(1f, 1f, 1f, a);
    }

    private static Color Ring(int x, int y, int size, float inner, float outer)
    {
        float cx = (x + 0.5f) / size - 0.5f, cy = (y + 0.5f) / size - 0.5f;
        float d = MathF.Sqrt(cx * cx + cy * cy) * 2;
        float a = Math.Clamp((d - inner) * size / 2, 0, 1) * Math.Clamp((outer - d) * size / 2, 0, 1);
        return new Color(1f, 1f, 1f, a);
    }

    private static Color RoundMask(int x, int y, int w, int h, int r, bool outline)
    {
        float px = x + 0.5f, py = y + 0.5f;
        float qx = MathF.Max(MathF.Max(r - px, px - (w - r)), 0);
        float qy = MathF.Max(MathF.Max(r - py, py - (h - r)), 0);
        float d = MathF.Sqrt(qx * qx + qy * qy);
        float a = Math.Clamp(r - d, 0, 1);
        if (outline) a *= Math.Clamp(d - (r - 2.5f), 0, 1);
        return new Color(1f, 1f, 1f, a);
    }
}
