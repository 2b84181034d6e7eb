namespace Caseboard;

/// One line of a story panel: who speaks (empty for narration) and what is said.
public sealed record StoryLine(string Speaker, string Text);

/// A story panel: a titled sequence of spoken lines or narrated slides, shown over the screens.
public sealed class StoryPanel
{
    private readonly string name = "";
    private readonly int entry = -1;

    /// The dialogue holder's field that shows it (nameof the field), or "Dialog" and the entry number ("Dialog7").
    public string Name { get => name; init => name = value; }

    /// The numbered story dialogue it is, or -1 for an opening or closing panel.
    public int Entry
    {
        get => entry;
        init
        {
            entry = value;
            name = "Dialog" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
    public required string Title { get; init; }
    public required StoryLine[] Lines { get; init; }

    /// Seconds each line stays before the next replaces it; 0 lets the player turn the lines.
    public float SlideSeconds { get; init; }

    /// Opens on a title card that fades away.
    public bool FadeTitle { get; init; }

    /// Showing the panel switches the music to the Volkov theme.
    public bool Volkov { get; init; }
}

public static partial class StoryPanels
{
    public static StoryLine Say(string speaker, string text) => new(speaker, text);
    public static StoryLine Narrate(string text) => new("", text);

    public static StoryPanel Panel(string name, string title, params StoryLine[] lines) => new() { Name = name, Title = title, Lines = lines };

    /// A numbered story dialogue, the one an inquiry plays.
    public static StoryPanel Panel(int entry, string title, params StoryLine[] lines) => new() { Entry = entry, Title = title, Lines = lines };

    /// A timed slide show of narration, for chapters and openings.
    public static StoryPanel Slides(string name, string title, float seconds, params StoryLine[] lines) =>
        new() { Name = name, Title = title, Lines = lines, SlideSeconds = seconds, FadeTitle = true };

    private static IReadOnlyList<StoryPanel>? all;

    /// Every panel that has been written, from every part of the story.
    public static IReadOnlyList<StoryPanel> All => all ??=
        [.. Nodes0To2, .. Nodes3To6, .. Node6, .. Nodes7To11, .. Nodes12To14, .. Nodes15To19, .. Nodes20To24, .. Nodes25To32];

    public static StoryPanel? Find(string name)
    {
        foreach (var p in All)
            if (p.Name == name) return p;
        return null;
    }
}
