/*
 * Paints a scene texel by texel out of layered element functions. Painter looks the scene up once
 * by tag and returns a closure, which builds a P for each texel, runs the scene on it, and then
 * desaturates, vignettes and grains the colour. A scene is a nest of calls read from the inside
 * out: the innermost gives a first colour, and each outer one receives it and returns it kept,
 * changed or replaced, so outer layers lie in front. Nothing is stored between texels; variation
 * comes from Hash and Noise, fed with positions or item numbers and the seed.
 */
using Caseboard.Engine;
using static Caseboard.Engine.Paint;

namespace Caseboard.Art;

/// The places of the cases, composed from a kit of drawn elements: desk and lamp, windows with rain,
/// blinds, shelves of files, cell bars, trucks, cranes, cars, tunnels, neon streets and more.
/// Drawn in units of the picture's height (u across, 0 to width/height; v down, 0 to 1), so any size paints alike.
public static class PlaceKit
{
    /// Every place a vignette can show, by tag.
    public static readonly IReadOnlyList<string> Tags =
    [
        "office", "yard-office", "truck", "cell", "infirmary", "control-room", "files", "papers", "board", "phone",
        "car", "docks", "marina", "tunnel", "street", "warehouse", "servers", "desert", "apartment", "cameras",
        "gate", "chess", "city", "house", "storm", "hacienda", "pier", "interview", "kitchen", "workshop",
    ];

    /// With a composition width (in heights) wider than the picture, the picture shows the composition's middle.
    public static Painter Painter(string tag, int width, int height, int seed, float composition = 0)
    {
        // Zero or less means the picture's own proportions. Many elements sit at fixed u values up
        // to about 2.9, so a 16:9 picture without a composition width ends at u 1.78 and leaves
        // them out.
        float aspect = composition > 0 ? composition : width / (float)height;
        // Half the surplus width is skipped on the left. A composition of 3 in a 320 by 180
        // picture gives (3 - 1.78) / 2, about 0.61, so u runs from 0.61 to 2.39.
        float u0 = (aspect - width / (float)height) / 2;
        // Resolved outside the closure, so the tag is matched once per picture and not once per
        // texel. An unknown tag raises no error; it gets the rainy skyline of the default arm.
        var scene = Scene(tag);
        return (x, y) =>
        {
            // Adding 0.5 samples the texel's centre. The sixth value, 1 / height, is one texel's
            // size in heights, which elements use to turn heights into texels.
            var p = new P(u0 + (x + 0.5f) / height, (y + 0.5f) / height, x, y, seed, 1f / height, aspect);
            V3 c = scene(p);
            // Film: a little desaturated, vignetted, grained.
            float lum = c.X * 0.3f + c.Y * 0.55f + c.Z * 0.15f;
            c = V3.Lerp(c, new V3(lum, lum, lum), 0.22f);
            // Taken from the texel's place in the picture and not from U, so the darkening stays
            // centred on the visible part when a wider composition is cropped.
            float vx = ((x + 0.5f) / width - 0.5f) * 2, vy = (p.V - 0.5f) * 2;
            // The middle is held at 1, the middle of a side edge falls to 1.1 - 0.35 = 0.75, and a
            // corner reaches 1.1 - 0.8 = 0.3, just the lower limit.
            c *= Math.Clamp(1.1f - (vx * vx * 0.35f + vy * vy * 0.45f), 0.3f, 1f);
            // Added after the vignette, so dark corners carry as much grain as the middle.
            float g = (Hash(x, y, seed * 7 + 1) - 0.5f) * 0.06f;
            // Colours are limited to 0..1 only here, so layers may go above 1 on the way, as Amber
            // * 1.3 does in Tunnel.
            return new Rgba(Math.Clamp(c.X + g, 0, 1), Math.Clamp(c.Y + g, 0, 1), Math.Clamp(c.Z + g * 1.1f, 0, 1), 1f);
        };
    }

    /// One texel's position: u and v in picture heights, the texel, a seed, one texel's size, the width in heights.
    public readonly record struct P(float U, float V, int X, int Y, int Seed, float Px, float Aspect);

    /// <summary>
    /// In "office" the wall comes first, then blinds, shelves, desk and lamp, each in front of the
    /// one before. Changing the nesting changes what covers what. Tags is a separate list, so a new
    /// place needs an entry in both; without an arm here it silently becomes the default scene.
    /// </summary>
    private static Func<P, V3> Scene(string tag) => tag switch
    {
        "office" => p => Lamp(Desk(Shelves(BlindsWindow(Wall(p, 2.2f), p, 0.35f, 1.25f, false), p, 2.35f, 2.95f), p, 1.4f, 2.6f, true), p, 2.2f),
        "yard-office" => p => Lamp(Desk(BlindsWindow(Wall(p, 1.0f), p, 1.6f, 2.6f, true), p, 0.3f, 1.7f, true), p, 1.0f),
        "truck" => p => Rain(Truck(YardLight(Ground(Sky(p), p, 0.78f), p, 1.9f), p, 0.35f), p, 0.5f),
        "cell" => p => Bars(Bunk(HighWindow(Wall(p, 1.5f, cold: true), p, 1.5f), p), p),
        "infirmary" => p => Cart(Shelves(Wall(p, 1.2f, cold: true), p, 1.9f, 2.8f), p, 0.9f),
        "control-room" => p => Monitors(Wall(p, 1.5f, cold: true), p, 0.3f, 2.7f, true),
        "files" => p => Lamp(Shelves(Shelves(Wall(p, 1.5f), p, 0.15f, 1.3f), p, 1.75f, 2.85f), p, 1.5f),
        "papers" => p => Papers(Lamp(Desk(Wall(p, 1.4f), p, 0f, 3f, false), p, 1.4f), p),
        "board" => p => Board(Wall(p, 1.5f), p),
        "phone" => p => PhoneOnTable(p),
        "car" => p => Rain(Car(StreetLights(Ground(Skyline(Sky(p), p, 0.55f), p, 0.72f), p), p, 0.9f), p, 0.6f),
        "docks" => p => Cranes(Water(Skyline(Sky(p), p, 0.62f), p, 0.72f), p),
        "marina" => p => Boats(Water(Skyline(Sky(p), p, 0.6f), p, 0.66f), p),
        "tunnel" => p => Tunnel(p),
        "street" => p => Rain(Neon(Ground(Skyline(Sky(p), p, 0.25f), p, 0.74f), p), p, 0.8f),
        "warehouse" => p => Mesh(Shelves(Shelves(Wall(p, 1.5f, cold: true), p, 0.1f, 1.3f), p, 1.7f, 2.9f), p),
        "servers" => p => Servers(Wall(p, 1.5f, cold: true), p),
        "desert" => p => Plane(Mountains(Ground(Sky(p, moon: true), p, 0.7f, sand: true), p), p),
        "apartment" => p => Lamp(Couch(RainWindow(Wall(p, 2.3f), p, 0.3f, 1.3f), p), p, 2.3f),
        "cameras" => p => Monitors(Wall(p, 1.5f, cold: true), p, 0.2f, 2.8f, false),
        "gate" => p => Rain(Gate(YardLight(Ground(Sky(p), p, 0.76f), p, 1.1f), p), p, 0.5f),
        "chess" => p => Chess(Lamp(Wall(p, 1.5f), p, 1.5f), p),
        "city" => p => Rain(Skyline(Sky(p, moon: true), p, 0.6f, tall: true), p, 0.35f),
        "house" => p => House(Ground(Sky(p, moon: true), p, 0.78f), p),
        "storm" => p => Rain(Truck(Lightning(Ground(Sky(p), p, 0.8f, sand: true), p), p, 1.2f), p, 1.6f),
        "hacienda" => p => Arches(Sky(p, moon: true), p),
        "pier" => p => Fog(Boats(Water(Sky(p), p, 0.62f), p), p),
        "interview" => p => Chess(Lamp(Mirror(Wall(p, 1.5f, cold: true), p), p, 1.5f), p, bare: true),
        "kitchen" => p => Chess(Lamp(RainWindow(Wall(p, 1.5f), p, 2.1f, 2.8f), p, 1.5f), p),
        "workshop" => p => Lamp(Tools(Desk(Shelves(Wall(p, 1.6f), p, 2.2f, 2.9f), p, 0.2f, 2.1f, false), p), p, 1.2f),
        _ => p => Rain(Skyline(Sky(p), p, 0.35f, tall: true), p, 0.4f),
    };

