namespace Caseboard.Engine;

/// A colour as four floats from 0 to 1: red, green, blue and alpha.
public struct Rgba(float r, float g, float b, float a = 1f) : IEquatable<Rgba>
{
    public float R = r, G = g, B = b, A = a;

    public static Rgba Hex(uint rgb, float a = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, a);

    public readonly Rgba WithAlpha(float a) => new(R, G, B, a);
    public readonly Rgba Scale(float k) => new(R * k, G * k, B * k, A);

    public readonly bool Equals(Rgba o) => R == o.R && G == o.G && B == o.B && A == o.A;
    public override readonly bool Equals(object? obj) => obj is Rgba o && Equals(o);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);
    public static bool operator ==(Rgba a, Rgba b) => a.Equals(b);
    public static bool operator !=(Rgba a, Rgba b) => !a.Equals(b);
    public override readonly string ToString() => $"({R}, {G}, {B}, {A})";

    public static readonly Rgba White = new(1, 1, 1, 1);
    public static readonly Rgba Clear = new(0, 0, 0, 0);
}

public enum FontFace { Interface, InterfaceBold, Document, Story, StoryItalic }

public enum TextAlign { TopLeft, TopCenter, Left, Center, Right, TopRight }

/// A text display.
public sealed class TextLabel : Component
{
    private string text = "";
    private Rgba color = Rgba.White;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (ReferenceEquals(text, value) || text == value) return;
            text = value;
            if (AutoHeight) View.Scene.MarkLayoutDirty(); else View.Scene.MarkDirty(View);
        }
    }

    public Rgba Color
    {
        get => color;
        set { if (color != value) { color = value; View.Scene.MarkDirty(View); } }
    }

    public FontFace Face = FontFace.Interface;
    public float Size = 20;
    public TextAlign Align = TextAlign.TopLeft;
    public bool Wrap = true;

    /// The view takes the height of its wrapped text (inside lists and scroll views).
    public bool AutoHeight;

    /// Inner margin in logical units.
    public float Padding;

    /// Lines for a text that should fit one box without wrapping: shrink to fit the width.
    public bool ShrinkToFit;
}

/// An image: a picture drawn in code (by name), tinted by a colour.
public sealed class ImageView : Component
{
    private Rgba color = Rgba.White;
    private string? sprite;

    public Rgba Color
    {
        get => color;
        set { if (color != value) { color = value; View?.Scene.MarkDirty(View); } }
    }

    /// The picture to draw; null draws a flat rectangle.
    public string? Sprite
    {
        get => sprite;
        set { if (sprite != value) { sprite = value; View?.Scene.MarkDirty(View); } }
    }

    /// Presses on this image do not reach what lies beneath it (panels, pop-ups).
    public bool BlocksInput;

    /// Corner radius in logical units for flat rectangles.
    public float Corner;
}

/// A button: a press bound to an operation.
public sealed class Button : Component
{
    public Action? OnPress;
    public bool Interactable = true;

    /// The image tinted by hover and press; by default the image on the same view.
    public ImageView? Target;

    /// The effect played on a press: null plays the scene's <see cref="Scene.PressSound"/>, "" plays nothing.
    public string? Sound;

    /// Whether hover and press tint the image; off for full-screen layers that only take presses.
    public bool ShowsHover = true;

    public bool Hovered { get; internal set; }
    public bool Held { get; internal set; }

    public override void Awake() => Target ??= View.GetComponent<ImageView>();

    /// Runs the press. Hosts call it only for a button that is shown in the hierarchy.
    public void Press()
    {
        if (!Interactable) return;
        var sound = Sound ?? View.Scene.PressSound;
        if (!string.IsNullOrEmpty(sound)) Platform.Music.Effect(sound);
        OnPress?.Invoke();
    }

    public void SetHover(bool hovered, bool held)
    {
        if (Hovered == hovered && Held == held) return;
        Hovered = hovered;
        Held = held;
        View.Scene.MarkDirty(View);
        if (Target != null && Target.View != View) View.Scene.MarkDirty(Target.View);
    }
}

