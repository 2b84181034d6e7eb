using Caseboard.Art;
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
    }

    private static Overlays BuildOverlays(ViewObject root, Screens s)
    {
        var o = new Overlays();
        BuildNotices(root, s, o);
        BuildHints(root, s, o);
        BuildNotebook(root, s, o);
        BuildSettingsPanel(root, o);
        // The review prompt lies under the story panels: the closing panel of a case is read first.
        BuildReview(root);
        BuildStoryPanels(root);
        BuildSponsorCard(root);
        BuildStartupNotices(root);
        return o;
    }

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
        var view = Ui.Overlay(root, name, dim: 0.6f);
        var card = Ui.Box(view, "Card", Placement.Centered(0.5f, 0.5f, 620, 260), Palette.Paper, "paper");
        Ui.Box(card, "Edge", Placement.Row(0, 6), edge);
        if (stamp != null) Ui.Text(card, "Stamp", Placement.Box(36, 26, 548, 24), stamp, FontFace.Document, 20, Rgba.Hex(0x2A56C8));
        Ui.Text(card, "Title", Placement.Box(36, stamp == null ? 30 : 54, 548, 44), title, FontFace.Story, 34, titleColor);
        Ui.Text(card, "Text", Placement.Box(36, stamp == null ? 84 : 104, 548, 80), text, FontFace.Interface, 18, Palette.PaperInk);
        Ui.Button(card, closeName, Placement.Box(620 - 36 - 200, 260 - 36 - 46, 200, 46), closeCaption, () => view.Hide(), ButtonStyle.Primary, 18);
        view.CloseWith(() => view.Hide());
        return view;
    }

    private static void BuildHints(ViewObject root, Screens s, Overlays o)
    {
        var view = Ui.Overlay(root, "Hints");
        var clues = view.AddComponent<Clues>();
        o.Hints = view;
        var card = Ui.Box(view, "Card", Placement.Centered(0.5f, 0.5f, 860, 640), Palette.Paper, "paper");
        Ui.Box(card, "Edge", Placement.Row(0, 6), Palette.AmberDeep);
        Ui.Text(card, "Tag", Placement.Box(36, 24, 400, 20), "HINTS", FontFace.Document, 16, Palette.PaperMuted);
        Ui.Text(card, "Heading", Placement.Box(36, 44, 560, 40), "A nudge in the right direction", FontFace.Story, 30, Palette.PaperInk);
        var count = Ui.Text(card, "HintCount", Placement.Box(600, 54, 224, 24), "", FontFace.Document, 16, Palette.PaperMuted, TextAlign.TopRight);
        var list = Ui.ScrollList(card, "HintList", Placement.Box(36, 96, 788, 420), 8, out _);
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
        counter.Slots = clues.ClueObjects;
        clues.ClueButton = Ui.Button(card, "RevealHint", Placement.Box(36, 640 - 36 - 48, 240, 48), "Reveal the next hint", () => Clues.instance.UnlockClue(), ButtonStyle.Primary, 18);

        // The rewarded-video offer: a pop-up that explains it, with the button and the busy wheel.
        var popup = Ui.Overlay(view, "AdPopupWindow", dim: 0.5f);
        var offer = Ui.Box(card, "VideoOffer", Placement.Box(296, 640 - 36 - 48, 280, 48), Palette.PanelLight, corner: 10);
        offer.AddComponent<Engine.Button>().OnPress = () => popup.Show();
        Ui.Text(offer, "Label", Placement.Fill(), "Free hint: sponsor card", FontFace.Interface, 17, Palette.Amber, TextAlign.Center);
        Ui.Button(card, "CloseHints", Placement.Box(860 - 36 - 150, 640 - 36 - 48, 150, 48), "Close", () => view.Hide(), ButtonStyle.Paper, 18);
        var pc = Ui.Box(popup, "Card", Placement.Centered(0.5f, 0.5f, 560, 280), Palette.Charcoal, corner: 14, blocks: true);
        Ui.Text(pc, "Title", Placement.Box(32, 26, 496, 40), "A hint for a minute of your time", FontFace.Story, 28, Palette.Light);
        Ui.Text(pc, "Text", Placement.Box(32, 72, 496, 70), "Watch a short sponsor card to the end and the next hint of this case is yours.", FontFace.Interface, 17, Palette.Muted);
        var watch = Ui.Button(pc, "AdVideoButton", Placement.Box(32, 280 - 32 - 48, 220, 48), "Watch", null, ButtonStyle.Primary, 18, shown: false);
        var wheel = Ui.Box(pc, "LoadingWheel", Placement.Box(270, 280 - 32 - 44, 40, 40), Palette.Amber, "wheel", shown: false);
        wheel.AddComponent<Spinner>();
        Ui.Text(pc, "Waiting", Placement.Box(32, 148, 496, 30), "If the button does not show yet, the card is still on its way.", FontFace.Interface, 15, Palette.Muted);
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

    private static void BuildNotebook(ViewObject root, Screens s, Overlays o)
    {
        var view = Ui.Overlay(root, "Notebook");
        var nb = view.AddComponent<Notebook>();
        o.Notebook = view;
        var book = Ui.Box(view, "Book", Placement.Centered(0.5f, 0.5f, 900, 660), Palette.Paper, "paper");
        Ui.Box(book, "Binding", Placement.Box(0, 0, 22, 660), Rgba.Hex(0x3A2A1E));
        Ui.Text(book, "Tag", Placement.Box(48, 22, 300, 20), "NOTEBOOK", FontFace.Document, 16, Palette.PaperMuted);
        nb.PageNumber = Ui.Text(book, "PageNumber", Placement.Box(900 - 48 - 200, 20, 200, 26), "Page 1", FontFace.Document, 18, Palette.PaperInk, TextAlign.TopRight);
        var fieldView = Ui.Box(book, "PageText", Placement.Box(48, 54, 804, 520), Rgba.Hex(0xFFFFFF, 0.35f), corner: 8);
        var field = fieldView.AddComponent<TextField>();
        field.Placeholder = "Write down what you think. Names, times, what doesn't fit.";
        field.OnEdit = () => nb.WriteInNotebook();
        nb.PageText = field;
        Ui.Button(book, "PreviousPage", Placement.Box(48, 660 - 24 - 48, 150, 48), "< Previous", () => { Platform.Music.Effect("page"); nb.PreviousPage(); }, ButtonStyle.Paper, 18);
        Ui.Button(book, "NextPage", Placement.Box(212, 660 - 24 - 48, 150, 48), "Next >", () => { Platform.Music.Effect("page"); nb.NextPage(); }, ButtonStyle.Paper, 18);
        Ui.Button(book, "CloseNotebook", Placement.Box(900 - 48 - 150, 660 - 24 - 48, 150, 48), "Close", () => view.Hide(), ButtonStyle.Primary, 18);
        view.CloseWith(() => view.Hide());
        s.NotebookButton.GetComponent<Engine.Button>()!.OnPress = () => view.Show();
    }

    private static void BuildSettingsPanel(ViewObject root, Overlays o)
    {
        var view = Ui.Overlay(root, "Settings");
        o.Settings = view;
        var card = Ui.Box(view, "Card", Placement.Centered(0.5f, 0.5f, 620, 360), Palette.Charcoal, corner: 14, blocks: true);
        Ui.Text(card, "Title", Placement.Box(36, 28, 548, 40), "Settings", FontFace.Story, 32, Palette.Light);
        var panel = card.AddComponent<SettingsPanel>();
        float y = 96;
        (string, string)[] rows = [("Music", "music"), ("Effects", "effects")];
        foreach (var (label, key) in rows)
        {
            Ui.Text(card, label + "Label", Placement.Box(36, y + 8, 160, 30), label, FontFace.Interface, 19, Palette.Light);
            string k = key;
            Ui.Button(card, label + "Down", Placement.Box(220, y, 48, 44), "-", () => panel.Change(k, -0.1f), ButtonStyle.Secondary, 22);
            var value = Ui.Text(card, label + "Value", Placement.Box(276, y + 8, 100, 30), "", FontFace.InterfaceBold, 19, Palette.Amber, TextAlign.TopCenter);
            Ui.Button(card, label + "Up", Placement.Box(384, y, 48, 44), "+", () => panel.Change(k, +0.1f), ButtonStyle.Secondary, 22);
            if (key == "music") panel.MusicValue = value; else panel.EffectsValue = value;
            y += 64;
        }
        panel.MuteButton = Ui.Button(card, "Mute", Placement.Box(36, y + 8, 200, 44), "Mute all", () => panel.ToggleMute(), ButtonStyle.Secondary, 18);
        Ui.Button(card, "CloseSettings", Placement.Box(620 - 36 - 150, 360 - 36 - 48, 150, 48), "Close", () => view.Hide(), ButtonStyle.Primary, 18);
        view.CloseWith(() => view.Hide());
    }

    /// Every story panel that has been written, in the dialogue holder's fields and numbered list.
    private static void BuildStoryPanels(ViewObject root)
    {
        var holder = root.AddChild("Dialogues");
        var dialogue = holder.AddComponent<Dialogue>();
        holder.AddComponent<StoryPicturesAhead>();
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
        view.AddComponent<PanelPicturesAhead>().Panel = panel;
        var heading = Ui.Text(view, "Title", Placement.Box(80, 56, 1120, 50), panel.Title, FontFace.Story, 40, Palette.Amber, TextAlign.TopCenter);
        heading.ShrinkToFit = true;
        string placeTag = Places.PanelTag(panel.Name);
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
        fade.opacity = 1.8f;
        var along = card.AddComponent<FadeAlong>();
        along.Source = fade.i1!;
        along.Texts.Add(label);
        along.TextAlpha.Add(1);
        along.Images.Add(shade.GetComponent<ImageView>()!);
        along.ImageAlpha.Add(0.55f);
        along.Images.Add(rule.GetComponent<ImageView>()!);
        along.ImageAlpha.Add(1);
        return card;
    }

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

    private static void BuildSponsorCard(ViewObject root)
    {
        var holder = root.AddChild("Ads");
        holder.AddComponent<SoundSettingsLoader>();
        var service = holder.AddComponent<LocalAdService>();
        var ads = holder.AddComponent<GoogleAdsScript>();
        var card = Ui.Box(holder, "SponsorCard", Placement.Fill(), Palette.Ink, blocks: true, shown: false);
        Ui.Box(card, "Lamp", Placement.Centered(0.5f, 0.4f, 1400, 900), Rgba.Hex(0xF2B45A, 0.12f), "glow");
        Ui.Text(card, "Brand", Placement.Centered(0.5f, 0.30f, 900, 110), "CASEBOARD", FontFace.Story, 96, Palette.Light, TextAlign.Center);
        service.CardTitle = Ui.Text(card, "Title", Placement.Centered(0.5f, 0.45f, 1000, 50), "", FontFace.StoryItalic, 30, Palette.Amber, TextAlign.Center);
        service.CardCountdown = Ui.Text(card, "Countdown", Placement.Centered(0.5f, 0.62f, 800, 40), "", FontFace.Interface, 22, Palette.Muted, TextAlign.Center);
        // A click on the sponsor's own button, not anywhere on the card, leaves for the store page.
        Ui.Button(card, "SponsorLink", Placement.Centered(0.5f, 0.78f, 300, 46), "See the store page", () => LocalAdService.instance.ClickCard(), ButtonStyle.Secondary, 17);
        service.CardClose = Ui.Button(card, "CloseCard", Placement.Box(1280 - 40 - 160, 30, 160, 48), "Close", () => LocalAdService.instance.CloseCard(), ButtonStyle.Secondary, 18, shown: false);
        service.CardSkip = Ui.Button(card, "SkipCard", Placement.Box(1280 - 40 - 240, 30, 240, 48), "Skip (no hint)", () => LocalAdService.instance.CloseCard(), ButtonStyle.Quiet, 17, shown: false);
        card.CloseWith(() => service.CloseCard());
        service.Card = card;

        // The optional on-screen console of the ad service, for support: F9 or a setting shows it.
        var console = Ui.Box(holder, "DebugConsole", Placement.Box(16, 70, 520, 300), new Rgba(0, 0, 0, 0.75f), shown: BuildSettings.Current.DebugConsole);
        ads.DebugConsole = Ui.Text(console, "Text", Placement.Fill(8), "", FontFace.Document, 14, Rgba.Hex(0x9CE29C));
        console.AddComponent<Closable>().OnClose = () => console.Hide();
        console.AddComponent<KeyToggle>().Key = "F9";
    }

    private static void BuildStartupNotices(ViewObject root)
    {
        var view = Ui.Overlay(root, "StartupNotice", shown: false, dim: 0.7f);
        var card = Ui.Box(view, "Card", Placement.Centered(0.5f, 0.5f, 700, 300), Palette.Paper, "paper");
        Ui.Box(card, "Edge", Placement.Row(0, 6), Palette.Stamp);
        Ui.Text(card, "Title", Placement.Box(36, 28, 628, 40), "A word before you start", FontFace.Story, 30, Palette.PaperInk);
        var text = Ui.Text(card, "Text", Placement.Box(36, 78, 628, 140), "", FontFace.Interface, 17, Palette.PaperInk);
        Ui.Button(card, "Close", Placement.Box(700 - 36 - 160, 300 - 36 - 48, 160, 48), "Understood", () => view.Hide(), ButtonStyle.Primary, 18);
        view.CloseWith(() => view.Hide());
        view.AddComponent<StartupNotice>().Text = text;
    }
}

