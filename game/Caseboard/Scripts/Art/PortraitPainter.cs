/*
 * Computes a portrait one texel at a time. The constructor turns a Face into fixed geometry,
 * colours and a choice of wall, and Paint then runs a stack of layer methods for a single point.
 * Each layer takes the colour so far and returns it, either untouched or with its own colour laid
 * over it, so the order of calls in Paint decides what hides what. HeadSpace gives face, hair,
 * glasses and hat one shared coordinate system, and Light gives the lit layers one shared lamp.
 * Colours travel as unclamped V3 values until Paint grades and clamps them. No field changes after
 * construction, so texels can be asked for in any order.
 */
using Caseboard.Engine;
using static Caseboard.Engine.Paint;

namespace Caseboard.Art;

/// Paints a head-and-shoulders portrait from a Face in noir light: a hard warm key from one side,
/// a cool rim on the other, deep shadow between, film grain. Pure: the same face and size give the same texels.
public sealed class PortraitPainter
{
    /// <summary>
    /// Read by nearly every layer, both for its choices and for its Seed. Noise calls add different
    /// offsets to the Seed so that one pattern does not repeat in another.
    /// </summary>
    private readonly Face f;
    private readonly int w, h;
    private readonly float side; // +1: the key light comes from the picture's right
    /// <summary>
    /// Head centre and half-axes in units of the picture's height, with Y growing downwards; tilt
    /// is a small slope, not an angle in degrees.
    /// </summary>
    private readonly float cx, cy, rx, ry, tilt;
    /// <summary>
    /// Unlit base colours, worked out once here because Paint runs for each texel. cloth2 is the
    /// accent: a tie, an epaulette or the layer under a jacket.
    /// </summary>
    private readonly V3 skin, hair, cloth, cloth2;
    private readonly int room;

    /// <summary>
    /// Anything that varies between two similar faces comes from Hash on the face's Seed with fixed
    /// other arguments, so changing one of those constants changes existing portraits.
    /// </summary>
    public PortraitPainter(Face face, int width, int height)
    {
        f = face;
        w = width;
        h = height;
        side = face.KeyLeft ? -1 : 1;
        // A Hash of 0.9 gives a jitter of 0.4 and moves the head 0.012 of the picture's height to
        // the right.
        float jitter = Hash(face.Seed, 3, 77) - 0.5f;
        cx = jitter * 0.03f;
        cy = 0.42f;
        // Build and sex multiply: a heavy man's half-width is 0.158 × 1.1 = 0.174, a slim woman's
        // 0.158 × 0.94 × 0.93 = 0.138. Build does not touch the head's height.
        float widen = face.Build switch { Build.Slim => 0.94f, Build.Heavy => 1.1f, _ => 1f };
        rx = 0.158f * widen * (face.Sex == Sex.Woman ? 0.93f : 1f);
        ry = 0.205f * (face.Sex == Sex.Woman ? 0.96f : 1f);
        tilt = (Hash(face.Seed, 5, 78) - 0.5f) * 0.08f;
        skin = SkinTone(face.Skin);
        hair = HairTone(face.HairTone);
        (cloth, cloth2) = ClothTones(face.Clothes, face.Seed);
        // Truncation gives the case number for Backdrop, where 0, 1 and 2 have their own walls and
        // any other value falls to the smoke.
        room = (int)(Hash(face.Seed, 9, 79) * 4);
    }

    /// <summary>
    /// Expects x from 0 to width - 1 and y from 0 to height - 1. The half added to each samples the
    /// middle of the texel. At 256 by 320, X runs from about -0.4 to 0.4 and Y from 0 to 1, so
    /// shapes keep their proportions at any aspect ratio.
    /// </summary>
    public Rgba Paint(int x, int y)
    {
        // Units of the picture's height, origin at the top centre.
        float X = ((x + 0.5f) / w - 0.5f) * w / h, Y = (y + 0.5f) / h;
        // Dividing a distance by px turns it into texels. Clamped to 0..1, that is the coverage
        // used for soft edges: at a height of 200, a point 0.0025 inside an outline is half a
        // texel in and gets 0.5.
        float px = 1f / h; // one texel
        V3 c = Backdrop(X, Y, x, y);

        // Back to front: long hair behind, body, neck, head, hair, glasses, hat.
        c = HairBehind(c, X, Y, px);
        // The neck goes down before the body because it reaches to cy + 1.6 ry while the body
        // starts at cy + 1.3 ry; the clothing has to cover its lower end.
        c = Neck(c, X, Y, px);
        c = Body(c, X, Y, px);
        // The head comes after neck and body so the chin lies over both; hair, glasses and hat
        // then build up on the finished face.
        c = Head(c, X, Y, px);
        c = HairFront(c, X, Y, px);
        c = Spectacles(c, X, Y, px);
        c = HatOn(c, X, Y, px);

        // Film: grade towards the palette, vignette, grain.
        float lum = c.X * 0.3f + c.Y * 0.55f + c.Z * 0.15f;
        // The weights in lum add up to 1, so neutral greys stay as they are and only colours lose
        // 28 percent of their strength.
        c = V3.Lerp(c, new V3(lum, lum, lum), 0.28f);
        float vx = X / 0.52f, vy = (Y - 0.45f) / 0.62f;
        // Full brightness holds while the squared distance is below about 0.27, and the floor of
        // 0.35 is reached near 1.45. At X = 0.4, Y = 1 the sum is about 1.38 and the factor 0.39.
        float vig = Math.Clamp(1.15f - (vx * vx + vy * vy) * 0.55f, 0.35f, 1f);
        // Grain depends on the texel and the Seed, not on time, so repainting does not make it
        // shimmer.
        float grain = (Hash(x, y, f.Seed * 13 + 5) - 0.5f) * 0.07f + (Noise(x, y, f.Seed + 40) - 0.5f) * 0.03f;
        // Grain is added after the vignette, so dark corners keep as much of it as the middle.
        c = c * vig + new V3(grain, grain, grain * 1.1f);
        // Lit colours can pass 1 and grain can push black below 0, so this clamp is needed. The
        // result is fully opaque.
        return new Rgba(Math.Clamp(c.X, 0, 1), Math.Clamp(c.Y, 0, 1), Math.Clamp(c.Z, 0, 1), 1f);
    }

    // --- the room behind ---------------------------------------------------------------