/// Lays out its shown children from top to bottom. Turning it off and on lays them out anew.
public sealed class VerticalList : Component
{
    private bool enabled = true;
    public float Spacing = 8;
    public float Padding;

    /// The view takes the height of its content.
    public bool FitContent;

    public bool Enabled
    {
        get => enabled;
        set { enabled = value; View.Scene.MarkLayoutDirty(); }
    }

    public override void OnShow() => View.Scene.MarkLayoutDirty();
}

/// Clips its first child, which scrolls when it is taller than this view.
public sealed class ScrollView : Component
{
    private float offset;
    public float ContentHeight { get; internal set; }
    public float ViewHeight { get; internal set; }
    public float MaxOffset => MathF.Max(0, ContentHeight - ViewHeight);

    public float Offset
    {
        get => offset;
        set
        {
            float v = Math.Clamp(value, 0, MaxOffset);
            if (v == offset) return;
            offset = v;
            View.Scene.MarkLayoutDirty();
        }
    }

    public void ScrollBy(float delta) => Offset = offset + delta;

    internal void SetOffsetSilently(float v) => offset = v;

    public void ScrollToTop()
    {
        Reveal = null;
        Offset = 0;
    }

    /// A view that the next layout pass brings into sight, scrolling as little as it can.
    public ViewObject? Reveal { get; set; }

    public override void OnShow() => View.Scene.MarkLayoutDirty();
}

/// A drop-down list. Pressing it opens the list of options; picking one sets <see cref="Value"/>.
public sealed class ChoiceBox : Component
{
    public List<string> Options { get; } = new();
    private int value;

    /// Shows the selected option; set by the layout.
    public TextLabel? Caption;

    /// How the open list looks; null takes the scene's <see cref="Scene.ChoiceStyle"/>.
    public ChoiceStyle? Style;

    /// The open list, while it is open.
    public ViewObject? Popup { get; internal set; }

    public int Value
    {
        get => value;
        set => this.value = value;
    }

    public void ClearOptions() => Options.Clear();

    public void AddOptions(List<string> options) => Options.AddRange(options);

    public void RefreshShownValue()
    {
        if (Caption != null)
            Caption.Text = value >= 0 && value < Options.Count ? Options[value] : "";
    }

    public override void Awake()
    {
        var button = View.GetComponent<Button>() ?? View.AddComponent<Button>();
        button.OnPress = Open;
    }

    public override void OnHide() => Close();

    /// Opens the list of options over everything else.
    public void Open()
    {
        Close();
        Popup = ChoicePopup.Build(this);
    }

    public void Close()
    {
        if (Popup == null) return;
        Popup.Hide();
        Popup = null;
    }

    public void Pick(int option)
    {
        value = option;
        RefreshShownValue();
        Close();
    }
}

/// Gives a view the height of a wrapped text inside it (at least its own placed height), for rows of a list.
public sealed class FitHeight : Component
{
    public TextLabel Child = null!;
}

/// Restyles an image (and a text) while this view is shown, and back when it is hidden:
/// an asked question, an opened pin.
public sealed class ShownStyle : Component
{
    public ImageView? Target;
    public Rgba WhenShown, WhenHidden;
    public TextLabel? Text;
    public Rgba TextWhenShown, TextWhenHidden;

    /// A view that is shown and hidden together with this one (a heading over a list, say).
    public ViewObject? Companion;

    public override void OnShow()
    {
        if (Target != null) Target.Color = WhenShown;
        if (Text != null) Text.Color = TextWhenShown;
        Companion?.Show();
    }

    public override void OnHide()
    {
        if (Target != null) Target.Color = WhenHidden;
        if (Text != null) Text.Color = TextWhenHidden;
        Companion?.Hide();
    }
}

/// Brings its view into sight inside the scroll view around it each time it is shown:
/// a question that has just come to mind, for instance.
public sealed class RevealWhenShown : Component
{
    public override void OnShow()
    {
        for (var v = View.Parent; v != null; v = v.Parent)
        {
            var scroll = v.GetComponent<ScrollView>();
            if (scroll == null) continue;
            scroll.Reveal = View;
            View.Scene.MarkLayoutDirty();
            return;
        }
    }
}
