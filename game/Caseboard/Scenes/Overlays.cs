/*
 * Builds the layers above the board and case screens, and in full the story panels and the stamp
 * shown when a case is solved. BuildOverlays runs the builders in drawing order, so a later call
 * lies above an earlier one, and returns the views that other code opens. BuildStoryPanels turns
 * each StoryPanel into a hidden view through BuildPanel and registers it with Dialogue by name.
 * BuildPanel makes one slide per line and hands slides, title card and buttons to a
 * StoryPanelView, which does the turning and closing.
 */
using Caseboard.Art;
using Caseboard.Engine;

namespace Caseboard;

public static partial class MainScene
{
    /// <summary>
    /// Views shared between the builders and with the code that wires the board's links. Each field
    /// is null until its builder has run, so nothing may read one earlier.
    /// </summary>
    public sealed class Overlays
    {
        public ViewObject Notebook = null!;
        public ViewObject Hints = null!;
        public ViewObject Settings = null!;
        public ViewObject Right = null!;
        public ViewObject Wrong = null!;
        public ViewObject Pause = null!;
    }

    /// <summary>
    /// The order matters twice over: it sets what covers what, and it lets the settings panel be
    /// connected to a pause menu that already exists.
    /// </summary>
    private static Overlays BuildOverlays(ViewObject root, Screens s)
    {
        var o = new Overlays();
        BuildNotices(root, s, o);
        BuildHints(root, s, o);
        BuildNotebook(root, s, o);
        BuildPauseScreens(root, o);
        BuildSettingsPanel(root, o);
        // PauseMenu sits on the "Pause" holder, not on the window kept in o.Pause, so it is found
        // by the holder's name. Renaming that holder, or running this before both the pause and
        // settings builders, breaks the link.
        root.Find("Pause")!.GetComponent<PauseMenu>()!.Settings = o.Settings;
        // The review prompt lies under the story panels: the closing panel of a case is read first.
        BuildReview(root);
        BuildStoryPanels(root);
        BuildClosedStamp(root, s);
        BuildSponsorCard(root);
        BuildStartupNotices(root);
        return o;
    }

    /// The moment a case is solved: its file stamped closed, above the closing story panel, for a breath.
    private static void BuildClosedStamp(ViewObject root, Screens s)
    {
        var view = Ui.Box(root, "CaseClosed", Placement.Fill(), new Rgba(0.02f, 0.03f, 0.05f, 0.8f), shown: false);
        var slip = Ui.PaperCard(view, "Slip", Placement.Centered(0.5f, 0.46f, 600, 270), Palette.AmberDeep);
        Ui.Text(slip, "Tag", Placement.Box(40, 28, 520, 22), "CASE FILE", FontFace.Document, 16, Palette.PaperMuted);
        var title = Ui.Text(slip, "CaseName", Placement.Box(40, 52, 520, 48), "", FontFace.Story, 34, Palette.PaperInk);
        title.ShrinkToFit = true;
        var stamp = Ui.Box(slip, "Stamp", Placement.Box(110, 128, 380, 96), Palette.Stamp, Art.BoardArt.Stamp);
        Ui.Text(stamp, "Text", Placement.Fill(), "CASE CLOSED", FontFace.InterfaceBold, 46, Palette.Stamp, TextAlign.Center);
        var moment = view.AddComponent<StampMoment>();
        moment.Title = title;
        s.Conclude.ClosedStamp = view;
    }

    /// Every story panel that has been written, in the dialogue holder's fields and numbered list.
    private static void BuildStoryPanels(ViewObject root)
    {
        var holder = root.AddChild("Dialogues");
        var dialogue = holder.AddComponent<Dialogue>();
        holder.AddComponent<StoryPicturesAhead>();
        // Fills the list with nulls first, so panels can be placed by number in whatever order
        // they come. A number with no panel stays null, and readers of the list must allow for
        // that.
        for (int i = 0; i < Dialogue.EntryCount; i++) dialogue.Dialog.Add(null);
        foreach (var panel in StoryPanels.All)
        {
            var view = BuildPanel(holder, panel);
            // The number starts after the six letters of "Dialog": "Dialog12" goes to Dialog[12].
            // A name whose rest is no number, or a number at or past the list's end, is tried as a
            // named field instead. A panel that matches neither is still built but not registered,
            // and a repeated number replaces the earlier view.
            if (panel.Name.StartsWith("Dialog", StringComparison.Ordinal) && int.TryParse(panel.Name.AsSpan(6), out int n) && n < dialogue.Dialog.Count)
                dialogue.Dialog[n] = view;
            else if (Dialogue.IsField(panel.Name))
                dialogue.SetNamed(panel.Name, view);
        }
    }

