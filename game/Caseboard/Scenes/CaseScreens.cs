/*
 * Builds the screens of a running case: the start panel, the scene list, the question and
 * investigation screens, and the conclusion form. BuildCaseScreens calls the other builders in
 * turn, and they share one Screens object, each filling in its part and some reading what an
 * earlier one has set. The scene list is the hub: the start panel leads to it, and both scene
 * screens return to it through ShowSceneList. Rows and buttons are built once in fixed numbers and
 * added to parallel lists, so one index means the same entry in each list of a menu.
 */
using Caseboard.Art;
using Caseboard.Engine;

namespace Caseboard;

public static partial class MainScene
{
    /// <summary>
    /// Passed from builder to builder and filled on the way, so a field is null until its builder
    /// has run. Press handlers keep the object itself and read its fields when pressed, which lets
    /// a button refer to a screen that is built after it.
    /// </summary>
    public sealed class Screens
    {
        public ViewObject Root = null!;
        public ViewObject LevelStart = null!;
        public TextLabel LevelDifficulty = null!;
        public TextLabel LevelIntroText = null!;
        public TextLabel CaseTitle = null!;
        public SceneMenu SceneMenu = null!;
        public ViewObject SceneMenuView = null!;
        public ViewObject DialogMenu = null!;
        public ViewObject InvestigationMenu = null!;
        public ViewObject ConcludeView = null!;
        public ConcludeMenu Conclude = null!;
        public ViewObject CaseBar = null!;
        public ViewObject HintButton = null!;
        public ViewObject NotebookButton = null!;
    }

    /// Shows the scene list again, running its refresh.
    public static void ShowSceneList(Screens s)
    {
        // Both scene screens go first, so that nothing is left open over the list. Hiding the list
        // before showing it makes a real change from hidden to shown even when it was already up;
        // Show alone on a visible list would be no change.
        s.DialogMenu.Hide();
        s.InvestigationMenu.Hide();
        s.SceneMenuView.Hide();
        s.SceneMenuView.Show();
    }

    /// <summary>
    /// Each number sets how many rows are built, and most are bound to the room on screen. Seven
    /// people end at 40 + 6 * 172 + 160 = 1232 of 1280; eight facts end at 162 + 7 * 40 + 36 = 478,
    /// just above the button at 488; five conclusion rows end at 98 + 4 * 90 + 84 = 542, above the
    /// buttons at 552. Only the questions stand in a scrolling list and can grow without moving
    /// anything else.
    /// </summary>
    public const int DialogButtons = 7, InvestigationButtons = 10, QuestionRows = 9, FactRows = 8, ConnectedSlots = 5, ConclusionRows = 5;

    /// <summary>
    /// The root starts hidden, and the order of the calls matters twice: later builders use what
    /// earlier ones put in s, and later children lie over earlier ones.
    /// </summary>
    private static ViewObject BuildCaseScreens(ViewObject root, out Screens s)
    {
        s = new Screens();
        var screens = s;
        var cases = root.AddChild("CaseScreens", shown: false);
        s.Root = cases;
        Ui.Box(cases, "Ground", Placement.Fill(), Palette.Ink);
        Ui.Box(cases, "Lamp", Placement.Centered(0.5f, 0.3f, 1500, 900), Rgba.Hex(0xF2B45A, 0.06f), "glow");
        Ui.Box(cases, "Vignette", Placement.Fill(), Rgba.White, "vignette");

        // The case's header, over every screen of the case.
        var header = Ui.Box(cases, "CaseHeader", Placement.Row(0, 64), Rgba.Hex(0x0B0E14, 0.85f));
        Ui.Text(header, "CaseFileTag", Placement.Box(24, 6, 200, 22), "CASE FILE", FontFace.Document, 16, Palette.AmberDeep);
        s.CaseTitle = Ui.Text(header, "CaseTitle", Placement.Box(24, 26, 700, 34), "", FontFace.Story, 30, Palette.Light);

        // The scene list must come first, because the next two builders write their views and
        // labels into s.SceneMenu, which is null until this call.
        BuildSceneMenu(cases, s);
        BuildQuestionMenu(cases, s);
        BuildInvestigationMenu(cases, s);

        // The bar of case-wide controls at the bottom: the scene list's own, plus hints and the notebook.
        var bar = Ui.Box(cases, "CaseBar", new Placement { MinY = 1, MaxY = 1, MaxX = 1, Top = -60 }, Rgba.Hex(0x0B0E14, 0.85f));
        // The bar is 60 high and the header 64, the same numbers the three screens use for their
        // Bottom and Top; change them together or the screens will run under a bar or leave a gap.
        s.CaseBar = bar;
        // These two get no action here; they are handed out through s for their presses to be
        // attached.
        s.HintButton = Ui.Button(bar, "OpenHints", Placement.Box(1280 - 380, 10, 170, 40), "Hints", null, ButtonStyle.Secondary, 18);
        s.NotebookButton = Ui.Button(bar, "OpenNotebookInCase", Placement.Box(1280 - 200, 10, 180, 40), "Notebook", null, ButtonStyle.Secondary, 18);

        // Both are added after the header and the bar, so the form and the start panel cover these
        // while they are open. The start panel comes last and lies over everything else in the
        // case.
        BuildConcludeMenu(cases, s);
        BuildLevelStart(cases, s);
        // A launch always starts from the start panel, whatever was open when the case was last left.
        cases.AddComponent<CasePicturesAhead>();
        var fresh = cases.AddComponent<FreshCaseScreens>();
        // The list takes the views as they are at this moment, so it has to be filled after the
        // builders have run.
        fresh.Close = [s.ConcludeView, s.DialogMenu, s.InvestigationMenu, s.SceneMenuView];
        return cases;
    }

