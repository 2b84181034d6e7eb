namespace Caseboard.Engine;

/// How the open list of a <see cref="ChoiceBox"/> looks. The layout hands one to each box; the
/// engine's own default is plain grey so that no game's look lives here.
public sealed record ChoiceStyle
{
    public static readonly ChoiceStyle Plain = new();

    /// Laid over the screen behind the open list.
    public Rgba Shade { get; init; } = new(0, 0, 0, 0.35f);
    public Rgba Panel { get; init; } = new(0.12f, 0.12f, 0.12f);

    /// A picture for the panel's ground, by name; null draws a flat box.
    public string? PanelPicture { get; init; }
    public Rgba Row { get; init; } = new(0.2f, 0.2f, 0.2f);
    public Rgba Text { get; init; } = new(0.85f, 0.85f, 0.85f);

    /// The option that is picked now.
    public Rgba PickedText { get; init; } = Rgba.White;
    public FontFace Face { get; init; } = FontFace.Interface;
    public float TextSize { get; init; } = 20;
}