    private V3 Backdrop(float X, float Y, int x, int y)
    {
        var ink = new V3(0.05f, 0.065f, 0.10f);
        // A warm glow on the lamp's side, the rest falling to ink.
        float gx = X - side * 0.32f, gy = Y - 0.32f;
        // Falls in a straight line from 1 at the lamp's point to 0 at a weighted distance of two
        // thirds. The 1.6 makes the pool narrower across than down, and squaring it on the next
        // line softens its outer edge.
        float glow = MathF.Max(0, 1 - MathF.Sqrt(gx * gx * 1.6f + gy * gy) * 1.5f);
        var c = ink + new V3(0.30f, 0.21f, 0.11f) * glow * glow;
        switch (room)
        {
            case 0: // blinds: bars of light slanting across the wall
                {
                    // The sine repeats about every 0.13 of the height, and side flips the slant so
                    // that the bars lean with the lamp.
                    float band = MathF.Sin((Y * 1.0f + X * 0.35f * side) * 48f);
                    // Multiplying by 3 before clamping gives bars with firm edges: a sine above a
                    // third is fully lit, below zero dark. The second factor fades them out 0.45
                    // away from X = side × 0.25.
                    float lit = Math.Clamp(band * 3f, 0, 1) * Math.Clamp(1 - MathF.Abs(X - side * 0.25f) * 2.2f, 0, 1);
                    c += new V3(0.22f, 0.16f, 0.08f) * lit * 0.8f;
                    break;
                }
            case 1: // a rainy window behind, cold light
                {
                    // Zero at X = -side × 0.26, which puts the window on the side away from the
                    // lamp.
                    float wx = X + side * 0.26f;
                    if (MathF.Abs(wx) < 0.16f && Y > 0.06f && Y < 0.62f)
                    {
                        // Streaks are cells 2.5 texels wide and 9 tall, so they look finer in a
                        // larger picture, unlike shapes measured in X and Y.
                        float streak = Hash((int)(x / 2.5f), y / 9, f.Seed + 300) > 0.86f ? 0.06f : 0;
                        float drops = Noise(x, y + (int)(Hash(x, 0, f.Seed) * 40), f.Seed + 301);
                        // Assigned, not added: the glass replaces the lamp's glow and so stays
                        // cold. The next line draws the cross of the window bars over it.
                        c = new V3(0.09f, 0.12f, 0.19f) + new V3(0.04f, 0.05f, 0.08f) * drops + new V3(streak, streak, streak * 1.3f);
                        if (MathF.Abs(wx) < 0.006f || MathF.Abs(Y - 0.33f) < 0.005f) c = new V3(0.03f, 0.035f, 0.05f);
                    }
                    break;
                }
            case 2: // brick, barely there
                {
                    int row = (int)(Y * 26);
                    // Odd rows shift by half a brick, which gives the running bond. A brick is
                    // 1/14 of the height wide and 1/26 tall.
                    float bx = X * 14 + (row % 2) * 0.5f;
                    // Floor rather than a cast, because X is negative on the left half: for bx =
                    // -0.3 it gives a fraction of 0.7, where a cast would leave -0.3 and count as
                    // mortar.
                    bool mortar = Y * 26 - row < 0.12f || bx - MathF.Floor(bx) < 0.06f;
                    c *= mortar ? 0.7f : 1f + (Hash((int)MathF.Floor(bx), row, f.Seed) - 0.5f) * 0.25f;
                    break;
                }
            default: // smoke hanging in the light
                // Scaled by glow, so the smoke shows only where the lamp reaches. x / 3 and y / 3
                // are integer divisions and make clumps of three texels.
                c += new V3(0.05f, 0.045f, 0.04f) * Noise(x / 3, y / 3, f.Seed + 200) * glow;
                break;
        }
        return c;
    }

    // --- body -----------------------------------------------------------------------------

    private float ShoulderWidth => f.Build switch { Build.Slim => 0.38f, Build.Heavy => 0.47f, _ => 0.43f } * (f.Sex == Sex.Woman ? 0.9f : 1f);

    /// <summary>
    /// The body is one flattened oval centred at Y = 1.12, below the picture's bottom edge, so only
    /// its upper part is seen. Its dy is -1 at the top of the shoulders.
    /// </summary>
    private V3 Body(V3 c, float X, float Y, float px)
    {
        float sw = ShoulderWidth;
        float top = cy + ry * 1.3f;
        float dx = (X - cx * 0.5f) / sw, dy = (Y - 1.12f) / (1.12f - top);
        // The sixth power keeps the shoulders flat and drops them late: at dx = 0.8 it is only
        // 0.26, so the outline there is still at dy = -0.86.
        float q = dx * dx * dx * dx * dx * dx + dy * dy;
        // The factor works out at 0.042 / px, a slower ramp than one texel, so the shoulder line
        // is softer than the jaw.
        float cov = Math.Clamp((1 - q) * 0.35f / px * 0.12f, 0, 1);
        if (cov <= 0) return c;
        // Lit like a rounded drum: the key side bright, the far side to shadow, rim at the far edge.
        float n = Math.Clamp(dx, -1, 1);
        float key = Math.Clamp(0.25f + n * side * 0.75f, 0, 1);
        // Only the side away from the key gets a rim, and the sixth power holds it close to the
        // outline.
        float rim = MathF.Pow(Math.Clamp(MathF.Abs(n), 0, 1), 6) * (n * side < 0 ? 1 : 0);
        V3 albedo = Clothing(X, Y, dx);
        V3 lit = Light(albedo, key * (0.85f - (Y - top) * 0.6f), rim * 0.8f);
        return V3.Lerp(c, lit, cov);
    }

