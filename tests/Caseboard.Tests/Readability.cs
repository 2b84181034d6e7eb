using Caseboard.Engine;

namespace Caseboard.Tests;

/// Reads a laid-out view tree the way the renderer draws it, to judge text size and contrast:
/// every picture and flat box drawn before a view, at the view's place, composited over black.
public static class Readability
{
    public sealed record Finding(string Path, string Text, float Size, double Contrast, double Needed, int LineChars);

    public sealed record Control(string Path, double Contrast);

    // Average advance of a character as a share of the size, per face, to estimate line lengths.
    private static float Advance(FontFace face) => face switch
    {
        FontFace.Document => 0.6f,
        FontFace.Story => 0.43f,
        FontFace.StoryItalic => 0.41f,
        FontFace.InterfaceBold => 0.54f,
        _ => 0.52f,
    };

    /// Every label on screen that a player can see: shown, with text, not under a layer that covers it.
    public static List<Finding> Labels(Scene scene)
    {
        Layout.UpdateAll(scene);
        var order = DrawOrder(scene);
        var found = new List<Finding>();
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i] is not TextLabel label || label.Text.Trim().Length == 0 || label.Color.A < 0.05f) continue;
            var v = label.View;
            var b = v.Bounds;
            var clip = v.Clip.Intersect(b);
            if (clip.Width < 2 || clip.Height < 2 || Covered(order, i, v, clip)) continue;
            var back = Backdrop(order, i, clip);
            var ink = Over(back, label.Color);
            float inner = b.Width - 2 * label.Padding;
            int chars = label.Wrap && !label.ShrinkToFit ? (int)(inner / (label.Size * Advance(label.Face))) : 0;
            found.Add(new Finding(v.Path, label.Text, label.Size, Ratio(ink, back), 4.5, Math.Min(chars, label.Text.Length)));
        }
        return found;
    }

    /// Every control on screen with the best contrast its plate or its rim has against what lies behind it.
    public static List<Control> Controls(Scene scene)
    {
        Layout.UpdateAll(scene);
        var order = DrawOrder(scene);
        var found = new List<Control>();
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i] is not ImageView img) continue;
            var v = img.View;
            bool control = v.GetComponent<Button>() is { ShowsHover: true } b && b.Target == img || v.GetComponent<ChoiceBox>() != null;
            if (!control || img.Sprite is not (null or "round")) continue;
            var clip = v.Clip.Intersect(v.Bounds);
            if (clip.Width < 2 || clip.Height < 2 || Covered(order, i, v, clip)) continue;
            // What lies behind the control: what was drawn before it, just outside its edge.
            var back = Backdrop(order, i, clip);
            double best = Ratio(Over(back, img.Color), back);
            var rim = v.Find("Frame")?.GetComponent<ImageView>();
            if (rim != null && rim.View.IsShown) best = Math.Max(best, Ratio(Over(back, rim.Color), back));
            found.Add(new Control(v.Path, best));
        }
        return found;
    }

    private static List<Component> DrawOrder(Scene scene)
    {
        var list = new List<Component>();
        void Visit(ViewObject v)
        {
            if (!v.IsShown) return;
            foreach (var c in v.Components)
                if (c is ImageView or TextLabel) list.Add(c);
            foreach (var k in v.Children) Visit(k);
        }
        Visit(scene.Root);
        return list;
    }

    // A layer drawn later that takes presses over the middle of the view hides it from the player.
    private static bool Covered(List<Component> order, int at, ViewObject v, RectF r)
    {
        float cx = r.X + r.Width / 2, cy = r.Y + r.Height / 2;
        for (int j = at + 1; j < order.Count; j++)
        {
            if (order[j] is not ImageView { BlocksInput: true } img || img.Color.A < 0.3f) continue;
            var w = img.View;
            if (!w.Bounds.Contains(cx, cy) || !w.Clip.Contains(cx, cy)) continue;
            bool ancestor = false;
            for (var p = v.Parent; p != null; p = p.Parent) if (p == w) ancestor = true;
            if (!ancestor) return true;
        }
        return false;
    }

    /// The mean colour drawn under a box before the given point of the order, sampled on a small grid.
    private static Rgba Backdrop(List<Component> order, int before, RectF r)
    {
        double sr = 0, sg = 0, sb = 0;
        int n = 0;
        for (int gy = 0; gy < 3; gy++)
            for (int gx = 0; gx < 5; gx++)
            {
                float px = r.X + r.Width * (gx + 0.5f) / 5, py = r.Y + r.Height * (gy + 0.5f) / 3;
                var c = new Rgba(0, 0, 0, 1);
                for (int j = 0; j < before; j++)
                    if (order[j] is ImageView img && img.View.Bounds.Contains(px, py) && img.View.Clip.Contains(px, py))
                        c = Over(c, Sample(img, px, py));
                sr += c.R; sg += c.G; sb += c.B;
                n++;
            }
        return new Rgba((float)(sr / n), (float)(sg / n), (float)(sb / n), 1);
    }

    // The tinted colour of an image at a point of the screen.
    private static Rgba Sample(ImageView img, float px, float py)
    {
        var b = img.View.Bounds;
        float u = (px - b.X) / b.Width, w = (py - b.Y) / b.Height;
        var tint = img.Color;
        Rgba texel = img.Sprite switch
        {
            null or "round" => Rgba.White,
            "roundline" or "ring" => Rgba.Clear,
            "glow" => new Rgba(1, 1, 1, MathF.Pow(MathF.Max(0, 1 - 2 * MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (w - 0.5f) * (w - 0.5f))), 2.2f)),
            "circle" => (u - 0.5f) * (u - 0.5f) + (w - 0.5f) * (w - 0.5f) < 0.25f ? Rgba.White : Rgba.Clear,
            "hbar" => new Rgba(1, 1, 1, MathF.Sin(u * MathF.PI)),
            var name => Picture(name, u, w),
        };
        return new Rgba(texel.R * tint.R, texel.G * tint.G, texel.B * tint.B, texel.A * tint.A);
    }

    private static Rgba Picture(string name, float u, float w)
    {
        var p = PictureBank.Find(name);
        if (p == null) return Rgba.White;
        int x = Math.Clamp((int)(u * p.Width), 0, p.Width - 1), y = Math.Clamp((int)(w * p.Height), 0, p.Height - 1);
        return p.Paint(x, y);
    }

    private static Rgba Over(Rgba back, Rgba top)
    {
        float a = Math.Clamp(top.A, 0, 1);
        return new Rgba(back.R + (top.R - back.R) * a, back.G + (top.G - back.G) * a, back.B + (top.B - back.B) * a, 1);
    }

    public static double Luminance(Rgba c)
    {
        static double Lin(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Lin(Math.Clamp(c.R, 0, 1)) + 0.7152 * Lin(Math.Clamp(c.G, 0, 1)) + 0.0722 * Lin(Math.Clamp(c.B, 0, 1));
    }

    public static double Ratio(Rgba a, Rgba b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }
}
