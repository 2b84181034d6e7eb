/*
 * Gives PictureBank a painter, a name and a size for each general picture, then has BoardArt and
 * ArtBank register theirs. The private painters map one texel position to a colour and keep no
 * state. Several have their picture's size built in as centres or divisors, so a size changed in
 * Register has to be changed in the painter too.
 */
using Caseboard.Engine;
using static Caseboard.Engine.Paint;

namespace Caseboard;

/// The game's pictures, painted in code at load time: the board, paper, pins and icons.
public static class Painters
{
    public static void Register()
    {
        PictureBank.Register("board", 640, 360, Art.BoardArt.CorkAt);
        PictureBank.Register("paper", 256, 256, Paper);
        // The first value falls from 1.0 at the first row to 0.92 at row 255, the last of the 256.
        PictureBank.Register("panel", 64, 256, (x, y) => Grey(0.92f + 0.08f * (1 - y / 255f), Noise(x, y, 7) * 0.04f));
        PictureBank.Register("pin", 48, 48, Pin);
        PictureBank.Register("vignette", 320, 180, Vignette);
        PictureBank.Register("silhouette", 160, 200, Silhouette);
        PictureBank.Register("mark", 64, 64, Check);
        PictureBank.Register("speech", 48, 48, Speech);
        PictureBank.Register("magnifier", 48, 48, Magnifier);
        PictureBank.Register("wheel", 64, 64, Wheel);
        Art.BoardArt.Register();
        Art.ArtBank.Register();
    }

    private static Rgba Paper(int x, int y)
    {
        float n = Noise(x, y, 5);
        float fibre = MathF.Abs(MathF.Sin((x * 0.9f + y * 0.13f + Noise(x, y, 6) * 30) * 0.35f)) * 0.02f;
        float k = 0.94f - n * 0.08f - fibre;
        return new Rgba(k, k * 0.97f, k * 0.9f, 1f);
    }

    private static Rgba Pin(int x, int y)
    {
        float cx = x + 0.5f - 24, cy = y + 0.5f - 24;
        float d = MathF.Sqrt(cx * cx + cy * cy);
        // Opaque out to 13 texels from the centre, then faded to nothing at 14, which smooths the
        // rim.
        float a = Math.Clamp(14 - d, 0, 1);
        float light = Math.Clamp(1 - MathF.Sqrt((cx + 5) * (cx + 5) + (cy + 5) * (cy + 5)) / 16, 0, 1);
        float k = 0.55f + 0.45f * light;
        return new Rgba(k, k, k, a);
    }

    private static Rgba Vignette(int x, int y)
    {
        float nx = x / 320f - 0.5f, ny = y / 180f - 0.5f;
        float d = MathF.Sqrt(nx * nx + ny * ny) * 1.4f;
        // Clear until d passes 0.35. In a corner d is about 0.99, which gives an alpha near 0.77.
        return new Rgba(0f, 0f, 0f, Math.Clamp((d - 0.35f) * 1.2f, 0, 0.85f));
    }

    private static Rgba Silhouette(int x, int y)
    {
        // Head and shoulders, softly lit from one side.
        float hx = (x - 80) / 34f, hy = (y - 70) / 42f;
        bool head = hx * hx + hy * hy < 1;
        float sx = (x - 80) / 78f, sy = (y - 200) / 80f;
        bool shoulders = sx * sx + sy * sy < 1 && y > 118;
        bool neck = MathF.Abs(x - 80) < 16 && y > 100 && y < 130;
        if (!(head || shoulders || neck)) return Rgba.Clear;
        float rim = Math.Clamp((x - 60) / 100f, 0, 1) * 0.25f;
        return new Rgba(0.12f + rim, 0.13f + rim, 0.16f + rim, 1f);
    }

    private static Rgba Check(int x, int y) =>
        new(1f, 1f, 1f, MathF.Max(Segment(x, y, 12, 34, 26, 48, 5), Segment(x, y, 26, 48, 52, 16, 5)));

    private static Rgba Speech(int x, int y)
    {
        float cx = (x - 24) / 20f, cy = (y - 20) / 14f;
        // The distance is in radii, so multiplying by 14, the vertical radius, makes the edge fade
        // about one texel deep there.
        float a = Math.Clamp((1 - MathF.Sqrt(cx * cx + cy * cy)) * 14, 0, 1);
        float tail = Segment(x, y, 14, 30, 9, 42, 3.5f);
        return new Rgba(1f, 1f, 1f, MathF.Max(a, tail));
    }

    private static Rgba Magnifier(int x, int y)
    {
        float cx = x - 20, cy = y - 20;
        float d = MathF.Sqrt(cx * cx + cy * cy);
        float ring = Math.Clamp(3.2f - MathF.Abs(d - 12), 0, 1);
        float handle = Segment(x, y, 29, 29, 42, 42, 4.5f);
        return new Rgba(1f, 1f, 1f, MathF.Max(ring, handle));
    }

    private static Rgba Wheel(int x, int y)
    {
        float cx = x + 0.5f - 32, cy = y + 0.5f - 32;
        float d = MathF.Sqrt(cx * cx + cy * cy);
        // Turns the angle from -π..π into 0..1, so the ring's alpha climbs from 0.15 to 1 over one
        // turn and drops back abruptly at the negative x axis.
        float ang = (MathF.Atan2(cy, cx) + MathF.PI) / (2 * MathF.PI);
        float ring = Math.Clamp(4 - MathF.Abs(d - 24), 0, 1);
        return new Rgba(1f, 1f, 1f, ring * (0.15f + 0.85f * ang));
    }
}
