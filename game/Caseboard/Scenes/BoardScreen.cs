/*
 * Builds the case board as a tree of view objects and hands back the pieces that are used later.
 * BuildBoard comes first: it lays the threads, the pins with their cards, the enlarged labels, the
 * notes and the two bars, and fills a MapParts on the way. WireLinks then takes that MapParts and
 * adds the link, notebook and settings buttons, so it cannot run before BuildBoard. Places come
 * from CardAt and Pins, and the lists of NodeSelection are filled in node order, so an index into
 * them is a node number.
 */
using Caseboard.Art;
using Caseboard.Engine;

namespace Caseboard;

/// The case board: pins, threads, the cards of the nodes, the top and bottom bars and their links.
public static partial class MainScene
{
    /// <summary>
    /// Filled in two steps: BuildBoard sets the other fields, but KD3Icon stays null until
    /// WireLinks has built it.
    /// </summary>
    public sealed class MapParts
    {
        public ViewObject Begin = null!;
        public ViewObject KD3Icon = null!;
        public ViewObject TopBar = null!;
        public ViewObject BottomBar = null!;
        public NodeSelection Selection = null!;
    }

    /// <summary>
    /// With columns 178 apart this width leaves a gap of 28, and with rows at least 114 apart this
    /// height leaves at least 30.
    /// </summary>
    public const float CardWidth = 150, CardHeight = 84;

    // Where each card hangs: seven columns, five rows. The chain snakes down the board; the branch of
    // 7 to 11 hangs in its own row, fanning out from node 6 and rejoining at node 12.
    private static readonly (int Col, int Row)[] Slots =
    [
        (0, 0), (1, 0), (2, 0), (3, 0), (4, 0), (5, 0), (6, 0),
        (6, 1), (5, 1), (4, 1), (3, 1), (2, 1),
        (6, 2), (5, 2), (4, 2), (3, 2), (2, 2), (1, 2), (0, 2),
        (0, 3), (1, 3), (2, 3), (3, 3), (4, 3), (5, 3), (6, 3),
        (6, 4), (5, 4), (4, 4), (3, 4), (2, 4), (1, 4), (0, 4),
    ];

    /// <summary>
    /// The steps between rows are uneven, 128 twice and then 114 twice, so a top is looked up, not
    /// computed. Node 12 in slot (6, 2) gets its card at 20 + 6 * 178 = 1088, 324 and its pin at
    /// 1163, 322. This table and Slots must stay above Pins: static fields are set in textual
    /// order, and Pins calls CardAt while it is being set.
    /// </summary>
    private static readonly float[] RowTops = [68, 196, 324, 438, 552];

    /// The top left corner of a node's card.
    public static (float X, float Y) CardAt(int node) => (20 + Slots[node].Col * 178, RowTops[Slots[node].Row]);

    /// Where each pin sits on the board: at the top of its card.
    public static readonly (float X, float Y)[] Pins = Enumerable.Range(0, 33).Select(n => (CardAt(n).X + CardWidth / 2, CardAt(n).Y - 2)).ToArray();