    /// <summary>
    /// Returns the unlit colour of the garment at a point; Body does the lighting. The tests run
    /// from the topmost detail down and the first match returns, so their order is the order of the
    /// layers. nx is a distance from the body's middle line in picture heights, while dx is the
    /// same offset as a fraction of the shoulder width.
    /// </summary>
    private V3 Clothing(float X, float Y, float dx)
    {
        float nx = X - cx * 0.5f;
        // Slightly above the body's visible top (1.22 against 1.3 ry), so openings that start here
        // already have some width where the cloth begins.
        float neckY = cy + ry * 1.22f;
        float open = (Y - neckY) * 0.45f; // the V of a coat or jacket
        var shirt = new V3(0.78f, 0.76f, 0.72f);
        switch (f.Clothes)
        {
            case Clothes.Coat:
            case Clothes.Suit:
                {
                    // Grows faster than the V itself (0.55 against 0.45), so the bright edge runs
                    // just outside the shirt and moves away from it lower down.
                    float lapel = (Y - neckY) * 0.55f;
                    if (MathF.Abs(nx) < open)
                    {
                        // The tie widens downwards: 0.13 below the neckline its half-width is
                        // 0.018 + 0.0065.
                        bool tie = f.Sex == Sex.Man && MathF.Abs(nx) < 0.018f + (Y - neckY) * 0.05f;
                        return tie ? cloth2 : shirt;
                    }
                    // Lapel edges catch a little light.
                    if (MathF.Abs(MathF.Abs(nx) - lapel) < 0.008f) return cloth * 1.5f;
                    if (f.Clothes == Clothes.Coat && MathF.Abs(nx) < open + 0.07f && Y < neckY + 0.12f) return cloth * 1.2f; // raised collar
                    return cloth;
                }
            case Clothes.Uniform:
                {
                    if (MathF.Abs(nx) < open * 0.45f && Y < neckY + 0.14f) return shirt * 0.8f;
                    // Badge on the chest, seam of the pocket, an epaulette.
                    float bx = nx + side * 0.15f, by = Y - (neckY + 0.14f);
                    // bx is zero at nx = -side × 0.15, so the badge sits on the chest half away
                    // from the lamp. 0.0009 is a radius of 0.03.
                    if (bx * bx + by * by * 1.4f < 0.0009f) return new V3(0.85f, 0.68f, 0.35f);
                    if (MathF.Abs(MathF.Abs(nx) - 0.14f) < 0.05f && MathF.Abs(Y - (neckY + 0.2f)) < 0.003f) return cloth * 0.6f;
                    if (MathF.Abs(dx) > 0.55f && MathF.Abs(dx) < 0.8f && Y < neckY + 0.06f) return cloth2;
                    return cloth;
                }
            case Clothes.Shirt:
                {
                    if (MathF.Abs(nx) < open * 0.35f && Y < neckY + 0.12f) return skin * 0.85f;
                    if (MathF.Abs(nx) < 0.004f) return cloth * 0.7f;
                    return cloth;
                }
            case Clothes.Blouse:
                {
                    float neck = (Y - neckY) * (Y - neckY);
                    // A rounded neckline about 0.077 to each side and 0.063 deep. The test on Y
                    // stops the oval from continuing above the neck.
                    if (nx * nx + neck * 1.5f < 0.006f && Y > neckY - 0.01f) return skin * 0.85f;
                    return cloth * (1 + MathF.Sin(nx * 80 + Y * 20) * 0.04f);
                }
            case Clothes.Jacket:
                {
                    if (MathF.Abs(nx) < open * 0.6f) return cloth2;
                    // nx is signed here, unlike in the line above, so the bright line follows only
                    // the right-hand edge of the opening.
                    if (MathF.Abs(nx - open * 0.6f) < 0.004f) return cloth * 1.6f; // zip
                    // The grain of the cloth uses a fixed 5 in place of the Seed, so it is the
                    // same on each jacket.
                    return cloth * (1 + (Hash((int)(X * 200), (int)(Y * 200), 5) - 0.5f) * 0.08f);
                }
            case Clothes.Sweater:
                {
                    float neck = MathF.Abs(nx) < 0.09f && Y < neckY + 0.03f ? 1 : 0;
                    if (neck > 0) return cloth * 1.2f;
                    return cloth * (1 + MathF.Sin(X * 260) * 0.06f);
                }
            case Clothes.Scrubs:
                if (MathF.Abs(nx) < open * 0.5f && Y < neckY + 0.1f) return skin * 0.85f;
                return cloth;
            case Clothes.Work:
                {
                    // Canvas with a reflective band across the chest.
                    float band = MathF.Abs(Y - (neckY + 0.2f));
                    if (band < 0.018f) return new V3(0.75f, 0.62f, 0.32f);
                    if (MathF.Abs(nx) < open * 0.4f && Y < neckY + 0.1f) return cloth2;
                    return cloth;
                }
            case Clothes.Jumpsuit:
                if (MathF.Abs(nx) < open * 0.4f && Y < neckY + 0.08f) return skin * 0.85f;
                return cloth;
        }
        return cloth;
    }

    private V3 Neck(V3 c, float X, float Y, float px)
    {
        // Build is asked before sex, so a heavy woman gets the 0.72 neck.
        float nw = rx * (f.Build == Build.Heavy ? 0.72f : f.Sex == Sex.Woman ? 0.52f : 0.62f);
        float dx = X - cx - tilt * 0.3f;
        // Starts well inside the head, at half of ry below its centre. Head paints over that part,
        // which leaves no gap at the jaw when the head is tilted.
        if (Y < cy + ry * 0.5f || Y > cy + ry * 1.6f) return c;
        float cov = Math.Clamp((nw - MathF.Abs(dx)) / px, 0, 1);
        if (cov <= 0) return c;
        // The jaw throws the neck into shadow; the lit side keeps a sliver.
        float n = dx / nw;
        float under = Math.Clamp((Y - (cy + ry * 0.95f)) * 10, 0, 1);
        // under is 0 down to just above the chin and reaches 1 a tenth of the height lower, so the
        // neck has only the 0.04 floor of key light beneath the jaw and at most 0.6 further down.
        float key = Math.Clamp(n * side * 0.9f - 0.1f, 0, 1) * under * 0.7f + 0.04f;
        float rim = MathF.Pow(Math.Abs(n), 5) * (n * side < 0 ? 0.7f : 0);
        return V3.Lerp(c, Light(skin * 0.9f, key, rim), cov);
    }

    // --- head -----------------------------------------------------------------------------

    private (float dx, float dy) HeadSpace(float X, float Y)
    {
        // Head coordinates: -1 to 1 across the head, tilted a little.
        float ux = X - cx, uy = Y - cy;
        // A rotation without sine and cosine, close enough because tilt stays within a few
        // hundredths. In the result dy is -1 at the crown and 1 at the chin, and the numbers for
        // eyes, mouth, hair and hats are in these units.
        float rxr = ux + uy * tilt, ryr = uy - ux * tilt;
        return (rxr / rx, ryr / ry);
    }

    private float JawWidth(float dy)
    {
        // The head narrows to the chin; a heavy build keeps its jowls, a woman's jaw is finer.
        float taper = f.Build == Build.Heavy ? 0.2f : f.Sex == Sex.Woman ? 0.38f : 0.3f;
        float t = Math.Clamp(dy, 0, 1);
        // Above the head's centre t is 0 and the width stays 1. For the 0.3 taper it is 0.925 at
        // dy = 0.5 and 0.7 at the chin.
        return 1 - taper * t * t;
    }

    private float HeadCoverage(float dx, float dy, float px)
    {
        float jx = dx / JawWidth(dy);
        // Shrinking dy moves the outline outwards: with a full beard the chin reaches dy = 1.11 in
        // place of 1.
        float dyy = dy > 0 ? dy * (f.Beard == Beard.Full ? 0.9f : 1f) : dy * 0.98f;
        float d = MathF.Sqrt(jx * jx + dyy * dyy);
        // Multiplying by rx brings head units back to picture heights before px turns them into
        // texels.
        return Math.Clamp((1 - d) * rx / px, 0, 1);
    }

