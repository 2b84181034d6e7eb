using Caseboard.Engine;

namespace Caseboard.Art;

/// What the story panels show beside their words, and the chapters' own title cards.
public static class StoryArt
{
    private static readonly string[] ordinals = ["One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten", "Eleven", "Twelve"];

    /// The chapter number of a panel that opens a story chapter (1 for the first), or 0 for any other panel.
    public static int ChapterOf(string panelName)
    {
        int n = 0;
        foreach (var row in Catalogue.Nodes)
        {
            if (row.Kind != NodeKind.Chapter) continue;
            n++;
            if (row.Opening == panelName) return n;
        }
        return 0;
    }

    public static string ChapterLabel(int chapter) =>
        "CHAPTER " + (chapter >= 1 && chapter <= ordinals.Length ? ordinals[chapter - 1] : chapter.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToUpperInvariant();

    /// Every picture a panel shows: its place and the face of each speaker.
    public static IEnumerable<string> PicturesOf(StoryPanel panel)
    {
        yield return ArtBank.Story(Places.PanelTag(panel.Name));
        if (ChapterOf(panel.Name) > 0) yield return ArtBank.Card("city");
        foreach (var line in panel.Lines)
            if (line.Speaker.Length > 0) yield return ArtBank.PortraitOf(line.Speaker);
    }
}

/// Starts painting a panel's pictures the moment it opens, so the later lines are ready when turned to.
public sealed class PanelPicturesAhead : Component
{
    public StoryPanel Panel = null!;
    public override void OnShow() => Ahead.Warm(StoryArt.PicturesOf(Panel));
    public override void OnHide() => StoryPicturesAhead.WarmOpenNodes();
}

/// While the player looks at the board, paints the opening panels of the nodes that can be begun next,
/// so a panel's first line does not wait for its pictures.
public sealed class StoryPicturesAhead : Component
{
    public override void Start() => WarmOpenNodes();

    public static void WarmOpenNodes()
    {
        var prefs = Platform.Prefs;
        bool Solved(int n) => prefs.GetInt(SaveKeys.Node(n)) > 0;
        foreach (var row in Catalogue.Nodes)
        {
            int n = row.Node;
            if (Solved(n) || row.Opening == null) continue;
            bool open = n switch
            {
                0 => true,
                >= 7 and <= 11 => Solved(6),
                12 => Enumerable.Range(7, 5).All(Solved),
                _ => Solved(n - 1),
            };
            if (open && StoryPanels.Find(row.Opening) is { } panel) Ahead.Warm(StoryArt.PicturesOf(panel));
        }
    }
}

/// Keeps a panel's heading out of sight while its title card is up, then brings it in, so the title shows once.
public sealed class TitleAfterCard : Component
{
    public ViewObject Card = null!;
    public TextLabel Title = null!;
    private double goneAt = -1;

    public override void Update()
    {
        if (Card.IsShown)
        {
            goneAt = -1;
            if (Title.Color.A != 0) Title.Color = Title.Color.WithAlpha(0);
            return;
        }
        if (Title.Color.A >= 1) return;
        if (goneAt < 0) goneAt = Loop.Time;
        Title.Color = Title.Color.WithAlpha((float)Math.Clamp((Loop.Time - goneAt) / 0.4, 0, 1));
    }
}

/// Carries a fading card's alpha to the card's other pieces (a label, a rule) that the fade does not hold.
public sealed class FadeAlong : Component
{
    public ImageView Source = null!;
    public List<TextLabel> Texts = new();
    public List<ImageView> Images = new();
    public List<float> TextAlpha = new();
    public List<float> ImageAlpha = new();

    public override void OnShow() => Follow();
    public override void Update() => Follow();

    private void Follow()
    {
        float a = Source.Color.A;
        for (int i = 0; i < Texts.Count; i++) Texts[i].Color = Texts[i].Color.WithAlpha(MathF.Min(1, a) * TextAlpha[i]);
        for (int i = 0; i < Images.Count; i++) Images[i].Color = Images[i].Color.WithAlpha(MathF.Min(1, a) * ImageAlpha[i]);
    }
}
