using Caseboard.Engine;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Caseboard.Desktop;

/// The view of text fields: wrapped lines, scrolling, selection and caret, and where a point lands in the text.
internal sealed class TextFieldView(ViewRenderer r)
{
    private readonly Dictionary<TextField, FieldCache> caches = new(ReferenceEqualityComparer.Instance);

    /// The caret position under a logical point, once the field has been drawn.
    public int? PositionAt(TextField field, float x, float y) => caches.TryGetValue(field, out var fc) ? fc.PositionAt(x, y) : null;

    public void ScrollBy(TextField field, float logical)
    {
        if (caches.TryGetValue(field, out var fc)) fc.ScrollBy(logical);
    }

    /// The laid-out lines of a text field, kept until its text or width changes.
    private sealed class FieldCache
    {
        public int TextRevision = -1;
        public float Width, Px;
        public TextLines Lines = new(1, _ => 1);
        public List<int> Starts => Lines.Starts;
        public List<int> Lengths => Lines.Lengths;
        public string Text = "";
        public float Scroll;
        public float LineH;
        public float Top, Left, ViewH;
        public SpriteFontBase Font = null!;
        public int LastCaret = -1;

        public void ScrollBy(float logical) => Scroll = MathF.Max(0, Scroll + logical);

        public int PositionAt(float x, float y)
        {
            if (Starts.Count == 0) return 0;
            int line = (int)MathF.Floor((y - Top + Scroll) / LineH);
            line = Math.Clamp(line, 0, Starts.Count - 1);
            int start = Starts[line], len = Lengths[line];
            float target = (x - Left);
            int best = start;
            for (int i = 0; i <= len; i++)
            {
                float w = Font.MeasureString(Text.Substring(start, i)).X / PxScale;
                if (w > target) break;
                best = start + i;
            }
            return best;
        }

        public float PxScale = 1;

        // What the last paint showed, so the next one can be limited to the rows that changed.
        public bool Drawn;
        public RectF DrawnBounds;
        public float DrawnScroll;
        public int DrawnCaret, DrawnSelA, DrawnSelB, DrawnLines;

        // Rows as they were painted: a re-wrap can move a position to another row.
        public int DrawnCaretRow, DrawnSelRowA, DrawnSelRowB;
        public bool DrawnFocused, DrawnEmpty;

        // The one edit since that paint (start, end of the inserted text), or a mark that there were several.
        public int ChangedFrom = -1, ChangedTo = -1;
        public bool ManyChanges;
    }

    private const float Pad = 14;

    // The wrapped lines up to date with the text and the box, and the caret in view.
    private FieldCache Prepare(ViewObject v, TextField field)
    {
        var b = v.Bounds;
        float innerW = (b.Width - 2 * Pad) * r.Scale;
        float px = field.Size * r.Scale;
        if (!caches.TryGetValue(field, out var fc))
        {
            fc = new FieldCache();
            caches[field] = fc;
            var cache = fc;
            // Each edit re-wraps only its paragraph, as it happens, however many come in one frame.
            field.Edited += (start, removed, inserted) =>
            {
                if (cache.TextRevision != field.TextRevision - 1 || cache.Starts.Count == 0)
                {
                    cache.ManyChanges = true;
                    return;
                }
                cache.Text = field.Text;
                cache.Lines.Edit(cache.Text, start, removed, inserted);
                cache.TextRevision = field.TextRevision;
                if (cache.ChangedFrom >= 0) cache.ManyChanges = true;
                cache.ChangedFrom = start;
                cache.ChangedTo = start + inserted;
            };
        }
        var font = r.Fonts.Get(field.Face, px);
        if (fc.TextRevision != field.TextRevision || fc.Width != innerW || fc.Px != px)
        {
            bool sameBox = fc.Width == innerW && fc.Px == px;
            if (!sameBox)
            {
                var measured = font;
                fc.Lines = new TextLines(innerW, unit => measured.MeasureString(char.ConvertFromUtf32(unit)).X);
            }
            fc.Lines.Wrap(field.Text);
            fc.Width = innerW;
            fc.Px = px;
            fc.Text = field.Text;
            fc.TextRevision = field.TextRevision;
            fc.ManyChanges = true;
        }
        fc.Font = font;
        fc.PxScale = r.Scale;
        fc.LineH = Fonts.LineHeight(px) / r.Scale;
        fc.Top = b.Y + Pad;
        fc.Left = b.X + Pad;
        fc.ViewH = b.Height - 2 * Pad;

        // Keep the caret in view after it moves.
        if (fc.LastCaret != field.Caret && field.Focused)
        {
            float cy = LineOf(fc, field.Caret) * fc.LineH;
            if (cy < fc.Scroll) fc.Scroll = cy;
            if (cy + fc.LineH > fc.Scroll + fc.ViewH) fc.Scroll = cy + fc.LineH - fc.ViewH;
        }
        fc.LastCaret = field.Caret;
        float maxScroll = MathF.Max(0, fc.Starts.Count * fc.LineH - fc.ViewH);
        fc.Scroll = Math.Clamp(fc.Scroll, 0, maxScroll);
        return fc;
    }

