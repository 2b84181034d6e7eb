using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Caseboard.Desktop;

/// The pictures of the game, drawn in code once at load time and cached as textures.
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
        t = Make(name);
        cache[name] = t;
        return t;
    }

    public static bool IsNineSlice(string? name) => name is "round" or "roundline";

    private Texture2D Make(string name) => name switch
    {
        "round" => Draw(RoundSize, RoundSize, (x, y) => RoundMask(x, y, RoundSize, RoundSize, RoundRadius, false)),
        "roundline" => Draw(RoundSize, RoundSize, (x, y) => RoundMask(x, y, RoundSize, RoundSize, RoundRadius, true)),
        "board" => Draw(640, 360, Board),
        "paper" => Draw(256, 256, Paper),
        "panel" => Draw(64, 256, (x, y) => Shade(0.92f + 0.08f * (1 - y / 255f), Noise(x, y, 7) * 0.04f)),
        "glow" => Draw(128, 128, (x, y) => Radial(x, y, 128, 2.2f)),
        "circle" => Draw(64, 64, (x, y) => Disc(x, y, 64, 0)),
        "ring" => Draw(64, 64, (x, y) => Ring(x, y, 64, 0.72f, 0.95f)),
        "pin" => Draw(48, 48, Pin),
        "vignette" => Draw(320, 180, Vignette),
        "silhouette" => Draw(160, 200, Silhouette),
        "mark" => Draw(64, 64, Check),
        "speech" => Draw(48, 48, Speech),
        "magnifier" => Draw(48, 48, Magnifier),
        "wheel" => Draw(64, 64, Wheel),
        "hbar" => Draw(256, 8, (x, y) => new Color(1f, 1f, 1f, MathF.Sin(x / 255f * MathF.PI))),
        _ => Pixel,
    };

    private Texture2D Draw(int w, int h, Func<int, int, Color> f)
    {
        var data = new Color[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = f(x, y);
                // Premultiplied alpha, which the sprite batch expects.
                data[y * w + x] = new Color((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);
            }
        var t = new Texture2D(device, w, h);
        t.SetData(data);
        return t;
    }

    private static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    private static float Noise(int x, int y, int seed)
    {
        // Value noise with a few octaves, for grain and fibres.
        float sum = 0, amp = 0.5f;
        for (int o = 0; o < 3; o++)
        {
            int s = 1 << (o + 1);
            float fx = x / (float)s, fy = y / (float)s;
            int ix = (int)fx, iy = (int)fy;
            float tx = fx - ix, ty = fy - iy;
            float a = Hash(ix, iy, seed + o), b = Hash(ix + 1, iy, seed + o), c = Hash(ix, iy + 1, seed + o), d = Hash(ix + 1, iy + 1, seed + o);
            sum += amp * (a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty);
            amp *= 0.5f;
        }
        return sum + 0.125f * Hash(x, y, seed + 9);
    }

    private static Color Shade(float v, float grain)
    {
        float k = Math.Clamp(v - grain, 0, 1);
        return new Color(k, k, k, 1f);
    }

    private static Color Board(int x, int y)
    {
        // Dark ink-blue cork with grain, lighter where the lamp falls.
        float nx = x / 640f - 0.5f, ny = y / 360f - 0.42f;
        float lamp = MathF.Max(0, 1 - MathF.Sqrt(nx * nx * 1.4f + ny * ny * 2.2f) * 1.25f);
        float grain = Noise(x, y, 3) - 0.5f;
        float speck = Hash(x, y, 11) > 0.985f ? 0.05f : 0;
        float r = 0.085f + 0.10f * lamp + grain * 0.03f + speck;
        float g = 0.105f + 0.10f * lamp + grain * 0.03f + speck;
        float b = 0.15f + 0.09f * lamp + grain * 0.035f + speck;
        return new Color(r, g, b, 1f);
    }

    private static Color Paper(int x, int y)
    {
        float n = Noise(x, y, 5);
        float fibre = MathF.Abs(MathF.Sin((x * 0.9f + y * 0.13f + Noise(x, y, 6) * 30) * 0.35f)) * 0.02f;
        float k = 0.94f - n * 0.08f - fibre;
        return new Color(k, k * 0.97f, k * 0.9f, 1f);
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

    private static Color Pin(int x, int y)
    {
        float cx = x + 0.5f - 24, cy = y + 0.5f - 24;
        float d = MathF.Sqrt(cx * cx + cy * cy);
        float a = Math.Clamp(14 - d, 0, 1);
        float light = Math.Clamp(1 - MathF.Sqrt((cx + 5) * (cx + 5) + (cy + 5) * (cy + 5)) / 16, 0, 1);
        float k = 0.55f + 0.45f * light;
        return new Color(k, k, k, a);
    }

    private static Color Vignette(int x, int y)
    {
        float nx = x / 320f - 0.5f, ny = y / 180f - 0.5f;
        float d = MathF.Sqrt(nx * nx + ny * ny) * 1.4f;
        return new Color(0f, 0f, 0f, Math.Clamp((d - 0.35f) * 1.2f, 0, 0.85f));
    }

    private static Color Silhouette(int x, int y)
    {
        // Head and shoulders, softly lit from one side.
        float hx = (x - 80) / 34f, hy = (y - 70) / 42f;
        bool head = hx * hx + hy * hy < 1;
        float sx = (x - 80) / 78f, sy = (y - 200) / 80f;
        bool shoulders = sx * sx + sy * sy < 1 && y > 118;
        bool neck = MathF.Abs(x - 80) < 16 && y > 100 && y < 130;
        if (!(head || shoulders || neck)) return new Color(0, 0, 0, 0);
        float rim = Math.Clamp((x - 60) / 100f, 0, 1) * 0.25f;
        return new Color(0.12f + rim, 0.13f + rim, 0.16f + rim, 1f);
    }

    private static Color Check(int x, int y)
    {
        float a = MathF.Max(Seg(x, y, 12, 34, 26, 48, 5), Seg(x, y, 26, 48, 52, 16, 5));
        return new Color(1f, 1f, 1f, a);
    }

    private static float Seg(float px, float py, float ax, float ay, float bx, float by, float width)
    {
        float vx = bx - ax, vy = by - ay;
        float t = Math.Clamp(((px - ax) * vx + (py - ay) * vy) / (vx * vx + vy * vy), 0, 1);
        float dx = px - (ax + vx * t), dy = py - (ay + vy * t);
        return Math.Clamp(width - MathF.Sqrt(dx * dx + dy * dy), 0, 1);
    }

    private static Color Speech(int x, int y)
    {
        float cx = (x - 24) / 20f, cy = (y - 20) / 14f;
        float a = Math.Clamp((1 - MathF.Sqrt(cx * cx + cy * cy)) * 14, 0, 1);
        float tail = Seg(x, y, 14, 30, 9, 42, 3.5f);
        return new Color(1f, 1f, 1f, MathF.Max(a, tail));
    }

    private static Color Magnifier(int x, int y)
    {
        float cx = x - 20, cy = y - 20;
        float d = MathF.Sqrt(cx * cx + cy * cy);
        float ring = Math.Clamp(3.2f - MathF.Abs(d - 12), 0, 1);
        float handle = Seg(x, y, 29, 29, 42, 42, 4.5f);
        return new Color(1f, 1f, 1f, MathF.Max(ring, handle));
    }

    private static Color Wheel(int x, int y)
    {
        float cx = x + 0.5f - 32, cy = y + 0.5f - 32;
        float d = MathF.Sqrt(cx * cx + cy * cy);
        float ang = (MathF.Atan2(cy, cx) + MathF.PI) / (2 * MathF.PI);
        float ring = Math.Clamp(4 - MathF.Abs(d - 24), 0, 1);
        return new Color(1f, 1f, 1f, ring * (0.15f + 0.85f * ang));
    }
}