    private static readonly V3 Amber = new(0.95f, 0.7f, 0.35f);
    private static readonly V3 Ink = new(0.04f, 0.05f, 0.08f);
    private static readonly V3 PaperTone = new(0.78f, 0.72f, 0.6f);

    private static float Step(float edge, float v) => v < edge ? 0 : 1;
    private static float Box(P p, float u0, float v0, float u1, float v1) =>
        Math.Clamp(MathF.Min(MathF.Min(p.U - u0, u1 - p.U), MathF.Min(p.V - v0, v1 - p.V)) / p.Px + 0.5f, 0, 1);
    /// <summary>
    /// The first two numbers name an item and usually which of its properties is drawn, as in
    /// Skyline, where (col, 1) is a tower's height and (col, 2) its tone. Reusing the same numbers
    /// and seed for a second property would tie the two together.
    /// </summary>
    private static float H(int a, int b, int seed) => Hash(a, b, seed);

    // --- grounds ---------------------------------------------------------------------------

    private static V3 Wall(P p, float lampU, bool cold = false)
    {
        float dx = p.U - lampU, dy = p.V - 0.45f;
        // An elliptical glow around the lamp at v 0.45, reaching zero about 1.41 to either side
        // and 0.82 up or down. It is squared below, which draws the light in towards the lamp.
        float glow = MathF.Max(0, 1 - MathF.Sqrt(dx * dx * 0.5f + dy * dy * 1.5f));
        var baseTone = cold ? new V3(0.07f, 0.09f, 0.12f) : new V3(0.09f, 0.085f, 0.09f);
        var light = cold ? new V3(0.10f, 0.13f, 0.16f) : new V3(0.32f, 0.22f, 0.12f);
        var c = baseTone + light * (glow * glow);
        c *= 0.92f + Noise(p.X, p.Y, p.Seed + 3) * 0.12f;
        // Applied after the glow, so the lamplight dims along with the wall colour.
        if (p.V > 0.82f) c = c * 0.55f + new V3(0.02f, 0.02f, 0.03f); // floor
        return c;
    }

    private static V3 Sky(P p, bool moon = false)
    {
        var c = V3.Lerp(new V3(0.03f, 0.04f, 0.08f), new V3(0.12f, 0.12f, 0.18f), p.V * p.V);
        // The integer division gives each 4 by 4 block of texels one cloud value, so cloud size
        // follows texels and not picture height.
        c += new V3(0.04f, 0.04f, 0.05f) * Noise(p.X / 4, p.Y / 4, p.Seed + 11); // cloud
        if (moon)
        {
            // The moon's place is a share of the composition's width, so it shifts right as the
            // composition widens.
            float mu = p.Aspect * 0.78f, mv = 0.2f, r = 0.06f;
            float d = MathF.Sqrt((p.U - mu) * (p.U - mu) + (p.V - mv) * (p.V - mv));
            // Dividing by a texel's size limits the soft rim to one texel at any resolution.
            c += new V3(0.7f, 0.72f, 0.75f) * Math.Clamp((r - d) / p.Px, 0, 1) * 0.8f;
            c += new V3(0.12f, 0.13f, 0.16f) * MathF.Max(0, 1 - d * 4);
        }
        return c;
    }

    /// <summary>
    /// Leaves the colour alone above the horizon. Below it, the incoming colour at this same texel
    /// serves as the reflection, strongest at the horizon and gone at the bottom edge. So the
    /// layers inside must paint below the horizon as well, as Skyline does by filling downwards
    /// from its roofs. The horizon must stay under 1 for the division.
    /// </summary>
    private static V3 Ground(V3 c, P p, float horizon, bool sand = false)
    {
        if (p.V < horizon) return c;
        float t = (p.V - horizon) / (1 - horizon);
        var g = sand ? new V3(0.12f, 0.1f, 0.08f) : new V3(0.05f, 0.055f, 0.07f);
        // Wet ground mirrors what is above it, darker.
        var wet = sand ? g : g + new V3(0.05f, 0.05f, 0.06f) * Noise(p.X, p.Y * 3, p.Seed + 17);
        return V3.Lerp(c * 0.3f + wet, wet * (1 + t * 0.3f), t);
    }

    /// <summary>
    /// Unlike Ground, this discards the incoming colour below the horizon, so boats and cranes have
    /// to be drawn outside it.
    /// </summary>
    private static V3 Water(V3 c, P p, float horizon)
    {
        if (p.V < horizon) return c;
        // 300 radians per height makes about 48 ripples down a full picture; the noise bends them
        // so that they don't run as ruled lines.
        float ripple = MathF.Sin(p.V * 300 + Noise(p.X / 2, p.Y, p.Seed) * 6);
        var w = new V3(0.03f, 0.05f, 0.08f) + new V3(0.05f, 0.06f, 0.08f) * MathF.Max(0, ripple) * (p.V - horizon) * 3;
        // Lights on the far shore streak down into the water.
        int col = (int)(p.U * 40);
        // Whole columns, 1/40 of a height wide, are picked by hash, and the light shows only on
        // ripple crests, which breaks it into dashes. It fades out 0.4 below the horizon; the
        // highest horizon in use, 0.62, leaves at most 0.38, so the factor stays positive.
        if (H(col, 7, p.Seed) > 0.8f && ripple > 0) w += Amber * 0.25f * (1 - (p.V - horizon) * 2.5f);
        return w;
    }

    private static V3 Skyline(V3 c, P p, float baseV, bool tall = false)
    {
        // Towers are about 1/9 of a height wide, with uneven borders: the hash can push the right
        // part of a slot into the next tower. At 3.7 with an offset of 0.4 the sum is 4.1, so the
        // texel belongs to tower 4.
        int col = (int)(p.U * 9 + H((int)(p.U * 9), 0, p.Seed) * 0.5f);
        float height = baseV - H(col, 1, p.Seed) * (tall ? 0.3f : 0.15f);
        // Below its roof a tower fills everything to the bottom of the picture, so the ground or
        // water has to be laid over it afterwards.
        if (p.V < height) return c;
        var b = new V3(0.025f, 0.03f, 0.045f) * (1 + H(col, 2, p.Seed) * 0.6f);
        // Lit windows, most of them dark, whole floors of some towers.
        int wx = (int)(p.U * 34), wy = (int)(p.V * 30);
        bool window = (p.U * 34 - wx) > 0.45f && (p.V * 30 - wy) > 0.5f;
        // The threshold drops by up to 0.1 per tower, so between about 14 and 24 in 100 windows
        // are lit, and some towers look busier than others.
        if (window && H(wx, wy, p.Seed + 5) > 0.86f - H(col, 3, p.Seed) * 0.1f) b = Amber * (0.3f + H(wx, wy, p.Seed + 6) * 0.3f);
        return b;
    }

    /// <summary>
    /// Only adds light, so it is wrapped around whatever the rain should fall in front of. Lanes
    /// follow lines of constant slant, which move left by about 0.24 for each height they fall.
    /// </summary>
    private static V3 Rain(V3 c, P p, float amount)
    {
        float slant = p.U * 90 + p.V * 22;
        int lane = (int)slant;
        // Each lane gets its own offset, so the streaks of neighbouring lanes do not start level.
        float along = p.V * 8 + H(lane, 0, p.Seed + 50) * 8;
        // A streak fills 8% of its lane's width and 35% of a cell's length, and the last hash
        // leaves about half the cells empty.
        float streak = (slant - lane) < 0.08f && along - MathF.Floor(along) < 0.35f && H(lane, (int)along, p.Seed + 51) > 0.5f ? 1 : 0;
        return c + new V3(0.3f, 0.33f, 0.4f) * streak * 0.35f * amount;
    }