    /// The part of a field that looks different from its last paint: the rows an edit, the caret or the
    /// selection touched, or the whole box when it scrolled, moved or was re-wrapped.
    public Rectangle Extent(ViewObject v, TextField field)
    {
        var box = r.ToPhysical(v.Bounds);
        var fc = Prepare(v, field);
        if (!fc.Drawn || fc.ManyChanges || fc.DrawnBounds != v.Bounds || fc.DrawnScroll != fc.Scroll
            || fc.DrawnEmpty != (fc.Text.Length == 0)) return box;
        int lo = int.MaxValue, hi = -1;
        void Rows(int a, int z)
        {
            lo = Math.Min(lo, a);
            hi = Math.Max(hi, z);
        }
        if (fc.ChangedFrom >= 0)
        {
            // A word that grows or shrinks moves between its row and the one above.
            int from = Math.Max(0, LineOf(fc, fc.ChangedFrom) - 1);
            // The same number of lines: only the edited paragraph's lines moved; else everything below it.
            if (fc.Starts.Count != fc.DrawnLines) Rows(from, int.MaxValue / 2);
            else
            {
                int end = fc.Text.IndexOf('\n', Math.Min(fc.ChangedTo, fc.Text.Length));
                Rows(from, LineOf(fc, end < 0 ? fc.Text.Length : end));
            }
        }
        int caretLine = LineOf(fc, field.Caret);
        if (fc.DrawnFocused != field.Focused || fc.DrawnCaret != field.Caret || fc.DrawnCaretRow != caretLine)
        {
            Rows(caretLine, caretLine);
            Rows(fc.DrawnCaretRow, fc.DrawnCaretRow);
        }
        int selA = field.SelectionStart, selB = field.SelectionEnd;
        if (selA != fc.DrawnSelA || selB != fc.DrawnSelB || (selA != selB && fc.ChangedFrom >= 0))
        {
            if (fc.DrawnSelA != fc.DrawnSelB) Rows(fc.DrawnSelRowA, fc.DrawnSelRowB);
            if (selA != selB) Rows(LineOf(fc, selA), LineOf(fc, selB));
        }
        if (hi < 0)
        {
            Commit(fc, field, v);
            return Rectangle.Empty;
        }
        float top = fc.Top + lo * fc.LineH - fc.Scroll;
        float bottom = MathF.Min(fc.Top + (hi + 1) * fc.LineH - fc.Scroll, v.Bounds.Bottom);
        top = MathF.Max(top, v.Bounds.Y);
        if (bottom <= top) return Rectangle.Empty;
        return Rectangle.Intersect(box, r.ToPhysical(new RectF(v.Bounds.X, top - 2, v.Bounds.Width, bottom - top + 4)));
    }

    private static void Commit(FieldCache fc, TextField field, ViewObject v)
    {
        fc.Drawn = true;
        fc.DrawnBounds = v.Bounds;
        fc.DrawnScroll = fc.Scroll;
        fc.DrawnCaret = field.Caret;
        fc.DrawnSelA = field.SelectionStart;
        fc.DrawnSelB = field.SelectionEnd;
        fc.DrawnCaretRow = LineOf(fc, field.Caret);
        fc.DrawnSelRowA = LineOf(fc, field.SelectionStart);
        fc.DrawnSelRowB = LineOf(fc, field.SelectionEnd);
        fc.DrawnFocused = field.Focused;
        fc.DrawnLines = fc.Starts.Count;
        fc.DrawnEmpty = fc.Text.Length == 0;
        fc.ChangedFrom = fc.ChangedTo = -1;
        fc.ManyChanges = false;
    }