    private V3 Head(V3 c, float X, float Y, float px)
    {
        var (dx, dy) = HeadSpace(X, Y);
        // Ears, behind the head's outline.
        float ex = (MathF.Abs(dx) - 0.96f) / 0.14f, ey = (dy - 0.1f) / 0.24f;
        float ear = Math.Clamp((1 - MathF.Sqrt(ex * ex + ey * ey)) * 5, 0, 1);
        // Long and bob hair cover the ears, so they are skipped there.
        if (ear > 0 && !(f.Hair is Hair.Long or Hair.Bob))
        {
            float lit = dx * side > 0 ? 0.28f * (1 - ex * 0.5f) : 0.04f;
            c = V3.Lerp(c, Light(skin * 0.85f, lit, dx * side < 0 ? 0.4f : 0), ear);
        }
        float cov = HeadCoverage(dx, dy, px);
        // c may already hold an ear at this point, so returning it keeps the part that sticks out
        // past the head.
        if (cov <= 0) return c;

        // A rounded head with a flatter face: the normal from an ellipsoid, eased.
        float jx = dx / JawWidth(dy);
        float nz2 = 1 - jx * jx - dy * dy;
        // The clamp matters: the bearded chin and the slightly raised crown lie outside the unit
        // ellipse, where nz2 is negative and the root would be NaN.
        float nz = MathF.Sqrt(Math.Clamp(nz2, 0, 1));
        float nx = jx, ny = dy;
        // Features bend the normal: the nose ridge, brow, cheekbones.
        float noseX = dx + side * 0.0f;
        // A narrow ridge around dx = 0 that fades in from dy = -0.05 and out again by 0.45, where
        // the nose ends.
        float ridge = MathF.Exp(-noseX * noseX * 90) * Math.Clamp((dy + 0.05f) * 3, 0, 1) * Math.Clamp((0.45f - dy) * 6, 0, 1);
        // Pushes the normal away from the middle line, so one flank of the nose turns to the lamp
        // and the other away. At dx = 0.05 and dy = 0.28 the ridge is 0.8 and nx grows by about
        // 0.29.
        nx += ridge * MathF.Sign(noseX) * 0.0f + (noseX > 0 ? 1 : -1) * ridge * 0.6f * MathF.Abs(noseX) * 12;
        float cheek = MathF.Exp(-((MathF.Abs(dx) - 0.55f) * (MathF.Abs(dx) - 0.55f) * 20 + (dy - 0.25f) * (dy - 0.25f) * 30));
        // A dot product with a lamp to the side, a little above and in front; ny grows downwards,
        // hence the minus. Straight ahead (nz = 1) it gives 0.42.
        float key = nx * side * 0.82f - ny * 0.22f + nz * 0.42f;
        // This key then drives k. At 0.42 the step is complete and k is about 0.91; at 0.28 it is
        // half done and k is about 0.47; below 0.16 only 0.1 is left.
        key += cheek * 0.1f;
        // Noir: a hard terminator, not a soft fall-off.
        float k = 0.1f + SmoothStep(0.16f, 0.4f, key) * (0.62f + 0.45f * Math.Clamp(key, 0, 1));

        // Strong where the surface turns away from the viewer, and eleven times stronger on the
        // side away from the key.
        float rim = MathF.Pow(Math.Clamp(1 - nz, 0, 1), 3) * (nx * side < 0 ? 1.1f : 0.1f);

        V3 albedo = skin;
        // Age: a little sallow, with lines.
        float age = Math.Clamp((f.Age - 30) / 45f, 0, 1);
        // age is 0 up to thirty, 0.49 at fifty-two and 1 from seventy-five, and scales most of the
        // wrinkles further down.
        albedo *= 1 - age * 0.08f;
        // A running factor for the features, kept apart from albedo because it also dims the sheen
        // at the end. It may rise above 1, as on the tip of the nose.
        float shadow = 1;

        // Eye sockets deep in shadow; the eyes themselves.
        float eyeY = 0.06f, eyeX = 0.37f;
        for (int s = -1; s <= 1; s += 2)
        {
            float ex2 = dx - s * eyeX, ey2 = dy - eyeY;
            float socket = MathF.Exp(-(ex2 * ex2 * 14 + ey2 * ey2 * 40));
            // In the middle of a socket this leaves 0.62 of the light on a young face and 0.47 on
            // an old one.
            shadow *= 1 - socket * (0.38f + age * 0.15f);
            float eye = ex2 * ex2 / 0.018f + ey2 * ey2 / 0.0028f;
            if (eye < 1)
            {
                float iris = ex2 * ex2 + ey2 * ey2 * 1.2f;
                // Replaces the skin colour. The iris circle is slightly taller than the eye's own
                // oval, which therefore cuts it off above and below.
                albedo = iris < 0.004f ? new V3(0.08f, 0.06f, 0.05f) : new V3(0.55f, 0.5f, 0.46f);
                // A catch-light on the key side.
                float gx = ex2 - side * 0.03f, gy = ey2 + 0.02f;
                // Leaves the method at once, so neither socket shadow nor hat brim dims the glint.
                // The limit on dx lets both eyes have one.
                if (gx * gx + gy * gy < 0.0006f && dx * side > -0.6f) return V3.Lerp(c, new V3(0.95f, 0.88f, 0.75f), cov);
            }
            // Lids: a dark line over the eye.
            if (MathF.Abs(ey2 + 0.045f - ex2 * ex2 * 1.2f) < 0.012f && MathF.Abs(ex2) < 0.15f) albedo *= 0.35f;
            // Brows.
            float by = dy - (eyeY - 0.15f + ex2 * ex2 * 0.9f - (f.Sex == Sex.Woman ? 0.02f : 0) + (f.Age > 55 ? 0.01f : 0));
            float thick = f.Sex == Sex.Woman ? 0.018f : 0.032f;
            // The s × 0.02 shifts each brow towards the nose: it reaches 0.21 inwards from the
            // eye's centre and 0.17 outwards.
            if (MathF.Abs(by) < thick && MathF.Abs(ex2 + s * 0.02f) < 0.19f)
                albedo = V3.Lerp(albedo, BrowTone(), 0.85f);
            // Bags and crow's feet with age.
            if (age > 0.3f && MathF.Abs(ey2 - 0.07f - ex2 * ex2) < 0.006f && MathF.Abs(ex2) < 0.12f) albedo *= 0.8f;
        }

        // Nose: a shadow down the far side of the bridge, nostrils, a lit tip.
        float nsx = dx + side * 0.09f;
        // The band is centred on dx = -side × 0.09, the far flank of the nose. At its middle with
        // dy = 0.3, the light falls to 0.45.
        if (MathF.Abs(nsx) < 0.06f && dy > 0.1f && dy < 0.46f) shadow *= 1 - 0.55f * (1 - MathF.Abs(nsx) / 0.05f) * Math.Clamp((dy - 0.1f) * 5, 0, 1);
        float tipX = dx - side * 0.02f, tipY = dy - 0.42f;
        if (tipX * tipX + tipY * tipY * 2 < 0.007f) shadow *= 1.2f;
        if (MathF.Abs(dx) < 0.16f && dy > 0.48f && dy < 0.53f) shadow *= 0.7f; // under the nose
        for (int s = -1; s <= 1; s += 2)
        {
            float nx2 = dx - s * 0.1f, ny2 = dy - 0.47f;
            if (nx2 * nx2 * 1.4f + ny2 * ny2 * 4 < 0.0035f) albedo *= 0.35f;
        }
        // The shadow the nose casts across the face, away from the light.
        float cast = dx * side < 0 && dy > 0.2f && dy < 0.52f ? MathF.Exp(-(dx + side * 0.15f) * (dx + side * 0.15f) * 70) : 0;
        shadow *= 1 - cast * 0.35f;

        // Mouth: a line with a lit lower lip.
        float my = dy - 0.64f - dx * dx * (f.Age > 55 ? 0.25f : 0.05f);
        // my is the distance below the mouth line. The dx² term lowers the line's corners, more so
        // past fifty-five. Whiskers gets the same my, so moustache and goatee follow that curve.
        float mw = f.Sex == Sex.Woman ? 0.27f : 0.3f;
        if (MathF.Abs(dx) < mw)
        {
            // The fourth power keeps the lips at nearly full strength until close to the corners:
            // halfway out, fade is still 0.94.
            float fade = 1 - MathF.Pow(MathF.Abs(dx) / mw, 4);
            if (MathF.Abs(my) < 0.016f) albedo *= 1 - 0.75f * fade;
            else if (my > 0 && my < 0.06f) albedo = V3.Lerp(albedo, albedo * new V3(1.0f, 0.82f, 0.8f) * (f.Sex == Sex.Woman ? 0.85f : 0.98f), fade * (f.Sex == Sex.Woman ? 0.9f : 0.4f));
            else if (my < 0 && my > -0.04f) albedo *= 1 - 0.15f * fade;
        }
        if (my > 0.08f && my < 0.14f && MathF.Abs(dx) < 0.2f) shadow *= 0.85f; // under the lip

        // Under the cheekbone the face falls away.
        float hollow = MathF.Exp(-((MathF.Abs(dx) - 0.62f) * (MathF.Abs(dx) - 0.62f) * 30 + (dy - 0.5f) * (dy - 0.5f) * 40));
        shadow *= 1 - hollow * 0.22f;

        // Lines of age: folds beside the mouth, across the brow.
        if (f.Age > 38)
            for (int s = -1; s <= 1; s += 2)
            {
                // The fold runs outwards as it goes down, from 0.27 at dy = 0.45 to 0.32 at dy =
                // 0.65. Its strength follows age, so at thirty-nine it darkens by only 5 percent.
                float lx = dx - s * (0.27f + (dy - 0.45f) * 0.25f);
                if (MathF.Abs(lx) < 0.012f && dy > 0.42f && dy < 0.66f) albedo *= 1 - 0.25f * age;
            }
        if (f.Age > 52 && dy < -0.3f && dy > -0.55f && MathF.Abs(dx) < 0.45f)
        {
            // The absolute sine touches zero every 0.052 of dy, which draws several thin lines
            // across the forehead; dx² bends them.
            float line = MathF.Abs(MathF.Sin(dy * 60 + dx * dx * 6));
            if (line < 0.12f) albedo *= 0.9f;
        }

        // Beard over the lower face.
        albedo = Whiskers(albedo, dx, dy, my, ref shadow);

        // Skin is not flat: a little mottling, a sheen where the lamp hits brow, nose and cheek.
        albedo *= 0.96f + Noise((int)(dx * 60 + 100), (int)(dy * 60 + 100), f.Seed + 700) * 0.08f;
        // The eighth power limits this to surfaces facing the lamp: a key of 0.9 adds 0.15, a key
        // of 0.6 under 0.01.
        float sheen = MathF.Pow(Math.Clamp(key, 0, 1), 8) * 0.35f;
        // shadow goes in with albedo, which leaves the cool rim at full strength even in a dark
        // hollow.
        V3 litFace = Light(albedo * shadow, k, rim) + Warm * (sheen * shadow);
        // Under a hat brim the eyes fall into shadow.
        if (f.Hat is Hat.Fedora or Hat.Peaked or Hat.BallCap)
        {
            float brimY = f.Hat == Hat.Fedora ? 0.12f : 0.0f;
            // Full darkness until 0.16 above brimY, none from 0.04 below it. Under a fedora the
            // eye line at 0.06 gives 0.5 and keeps 65 percent of its light; with the other two
            // hats it gives 0.
            float under = Math.Clamp((brimY - dy) * 5 + 0.2f, 0, 1);
            litFace *= 1 - under * 0.7f;
        }
        return V3.Lerp(c, litFace, cov);
    }