    private static V3 Fog(V3 c, P p)
    {
        // Dividing x by 6 and y by 3 makes patches twice as wide as they are tall, which read as
        // drifting banks. With noise from 0 to 1 the mix stays below one half, so the scene still
        // shows through.
        float f = Noise(p.X / 6, p.Y / 3, p.Seed + 90) * 0.5f + 0.25f;
        return V3.Lerp(c, new V3(0.32f, 0.34f, 0.38f), f * (0.4f + p.V * 0.2f));
    }

    // --- light -----------------------------------------------------------------------------

    private static V3 Lamp(V3 c, P p, float u)
    {
        // A green-shaded desk lamp: shade, stem, and the warm cone it throws.
        float shadeTop = 0.36f, shadeBottom = 0.47f;
        float halfTop = 0.07f, halfBottom = 0.16f;
        if (p.V > shadeTop && p.V < shadeBottom)
        {
            float t = (p.V - shadeTop) / (shadeBottom - shadeTop);
            float half = halfTop + (halfBottom - halfTop) * t;
            // The shade and the stem return at once and so hide what is behind them; the cone
            // further down only adds light to it.
            if (MathF.Abs(p.U - u) < half) return new V3(0.08f, 0.14f, 0.1f) * (1.2f - t * 0.6f) + Amber * 0.05f * (1 - MathF.Abs(p.U - u) / half);
        }
        // The stem ends at 0.74, inside the desk edge that Desk paints from 0.72 to 0.76, so the
        // lamp stands on the desk. Moving either height means moving both.
        if (MathF.Abs(p.U - u + 0.02f) < 0.012f && p.V > shadeBottom - 0.01f && p.V < 0.74f) return new V3(0.12f, 0.1f, 0.08f);
        if (p.V > shadeBottom)
        {
            // The cone starts as wide as the shade's lower rim and opens by 0.9 per height: at v
            // 0.74 it reaches about 0.4 to each side.
            float spread = halfBottom + (p.V - shadeBottom) * 0.9f;
            float inCone = Math.Clamp(1 - MathF.Abs(p.U - u) / spread, 0, 1);
            c += Amber * (inCone * inCone * 0.18f);
        }
        if (p.V > 0.47f && p.V < 0.5f && MathF.Abs(p.U - u) < 0.1f) c += Amber * 0.6f; // the bulb's edge
        return c;
    }

    /// <summary>
    /// The post stands at u, but the lamp head hangs 0.05 to its right and the cone is centred
    /// under the head. The cone is worked out only below 0.11, where its spread is positive.
    /// </summary>
    private static V3 YardLight(V3 c, P p, float u)
    {
        if (MathF.Abs(p.U - u) < 0.01f && p.V > 0.1f) c = new V3(0.05f, 0.05f, 0.06f);
        if (MathF.Abs(p.U - u - 0.05f) < 0.06f && MathF.Abs(p.V - 0.1f) < 0.015f) return Amber * 1.1f;
        float spread = 0.05f + (p.V - 0.1f) * 0.6f;
        if (p.V > 0.11f) c += Amber * 0.16f * MathF.Pow(Math.Clamp(1 - MathF.Abs(p.U - u - 0.05f) / spread, 0, 1), 2);
        return c;
    }

    /// <summary>
    /// Lamps stand at u 0.4, 1.5 and 2.6, each with a halo 0.125 in radius. The post replaces the
    /// colour after the halo is added, so it shows dark against its own light.
    /// </summary>
    private static V3 StreetLights(V3 c, P p)
    {
        for (int i = 0; i < 3; i++)
        {
            float u = 0.4f + i * 1.1f;
            float dx = p.U - u, dy = p.V - 0.3f;
            c += Amber * 0.35f * MathF.Max(0, 1 - MathF.Sqrt(dx * dx + dy * dy) * 8);
            if (MathF.Abs(dx) < 0.006f && p.V > 0.3f && p.V < 0.73f) c = new V3(0.03f, 0.03f, 0.04f);
        }
        return c;
    }

    /// <summary>
    /// The bolt's u is a function of v alone, two sines of different pace, so each row meets it
    /// once and it forms one unbroken jagged line. The flash is measured from the same line and
    /// fades to nothing about 0.83 away.
    /// </summary>
    private static V3 Lightning(V3 c, P p)
    {
        // One fork, down the sky, and the flash it casts.
        float u = p.Aspect * 0.7f + MathF.Sin(p.V * 17) * 0.04f + MathF.Sin(p.V * 41) * 0.015f;
        if (p.V < 0.62f && MathF.Abs(p.U - u) < 0.006f) return new V3(0.85f, 0.88f, 1f);
        return c + new V3(0.08f, 0.09f, 0.12f) * MathF.Max(0, 1 - MathF.Abs(p.U - u) * 1.2f);
    }

    // --- furniture ------------------------------------------------------------------------

    private static V3 Desk(V3 c, P p, float u0, float u1, bool cup)
    {
        // The top edge lies at 0.72 to 0.76 and the front fills the rest down to the bottom.
        // Lamp's stem, Papers and the cup are all placed to meet these heights.
        if (p.U < u0 || p.U > u1) return c;
        if (p.V > 0.72f && p.V < 0.76f) return new V3(0.22f, 0.14f, 0.09f) * (1 + Noise(p.X, 1, p.Seed) * 0.3f) + Amber * 0.06f;
        if (p.V >= 0.76f) return new V3(0.1f, 0.065f, 0.045f) * (0.8f + Noise(p.X / 2, p.Y, p.Seed + 4) * 0.4f);
        if (cup)
        {
            float cu = u0 + (u1 - u0) * 0.75f;
            if (MathF.Abs(p.U - cu) < 0.045f && p.V > 0.63f && p.V < 0.72f) return new V3(0.6f, 0.56f, 0.5f) * (p.U < cu ? 0.5f : 0.9f);
        }
        return c;
    }

    private static V3 Papers(V3 c, P p)
    {
        // Sheets fanned on the desk top, lit by the lamp.
        for (int i = 0; i < 4; i++)
        {
            float u = 0.6f + i * 0.48f + H(i, 2, p.Seed) * 0.1f, v = 0.745f;
            float skew = (H(i, 3, p.Seed) - 0.5f) * 0.3f;
            // Leans the sheet by shifting its centre with v. Sheets are 0.4 wide but only about
            // 0.48 apart before the shift, so jittered neighbours can overlap, and then the lower
            // index returns first and lies on top.
            float du = p.U - u - (p.V - v) * skew;
            if (MathF.Abs(du) < 0.2f && p.V > 0.728f && p.V < 0.765f)
            {
                bool line = ((int)(p.U * 120) % 3 == 0) && MathF.Abs(du) < 0.16f;
                // The light is centred on 1.4, where the "papers" scene puts its lamp; the two
                // have to move together.
                return PaperTone * (line ? 0.6f : 1f) * (0.8f + 0.3f * MathF.Max(0, 1 - MathF.Abs(p.U - 1.4f)));
            }
        }
        return c;
    }