    public void Draw(ViewObject v, TextField field)
    {
        var b = v.Bounds;
        var fc = Prepare(v, field);
        var font = fc.Font;
        int caretLine = LineOf(fc, field.Caret);

        var saved = r.CurrentClip;
        r.SetClip(new RectF(b.X + Pad - 2, b.Y + Pad - 2, b.Width - 2 * Pad + 4, b.Height - 2 * Pad + 4).Intersect(v.Clip));
        var clip = r.CurrentClip;
        var color = ViewRenderer.ToColor(field.Color);
        int first = (int)MathF.Floor(fc.Scroll / fc.LineH);
        int last = Math.Min(fc.Starts.Count - 1, first + (int)MathF.Ceiling(fc.ViewH / fc.LineH) + 1);
        int selA = field.SelectionStart, selB = field.SelectionEnd;
        float rowH = fc.LineH * r.Scale;
        for (int i = Math.Max(0, first); i <= last; i++)
        {
            float y = r.OffY + (fc.Top + i * fc.LineH - fc.Scroll) * r.Scale;
            // Rows outside the region being redrawn cost nothing to skip.
            if (y > clip.Bottom || y + rowH < clip.Top) continue;
            float x = r.OffX + fc.Left * r.Scale;
            int s = fc.Starts[i], len = fc.Lengths[i];
            if (selA != selB && selB > s && selA < s + len + 1)
            {
                int a0 = Math.Max(selA, s), a1 = Math.Min(selB, s + len);
                float xa = font.MeasureString(fc.Text.Substring(s, a0 - s)).X;
                float xb = font.MeasureString(fc.Text.Substring(s, a1 - s)).X + (selB > s + len ? 6 : 0);
                if (len > 0) r.Batch.DrawString(font, fc.Text.Substring(s, len), new Vector2(MathF.Round(x), MathF.Round(y + rowH * 0.12f)), color);
                // A solid fill with the selected text redrawn on it, so a selection reads on paper at a glance.
                r.Batch.Draw(r.Pixel, new Rectangle((int)(x + xa), (int)y, Math.Max(1, (int)(xb - xa)), (int)rowH), ViewRenderer.ToColor(field.SelectionColor));
                if (a1 > a0) r.Batch.DrawString(font, fc.Text.Substring(a0, a1 - a0), new Vector2(MathF.Round(x + xa), MathF.Round(y + rowH * 0.12f)), ViewRenderer.ToColor(field.SelectedTextColor));
                continue;
            }
            if (len > 0) r.Batch.DrawString(font, fc.Text.Substring(s, len), new Vector2(MathF.Round(x), MathF.Round(y + rowH * 0.12f)), color);
        }
        if (fc.Text.Length == 0 && field.Placeholder.Length > 0)
            r.Batch.DrawString(font, field.Placeholder, new Vector2(r.OffX + fc.Left * r.Scale, r.OffY + fc.Top * r.Scale), color * 0.4f);
        if (field.Focused && caretLine >= 0 && fc.Starts.Count > 0)
        {
            int s = fc.Starts[caretLine];
            float cx = r.OffX + fc.Left * r.Scale + font.MeasureString(fc.Text.Substring(s, Math.Max(0, field.Caret - s))).X;
            float cy = r.OffY + (fc.Top + caretLine * fc.LineH - fc.Scroll) * r.Scale;
            r.Batch.Draw(r.Pixel, new Rectangle((int)cx, (int)cy, Math.Max(1, (int)(2 * r.Scale)), (int)rowH), new Color(0.75f, 0.35f, 0.1f));
        }
        r.SetClip(r.RectFromPhysical(saved));
        Commit(fc, field, v);
    }

    private static int LineOf(FieldCache fc, int caret)
    {
        if (fc.Starts.Count == 0) return 0;
        int lo = 0, hi = fc.Starts.Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (fc.Starts[mid] <= caret) lo = mid; else hi = mid - 1;
        }
        return lo;
    }
}
