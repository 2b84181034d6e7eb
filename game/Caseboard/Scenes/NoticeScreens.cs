/*
 * Builds the two cards that answer a conclusion, one for a wrong answer and one for a solved case.
 * BuildNotices makes both through Notice and stores them twice: in Overlays for the scene, and in
 * s.Conclude, which shows them. Screens must therefore be built first, with its Conclude set.
 */
using Caseboard.Engine;

namespace Caseboard;

/// The notices after a conclusion: right and wrong.
public static partial class MainScene
{
    private static void BuildNotices(ViewObject root, Screens s, Overlays o)
    {
        // Outside the conclusion menu, which hides itself when it shows one of these.
        o.Wrong = Notice(root, "Wrong", Palette.Stamp, null, "That doesn't hold up.", Palette.Stamp,
            "Something in your conclusion does not fit the facts. Your answers are kept; go back over the case and try again.", "CloseWrong", "Back to the case");
        o.Right = Notice(root, "Right", Palette.AmberDeep, "SOLVED", "Case closed.", Palette.PaperInk,
            "The file goes back in the drawer. The board shows what opens next.", "CloseRight", "Back to the board");
        s.Conclude.Wrong = o.Wrong;
        s.Conclude.Right = o.Right;
    }

    /// A paper card over a dimmed screen, closed by its own button.
    private static ViewObject Notice(ViewObject root, string name, Rgba edge, string? stamp, string title, Rgba titleColor, string text, string closeName, string closeCaption)
    {
        // Without a stamp the title moves up from 54 to 30 and the text from 104 to 84, filling
        // the space the stamp line would take at 26 to 50.
        var view = Ui.Overlay(root, name, dim: 0.6f);
        var card = Ui.PaperCard(view, "Card", Placement.Centered(0.5f, 0.5f, 620, 260), edge);
        if (stamp != null) Ui.Text(card, "Stamp", Placement.Box(36, 26, 548, 24), stamp, FontFace.Document, 20, Rgba.Hex(0x1E3C8C));
        Ui.Text(card, "Title", Placement.Box(36, stamp == null ? 30 : 54, 548, 44), title, FontFace.Story, 34, titleColor);
        Ui.Text(card, "Text", Placement.Box(36, stamp == null ? 84 : 104, 548, 80), text, FontFace.Interface, 18, Palette.PaperInk);
        Ui.Button(card, closeName, Placement.Box(620 - 36 - 200, 260 - 36 - 46, 200, 46), closeCaption, () => view.Hide(), ButtonStyle.Primary, 18);
        // Escape, Enter and the button share one action, so a step added to closing belongs in all
        // three.
        view.CloseWith(() => view.Hide());
        view.EnterPresses(() => view.Hide());
        return view;
    }
}
