using Caseboard.Engine;

namespace Caseboard;

public static partial class MainScene
{
    public sealed class Overlays
    {
        public ViewObject Notebook = null!;
        public ViewObject Hints = null!;
        public ViewObject Settings = null!;
        public ViewObject Right = null!;
        public ViewObject Wrong = null!;
        public ViewObject Pause = null!;
    }

    private static Overlays BuildOverlays(ViewObject root, Screens s)
    {
        var o = new Overlays();
        BuildNotices(root, s, o);
        BuildHints(root, s, o);
        BuildNotebook(root, s, o);
        BuildPauseScreens(root, o);
        BuildSettingsPanel(root, o);
        root.Find("Pause")!.GetComponent<PauseMenu>()!.Settings = o.Settings;
        // The review prompt lies under the story panels: the closing panel of a case is read first.
        BuildReview(root);
        BuildStoryPanels(root);
        BuildSponsorCard(root);
        BuildStartupNotices(root);
        return o;
    }

    /// Every story panel that has been written, in the dialogue holder's fields and numbered list.
    private static void BuildStoryPanels(ViewObject root)
    {
        var holder = root.AddChild("Dialogues");
        var dialogue = holder.AddComponent<Dialogue>();
        for (int i = 0; i < Dialogue.EntryCount; i++) dialogue.Dialog.Add(null);
        foreach (var panel in StoryPanels.All)
        {
            var view = BuildPanel(holder, panel);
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
        Ui.Text(view, "Title", Placement.Box(80, 56, 1120, 50), panel.Title, FontFace.Story, 40, Palette.Amber, TextAlign.TopCenter).ShrinkToFit = true;
        Ui.Box(view, "Rule", Placement.Centered(0.5f, 0.165f, 240, 2), Palette.AmberDeep);
        for (int i = 0; i < panel.Lines.Length; i++)
        {
            var line = panel.Lines[i];
            var slide = view.AddChild("Line" + i, shown: i == 0);
            slide.Placement = Placement.Box(140, 150, 1000, 430);
            bool spoken = line.Speaker.Length > 0;
            if (spoken)
            {
                var frame = Ui.Box(slide, "Portrait", Placement.Box(0, 20, 220, 270), Palette.Paper, "paper");
                Ui.Box(frame, "Photo", Placement.Box(14, 14, 192, 200), Rgba.Hex(0x1A1F29));
                Ui.Box(frame, "Silhouette", Placement.Box(30, 30, 160, 184), Rgba.Hex(0x5C6472), "silhouette");
                Ui.Text(frame, "Speaker", Placement.Box(8, 222, 204, 40), line.Speaker, FontFace.Story, 22, Palette.PaperInk, TextAlign.TopCenter).ShrinkToFit = true;
                Ui.Text(slide, "Text", Placement.Box(260, 30, 740, 380), "\u201C" + line.Text + "\u201D", FontFace.Story, 30, Palette.Light);
            }
            else
            {
                Ui.Text(slide, "Text", Placement.Box(60, 40, 880, 380), line.Text, FontFace.StoryItalic, 32, Palette.Light, TextAlign.TopCenter);
            }
            control.Slides.Add(slide);
        }
        if (panel.FadeTitle)
        {
            var card = Ui.Box(view, "TitleCard", Placement.Fill(), Palette.Ink, blocks: false);
            var title = Ui.Text(card, "Text", Placement.Centered(0.5f, 0.5f, 1100, 90), panel.Title, FontFace.Story, 60, Palette.Amber, TextAlign.Center);
            var fade = card.AddComponent<FadeOut>();
            fade.i1 = card.GetComponent<ImageView>();
            fade.text = title;
            control.TitleCard = card;
        }
        Ui.Text(view, "Progress", Placement.Box(80, 600, 300, 30), "", FontFace.Document, 15, Palette.Muted).View.AddComponent<PanelProgress>().Panel = control;
        var next = Ui.Button(view, "Next", Placement.Box(1280 - 80 - 200, 610, 200, 50), "Next", () => control.Next(), ButtonStyle.Primary, 19);
        control.NextButton = next;
        control.NextLabel = next.Caption();
        Ui.Button(view, "Skip", Placement.Box(1280 - 80 - 200 - 20 - 140, 610, 140, 50), "Skip", () => control.Close(), ButtonStyle.Secondary, 17);
        if (panel.SlideSeconds > 0)
        {
            var cinematic = view.AddComponent<Cinematic>();
            cinematic.time = panel.SlideSeconds;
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
}
