namespace Caseboard;

public static partial class StoryPanels
{
    private static readonly StoryPanel[] Node6 =
    [
    ];
}