    private V3 BrowTone() => f.HairTone is Tone.White or Tone.Grey ? hair * 0.75f : hair * 0.85f;

    /// <summary>
    /// Returns the skin colour with beard laid over it. Only the full beard also changes shadow, so
    /// Head has to call this before it lights the face.
    /// </summary>
    private V3 Whiskers(V3 albedo, float dx, float dy, float my, ref float shadow)
    {
        if (f.Beard == Beard.None) return albedo;
        int gx = (int)(dx * 90), gy = (int)(dy * 90);
        // One value per small cell of head space, so the bristles stick to the face and move with
        // its tilt.
        float n = Hash(gx, gy, f.Seed + 500);
        var tone = f.HairTone is Tone.Blond ? hair * 0.8f : hair;
        switch (f.Beard)
        {
            case Beard.Stubble:
                {
                    // The edge is at 0.54 under the nose and climbs to 0.24 at the sides, where it
                    // meets the sideburns.
                    float top = 0.24f + 0.3f * MathF.Pow(Math.Clamp(1 - MathF.Abs(dx), 0, 1), 1.5f);
                    if (dy > top && MathF.Abs(my) > 0.016f)
                    {
                        float soft = Math.Clamp((dy - top) * 4, 0, 1);
                        float dot = Hash((int)(dx * 160), (int)(dy * 160), f.Seed + 501);
                        // The blend stays at 0.7 or less for a dot within 0..1, so skin shows
                        // through even at its densest.
                        return V3.Lerp(albedo, albedo * 0.55f + tone * 0.12f, soft * (0.35f + dot * 0.35f));
                    }
                    return albedo;
                }
            case Beard.Moustache:
                if (my < -0.012f && my > -0.085f && MathF.Abs(dx) < 0.3f - (my + 0.085f) * 0.5f)
                    return V3.Lerp(tone, tone * 1.3f, n * 0.5f);
                return albedo;
            case Beard.Goatee:
                // Two pieces: a strip over the lip, and a chin patch that starts 0.06 below the
                // mouth and widens downwards from 0.22.
                if ((my < -0.012f && my > -0.075f && MathF.Abs(dx) < 0.27f) || (my > 0.06f && MathF.Abs(dx) < 0.22f + (my - 0.06f) * 0.3f))
                    return V3.Lerp(tone, tone * 1.3f, n * 0.5f);
                return albedo;
            case Beard.Full:
                {
                    float top = 0.34f + 0.22f * MathF.Pow(Math.Clamp(1 - MathF.Abs(dx), 0, 1), 1.5f);
                    // Keeps the mouth line free, as hair would otherwise cover the lips drawn
                    // earlier.
                    bool mouthGap = MathF.Abs(my) < 0.016f && MathF.Abs(dx) < 0.26f;
                    if (dy > top && !mouthGap)
                    {
                        shadow *= 0.92f;
                        float soft = Math.Clamp((dy - top) * 5, 0, 1) * (0.75f + n * 0.25f);
                        return V3.Lerp(albedo, V3.Lerp(tone, tone * 1.6f, n * 0.7f), soft);
                    }
                    return albedo;
                }
        }
        return albedo;
    }

    // --- hair -----------------------------------------------------------------------------

