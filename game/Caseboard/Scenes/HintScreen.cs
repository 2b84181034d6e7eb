/*
 * Builds the hint panel: a paper card with eight hidden clue slots, a button that takes the next
 * hint, and a pop-up that offers one for watching a sponsor card. BuildOverlays calls BuildHints,
 * which lays out the views and connects them to components. Clues on the panel holds the slots;
 * AdsManager gets that same Clues together with the pop-up, its Watch button and its wheel. The
 * hint and Watch buttons look up the static instances when pressed, not while the scene is built.
 * Screens must already hold its HintButton, because the last step gives that button the action
 * that opens the panel.
 */
using Caseboard.Engine;

namespace Caseboard;

/// The hint panel with the rewarded-video offer.
public static partial class MainScene
{
    private static void BuildHints(ViewObject root, Screens s, Overlays o)
    {
        var view = Ui.Overlay(root, "Hints");
        var clues = view.AddComponent<Clues>();
        o.Hints = view;
        var card = Ui.PaperCard(view, "Card", Placement.Centered(0.5f, 0.5f, 860, 640), Palette.AmberDeep);
        Ui.Text(card, "Tag", Placement.Box(36, 24, 400, 20), "HINTS", FontFace.Document, 16, Palette.PaperMuted);
        Ui.Text(card, "Heading", Placement.Box(36, 44, 560, 40), "Stuck? Take a hint", FontFace.Story, 30, Palette.PaperInk);
        var count = Ui.Text(card, "HintCount", Placement.Box(600, 54, 224, 24), "", FontFace.Document, 16, Palette.PaperMuted, TextAlign.TopRight);
        Ui.Text(card, "HowTo", Placement.Box(36, 90, 600, 52), "Hints come one at a time, in order, and stay with this case. Two ways to the next one: take it now, or watch a short sponsor card to the end and it is yours as well.", FontFace.Interface, 16, Palette.PaperInk);
        var list = Ui.ScrollList(card, "HintList", Placement.Box(36, 148, 788, 368), 8, out _, ground: Palette.PaperSeen);
        // Each pass adds one slot and its text, so ClueObjects[i] and ClueStrings[i] belong to the
        // same clue; adding to one list alone would shift the pairs. Slots start hidden with empty
        // text, and names count from 0 while labels count from 1: Clue0 reads "1.".
        for (int i = 0; i < 8; i++)
        {
            var slot = Ui.Box(list, "Clue" + i, Placement.Row(0, 44), Palette.PaperShade, corner: 8, shown: false);
            Ui.Text(slot, "Number", Placement.Box(12, 10, 36, 24), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ".", FontFace.Document, 18, Palette.Stamp);
            var text = Ui.Text(slot, "Text", new Placement { MaxX = 1, MaxY = 1, Left = 48, Right = -12 }, "", FontFace.Document, 18, Palette.PaperInk);
            text.Padding = 8;
            text.AutoHeight = true;
            slot.AddComponent<FitHeight>().Child = text;
            clues.ClueObjects.Add(slot);
            clues.ClueStrings.Add(text);
        }
        var counter = view.AddComponent<HintCount>();
        counter.Label = count;
        // Handed over after the loop, when the list already holds its eight slots.
        counter.Slots = clues.ClueObjects;
        // The bottom row sits at 640 - 36 - 48 = 556, leaving a margin of 36 under buttons 48
        // high. This one ends at x 276, the video offer runs from 296 to 576 and Close starts at
        // 674, so widening one means moving its neighbour.
        clues.ClueButton = Ui.Button(card, "RevealHint", Placement.Box(36, 640 - 36 - 48, 240, 48), "Take the next hint", () => Clues.instance.UnlockClue(), ButtonStyle.Primary, 18);

        // The rewarded-video offer: a pop-up that explains it, with the button and the busy wheel.
        var popup = Ui.Overlay(view, "AdPopupWindow", dim: 0.5f);
        var offer = Ui.Box(card, "VideoOffer", Placement.Box(296, 640 - 36 - 48, 280, 48), Palette.PanelLight, corner: 10);
        offer.AddComponent<Engine.Button>().OnPress = () => popup.Show();
        Ui.Frame(offer, Palette.FrameOnDark);
        Ui.Text(offer, "Label", Placement.Fill(), "Watch a card for it", FontFace.Interface, 17, Palette.Amber, TextAlign.Center);
        Ui.Button(card, "CloseHints", Placement.Box(860 - 36 - 150, 640 - 36 - 48, 150, 48), "Close", () => view.Hide(), ButtonStyle.Paper, 18);
        var pc = Ui.Box(popup, "Card", Placement.Centered(0.5f, 0.5f, 560, 280), Palette.Charcoal, corner: 14, blocks: true);
        Ui.Text(pc, "Title", Placement.Box(32, 26, 496, 40), "A hint for a minute of your time", FontFace.Story, 28, Palette.Light);
        Ui.Text(pc, "Text", Placement.Box(32, 72, 496, 70), "Watch a short sponsor card to the end and the next hint of this case is yours. Close it early and no hint is given.", FontFace.Interface, 17, Palette.Light);
        // Starts hidden and without an action: AdsManager receives it below, and its press is set
        // after that manager has been added.
        var watch = Ui.Button(pc, "AdVideoButton", Placement.Box(32, 280 - 32 - 48, 220, 48), "Watch", null, ButtonStyle.Primary, 18, shown: false);
        // Top 204 plus half of 40 gives 224, the same middle line as the Watch button at 200 with
        // height 48.
        var wheel = Ui.Box(pc, "LoadingWheel", Placement.Box(270, 280 - 32 - 44, 40, 40), Palette.Amber, "wheel", shown: false);
        wheel.AddComponent<Spinner>();
        var waiting = Ui.Text(pc, "Waiting", Placement.Box(32, 148, 496, 30), "The card is loading. Watch appears here when it is ready.", FontFace.Interface, 16, Palette.Muted);
        var shownWhile = pc.AddComponent<ShownUnless>();
        shownWhile.Target = waiting.View;
        shownWhile.Other = watch;
        Ui.Button(pc, "ClosePopup", Placement.Box(560 - 32 - 140, 280 - 32 - 48, 140, 48), "Not now", () => popup.Hide(), ButtonStyle.Secondary, 17);
        popup.CloseWith(() => popup.Hide());
        var ads = view.AddComponent<AdsManager>();
        ads.clueScript = clues;
        ads.AdVideoButton = watch;
        ads.LoadingWheel = wheel;
        ads.AdPopupWindow = popup;
        watch.GetComponent<Engine.Button>()!.OnPress = () => AdsManager.instance.AD_VIDEO_BUTTON();
        view.CloseWith(() => view.Hide());
        s.HintButton.GetComponent<Engine.Button>()!.OnPress = () => view.Show();
    }
}
