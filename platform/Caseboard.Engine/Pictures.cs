namespace Caseboard.Engine;

/// The colour of one pixel of a picture, given its position.
public delegate Rgba Painter(int x, int y);

/// A picture drawn in code: its size in texels and the painter that fills it. An on-demand picture is
/// one of many (a face, a place) that its owner paints ahead when it is likely to show; a host paints it
/// off the loop thread and shows it once painted, never holding a frame for it.
public sealed record Picture(int Width, int Height, Painter Paint, bool OnDemand = false);

/// The pictures a game registers by name; a host rasterises each one once, on first use.
public static class PictureBank
{
    /// Shapes every host draws itself: masks and soft lights, tinted by the image's colour.
    public static readonly IReadOnlySet<string> Shapes = new HashSet<string> { "round", "roundline", "glow", "circle", "ring", "hbar" };

    private static readonly object gate = new();
    private static readonly Dictionary<string, Picture> pictures = new();

    /// Registering a name again keeps the first picture: content is fixed for the process.
    public static void Register(string name, int width, int height, Painter paint, bool onDemand = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        lock (gate) pictures.TryAdd(name, new Picture(width, height, paint, onDemand));
    }

    public static Picture? Find(string name)
    {
        lock (gate) return pictures.GetValueOrDefault(name);
    }

    public static bool IsKnown(string name) => Shapes.Contains(name) || Find(name) != null;
}

/// Small pieces of procedural drawing shared by painters.
public static class Paint
{
    public static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    /// Value noise with a few octaves, for grain and fibres; about 0 to 1.
    public static float Noise(int x, int y, int seed)
    {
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

    /// Coverage of a stroke from (ax, ay) to (bx, by) of the given half width, antialiased over one texel.
    public static float Segment(float px, float py, float ax, float ay, float bx, float by, float width)
    {
        float vx = bx - ax, vy = by - ay;
        float t = Math.Clamp(((px - ax) * vx + (py - ay) * vy) / (vx * vx + vy * vy), 0, 1);
        float dx = px - (ax + vx * t), dy = py - (ay + vy * t);
        return Math.Clamp(width - MathF.Sqrt(dx * dx + dy * dy), 0, 1);
    }

    public static Rgba Grey(float v, float grain)
    {
        float k = Math.Clamp(v - grain, 0, 1);
        return new Rgba(k, k, k, 1f);
    }
}