    /// <summary>
    /// The button, the close action and Enter all do the same: hide the panel and go through
    /// ShowSceneList. The panel therefore cannot be left without the scene list coming up behind
    /// it.
    /// </summary>
    private static void BuildLevelStart(ViewObject cases, Screens s)
    {
        var start = Ui.Overlay(cases, "LevelStart", shown: false, dim: 0.9f);
        s.LevelStart = start;
        var card = Ui.PaperCard(start, "Card", Placement.Centered(0.5f, 0.5f, 760, 420), Palette.AmberDeep);
        Ui.Text(card, "Tag", Placement.Box(48, 36, 300, 22), "NEW CASE", FontFace.Document, 16, Palette.PaperMuted);
        var title = Ui.Text(card, "Title", Placement.Box(48, 62, 664, 56), "", FontFace.Story, 44, Palette.PaperInk);
        title.ShrinkToFit = true;
        var stamp = Ui.Box(card, "Stamp", Placement.Box(48, 134, 240, 40), Palette.Stamp, BoardArt.Stamp);
        s.LevelDifficulty = Ui.Text(stamp, "LevelDifficulty", Placement.Fill(), "", FontFace.Document, 20, Palette.Stamp, TextAlign.Center);
        Ui.Box(card, "Rule", Placement.Box(48, 196, 664, 1), Palette.PaperMuted.WithAlpha(0.5f));
        s.LevelIntroText = Ui.Text(card, "LevelIntroText", Placement.Box(48, 214, 664, 110), "", FontFace.StoryItalic, 26, Palette.PaperInk);
        var screens = s;
        // This title is a second label beside the one in the header; it is handed to CaseTitleCopy
        // and is not kept in Screens.
        start.AddComponent<CaseTitleCopy>().Target = title;
        Ui.Button(card, "OpenCaseFile", Placement.Box(760 - 48 - 260, 420 - 48 - 48, 260, 48), "Open the case file", () =>
        {
            screens.LevelStart.Hide();
            ShowSceneList(screens);
        }, ButtonStyle.Primary, 19);
        start.CloseWith(() =>
        {
            screens.LevelStart.Hide();
            ShowSceneList(screens);
        });
        start.EnterPresses(() =>
        {
            screens.LevelStart.Hide();
            ShowSceneList(screens);
        });
    }

