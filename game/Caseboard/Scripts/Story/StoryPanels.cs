namespace Caseboard;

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
