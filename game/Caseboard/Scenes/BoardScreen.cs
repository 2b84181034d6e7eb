using Caseboard.Engine;

namespace Caseboard;

/// The case board: pins, threads, the cards of the nodes, the top and bottom bars and their links.
public static partial class MainScene
{
    public sealed class MapParts
    {
        public ViewObject Begin = null!;
        public ViewObject KD3Icon = null!;
        public ViewObject TopBar = null!;
        public ViewObject BottomBar = null!;
        public NodeSelection Selection = null!;
    }

    // Where each pin sits on the board: a chain across four rows, with the branch of 7 to 11
    // fanning out from node 6 and rejoining at node 12.
    public static readonly (float X, float Y)[] Pins =
    [
        (100, 140), (250, 140), (400, 140), (550, 140), (700, 140), (850, 140), (1000, 140),
        (1170, 100), (1170, 170), (1170, 240), (1170, 310), (1170, 380),
        (1000, 310), (850, 310), (700, 310), (550, 310), (400, 310), (250, 310), (100, 310),
        (100, 470), (250, 470), (400, 470), (550, 470), (700, 470), (850, 470), (1000, 470), (1150, 470),
        (1150, 610), (1000, 610), (850, 610), (700, 610), (550, 610), (400, 610),
    ];

    private static ViewObject BuildBoard(ViewObject root, out MapParts parts)
    {
        parts = new MapParts();
        var board = Ui.Box(root, "Board", Placement.Fill(), Rgba.White, "board");
        Ui.Box(board, "Vignette", Placement.Fill(), Rgba.White, "vignette");

        // Threads first, so pins sit on top of them.
        var threads = board.AddChild("Threads");
        void Thread(ViewObject parent, int a, int b, Rgba color, float thickness)
        {
            var line = parent.AddChild("Thread" + a + "-" + b).AddComponent<LineView>();
            (line.X1, line.Y1) = Pins[a];
            (line.X2, line.Y2) = Pins[b];
            line.Color = color;
            line.Thickness = thickness;
        }
        for (int i = 0; i < 6; i++) Thread(threads, i, i + 1, Palette.Thread, 2);
        for (int i = 7; i <= 11; i++) Thread(threads, 6, i, Palette.Thread, 2);
        for (int i = 7; i <= 11; i++) Thread(threads, i, 12, Palette.Thread.WithAlpha(0.45f), 2);
        for (int i = 12; i < 32; i++) Thread(threads, i, i + 1, Palette.Thread, 2);
        var special = board.AddChild("SpecialCompleteLine", shown: false);
        for (int i = 7; i <= 11; i++) Thread(special, i, 12, Palette.Amber, 3);

        var map = board.AddComponent<NodeSelection>();
        parts.Selection = map;
        var pins = board.AddChild("Pins");
        for (int n = 0; n < Catalogue.NodeCount; n++)
        {
            int node = n;
            var row = Catalogue.Nodes[n];
            var (x, y) = Pins[n];
            var pin = Ui.Box(pins, "Pin" + n, Placement.Box(x - 40, y - 40, 80, 80));
            // The glow is the tap target, so a node whose glow is hidden cannot be tapped.
            var glow = Ui.Box(pin, "Glow" + n, Placement.Fill(), Palette.OpenGlow, "glow", shown: false);
            glow.AddComponent<Engine.Button>().OnPress = () => NodeSelection.instance.SelectNode(node);
            var lit = row.Kind == NodeKind.Chapter ? Rgba.Hex(0xD9B25E) : Rgba.Hex(0xC8483E);
            var dim = new Rgba(0.32f, 0.34f, 0.38f, 1f);
            var head = Ui.Box(pin, "Head", Placement.Centered(0.5f, 0.5f, 30, 30), dim, "pin");
            // A locked pin stays grey; it takes its colour when its glow shows.
            var light = glow.AddComponent<ShownStyle>();
            light.Target = head.GetComponent<ImageView>()!;
            light.WhenShown = lit;
            light.WhenHidden = dim;
            Ui.Text(pin, "Number", Placement.Box(0, 58, 80, 22), (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), FontFace.InterfaceBold, 13, Palette.Muted, TextAlign.Center);
            var done = Ui.Box(pin, "Completed" + n, Placement.Box(48, 6, 26, 26), Rgba.Hex(0xDCE8FF), "mark", shown: false);
            map.Glows.Add(glow.GetComponent<ImageView>()!);
            map.Completed.Add(done);
        }
        // Labels above every pin, so the selected node's card is never hidden under another pin.
        var labels = board.AddChild("Labels");
        for (int n = 0; n < Catalogue.NodeCount; n++)
        {
            var row = Catalogue.Nodes[n];
            var (x, y) = Pins[n];
            float lx = Math.Clamp(x - 130, 12, 1280 - 272), ly = y < 360 ? y + 42 : y - 150;
            var card = Ui.Box(labels, "Label" + n, Placement.Box(lx, ly, 260, 108), Palette.Paper, "paper", shown: false);
            Ui.Box(card, "Edge", Placement.Row(0, 4), Palette.AmberDeep);
            string kind = row.Kind == NodeKind.Chapter ? "STORY CHAPTER" : "CASE " + CaseNumber(n);
            Ui.Text(card, "Kind", Placement.Box(14, 12, 232, 18), kind, FontFace.Document, 14, Palette.PaperMuted);
            Ui.Text(card, "Title", Placement.Box(14, 32, 232, 34), row.Title, FontFace.Story, 26, Palette.PaperInk).ShrinkToFit = true;
            string sub = row.Kind == NodeKind.Chapter ? "A chapter of the story" : Difficulty(n);
            Ui.Text(card, "Detail", Placement.Box(14, 72, 232, 22), sub, FontFace.Document, 15, Palette.Stamp);
            map.Labels.Add(card);
        }
        map.SpecialCompleteLine = special;

        // Until the first case is solved, a note by the first pin says where to begin.
        var tip = Ui.Box(board, "StartHere", Placement.Box(60, 196, 330, 62), Palette.Amber, corner: 10, shown: false);
        Ui.Text(tip, "Text", Placement.Fill(), "Start here: pick the glowing pin, then press Begin investigation.", FontFace.Interface, 15, Palette.Ink).Padding = 10;
        board.AddComponent<StartHereTip>().Tip = tip;

        // Top bar: the title and the way to the notebook and settings.
        var top = Ui.Box(board, "TopBar", Placement.Row(0, 56), Rgba.Hex(0x0B0E14, 0.82f));
        parts.TopBar = top;
        Ui.Text(top, "Title", Placement.Box(24, 6, 400, 44), "CASEBOARD", FontFace.Story, 30, Palette.Light, TextAlign.Left);
        // Bottom bar: outbound links, and the begin button of the selected node.
        var bottom = Ui.Box(board, "BottomBar", new Placement { MinY = 1, MaxY = 1, MaxX = 1, Top = -56 }, Rgba.Hex(0x0B0E14, 0.82f));
        parts.BottomBar = bottom;
        var begin = Ui.Button(bottom, "BeginInvestigationButton", Placement.Box(1280 - 300, 8, 276, 40), "Begin investigation", null, ButtonStyle.Primary, 19, shown: false);
        map.BeginInvestigationButton = begin;
        parts.Begin = begin;
        begin.AddComponent<BeginCaption>().Label = begin.Caption();
        return board;
    }