    private static V3 BlindsWindow(V3 c, P p, float u0, float u1, bool rain)
    {
        if (p.U > u0 && p.U < u1 && p.V > 0.1f && p.V < 0.62f)
        {
            var night = new V3(0.07f, 0.09f, 0.15f) + (rain ? new V3(0.02f, 0.02f, 0.03f) * Noise(p.X, p.Y * 2, p.Seed + 8) : default);
            // Slats, lit through from the street.
            float slat = p.V * 46 - MathF.Floor(p.V * 46);
            // The first 55% of each slat period is the slat and the rest a gap showing the night.
            var col = slat < 0.55f ? new V3(0.26f, 0.24f, 0.2f) * (0.7f + 0.3f * slat) : night;
            if (p.U - u0 < 0.02f || u1 - p.U < 0.02f) col = new V3(0.05f, 0.05f, 0.05f);
            return col;
        }
        // The light through the blinds falls on the wall in bars.
        if (p.U > u1 && p.V > 0.1f && p.V < 0.82f)
        {
            // Uses the window's own 46 periods and 0.55 threshold, so at the window's edge the
            // bright bars line up with the gaps. Further right they slope down by 0.25 per unit
            // and fade.
            float band = (p.V - (p.U - u1) * 0.25f) * 46;
            if (band - MathF.Floor(band) > 0.55f) c += new V3(0.12f, 0.1f, 0.07f) * MathF.Max(0, 1 - (p.U - u1) * 0.8f);
        }
        return c;
    }

    private static V3 RainWindow(V3 c, P p, float u0, float u1)
    {
        if (p.U < u0 || p.U > u1 || p.V < 0.08f || p.V > 0.66f) return c;
        float mid = (u0 + u1) / 2;
        if (p.U - u0 < 0.025f || u1 - p.U < 0.025f || MathF.Abs(p.U - mid) < 0.01f || p.V < 0.1f || p.V > 0.64f || MathF.Abs(p.V - 0.37f) < 0.008f)
            return new V3(0.05f, 0.045f, 0.04f);
        // The view is a small scene of its own, painted over the wall for texels within the frame.
        // It shares the scene's coordinates, so two windows would look out on different parts of
        // one skyline.
        var outside = Skyline(Sky(p), p, 0.66f, tall: true);
        float drop = Noise(p.X * 2, p.Y * 2, p.Seed + 30);
        outside += new V3(0.06f, 0.07f, 0.1f) * (drop > 0.62f ? 1 : 0);
        return Rain(outside * 0.9f, p, 1.2f);
    }

    private static V3 HighWindow(V3 c, P p, float u)
    {
        bool inside = MathF.Abs(p.U - u) < 0.18f && p.V > 0.1f && p.V < 0.26f;
        if (inside)
        {
            // The opening is about 10 cells wide and every fourth cell is a bar, which puts bars
            // at cells 0, 4 and 8.
            bool bar = ((int)((p.U - u + 0.18f) * 28)) % 4 == 0;
            return bar ? new V3(0.03f, 0.03f, 0.04f) : new V3(0.25f, 0.3f, 0.4f);
        }
        // Moonlight falls from it across the wall and floor.
        float du = p.U - u - (p.V - 0.26f) * 0.6f;
        // The patch of light moves right by 0.6 and widens with each height it falls: at v 0.82
        // its centre is about 0.34 right of the window.
        if (p.V > 0.26f && MathF.Abs(du) < 0.18f + (p.V - 0.26f) * 0.2f) c += new V3(0.05f, 0.07f, 0.1f);
        return c;
    }

    private static V3 Bunk(V3 c, P p)
    {
        // The top 0.02 of the mattress is brighter, as if lit from above.
        if (p.U > 0.3f && p.U < 1.3f && p.V > 0.62f && p.V < 0.7f) return new V3(0.16f, 0.17f, 0.18f) * (p.V < 0.64f ? 1.3f : 1f);
        if (p.U > 0.3f && p.U < 1.3f && p.V >= 0.7f && p.V < 0.72f) return new V3(0.04f, 0.04f, 0.05f);
        if (p.U > 2.2f && p.U < 2.5f && p.V > 0.66f && p.V < 0.8f) return new V3(0.3f, 0.3f, 0.32f); // the steel toilet
        return c;
    }

    private static V3 Bars(V3 c, P p)
    {
        float period = 0.16f;
        // Position within one bar's period. A bar takes the first 16% of it, about 0.026 wide, and
        // the brighter left half makes it look round.
        float k = p.U / period - MathF.Floor(p.U / period);
        if (k < 0.16f || MathF.Abs(p.V - 0.3f) < 0.018f || MathF.Abs(p.V - 0.85f) < 0.018f)
        {
            float lit = k < 0.08f ? 0.35f : 0.12f;
            return new V3(lit, lit, lit * 1.1f) + Amber * 0.05f;
        }
        // Dims all that lies behind the bars, so this layer belongs outermost.
        return c * 0.85f;
    }

    private static V3 Shelves(V3 c, P p, float u0, float u1)
    {
        if (p.U < u0 || p.U > u1 || p.V < 0.08f || p.V > 0.86f) return c;
        if (p.U - u0 < 0.02f || u1 - p.U < 0.02f) return new V3(0.06f, 0.05f, 0.045f);
        // Rows are 0.195 high, so the span from 0.08 to 0.86 holds exactly four.
        float row = (p.V - 0.08f) / 0.195f;
        int r = (int)row;
        float inRow = row - r;
        if (inRow > 0.9f) return new V3(0.14f, 0.1f, 0.07f); // the shelf board
        // Box files of different widths; a few missing.
        float slot = p.U * 14 + H(r, 0, p.Seed) * 3;
        // Slots are 1/14 of a height wide, and the offset added per row keeps the files on
        // different shelves from lining up.
        int s = (int)slot;
        float inSlot = slot - s;
        if (H(s, r, p.Seed + 1) < 0.12f) return c * 0.5f;
        // Measured from the top of the row, this is the empty gap above a file, so a larger value
        // means a shorter file.
        float hgt = 0.25f + H(s, r, p.Seed + 2) * 0.3f;
        if (inRow < hgt) return c * 0.5f;
        var tone = H(s, r, p.Seed + 3) switch
        {
            < 0.35f => PaperTone * 0.7f,
            < 0.6f => new V3(0.35f, 0.25f, 0.14f),
            < 0.8f => new V3(0.2f, 0.22f, 0.25f),
            _ => new V3(0.4f, 0.16f, 0.12f),
        };
        if (inSlot < 0.07f) tone *= 0.5f;
        // Labels start at 0.56 of the row, just under the largest gap of 0.55, so even the
        // shortest file has room for its label.
        if (MathF.Abs(inRow - 0.62f) < 0.06f && inSlot > 0.25f && inSlot < 0.75f) tone = PaperTone; // label
        // Mixing in 30% of the colour behind lets the wall's lamp glow tint the files.
        return tone * (0.45f + 0.3f * Noise(p.X, p.Y, p.Seed + 5)) + c * 0.3f;
    }

    private static V3 Cart(V3 c, P p, float u)
    {
        if (MathF.Abs(p.U - u) < 0.32f && p.V > 0.5f && p.V < 0.8f)
        {
            // The body is 0.3 high, so 0.075 to a drawer makes four. The seam is tested before the
            // handle and wins.
            float drawer = (p.V - 0.5f) / 0.075f;
            bool seam = drawer - MathF.Floor(drawer) < 0.1f;
            bool handle = MathF.Abs(p.U - u) < 0.06f && (drawer - MathF.Floor(drawer)) is > 0.45f and < 0.6f;
            return seam ? new V3(0.1f, 0.12f, 0.13f) : handle ? new V3(0.55f, 0.58f, 0.6f) : new V3(0.3f, 0.36f, 0.38f) * (p.U < u ? 0.7f : 1f);
        }
        if (MathF.Abs(p.U - u + 0.1f) < 0.035f && p.V > 0.45f && p.V < 0.5f) return new V3(0.8f, 0.8f, 0.76f); // a paper pill cup
        if (p.V > 0.8f && p.V < 0.86f && (MathF.Abs(p.U - u - 0.26f) < 0.03f || MathF.Abs(p.U - u + 0.26f) < 0.03f)) return new V3(0.03f, 0.03f, 0.03f);
        return c;
    }

    private static V3 Couch(V3 c, P p)
    {
        if (p.U > 1.5f && p.U < 2.8f && p.V > 0.56f && p.V < 0.84f)
        {
            bool back = p.V < 0.66f;
            return new V3(0.2f, 0.1f, 0.08f) * (back ? 0.8f : 1f) * (0.8f + Noise(p.X, p.Y, p.Seed) * 0.3f);
        }
        return c;
    }