    private float HairVolume => f.Hair switch
    {
        Hair.Bald => 0,
        Hair.Crew => 1.04f,
        Hair.Receding => 1.05f,
        Hair.Slick => 1.07f,
        Hair.Short => 1.1f,
        Hair.Parted => 1.12f,
        Hair.Curly => 1.25f,
        Hair.Long => 1.14f,
        Hair.Bob => 1.16f,
        Hair.Bun => 1.07f,
        Hair.Ponytail => 1.07f,
        _ => 1.1f,
    };

    private V3 HairBehind(V3 c, float X, float Y, float px)
    {
        var (dx, dy) = HeadSpace(X, Y);
        // Styles without hair behind the head keep a coverage of 0 and leave further down without
        // a change.
        float cov = 0, rimScale = 0.15f;
        if (f.Hair == Hair.Long)
        {
            // Curtains to the shoulders, a ragged edge.
            float half = 1.2f + Math.Clamp(dy, 0, 1) * 0.1f - MathF.Max(0, dy - 1.1f) * 0.25f + (Noise((int)(Y * 300), 3, f.Seed) - 0.5f) * 0.12f;
            // half is above 1, so the curtains show on both sides of the head. They end raggedly
            // near dy = 1.85, but Body is painted later and hides what lies behind the shoulders.
            if (dy > -0.4f && dy < 1.85f + (Noise((int)(X * 400), 1, f.Seed) - 0.5f) * 0.3f) cov = Math.Clamp((half - MathF.Abs(dx)) * rx / px, 0, 1);
            // Only the outer edge of the far curtain catches the rim.
            rimScale = Math.Clamp(1 - (half - MathF.Abs(dx)) * 14, 0, 1);
        }
        else if (f.Hair == Hair.Bob)
        {
            if (dy > -0.4f && dy < 0.9f) cov = Math.Clamp((1.2f - MathF.Abs(dx)) * rx / px, 0, 1);
        }
        else if (f.Hair == Hair.Bun)
        {
            // The bun's centre is high on the side away from the lamp, and its radius of 0.42
            // takes it up to dy = -1.37. Head and HairFront then cover the lower part.
            float bx = dx + side * 0.35f, by = dy + 0.95f;
            cov = Math.Clamp((0.42f - MathF.Sqrt(bx * bx + by * by)) * rx / px, 0, 1);
        }
        else if (f.Hair == Hair.Ponytail)
        {
            float bx = dx + side * 0.95f, by = dy - 0.2f;
            cov = Math.Clamp((0.3f - MathF.Sqrt(bx * bx * 1.3f + by * by * 0.25f)) * rx / px, 0, 1);
        }
        if (cov <= 0) return c;
        return V3.Lerp(c, HairShade(dx, dy, X, Y, 0.5f, rimScale), cov);
    }

    private V3 HairFront(V3 c, float X, float Y, float px)
    {
        // Has to come first: a bald head has a HairVolume of 0, which is a divisor a few lines
        // down.
        if (f.Hair == Hair.Bald) return c;
        // Sampling a little lower lifts the cap of hair: with a volume of 1.1 it rises by 0.05 of
        // ry, so the extra height lands on the crown.
        var (dx, dy) = HeadSpace(X, Y + ry * (HairVolume - 1) * 0.5f);
        float vol = HairVolume;
        float jitter = f.Hair == Hair.Curly ? (Noise((int)(X * 500), (int)(Y * 500), f.Seed + 9) - 0.5f) * 0.2f : 0;
        float d = MathF.Sqrt(dx * dx / (vol * vol) + dy * dy / (vol * vol)) + jitter;
        float cov = Math.Clamp((1 - d) * rx / px, 0, 1);
        if (cov <= 0) return c;
        // The hairline: above it hair, below it face. Temples come lower at the sides.
        var (hx, hy) = HeadSpace(X, Y);
        // The dy at which hair gives way to forehead; more negative means higher. Receding starts
        // at -0.62, the default at -0.52, and the hx² terms bring the line down towards the
        // temples.
        float line = f.Hair switch
        {
            Hair.Receding => -0.62f + hx * hx * 0.05f - MathF.Exp(-hx * hx * 8) * 0.0f,
            Hair.Crew => -0.55f + hx * hx * 0.3f,
            Hair.Slick => -0.58f + hx * hx * 0.25f,
            Hair.Parted => -0.5f + MathF.Max(0, hx * side) * 0.2f + hx * hx * 0.35f,
            Hair.Long or Hair.Bob => -0.56f + MathF.Max(0, -hx * side) * 0.3f + hx * hx * 0.75f,
            Hair.Curly => -0.5f + hx * hx * 0.4f,
            _ => -0.52f + hx * hx * 0.38f,
        };
        // Tells hair over the skull from hair beyond its outline. The hairline rule applies only
        // to the first kind, so side volume is not cut off at the forehead.
        bool outside = HeadCoverage(hx, hy, px) < 0.5f;
        if (!outside && hy > line) return c;
        // Long and bob hair also fall beside the face.
        if (outside && hy > (f.Hair is Hair.Long or Hair.Bob ? -0.15f : 0.05f)) return c;
        float lineCov = outside ? 1 : Math.Clamp((line - hy) * ry / px * 0.7f, 0, 1);
        return V3.Lerp(c, HairShade(hx, hy, X, Y, 1f), cov * lineCov);
    }

    /// <summary>
    /// amount scales only the broad light, not the sheen, so hair behind the head can be dimmer.
    /// rimScale does the same for the cool edge.
    /// </summary>
    private V3 HairShade(float dx, float dy, float X, float Y, float amount, float rimScale = 1)
    {
        // Strands run down the head: noise stretched along them, fine across.
        bool longHair = f.Hair is Hair.Long or Hair.Bob or Hair.Ponytail;
        float strands = longHair
            ? Noise((int)(X * 1100 + dy * 60), (int)(Y * 90), f.Seed + 600)
            : Noise((int)(X * 800 + dy * 40), (int)(Y * 300), f.Seed + 600);
        if (f.Hair == Hair.Curly) strands = Noise((int)(X * 700), (int)(Y * 700), f.Seed + 601);
        // The 0.7 keeps nz above zero out to about 1.19 head widths, because hair reaches past the
        // skull.
        float nz = MathF.Sqrt(Math.Clamp(1 - dx * dx * 0.7f - dy * dy * 0.7f, 0, 1));
        float key = Math.Clamp(dx * side * 0.7f - dy * 0.3f + nz * 0.3f, 0, 1);
        // A band of sheen across the crown on the lamp's side, as hair catches a hard light.
        float band = MathF.Exp(-MathF.Pow(dy + 0.62f - 0.18f * dx * side, 2) * (f.Hair == Hair.Slick ? 18 : 30));
        // strands also modulates the sheen, which breaks the bright band into separate hairs.
        // Slick hair gets a wider and stronger band.
        float sheen = band * Math.Clamp(dx * side + 0.35f, 0, 1) * (f.Hair == Hair.Slick ? 0.75f : 0.4f) * (0.6f + strands * 0.8f);
        float rim = MathF.Pow(1 - nz, 2) * (dx * side < 0 ? 1.1f : 0.15f) * rimScale;
        // The parting, a dark line on the far side.
        float part = f.Hair is Hair.Parted or Hair.Long or Hair.Bob && MathF.Abs(dx + side * 0.3f) < 0.025f && dy < -0.45f ? 0.5f : 1f;
        var albedo = hair * (0.6f + strands * 0.8f) * part;
        return Light(albedo, SmoothStep(0.1f, 0.6f, key) * amount + sheen, rim);
    }

