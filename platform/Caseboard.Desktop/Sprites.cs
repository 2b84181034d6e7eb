using Caseboard.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Caseboard.Desktop;

/// Pictures drawn once and cached as textures: the host's own shapes and the painters a game registers.
/// An on-demand picture is never painted on the loop thread: a draw that needs one starts it on a worker
/// and leaves it out until it is painted, so no frame waits for a painter.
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

    /// The picture's texture; null for no name, or while an on-demand picture is still being painted.
    public Texture2D? Get(string? name)
    {
        if (name == null) return null;
        if (cache.TryGetValue(name, out var t)) return t;
        switch (painter.Take(name, out var texels))
        {
            case PaintState.Painting: return null;
            case PaintState.Ready: t = Upload(texels, name); break;
            default:
                // Drawn as a flat box so the screen still works, but said once so the missing picture is found.
                Platform.Log.Error("no picture named \"" + name + "\"; drawing a flat box");
                t = Pixel;
                break;
        }
        cache[name] = t;
        return t;
    }

    private readonly PicturePainter painter = new(Paint, name => PictureBank.Find(name) is { OnDemand: true });

    /// True once after pictures that a draw left out have been painted since the last call.
    public bool TakePainted() => painter.TakePainted();

    /// Paints pictures on the calling thread (a scene's loader), so that their first use only uploads them.
    public void PaintAhead(IEnumerable<string> names) => painter.PaintNow(names);

    /// The picture names a scene's loader paints: the images it shows when it opens, and every picture
    /// of its own that is not on demand (the paper, the board's cards: small, and met on any screen).
    /// On-demand pictures it does not show are left to their owner: a game may hold hundreds of them for
    /// screens the player has not reached, and painting them all would keep the scene from taking over.
    public static IEnumerable<string> NamesIn(Scene scene)
    {
        var seen = new HashSet<string>();
        foreach (var c in scene.Components)
            if (c is ImageView img && img.Sprite is string name && (img.View.IsShownInHierarchy || PictureBank.Find(name) is not { OnDemand: true }) && seen.Add(name))
                yield return name;
    }

    public static bool IsNineSlice(string? name) => name is "round" or "roundline";

    private readonly Dictionary<string, bool> opaque = new();

    /// Whether every texel of the picture is fully opaque, so that it hides what lies beneath it.
    /// Known once the picture is uploaded; until then it hides nothing.
    public bool IsOpaque(string name)
    {
        if (opaque.TryGetValue(name, out bool o)) return o;
        return Get(name) != null && opaque.TryGetValue(name, out o) && o;
    }

    // Pure work on pixels, safe off the loop thread; null for a name nobody paints.
    private static Texels? Paint(string name)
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

    private static Texels Draw(int w, int h, Func<int, int, Color> f)
    {
        var data = new uint[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = f(x, y);
                // Premultiplied alpha, which the sprite batch expects.
                data[y * w + x] = Texels.Pack(c.R, c.G, c.B, c.A);
            }
        return new Texels(w, h, data);
    }

    private Texture2D Upload(Texels p, string name)
    {
        opaque[name] = p.Opaque;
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