    private static V3 Tools(V3 c, P p)
    {
        // A pegboard of tool shapes over the bench.
        if (p.U > 0.3f && p.U < 2.0f && p.V > 0.15f && p.V < 0.6f)
        {
            var board = new V3(0.16f, 0.12f, 0.08f);
            if (((int)(p.U * 60) + (int)(p.V * 60)) % 5 == 0 && (p.U * 60 % 1) < 0.3f) board *= 0.5f;
            for (int i = 0; i < 6; i++)
            {
                // Tools hang from 0.22 and are 0.15 to 0.35 long, so the longest ends at 0.57,
                // still on the board, which stops at 0.6.
                float u = 0.45f + i * 0.27f, len = 0.15f + H(i, 9, p.Seed) * 0.2f;
                if (MathF.Abs(p.U - u) < 0.018f && p.V > 0.22f && p.V < 0.22f + len) return new V3(0.35f, 0.36f, 0.38f);
            }
            return board;
        }
        return c;
    }

    private static V3 Mirror(V3 c, P p)
    {
        if (p.U > 1.9f && p.U < 2.9f && p.V > 0.12f && p.V < 0.58f)
            return (p.U - 1.9f < 0.02f || 2.9f - p.U < 0.02f || p.V - 0.12f < 0.02f || 0.58f - p.V < 0.02f)
                ? new V3(0.1f, 0.1f, 0.11f)
                : new V3(0.07f, 0.09f, 0.11f) + new V3(0.06f, 0.07f, 0.08f) * MathF.Max(0, MathF.Sin((p.U + p.V) * 6));
        return c;
    }

    /// <summary>
    /// With bare set, only the chessboard is left out; "interview" uses that to get a plain table.
    /// </summary>
    private static V3 Chess(V3 c, P p, bool bare = false)
    {
        if (p.V < 0.7f) return c;
        // A table in perspective, lamp-lit, with a board and two cups on it.
        if (p.V < 0.74f) return new V3(0.2f, 0.13f, 0.08f) + Amber * 0.08f;
        var table = new V3(0.14f, 0.09f, 0.06f) * (0.7f + Noise(p.X / 2, p.Y, p.Seed) * 0.5f) + Amber * 0.06f;
        if (!bare && p.V > 0.76f && p.V < 0.92f)
        {
            float depth = (p.V - 0.76f) / 0.16f;
            // The board is 0.3 to each side at its far edge and 0.42 at its near one. Dividing by
            // this width below keeps eight columns at each depth, so the squares spread towards
            // the viewer.
            float half = 0.3f + depth * 0.12f;
            float du = p.U - 1.5f;
            if (MathF.Abs(du) < half)
            {
                int i = (int)((du + half) / (2 * half) * 8), j = (int)(depth * 8);
                table = ((i + j) % 2 == 0) ? PaperTone * 0.9f : new V3(0.08f, 0.06f, 0.05f);
            }
        }
        foreach (var u in new[] { 0.8f, 2.2f })
            if (MathF.Abs(p.U - u) < 0.05f && p.V > 0.66f && p.V < 0.78f) return new V3(0.7f, 0.66f, 0.6f) * (p.U < u ? 0.5f : 1f);
        return table;
    }

    private static V3 Board(V3 c, P p)
    {
        // Cork on the wall, index cards and photographs pinned, red thread between them.
        if (p.U < 0.2f || p.U > p.Aspect - 0.2f || p.V < 0.08f || p.V > 0.9f) return c;
        var cork = new V3(0.3f, 0.2f, 0.12f) * (0.7f + Noise(p.X, p.Y, p.Seed + 60) * 0.5f);
        if (p.U < 0.24f || p.U > p.Aspect - 0.24f || p.V < 0.12f || p.V > 0.86f) return new V3(0.12f, 0.08f, 0.05f);
        Span<float> cu = stackalloc float[7];
        Span<float> cv = stackalloc float[7];
        // Seven pins are spread evenly between 0.45 and Aspect - 0.45, then jittered by up to
        // 0.075. They are worked out before anything is drawn because each thread needs the pin
        // after its own.
        for (int i = 0; i < 7; i++)
        {
            cu[i] = 0.45f + i * (p.Aspect - 0.9f) / 6 + (H(i, 1, p.Seed) - 0.5f) * 0.15f;
            cv[i] = 0.3f + H(i, 2, p.Seed) * 0.4f;
        }
        // Threads are tested before cards, and the first hit returns, so the thread lies over the
        // cards. Dividing by Px turns heights into texels, which keeps the thread equally thin at
        // any picture size.
        for (int i = 0; i < 6; i++)
            if (Segment(p.U / p.Px, p.V / p.Px, cu[i] / p.Px, cv[i] / p.Px, cu[i + 1] / p.Px, cv[i + 1] / p.Px, 1.1f) > 0.5f)
                return new V3(0.6f, 0.12f, 0.1f);
        for (int i = 0; i < 7; i++)
        {
            float du = p.U - cu[i], dv = p.V - cv[i];
            bool photo = H(i, 3, p.Seed) > 0.6f;
            if (du * du + dv * dv < 0.00018f) return new V3(0.8f, 0.2f, 0.15f); // the pin
            // Cards hang from their pin, beginning 0.02 above it. Where two overlap, the lower
            // index is in front.
            if (MathF.Abs(du) < (photo ? 0.1f : 0.13f) && dv > -0.02f && dv < (photo ? 0.2f : 0.15f))
            {
                if (photo) return MathF.Abs(du) < 0.085f && dv < 0.17f ? new V3(0.25f, 0.25f, 0.26f) * (0.6f + Noise(p.X / 2, p.Y / 2, i) * 0.8f) : new V3(0.8f, 0.78f, 0.74f);
                bool line = ((int)((dv + 0.02f) * 100)) % 3 == 0 && dv > 0.03f && MathF.Abs(du) < 0.11f;
                return PaperTone * (line ? 0.65f : 1f);
            }
        }
        return cork + Amber * 0.05f;
    }

    /// <summary>
    /// Takes no incoming colour, so it can only be the innermost layer of a scene.
    /// </summary>
    private static V3 PhoneOnTable(P p)
    {
        // A phone lying on a dark table, its screen the only light.
        var table = new V3(0.06f, 0.05f, 0.05f) * (0.7f + Noise(p.X, p.Y / 2, p.Seed) * 0.6f);
        float cu = p.Aspect / 2, cv = 0.5f;
        float du = (p.U - cu) / 0.5f, dv = (p.V - cv) / 0.3f;
        float d = MathF.Sqrt(du * du + dv * dv);
        table += new V3(0.1f, 0.16f, 0.25f) * MathF.Max(0, 1 - d * 0.6f);
        // Distances past the body's edges, negative inside. The larger of the two decides, so the
        // phone is a rectangle 0.84 by 0.44, and the screen is the same test with a margin.
        float bu = MathF.Abs(p.U - cu) - 0.42f, bv = MathF.Abs(p.V - cv) - 0.22f;
        float body = MathF.Max(bu, bv);
        if (body < 0)
        {
            bool screen = bu < -0.04f && bv < -0.03f;
            if (!screen) return new V3(0.08f, 0.08f, 0.09f);
            // Message bubbles on the screen.
            float row = (p.V - cv + 0.19f) / 0.07f;
            // The screen is 0.38 high and a row 0.07, which gives five full rows and part of a
            // sixth. Even rows sit at the left with varying lengths, odd ones at the right.
            int r = (int)row;
            bool right = r % 2 == 1;
            float start = right ? cu - 0.05f : cu - 0.36f, end = right ? cu + 0.36f : cu + 0.1f + H(r, 4, p.Seed) * 0.1f;
            bool bubble = row - r > 0.2f && row - r < 0.85f && p.U > start && p.U < end;
            return bubble ? (right ? new V3(0.35f, 0.55f, 0.75f) : new V3(0.55f, 0.58f, 0.62f)) : new V3(0.12f, 0.16f, 0.22f);
        }
        return table;
    }