    /// <summary>
    /// Builds two groups of buttons, people above and places below, and gives the same entries to
    /// SceneMenu and ScenePictures. The texts start empty and the buttons know only their index, so
    /// nothing here depends on which case is open.
    /// </summary>
    private static void BuildSceneMenu(ViewObject cases, Screens s)
    {
        var view = cases.AddChild("SceneMenu", shown: false);
        view.Placement = new Placement { MaxX = 1, MaxY = 1, Top = 64, Bottom = -60 };
        var menu = view.AddComponent<SceneMenu>();
        s.SceneMenu = menu;
        s.SceneMenuView = view;
        var screens = s;

        var pictures = view.AddComponent<ScenePictures>();
        var people = Ui.Text(view, "PeopleTag", Placement.Box(40, 18, 900, 24), "PEOPLE TO QUESTION", FontFace.Document, 17, Palette.AmberDeep);
        for (int i = 0; i < DialogButtons; i++)
        {
            // A copy for the press handler, since the loop variable is shared by all passes and
            // would be 7 by the time of a press.
            int index = i;
            var b = Ui.Box(view, "DialogScene" + i, Placement.Box(40 + i * 172, 48, 160, 178), Palette.Panel, corner: 12);
            b.AddComponent<Engine.Button>().OnPress = () => SceneMenu.instance.EnterScene(index);
            Ui.Frame(b, Palette.FrameOnDark, 12);
            var face = Ui.Box(b, "Portrait", Placement.Box(30, 14, 100, 110), Rgba.Hex(0x9AA3B5), "silhouette");
            pictures.Faces.Add(face.GetComponent<ImageView>()!);
            var name = Ui.Text(b, "Name", Placement.Box(8, 128, 144, 44), "", FontFace.InterfaceBold, 16, Palette.Light, TextAlign.TopCenter);
            var seen = SeenMarker(b, Placement.Box(96, 8, 56, 24), Palette.Amber, 0.2f);
            // One entry goes into each list on every pass; leaving one out would put the names,
            // faces and stamps of later buttons out of step.
            menu.SceneDialogButtons.Add(b);
            menu.SceneNames.Add(name);
            menu.OpenedDialogButtons.Add(seen);
        }
        var places = Ui.Text(view, "PlacesTag", Placement.Box(40, 246, 900, 24), "PLACES AND EVIDENCE", FontFace.Document, 17, Palette.AmberDeep);
        for (int i = 0; i < InvestigationButtons; i++)
        {
            int index = i;
            // Five to a row: the remainder picks the column and the whole division picks the row.
            // Button 7 is in column 2 of row 1, at 40 + 2 * 242 = 524 and 276 + 96 = 372.
            float x = 40 + (i % 5) * 242, y = 276 + (i / 5) * 96;
            var b = Ui.Box(view, "InvestigationScene" + i, Placement.Box(x, y, 230, 84), Palette.Paper, "paper");
            b.AddComponent<Engine.Button>().OnPress = () => SceneMenu.instance.EnterInvestigation(index);
            // A small photograph of the place, clipped to the card like evidence.
            Ui.Box(b, "Mount", Placement.Box(7, 7, 70, 70), Palette.PaperInk.WithAlpha(0.35f));
            var thumb = Ui.Box(b, "Icon", Placement.Box(8, 8, 68, 68), Palette.PaperMuted, "magnifier");
            pictures.Thumbs.Add(thumb.GetComponent<ImageView>()!);
            var name = Ui.Text(b, "Name", Placement.Box(86, 8, 136, 68), "", FontFace.Document, 17, Palette.PaperInk, TextAlign.Left);
            var seen = SeenMarker(b, Placement.Box(168, 6, 56, 24), Palette.Stamp, 0.05f);
            menu.SceneInvestigationButtons.Add(b);
            menu.InvestigationSceneNames.Add(name);
            menu.OpenedInvestigationButtons.Add(seen);
        }

        // The scene list's own controls.
        Ui.Button(view, "LeaveCase", Placement.Box(40, 488, 210, 44), "Back to the board", () => MainMenu.instance.ExitInvestigation(), ButtonStyle.Secondary, 18);
        // ConcludeView is still null here, because the form is built later. The handler goes
        // through screens and so finds the view when pressed; copying the field into a local now
        // would keep the null.
        var conclude = Ui.Button(view, "Conclude", Placement.Box(1280 - 40 - 260, 488, 260, 44), "Make your accusation", () => screens.ConcludeView.Show(), ButtonStyle.Primary, 19);
        menu.ConcludeButton = conclude;

        // Fits between the two buttons of the list: one ends at 250, the tip spans 300 to 940, and
        // the other starts at 980.
        var tip = Ui.Box(view, "SelectFirstScene", Placement.Box(300, 470, 640, 84), Palette.Amber, corner: 12, shown: false);
        Ui.Text(tip, "Text", Placement.Box(18, 10, 470, 64), "Pick a scene to begin. People to question are on top; places and evidence below. What you learn opens new scenes.", FontFace.Interface, 16, Palette.Ink);
        Ui.Button(tip, "Dismiss", Placement.Box(640 - 128, 22, 110, 40), "Got it", () => tip.Hide(), ButtonStyle.Secondary, 16);
        tip.CloseWith(() => tip.Hide());
        tip.EnterPresses(() => tip.Hide());
        menu.SelectFirstScene = tip;
        // Escape on the scene list pauses; the way back to the board is its own button.
        view.CloseWith(() => PauseMenu.instance.Pause());
        var counts = view.AddComponent<SceneCounts>();
        counts.People = people;
        counts.Places = places;
        // Receives the menu's own list of place buttons, after the loop above has filled it.
        counts.PlaceButtons = menu.SceneInvestigationButtons;
    }

