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
    }

    public void Draw(ViewObject v, TextField field)
    {
        var b = v.Bounds;
        const float pad = 14;
        float innerW = (b.Width - 2 * pad) * r.Scale;
        float px = field.Size * r.Scale;
        if (!caches.TryGetValue(field, out var fc))
        {
            fc = new FieldCache();
            caches[field] = fc;
            var cache = fc;
            // Each edit re-wraps only its paragraph, as it happens, however many come in one frame.
            field.Edited += (start, removed, inserted) =>
            {
                if (cache.TextRevision != field.TextRevision - 1 || cache.Starts.Count == 0) return;
                cache.Text = field.Text;
                cache.Lines.Edit(cache.Text, start, removed, inserted);
                cache.TextRevision = field.TextRevision;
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
        }
        fc.Font = font;
        fc.PxScale = r.Scale;
        fc.LineH = Fonts.LineHeight(px) / r.Scale;
        fc.Top = b.Y + pad;
        fc.Left = b.X + pad;
        fc.ViewH = b.Height - 2 * pad;

        // Keep the caret in view after it moves.
        int caretLine = LineOf(fc, field.Caret);
        if (fc.LastCaret != field.Caret && field.Focused)
        {
            float cy = caretLine * fc.LineH;
            if (cy < fc.Scroll) fc.Scroll = cy;
            if (cy + fc.LineH > fc.Scroll + fc.ViewH) fc.Scroll = cy + fc.LineH - fc.ViewH;
        }
        fc.LastCaret = field.Caret;
        float maxScroll = MathF.Max(0, fc.Starts.Count * fc.LineH - fc.ViewH);
        fc.Scroll = Math.Clamp(fc.Scroll, 0, maxScroll);

        var saved = r.CurrentClip;
        r.SetClip(new RectF(b.X + pad - 2, b.Y + pad - 2, b.Width - 2 * pad + 4, b.Height - 2 * pad + 4).Intersect(v.Clip));
        var color = ViewRenderer.ToColor(field.Color);
        int first = (int)MathF.Floor(fc.Scroll / fc.LineH);
        int last = Math.Min(fc.Starts.Count - 1, first + (int)MathF.Ceiling(fc.ViewH / fc.LineH) + 1);
        int selA = field.SelectionStart, selB = field.SelectionEnd;
        for (int i = Math.Max(0, first); i <= last; i++)
        {
            float y = r.OffY + (fc.Top + i * fc.LineH - fc.Scroll) * r.Scale;
            float x = r.OffX + fc.Left * r.Scale;
            int s = fc.Starts[i], len = fc.Lengths[i];
            if (selA != selB && selB > s && selA < s + len + 1)
            {
                int a0 = Math.Max(selA, s), a1 = Math.Min(selB, s + len);
                float xa = font.MeasureString(fc.Text.Substring(s, a0 - s)).X;
                float xb = font.MeasureString(fc.Text.Substring(s, a1 - s)).X + (selB > s + len ? 6 : 0);
                if (len > 0) r.Batch.DrawString(font, fc.Text.Substring(s, len), new Vector2(MathF.Round(x), MathF.Round(y + fc.LineH * r.Scale * 0.12f)), color);
                // A solid fill with the selected text redrawn on it, so a selection reads on paper at a glance.
                r.Batch.Draw(r.Pixel, new Rectangle((int)(x + xa), (int)y, Math.Max(1, (int)(xb - xa)), (int)(fc.LineH * r.Scale)), ViewRenderer.ToColor(field.SelectionColor));
                if (a1 > a0) r.Batch.DrawString(font, fc.Text.Substring(a0, a1 - a0), new Vector2(MathF.Round(x + xa), MathF.Round(y + fc.LineH * r.Scale * 0.12f)), ViewRenderer.ToColor(field.SelectedTextColor));
                continue;
            }
            if (len > 0) r.Batch.DrawString(font, fc.Text.Substring(s, len), new Vector2(MathF.Round(x), MathF.Round(y + fc.LineH * r.Scale * 0.12f)), color);
        }
        if (fc.Text.Length == 0 && field.Placeholder.Length > 0)
            r.Batch.DrawString(font, field.Placeholder, new Vector2(r.OffX + fc.Left * r.Scale, r.OffY + fc.Top * r.Scale), color * 0.4f);
        if (field.Focused && caretLine >= 0 && fc.Starts.Count > 0)
        {
            int s = fc.Starts[caretLine];
            float cx = r.OffX + fc.Left * r.Scale + font.MeasureString(fc.Text.Substring(s, Math.Max(0, field.Caret - s))).X;
            float cy = r.OffY + (fc.Top + caretLine * fc.LineH - fc.Scroll) * r.Scale;
            r.Batch.Draw(r.Pixel, new Rectangle((int)cx, (int)cy, Math.Max(1, (int)(2 * r.Scale)), (int)(fc.LineH * r.Scale)), new Color(0.75f, 0.35f, 0.1f));
        }
        r.SetClip(r.RectFromPhysical(saved));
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