    private static ViewObject BuildPanel(ViewObject holder, StoryPanel panel)
    {
        var view = Ui.Overlay(holder, panel.Name, dim: 1f);
        var control = view.AddComponent<StoryPanelView>();
        control.Panel = panel;
        Ui.Box(view, "Lamp", Placement.Centered(0.5f, 0.35f, 1300, 800), Rgba.Hex(0xF2B45A, 0.07f), "glow");
        view.AddComponent<PanelPicturesAhead>().Panel = panel;
        var heading = Ui.Text(view, "Title", Placement.Box(80, 56, 1120, 50), panel.Title, FontFace.Story, 40, Palette.Amber, TextAlign.TopCenter);
        heading.ShrinkToFit = true;
        // Looked up once per panel, so its narrated lines all show the same picture.
        string placeTag = Places.PanelTag(panel.Name);
        Ui.Box(view, "Rule", Placement.Centered(0.5f, 0.165f, 240, 2), Palette.AmberDeep);
        for (int i = 0; i < panel.Lines.Length; i++)
        {
            var line = panel.Lines[i];
            var slide = view.AddChild("Line" + i, shown: i == 0);
            slide.Placement = Placement.Box(140, 150, 1000, 430);
            // An empty speaker marks narration; anything else gets a portrait and quotation marks.
            // The marks are added here, so the line's text should not carry its own.
            bool spoken = line.Speaker.Length > 0;
            if (spoken)
            {
                var frame = Ui.Box(slide, "Portrait", Placement.Box(0, 20, 220, 270), Palette.Paper, "paper");
                Ui.Box(frame, "Photo", Placement.Box(14, 14, 192, 200), Rgba.White, ArtBank.PortraitOf(line.Speaker));
                Ui.Text(frame, "Speaker", Placement.Box(8, 222, 204, 40), line.Speaker, FontFace.Story, 22, Palette.PaperInk, TextAlign.TopCenter).ShrinkToFit = true;
                Ui.Text(slide, "Text", Placement.Box(260, 30, 740, 380), "\u201C" + line.Text + "\u201D", FontFace.Story, 30, Palette.Light);
            }
            else
            {
                // Narration sits over a picture of where it happens.
                Ui.Text(slide, "Text", Placement.Box(60, 0, 880, 160), line.Text, FontFace.StoryItalic, 29, Palette.Light, TextAlign.TopCenter);
                Ui.Box(slide, "PictureMount", Placement.Box(166, 166, 668, 228), Palette.Paper, "paper");
                Ui.Box(slide, "Picture", Placement.Box(170, 170, 660, 220), Rgba.White, ArtBank.Story(placeTag));
            }
            control.Slides.Add(slide);
        }
        // A chapter number above 0 wins over FadeTitle, so a panel with both gets only the chapter
        // card. With neither, TitleCard stays unset and the step after this is skipped.
        int chapter = StoryArt.ChapterOf(panel.Name);
        if (chapter > 0) control.TitleCard = ChapterCard(view, panel, chapter);
        else if (panel.FadeTitle)
        {
            var card = Ui.Box(view, "TitleCard", Placement.Fill(), Palette.Ink, blocks: false);
            var title = Ui.Text(card, "Text", Placement.Centered(0.5f, 0.5f, 1100, 90), panel.Title, FontFace.Story, 60, Palette.Amber, TextAlign.Center);
            var fade = card.AddComponent<FadeOut>();
            fade.i1 = card.GetComponent<ImageView>();
            fade.text = title;
            control.TitleCard = card;
        }
        if (control.TitleCard != null)
        {
            var once = view.AddComponent<TitleAfterCard>();
            once.Card = control.TitleCard;
            once.Title = heading;
        }
        // Progress, Next and Skip are added after the title card, so they draw above it.
        Ui.Text(view, "Progress", Placement.Box(80, 618, 300, 30), "", FontFace.Interface, 17, Palette.Muted).View.AddComponent<PanelProgress>().Panel = control;
        var next = Ui.Button(view, "Next", Placement.Box(1280 - 80 - 200, 610, 200, 50), "Next", () => control.Next(), ButtonStyle.Primary, 19);
        control.NextButton = next;
        control.NextLabel = next.Caption();
        Ui.Button(view, "Skip", Placement.Box(1280 - 80 - 200 - 20 - 140, 610, 140, 50), "Skip", () => control.Close(), ButtonStyle.Secondary, 17);
        if (panel.SlideSeconds > 0)
        {
            var cinematic = view.AddComponent<Cinematic>();
            cinematic.time = panel.SlideSeconds;
            // Uses the same slides the panel turns by hand, and so must come after the loop that
            // fills them.
            cinematic.scenes = control.Slides;
            control.Slideshow = cinematic;
        }
        if (panel.Volkov) view.AddComponent<ChangeToVolkovMusic>();
        // The keys that turn a line; the panel has no way back, so Left does nothing here.
        foreach (var key in new[] { Key.Enter, Key.Space, Key.Right })
        {
            var shortcut = view.AddComponent<KeyShortcut>();
            shortcut.Key = key;
            shortcut.OnKey = () => control.Next();
        }
        view.CloseWith(() => control.Close());
        view.Hide();
        return view;
    }

