namespace Caseboard;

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

/// One line of a story panel: who speaks (empty for narration) and what is said.
public sealed record StoryLine(string Speaker, string Text);
