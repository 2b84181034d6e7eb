using Caseboard.Engine;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EButton = Caseboard.Engine.Button;

namespace Caseboard.Desktop;

/// Draws the view tree at the window's scale: images, labels, lines, scroll bars, text fields and
/// the keyboard's focus ring. Keeps the wrapped lines of each label until its text or size changes.
internal sealed class ViewRenderer
{
    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly Sprites sprites;
    private readonly Fonts fonts;
    private readonly TextFieldView fields;
    private readonly Dictionary<TextLabel, LabelCache> labelCache = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<TextLabel, float> shrunk = new(ReferenceEqualityComparer.Instance);
    private float scale = 1, offX, offY;
    private Rectangle currentClip;
    private bool batchOpen;

    public ViewRenderer(GraphicsDevice device, Fonts fonts)
    {
        this.device = device;
        this.fonts = fonts;
        batch = new SpriteBatch(device);
        sprites = new Sprites(device);
        fields = new TextFieldView(this);
        present = SubBufferPresent.TryCreate();
    }

    /// Whether frames are kept in the back buffer and shown in parts (see <see cref="Present"/>).
    public bool KeepsBackBuffer => present != null;

    public float Scale => scale;
    public float OffX => offX;
    public float OffY => offY;
    internal SpriteBatch Batch => batch;
    internal Texture2D Pixel => sprites.Pixel;
    internal Sprites Sprites => sprites;
    internal Fonts Fonts => fonts;
    internal Rectangle CurrentClip => currentClip;
    public TextFieldView Fields => fields;

    /// Letterboxes the logical screen into the back buffer.
    public void ComputeTransform()
    {
        var pp = device.PresentationParameters;
        scale = MathF.Min(pp.BackBufferWidth / Layout.ScreenWidth, pp.BackBufferHeight / Layout.ScreenHeight);
        offX = MathF.Floor((pp.BackBufferWidth - Layout.ScreenWidth * scale) / 2);
        offY = MathF.Floor((pp.BackBufferHeight - Layout.ScreenHeight * scale) / 2);
    }

    public Vector2 ToLogical(float x, float y) => new((x - offX) / scale, (y - offY) / scale);