    // --- glasses and hats ------------------------------------------------------------------

    private V3 Spectacles(V3 c, float X, float Y, float px)
    {
        if (f.Glasses == Glasses.None) return c;
        var (dx, dy) = HeadSpace(X, Y);
        var frame = f.Glasses == Glasses.Round ? new V3(0.55f, 0.45f, 0.3f) : new V3(0.05f, 0.05f, 0.06f);
        float thickness = f.Glasses == Glasses.Round ? 0.025f : 0.04f;
        for (int s = -1; s <= 1; s += 2)
        {
            float ex = dx - s * 0.37f, ey = dy - 0.08f;
            // d is zero on the rim's centre line and negative inside the lens. Round frames use an
            // oval; the others a box 0.23 to each side and 0.11 up and down.
            float d = f.Glasses == Glasses.Round
                ? MathF.Sqrt(ex * ex + ey * ey * 1.6f * 1.6f) - 0.21f
                : MathF.Max(MathF.Abs(ex) - 0.23f, MathF.Abs(ey) * 1.9f - 0.21f);
            // Returns the frame outright, with no coverage blend. No test against the head is
            // needed, as the frames end near |dx| = 0.64, inside the face.
            if (MathF.Abs(d) < thickness)
            {
                float lit = dx * side > 0 ? 1.2f : 0.5f;
                return frame * lit + new V3(0.1f, 0.08f, 0.05f) * (dx * side > 0 ? 1 : 0);
            }
            // The lens catches the lamp as a soft streak.
            if (d < 0 && s * side > 0)
            {
                // A thin diagonal along ex = 0.05 - 0.8 ey, added to the eye beneath so that it
                // stays visible through the glass.
                float streak = MathF.Exp(-MathF.Pow(ex + ey * 0.8f - 0.05f, 2) * 400) * 0.25f;
                c += new V3(streak, streak * 0.9f, streak * 0.7f);
            }
        }
        if (MathF.Abs(dy - 0.06f) < 0.02f && MathF.Abs(dx) < 0.15f) return frame;
        return c;
    }

    private V3 HatOn(V3 c, float X, float Y, float px)
    {
        if (f.Hat == Hat.None) return c;
        var (dx, dy) = HeadSpace(X, Y);
        // The Seed picks a shade: for a fedora with Seed 5, 5 % 3 = 2 raises red from 0.16 to
        // 0.26.
        var felt = f.Hat switch
        {
            Hat.Fedora => new V3(0.16f, 0.14f, 0.12f) + new V3(0.05f, 0.04f, 0.02f) * (f.Seed % 3),
            Hat.Peaked => new V3(0.06f, 0.08f, 0.14f),
            Hat.BallCap => new V3(0.10f, 0.10f, 0.12f) + new V3(0.1f, 0.02f, 0.02f) * (f.Seed % 2),
            _ => new V3(0.14f, 0.13f, 0.12f),
        };
        float nz = MathF.Sqrt(Math.Clamp(1 - dx * dx * 0.8f, 0, 1));
        float key = Math.Clamp(dx * side * 0.8f + nz * 0.3f, 0, 1);
        float rim = MathF.Pow(Math.Clamp(MathF.Abs(dx), 0, 1), 4) * (dx * side < 0 ? 0.9f : 0);
        float edge = rx / px;
        switch (f.Hat)
        {
            case Hat.Fedora:
                {
                    // Brim: a wide flat ellipse; crown: a pinched box with a band.
                    float by = dy + 0.45f, bcov = Math.Clamp((1 - MathF.Sqrt(dx * dx / 3.2f + by * by / 0.012f)) * edge * 0.12f, 0, 1);
                    // The last term lowers the crown by 0.05 in the middle, the pinch: its top is
                    // at -1.30 there and about -1.31 at |dx| = 0.2.
                    float crownTop = -1.35f + MathF.Abs(dx) * 0.12f - MathF.Exp(-dx * dx * 30) * -0.05f;
                    float ccov = dy > crownTop && dy < -0.45f ? Math.Clamp((0.98f - MathF.Abs(dx) - (dy + 0.45f) * -0.1f) * edge, 0, 1) * Math.Clamp((dy - crownTop) * ry / px, 0, 1) : 0;
                    if (ccov > 0)
                    {
                        var crown = dy > -0.66f ? felt * 0.45f : felt; // the band
                        c = V3.Lerp(c, Light(crown, SmoothStep(0.2f, 0.7f, key), rim), ccov);
                    }
                    // Drawn after the crown so that it overlaps the band. It reaches 1.79 head
                    // widths to each side, and its lower half keeps only 35 percent of the key.
                    if (bcov > 0) c = V3.Lerp(c, Light(felt * 1.1f, SmoothStep(0.1f, 0.6f, key) * (by < 0 ? 1 : 0.35f), rim), bcov);
                    return c;
                }
            case Hat.Peaked:
                {
                    float ccov = dy > -1.18f && dy < -0.45f ? Math.Clamp((1.08f + (dy + 0.45f) * 0.25f - MathF.Abs(dx)) * edge, 0, 1) * Math.Clamp((dy + 1.18f) * ry / px, 0, 1) : 0;
                    if (ccov > 0)
                    {
                        bool band = dy > -0.62f;
                        float bx = dx, bby = dy + 0.85f;
                        bool badge = bx * bx + bby * bby * 2 < 0.012f;
                        var col = badge ? new V3(0.85f, 0.68f, 0.35f) : band ? felt * 0.4f : felt;
                        c = V3.Lerp(c, Light(col, SmoothStep(0.2f, 0.7f, key), rim), ccov);
                    }
                    float vy = dy + 0.42f;
                    // The vy test keeps the lower half of the oval, so the visor is a thin
                    // crescent from dy = -0.42 to -0.32.
                    float vcov = Math.Clamp((1 - MathF.Sqrt(dx * dx / 1.15f + vy * vy / 0.01f)) * edge * 0.12f, 0, 1) * (vy > 0 ? 1 : 0);
                    if (vcov > 0) c = V3.Lerp(c, new V3(0.03f, 0.03f, 0.04f) + new V3(0.2f, 0.18f, 0.14f) * MathF.Max(0, dx * side) * 0.6f, vcov);
                    return c;
                }
            case Hat.BallCap:
                {
                    float d = MathF.Sqrt(dx * dx / 1.07f + (dy + 0.35f) * (dy + 0.35f) / 0.6f);
                    // The dome stops at -0.35, where the peak begins on the same line, so the two
                    // meet without a gap.
                    float ccov = dy < -0.35f ? Math.Clamp((1 - d) * edge, 0, 1) : 0;
                    if (ccov > 0) c = V3.Lerp(c, Light(felt, SmoothStep(0.2f, 0.7f, key), rim), ccov);
                    float vx = dx - side * -0.0f, vy = dy + 0.35f;
                    float vcov = Math.Clamp((1 - MathF.Sqrt(vx * vx / 1.0f + vy * vy / 0.02f)) * edge * 0.12f, 0, 1) * (vy > 0 ? 1 : 0);
                    if (vcov > 0) c = V3.Lerp(c, felt * 0.6f, vcov);
                    return c;
                }
            default: // beanie: a knit dome with a turned-up cuff
                {
                    float d = MathF.Sqrt(dx * dx / 1.1f + (dy + 0.3f) * (dy + 0.3f) / 0.75f);
                    float ccov = dy < -0.3f ? Math.Clamp((1 - d) * edge, 0, 1) : 0;
                    if (ccov <= 0) return c;
                    float knit = 1 + MathF.Sin(dx * 60) * 0.08f;
                    // The cuff, from -0.52 down to -0.3, is plain and lighter; the ribs belong to
                    // the dome.
                    var col = dy > -0.52f ? felt * 1.2f : felt * knit;
                    return V3.Lerp(c, Light(col, SmoothStep(0.2f, 0.7f, key), rim), ccov);
                }
        }
    }

