/*
 * Walks the view tree from the root down and stores in each view it reaches a rectangle and the
 * clip region inherited from its ancestors, both in screen coordinates. Arrange resolves a
 * placement against the parent, and ArrangeAt stores the result and lays out the children as a
 * scroll view, a list or freely placed views. Measure works out heights ahead of placing, since a
 * list or scroll view must know them before it can position anything. HitTest reads the stored
 * rectangles, so layout has to be current before a point is tested.
 */
namespace Caseboard.Engine;

/// Computes every view's rectangle from its placement, list layouts, text heights and scrolling.
public static class Layout
{
    public const float ScreenWidth = 1280, ScreenHeight = 720;
    private static readonly RectF Screen = new(0, 0, ScreenWidth, ScreenHeight);

    /// Brings every layout of the scene up to date at once.
    public static void UpdateAll(Scene scene)
    {
        Arrange(scene.Root, Screen, Screen, null);
        scene.LayoutDone();
    }

    /// Runs the layout pass only when something changed since the last one.
    public static void UpdateIfDirty(Scene scene)
    {
        if (scene.LayoutDirty) UpdateAll(scene);
    }

    /// <summary>
    /// Min and Max are fractions of the parent and the edges are offsets added to them, so a right
    /// inset is negative: 0 to 1 with Left 10 and Right -10 in a parent 200 wide gives a width of
    /// 180. A given height overrides the bottom edge.
    /// </summary>
    private static RectF Place(in Placement p, RectF parent, float? height)
    {
        float x0 = parent.X + parent.Width * p.MinX + p.Left;
        float y0 = parent.Y + parent.Height * p.MinY + p.Top;
        float x1 = parent.X + parent.Width * p.MaxX + p.Right;
        float y1 = parent.Y + parent.Height * p.MaxY + p.Bottom;
        if (height.HasValue) y1 = y0 + height.Value;
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private static void Arrange(ViewObject v, RectF parent, RectF clip, float? height) =>
        ArrangeAt(v, Place(v.Placement, parent, height), clip);

    private static void ArrangeAt(ViewObject v, RectF rect, RectF clip)
    {
        v.Bounds = rect;
        v.Clip = clip;
        // A hidden view gets its own rectangle, but its descendants keep their old ones.
        if (!v.IsShown) return;

        var scroll = v.GetComponent<ScrollView>();
        var list = v.GetComponent<VerticalList>();
        var kids = v.Children;

        if (scroll != null)
        {
            var inner = clip.Intersect(rect);
            scroll.ViewHeight = rect.Height;
            if (kids.Count == 0) return;
            // Only the first child scrolls and is clipped to the view; the others are placed
            // against the unshifted rectangle.
            var content = kids[0];
            float contentHeight = Measure(content, rect.Width) ?? Place(content.Placement, rect, null).Height;
            scroll.ContentHeight = contentHeight;
            float off = Math.Clamp(scroll.Offset, 0, scroll.MaxOffset);
            var shifted = new RectF(rect.X, rect.Y - off, rect.Width, rect.Height);
            Arrange(content, shifted, inner, contentHeight);
            // The target's bounds are known only once the content is arranged, so a reveal may
            // need a second pass.
            if (scroll.Reveal is { } target)
            {
                scroll.Reveal = null;
                var b = target.Bounds;
                float want = off;
                // With the view's bottom at 300, an offset of 100 and a target ending at 350, this
                // gives 158, leaving the target 8 units clear of the edge.
                if (b.Bottom > rect.Bottom) want = off + (b.Bottom - rect.Bottom) + 8;
                // Tested against the position after the move above, so a target too tall for the
                // view shows its top.
                if (b.Y - (want - off) < rect.Y) want = off - (rect.Y - b.Y) - 8;
                want = Math.Clamp(want, 0, scroll.MaxOffset);
                if (want != off)
                {
                    scroll.SetOffsetSilently(want);
                    Arrange(content, new RectF(rect.X, rect.Y - want, rect.Width, rect.Height), inner, contentHeight);
                }
            }
            for (int i = 1; i < kids.Count; i++) Arrange(kids[i], rect, clip, null);
            return;
        }

        if (list != null && list.Enabled)
        {
            float y = rect.Y + list.Padding;
            float w = rect.Width - 2 * list.Padding;
            for (int i = 0; i < kids.Count; i++)
            {
                var child = kids[i];
                // Takes neither height nor spacing, so the next shown child moves up into its
                // place.
                if (!child.IsShown)
                {
                    child.Bounds = new RectF(rect.X, y, 0, 0);
                    continue;
                }
                float h = Measure(child, w) ?? child.Placement.Height;
                var slot = new RectF(rect.X + list.Padding, y, w, h);
                var p = child.Placement;
                // In a list only the horizontal placement counts; the list decides the vertical one.
                var childRect = new RectF(slot.X + slot.Width * p.MinX + p.Left, slot.Y,
                    MathF.Max(0, slot.Width * (p.MaxX - p.MinX) + p.Right - p.Left), h);
                ArrangeAt(child, childRect, clip);
                y += h + list.Spacing;
            }
            return;
        }

        for (int i = 0; i < kids.Count; i++) Arrange(kids[i], rect, clip, null);
    }

    /// The height a view wants at the given width, or null when it keeps its own placement's height.
    public static float? Measure(ViewObject v, float width)
    {
        // The first match decides: a fitted list, then FitHeight, then an auto-height label.
        var list = v.GetComponent<VerticalList>();
        if (list != null && list.FitContent)
        {
            float h = 2 * list.Padding;
            int shown = 0;
            float w = width - 2 * list.Padding;
            foreach (var child in v.Children)
            {
                if (!child.IsShown) continue;
                h += Measure(child, w) ?? child.Placement.Height;
                shown++;
            }
            // Must agree with the stacking in ArrangeAt. Padding 10, spacing 5 and heights 20 and
            // 30 give 75.
            if (shown > 1) h += list.Spacing * (shown - 1);
            return h;
        }
        var fit = v.GetComponent<FitHeight>();
        if (fit != null)
        {
            var cp = fit.Child.View.Placement;
            // The label's wrapping width after its own insets: a width of 300 with Left 10, Right
            // -10 and padding 5 leaves 270.
            float inner = width * (cp.MaxX - cp.MinX) - cp.Left + cp.Right - 2 * fit.Child.Padding;
            float h = Platform.Text.WrappedHeight(fit.Child.Text, fit.Child.Face, fit.Child.Size, MathF.Max(1, inner)) + 2 * fit.Child.Padding + cp.Top - cp.Bottom;
            // The placement's height is the minimum, so a short text does not shrink the view
            // below it.
            return MathF.Max(h, v.Placement.Height);
        }
        var label = v.GetComponent<TextLabel>();
        if (label != null && label.AutoHeight)
        {
            float inner = width - 2 * label.Padding;
            return Platform.Text.WrappedHeight(label.Text, label.Face, label.Size, MathF.Max(1, inner)) + 2 * label.Padding;
        }
        return null;
    }
}