    internal Rectangle ToPhysical(RectF r)
    {
        int x0 = (int)MathF.Round(offX + r.X * scale), y0 = (int)MathF.Round(offY + r.Y * scale);
        int x1 = (int)MathF.Round(offX + r.Right * scale), y1 = (int)MathF.Round(offY + r.Bottom * scale);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    internal RectF RectFromPhysical(Rectangle r) => new((r.X - offX) / scale, (r.Y - offY) / scale, r.Width / scale, r.Height / scale);

    /// The picture of the scene as last drawn, kept between frames so that a change redraws only its region.
    private RenderTarget2D? frame;
    private Point keptSize;
    private Rectangle lastRing;

    /// Set where the back buffer can be shown in parts; then it is the kept picture and no render target is made.
    private SubBufferPresent? present;
    private Scene? framed;
    private Rectangle baseClip;
    private bool partial;
    private bool forceWhole = true;

    /// Where each view's own drawing landed, in back-buffer pixels, as of the last pass that drew it.
    private readonly Dictionary<ViewObject, Rectangle> drawnAt = new(ReferenceEqualityComparer.Instance);
    private readonly List<Rectangle> regions = new();

    /// The ground behind everything, also seen in the letterbox bars.
    private static readonly Color Ground = new(6, 8, 12);

    /// How the last frame was drawn, for tests and the frame log: whole, or the regions' pixel count.
    public bool LastWasWhole { get; private set; }
    public long LastPixels { get; private set; }

    /// The next draw repaints everything (a resize, a capture).
    public void Invalidate() => forceWhole = true;

    /// Draws what changed in the scene into the kept picture, puts it on the back buffer, and the
    /// ring around the button the keyboard is on over it.
    public void Draw(Scene scene, EButton? focused)
    {
        Layout.UpdateIfDirty(scene);
        var pp = device.PresentationParameters;
        var size = new Point(pp.BackBufferWidth, pp.BackBufferHeight);
        if (size != keptSize)
        {
            keptSize = size;
            forceWhole = true;
            swapNext = true;
        }
        if (present == null && (frame == null || frame.Width != size.X || frame.Height != size.Y))
        {
            frame?.Dispose();
            frame = new RenderTarget2D(device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            forceWhole = true;
        }
        var full = new Rectangle(0, 0, size.X, size.Y);
        if (present != null && probePending && !ProbeHeld(full))
        {
            present = null;
            Platform.Log.Info("The window's back buffer is not kept between frames; frames are kept in a render target.");
            frame = new RenderTarget2D(device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            forceWhole = true;
        }
        // Kept in the back buffer, the focus ring is part of the picture and redrawn where it was and is.
        var ring = present != null && focused != null ? RingExtent(focused.View) : Rectangle.Empty;
        bool whole = forceWhole || framed != scene || scene.FullyDirty || !Regions(scene, full, ring);
        device.SetRenderTarget(frame);
        if (whole)
        {
            drawnAt.Clear();
            regions.Clear();
            regions.Add(full);
            device.Clear(Ground);
        }
        LastWasWhole = whole;
        LastPixels = 0;
        partial = !whole;
        foreach (var region in regions)
        {
            LastPixels += (long)region.Width * region.Height;
            baseClip = region;
            currentClip = region;
            Begin(region);
            if (!whole) batch.Draw(sprites.Pixel, region, Ground);
            // Everything drawn before the last opaque image over the whole region is hidden by it.
            order = 0;
            coverAt = whole ? -1 : LastCover(scene.Root, -1);
            order = 0;
            DrawView(scene.Root);
            if (present != null && focused != null) DrawFocusRing(focused.View);
            End();
        }
        partial = false;
        scene.ClearDirty();
        framed = scene;
        forceWhole = false;
        lastRing = ring;
        if (!whole && CheckRedraw) Compare(scene, full, focused);
        baseClip = currentClip = full;
        if (present != null)
        {
            if (whole) TakeProbe(full);
            return;
        }
        device.SetRenderTarget(null);
        device.ScissorRectangle = baseClip;
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(frame, Vector2.Zero, Color.White);
        batch.End();
        if (focused != null)
        {
            Begin(baseClip);
            DrawFocusRing(focused.View);
            End();
        }
    }

    /// Puts the regions just drawn on the window, when frames are kept in the back buffer. False when the
    /// host must present the usual way (a swap); the next frame is then drawn whole.
    public bool Present()
    {
        if (present == null) return false;
        // The first frame at a new size is swapped, which tells the driver the window's size; a swap
        // leaves the back buffer undefined, so the frame after it is drawn whole.
        if (swapNext)
        {
            swapNext = false;
            forceWhole = true;
            probePending = false;
            return false;
        }
        if (present.Show(regions, keptSize.Y)) return true;
        forceWhole = true;
        return false;
    }

    // A few blocks of a whole frame, read before its swap and again before the next frame is drawn.
    private static readonly Rectangle[] ProbeBlocks = [new(0, 0, 48, 48), new(600, 320, 48, 48), new(1180, 640, 48, 48)];
    private readonly Color[][] probeBefore = [new Color[48 * 48], new Color[48 * 48], new Color[48 * 48]];
    private readonly Color[] probeAfter = new Color[48 * 48];
    private bool probePending, swapNext;

    private void TakeProbe(Rectangle full)
    {
        for (int i = 0; i < ProbeBlocks.Length; i++)
            if (full.Contains(ProbeBlocks[i])) device.GetBackBufferData(ProbeBlocks[i], probeBefore[i], 0, probeBefore[i].Length);
        probePending = true;
    }

    // False when the swap did not keep the back buffer: frames are kept in a render target from then on.
    private bool ProbeHeld(Rectangle full)
    {
        probePending = false;
        for (int i = 0; i < ProbeBlocks.Length; i++)
        {
            if (!full.Contains(ProbeBlocks[i])) continue;
            device.GetBackBufferData(ProbeBlocks[i], probeAfter, 0, probeAfter.Length);
            if (!probeAfter.AsSpan().SequenceEqual(probeBefore[i])) return false;
        }
        return true;
    }

    private Rectangle RingExtent(ViewObject v)
    {
        var b = v.Bounds;
        var r = ToPhysical(new RectF(b.X - 5, b.Y - 5, b.Width + 10, b.Height + 10));
        r.Inflate(2, 2);
        return r;
    }

    /// Set from the environment: every partial frame is compared with a whole one, and differences are logged.
    public static readonly bool CheckRedraw = Environment.GetEnvironmentVariable("CASEBOARD_CHECK_REDRAW") == "1";
    private RenderTarget2D? checkFrame;
    private Color[] kept = [], fresh = [];
    private long framesCompared, framesDiffering;

    // Draws the whole scene beside the kept picture and counts the pixels where they differ.
    private void Compare(Scene scene, Rectangle full, EButton? focused)
    {
        if (checkFrame == null || checkFrame.Width != full.Width || checkFrame.Height != full.Height)
        {
            checkFrame?.Dispose();
            checkFrame = new RenderTarget2D(device, full.Width, full.Height, false, SurfaceFormat.Color, DepthFormat.None);
            kept = new Color[full.Width * full.Height];
            fresh = new Color[kept.Length];
        }
        device.SetRenderTarget(checkFrame);
        device.Clear(Ground);
        baseClip = currentClip = full;
        Begin(full);
        order = 0;
        coverAt = -1;
        DrawView(scene.Root);
        if (present != null && focused != null) DrawFocusRing(focused.View);
        End();
        device.SetRenderTarget(frame);
        if (frame != null) frame.GetData(kept);
        else device.GetBackBufferData(kept);
        checkFrame.GetData(fresh);
        int differ = 0, first = -1;
        for (int i = 0; i < kept.Length; i++)
        {
            var a = kept[i];
            var b = fresh[i];
            if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) <= 6) continue;
            if (first < 0) first = i;
            differ++;
        }
        framesCompared++;
        if (differ == 0) return;
        framesDiffering++;
        Platform.Log.Error("redraw check: " + differ + " pixels differ from a whole redraw, the first at (" + first % full.Width + ", " + first / full.Width + "): " + kept[first] + " kept, " + fresh[first] + " drawn whole");
    }

    /// What the redraw check found, for the log at exit.
    public string CheckSummary => "redraw check: " + framesCompared + " partial frames compared, " + framesDiffering + " differed";

    // The old and new places of every changed view, merged where they touch; false when that is most of the screen.
    private bool Regions(Scene scene, Rectangle full, Rectangle ring)
    {
        regions.Clear();
        if (ring != lastRing)
        {
            if (lastRing.Width > 0) Add(Rectangle.Intersect(lastRing, full));
            if (ring.Width > 0) Add(Rectangle.Intersect(ring, full));
        }
        var dirty = scene.DirtyViews;
        for (int i = 0; i < dirty.Count; i++)
        {
            var v = dirty[i];
            var r = drawnAt.TryGetValue(v, out var was) ? was : Rectangle.Empty;
            var field = v.GetComponent<TextField>();
            // A field whose ground is as it was repaints only the rows that changed.
            if (field != null && v.IsShownInHierarchy && GroundUnchanged(v)) r = Extent(v, changed: true);
            else if (v.IsShownInHierarchy) r = Union(r, Extent(v));
            r = Rectangle.Intersect(r, full);
            if (r.Width > 0 && r.Height > 0) Add(r);
        }
        long area = 0;
        foreach (var r in regions) area += (long)r.Width * r.Height;
        return area * 2 < (long)full.Width * full.Height;
    }

    private void Add(Rectangle r)
    {
        // Overlapping regions become one, so nothing is blended twice.
        for (int i = 0; i < regions.Count; i++)
        {
            if (!regions[i].Intersects(r)) continue;
            var merged = Rectangle.Union(regions[i], r);
            regions.RemoveAt(i);
            Add(merged);
            return;
        }
        regions.Add(r);
    }

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        if (a.Width <= 0 || a.Height <= 0) return b;
        if (b.Width <= 0 || b.Height <= 0) return a;
        return Rectangle.Union(a, b);
    }

