using Caseboard.Engine;

namespace Caseboard;

public enum ButtonStyle { Primary, Secondary, Quiet, Paper }

/// Small builders for the screens, so each screen reads like its picture.
public static class Ui
{
    /// A sheet of case-file paper with a coloured edge along its top: the house's panels and notices.
    public static ViewObject PaperCard(ViewObject parent, string name, Placement p, Rgba edge, float edgeHeight = 6, bool blocks = false)
    {
        var card = Box(parent, name, p, Palette.Paper, "paper", blocks: blocks);
        Box(card, "Edge", Placement.Row(0, edgeHeight), edge);
        return card;
    }

    public static ViewObject Box(ViewObject parent, string name, Placement p, Rgba? color = null, string? sprite = null,
        float corner = 0, bool blocks = false, bool shown = true)
    {
        var v = parent.AddChild(name, shown);
        v.Placement = p;
        if (color != null || sprite != null)
        {
            var img = v.AddComponent<ImageView>();
            img.Color = color ?? Rgba.White;
            img.Sprite = sprite;
            img.Corner = corner;
            img.BlocksInput = blocks;
        }
        return v;
    }

    public static TextLabel Text(ViewObject parent, string name, Placement p, string text, FontFace face = FontFace.Interface,
        float size = 20, Rgba? color = null, TextAlign align = TextAlign.TopLeft, bool autoHeight = false, bool shown = true)
    {
        var v = parent.AddChild(name, shown);
        v.Placement = p;
        var label = v.AddComponent<TextLabel>();
        label.Text = text;
        label.Face = face;
        label.Size = size;
        label.Color = color ?? Palette.Light;
        label.Align = align;
        label.AutoHeight = autoHeight;
        return label;
    }

    /// A button with a caption; returns its view, the caption sits in a child view named "Label".
    public static ViewObject Button(ViewObject parent, string name, Placement p, string caption, Action? onPress,
        ButtonStyle style = ButtonStyle.Secondary, float size = 20, bool shown = true)
    {
        var (fill, text, frame) = style switch
        {
            ButtonStyle.Primary => (Palette.Amber, Palette.Ink, Palette.AmberRim),
            // A quiet button is a text link on a dark bar; its faint plate is there so hover can show.
            ButtonStyle.Quiet => (Palette.QuietPlate, Palette.Amber, Palette.Amber.WithAlpha(0.55f)),
            ButtonStyle.Paper => (Palette.PaperShade, Palette.PaperInk, Palette.PaperMuted),
            _ => (Palette.PanelLight, Palette.Light, Palette.FrameOnDark),
        };
        var v = Box(parent, name, p, fill, corner: 10, shown: shown);
        var b = v.AddComponent<Engine.Button>();
        b.OnPress = onPress;
        Frame(v, frame);
        Text(v, "Label", Placement.Fill(), caption, style == ButtonStyle.Primary ? FontFace.InterfaceBold : FontFace.Interface, size, text, TextAlign.Center)
            .ShrinkToFit = true;
        return v;
    }

    /// A thin rim round a control, so it stands out from what lies behind it even where its fill does not.
    public static ViewObject Frame(ViewObject control, Rgba color, float corner = 10) =>
        Box(control, "Frame", Placement.Fill(), color, "roundline", corner);

    public static TextLabel Caption(this ViewObject button) => button.Find("Label")!.GetComponent<TextLabel>()!;

    /// A full-screen layer that dims what lies beneath it and takes its presses.
    public static ViewObject Overlay(ViewObject parent, string name, bool shown = false, float dim = 0.78f) =>
        Box(parent, name, Placement.Fill(), new Rgba(0.02f, 0.03f, 0.05f, dim), blocks: true, shown: shown);

    /// Enter presses the panel's main control when no control has the keyboard focus.
    public static void EnterPresses(this ViewObject view, Action press)
    {
        var shortcut = view.AddComponent<KeyShortcut>();
        shortcut.Key = Key.Enter;
        shortcut.OnKey = press;
    }

    /// A closable panel: Escape runs the same action as its close control.
    public static void CloseWith(this ViewObject view, Action close) => view.AddComponent<Closable>().OnClose = close;

    /// A vertical list that scrolls inside the given box; returns the list's view.
    public static ViewObject ScrollList(ViewObject parent, string name, Placement p, float spacing, out ScrollView scroll, float padding = 0, Rgba? ground = null)
    {
        var frame = parent.AddChild(name);
        frame.Placement = p;
        scroll = frame.AddComponent<ScrollView>();
        var content = frame.AddChild("Content");
        // The scroll bar runs in a gutter of its own, clear of the rows.
        content.Placement = new Placement { MaxX = 1, MaxY = 1, Right = -14 };
        var list = content.AddComponent<VerticalList>();
        list.Spacing = spacing;
        list.FitContent = true;
        list.Padding = padding;
        if (ground is { } g)
        {
            // Where the list cuts a text, the text fades into the ground instead of ending on a hard edge.
            var fade = frame.AddComponent<ScrollFade>();
            fade.Scroll = scroll;
            fade.Top = Box(frame, "FadeTop", new Placement { MaxX = 1, Top = 0, Bottom = 28, Right = -14 }, g, Art.BoardArt.FadeUp, shown: false);
            fade.Bottom = Box(frame, "FadeBottom", new Placement { MinY = 1, MaxY = 1, MaxX = 1, Top = -36, Right = -14 }, g, Art.BoardArt.Fade, shown: false);
        }
        return content;
    }
}