    private static V3 Monitors(V3 c, P p, float u0, float u1, bool console)
    {
        // A bank of screens, two rows, grey pictures and scan lines.
        if (p.U > u0 && p.U < u1 && p.V > 0.12f && p.V < 0.64f)
        {
            int cols = 5;
            float w = (u1 - u0) / cols;
            // Two rows of 0.26 fill the height from 0.12 to 0.64 exactly; the five columns share
            // whatever width is given.
            int i = (int)((p.U - u0) / w), j = (int)((p.V - 0.12f) / 0.26f);
            float iu = (p.U - u0) / w - i, iv = (p.V - 0.12f) / 0.26f - j;
            if (iu < 0.06f || iu > 0.94f || iv < 0.08f || iv > 0.92f) return new V3(0.04f, 0.04f, 0.05f);
            bool dead = H(i, j, p.Seed + 70) < 0.15f;
            if (dead) return new V3(0.03f, 0.04f, 0.05f);
            // The offset of 40 per column and row makes each screen show its own stretch of noise
            // instead of one picture running across the bank.
            float img = Noise(p.X / 3 + i * 40, p.Y / 3 + j * 40, p.Seed + 71);
            // Counts texels, not heights, so a taller picture gets more and finer scan lines.
            float scan = (p.Y % 3 == 0) ? 0.75f : 1f;
            return new V3(0.2f, 0.27f, 0.3f) * (0.5f + img) * scan;
        }
        if (console && p.V > 0.7f && p.V < 0.86f && p.U > u0 - 0.1f && p.U < u1 + 0.1f)
        {
            var desk = new V3(0.08f, 0.09f, 0.1f);
            if (p.V < 0.73f) desk = new V3(0.16f, 0.18f, 0.2f);
            if (H((int)(p.U * 50), (int)(p.V * 40), p.Seed + 72) > 0.985f) desk = new V3(0.8f, 0.25f, 0.15f);
            return desk;
        }
        return c + new V3(0.03f, 0.05f, 0.06f) * MathF.Max(0, 1 - MathF.Abs(p.V - 0.4f) * 3);
    }

    private static V3 Servers(V3 c, P p)
    {
        float rackW = 0.42f;
        // Racks repeat every 0.5 from u 0.2. The cast rounds towards zero, so texels just left of
        // 0.2 also come out as rack 0; the test on p.U below is what turns them away.
        int rack = (int)((p.U - 0.2f) / (rackW + 0.08f));
        float iu = (p.U - 0.2f) - rack * (rackW + 0.08f);
        if (p.U < 0.2f || iu > rackW || rack > 4 || p.V < 0.06f || p.V > 0.88f) return c;
        float unit = (p.V - 0.06f) / 0.045f;
        int uIdx = (int)unit;
        var col = new V3(0.06f, 0.065f, 0.075f);
        if (unit - uIdx < 0.1f) col = new V3(0.02f, 0.02f, 0.025f);
        // Status lights.
        int led = (int)(iu / 0.03f);
        // A rack has at most 19 units, so adding 40 per rack keeps the racks' lamp patterns apart.
        if (iu > 0.05f && iu < 0.2f && led % 2 == 0 && (unit - uIdx) is > 0.4f and < 0.6f && H(led, uIdx + rack * 40, p.Seed) > 0.55f)
            col = H(led, uIdx, p.Seed + 1) > 0.8f ? new V3(0.9f, 0.55f, 0.2f) : new V3(0.3f, 0.8f, 0.5f);
        return col;
    }

    private static V3 Mesh(V3 c, P p)
    {
        // Chain-link diamonds in front of everything.
        float a = (p.U + p.V) * 30, b = (p.U - p.V) * 30;
        float da = MathF.Abs(a - MathF.Round(a)), db = MathF.Abs(b - MathF.Round(b));
        if (MathF.Min(da, db) < 0.07f) return new V3(0.32f, 0.33f, 0.35f) + Amber * 0.05f;
        return c * 0.8f;
    }

    // --- vehicles and outdoors ---------------------------------------------------------------

    private static V3 Truck(V3 c, P p, float u0)
    {
        float trailerEnd = u0 + 1.7f, cabEnd = trailerEnd + 0.5f;
        float wheelV = 0.78f;
        // Wheels.
        foreach (var wu in new[] { u0 + 0.25f, u0 + 0.5f, trailerEnd - 0.1f, cabEnd - 0.15f })
        {
            float du = p.U - wu, dv = p.V - wheelV;
            float d = MathF.Sqrt(du * du + dv * dv);
            if (d < 0.07f) return d < 0.03f ? new V3(0.2f, 0.2f, 0.2f) : new V3(0.02f, 0.02f, 0.02f);
        }
        if (p.U > u0 && p.U < trailerEnd && p.V > 0.32f && p.V < 0.74f)
        {
            var side = new V3(0.22f, 0.23f, 0.25f);
            float rib = (p.U - u0) * 20;
            if (rib - MathF.Floor(rib) < 0.06f) side *= 0.7f;
            // Brighter towards the roof, from 0.5 at the lower edge to about 0.84 at the top, for
            // light falling from above.
            return side * (0.5f + (0.74f - p.V) * 0.8f);
        }
        if (p.U >= trailerEnd && p.U < cabEnd && p.V > 0.44f - MathF.Max(0, cabEnd - 0.12f - p.U) * 0.0f && p.V < 0.74f)
        {
            if (p.U > trailerEnd + 0.22f && p.U < cabEnd - 0.06f && p.V > 0.47f && p.V < 0.58f) return new V3(0.1f, 0.14f, 0.2f); // window
            if (p.U > cabEnd - 0.04f && p.V > 0.64f && p.V < 0.68f) return Amber * 1.2f; // headlight
            return new V3(0.45f, 0.12f, 0.09f) * (0.5f + (0.74f - p.V) * 0.8f);
        }
        if (p.U > u0 && p.U < cabEnd && p.V > 0.74f && p.V < 0.76f) return new V3(0.03f, 0.03f, 0.03f);
        return c;
    }

    private static V3 Car(V3 c, P p, float u0)
    {
        float len = 1.1f;
        float t = (p.U - u0) / len;
        if (t > 0 && t < 1)
        {
            // The roof is at 0.5 over the middle of the car and at 0.6 over both ends, which makes
            // the stepped outline. The headlight is at the right end, so the car faces right.
            float roof = t > 0.28f && t < 0.72f ? 0.5f : 0.6f;
            float bottom = 0.72f;
            if (p.V > roof && p.V < bottom)
            {
                if (p.V < 0.6f && t > 0.32f && t < 0.68f && MathF.Abs(t - 0.5f) > 0.01f) return new V3(0.08f, 0.1f, 0.14f) + Amber * 0.04f; // windows
                var body = new V3(0.1f, 0.1f, 0.12f) + new V3(0.25f, 0.25f, 0.3f) * MathF.Max(0, 0.64f - p.V) * 4;
                if (t > 0.97f && p.V > 0.62f && p.V < 0.66f) return new V3(1f, 0.9f, 0.7f);
                if (t < 0.03f && p.V > 0.62f && p.V < 0.66f) return new V3(0.8f, 0.1f, 0.08f);
                return body;
            }
        }
        foreach (var wt in new[] { 0.18f, 0.8f })
        {
            // The body has already returned for texels above 0.72, so just the lower half of each
            // wheel shows under it.
            float du = p.U - (u0 + wt * len), dv = p.V - 0.72f;
            if (du * du + dv * dv < 0.0036f) return new V3(0.02f, 0.02f, 0.02f);
        }
        // Headlight beams ahead, red glow behind, both mirrored in the wet street.
        float ahead = p.U - (u0 + len);
        // The beam opens by 0.25 per unit ahead of the car and has faded out after 1.5.
        if (ahead > 0 && MathF.Abs(p.V - 0.64f) < ahead * 0.25f) c += new V3(0.5f, 0.45f, 0.35f) * MathF.Max(0, 0.6f - ahead * 0.4f) * 0.5f;
        if (p.V > 0.74f && MathF.Abs(p.U - u0 - len) < 0.05f) c += new V3(0.3f, 0.27f, 0.2f) * (1 - (p.V - 0.74f) * 3);
        if (p.V > 0.74f && MathF.Abs(p.U - u0) < 0.04f) c += new V3(0.3f, 0.04f, 0.03f) * (1 - (p.V - 0.74f) * 3);
        return c;
    }