    private readonly Dictionary<ViewObject, (Rgba, string?)> fieldGrounds = new(ReferenceEqualityComparer.Instance);

    private bool GroundUnchanged(ViewObject v)
    {
        var img = v.GetComponent<ImageView>();
        if (img == null) return true;
        return fieldGrounds.TryGetValue(v, out var was) && was == (img.Color, img.Sprite);
    }

    // Where a view's own drawing lands now, a little wider for smoothed edges; with changed, only the
    // part of a text field that differs from its last paint.
    private Rectangle Extent(ViewObject v, bool changed = false)
    {
        var r = Rectangle.Empty;
        var comps = v.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // A changed field's ground is known to be as it was; only its rows count.
            if (changed && comps[i] is not TextField) continue;
            switch (comps[i])
            {
                case ImageView or ScrollView: r = Union(r, ToPhysical(v.Bounds)); break;
                case TextLabel label: r = Union(r, LabelExtent(v, label)); break;
                case LineView line: r = Union(r, LineExtent(line)); break;
                case TextField field: r = Union(r, changed ? fields.Extent(v, field) : ToPhysical(v.Bounds)); break;
            }
        }
        if (r.Width <= 0 || r.Height <= 0) return Rectangle.Empty;
        r = Rectangle.Intersect(r, ToPhysical(v.Clip));
        r.Inflate(2, 2);
        return r;
    }

    private Rectangle LineExtent(LineView line)
    {
        float t = MathF.Max(1, line.Thickness * scale);
        float x0 = offX + MathF.Min(line.X1, line.X2) * scale - t, x1 = offX + MathF.Max(line.X1, line.X2) * scale + t;
        float y0 = offY + MathF.Min(line.Y1, line.Y2) * scale - t, y1 = offY + MathF.Max(line.Y1, line.Y2) * scale + t;
        return new Rectangle((int)MathF.Floor(x0), (int)MathF.Floor(y0), (int)MathF.Ceiling(x1 - x0) + 1, (int)MathF.Ceiling(y1 - y0) + 1);
    }

    // Two rings, dark inside light, so the focus shows on paper and on ink alike.
    private void DrawFocusRing(ViewObject v)
    {
        SetClip(new RectF(0, 0, Layout.ScreenWidth, Layout.ScreenHeight));
        var b = v.Bounds;
        Outline(ToPhysical(new RectF(b.X - 5, b.Y - 5, b.Width + 10, b.Height + 10)), (int)MathF.Max(3, 3 * scale), new Color(242, 180, 90));
        Outline(ToPhysical(new RectF(b.X - 2, b.Y - 2, b.Width + 4, b.Height + 4)), (int)MathF.Max(1, 1.5f * scale), new Color(14, 18, 26));
    }

    private void Outline(Rectangle r, int t, Color c)
    {
        batch.Draw(sprites.Pixel, new Rectangle(r.X, r.Y, r.Width, t), c);
        batch.Draw(sprites.Pixel, new Rectangle(r.X, r.Bottom - t, r.Width, t), c);
        batch.Draw(sprites.Pixel, new Rectangle(r.X, r.Y, t, r.Height), c);
        batch.Draw(sprites.Pixel, new Rectangle(r.Right - t, r.Y, t, r.Height), c);
    }

    private static readonly RasterizerState Scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };

    private void Begin(Rectangle clip)
    {
        device.ScissorRectangle = clip;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Scissor);
        batchOpen = true;
    }

    private void End()
    {
        if (batchOpen) batch.End();
        batchOpen = false;
    }

    internal void SetClip(RectF clip)
    {
        var r = Rectangle.Intersect(ToPhysical(clip), baseClip);
        if (r == currentClip) return;
        End();
        currentClip = r;
        Begin(r);
    }

    private int order, coverAt = -1;

    // The draw-order number of the last view whose own opaque image fills the region; walks as DrawView does.
    private int LastCover(ViewObject v, int found)
    {
        if (!v.IsShown) return found;
        if (v.Components.Count > 0)
        {
            int at = order++;
            if (v.GetComponent<ImageView>() is { } img && Covers(v, 1) && OpaqueOver(v, img)) found = at;
        }
        var kids = v.Children;
        int from = FirstDrawn(kids);
        for (int i = from; i < kids.Count; i++) found = LastCover(kids[i], found);
        return found;
    }

    private int FirstDrawn(IReadOnlyList<ViewObject> kids)
    {
        for (int i = kids.Count - 1; i > 0; i--)
            if (Covers(kids[i], 4)) return i;
        return 0;
    }

    private void DrawView(ViewObject v)
    {
        if (!v.IsShown) return;
        var comps = v.Components;
        bool hidden = comps.Count > 0 && order++ < coverAt;
        if (comps.Count > 0 && !hidden && Visit(v))
        {
            SetClip(v.Clip);
            for (int i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case ImageView img: DrawImage(v, img); break;
                    case TextLabel label: DrawLabel(v, label); break;
                    case LineView line: DrawLine(line); break;
                    case TextField field:
                        fields.Draw(v, field);
                        if (v.GetComponent<ImageView>() is { } ground) fieldGrounds[v] = (ground.Color, ground.Sprite);
                        break;
                    case ScrollView scroll: DrawScrollbar(v, scroll); break;
                }
            }
        }
        var kids = v.Children;
        // What a later opaque layer covers entirely is not drawn at all (the board under a case screen).
        int from = FirstDrawn(kids);
        for (int i = from; i < kids.Count; i++) DrawView(kids[i]);
    }

    // Whether the first thing a view draws is opaque and fills the region being drawn.
    private bool Covers(ViewObject v, int depth)
    {
        if (!v.IsShown || depth == 0) return false;
        var comps = v.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ImageView img) return OpaqueOver(v, img);
            if (comps[i] is TextLabel or LineView or TextField or ScrollView) return false;
        }
        var kids = v.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].IsShown) return Covers(kids[i], depth - 1);
        return false;
    }

    private bool OpaqueOver(ViewObject v, ImageView img)
    {
        if (img.Color.A < 0.999f) return false;
        if (img.Sprite == null ? img.Corner > 0 : !sprites.IsOpaque(img.Sprite)) return false;
        var r = Rectangle.Intersect(ToPhysical(v.Bounds), ToPhysical(v.Clip));
        return r.Contains(baseClip);
    }

    // Whether a view is drawn in this pass: always in a whole pass, else only where it meets the region.
    private bool Visit(ViewObject v)
    {
        if (!partial)
        {
            drawnAt[v] = Extent(v);
            return true;
        }
        var now = Extent(v);
        drawnAt[v] = now;
        return now.Intersects(baseClip);
    }

    internal static Color ToColor(Rgba c, float alphaScale = 1)
    {
        float a = Math.Clamp(c.A * alphaScale, 0, 1);
        return new Color(c.R * a, c.G * a, c.B * a, a);
    }

    private void DrawImage(ViewObject v, ImageView img)
    {
        if (img.Color.A <= 0.001f) return;
        var rgba = img.Color;
        var button = v.GetComponent<EButton>();
        if (button != null && button.Target == img && button.Interactable && button.ShowsHover)
        {
            if (button.Held) rgba = rgba.Scale(0.8f);
            else if (button.Hovered)
            {
                // Dark buttons lighten more than pale ones, so paper never turns white.
                float lift = (1 - (rgba.R + rgba.G + rgba.B) / 3) * 0.22f + 0.03f;
                rgba = new Rgba(MathF.Min(1, rgba.R + lift), MathF.Min(1, rgba.G + lift), MathF.Min(1, rgba.B + lift * 0.8f), rgba.A);
            }
        }
        var dest = ToPhysical(v.Bounds);
        var color = ToColor(rgba);
        string? name = img.Sprite;
        if (name == null && img.Corner > 0) name = "round";
        if (Sprites.IsNineSlice(name))
        {
            DrawNineSlice(sprites.Get(name)!, dest, img.Corner > 0 ? img.Corner * scale : 12 * scale, color);
            return;
        }
        var tex = sprites.Get(name);
        if (tex == null && name != null)
        {
            // Still being painted: left out now, drawn again once it is there.
            waiting.Add(v);
            return;
        }
        batch.Draw(tex ?? sprites.Pixel, dest, color);
    }

    private readonly HashSet<ViewObject> waiting = new(ReferenceEqualityComparer.Instance);

    /// Marks the views that a draw left out for a picture still being painted, once pictures have come in.
    public void RedrawPainted(Scene scene)
    {
        if (!sprites.TakePainted() || waiting.Count == 0) return;
        if (framed == scene)
            foreach (var v in waiting) scene.MarkDirty(v);
        waiting.Clear();
    }

    private void DrawNineSlice(Texture2D tex, Rectangle dest, float corner, Color color)
    {
        int c = (int)MathF.Min(MathF.Round(corner), MathF.Min(dest.Width, dest.Height) / 2f);
        int s = Sprites.RoundRadius;
        int t = Sprites.RoundSize;
        int[] dx = [dest.X, dest.X + c, dest.Right - c, dest.Right];
        int[] dy = [dest.Y, dest.Y + c, dest.Bottom - c, dest.Bottom];
        int[] sx = [0, s, t - s, t];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                var d = new Rectangle(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                if (d.Width <= 0 || d.Height <= 0) continue;
                batch.Draw(tex, d, new Rectangle(sx[i], sx[j], sx[i + 1] - sx[i], sx[j + 1] - sx[j]), color);
            }
    }

    private void DrawLine(LineView line)
    {
        var a = new Vector2(offX + line.X1 * scale, offY + line.Y1 * scale);
        var b = new Vector2(offX + line.X2 * scale, offY + line.Y2 * scale);
        var d = b - a;
        float len = d.Length();
        if (len < 0.5f) return;
        float angle = MathF.Atan2(d.Y, d.X);
        batch.Draw(sprites.Pixel, a, null, ToColor(line.Color), angle, new Vector2(0, 0.5f), new Vector2(len, MathF.Max(1, line.Thickness * scale)), SpriteEffects.None, 0);
    }

    private sealed class LabelCache
    {
        public string Text = "";
        public float Width;
        public float Size;
        public readonly List<string> Lines = new();
        public float[] Widths = [];
    }

    // The wrapped lines of a label and where they sit; false when it draws nothing.
    private bool PlaceLabel(ViewObject v, TextLabel label, out LabelCache cache, out float drawPx, out float top, out float x0, out float boxW)
    {
        cache = null!;
        drawPx = top = x0 = boxW = 0;
        if (label.Text.Length == 0 || label.Color.A <= 0.001f) return false;
        var b = v.Bounds;
        float innerW = b.Width - 2 * label.Padding;
        if (innerW <= 1) return false;
        float size = label.Size;
        if (!labelCache.TryGetValue(label, out cache!))
        {
            cache = new LabelCache();
            labelCache[label] = cache;
            cache.Text = null!;
        }
        float px = size * scale;
        if (!ReferenceEquals(cache.Text, label.Text) || cache.Width != innerW * scale || cache.Size != px)
        {
            cache.Text = label.Text;
            cache.Width = innerW * scale;
            var font0 = fonts.Get(label.Face, px);
            if (label.ShrinkToFit)
            {
                while (px > 8 && font0.MeasureString(label.Text).X > cache.Width)
                {
                    px -= 1;
                    font0 = fonts.Get(label.Face, px);
                }
            }
            cache.Size = label.ShrinkToFit ? size * scale : px;
            if (label.Wrap && !label.ShrinkToFit) Fonts.Wrap(font0, label.Text, cache.Width, cache.Lines);
            else { cache.Lines.Clear(); cache.Lines.Add(label.Text.Replace('\n', ' ')); }
            cache.Widths = new float[cache.Lines.Count];
            for (int i = 0; i < cache.Lines.Count; i++) cache.Widths[i] = font0.MeasureString(cache.Lines[i]).X;
            shrunk[label] = px;
        }
        drawPx = label.ShrinkToFit && shrunk.TryGetValue(label, out var sp) ? sp : px;
        float lineH = Fonts.LineHeight(drawPx);
        float totalH = cache.Lines.Count * lineH;
        x0 = offX + (b.X + label.Padding) * scale;
        float y0 = offY + (b.Y + label.Padding) * scale;
        boxW = innerW * scale;
        float boxH = (b.Height - 2 * label.Padding) * scale;
        top = label.Align switch
        {
            TextAlign.Left or TextAlign.Center or TextAlign.Right => y0 + MathF.Max(0, (boxH - totalH) / 2),
            _ => y0,
        };
        return true;
    }

    private static float LineX(TextLabel label, float x0, float boxW, float w) => label.Align switch
    {
        TextAlign.Center or TextAlign.TopCenter => x0 + (boxW - w) / 2,
        TextAlign.Right or TextAlign.TopRight => x0 + boxW - w,
        _ => x0,
    };

    // A label's box and any text that runs out of it.
    private Rectangle LabelExtent(ViewObject v, TextLabel label)
    {
        var box = ToPhysical(v.Bounds);
        if (!PlaceLabel(v, label, out var cache, out float drawPx, out float top, out float x0, out float boxW)) return box;
        float lineH = Fonts.LineHeight(drawPx);
        float left = x0, right = x0 + boxW;
        for (int i = 0; i < cache.Lines.Count; i++)
        {
            float x = LineX(label, x0, boxW, cache.Widths[i]);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + cache.Widths[i]);
        }
        // Glyphs may reach a little past their advance (italics, accents), hence the margin.
        float m = drawPx * 0.25f;
        var text = new Rectangle((int)MathF.Floor(left - m), (int)MathF.Floor(top - m), (int)MathF.Ceiling(right - left + 2 * m), (int)MathF.Ceiling(cache.Lines.Count * lineH + 2 * m));
        return Rectangle.Union(box, text);
    }

    private void DrawLabel(ViewObject v, TextLabel label)
    {
        if (!PlaceLabel(v, label, out var cache, out float drawPx, out float top, out float x0, out float boxW)) return;
        var font = fonts.Get(label.Face, drawPx);
        float lineH = Fonts.LineHeight(drawPx);
        var color = ToColor(label.Color);
        var clip = currentClip;
        for (int i = 0; i < cache.Lines.Count; i++)
        {
            float y = top + i * lineH;
            if (y > clip.Bottom || y + lineH < clip.Top) continue;
            float x = LineX(label, x0, boxW, cache.Widths[i]);
            batch.DrawString(font, cache.Lines[i], new Vector2(MathF.Round(x), MathF.Round(y + (lineH - drawPx) * 0.35f)), color);
        }
    }


    private void DrawScrollbar(ViewObject v, ScrollView scroll)
    {
        if (scroll.MaxOffset <= 0) return;
        var b = v.Bounds;
        float track = b.Height - 8;
        float thumb = MathF.Max(30, track * scroll.ViewHeight / scroll.ContentHeight);
        float y = b.Y + 4 + (track - thumb) * (scroll.Offset / scroll.MaxOffset);
        var r = ToPhysical(new RectF(b.Right - 7, y, 4, thumb));
        batch.Draw(sprites.Pixel, r, new Color(0.55f, 0.5f, 0.42f, 0.55f) * 0.8f);
    }
}
