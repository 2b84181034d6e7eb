/*
 * Builds the settings overlay, hidden until other code shows it through o.Settings. A
 * SettingsPanel component on the card receives each button's press, along with the value labels
 * and buttons it needs to reach. Rows are stacked by a running y, so a row's height and the step
 * after it belong together. The Close button, Escape and Enter all end in the same view.Hide().
 */
using Caseboard.Engine;

namespace Caseboard;

/// The settings panel, on paper like the other panels: music and effects volume, mute, text size, full screen.
public static partial class MainScene
{
    private static void BuildSettingsPanel(ViewObject root, Overlays o)
    {
        var view = Ui.Overlay(root, "Settings");
        o.Settings = view;
        const float w = 660, h = 500;
        var card = Ui.PaperCard(view, "Card", Placement.Centered(0.5f, 0.5f, w, h), Palette.AmberDeep, blocks: true);
        Ui.Text(card, "Tag", Placement.Box(40, 24, 400, 22), "SETTINGS", FontFace.Document, 16, Palette.PaperMuted);
        Ui.Text(card, "Title", Placement.Box(40, 46, 580, 44), "Sound, text and window", FontFace.Story, 32, Palette.PaperInk);
        var panel = card.AddComponent<SettingsPanel>();
        // The rows start at 108, 166, 224, 290 and 348, and the last control ends at 392, clear of
        // the Close button at 500 - 36 - 48 = 416. A further 58-unit row needs a taller card.
        float y = 108;
        (string, SoundChannel)[] rows = [("Music", SoundChannel.Music), ("Effects", SoundChannel.Effects)];
        foreach (var (label, key) in rows)
        {
            Ui.Text(card, label + "Label", Placement.Box(40, y + 8, 170, 30), label, FontFace.Interface, 19, Palette.PaperInk);
            var k = key;
            Ui.Button(card, label + "Down", Placement.Box(220, y, 48, 44), "-", () => panel.Change(k, -0.1f), ButtonStyle.Paper, 22);
            // The label is created empty, and its text is left to the panel, which gets the
            // reference just below.
            var value = Ui.Text(card, label + "Value", Placement.Box(276, y + 8, 100, 30), "", FontFace.InterfaceBold, 19, Palette.PaperInk, TextAlign.TopCenter);
            Ui.Button(card, label + "Up", Placement.Box(384, y, 48, 44), "+", () => panel.Change(k, +0.1f), ButtonStyle.Paper, 22);
            // Anything other than Music lands in EffectsValue, so a third channel in rows would
            // replace the effects label there.
            if (key == SoundChannel.Music) panel.MusicValue = value; else panel.EffectsValue = value;
            y += 58;
        }
        panel.MuteButton = Ui.Button(card, "Mute", Placement.Box(220, y, 212, 44), "Mute all", () => panel.ToggleMute(), ButtonStyle.Paper, 18);
        y += 58;
        Ui.Box(card, "Rule", Placement.Box(40, y - 6, w - 80, 1), Palette.PaperMuted.WithAlpha(0.5f));
        y += 8;
        Ui.Text(card, "TextSizeLabel", Placement.Box(40, y + 8, 170, 30), "Text size", FontFace.Interface, 19, Palette.PaperInk);
        (string Name, string Caption, TextSize Size)[] sizes = [("TextStandard", "Standard", TextSize.Standard), ("TextLarge", "Large", TextSize.Large), ("TextLargest", "Largest", TextSize.Largest)];
        // Three buttons of 124 with gaps of 8 start at 220, 352 and 484 and end at 608, inside the
        // card's right margin at 620.
        float x = 220;
        foreach (var (name, caption, size) in sizes)
        {
            var s = size;
            panel.SizeButtons.Add((Ui.Button(card, name, Placement.Box(x, y, 124, 44), caption, () => panel.SetTextSize(s), ButtonStyle.Paper, 18), s));
            x += 132;
        }
        y += 58;
        Ui.Text(card, "FullScreenLabel", Placement.Box(40, y + 8, 170, 30), "Full screen", FontFace.Interface, 19, Palette.PaperInk);
        panel.FullScreenButton = Ui.Button(card, "FullScreen", Placement.Box(220, y, 212, 44), "Off", () => panel.ToggleFullScreen(), ButtonStyle.Paper, 18);
        Ui.Text(card, "FullScreenKey", Placement.Box(444, y + 10, 180, 26), "or press F11", FontFace.Interface, 16, Palette.PaperMuted);
        Ui.Button(card, "CloseSettings", Placement.Box(w - 40 - 150, h - 36 - 48, 150, 48), "Close", () => view.Hide(), ButtonStyle.Primary, 18);
        view.CloseWith(() => view.Hide());
        var enter = view.AddComponent<KeyShortcut>();
        enter.Key = Key.Enter;
        enter.OnKey = () => view.Hide();
    }
}