    private static string CaseNumber(int node)
    {
        int k = 0;
        for (int i = 0; i <= node; i++) if (Catalogue.Nodes[i].Kind == NodeKind.Case) k++;
        return k.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string Difficulty(int node)
    {
        var data = Catalogue.ForNode(node);
        return data == null ? "" : "Difficulty: " + data.Difficulty;
    }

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
            float w = name.Length > 8 ? 170 : 96;
            Ui.Button(bottom, "Link" + name.Replace(" ", ""), Placement.Box(x, 10, w, 36), name, act, ButtonStyle.Quiet, 16);
            x += w + 6;
        }
        var kd3 = Ui.Box(bottom, "KD3Icon", Placement.Box(x + 4, 10, 190, 36), Palette.PanelLight, corner: 10);
        kd3.AddComponent<Engine.Button>().OnPress = () => MainMenu.instance.PlayKD3();
        Ui.Text(kd3, "Label", Placement.Fill(), "Play the third game", FontFace.Interface, 16, Palette.Amber, TextAlign.Center);
        map.KD3Icon = kd3;

        var top = map.TopBar;
        Ui.Button(top, "OpenNotebook", Placement.Box(1280 - 176, 10, 156, 36), "Notebook", () => o.Notebook.Show(), ButtonStyle.Secondary, 17);
        Ui.Button(top, "OpenSettings", Placement.Box(1280 - 336, 10, 148, 36), "Settings", () => o.Settings.Show(), ButtonStyle.Secondary, 17);
    }
}