    /// The stamp on a scene's button once the scene has been entered.
    private static ViewObject SeenMarker(ViewObject button, Placement p, Rgba ink, float wash)
    {
        // One ink serves twice, as a faint wash for the ground and at full strength for the word.
        // The caller picks the wash to suit the button: 0.2 on the dark panel, 0.05 on paper.
        var seen = Ui.Box(button, "Entered", p, ink.WithAlpha(wash), corner: 6, shown: false);
        Ui.Text(seen, "Text", Placement.Fill(), "SEEN", FontFace.InterfaceBold, 14, ink, TextAlign.Center);
        return seen;
    }

    /// <summary>
    /// Ties the question screen to the scene list in both directions: QuestionMenu gets the
    /// SceneMenu, and SceneMenu gets the view, the script and the label for the person's name. It
    /// therefore needs s.SceneMenu to be set.
    /// </summary>
    private static void BuildQuestionMenu(ViewObject cases, Screens s)
    {
        var view = cases.AddChild("DialogMenu", shown: false);
        view.Placement = new Placement { MaxX = 1, MaxY = 1, Top = 64, Bottom = -60 };
        s.DialogMenu = view;
        var q = view.AddComponent<QuestionMenu>();
        q.Scene = s.SceneMenu;
        s.SceneMenu.DialogMenu = view;
        s.SceneMenu.QuestionMenuScript = q;
        var screens = s;

        // The person: a portrait in a paper frame, the name under it.
        var frame = Ui.Box(view, "Portrait", Placement.Box(40, 24, 300, 380), Palette.Paper, "paper");
        var photo = Ui.Box(frame, "Photo", Placement.Box(20, 20, 260, 270), Rgba.Hex(0x5C6472), "silhouette");
        view.AddComponent<DialogPortrait>().Photo = photo.GetComponent<ImageView>()!;
        Ui.Text(frame, "Tag", Placement.Box(20, 294, 260, 22), "INTERVIEW", FontFace.Document, 16, Palette.PaperMuted, TextAlign.TopCenter);
        s.SceneMenu.SceneName = Ui.Text(frame, "SceneName", Placement.Box(14, 318, 272, 52), "", FontFace.Story, 28, Palette.PaperInk, TextAlign.TopCenter);
        s.SceneMenu.SceneName.ShrinkToFit = true;
        Ui.Button(view, "BackFromDialog", Placement.Box(40, 488, 300, 44), "Back to the scenes", () => ShowSceneList(screens), ButtonStyle.Secondary, 18);

        // The questions, one after another; each answer appears under its question once asked.
        var list = Ui.ScrollList(view, "QuestionList", Placement.Box(370, 16, 870, 520), 6, out var scroll, 4, Palette.Ink);
        q.Scroller = scroll;
        // Question and answer are added in turn to the same list, giving Question0, Answer0,
        // Question1 and so on. That order is what puts an answer directly under its question when
        // it is shown.
        for (int i = 0; i < QuestionRows; i++)
        {
            int index = i;
            var b = Ui.Box(list, "Question" + i, Placement.Row(0, 54), Palette.Panel, corner: 10, shown: false);
            b.AddComponent<Engine.Button>().OnPress = () => q.ClickQuestion(index);
            Ui.Frame(b, Palette.FrameOnDark);
            b.AddComponent<RevealWhenShown>();
            var text = Ui.Text(b, "Text", Placement.Fill(), "", FontFace.InterfaceBold, 18, Palette.Light, TextAlign.Left);
            text.Padding = 14;
            text.AutoHeight = true;
            b.GetComponent<ImageView>()!.Color = Palette.Panel;
            // The row takes its height from the text, which grows as it wraps, so 54 is only the
            // height it starts with. The answers below work the same way from 40.
            b.AddComponent<FitHeight>().Child = text;
            var answered = list.AddChild("Answer" + i, shown: false);
            answered.Placement = Placement.Row(0, 40);
            var tick = Ui.Box(answered, "Tick", Placement.Box(14, 12, 18, 18), Palette.Amber, "mark");
            // Kept to a comfortable reading measure rather than the full width of the list.
            var answer = Ui.Text(answered, "Text", new Placement { MaxX = 1, MaxY = 1, Left = 40, Right = -150 }, "", FontFace.Story, 21, Palette.Light);
            answer.AutoHeight = true;
            answer.Padding = 6;
            answered.AddComponent<FitHeight>().Child = answer;
            answered.AddComponent<RevealWhenShown>();
            // Sits on the answer but paints the question: once the answer shows, the question
            // turns darker and its text muted, and hiding the answer brings both back. The look of
            // an asked question thus follows from the answer's visibility, with no separate flag
            // to keep in step.
            var asked = answered.AddComponent<ShownStyle>();
            asked.Target = b.GetComponent<ImageView>()!;
            asked.WhenShown = Rgba.Hex(0x161B24);
            asked.WhenHidden = Palette.Panel;
            asked.Text = text;
            asked.TextWhenShown = Palette.Muted;
            asked.TextWhenHidden = Palette.Light;
            q.Questions.Add(b);
            q.QuestionText.Add(text);
            q.Opened.Add(answered);
            q.AnswerText.Add(answer);
            q.Deduction.Add(tick);
        }

        // The notice of a new scene sits under the questions, never over them; it waits while an
        // explanation is open and goes by itself after a few seconds.
        var unlocked = view.AddChild("NewSceneUnlocked", shown: false);
        // The list above ends at 16 + 520 = 536, so the notice starts 4 below it.
        unlocked.Placement = Placement.Box(370, 540, 856, 52);
        var notice = Ui.Box(unlocked, "Card", Placement.Fill(), Palette.Amber, corner: 12);
        Ui.Text(notice, "Text", Placement.Box(20, 4, 560, 44), "A new scene has opened on the case file.", FontFace.InterfaceBold, 18, Palette.Ink, TextAlign.Left);
        Ui.Button(notice, "ToScenes", Placement.Box(856 - 290, 6, 150, 40), "Go to scenes", () => { unlocked.Hide(); ShowSceneList(screens); }, ButtonStyle.Secondary, 16);
        Ui.Button(notice, "Dismiss", Placement.Box(856 - 130, 6, 110, 40), "Later", () => unlocked.Hide(), ButtonStyle.Secondary, 16);
        unlocked.CloseWith(() => unlocked.Hide());
        // Enter takes the lead and goes to the scenes, while the close action only puts the notice
        // away and stays with the questions.
        unlocked.EnterPresses(() => { unlocked.Hide(); ShowSceneList(screens); });
        q.NewSceneUnlocked = unlocked;

        // Both explanations are built after the notice, so they lie over it, and before the pacing
        // below, which needs them for its list.
        q.TutorialPopup = Tip(view, "TutorialPopup", "New scenes open when what you learn points somewhere new. Go back to the scene list to follow the lead; the questions here stay answered.");
        q.TutorialPopup2 = Tip(view, "TutorialPopup2", "Ask the questions in order. Each answer takes a moment to sink in before the next question comes to mind.");
        // QuestionMenu is given the outer view, while the pacing gets the card inside it and the
        // explanations it has to wait for.
        var pacing = unlocked.AddComponent<NoticePacing>();
        pacing.Card = notice;
        pacing.Tips.Add(q.TutorialPopup);
        pacing.Tips.Add(q.TutorialPopup2);
        // Hiding an explanation, by whichever way, runs Sync, so the notice is looked at again as
        // soon as one of them is closed.
        q.TutorialPopup.AddComponent<WhenHidden>().Then = pacing.Sync;
        q.TutorialPopup2.AddComponent<WhenHidden>().Then = pacing.Sync;
        view.CloseWith(() => ShowSceneList(screens));
    }

