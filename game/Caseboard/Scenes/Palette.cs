using Caseboard.Engine;

namespace Caseboard;

/// The house palette: ink-blue and charcoal grounds, paper case files, warm amber light.
public static class Palette
{
    public static readonly Rgba Ink = Rgba.Hex(0x0E121A);
    public static readonly Rgba Charcoal = Rgba.Hex(0x1A1F29);
    public static readonly Rgba Panel = Rgba.Hex(0x202734);
    public static readonly Rgba PanelLight = Rgba.Hex(0x2B3444);
    public static readonly Rgba Paper = Rgba.Hex(0xEFE6D2);
    /// Paper as the paper picture shows it, for fades that must melt into it.
    public static readonly Rgba PaperSeen = Rgba.Hex(0xD5C6A8);
    public static readonly Rgba PaperShade = Rgba.Hex(0xDCD0B6);
    public static readonly Rgba PaperInk = Rgba.Hex(0x2B2620);
    public static readonly Rgba PaperMuted = Rgba.Hex(0x574D3E);
    public static readonly Rgba Amber = Rgba.Hex(0xF2B45A);
    public static readonly Rgba AmberDeep = Rgba.Hex(0xC8842E);
    public static readonly Rgba Light = Rgba.Hex(0xE8E0CC);
    public static readonly Rgba Muted = Rgba.Hex(0x8F97A6);
    public static readonly Rgba Thread = Rgba.Hex(0x9B3434, 0.8f);
    public static readonly Rgba Stamp = Rgba.Hex(0x872D2A);
    /// Ink on the chapters' kraft cards, dark enough to read on the brown stock.
    public static readonly Rgba KraftInk = Rgba.Hex(0x3A2A16);
    public static readonly Rgba KraftStamp = Rgba.Hex(0x5A1512);
    public static readonly Rgba Shade = new(0.02f, 0.03f, 0.05f, 0.78f);
    public static readonly Rgba OpenGlow = Rgba.Hex(0xF2B45A, 0.95f);
    /// Rims of controls: on dark grounds, and round the amber buttons so they hold on paper too.
    public static readonly Rgba FrameOnDark = Rgba.Hex(0x7D8799);
    public static readonly Rgba AmberRim = Rgba.Hex(0x7A4A12);
    public static readonly Rgba QuietPlate = Rgba.Hex(0x161B24);
    public static readonly Rgba SelectionInk = Rgba.Hex(0x2A4E9E);

    /// The drop-downs' open list: a dark panel of rows, the picked option in amber.
    public static readonly ChoiceStyle Choice = new()
    {
        Panel = Rgba.Hex(0x1B2230),
        PanelPicture = "panel",
        Row = Rgba.Hex(0x263044),
        Text = Light,
        PickedText = Amber,
    };
}
