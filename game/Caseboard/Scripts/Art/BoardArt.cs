using Caseboard.Engine;
using static Caseboard.Engine.Paint;

namespace Caseboard.Art;

/// The case board's own pictures: cork, index cards, the chapter's kraft card, the stamp and the halo.
public static class BoardArt
{
    public const string Cork = "board", CaseCard = "board-card", ChapterCard = "board-chapter", Stamp = "board-stamp", Halo = "board-halo", Fade = "fade-down", FadeUp = "fade-up";

    public static void Register()
    {
        PictureBank.Register(CaseCard, 160, 84, CaseCardAt);
        PictureBank.Register(ChapterCard, 160, 84, ChapterCardAt);
        PictureBank.Register(Stamp, 96, 32, StampAt);
        PictureBank.Register(Halo, 128, 96, HaloAt);
        PictureBank.Register(Fade, 4, 64, (_, y) => new Rgba(1f, 1f, 1f, MathF.Pow(y / 63f, 1.6f)));
        PictureBank.Register(FadeUp, 4, 64, (_, y) => new Rgba(1f, 1f, 1f, MathF.Pow(1 - y / 63f, 1.6f)));
    }

    // Dark cork under one lamp: warm brown granules, darker towards the corners so the cards carry the light.
    public static Rgba CorkAt(int x, int y)
    {
        float nx = x / 640f - 0.5f, ny = y / 360f - 0.45f;
        float lamp = MathF.Max(0, 1 - MathF.Sqrt(nx * nx * 1.3f + ny * ny * 2.4f) * 1.2f);
        float grain = Noise(x, y, 21) - 0.5f;
        float granule = Hash(x / 2, y / 2, 23) > 0.82f ? -0.025f : 0;
        float fleck = Hash(x, y, 29) > 0.993f ? 0.03f : 0;
        float k = 0.62f + 0.55f * lamp + grain * 0.35f;
        float r = 0.105f * k + granule + fleck, g = 0.078f * k + granule * 0.8f + fleck * 0.8f, b = 0.058f * k + granule * 0.6f + fleck * 0.5f;
        return new Rgba(r, g, b, 1f);
    }

    // An index card: off-white stock, a red head rule, pale blue lines, a soft shadow along its foot.
    private static Rgba CaseCardAt(int x, int y)
    {
        float n = Noise(x, y, 31) * 0.05f;
        float k = 0.95f - n;
        var c = new Rgba(k, k * 0.975f, k * 0.93f, 1f);
        if (y == 33 || y == 34) c = Mix(c, new Rgba(0.72f, 0.28f, 0.26f, 1f), 0.55f);
        else if (y > 40 && (y - 34) % 14 == 0) c = Mix(c, new Rgba(0.45f, 0.58f, 0.75f, 1f), 0.22f);
        if (y >= 81) c = c.Scale(0.8f);
        return c;
    }

    // A chapter is a clipping on kraft paper: brown stock with fibres and a darker torn edge.
    private static Rgba ChapterCardAt(int x, int y)
    {
        float n = Noise(x, y, 37);
        float fibre = MathF.Abs(MathF.Sin((x * 0.7f + y * 0.2f + n * 25) * 0.4f)) * 0.03f;
        float k = 0.86f - n * 0.08f - fibre;
        var c = new Rgba(k * 0.95f, k * 0.82f, k * 0.62f, 1f);
        float edge = MathF.Min(MathF.Min(x, 159 - x), MathF.Min(y, 83 - y)) + Hash(x, y, 39) * 2;
        if (edge < 3) c = c.Scale(0.78f);
        return c;
    }

    // A rubber stamp's frame: a double border of uneven ink, white so the view's colour inks it.
    private static Rgba StampAt(int x, int y)
    {
        float d = MathF.Min(MathF.Min(x, 95 - x), MathF.Min(y, 31 - y));
        float ink = d < 2.5f ? 1 : (d >= 3.5f && d < 4.3f ? 0.8f : 0);
        float wear = Noise(x, y, 41);
        float a = ink * Math.Clamp((wear - 0.2f) * 3, 0.25f, 1f);
        return new Rgba(1f, 1f, 1f, a);
    }

    // A soft light around a card, hollow in the middle so the card itself keeps its own colours.
    private static Rgba HaloAt(int x, int y)
    {
        float cx = MathF.Abs(x + 0.5f - 64) / 64f, cy = MathF.Abs(y + 0.5f - 48) / 48f;
        // Distance outside the inner box, in units of the margin.
        float ox = MathF.Max(0, (cx - 0.72f) / 0.28f), oy = MathF.Max(0, (cy - 0.6f) / 0.4f);
        float d = MathF.Sqrt(ox * ox + oy * oy);
        float a = d <= 0 ? 0.9f : MathF.Max(0, 1 - d) * (0.55f + 0.45f * MathF.Max(0, 1 - d)) * 0.95f;
        return new Rgba(1f, 1f, 1f, a);
    }

    private static Rgba Mix(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);
}