    /// <summary>
    /// Builds a dimmed overlay with one card and returns the overlay, not the card, so that showing
    /// or hiding it takes the shade along. The button, the close action and Enter all just hide it.
    /// </summary>
    private static ViewObject Tip(ViewObject parent, string name, string text)
    {
        var shade = Ui.Overlay(parent, name, dim: 0.55f);
        var card = Ui.PaperCard(shade, "Card", Placement.Centered(0.5f, 0.45f, 560, 220), Palette.AmberDeep, edgeHeight: 5);
        Ui.Text(card, "Tag", Placement.Box(32, 26, 400, 20), "HOW IT WORKS", FontFace.Document, 16, Palette.PaperMuted);
        Ui.Text(card, "Text", Placement.Box(32, 52, 496, 100), text, FontFace.Interface, 18, Palette.PaperInk);
        Ui.Button(card, "Dismiss", Placement.Box(560 - 32 - 140, 220 - 32 - 44, 140, 44), "Understood", () => shade.Hide(), ButtonStyle.Primary, 17);
        shade.CloseWith(() => shade.Hide());
        shade.EnterPresses(() => shade.Hide());
        return shade;
    }

    /// <summary>
    /// Puts the scene's picture and facts on the left and the sheet for one fact on the right. The
    /// sheet is built before the fact buttons because their press handlers use its icon, its panel
    /// and the reading mark. Like the question screen, it writes into s.SceneMenu and so needs the
    /// scene list built first.
    /// </summary>
    private static void BuildInvestigationMenu(ViewObject cases, Screens s)
    {
        var view = cases.AddChild("InvestigationMenu", shown: false);
        view.Placement = new Placement { MaxX = 1, MaxY = 1, Top = 64, Bottom = -60 };
        s.InvestigationMenu = view;
        s.SceneMenu.InvestigationMenu = view;
        var menu = view.AddComponent<InvestigationMenu>();
        var screens = s;

        // The place itself heads the screen, its name along the foot of the picture.
        var pictures = view.AddComponent<InvestigationPictures>();
        var place = Ui.Box(view, "Place", Placement.Box(40, 10, 420, 140), Palette.Charcoal);
        pictures.Place = place.GetComponent<ImageView>()!;
        Ui.Box(place, "Caption", Placement.Box(0, 86, 420, 54), Rgba.Hex(0x0B0E14, 0.72f));
        Ui.Text(place, "Tag", Placement.Box(14, 88, 392, 20), "SCENE", FontFace.Document, 16, Palette.Amber);
        var heading = Ui.Text(place, "InvestigationSceneName", Placement.Box(14, 106, 392, 32), "", FontFace.Story, 26, Palette.Light);
        heading.ShrinkToFit = true;
        s.SceneMenu.InvestigationSceneName = heading;

        // The fact sheet, on paper, to the right.
        var sheet = Ui.Box(view, "FactSheet", Placement.Box(500, 16, 740, 520), Palette.Paper, "paper");
        Ui.Text(sheet, "Empty", Placement.Centered(0.5f, 0.45f, 600, 60), "Choose a fact on the left to read it.", FontFace.Document, 20, Palette.PaperMuted, TextAlign.Center);
        // Lies over the "Empty" text on a ground of its own and fills the sheet, so showing the
        // panel covers the prompt and hiding it brings the prompt back.
        var panelView = Ui.Box(sheet, "InquiryPanel", Placement.Fill(), Palette.Paper, "paper", shown: false);
        var panel = panelView.AddComponent<InquiryPanel>();
        panel.Menu = menu;
        menu.Panel = panelView;
        Ui.Box(panelView, "Edge", Placement.Box(0, 0, 6, 520), Palette.AmberDeep);
        var kind = Ui.Box(panelView, "Kind", Placement.Box(36, 26, 34, 34), Palette.PaperMuted, FactIcons.Sprite(FactKind.Document));
        panel.Question = Ui.Text(panelView, "Question", Placement.Box(80, 24, 624, 40), "", FontFace.Document, 26, Palette.PaperInk);
        panel.Question.ShrinkToFit = true;
        Ui.Box(panelView, "Rule", Placement.Box(36, 70, 668, 1), Palette.PaperMuted.WithAlpha(0.5f));
        var answerList = Ui.ScrollList(panelView, "AnswerScroll", Placement.Box(36, 82, 668, 218), 0, out var answerScroll, ground: Palette.PaperSeen);
        panel.Scroller = answerScroll;
        panel.Answer = Ui.Text(answerList, "Answer", Placement.Row(0, 40), "", FontFace.Document, 21, Palette.PaperInk, autoHeight: true);
        var opensTag = Ui.Text(panelView, "OpensTag", Placement.Box(36, 306, 668, 22), "THIS FACT POINTS TO", FontFace.Document, 16, Palette.PaperMuted, shown: false);
        var slots = panelView.AddChild("ConnectedScenes");
        // Five slots of 32 with four gaps of 4 take 176 of these 180.
        slots.Placement = Placement.Box(36, 332, 668, 180);
        var slotList = slots.AddComponent<VerticalList>();
        slotList.Spacing = 4;
        for (int i = 0; i < ConnectedSlots; i++)
        {
            var b = Ui.Box(slots, "Connected" + i, Placement.Row(0, 32), Palette.PanelLight, corner: 8, shown: false);
            // The heading is tied to the first slot alone: it shows and hides with it. This works
            // as long as the slots are filled from the first one on.
            if (i == 0) b.AddComponent<ShownStyle>().Companion = opensTag.View;
            var go = b.AddComponent<InvestigateButton>();
            b.AddComponent<Engine.Button>().OnPress = go.MoveToNewScene;
            Ui.Frame(b, Palette.FrameOnDark, 8);
            // Both icons stand on the same spot and go into separate lists, so a slot should show
            // only one of them at a time.
            var speech = Ui.Box(b, "Speech", Placement.Box(10, 5, 22, 22), Palette.Amber, "speech");
            var glass = Ui.Box(b, "Magnifier", Placement.Box(10, 5, 22, 22), Palette.Amber, "magnifier");
            var label = Ui.Text(b, "Label", new Placement { MaxX = 1, MaxY = 1, Left = 42 }, "", FontFace.InterfaceBold, 16, Palette.Light, TextAlign.Left);
            go.Pointer = label;
            panel.ConnectedSceneButtons.Add(b);
            panel.ConnectedSceneButtonLabels.Add(label);
            panel.ConnectedSceneButton_SpeechIcons.Add(speech);
            panel.ConnectedSceneButton_MagnifyingGlassIcons.Add(glass);
        }
        // The fact being read stands out in the list, until the sheet is put away or the scene changes.
        var reading = view.AddComponent<ReadingMark>();
        panelView.CloseWith(() =>
        {
            // The mark is cleared along with the sheet; otherwise a fact would still look as if it
            // were being read with no sheet open.
            panelView.Hide();
            reading.Clear();
        });

        // The facts of the scene, all at once.
        for (int i = 0; i < FactRows; i++)
        {
            int index = i;
            var b = Ui.Box(view, "Fact" + i, Placement.Box(40, 162 + i * 40, 420, 36), Palette.Panel, corner: 8, shown: false);
            // One index drives the whole press: it picks the icon, the fact that the panel opens
            // and the row that gets the mark. The icon is set here because it belongs to no list
            // that the panel is given.
            b.AddComponent<Engine.Button>().OnPress = () =>
            {
                kind.GetComponent<ImageView>()!.Sprite = InvestigationPictures.IconFor(index);
                panelView.Show();
                panel.Investigate(index);
                reading.Select(index);
            };
            Ui.Frame(b, Palette.FrameOnDark, 8);
            // Added before the icon and the title, so its ring and bar lie beneath them.
            var now = Ui.Box(b, "Reading", Placement.Fill(), Palette.Amber, "roundline", corner: 8, shown: false);
            Ui.Box(now, "Bar", Placement.Box(0, 4, 4, 28), Palette.Amber);
            reading.Marks.Add(now);
            var icon = Ui.Box(b, "Kind", Placement.Box(9, 7, 22, 22), Palette.Muted, FactIcons.Sprite(FactKind.Document));
            pictures.FactKinds.Add(icon.GetComponent<ImageView>()!);
            var read = Ui.Box(b, "Read", Placement.Box(420 - 28, 8, 20, 20), Palette.Amber, "mark", shown: false);
            // The right margin of 34 ends the title at 386, before the read mark that starts at
            // 392; long titles shrink to stay inside.
            var title = Ui.Text(b, "Title", new Placement { MaxX = 1, MaxY = 1, Left = 40, Right = -34 }, "", FontFace.Document, 17, Palette.Light, TextAlign.Left);
            title.ShrinkToFit = true;
            menu.Questions.Add(b);
            menu.QuestionTexts.Add(title);
            menu.ReadMarks.Add(read);
        }
        Ui.Button(view, "BackFromInvestigation", Placement.Box(40, 488, 300, 44), "Back to the scenes", () => ShowSceneList(screens), ButtonStyle.Secondary, 18);
        view.CloseWith(() => ShowSceneList(screens));
    }

