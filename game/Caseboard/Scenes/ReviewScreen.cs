/*
 * Builds the prompt that asks the player to rate the game, with AppReview on the holder and the
 * window as its child. The store button goes through AppReview.instance, while "Maybe later" and
 * Escape just hide the window without telling AppReview. BuildOverlays runs this before the story
 * panels, so an open panel covers the prompt.
 */
using Caseboard.Engine;

namespace Caseboard;

/// The one-time review prompt.
public static partial class MainScene
{
    private static void BuildReview(ViewObject root)
    {
        var holder = root.AddChild("Review");
        var review = holder.AddComponent<AppReview>();
        var window = Ui.Overlay(holder, "ReviewWindow", dim: 0.6f);
        var card = Ui.Box(window, "Card", Placement.Centered(0.5f, 0.5f, 620, 300), Palette.Charcoal, corner: 14, blocks: true);
        Ui.Text(card, "Title", Placement.Box(36, 30, 548, 44), "Enjoying the case files?", FontFace.Story, 32, Palette.Light);
        Ui.Text(card, "Text", Placement.Box(36, 84, 548, 90), "A few words on the game's store page help other detectives find it. It takes a minute, and it means a lot to a small team.", FontFace.Interface, 18, Palette.Muted);
        Ui.Button(card, "GoToStore", Placement.Box(36, 300 - 36 - 48, 240, 48), "Rate the game", () => AppReview.instance.GoToStore(), ButtonStyle.Primary, 18);
        Ui.Button(card, "CloseReview", Placement.Box(620 - 36 - 150, 300 - 36 - 48, 150, 48), "Maybe later", () => window.Hide(), ButtonStyle.Secondary, 17);
        window.CloseWith(() => window.Hide());
        review.window = window;
    }
}