    private static V3 Cranes(V3 c, P p)
    {
        var steel = new V3(0.03f, 0.035f, 0.05f);
        for (int i = 0; i < 2; i++)
        {
            float u = 0.7f + i * 1.4f;
            // Legs, the beam across, the boom out over the water.
            if ((MathF.Abs(p.U - u + 0.2f) < 0.018f || MathF.Abs(p.U - u + 0.2f - 0.4f) < 0.018f) && p.V > 0.18f && p.V < 0.72f) return steel;
            // The beam overhangs the legs by 0.3 on one side and 0.5 on the other; the two stays
            // below run from the peak at v 0.05 down to it.
            if (MathF.Abs(p.V - 0.2f) < 0.02f && p.U > u - 0.5f && p.U < u + 0.7f) return steel;
            if (Segment(p.U / p.Px, p.V / p.Px, (u - 0.2f) / p.Px, 0.2f / p.Px, u / p.Px, 0.05f / p.Px, 1.5f) > 0.5f) return steel;
            if (Segment(p.U / p.Px, p.V / p.Px, u / p.Px, 0.05f / p.Px, (u + 0.7f) / p.Px, 0.2f / p.Px, 1.0f) > 0.5f) return steel;
            float du = p.U - u, dv = p.V - 0.05f;
            if (du * du + dv * dv < 0.0002f) return new V3(0.9f, 0.2f, 0.15f); // warning lamp
        }
        // Stacked containers on the quay.
        if (p.V > 0.52f && p.V < 0.72f && p.U > 0.1f && p.U < p.Aspect - 0.1f)
        {
            int col = (int)(p.U / 0.32f), row = (int)((p.V - 0.52f) / 0.067f);
            // Only the top row may have gaps, so no container hangs in the air above a missing
            // one.
            if (H(col, row, p.Seed + 80) < 0.25f && row < 1) return c;
            float iu = p.U / 0.32f - col, iv = (p.V - 0.52f) / 0.067f - row;
            var tone = H(col, row, p.Seed + 81) switch { < 0.3f => new V3(0.35f, 0.12f, 0.1f), < 0.55f => new V3(0.12f, 0.2f, 0.28f), < 0.8f => new V3(0.3f, 0.25f, 0.15f), _ => new V3(0.2f, 0.22f, 0.2f) };
            if (iu < 0.04f || iv < 0.08f) tone *= 0.4f;
            if ((int)(iu * 16) % 2 == 0) tone *= 0.85f;
            return tone * 0.6f;
        }
        return c;
    }

    private static V3 Boats(V3 c, P p)
    {
        // Where boats overlap, the lower index returns first and is in front. Cabin, mast and stay
        // are placed as shares of the hull's half length, so they keep their places on boats of
        // different sizes.
        for (int i = 0; i < 4; i++)
        {
            float u = 0.45f + i * 0.7f + (H(i, 1, p.Seed) - 0.5f) * 0.2f;
            float half = 0.22f + H(i, 2, p.Seed) * 0.08f;
            float du = p.U - u;
            // Hull, cabin, mast.
            if (p.V > 0.6f && p.V < 0.68f && MathF.Abs(du) < half - (p.V - 0.6f) * 1.2f) return new V3(0.55f, 0.55f, 0.55f) * (0.4f + (0.68f - p.V) * 4);
            if (p.V > 0.55f && p.V <= 0.6f && du > -half * 0.3f && du < half * 0.4f) return new V3(0.3f, 0.3f, 0.32f);
            if (MathF.Abs(du + half * 0.1f) < 0.006f && p.V > 0.12f && p.V < 0.6f) return new V3(0.15f, 0.15f, 0.17f);
            if (Segment(p.U / p.Px, p.V / p.Px, (u - half * 0.1f) / p.Px, 0.13f / p.Px, (u + half * 0.9f) / p.Px, 0.58f / p.Px, 0.6f) > 0.5f) return new V3(0.12f, 0.12f, 0.14f);
            if (MathF.Abs(du + half * 0.1f) < 0.01f && MathF.Abs(p.V - 0.12f) < 0.01f) return new V3(0.9f, 0.25f, 0.2f);
        }
        // A jetty runs along the front.
        if (p.V > 0.86f && p.V < 0.9f) return new V3(0.12f, 0.09f, 0.07f);
        if (p.V >= 0.9f && ((int)(p.U * 8)) % 2 == 0 && (p.U * 8 % 1) < 0.1f) return new V3(0.08f, 0.06f, 0.05f);
        return c;
    }

    private static V3 Tunnel(P p)
    {
        // Timber frames receding to a dark point, a string of work lamps along the roof.
        float cu = p.Aspect * 0.55f, cv = 0.52f;
        float du = (p.U - cu) / 0.9f, dv = (p.V - cv) / 0.55f;
        // A squared distance from the vanishing point, so lines of equal r are rectangles like the
        // tunnel's section.
        float r = MathF.Max(MathF.Abs(du), MathF.Abs(dv) * 0.9f);
        if (r < 0.02f) return new V3(0.0f, 0.0f, 0.01f);
        // Depth grows as 1 / r, which crowds the frames towards the middle: at r 0.5 the count is
        // 4.4, at 0.25 it is 8.8. The return above also keeps r from being zero here.
        float depth = 1 / r;
        float frame = depth * 2.2f - MathF.Floor(depth * 2.2f);
        float fog = Math.Clamp(r * 1.4f, 0, 1);
        var earth = new V3(0.2f, 0.14f, 0.09f) * (0.6f + Noise(p.X, p.Y, p.Seed + 40) * 0.6f);
        var c = frame < 0.12f ? new V3(0.32f, 0.22f, 0.12f) : earth;
        c *= fog;
        // Lamps on the roof line.
        if (dv < 0 && MathF.Abs(dv) > MathF.Abs(du) * 0.9f)
        {
            float lamp = depth * 2.2f - MathF.Floor(depth * 2.2f);
            // Lamps hang halfway between two frames, and their width shrinks with r so that far
            // ones look smaller.
            if (MathF.Abs(lamp - 0.5f) < 0.06f && MathF.Abs(du) < 0.08f * r) c = Amber * 1.3f;
            c += Amber * 0.15f * fog * MathF.Max(0, 1 - MathF.Abs(du) * 3 / r);
        }
        // Rails on the floor.
        if (dv > 0 && dv > MathF.Abs(du) * 0.9f && (MathF.Abs(du / dv - 0.25f) < 0.02f || MathF.Abs(du / dv + 0.25f) < 0.02f)) c = new V3(0.35f, 0.33f, 0.3f) * fog;
        return c;
    }