/// Tells the player, once the board is up, about anything the start had to repair.
public sealed class StartupNotice : Component
{
    public TextLabel Text = null!;

    public override void Start()
    {
        if (Platform.Notices.Count == 0) return;
        Text.Text = string.Join("\n\n", Platform.Notices);
        View.Show();
    }
}

/// "2 of 5 revealed" on the hint panel.
public sealed class HintCount : Component
{
    public TextLabel Label = null!;
    public List<ViewObject> Slots = new();
    private int shown = -1, total = -1;

    public override void Update()
    {
        int h = MainMenu.instance.Scenes.Clues?.Count ?? 0;
        int n = 0;
        for (int i = 0; i < Slots.Count && i < h; i++) if (Slots[i].IsShown) n++;
        if (n == shown && h == total) return;
        shown = n;
        total = h;
        Label.Text = Numbers.Of(n) + " of " + Numbers.Of(h) + " revealed";
    }
}

/// "3 / 7" under a story panel.
public sealed class PanelProgress : Component
{
    public StoryPanelView Panel = null!;
    private TextLabel label = null!;
    private int shownFor = -1;

    public override void Awake() => label = View.GetComponent<TextLabel>()!;

    public override void Update()
    {
        int at = Panel.Current;
        if (at == shownFor) return;
        shownFor = at;
        label.Text = Panel.Slides.Count > 1 ? Numbers.Of(at + 1) + " / " + Numbers.Of(Panel.Slides.Count) : "";
    }
}