    /// <summary>
    /// Adds children from back to front, since a later sibling hangs over an earlier one.
    /// Catalogue.NodeCount may not pass 33, the number of entries in Slots, or CardAt throws.
    /// </summary>
    private static ViewObject BuildBoard(ViewObject root, out MapParts parts)
    {
        parts = new MapParts();
        var board = Ui.Box(root, "Board", Placement.Fill(), Rgba.White, BoardArt.Cork);
        Ui.Box(board, "Lamp", Placement.Centered(0.5f, 0.42f, 1400, 820), Rgba.Hex(0xF2B45A, 0.05f), "glow");
        Ui.Box(board, "Vignette", Placement.Fill(), Rgba.White, "vignette");

        // Threads first, so the cards hang over them.
        var threads = board.AddChild("Threads");
        void Thread(ViewObject parent, string name, (float X, float Y) a, (float X, float Y) b, Rgba color, float thickness)
        {
            var line = parent.AddChild(name).AddComponent<LineView>();
            (line.X1, line.Y1) = a;
            (line.X2, line.Y2) = b;
            line.Color = color;
            line.Thickness = thickness;
        }
        // Four loops draw 36 threads: six along 0 to 6, five from 6 out to 7 through 11, five from
        // those into 12, and twenty along 12 to 32. The bounds repeat the shape of Slots by hand,
        // so moving the branch means changing both.
        for (int i = 0; i < 6; i++) Thread(threads, "Thread" + i + "-" + (i + 1), Pins[i], Pins[i + 1], Palette.Thread, 2);
        for (int i = 7; i <= 11; i++) Thread(threads, "Thread6-" + i, Pins[6], Pins[i], Palette.Thread, 2);
        for (int i = 7; i <= 11; i++) Thread(threads, "Thread" + i + "-12", Pins[i], Pins[12], Palette.Thread.WithAlpha(0.45f), 2);
        for (int i = 12; i < 32; i++) Thread(threads, "Thread" + i + "-" + (i + 1), Pins[i], Pins[i + 1], Palette.Thread, 2);
        // The five threads into node 12 are laid a second time, amber and thicker, under one
        // hidden parent, so showing that single object lights them together.
        var special = board.AddChild("SpecialCompleteLine", shown: false);
        for (int i = 7; i <= 11; i++) Thread(special, "Thread" + i + "-12", Pins[i], Pins[12], Palette.Amber, 3);

        var map = board.AddComponent<NodeSelection>();
        parts.Selection = map;
        var pins = board.AddChild("Pins");
        var heads = new List<ViewObject>();
        for (int n = 0; n < Catalogue.NodeCount; n++)
        {
            // A for loop has one variable for all its passes, so the press handlers need this
            // copy; with n itself they would all see NodeCount.
            int node = n;
            var row = Catalogue.Nodes[n];
            bool chapter = row.Kind == NodeKind.Chapter;
            var (x, y) = CardAt(n);
            var pin = pins.AddChild("Pin" + n);
            pin.Placement = Placement.Fill();
            // The glow is a halo round the card and its tap target, so a node whose glow is hidden cannot be tapped.
            var glow = Ui.Box(pin, "Glow" + n, Placement.Box(x - 16, y - 14, CardWidth + 32, CardHeight + 28), Palette.OpenGlow, BoardArt.Halo, shown: false);
            glow.AddComponent<Engine.Button>().OnPress = () => NodeSelection.instance.SelectNode(node);
            // Only an open or solved node has its card on the board.
            var card = Ui.Box(pin, "Card" + n, Placement.Box(x, y, CardWidth, CardHeight), Rgba.White, chapter ? BoardArt.ChapterCard : BoardArt.CaseCard, shown: false);
            Ui.Text(card, "Kind", Placement.Box(10, 12, 72, 20), chapter ? "CHAPTER" : "CASE " + CaseNumber(n), FontFace.Document, 15, chapter ? Palette.KraftInk : Palette.PaperMuted);
            Ui.Text(card, "Title", Placement.Box(10, 36, 132, 46), row.Title, chapter ? FontFace.StoryItalic : FontFace.Story, 17, Palette.PaperInk);
            // The stamp is a child of the pin and not of the card, so it is placed in the same
            // coordinates as the card, 78 to the right and 12 down.
            var done = Ui.Box(pin, "Completed" + n, Placement.Box(x + 78, y + 12, 66, 22), chapter ? Palette.KraftStamp : Palette.Stamp, BoardArt.Stamp, shown: false);
            Ui.Text(done, "Text", Placement.Fill(), chapter ? "READ" : "CLOSED", FontFace.InterfaceBold, 14, chapter ? Palette.KraftStamp : Palette.Stamp, TextAlign.Center);
            // Card, glow and stamp are tied both ways: the card knows the other two, and a Watch
            // on each of them points back to the card.
            var follow = card.AddComponent<CardOnBoard>();
            follow.Glow = glow;
            follow.Mark = done;
            glow.AddComponent<CardOnBoard.Watch>().Card = follow;
            done.AddComponent<CardOnBoard.Watch>().Card = follow;

            var lit = chapter ? Rgba.Hex(0xD9B25E) : Rgba.Hex(0xC8483E);
            var dim = new Rgba(0.36f, 0.37f, 0.4f, 1f);
            // The 24 wide head is centred on the card's middle at y - 2, the very point in Pins
            // where the threads end.
            var head = Ui.Box(pin, "Head", Placement.Box(x + CardWidth / 2 - 12, y - 14, 24, 24), dim, "pin");
            // A locked pin stays grey and answers a press with what opens it; it takes its colour when its glow shows.
            head.AddComponent<Engine.Button>().OnPress = () =>
            {
                if (NodeSelection.instance.Glows[node].View.IsShown) NodeSelection.instance.SelectNode(node);
                else LockedPinNote.instance.Explain(node);
            };
            // The style sits on the glow but paints the head, so showing or hiding the glow
            // recolours the pin without further calls.
            var light = glow.AddComponent<ShownStyle>();
            light.Target = head.GetComponent<ImageView>()!;
            light.WhenShown = lit;
            light.WhenHidden = dim;
            map.Glows.Add(glow.GetComponent<ImageView>()!);
            map.Completed.Add(done);
            heads.Add(head);
        }
        // The picked card comes forward, larger and ringed in amber, above every other card.
        var labels = board.AddChild("Labels");
        // A second pass, so that the labels share one parent added after all the pins; built
        // inside the first loop they would lie under the later cards.
        for (int n = 0; n < Catalogue.NodeCount; n++)
        {
            var row = Catalogue.Nodes[n];
            bool chapter = row.Kind == NodeKind.Chapter;
            var (x, y) = CardAt(n);
            // Keeps the 194 wide label 8 inside the 1280 wide board. Column 0 gives 20 - 22 = -2
            // and is moved to 8; column 6 gives 1066, under the limit of 1078, and stays.
            float lx = Math.Clamp(x - 22, 8, 1280 - 8 - 194), ly = y - 10;
            var card = Ui.Box(labels, "Label" + n, Placement.Box(lx, ly, 194, 124), Rgba.White, chapter ? BoardArt.ChapterCard : BoardArt.CaseCard, shown: false);
            Ui.Box(card, "Ring", Placement.Fill(-4), Palette.Amber, "roundline", corner: 10);
            Ui.Box(card, "Edge", Placement.Row(0, 5), Palette.AmberDeep);
            Ui.Text(card, "Kind", Placement.Box(12, 12, 170, 18), chapter ? "STORY CHAPTER" : "CASE " + CaseNumber(n), FontFace.Document, 15, chapter ? Palette.KraftInk : Palette.PaperMuted);
            Ui.Text(card, "Title", Placement.Box(12, 32, 170, 56), row.Title, FontFace.Story, 22, Palette.PaperInk);
            string sub = chapter ? "A chapter of the story" : Difficulty(n);
            Ui.Text(card, "Detail", Placement.Box(12, 94, 170, 22), sub, FontFace.Document, 15, chapter ? Palette.KraftInk : Palette.Stamp).ShrinkToFit = true;
            // Taking lx away undoes the clamp, so the larger head keeps the centre of the small
            // one. In column 0 it starts at 95 - 8 - 14 = 73, which puts its centre back at 95 on
            // the board.
            Ui.Box(card, "Head", Placement.Box((x + CardWidth / 2) - lx - 14, y - 14 - ly - 2, 28, 28), Palette.Amber, "pin");
            map.Labels.Add(card);
        }
        map.SpecialCompleteLine = special;

        // Until the first case is solved, a note in the free corner says where to begin.
        var tip = Ui.Box(board, "StartHere", Placement.Box(20, 196, 334, 76), Palette.Amber, corner: 10, shown: false);
        // The box ends at 20 + 334 = 354, short of column 2 at 376, the leftmost card in that row.
        Ui.Text(tip, "Text", Placement.Fill(), "Start here: pick the glowing card at the top left, then press Begin investigation.", FontFace.Interface, 15, Palette.Ink).Padding = 10;
        board.AddComponent<StartHereTip>().Tip = tip;

        // A short note by a locked pin, saying what opens it.
        var note = Ui.Box(board, "LockedNote", Placement.Box(0, 0, 240, 48), Palette.Paper, "paper", shown: false);
        Ui.Box(note, "Edge", Placement.Box(0, 0, 4, 48), Palette.Stamp);
        var noteText = Ui.Text(note, "Text", Placement.Fill(), "", FontFace.Interface, 15, Palette.PaperInk, TextAlign.Left);
        noteText.Padding = 10;
        var locked = board.AddComponent<LockedPinNote>();
        locked.Note = note;
        locked.Text = noteText;

        // Top bar: the title and the way to the notebook and settings.
        var top = Ui.Box(board, "TopBar", Placement.Row(0, 56), Rgba.Hex(0x0B0E14, 0.82f));
        parts.TopBar = top;
        Ui.Text(top, "Title", Placement.Box(24, 6, 400, 44), "CASEBOARD", FontFace.Story, 30, Palette.Light, TextAlign.Left);
        // Bottom bar: outbound links, and the begin button of the selected node.
        var bottom = Ui.Box(board, "BottomBar", new Placement { MinY = 1, MaxY = 1, MaxX = 1, Top = -56 }, Rgba.Hex(0x0B0E14, 0.9f));
        parts.BottomBar = bottom;
        // Starts hidden and without an action of its own; NodeSelection and parts.Begin both
        // receive the same button.
        var begin = Ui.Button(bottom, "BeginInvestigationButton", Placement.Box(1280 - 300, 8, 276, 40), "Begin investigation", null, ButtonStyle.Primary, 19, shown: false);
        map.BeginInvestigationButton = begin;
        parts.Begin = begin;
        begin.AddComponent<BeginCaption>().Label = begin.Caption();
        return board;
    }