    // --- light and colour -------------------------------------------------------------------

    private static readonly V3 Warm = new(1.0f, 0.80f, 0.55f);
    private static readonly V3 Cool = new(0.45f, 0.62f, 0.95f);
    /// <summary>
    /// The light left where neither key nor rim reaches, so shadows stay bluish in place of pure
    /// black.
    /// </summary>
    private static readonly V3 Ambient = new(0.07f, 0.08f, 0.12f);

    /// <summary>
    /// The rim is added without albedo, so dark cloth and pale skin get the same blue edge. A key
    /// of 1 on white gives a red of 1.19, one reason Paint has to clamp.
    /// </summary>
    private static V3 Light(V3 albedo, float key, float rim) =>
        albedo * (Ambient + Warm * (key * 1.12f)) + Cool * (rim * 0.55f);

    /// <summary>
    /// Expects a and b to differ, since their gap is a divisor. For 0.28 between 0.16 and 0.4, t is
    /// 0.5 and so is the result.
    /// </summary>
    private static float SmoothStep(float a, float b, float v)
    {
        float t = Math.Clamp((v - a) / (b - a), 0, 1);
        return t * t * (3 - 2 * t);
    }

    private static V3 SkinTone(Skin s) => s switch
    {
        Skin.Fair => new V3(0.93f, 0.77f, 0.66f),
        Skin.Light => new V3(0.87f, 0.69f, 0.56f),
        Skin.Olive => new V3(0.78f, 0.60f, 0.44f),
        Skin.Tan => new V3(0.70f, 0.51f, 0.37f),
        Skin.Brown => new V3(0.53f, 0.37f, 0.26f),
        _ => new V3(0.38f, 0.26f, 0.19f),
    };

    private static V3 HairTone(Tone t) => t switch
    {
        Tone.Black => new V3(0.07f, 0.06f, 0.06f),
        Tone.DarkBrown => new V3(0.17f, 0.11f, 0.08f),
        Tone.Chestnut => new V3(0.30f, 0.20f, 0.12f),
        Tone.Auburn => new V3(0.42f, 0.18f, 0.09f),
        Tone.Blond => new V3(0.72f, 0.58f, 0.36f),
        Tone.Grey => new V3(0.50f, 0.50f, 0.50f),
        _ => new V3(0.80f, 0.80f, 0.78f),
    };

    /// <summary>
    /// Returns the main cloth and its accent. Where two colours are mixed, the Seed decides how far
    /// towards the second; uniform, scrubs and the default ignore it and look the same on everyone.
    /// </summary>
    private static (V3, V3) ClothTones(Clothes c, int seed)
    {
        float v = Hash(seed, 1, 88);
        return c switch
        {
            Clothes.Coat => (V3.Lerp(new V3(0.20f, 0.17f, 0.14f), new V3(0.12f, 0.13f, 0.16f), v), new V3(0.35f, 0.10f, 0.09f)),
            Clothes.Suit => (V3.Lerp(new V3(0.10f, 0.11f, 0.14f), new V3(0.2f, 0.19f, 0.18f), v), new V3(0.12f, 0.13f, 0.26f)),
            Clothes.Uniform => (new V3(0.07f, 0.09f, 0.16f), new V3(0.12f, 0.14f, 0.22f)),
            Clothes.Shirt => (V3.Lerp(new V3(0.52f, 0.5f, 0.46f), new V3(0.26f, 0.32f, 0.40f), v), new V3(0.3f, 0.3f, 0.3f)),
            Clothes.Jacket => (V3.Lerp(new V3(0.10f, 0.08f, 0.07f), new V3(0.26f, 0.17f, 0.10f), v), new V3(0.45f, 0.42f, 0.38f)),
            Clothes.Sweater => (V3.Lerp(new V3(0.32f, 0.22f, 0.16f), new V3(0.22f, 0.26f, 0.24f), v), new V3(0.3f, 0.3f, 0.3f)),
            Clothes.Scrubs => (new V3(0.26f, 0.40f, 0.42f), new V3(0.3f, 0.3f, 0.3f)),
            Clothes.Work => (V3.Lerp(new V3(0.28f, 0.24f, 0.16f), new V3(0.18f, 0.22f, 0.28f), v), new V3(0.5f, 0.48f, 0.44f)),
            Clothes.Blouse => (V3.Lerp(new V3(0.45f, 0.14f, 0.15f), new V3(0.66f, 0.62f, 0.55f), v), new V3(0.3f, 0.3f, 0.3f)),
            _ => (new V3(0.55f, 0.30f, 0.14f), new V3(0.3f, 0.3f, 0.3f)),
        };
    }
}

/// A colour as three floats, for painters that mix a lot.
public readonly record struct V3(float X, float Y, float Z)
{
    public static V3 operator +(V3 a, V3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    /// <summary>
    /// Component by component, which is how a surface colour filters a coloured light.
    /// </summary>
    public static V3 operator *(V3 a, V3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);
    public static V3 operator *(V3 a, float k) => new(a.X * k, a.Y * k, a.Z * k);
    /// <summary>
    /// t is not clamped, so values outside 0..1 overshoot; coverages are clamped by the callers
    /// before they get here.
    /// </summary>
    public static V3 Lerp(V3 a, V3 b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t);
    /// <summary>
    /// Clamps the three colours but passes alpha on as given.
    /// </summary>
    public Rgba ToRgba(float alpha = 1) => new(Math.Clamp(X, 0, 1), Math.Clamp(Y, 0, 1), Math.Clamp(Z, 0, 1), alpha);
}