/// Small numbers as text without allocating each frame.
public static class Numbers
{
    private static readonly string[] cache = Enumerable.Range(0, 100).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    public static string Of(int n) => n >= 0 && n < cache.Length ? cache[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// Music and effects volume and mute, kept in settings.json in the data folder.
public sealed class SettingsPanel : Component
{
    public TextLabel MusicValue = null!;
    public TextLabel EffectsValue = null!;
    public ViewObject MuteButton = null!;

    public override void OnShow() => Refresh();

    public void Change(string which, float delta)
    {
        var s = PlayerSettings.Current;
        if (which == "music") s.Music = Math.Clamp(MathF.Round((s.Music + delta) * 10) / 10, 0, 1);
        else s.Effects = Math.Clamp(MathF.Round((s.Effects + delta) * 10) / 10, 0, 1);
        s.Save();
        Refresh();
    }

    public void ToggleMute()
    {
        PlayerSettings.Current.Muted = !PlayerSettings.Current.Muted;
        PlayerSettings.Current.Save();
        Refresh();
    }

    private void Refresh()
    {
        var s = PlayerSettings.Current;
        MusicValue.Text = Numbers.Of((int)MathF.Round(s.Music * 100)) + "%";
        EffectsValue.Text = Numbers.Of((int)MathF.Round(s.Effects * 100)) + "%";
        MuteButton.Caption().Text = s.Muted ? "Sound off: unmute" : "Mute all";
        s.Apply();
    }
}