    /// <summary>
    /// The form only collects choices: SumbitAnswers on the menu takes them, while "Not yet" and
    /// the close action hide the form without sending anything. No Enter action is bound to the
    /// form, unlike the start panel and the tips.
    /// </summary>
    private static void BuildConcludeMenu(ViewObject cases, Screens s)
    {
        var view = Ui.Overlay(cases, "ConcludeMenu");
        s.ConcludeView = view;
        var c = view.AddComponent<ConcludeMenu>();
        s.Conclude = c;
        var form = Ui.PaperCard(view, "Form", Placement.Centered(0.5f, 0.5f, 980, 640), Palette.Stamp);
        Ui.Text(form, "Tag", Placement.Box(40, 26, 600, 20), "CONCLUSION", FontFace.Document, 16, Palette.PaperMuted);
        Ui.Text(form, "Heading", Placement.Box(40, 46, 900, 44), "What happened? Answer every question to close the case.", FontFace.Story, 28, Palette.PaperInk);
        for (int i = 0; i < ConclusionRows; i++)
        {
            // Rows start hidden and are all built at once, so a case with fewer than five
            // questions can leave the rest unseen. Row 4 starts at 98 + 4 * 90 = 458.
            var row = Ui.Box(form, "Row" + i, Placement.Box(40, 98 + i * 90, 900, 84), shown: false);
            var text = Ui.Text(row, "Question", Placement.Box(0, 0, 900, 30), "", FontFace.Document, 19, Palette.PaperInk);
            text.ShrinkToFit = true;
            var boxView = Ui.Box(row, "Choice" + i, Placement.Box(0, 34, 620, 44), Palette.PaperShade, corner: 8);
            var box = boxView.AddComponent<ChoiceBox>();
            Ui.Frame(boxView, Palette.PaperMuted, 8);
            // The caption starts as "?" and is handed to the ChoiceBox below. Its right margin of
            // 40 keeps the text clear of the arrow, which begins 36 from the edge.
            var caption = Ui.Text(boxView, "Caption", new Placement { MaxX = 1, MaxY = 1, Left = 14, Right = -40 }, "?", FontFace.Interface, 18, Palette.PaperInk, TextAlign.Left);
            caption.ShrinkToFit = true;
            Ui.Text(boxView, "Arrow", new Placement { MinX = 1, MaxX = 1, MaxY = 1, Left = -36, Right = -8 }, "\u25BE", FontFace.InterfaceBold, 20, Palette.PaperMuted, TextAlign.Center);
            box.Caption = caption;
            // The three lists stay in step, so question i, its text and its choice box share an
            // index.
            c.Questions.Add(row);
            c.QuestionText.Add(text);
            c.Dropdowns.Add(box);
        }
        // Both on the left: the closing story panel has its controls at the bottom right, and the
        // button that opened this form sits there too; nothing may open under the pointer.
        Ui.Button(form, "Submit", Placement.Box(40, 640 - 40 - 48, 240, 48), "Submit my answers", () => c.SumbitAnswers(), ButtonStyle.Primary, 19);
        Ui.Button(form, "NotYet", Placement.Box(40 + 240 + 20, 640 - 40 - 48, 200, 48), "Not yet", () => view.Hide(), ButtonStyle.Paper, 18);
        view.CloseWith(() => view.Hide());
    }
}