    /// <summary>
    /// Counts the case nodes from 0 up to and including this one, so chapters take no number: for
    /// chapter, case, chapter, case, node 3 gives "2". For a chapter it would give the number of
    /// the case before it, so callers ask only for cases.
    /// </summary>
    private static string CaseNumber(int node)
    {
        int k = 0;
        for (int i = 0; i <= node; i++) if (Catalogue.Nodes[i].Kind == NodeKind.Case) k++;
        return k.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string Difficulty(int node)
    {
        // A node without case data gives an empty string, which leaves the detail line blank.
        var data = Catalogue.ForNode(node);
        return data == null ? "" : "Difficulty: " + data.Difficulty;
    }

    /// <summary>
    /// Needs the bars from BuildBoard. The handlers read MainMenu.instance and the overlays when
    /// pressed, so these need not be ready while the buttons are being built.
    /// </summary>
    private static void WireLinks(MapParts map, Overlays o)
    {
        var bottom = map.BottomBar;
        (string, Action)[] links =
        [
            ("Facebook", () => MainMenu.instance.LinkToFacebook()),
            ("Twitter", () => MainMenu.instance.LinkToTwitter()),
            ("Discord", () => MainMenu.instance.LinkToDiscord()),
            ("YouTube", () => MainMenu.instance.LinkToYoutube()),
            ("Merch", () => MainMenu.instance.LinkToMerch()),
            ("Play the first game", () => MainMenu.instance.PlayKD1()),
        ];
        float x = 16;
        foreach (var (name, act) in links)
        {
            // Names over 8 letters get the wide button. Five buttons of 96 and one of 170, each
            // followed by 6, bring x from 16 to 702, so the icon after them spans 706 to 896 and
            // clears the begin button at 980.
            float w = name.Length > 8 ? 170 : 96;
            Ui.Button(bottom, "Link" + name.Replace(" ", ""), Placement.Box(x, 10, w, 36), name, act, ButtonStyle.Quiet, 16);
            x += w + 6;
        }
        var kd3 = Ui.Box(bottom, "KD3Icon", Placement.Box(x + 4, 10, 190, 36), Palette.PanelLight, corner: 10);
        kd3.AddComponent<Engine.Button>().OnPress = () => MainMenu.instance.PlayKD3();
        Ui.Frame(kd3, Palette.FrameOnDark);
        Ui.Text(kd3, "Label", Placement.Fill(), "Play the third game", FontFace.Interface, 16, Palette.Amber, TextAlign.Center);
        map.KD3Icon = kd3;

        // Above the bottom bar, the word when a link could not be opened.
        var note = Ui.Box(bottom.Parent!, "LinkNote", new Placement { MinY = 1, MaxY = 1, Left = 16, Right = 900, Top = -56 - 56, Bottom = -56 - 8 }, Palette.Paper, "paper", shown: false);
        // The note hangs from the bar's parent, 48 high and 8 above the bar; this edge has the
        // same height.
        Ui.Box(note, "Edge", Placement.Box(0, 0, 4, 48), Palette.Stamp);
        var noteText = Ui.Text(note, "Text", Placement.Fill(), "", FontFace.Interface, 16, Palette.PaperInk, TextAlign.Left);
        noteText.Padding = 12;
        noteText.ShrinkToFit = true;
        var linkNote = bottom.Parent!.AddComponent<LinkNote>();
        linkNote.Note = note;
        linkNote.Text = noteText;

        var top = map.TopBar;
        Ui.Button(top, "OpenNotebook", Placement.Box(1280 - 176, 10, 156, 36), "Notebook", () => o.Notebook.Show(), ButtonStyle.Secondary, 17);
        Ui.Button(top, "OpenSettings", Placement.Box(1280 - 336, 10, 148, 36), "Settings", () => o.Settings.Show(), ButtonStyle.Secondary, 17);
    }
}
