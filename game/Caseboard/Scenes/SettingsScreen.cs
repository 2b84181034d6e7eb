using Caseboard.Engine;

namespace Caseboard;

/// The settings panel: music and effects volume, mute.
public static partial class MainScene
{
    private static void BuildSettingsPanel(ViewObject root, Overlays o)
    {
        var view = Ui.Overlay(root, "Settings");
        o.Settings = view;
        var card = Ui.Box(view, "Card", Placement.Centered(0.5f, 0.5f, 620, 360), Palette.Charcoal, corner: 14, blocks: true);
        Ui.Text(card, "Title", Placement.Box(36, 28, 548, 40), "Settings", FontFace.Story, 32, Palette.Light);
        var panel = card.AddComponent<SettingsPanel>();
        float y = 96;
        (string, SoundChannel)[] rows = [("Music", SoundChannel.Music), ("Effects", SoundChannel.Effects)];
        foreach (var (label, key) in rows)
        {
            Ui.Text(card, label + "Label", Placement.Box(36, y + 8, 160, 30), label, FontFace.Interface, 19, Palette.Light);
            var k = key;
            Ui.Button(card, label + "Down", Placement.Box(220, y, 48, 44), "-", () => panel.Change(k, -0.1f), ButtonStyle.Secondary, 22);
            var value = Ui.Text(card, label + "Value", Placement.Box(276, y + 8, 100, 30), "", FontFace.InterfaceBold, 19, Palette.Amber, TextAlign.TopCenter);
            Ui.Button(card, label + "Up", Placement.Box(384, y, 48, 44), "+", () => panel.Change(k, +0.1f), ButtonStyle.Secondary, 22);
            if (key == SoundChannel.Music) panel.MusicValue = value; else panel.EffectsValue = value;
            y += 64;
        }
        panel.MuteButton = Ui.Button(card, "Mute", Placement.Box(36, y + 8, 200, 44), "Mute all", () => panel.ToggleMute(), ButtonStyle.Secondary, 18);
        Ui.Button(card, "CloseSettings", Placement.Box(620 - 36 - 150, 360 - 36 - 48, 150, 48), "Close", () => view.Hide(), ButtonStyle.Primary, 18);
        view.CloseWith(() => view.Hide());
    }
}
