namespace Caseboard;

public static partial class StoryPanels
{
    private static readonly StoryPanel[] Nodes12To14 =
    [
    ];
}
