/*
 * Builds a hidden notice with an empty text label, which a StartupNotice component on the overlay
 * receives; the button and Escape both hide it.
 */
using Caseboard.Engine;

namespace Caseboard;

/// The notice about anything the start had to repair.
public static partial class MainScene
{
    private static void BuildStartupNotices(ViewObject root)
    {
        var view = Ui.Overlay(root, "StartupNotice", shown: false, dim: 0.7f);
        var card = Ui.PaperCard(view, "Card", Placement.Centered(0.5f, 0.5f, 700, 300), Palette.Stamp);
        Ui.Text(card, "Title", Placement.Box(36, 28, 628, 40), "A word before you start", FontFace.Story, 30, Palette.PaperInk);
        var text = Ui.Text(card, "Text", Placement.Box(36, 78, 628, 140), "", FontFace.Interface, 17, Palette.PaperInk);
        Ui.Button(card, "Close", Placement.Box(700 - 36 - 160, 300 - 36 - 48, 160, 48), "Understood", () => view.Hide(), ButtonStyle.Primary, 18);
        view.CloseWith(() => view.Hide());
        // The component goes on the overlay, not the card, and its Text must be set because the
        // label is created with no words.
        view.AddComponent<StartupNotice>().Text = text;
    }
}