    private static V3 Neon(V3 c, P p)
    {
        // Storefronts with signs glowing over the wet street.
        Span<V3> tones = [new V3(0.95f, 0.3f, 0.25f), new V3(0.3f, 0.85f, 0.8f), Amber, new V3(0.85f, 0.35f, 0.7f)];
        for (int i = 0; i < 3; i++)
        {
            float u = 0.5f + i * 1.0f, v = 0.36f + H(i, 1, p.Seed) * 0.1f;
            // 3.99 keeps the index at 3 or less even for a hash of 1, which times 4 would run past
            // the last tone.
            var tone = tones[(int)(H(i, 2, p.Seed) * 3.99f)];
            float w = 0.22f + H(i, 3, p.Seed) * 0.12f;
            float du = MathF.Abs(p.U - u) - w, dv = MathF.Abs(p.V - v) - 0.045f;
            // Signed distance to the sign's border, negative inside. Near zero is the glowing
            // tube; the halo is full inside the sign and ends 0.125 outside it.
            float edge = MathF.Max(du, dv);
            if (MathF.Abs(edge) < 0.008f) return tone;
            c += tone * 0.25f * MathF.Max(0, 1 - MathF.Max(edge, 0) * 8);
            // The shop window under the sign.
            if (MathF.Abs(p.U - u) < w && p.V > v + 0.1f && p.V < 0.74f) c = V3.Lerp(c, tone * 0.18f + new V3(0.05f, 0.05f, 0.06f), 0.7f);
            // Reflection on the street.
            if (p.V > 0.76f && MathF.Abs(p.U - u) < w * 0.8f) c += tone * 0.12f * (1 - (p.V - 0.76f) * 3) * (0.5f + Noise(p.X, p.Y * 4, p.Seed + i) * 0.8f);
        }
        return c;
    }

    private static V3 Mountains(V3 c, P p)
    {
        // Built from u and a fixed noise row, so each column has one ridge height. The fill runs
        // to 0.72, a little past the desert's horizon at 0.7, and covers the seam.
        float ridge = 0.55f + MathF.Sin(p.U * 2.3f + p.Seed) * 0.05f + MathF.Sin(p.U * 5.1f) * 0.03f + Noise(p.X / 8, 0, p.Seed) * 0.04f;
        if (p.V > ridge && p.V < 0.72f) return new V3(0.05f, 0.05f, 0.07f);
        return c;
    }

    private static V3 Plane(V3 c, P p)
    {
        float u = p.Aspect * 0.45f, v = 0.66f;
        float du = p.U - u, dv = p.V - v;
        var body = new V3(0.55f, 0.56f, 0.58f) * (dv < 0 ? 0.9f : 0.55f);
        // The upper limit on du shrinks away from the centre line, which tapers the nose at the
        // right.
        if (MathF.Abs(dv) < 0.03f && du > -0.5f && du < 0.4f - MathF.Abs(dv) * 2) return body; // fuselage
        if (MathF.Abs(dv + 0.035f) < 0.012f && MathF.Abs(du) < 0.55f) return body * 1.1f; // high wing
        if (du < -0.42f && du > -0.5f && dv < 0 && dv > -0.12f) return body; // tail
        if (MathF.Abs(du - 0.42f) < 0.006f && MathF.Abs(dv) < 0.07f) return new V3(0.1f, 0.1f, 0.1f); // propeller
        if ((MathF.Abs(du + 0.05f) < 0.02f || MathF.Abs(du - 0.3f) < 0.015f) && dv > 0.03f && dv < 0.08f) return new V3(0.05f, 0.05f, 0.05f);
        // Darkens the ground instead of replacing it. It starts at 0.08, where the wheels end, so
        // the plane stands on its shadow.
        if (dv > 0.08f && dv < 0.1f && MathF.Abs(du) < 0.6f) c *= 0.5f; // its shadow
        return c;
    }

    private static V3 Gate(V3 c, P p)
    {
        // A booth with a lit window and a striped barrier arm.
        float bu = 0.7f;
        if (p.U > bu && p.U < bu + 0.5f && p.V > 0.35f && p.V < 0.78f)
        {
            if (p.U > bu + 0.06f && p.U < bu + 0.44f && p.V > 0.42f && p.V < 0.58f) return Amber * 0.75f;
            return new V3(0.18f, 0.19f, 0.2f) * (p.U < bu + 0.25f ? 0.8f : 1.1f);
        }
        // The arm runs 1.6 to the right from the booth's side, in stripes 1/8 of a height wide,
        // and ends at the post tested next.
        if (p.U > bu + 0.5f && p.U < bu + 2.1f && MathF.Abs(p.V - 0.6f) < 0.018f)
            return ((int)((p.U - bu) * 8)) % 2 == 0 ? new V3(0.8f, 0.78f, 0.7f) : new V3(0.7f, 0.15f, 0.12f);
        if (p.U > bu + 2.05f && p.U < bu + 2.1f && p.V > 0.6f && p.V < 0.78f) return new V3(0.3f, 0.3f, 0.3f);
        return c;
    }

    private static V3 House(V3 c, P p)
    {
        float u0 = 0.8f, u1 = 2.2f;
        float roof = 0.38f - MathF.Max(0, 0.5f - MathF.Abs(p.U - 1.5f) * 0.0f) * 0.0f;
        float peak = 0.22f + MathF.Abs(p.U - 1.5f) * 0.28f;
        if (p.U > u0 && p.U < u1 && p.V > MathF.Max(roof, peak) && p.V < 0.78f)
        {
            bool lit = p.U > 1.2f && p.U < 1.45f && p.V > 0.5f && p.V < 0.64f;
            // One in four narrow columns is dimmed to half, which puts upright bars across the lit
            // window.
            if (lit) return Amber * (0.8f + ((int)(p.U * 60) % 4 == 0 ? -0.4f : 0));
            if (p.U > 1.75f && p.U < 1.95f && p.V > 0.5f && p.V < 0.64f) return new V3(0.04f, 0.05f, 0.07f);
            return new V3(0.07f, 0.075f, 0.09f);
        }
        if (p.U > u0 - 0.05f && p.U < u1 + 0.05f && MathF.Abs(p.V - peak) < 0.012f && p.V > 0.2f) return new V3(0.1f, 0.1f, 0.12f);
        // A palm against the moon side.
        float trunk = 2.6f + (0.78f - p.V) * 0.15f;
        if (MathF.Abs(p.U - trunk) < 0.014f && p.V > 0.28f && p.V < 0.78f) return new V3(0.02f, 0.02f, 0.03f);
        for (int i = 0; i < 6; i++)
        {
            float a = i / 6f * MathF.PI * 2;
            // Frond tips lie on a flat ellipse centred 0.06 below the point where the fronds
            // start, so the crown droops. The six are 60 degrees apart.
            float eu = 2.64f + MathF.Cos(a) * 0.22f, ev = 0.3f + MathF.Sin(a) * 0.08f + 0.04f;
            if (Segment(p.U / p.Px, p.V / p.Px, 2.64f / p.Px, 0.28f / p.Px, eu / p.Px, ev / p.Px, 1.5f) > 0.5f) return new V3(0.02f, 0.02f, 0.03f);
        }
        return c;
    }

    private static V3 Arches(V3 c, P p)
    {
        // A long wall of arches, lamplit from within, the hills behind.
        float ridge = 0.42f + MathF.Sin(p.U * 1.7f) * 0.05f;
        if (p.V > ridge) c = new V3(0.04f, 0.045f, 0.06f);
        if (p.V > 0.4f && p.V < 0.9f && p.U > 0.1f && p.U < p.Aspect - 0.1f)
        {
            // Counts bays 0.4 wide; the next line turns the remainder into -0.5 to 0.5 about the
            // bay's middle.
            float k = (p.U - 0.1f) / 0.4f;
            float iu = k - MathF.Floor(k) - 0.5f;
            // The arch's upper edge is 0.40 in the middle of a bay and about 0.45 at the sides of
            // the opening. The root's argument would reach zero only at the bay's border, where
            // Max guards it.
            float top = 0.55f - MathF.Sqrt(MathF.Max(0, 0.09f - iu * iu * 0.36f)) * 0.5f;
            bool opening = MathF.Abs(iu) < 0.36f && p.V > top && p.V < 0.86f;
            if (opening) return Amber * (0.12f + 0.35f * (p.V - top)) * (0.8f + Noise(p.X, p.Y, p.Seed + 2) * 0.4f) + new V3(0.03f, 0.02f, 0.01f);
            return new V3(0.22f, 0.17f, 0.13f) * (0.6f + Noise(p.X, p.Y, p.Seed) * 0.3f);
        }
        return c;
    }
}