    /// A chapter opens on its own card: the city at night, the chapter's number, its name.
    /// It holds a while at full strength before it fades, longer than a case's title.
    private static ViewObject ChapterCard(ViewObject view, StoryPanel panel, int chapter)
    {
        var card = Ui.Box(view, "TitleCard", Placement.Fill(), Palette.Ink, blocks: false);
        var picture = Ui.Box(card, "Picture", Placement.Fill(), Rgba.White, ArtBank.Card("city"));
        var shade = Ui.Box(card, "Shade", Placement.Fill(), new Rgba(0.02f, 0.03f, 0.05f, 0.55f));
        var label = Ui.Text(card, "Chapter", Placement.Centered(0.5f, 0.4f, 900, 30), StoryArt.ChapterLabel(chapter), FontFace.Document, 22, Palette.AmberDeep, TextAlign.Center);
        var title = Ui.Text(card, "Text", Placement.Centered(0.5f, 0.5f, 1100, 96), panel.Title, FontFace.Story, 72, Palette.Light, TextAlign.Center);
        title.ShrinkToFit = true;
        var rule = Ui.Box(card, "Rule", Placement.Centered(0.5f, 0.585f, 200, 2), Palette.Amber);
        var fade = card.AddComponent<FadeOut>();
        fade.i1 = card.GetComponent<ImageView>();
        fade.i2 = picture.GetComponent<ImageView>();
        fade.text = title;
        // Starting at 1.8 instead of 1 gives the fade 0.8 to use up before the card begins to
        // thin, which is what makes the hold.
        fade.opacity = 1.8f;
        var along = card.AddComponent<FadeAlong>();
        // FadeOut is given two images and one text here; the label, shade and rule follow its
        // first image instead. Texts pair with TextAlpha and Images with ImageAlpha by position,
        // so add to both together. The shade's 0.55 repeats the alpha it was made with, and the
        // two must change together.
        along.Source = fade.i1!;
        along.Texts.Add(label);
        along.TextAlpha.Add(1);
        along.Images.Add(shade.GetComponent<ImageView>()!);
        along.ImageAlpha.Add(0.55f);
        along.Images.Add(rule.GetComponent<ImageView>()!);
        along.ImageAlpha.Add(1);
        return card;
    }
}
